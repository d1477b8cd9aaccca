using Triform.Platform.Logging;

namespace Triform.Platform.Storage;

/// <summary>
/// The folder where the program keeps the player's preferences, its log and its analytics file.
/// Resolving it never throws: a folder that cannot be made or written is reported in <see cref="Problem"/>
/// and the caller keeps things in memory instead.
/// </summary>
public sealed class DataFolder
{
    public const string AppFolderName = "triform";

    private DataFolder(string path, bool isWritable, string? problem)
    {
        Path = path;
        IsWritable = isWritable;
        Problem = problem;
    }

    public string Path { get; }

    /// <summary>True when a file could be created and removed there just now.</summary>
    public bool IsWritable { get; }

    /// <summary>One line saying why the folder cannot be used, or null when it can.</summary>
    public string? Problem { get; }

    /// <summary>The folder from the command line, else the user's data folder from the environment.</summary>
    public static DataFolder Resolve(string? commandLineFolder, Log? log = null) =>
        Open(ChoosePath(
            commandLineFolder,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)), log);

    /// <summary>
    /// Picks the folder: the given one, else $XDG_DATA_HOME/triform, else ~/.local/share/triform.
    /// A relative or empty XDG_DATA_HOME is ignored, as the XDG rules ask.
    /// </summary>
    public static string ChoosePath(string? commandLineFolder, string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrWhiteSpace(commandLineFolder)) return System.IO.Path.GetFullPath(commandLineFolder);
        if (!string.IsNullOrEmpty(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome))
        {
            return System.IO.Path.Combine(xdgDataHome, AppFolderName);
        }
        // With no home at all (a bare service account) the working folder is the last resort.
        string root = string.IsNullOrEmpty(home) ? Directory.GetCurrentDirectory() : home;
        return System.IO.Path.Combine(root, ".local", "share", AppFolderName);
    }

    /// <summary>Creates the folder when needed and probes it; a problem goes to the log as one warning.</summary>
    public static DataFolder Open(string path, Log? log = null)
    {
        string? problem = Probe(path);
        if (problem != null) log?.Warn($"data folder {problem}; nothing will be saved this run");
        return new DataFolder(path, problem == null, problem);
    }

    private static string? Probe(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or NotSupportedException)
        {
            return $"'{path}' cannot be created ({e.Message})";
        }
        // Permissions alone do not tell (root, read-only mounts, ACLs): only a real file does.
        string probe = System.IO.Path.Combine(path, $".write-probe-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
            }
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"'{path}' is not writable ({e.Message})";
        }
    }
}
