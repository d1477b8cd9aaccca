using System.Runtime.InteropServices;

namespace Triform.Platform.Storage;

/// <summary>
/// Makes a rename in a folder survive a power cut. A rename changes the folder, not the file, so flushing the file
/// alone leaves the new name in the disk cache; on POSIX systems the folder itself must be opened and synced.
/// .NET has no call for that, hence the three libc calls. Elsewhere (Windows commits renames through its journal)
/// or where the folder cannot be opened this does nothing: the file is still whole, only the rename may be lost.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>True when the folder's entries were synced to the disk.</summary>
    public static bool Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return false;
        try
        {
            int fd = open(folder, ReadOnly);
            if (fd < 0) return false;
            bool synced = fsync(fd) == 0;
            close(fd);
            return synced;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
