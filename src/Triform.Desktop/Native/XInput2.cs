using System.Runtime.InteropServices;

namespace Triform.Desktop.Native;

/// <summary>The input extension's calls that ask the server for raw button events (see <see cref="Input.RawClicks"/>).</summary>
public sealed unsafe class XInput2
{
    public const string LibraryName = "libXi.so.6";
    public const string ExtensionName = "XInputExtension";
    public const int AllMasterDevices = 1;
    public const int RawButtonPress = 15;
    public const int RawButtonRelease = 16;

    private delegate* unmanaged<nint, int*, int*, int> queryVersion;
    private delegate* unmanaged<nint, nuint, EventMask*, int, int> selectEvents;

    private XInput2()
    {
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    public static XInput2? Load()
    {
        if (!NativeLibrary.TryLoad(LibraryName, out var lib)) return null;
        if (!NativeLibrary.TryGetExport(lib, "XIQueryVersion", out var q) || !NativeLibrary.TryGetExport(lib, "XISelectEvents", out var s)) return null;
        return new XInput2
        {
            queryVersion = (delegate* unmanaged<nint, int*, int*, int>)q,
            selectEvents = (delegate* unmanaged<nint, nuint, EventMask*, int, int>)s,
        };
    }

    /// <summary>Whether the server speaks version 2.1 or later, from which raw events reach every client that asks.</summary>
    public bool HasRawEvents(nint display)
    {
        int major = 2, minor = 1;
        return queryVersion(display, &major, &minor) == 0 && (major > 2 || (major == 2 && minor >= 1));
    }

    /// <summary>Asks for raw presses and releases of every pointer's buttons; they come whichever window is under it.</summary>
    public bool SelectRawButtons(nint display, nuint root)
    {
        byte* bits = stackalloc byte[4];
        for (int i = 0; i < 4; i++) bits[i] = 0;
        bits[RawButtonPress / 8] |= (byte)(1 << (RawButtonPress % 8));
        bits[RawButtonRelease / 8] |= (byte)(1 << (RawButtonRelease % 8));
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        return selectEvents(display, root, &mask, 1) == 0;
    }
}
