/*
 * Checks the two parts that judge a killed run: WriteLedger, which follows the printed lines and
 * says which values on disk cannot be explained, and WritePrinter, whose lines must read back
 * exactly. The ledger cases go through Values, which turns short texts into preference
 * dictionaries for the start state and the state found. The ledger is made from the start state,
 * reads the lines in order and only then is asked what was lost.
 */
using Triform.Bench.Kills;
using Triform.Desktop.Hosting;
using Triform.Platform.Storage;

namespace Triform.Desktop.Tests.Kills;

/// <summary>The kill check's judgement of a folder: which values on disk a killed run may have left.</summary>
public class WriteLedgerTests
{
    /// <summary>
    /// Commas part the values and bars part the printed lines. In the row with tut, the finished
    /// save makes 0 the only value allowed for tut, so the 1 on disk is lost; coins=9 was still
    /// under way, so the old 5 is accepted, and the total is 1.
    /// </summary>
    public static readonly TheoryData<string, string, string, int> Cases = new()
    {
        // start state      lines the run printed                                             found on disk     lost
        { "coins=5",        "writing coins=9|wrote coins=9",                                  "coins=9",        0 },
        { "coins=5",        "writing coins=9|wrote coins=9",                                  "coins=5",        1 }, // a finished save undone
        { "coins=5",        "writing coins=9",                                                "coins=5",        0 }, // killed before the rename
        { "coins=5",        "writing coins=9",                                                "coins=9",        0 }, // killed after it
        { "coins=5",        "writing coins=9",                                                "coins=7",        1 },
        { "coins=5",        "writing coins=9",                                                "",               1 }, // the file gone
        { "coins=5,tut=1",  "writing tut=0|wrote tut=0|writing coins=9",                      "coins=5,tut=1",  1 }, // tut's save lost
        { "coins=5",        "info: something else|writing s=1.0|wrote s=1.0",                 "coins=5,s=1.0",  0 },
        { "coins=5",        "writing s=1.0|wrote s=1.0",                                      "coins=5,s=1",    1 }, // the int is another type
        { "coins=5",        "writing coins deleted|wrote coins deleted",                      "",               0 },
        { "coins=5",        "writing coins deleted|wrote coins deleted",                      "coins=5",        1 },
        { "",               "",                                                               "ghost=3",        1 }, // a key nobody wrote
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AKilledRunMayLeaveItsLastFinishedValueOrTheOneUnderWayAndNothingElse(string start, string lines, string found, int lost)
    {
        var ledger = new WriteLedger(Values(start));
        // Order matters: a "wrote" line settles the value that the "writing" line before it
        // announced.
        foreach (var line in lines.Split('|', StringSplitOptions.RemoveEmptyEntries)) ledger.Read(line);
        Assert.Equal(lost, ledger.Lost(Values(found)).Count);
    }

    [Theory]
    [InlineData(false, 5, "5")]
    [InlineData(false, -2147483648, "-2147483648")]
    [InlineData(true, 1f, "1.0")]
    [InlineData(true, 0.1f, "0.1")]
    [InlineData(true, -0f, "-0.0")]
    [InlineData(true, 1e-5f, "1E-05")]
    [InlineData(true, 3.4028235e38f, "3.4028235E+38")]
    public void PrintedValuesReadBackWithTheirType(bool isFloat, float number, string text)
    {
        // Whole numbers travel through the float parameter too, so a case must be one a float
        // holds exactly. 5 and -2147483648 (minus 2 to the 31st) are; 2147483647 would be rounded.
        var value = isFloat ? PreferenceValue.Of(number) : PreferenceValue.Of((int)number);
        string line = WritePrinter.Line(WritePrinter.WroteWord, "k", value);
        // The text carries the type: a float is written with a point or an exponent, so 1 as a
        // float prints as "1.0" and cannot be taken for an int.
        Assert.Equal("wrote k=" + text, line);
        Assert.True(WritePrinter.TryRead(line, out bool done, out string key, out var back));
        Assert.True(done);
        Assert.Equal("k", key);
        Assert.Equal(value.IsFloat, back!.Value.IsFloat);
        // Compares bits because -0 equals 0 as a number; a sign lost in printing or reading shows
        // only here.
        Assert.Equal(BitConverter.SingleToInt32Bits(value.Float), BitConverter.SingleToInt32Bits(back.Value.Float));
        Assert.Equal(value.Int, back.Value.Int);
    }

    /// <summary>
    /// Builds a state from text such as "coins=5,s=1.0", which gives an int and a float. A key
    /// given twice keeps its last value, and each pair needs an equals sign.
    /// </summary>
    private static Dictionary<string, PreferenceValue> Values(string text)
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var pair in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=');
            // Asserted so that a mistyped value in the table fails at once and is not mistaken for
            // a wrong judgement by the ledger.
            Assert.True(PreferenceText.TryParse(parts[1], out var value));
            values[parts[0]] = value;
        }
        return values;
    }
}
