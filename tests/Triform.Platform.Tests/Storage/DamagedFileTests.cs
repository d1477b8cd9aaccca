using System.Text;
using Triform.Platform.Logging;
using Triform.Platform.Storage;

namespace Triform.Platform.Tests.Storage;

/// <summary>
/// A bad preference file never stops the game: the file is kept aside unchanged, one warning says what was wrong,
/// the store starts from what could be read, and the file written in its place is sound.
/// </summary>
public sealed class DamagedFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Log log = new();

    public void Dispose() => folder.Dispose();

    public static readonly TheoryData<string, string, string> Files = new()
    {
        // file contents                                                     the warning says   good entries left
        { "",                                                                "is empty",          "" },
        { "   \n",                                                           "not readable JSON", "" },
        { "{\"version\":1,\"ints\":{\"coins\":5,\"unlock_",                  "not readable JSON", "" },
        { "coins=5",                                                         "not readable JSON", "" },
        { "\u0000\u0001\u00ff binary",                                       "not readable JSON", "" },
        { "null",                                                            "holds null instead", "" },
        { "[{\"coins\":5}]",                                                 "holds an array",    "" },
        { "{\"version\":1,\"ints\":[5],\"floats\":{\"sound_value\":1}}",     "array for \"ints\"", "sound_value=1" },
        { "{\"version\":1,\"floats\":{\"sound_value\":0}}",                  "no \"ints\" part",  "sound_value=0" },
        { "{\"ints\":{\"coins\":5},\"floats\":{}}",                          "no version 1",      "coins=5" },
        { "{\"version\":1,\"ints\":{\"coins\":5,\"tut\":\"1\"},\"floats\":{}}", "\"tut\"",        "coins=5" },
        { "{\"version\":1,\"ints\":{\"coins\":2.5,\"tut\":1},\"floats\":{}}", "\"coins\"",        "tut=1" },
        { "{\"version\":1,\"ints\":{\"coins\":3000000000},\"floats\":{}}",   "\"coins\"",         "" },
        { "{\"version\":1,\"ints\":{},\"floats\":{\"m\":true,\"s\":0.5}}",   "holds true",        "s=0.5" },
        { "{\"version\":1,\"ints\":{},\"floats\":{\"m\":1e39}}",             "\"m\"",             "" },
        // No number a setting can hold: read as missing, so the game's own default applies.
        { "{\"version\":1,\"ints\":{\"c\":5},\"floats\":{\"s\":\"NaN\",\"m\":0.5}}", "string \"NaN\" under float key \"s\"", "c=5,m=0.5" },
        { "{\"version\":1,\"ints\":{},\"floats\":{\"m\":1,\"s\":\"Infinity\"}}", "string \"Infinity\" under float key \"s\"", "m=1" },
        { "{\"version\":1,\"ints\":{},\"floats\":{\"s\":\"-Infinity\"}}",     "\"-Infinity\"",     "" },
        { "{\"version\":1,\"ints\":{\"k\":1},\"floats\":{\"k\":2}}",         "\"k\" twice",       "k=1" },
        { "{\"version\":1,\"ints\":{\"a\":1,\"b\":null,\"c\":{}},\"floats\":{}}", "1 more fault", "a=1" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void DamagedFileIsKeptAsideAndGoodEntriesKept(string contents, string warning, string kept)
    {
        byte[] original = Latin1(contents);
        File.WriteAllBytes(folder.File("prefs.json"), original);

        var store = FilePreferenceStore.Open(folder.Path, log);

        Assert.Equal(folder.File("prefs.json.damaged-1"), store.SetAsidePath);
        Assert.Equal(original, File.ReadAllBytes(folder.File("prefs.json.damaged-1")));
        var warnings = Warnings();
        Assert.Single(warnings);
        Assert.Contains(warning, warnings[0], StringComparison.Ordinal);
        Assert.Contains("kept aside as 'prefs.json.damaged-1'", warnings[0], StringComparison.Ordinal);
        Assert.Equal(kept, Describe(store));

        // What is on disk now is the recovered state, and it opens cleanly.
        var fresh = new Log();
        var reopened = FilePreferenceStore.Open(folder.Path, fresh);
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal(kept, Describe(reopened));
        Assert.DoesNotContain(fresh.Recent, l => l.StartsWith("warning", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("folder", "is a folder, not a file")]
    [InlineData("pipe", "is empty")]
    [InlineData("oversized", "is 1048577 bytes long, more than a preference file can be (1048576 bytes)")]
    public void SomethingOtherThanTheGamesFileIsKeptAsideUnreadAndSavingGoesOn(string what, string warning)
    {
        string file = folder.File("prefs.json");
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(file);
                File.WriteAllText(Path.Combine(file, "inside"), "kept");
                break;
            case "pipe":
                // Opening a pipe for reading waits for a writer that never comes: the run would hang before its first frame.
                NamedPipe.Make(file);
                break;
            default:
                // Sound JSON, one byte over: it is the size alone that refuses it, before any of it is parsed.
                string head = "{\"version\":1,\"ints\":{\"coins\":5},\"floats\":{},\"pad\":\"";
                File.WriteAllText(file, head + new string('x', (int)PreferenceFile.MaxBytes + 1 - head.Length - 2) + "\"}");
                break;
        }

        var store = FilePreferenceStore.Open(folder.Path, log);
        store.SetInt("coins", 4);

        Assert.Equal(folder.File("prefs.json.damaged-1"), store.SetAsidePath);
        var warnings = Warnings();
        Assert.Single(warnings);
        Assert.Contains($"'{file}' {warning}; kept aside as 'prefs.json.damaged-1'", warnings[0], StringComparison.Ordinal);
        if (what == "folder") Assert.Equal("kept", File.ReadAllText(folder.File("prefs.json.damaged-1/inside")));
        if (what == "oversized") Assert.Equal(PreferenceFile.MaxBytes + 1, new FileInfo(folder.File("prefs.json.damaged-1")).Length);
        Assert.Equal(4, FilePreferenceStore.Open(folder.Path, new Log()).GetInt("coins"));
    }

    [Fact]
    public void AnEarlierKeptAsideFileIsNeverOverwritten()
    {
        File.WriteAllText(folder.File("prefs.json.damaged-1"), "first");
        File.WriteAllText(folder.File("prefs.json.damaged-2"), "second");
        File.WriteAllText(folder.File("prefs.json"), "third");

        FilePreferenceStore.Open(folder.Path, log).SetInt("coins", 4);

        Assert.Equal("first", File.ReadAllText(folder.File("prefs.json.damaged-1")));
        Assert.Equal("second", File.ReadAllText(folder.File("prefs.json.damaged-2")));
        Assert.Equal("third", File.ReadAllText(folder.File("prefs.json.damaged-3")));
        Assert.Equal(4, FilePreferenceStore.Open(folder.Path, log).GetInt("coins"));
    }

    [Fact]
    public void MissingFileStartsEmptyAndLeftoverTempFileIsIgnoredAndRemoved()
    {
        // A run killed between writing its temporary file and renaming it: the half-written file must not count.
        File.WriteAllText(folder.File("prefs.json.4242.tmp"), "{\"version\":1,\"ints\":{\"coins\":99");

        var store = FilePreferenceStore.Open(folder.Path, log);

        Assert.Equal("", Describe(store));
        Assert.Empty(Warnings());
        Assert.True(log.Contains("no prefs.json"));
        Assert.Empty(folder.Names());
        store.SetInt("coins", 10);
        Assert.Equal(new[] { "prefs.json" }, folder.Names());
    }

    [Fact]
    public void LeftoverTempFileBesideAGoodFileLeavesTheGoodFile()
    {
        FilePreferenceStore.Open(folder.Path, log).SetInt("coins", 10);
        File.WriteAllText(folder.File("prefs.json.4242.tmp"), "{\"version\":1,\"ints\":{\"coins\":99}}");

        Assert.Equal(10, FilePreferenceStore.Open(folder.Path, log).GetInt("coins"));
        Assert.Equal(new[] { "prefs.json" }, folder.Names());
    }

    private List<string> Warnings() =>
        log.Recent.Where(l => l.StartsWith("warning", StringComparison.Ordinal)).ToList();

    private static string Describe(FilePreferenceStore store) =>
        string.Join(",", store.Values.OrderBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => p.Key + "=" + (p.Value.IsFloat ? p.Value.Float : p.Value.Int)));

    // Row texts stand for raw bytes: each char below 256 is one byte, so a row can hold bytes that are not UTF-8.
    private static byte[] Latin1(string text) => Encoding.Latin1.GetBytes(text);
}
