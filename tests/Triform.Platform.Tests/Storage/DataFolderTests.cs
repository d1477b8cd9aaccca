/*
 * Covers where saved data goes and what happens when that place is unusable. ChoosePath is tested
 * as a plain function of its three inputs, DataFolder.Open on a folder it has to create, and
 * PreferenceStores.Open on folders that refuse writes, where it must hand back a memory store. The
 * last test opens a file store directly and takes its folder away in mid-use. Warnings are counted
 * through the log, so an extra line can fail a test as surely as a missing one.
 */
using Triform.Platform.Logging;
using Triform.Platform.Storage;

namespace Triform.Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Log log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// An empty string counts as not given, and a relative XDG path is passed over in favour of the
    /// home folder. "triform" is appended to the XDG and home choices but not to a folder named on
    /// the command line.
    /// </summary>
    [Theory]
    [InlineData("/games/mine", "/xdg", "/home/p", "/games/mine")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/triform")]
    [InlineData("", "/xdg", "/home/p", "/xdg/triform")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/triform")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/triform")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/triform")]
    public void FolderIsChosenFromCommandLineThenXdgThenHome(string? given, string? xdg, string home, string expected) =>
        Assert.Equal(expected, DataFolder.ChoosePath(given, xdg, home));

    /// <summary>
    /// Unlike a relative XDG path, which is ignored, a relative command line path is honoured and
    /// made absolute.
    /// </summary>
    [Fact]
    public void RelativeCommandLineFolderIsTakenFromTheWorkingFolder() =>
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), DataFolder.ChoosePath("saves", "/xdg", "/h"));

    [Fact]
    public void MissingFolderIsCreatedAndProbedWithoutLeavingAnything()
    {
        // Neither "a" nor "b" exists yet, so the parent has to be created as well.
        string path = Path.Combine(folder.Path, "a", "b");
        var data = DataFolder.Open(path, log);
        Assert.True(data.IsWritable);
        Assert.Null(data.Problem);
        Assert.Empty(Directory.GetFileSystemEntries(path));
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void FolderThatCannotBeCreatedFallsBackToMemoryWithOneWarning()
    {
        // A regular file where a folder should be: no user, root included, can make a folder under it.
        File.WriteAllText(folder.File("plain-file"), "x");
        string path = Path.Combine(folder.File("plain-file"), "triform");

        var store = PreferenceStores.Open(path, log);

        Assert.IsType<MemoryPreferenceStore>(store);
        store.SetInt("coins", 12);
        Assert.Equal(12, store.GetInt("coins"));
        string line = Assert.Single(log.Recent);
        Assert.StartsWith("warning: data folder '" + path + "' cannot be created", line, StringComparison.Ordinal);
        Assert.Contains("nothing will be saved", line, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void ReadOnlyFolderKeepsSavedProgressInMemoryAndLeavesTheFileAlone()
    {
        if (OperatingSystem.IsWindows()) throw new SkipException("folder permissions are Unix ones");
        // Saved while the folder is still writable, so that there are 40 coins on disk for the
        // read-only open to find.
        FilePreferenceStore.Open(folder.Path, log).SetInt("coins", 40);
        byte[] saved = File.ReadAllBytes(folder.File("prefs.json"));
        // Execute permission stays because files inside the folder cannot be reached without it;
        // only creating, renaming and deleting entries is taken away.
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Skip.If(CanStillWrite(folder.Path),
            "taking the write bit away does not stop this user (root ignores it), so a read-only folder cannot be made here");
        // A second log keeps lines from the setup store out of the warning count below.
        var fresh = new Log();

        var store = PreferenceStores.Open(folder.Path, fresh);

        Assert.IsType<MemoryPreferenceStore>(store);
        Assert.Equal(40, store.GetInt("coins"));
        store.SetInt("coins", 41);
        Assert.Equal(41, store.GetInt("coins"));
        // The change to 41 lives in memory only; the file must still hold the same bytes as
        // before.
        Assert.Equal(saved, File.ReadAllBytes(folder.File("prefs.json")));
        Assert.Single(fresh.Recent, l => l.StartsWith("warning: data folder", StringComparison.Ordinal));
    }

    [Fact]
    public void SaveThatFailsKeepsTheValueWarnsOnceAndIsRetriedOnTheNextChange()
    {
        string path = Path.Combine(folder.Path, "data");
        // DataFolder.Open creates the folder, and the file store is then opened directly so that
        // failed saves are met by it and not by a memory fallback.
        var store = FilePreferenceStore.Open(DataFolder.Open(path).Path, log);
        store.SetInt("coins", 1);
        // With its folder gone, the store cannot write, so both of the next changes fail to save
        // but share one log line.
        Directory.Delete(path, recursive: true);

        store.SetInt("coins", 2);
        store.SetInt("unlock_level", 3);

        Assert.Equal(2, store.GetInt("coins"));
        Assert.Single(log.Recent, l => l.Contains("could not save", StringComparison.Ordinal));
        Directory.CreateDirectory(path);
        // Flush must write everything the failed saves left behind: coins 2 and unlock_level 3 are
        // both read back from disk below.
        store.Flush();
        var reopened = FilePreferenceStore.Open(path, new Log());
        Assert.Equal(2, reopened.GetInt("coins"));
        Assert.Equal(3, reopened.GetInt("unlock_level"));
    }

    /// <summary>
    /// Tries a real write, because the mode bits do not bind root. Only a refusal of access answers
    /// false; another I/O error escapes and fails the test.
    /// </summary>
    private static bool CanStillWrite(string path)
    {
        string probe = Path.Combine(path, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
