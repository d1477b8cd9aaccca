/*
 * Checks the analytics writer against a real folder: events go in through Event, then the tests
 * read analytics.jsonl back or look at what reached the log. Two tests cover what gets written,
 * and two cover a place that cannot be written to, where the calls must still return and leave a
 * single warning. xUnit builds a new instance of the class for each test case, so folder and log
 * start fresh every time and Dispose runs after each case.
 */
using System.Numerics;
using System.Text.Json;
using Triform.Platform.Logging;
using Triform.Platform.Services;
using Triform.Platform.Tests.Storage;

namespace Triform.Platform.Tests.Services;

public sealed class FileAnalyticsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Log log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EachEventIsOneJsonLineWithItsValuesKeepingTheirKinds()
    {
        var analytics = new FileAnalytics(folder.Path, log);
        analytics.Event("Level_Start", new Dictionary<string, object> { ["level"] = 3 });
        // One value per kind that needs its own handling: an int, a float, a string with quotes
        // and a line break, a bool, a struct and a double that JSON has no number for.
        analytics.Event("Level_Complete", new Dictionary<string, object>
        {
            ["level"] = 3,
            ["time"] = 0.1f,
            ["name"] = "say \"hi\"\n",
            ["won"] = true,
            ["where"] = new Vector3(1, 2, 3),
            ["ratio"] = double.NaN,
        });

        string[] lines = File.ReadAllLines(folder.File("analytics.jsonl"));
        // The line break inside "name" has to be escaped; written raw, it would split the second
        // event and give three lines here.
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal(1, first.RootElement.GetProperty("seq").GetInt32());
        Assert.Equal("Level_Start", first.RootElement.GetProperty("event").GetString());
        Assert.Equal(3, first.RootElement.GetProperty("values").GetProperty("level").GetInt32());

        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal(2, second.RootElement.GetProperty("seq").GetInt32());
        var values = second.RootElement.GetProperty("values");
        // GetSingle throws on a JSON string, so this also proves that the time was written as a
        // number, one that parses back to exactly 0.1f.
        Assert.Equal(0.1f, values.GetProperty("time").GetSingle());
        Assert.Equal("say \"hi\"\n", values.GetProperty("name").GetString());
        Assert.Equal(JsonValueKind.True, values.GetProperty("won").ValueKind);
        // A vector is expected as a string holding its invariant-culture text, so the machine's
        // decimal separator cannot change the file.
        Assert.Equal(new Vector3(1, 2, 3).ToString(null, System.Globalization.CultureInfo.InvariantCulture),
            values.GetProperty("where").GetString());
        // JSON has no literal for NaN, so it is expected as a string and the line stays parseable.
        Assert.Equal("NaN", values.GetProperty("ratio").GetString());
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void ALaterRunAppendsAndCountsFromOneAgain()
    {
        // Two instances on one folder stand for two runs: the second must append after the first
        // one's line, yet start its own seq at 1.
        new FileAnalytics(folder.Path, log).Event("Level_Start", new Dictionary<string, object>());
        new FileAnalytics(folder.Path, log).Event("Level_Failed", new Dictionary<string, object>());

        string[] lines = File.ReadAllLines(folder.File("analytics.jsonl"));
        // The whole text is compared, which fixes the property order, the absence of spaces and
        // the empty object for an event without values.
        Assert.Equal(
            new[] { "{\"seq\":1,\"event\":\"Level_Start\",\"values\":{}}", "{\"seq\":1,\"event\":\"Level_Failed\",\"values\":{}}" },
            lines);
    }

    [Fact]
    public void WriteFailureIsLoggedOnceAndPlayGoesOn()
    {
        // A regular file stands where the folder should be, so no file can be opened beneath it,
        // whoever runs the test.
        File.WriteAllText(folder.File("not-a-folder"), "");
        var analytics = new FileAnalytics(folder.File("not-a-folder"), log);

        analytics.Event("Level_Start", new Dictionary<string, object> { ["level"] = 1 });
        analytics.Event("Level_Failed", new Dictionary<string, object> { ["level"] = 1 });

        // Two events failed but one line is expected, so the second failure must stay silent.
        string line = Assert.Single(log.Recent);
        Assert.StartsWith("warning: analytics: could not write", line, StringComparison.Ordinal);
    }

    [Fact]
    public async Task ANamedPipeInTheFilesPlaceIsOneWarningNotAWaitForAReader()
    {
        NamedPipe.Make(folder.File(FileAnalytics.FileName));
        var analytics = new FileAnalytics(folder.Path, log);

        // The events run on another thread so that a blocked open shows up as a timeout after 20
        // seconds instead of hanging the test run.
        var events = Task.Run(() =>
        {
            analytics.Event("Level_Start", new Dictionary<string, object> { ["level"] = 1 });
            analytics.Event("Level_Failed", new Dictionary<string, object> { ["level"] = 1 });
        });

        // Before the check, the first event waited in the open for a reader that never came.
        await events.WaitAsync(TimeSpan.FromSeconds(20));
        string line = Assert.Single(log.Recent);
        Assert.Contains("could not write", line, StringComparison.Ordinal);
        Assert.Contains("named pipe", line, StringComparison.Ordinal);
    }
}
