using System.Globalization;
using Triform.Game.autoplay;
using Xunit.Abstractions;

namespace Triform.Game.Tests.autoplay;

/// <summary>
/// The bot through every main level and every mission level, headless at a fixed frame time: each one won inside
/// its time limit, and the late main levels plainly harder than the early ones. The table goes to the test output
/// and to a file.
/// </summary>
public class BotTableTests : GameTest
{
    public const string TableFile = "bot-table.txt";

    private readonly ITestOutputHelper output;

    public BotTableTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void TheBotWinsEveryMainAndMissionLevelAndTheLateMainOnesTakeLongerAndCostMoreHealth()
    {
        var table = new BotTable();
        for (int level = 1; level <= 15; level++) table.Add(BotRun.Play(PlayTarget.Main(level)));
        for (int level = 0; level <= 9; level++) table.Add(BotRun.Play(PlayTarget.MissionLevel(level)));

        double earlySeconds = table.MeanSeconds(false, 1, 5), lateSeconds = table.MeanSeconds(false, 11, 15);
        double earlyHealth = table.MeanHealth(false, 1, 5), lateHealth = table.MeanHealth(false, 11, 15);
        string text = table.Render() + string.Create(CultureInfo.InvariantCulture,
            $"levels 1-5: {earlySeconds:0.0} s, health {earlyHealth:0.0}; levels 11-15: {lateSeconds:0.0} s, health {lateHealth:0.0}; time ratio {lateSeconds / earlySeconds:0.00}\n");
        File.WriteAllText(Path.Combine(AppContext.BaseDirectory, TableFile), text);
        output.WriteLine(text);

        var notWon = new List<string>();
        foreach (var r in table.Rows)
        {
            if (r.Result != PlayResult.Won) notWon.Add(r.Line);
        }
        Assert.True(notWon.Count == 0, "not won:\n" + string.Join("\n", notWon) + "\n" + text);
        Assert.True(lateSeconds >= 1.5 * earlySeconds, text);
        Assert.True(lateHealth < earlyHealth, text);
    }
}
