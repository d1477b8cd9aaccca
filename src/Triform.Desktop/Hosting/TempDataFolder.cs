/*
 * Turns the wish for a data folder into a full path that exists on disk, or into null with a
 * warning in the log, so a caller must be ready to run without a folder.
 */
using Triform.Platform.Services;

namespace Triform.Desktop.Hosting;

/// <summary>Finds and makes the data folder: the one given, else $XDG_DATA_HOME/triform, else ~/.local/share/triform.</summary>
internal static class TempDataFolder
{
    public static string? Resolve(string? asked, Log log)
    {
        string path = asked ?? Default();
        try
        {
            // Made absolute first, so a later change of working folder cannot move it, and a
            // failure below logs the full path.
            path = Path.GetFullPath(path);
            // A folder already there is fine; a file of that name throws IOException and ends in
            // null.
            Directory.CreateDirectory(path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warn($"data folder '{path}' cannot be created ({e.Message}); playing with preferences in memory");
            return null;
        }
    }

    private static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // Set but empty counts as unset; "/data" gives "/data/triform".
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "triform");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "triform");
    }
}
