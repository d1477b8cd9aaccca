using Triform.Desktop.Native;

namespace Triform.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all. The window library does not survive a display that is not there (it
/// crashes inside window creation), so the program asks first. It asks the way the window library will: load the
/// X client library and open the display, then close it again. That answers for everything a mere look at the
/// server's socket would miss: a missing library, a stale DISPLAY, a host name, a server that refuses us.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Null when the display DISPLAY names answers; otherwise what is missing, in words for the player.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The same for a display name such as ":0" or "host:1.0".</summary>
    public static string? Problem(string? display)
    {
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        var x = Xlib.Load();
        if (x == null) return $"the X client library ({Xlib.LibraryName}) is not installed";
        var connection = x.OpenDisplay(display);
        if (connection == 0) return $"no X server answers at DISPLAY={display}";
        x.CloseDisplay(connection);
        return null;
    }
}
