using System.Runtime.InteropServices;
using System.Text;

namespace Triform.Desktop.Native;

/// <summary>
/// The few calls of the X client library the program makes itself, on a connection of its own. The library is
/// loaded by name at run time, as the window library does it, so a system without it is an answer (null), not a crash.
/// </summary>
public sealed unsafe class Xlib
{
    public const string LibraryName = "libX11.so.6";

    /// <summary>The event type that carries extension events such as the input extension's.</summary>
    public const int GenericEvent = 35;

    /// <summary>An X event is a union of this many bytes on a 64-bit system.</summary>
    public const int EventSize = 192;

    private static Xlib? loaded;
    private static bool tried;

    private delegate* unmanaged<byte*, nint> openDisplay;
    private delegate* unmanaged<nint, int> closeDisplay;
    private delegate* unmanaged<nint, nuint> defaultRootWindow;
    private delegate* unmanaged<nint, byte*, int*, int*, int*, int> queryExtension;
    private delegate* unmanaged<nint, int> pending;
    private delegate* unmanaged<nint, void*, int> nextEvent;
    private delegate* unmanaged<nint, void*, int> getEventData;
    private delegate* unmanaged<nint, void*, void> freeEventData;

    private Xlib()
    {
    }

    /// <summary>The library, or null when this system has none (then no window can open either).</summary>
    public static Xlib? Load()
    {
        if (tried) return loaded;
        tried = true;
        if (!NativeLibrary.TryLoad(LibraryName, out var lib)) return null;
        var x = new Xlib();
        bool all = Find(lib, "XOpenDisplay", out var p0) & Find(lib, "XCloseDisplay", out var p1) &
            Find(lib, "XDefaultRootWindow", out var p2) & Find(lib, "XQueryExtension", out var p3) &
            Find(lib, "XPending", out var p4) & Find(lib, "XNextEvent", out var p5) &
            Find(lib, "XGetEventData", out var p6) & Find(lib, "XFreeEventData", out var p7);
        if (!all) return null;
        x.openDisplay = (delegate* unmanaged<byte*, nint>)p0;
        x.closeDisplay = (delegate* unmanaged<nint, int>)p1;
        x.defaultRootWindow = (delegate* unmanaged<nint, nuint>)p2;
        x.queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)p3;
        x.pending = (delegate* unmanaged<nint, int>)p4;
        x.nextEvent = (delegate* unmanaged<nint, void*, int>)p5;
        x.getEventData = (delegate* unmanaged<nint, void*, int>)p6;
        x.freeEventData = (delegate* unmanaged<nint, void*, void>)p7;
        loaded = x;
        return x;
    }

    /// <summary>A connection to the named display (null: the one DISPLAY names), or 0 when none answers.</summary>
    public nint OpenDisplay(string? name)
    {
        if (name == null) return openDisplay(null);
        var bytes = Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* p = bytes) return openDisplay(p);
    }

    public void CloseDisplay(nint display) => closeDisplay(display);

    public nuint DefaultRootWindow(nint display) => defaultRootWindow(display);

    /// <summary>The major opcode of an extension the server has, or -1.</summary>
    public int ExtensionOpcode(nint display, string name)
    {
        var bytes = Encoding.ASCII.GetBytes(name + "\0");
        int opcode, ev, err;
        fixed (byte* p = bytes)
        {
            return queryExtension(display, p, &opcode, &ev, &err) != 0 ? opcode : -1;
        }
    }

    /// <summary>Events already received and waiting to be read; never waits for more.</summary>
    public int Pending(nint display) => pending(display);

    public void NextEvent(nint display, void* ev) => nextEvent(display, ev);

    public bool GetEventData(nint display, void* cookie) => getEventData(display, cookie) != 0;

    public void FreeEventData(nint display, void* cookie) => freeEventData(display, cookie);

    private static bool Find(nint lib, string name, out nint address) => NativeLibrary.TryGetExport(lib, name, out address);
}
