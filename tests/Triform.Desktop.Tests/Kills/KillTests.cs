using Triform.Bench.Kills;
using Triform.Desktop.Hosting;
using Triform.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Triform.Desktop.Tests.Kills;

/// <summary>The real program under random play, killed outright at seeded moments, with its folder checked after each kill.</summary>
public class KillTests
{
    private readonly ITestOutputHelper output;

    public KillTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public void FiftyKillsMidPlayLeaveNeitherABrokenFileNorALostValue()
    {
        using var temp = new TempFolder();
        var report = KillRun.Run(KillsBench.ProgramPath(), trials: 50, lanes: 4, seed: 50, temp.Path, progress: null);
        output.WriteLine(report.DetailLine);
        Assert.True(report.Broken == 0 && report.Lost == 0, report.ResultLine + "\n" + string.Join("\n", report.Faults));
        Assert.Equal(50, report.Trials);
        // The check means something only when the kills met saves: every trial saved, some were killed inside one.
        Assert.True(report.TrialsWithoutWrites == 0, string.Join("\n", report.Faults));
        Assert.True(report.KilledInSave > 0, report.DetailLine);
        Assert.Equal(0, report.EndedBeforeKill);
    }

    [Fact]
    public void ARunThatIsLeftAloneSavesWhatItPrinted()
    {
        using var temp = new TempFolder();
        var run = ProgramRun.Start("--headless", "--data-dir", temp.Path, "--random-input", "3", "--print-writes", "--fixed-dt", "0.02", "--frames", "6000");
        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = run.Output.TrimEnd().Split('\n');
        // Every save starts and ends before the next one starts; the last one printed is on disk.
        Assert.True(lines.Length >= 20, run.Output);
        for (int i = 0; i < lines.Length; i += 2)
        {
            Assert.StartsWith(WritePrinter.WritingWord + " ", lines[i]);
            Assert.Equal(WritePrinter.WroteWord + lines[i][WritePrinter.WritingWord.Length..], lines[i + 1]);
        }
        var ledger = new WriteLedger(new Dictionary<string, Platform.Storage.PreferenceValue>());
        foreach (var line in lines) ledger.Read(line);
        var check = StoreCheck.Of(temp.Path);
        Assert.Null(check.Broken);
        Assert.Empty(ledger.Lost(check.Values));
        Assert.Null(ledger.InFlight);
        Assert.Contains("headless run ended after 6000 frames", run.Error);
    }
}
