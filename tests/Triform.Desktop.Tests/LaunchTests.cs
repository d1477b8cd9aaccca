using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;

namespace Triform.Desktop.Tests;

public class LaunchTests
{
    private static (LaunchParse Parse, string Out, string Err) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var parse = LaunchParser.Parse(args, output, error);
        return (parse, output.ToString(), error.ToString());
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "1.5")]
    [InlineData("--fixed-dt", "0")]
    [InlineData("--fixed-dt", "-0.1")]
    [InlineData("--fixed-dt", "NaN")]
    [InlineData("--fixed-dt", "2")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--data-dir")]
    [InlineData("stray-word")]
    public void BadCommandLinesExitWithStatus2AndSayWhatIsAccepted(params string[] args)
    {
        var (parse, _, err) = Parse(args);
        Assert.Null(parse.Options);
        Assert.Equal(2, parse.ExitCode);
        Assert.StartsWith("triform: ", err);
        foreach (var flag in new[] { "--data-dir", "--seed", "--scene", "--frames", "--screenshot", "--fixed-dt", "--headless" })
        {
            Assert.Contains(flag, err);
        }
    }

    [Fact]
    public void GoodCommandLineIsReadAsGiven()
    {
        var (parse, _, err) = Parse("--data-dir", "/tmp/x", "--seed", "-7", "--scene", "sandbox", "--frames", "12",
            "--screenshot", "a.PNG", "--fixed-dt", "0.02", "--headless");
        Assert.Equal("", err);
        Assert.Equal(new LaunchOptions
        {
            DataDir = "/tmp/x", Seed = -7, Scene = "sandbox", Frames = 12, Screenshot = "a.PNG", FixedDt = 0.02f, Headless = true,
        }, parse.Options);
        Assert.Equal(new LaunchOptions(), Parse().Parse.Options);
    }

    [Fact]
    public void HelpListsTheFlagsAndExitsWithZero()
    {
        var (parse, output, _) = Parse("--help");
        Assert.Null(parse.Options);
        Assert.Equal(0, parse.ExitCode);
        Assert.Contains("--fixed-dt", output);
        Assert.Contains("SECONDS", output);
    }

    [Theory]
    [InlineData(null, "sandbox")]
    [InlineData("0", "Intro")]
    [InlineData("2", "Gameplay")]
    [InlineData("sandbox", "sandbox")]
    public void SceneIsFoundByNameOrIndex(string? asked, string expected)
    {
        using var temp = new TempFolder();
        var session = GameSession.Create(new LaunchOptions { Scene = asked, DataDir = temp.Path }, TextWriter.Null);
        Assert.Equal(expected, session!.StartScene.Name);
        session.Services.Close();
    }

    [Theory]
    [InlineData("70")]
    [InlineData("-1")]
    [InlineData("nowhere")]
    public void UnknownSceneIsRefusedWithTheBuildList(string asked)
    {
        var error = new StringWriter();
        Assert.Null(GameSession.Create(new LaunchOptions { Scene = asked }, error));
        Assert.Contains($"no scene '{asked}'", error.ToString());
        Assert.Contains("0  Intro", error.ToString());
        Assert.Contains("  sandbox", error.ToString());
    }

    [Fact]
    public void TheRealProgramRefusesABadFlagWithStatus2()
    {
        var run = ProgramRun.Start("--frames", "-3");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--frames takes a whole number", run.Error);
        Assert.Contains("--data-dir", run.Error);
        var scene = ProgramRun.Start("--headless", "--scene", "moon");
        Assert.Equal(2, scene.ExitCode);
        Assert.Contains("no scene 'moon'", scene.Error);
    }
}
