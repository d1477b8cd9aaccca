using System.Runtime.InteropServices;
using Triform.Desktop.Native;

namespace Triform.Desktop.Input;

/// <summary>
/// Left-button presses and releases as the X server saw them, each one, on a connection of our own. The window
/// library keeps only the button's state at the end of each frame, so a click shorter than a frame (a quick tap
/// of a touchpad, a test tool) never shows there; the server's raw events keep every edge. They come for the
/// whole screen, so the caller counts presses only while the window has the focus and the cursor.
/// </summary>
public sealed unsafe class RawClicks : IDisposable
{
    private const int LeftButton = 1;
    // Offsets in the event cookie and in the raw event it points to, as the 64-bit X headers lay them out.
    private const int CookieExtension = 32;
    private const int CookieType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly Xlib x;
    private readonly nint display;
    private readonly int opcode;
    private readonly byte* ev;
    private bool closed;

    private RawClicks(Xlib x, nint display, int opcode)
    {
        this.x = x;
        this.display = display;
        this.opcode = opcode;
        ev = (byte*)NativeMemory.AllocZeroed(Xlib.EventSize);
    }

    /// <summary>Presses read by the last <see cref="Read"/>, counted only where it was told to.</summary>
    public int Presses { get; private set; }

    /// <summary>Whether the button is down after the events read so far.</summary>
    public bool Down { get; private set; }

    /// <summary>Null when the server or the system lacks the input extension; the window library's state then has to do.</summary>
    public static RawClicks? Open()
    {
        var x = Xlib.Load();
        var xi = XInput2.Load();
        if (x == null || xi == null) return null;
        var display = x.OpenDisplay(null);
        if (display == 0) return null;
        int opcode = x.ExtensionOpcode(display, XInput2.ExtensionName);
        if (opcode < 0 || !xi.HasRawEvents(display) || !xi.SelectRawButtons(display, x.DefaultRootWindow(display)))
        {
            x.CloseDisplay(display);
            return null;
        }
        return new RawClicks(x, display, opcode);
    }

    /// <summary>Reads what arrived since the last call, without waiting; presses count only when <paramref name="ours"/> says they hit the window.</summary>
    public void Read(bool ours)
    {
        Presses = 0;
        while (x.Pending(display) > 0)
        {
            x.NextEvent(display, ev);
            if (*(int*)ev != Xlib.GenericEvent || *(int*)(ev + CookieExtension) != opcode || !x.GetEventData(display, ev)) continue;
            int type = *(int*)(ev + CookieType);
            byte* raw = *(byte**)(ev + CookieData);
            if (raw != null && *(int*)(raw + RawDetail) == LeftButton)
            {
                if (type == XInput2.RawButtonPress && ours)
                {
                    Presses++;
                    Down = true;
                }
                // A release always counts, so a press that started here and ended elsewhere still ends.
                else if (type == XInput2.RawButtonRelease)
                {
                    Down = false;
                }
            }
            x.FreeEventData(display, ev);
        }
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        x.CloseDisplay(display);
        NativeMemory.Free(ev);
    }
}
