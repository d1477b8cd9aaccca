/*
 * Writes a preference file by hand with a UTF-8 byte order mark in front, as some editors save it,
 * and opens it through the store.
 */
using System.Text;
using Triform.Platform.Logging;
using Triform.Platform.Storage;
using Triform.Platform.Tests.Storage;

namespace Triform.Platform.Tests.Storage;

/// <summary>A preference file a player opened and saved in a text editor.</summary>
public sealed class PreferenceFileEditTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void FileSavedWithAByteOrderMarkKeepsTheProgress()
    {
        var body = Encoding.UTF8.GetBytes("{\"version\": 1, \"ints\": {\"coins\": 10}, \"floats\": {}}\n");
        // GetBytes adds no mark itself, so the three bytes are put in front explicitly.
        File.WriteAllBytes(Path.Combine(folder.Path, FilePreferenceStore.FileName), [0xEF, 0xBB, 0xBF, .. body]);

        var store = FilePreferenceStore.Open(folder.Path, new Log());

        Assert.Equal(10, store.GetInt("coins"));
        // Null means the file was accepted as sound, not recovered after being set aside.
        Assert.Null(store.SetAsidePath);
    }
}
