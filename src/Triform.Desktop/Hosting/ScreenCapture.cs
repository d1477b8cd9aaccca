using Raylib_cs;
using Triform.Platform.Logging;

namespace Triform.Desktop.Hosting;

/// <summary>
/// Saves the frame being drawn as a PNG; call after everything is drawn and before the frame ends. Raylib's
/// own F12 capture writes "screenshotNNN.png" into the working folder; that copy is removed so the player's
/// screenshots all land in the data folder.
/// </summary>
public sealed class ScreenCapture
{
    private readonly Log log;
    private int raylibCounter;

    public ScreenCapture(Log log) => this.log = log;

    /// <summary>
    /// Null when a picture can be saved at <paramref name="path"/>, else why not: asked before the first frame, so
    /// a bad path is not found out only after the whole run. It makes the folder, as saving would.
    /// </summary>
    public static string? WhyNotWritable(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "it is not a usable file name";
        }
        if (Directory.Exists(full)) return "it is a folder";
        var dir = Path.GetDirectoryName(full);
        for (var up = dir; !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up)) return $"'{up}' is a file, not a folder";
        }
        try
        {
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be made there ({e.Message})";
        }
    }

    public bool Save(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"screenshot '{path}' cannot be saved: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) log.Info($"screenshot saved to {path}");
        else log.Error($"screenshot '{path}' cannot be saved");
        return ok;
    }

    /// <summary>The F12 shot: a new numbered file in the data folder (or the working folder without one).</summary>
    public void SaveNumbered(string? folder)
    {
        folder ??= Directory.GetCurrentDirectory();
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, $"triform-{stamp}.png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"triform-{stamp}-{n}.png");
        Save(path);
    }

    /// <summary>
    /// Raylib saves its own F12 copy when it sees the key down at the end of a frame (not for a press shorter than
    /// that); call in the frame after, and a copy of its next name made just now goes.
    /// </summary>
    public void RemoveRaylibCopy()
    {
        var stray = Path.Combine(Directory.GetCurrentDirectory(), $"screenshot{raylibCounter:000}.png");
        raylibCounter++;
        RemoveIfFresh(stray);
    }

    private static void RemoveIfFresh(string path)
    {
        try
        {
            if (File.Exists(path) && DateTime.UtcNow - File.GetLastWriteTimeUtc(path) < TimeSpan.FromSeconds(3)) File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
