/*
 * Checks both answers of FolderFlush.Flush on Linux: true for a folder that exists, and false, not
 * an exception, for one that does not. Elsewhere the test is skipped.
 */
using Triform.Platform.Storage;

namespace Triform.Platform.Tests.Storage;

public sealed class FolderFlushTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [SkippableFact]
    public void AFolderIsSyncedWhereTheSystemAllowsAndAMissingOneIsShrugged()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the folder is synced through libc on Linux only in this test");
        Assert.True(FolderFlush.Flush(folder.Path));
        Assert.False(FolderFlush.Flush(Path.Combine(folder.Path, "not-there")));
    }
}
