/*
 * Checks the refusal to open a window at two levels: DisplayProbe called directly for its wording,
 * then the whole program started with the same kind of display value for its exit status, error
 * output and untouched data folder.
 */
using Triform.Game.game_state;
using Triform.Desktop.Hosting;
using Triform.Desktop.Tests.Support;

namespace Triform.Desktop.Tests;

/// <summary>Starting the window where no display answers: a sentence and status 1, never a crash.</summary>
public class NoDisplayTests
{
    // Display numbers of xvfb-run -a start at 99, so nothing answers at 77 here.
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":77", "no X server answers at DISPLAY=:77")]
    [InlineData(":77.0", "no X server answers at DISPLAY=:77.0")]
    [InlineData("localhost:77", "no X server answers at DISPLAY=localhost:77")]
    public void AnUnreachableDisplayIsFoundBeforeAnyWindow(string? display, string problem)
    {
        // Null and empty share one sentence; any other value is repeated in the message exactly as
        // given, screen suffix and host included.
        Assert.Equal(problem, DisplayProbe.Problem(display));
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":77", "no X server answers at DISPLAY=:77")]
    public void TheWindowModeSaysWhatIsMissingInOneLineAndExitsWith1(string? display, string problem)
    {
        using var temp = new TempFolder();
        var run = ProgramRun.StartOnDisplay(display, "--scene", GameScenes.Sandbox, "--frames", "2", "--data-dir", temp.File("data"));
        Assert.True(run.ExitCode == 1, run.ToString());
        // The whole error output is compared, so any extra line, such as a stack trace, fails the
        // test.
        Assert.Equal($"triform: no display: {problem}; the window needs an X display (or xvfb-run), and --headless runs without one",
            run.Error.TrimEnd());
        Assert.False(Directory.Exists(temp.File("data")), "nothing is opened for a run that cannot start");

        // The counterpart: the same display value and scene succeed without a window, which shows
        // that only the window needs the display.
        var headless = ProgramRun.StartOnDisplay(display, "--scene", GameScenes.Sandbox, "--headless", "--frames", "2", "--fixed-dt", "0.02", "--data-dir", temp.File("data"));
        Assert.True(headless.ExitCode == 0, headless.ToString());
    }
}
