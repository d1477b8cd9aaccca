using System.Runtime.InteropServices;

namespace Triform.Platform.Storage;

/// <summary>
/// Opening a named pipe to write waits until something reads it, and nothing ever will: a pipe left where the log or
/// the analytics file goes would stop the program before its first frame. This asks first, with an open that
/// returns at once, which for an ordinary file (or a missing one) always succeeds. Linux only, the one system whose
/// flag values are spelled here; elsewhere it never reports a pipe.
/// </summary>
internal static class PipeCheck
{
    private const int WriteOnly = 1;
    private const int NoWait = 0x800;
    private const int NoReader = 6; // ENXIO

    /// <summary>True when <paramref name="path"/> is a pipe that nobody reads.</summary>
    public static bool WouldWait(string path)
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(path)) return false;
        try
        {
            int fd = open(path, WriteOnly | NoWait);
            if (fd >= 0)
            {
                close(fd);
                return false;
            }
            return Marshal.GetLastPInvokeError() == NoReader;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    private static extern int close(int fd);
}
