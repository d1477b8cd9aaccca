/*
 * One table of small scripts is run against three setups, so that the stores cannot drift apart:
 * Run applies the steps, Query turns the answer into text, and the text is compared with the
 * expected column. The remaining tests cover what the script cannot express well: exact float
 * bits, extreme ints, refused values with their log lines, type changes and awkward keys.
 * Persistence is checked by opening a second store on the same folder while the first was never
 * flushed or closed.
 */
using System.Globalization;
using Triform.Platform.Logging;
using Triform.Platform.Storage;

namespace Triform.Platform.Tests.Storage;

/// <summary>
/// What the game relies on from any store, checked on the memory store, the file store, and a file store opened
/// afresh on the folder the first one wrote (which proves every write reached the disk without a flush).
/// </summary>
public sealed class StoreSemanticsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Log log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Steps read "int key value", "float key value" or "delete key"; queries read "int key",
    /// "float key" or "has key". The rows fix these rules: a missing key reads as 0, a stored 0
    /// still counts as present, keys are case-sensitive, the last write decides the type, and a
    /// float read as an int is cut toward zero, so -2.75 gives -2 and not -3.
    /// </summary>
    public static readonly TheoryData<string, string, string> Cases = new()
    {
        // steps (separated by ';')     query            expected
        { "",                          "int coins",     "0" },
        { "",                          "float coins",   "0" },
        { "",                          "has coins",     "False" },
        { "int coins 10",              "int coins",     "10" },
        { "int coins 10",              "has coins",     "True" },
        { "int coins 10",              "has Coins",     "False" },
        { "int coins 10;int coins 0",  "int coins",     "0" },
        { "int coins 0",               "has coins",     "True" },
        { "int coins 7",               "float coins",   "7" },
        { "float s 2.75",              "int s",         "2" },
        { "float s -2.75",             "int s",         "-2" },
        { "float s 0.1",               "float s",       "0.1" },
        { "int k 3;float k 1.5",       "float k",       "1.5" },
        { "float k 1.5;int k 3",       "float k",       "3" },
        { "int coins 10;delete coins", "has coins",     "False" },
        { "int coins 10;delete coins", "int coins",     "0" },
        { "delete coins",              "has coins",     "False" },
        { "int a 1;int b 2;delete a",  "int b",         "2" },
        // A float that is no number is refused: the key keeps what it held, or stays missing.
        { "float s 0.5;float s NaN",   "float s",       "0.5" },
        { "float s Infinity",          "has s",         "False" },
        { "int s 3;float s -Infinity", "int s",         "3" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void MemoryStore(string steps, string query, string expected) =>
        Assert.Equal(expected, Query(Run(new MemoryPreferenceStore(), steps), query));

    [Theory]
    [MemberData(nameof(Cases))]
    public void FileStore(string steps, string query, string expected) =>
        Assert.Equal(expected, Query(Run(FilePreferenceStore.Open(folder.Path, log), steps), query));

    [Theory]
    [MemberData(nameof(Cases))]
    public void FileStoreReopened(string steps, string query, string expected)
    {
        // The returned store is dropped without a Flush, so the reopened one can only know what
        // each step already put on disk.
        Run(FilePreferenceStore.Open(folder.Path, log), steps);
        var reopened = FilePreferenceStore.Open(folder.Path, log);
        Assert.Equal(expected, Query(reopened, query));
        Assert.Null(reopened.SetAsidePath);
        // A finished save must leave no temporary file behind.
        Assert.DoesNotContain(folder.Names(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
    }

    /// <summary>
    /// Values that a careless text format would lose: the sign of negative zero, the smallest
    /// subnormal and normal floats, both ends of the range, and fractions that need up to nine
    /// digits.
    /// </summary>
    public static readonly TheoryData<float> Floats = new()
    {
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 1.17549435e-38f, 16777216f,
        123456.79f, -7.0000005f,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsComeBackWithTheSameBits(float value)
    {
        FilePreferenceStore.Open(folder.Path, log).SetFloat("f", value);
        float back = FilePreferenceStore.Open(folder.Path, log).GetFloat("f");
        // Bits are compared because == treats -0f and 0f as equal and would miss a lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
        Assert.False(log.Contains("kept aside"), string.Join("\n", log.Recent));
    }

    /// <summary>
    /// Both ends of the int range would come back changed if the value passed through a float,
    /// which holds whole numbers exactly only up to 16777216.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(-1)]
    public void IntsComeBackExactly(int value)
    {
        FilePreferenceStore.Open(folder.Path, log).SetInt("i", value);
        Assert.Equal(value, FilePreferenceStore.Open(folder.Path, log).GetInt("i"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ANonFiniteFloatIsRefusedWithOneLineAndNothingWritten(float bad)
    {
        var store = FilePreferenceStore.Open(folder.Path, log);
        // A good value first, so that there is something on disk and in memory for the refused
        // writes to leave alone.
        store.SetFloat("sound_value", 0.25f);
        byte[] before = File.ReadAllBytes(store.FilePath);
        var memoryLog = new Log();
        var memory = new MemoryPreferenceStore(memoryLog);
        // Three refused writes per store, yet a single line is expected in each log below.
        for (int i = 0; i < 3; i++)
        {
            store.SetFloat("sound_value", bad);
            memory.SetFloat("sound_value", bad);
        }

        Assert.Equal(0.25f, store.GetFloat("sound_value"));
        Assert.Equal(before, File.ReadAllBytes(store.FilePath));
        // The memory store held nothing under this key, so a refusal must leave it missing and not
        // create it with 0.
        Assert.False(memory.HasKey("sound_value"));
        foreach (var l in new[] { log, memoryLog })
        {
            // Assert.Single returns the one match, whose text is then checked for the warning
            // prefix and for the refused value, such as "NaN" or "Infinity".
            string line = Assert.Single(l.Recent, x => x.Contains("\"sound_value\" was written", StringComparison.Ordinal));
            Assert.StartsWith("warning: ", line, StringComparison.Ordinal);
            Assert.Contains(bad.ToString(CultureInfo.InvariantCulture), line, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void ChangingAKeysTypeIsLoggedOncePerKey()
    {
        var store = FilePreferenceStore.Open(folder.Path, log);
        // The four writes change the type three times: int to float, back to int, and to float
        // again. Only one line may result.
        store.SetInt("sound_value", 1);
        store.SetFloat("sound_value", 0f);
        store.SetInt("sound_value", 1);
        store.SetFloat("sound_value", 1f);
        Assert.Single(log.Recent, l => l.Contains("\"sound_value\" held", StringComparison.Ordinal));
        // The last write wins on disk too: it must come back as the float 1, with no trace of the
        // earlier int.
        Assert.Equal(1f, FilePreferenceStore.Open(folder.Path, new Log()).GetFloat("sound_value"));
    }

    [Fact]
    public void KeysThatJsonMustEscapeSurviveAReopen()
    {
        // Includes the empty key, a control character and a surrogate pair; the script format
        // could not carry these, since it splits on spaces.
        string[] keys = { "", " ", "qu\u00e9", "a\"b", "back\\slash", "line\nbreak", "\u0001", "\ud83d\ude00" };
        var store = FilePreferenceStore.Open(folder.Path, log);
        // Values start at 1 because a lost key reads as 0, and they differ so that two keys merged
        // into one would show.
        for (int i = 0; i < keys.Length; i++) store.SetInt(keys[i], i + 1);
        var reopened = FilePreferenceStore.Open(folder.Path, log);
        for (int i = 0; i < keys.Length; i++) Assert.Equal(i + 1, reopened.GetInt(keys[i]));
        Assert.Equal(keys.Length, reopened.Values.Count);
    }

    /// <summary>
    /// Applies the steps in order and returns the same store, so a call can be nested inside Query.
    /// An empty script is dropped by the split and leaves the store untouched; an unknown verb
    /// throws, so a typing error in a row cannot pass unnoticed.
    /// </summary>
    private static IPreferenceStore Run(IPreferenceStore store, string steps)
    {
        foreach (var step in steps.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = step.Split(' ');
            switch (p[0])
            {
                case "int": store.SetInt(p[1], int.Parse(p[2], CultureInfo.InvariantCulture)); break;
                // The invariant culture reads "NaN", "Infinity" and "-Infinity" as floats, which
                // is how the refusal rows get their values.
                case "float": store.SetFloat(p[1], float.Parse(p[2], CultureInfo.InvariantCulture)); break;
                case "delete": store.DeleteKey(p[1]); break;
                default: throw new ArgumentException(step);
            }
        }
        return store;
    }

    /// <summary>
    /// Answers as text so that one expected column serves ints, floats and bools. Floats print in
    /// their shortest exact form, so 0.1f gives "0.1", and HasKey gives "True" or "False".
    /// </summary>
    private static string Query(IPreferenceStore store, string query)
    {
        var p = query.Split(' ');
        return p[0] switch
        {
            "int" => store.GetInt(p[1]).ToString(CultureInfo.InvariantCulture),
            "float" => store.GetFloat(p[1]).ToString(CultureInfo.InvariantCulture),
            "has" => store.HasKey(p[1]).ToString(),
            _ => throw new ArgumentException(query),
        };
    }
}
