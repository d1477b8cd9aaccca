using Triform.Desktop.Native;

namespace Triform.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all. The window library does not survive a display that is not there (it
/// crashes inside window creation), so the program asks first. It asks the way the window library will: load the
/// X client library and open the display. That answers for everything a mere look at the server's socket would
/// miss: a missing library, a stale DISPLAY, a host name, a server that refuses us.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Null when the display DISPLAY names answers; otherwise what is missing, in words for the player.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// The same for a display name such as ":0" or "host:1.0". Only for an answer on its own: before opening a
    /// window, <see cref="Hold(out string?)"/> it instead (see <see cref="HeldDisplay"/>).
    /// </summary>
    public static string? Problem(string? display)
    {
        using var held = Hold(display, out var problem);
        return problem;
    }

    /// <summary>The display DISPLAY names with a connection kept open, or null and what is missing.</summary>
    public static HeldDisplay? Hold(out string? problem) => Hold(Environment.GetEnvironmentVariable("DISPLAY"), out problem);

    public static HeldDisplay? Hold(string? display, out string? problem)
    {
        problem = null;
        if (string.IsNullOrEmpty(display))
        {
            problem = "DISPLAY is not set";
            return null;
        }
        var x = Xlib.Load();
        if (x == null)
        {
            problem = $"the X client library ({Xlib.LibraryName}) is not installed";
            return null;
        }
        var connection = x.OpenDisplay(display);
        if (connection == 0)
        {
            problem = $"no X server answers at DISPLAY={display}";
            return null;
        }
        return new HeldDisplay(x, connection);
    }
}
