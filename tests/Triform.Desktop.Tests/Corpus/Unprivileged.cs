namespace Triform.Desktop.Tests.Corpus;

/// <summary>
/// Root reads and writes through every permission bit, so a folder without its write bit stops nothing when the
/// tests run as root. There the program is started as the user "nobody" through setpriv instead, for whom the bits
/// hold; as any other user it starts as it is.
/// </summary>
public static class Unprivileged
{
    public const int Nobody = 65534;

    private static readonly string[] SetPriv = ["setpriv", $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups"];

    public static bool IsRoot => !OperatingSystem.IsWindows() && Environment.UserName == "root";

    /// <summary>The launcher the program goes through, or null for none; false when root has no way to drop its rights.</summary>
    public static bool TryLauncher(out string[]? launcher)
    {
        launcher = null;
        if (!IsRoot) return true;
        if (!File.Exists("/usr/bin/setpriv") && !File.Exists("/bin/setpriv")) return false;
        launcher = SetPriv;
        return true;
    }

    /// <summary>Opens a folder the test made to the user the program runs as (nobody, when the test is root).</summary>
    public static void Share(string path) => SetMode(path, (UnixFileMode)0b111_111_111);

    public static void SetMode(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }
}
