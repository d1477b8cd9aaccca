/*
 * Checks bot play and replay from the outside: most tests start the program through ProgramRun and
 * judge it by exit code and printed text, while the flag test calls LaunchParser directly. Runs
 * use a fixed time step, so game time does not hang on the machine's speed and outcome lines can
 * be compared word for word. Each test that starts the program works in its own TempFolder, and
 * runs that are compared get separate data folders, so neither starts from what the other stored.
 */
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;

namespace Triform.Desktop.Tests;

/// <summary>The program played by its bot, headless: one outcome line, a recording, and the same line from its replay.</summary>
public class AutoplayRunTests
{
    /// <summary>
    /// The cases cover a missing level, a level together with a mission level, recording without
    /// the bot, bot and replay at once, and level numbers the parser refuses.
    /// </summary>
    [Theory]
    [InlineData("--autoplay")]
    [InlineData("--autoplay", "--headless")]
    [InlineData("--replay", "x.txt")]
    [InlineData("--autoplay", "--level", "2", "--mission-level", "1")]
    [InlineData("--record", "r.txt", "--level", "1")]
    [InlineData("--autoplay", "--level", "1", "--record", "r.txt", "--replay", "r.txt")]
    [InlineData("--autoplay", "--level", "16")]
    [InlineData("--autoplay", "--mission-level", "10")]
    public void PlayWithoutALevelOrWithClashingFlagsIsRefusedWithStatus2(params string[] args)
    {
        var error = new StringWriter();
        var parse = LaunchParser.Parse(args, new StringWriter(), error);
        Assert.Null(parse.Options);
        Assert.Equal(LaunchParse.BadUsage, parse.ExitCode);
        Assert.StartsWith("triform: ", error.ToString());
    }

    [Fact]
    public void TheBotWinsLevelOneAndItsReplayPrintsTheSameLine()
    {
        using var temp = new TempFolder();
        string tape = temp.File("level1.tape");
        var played = ProgramRun.Start("--autoplay", "--level", "1", "--headless", "--fixed-dt", "0.0333", "--seed", "7", "--data-dir", temp.File("a"), "--record", tape);
        Assert.True(played.ExitCode == 0, played.ToString());
        // Assert.Single also fails when the run prints anything besides the outcome line.
        var line = Assert.Single(played.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Matches(@"^level 1: won in \d+\.\d s, health \d+$", line);
        Assert.True(File.Exists(tape));

        // Same level, step and seed as the recorded run, but no --autoplay: the tape supplies the
        // input instead of the bot.
        var replayed = ProgramRun.Start("--replay", tape, "--level", "1", "--headless", "--fixed-dt", "0.0333", "--seed", "7", "--data-dir", temp.File("b"));
        Assert.True(replayed.ExitCode == 0, replayed.ToString());
        Assert.Equal(line, replayed.Output.Trim());
    }

    [DisplayFact]
    public void InTheWindowTheBotWinsLevelOneAsHeadlessAndTheScreenshotIsOfTheResults()
    {
        using var temp = new TempFolder();
        string shot = temp.File("end.png");
        var headless = ProgramRun.Start("--autoplay", "--level", "1", "--headless", "--fixed-dt", "0.0333", "--data-dir", temp.File("a"));
        var windowed = ProgramRun.Start("--autoplay", "--level", "1", "--fixed-dt", "0.0333", "--data-dir", temp.File("b"), "--screenshot", shot);
        Assert.True(windowed.ExitCode == 0, windowed.ToString());
        // Without this check, two runs that both lost in the same way would pass the comparison
        // below.
        Assert.StartsWith("level 1: won in ", windowed.Output.Trim());
        Assert.Equal(headless.Output.Trim(), windowed.Output.Trim());
        // The results panel over the arena: not one flat colour.
        Assert.True(Picture.Load(shot).DistinctColours() > 50, "the last frame is (nearly) one flat colour");
    }

    [Fact]
    public void TheBotWinsAPortalMissionLevelHeadless()
    {
        using var temp = new TempFolder();
        var run = ProgramRun.Start("--autoplay", "--mission-level", "2", "--headless", "--fixed-dt", "0.0333", "--data-dir", temp.Path);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Matches(@"^mission level 2: won in \d+\.\d s, health \d+$", run.Output.Trim());
    }

    [Fact]
    public void ARunCutShortByAFrameLimitSaysNotFinished()
    {
        using var temp = new TempFolder();
        // 30 frames of 0.0333 s make 0.999 s, printed with one decimal as 1.0. Running out of
        // frames is not an error, so the exit code is still 0.
        var run = ProgramRun.Start("--autoplay", "--level", "3", "--headless", "--fixed-dt", "0.0333", "--frames", "30", "--data-dir", temp.Path);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("level 3: not finished at 1.0 s", run.Output.Trim());
    }

    [Fact]
    public void AReplayOfSomethingElseIsRefusedWithTheReason()
    {
        using var temp = new TempFolder();
        // The file exists and is readable, so the refusal has to come from its content, not from a
        // failed open.
        File.WriteAllText(temp.File("notes.txt"), "shopping list\n");
        var run = ProgramRun.Start("--replay", temp.File("notes.txt"), "--level", "1", "--headless", "--data-dir", temp.Path);
        Assert.Equal(LaunchParse.BadUsage, run.ExitCode);
        Assert.Contains("cannot be read: not an input tape", run.Error);
    }
}
