/*
 * Checks how a command line becomes LaunchOptions or a refusal, and what a session then does with
 * those options. The tests work at three depths: the Parse helper runs LaunchParser with string
 * writers, other tests hand ready-made options straight to GameSession.Create or GalleryRun.Run
 * without the parser, and the last two start the real program and read its exit code and error
 * text. A refusal by the parser means null options, status 2 and a message starting with "triform:
 * ". Sessions that open are closed by hand through Services.Close, and their data goes to a
 * temporary folder.
 */
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;
using Triform.Game.game_state;

namespace Triform.Desktop.Tests;

public class LaunchTests
{
    /// <summary>
    /// Collects both output streams in fresh writers, so a test sees just the text of its own call.
    /// Called without arguments it passes an empty array, which stands for a bare command line.
    /// </summary>
    private static (LaunchParse Parse, string Out, string Err) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var parse = LaunchParser.Parse(args, output, error);
        return (parse, output.ToString(), error.ToString());
    }

    /// <summary>
    /// The strings of a row are gathered into the args array, so a row is one whole command line.
    /// The rows cover missing values, blank values, text that is not a number, numbers out of range
    /// and stray words. "1920X1080" is refused while "1920x1080" is accepted further down, so the
    /// separator must be a small x.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--seed", "1.5")]
    [InlineData("--fixed-dt", "0")]
    [InlineData("--fixed-dt", "-0.1")]
    [InlineData("--fixed-dt", "NaN")]
    [InlineData("--fixed-dt", "2")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--random-input", "x")]
    [InlineData("--print-writes", "yes")]
    [InlineData("--level", "0")]
    [InlineData("--level", "16")]
    [InlineData("--level", "x")]
    [InlineData("stray-word")]
    [InlineData("--window", "1920")]
    [InlineData("--window", "1920x")]
    [InlineData("--window", "100x100")]
    [InlineData("--window", "1920X1080")]
    public void BadCommandLinesExitWithStatus2AndSayWhatIsAccepted(params string[] args)
    {
        var (parse, _, err) = Parse(args);
        Assert.Null(parse.Options);
        Assert.Equal(2, parse.ExitCode);
        Assert.StartsWith("triform: ", err);
        // The refusal has to carry the list of accepted flags as well as the complaint, whichever
        // argument was wrong.
        foreach (var flag in new[] { "--data-dir", "--seed", "--scene", "--frames", "--screenshot", "--fixed-dt", "--headless", "--level" })
        {
            Assert.Contains(flag, err);
        }
    }

    [Fact]
    public void GoodCommandLineIsReadAsGiven()
    {
        // "-7" must be read as the value of --seed although it starts with a dash, and "a.PNG"
        // shows that the case of the extension does not matter, whereas "shot.jpg" is refused
        // above.
        var (parse, _, err) = Parse("--data-dir", "/tmp/x", "--seed", "-7", "--scene", "sandbox", "--frames", "12",
            "--screenshot", "a.PNG", "--fixed-dt", "0.02", "--headless", "--level", "3", "--window", "1920x1080", "--print-writes", "--random-input", "9");
        Assert.Equal("", err);
        // Two separate instances are compared as wholes, so this relies on LaunchOptions having
        // value equality. An option the parser set by mistake would differ from its default here
        // and fail the test.
        Assert.Equal(new LaunchOptions
        {
            DataDir = "/tmp/x", Seed = -7, Scene = "sandbox", Frames = 12, Screenshot = "a.PNG", FixedDt = 0.02f, Headless = true, Level = 3,
            Window = new WindowSize(1920, 1080), PrintWrites = true, RandomInput = 9,
        }, parse.Options);
        Assert.Equal(new LaunchOptions(), Parse().Parse.Options);
    }

    /// <summary>
    /// Rows sit on both sides of the limits; a null refusal means the value must be accepted. For
    /// example 320x180 passes and 319x180, one pixel narrower, is refused. 99999999999 does not fit
    /// in an int and must give the same range message as 0, not an exception.
    /// </summary>
    [Theory]
    [InlineData("--frames", "2147483647", null)]
    [InlineData("--frames", "1", null)]
    [InlineData("--frames", "99999999999", "--frames takes a whole number from 1 to 2147483647")]
    [InlineData("--frames", "0", "--frames takes a whole number from 1 to 2147483647")]
    [InlineData("--seed", "-2147483648", null)]
    [InlineData("--seed", "-99999999999", "--seed takes a whole number from -2147483648 to 2147483647")]
    [InlineData("--level", "1", null)]
    [InlineData("--level", "15", null)]
    [InlineData("--level", "16", "--level takes a whole number from 1 to 15")]
    [InlineData("--level", "three", "--level takes a whole number from 1 to 15")]
    [InlineData("--window", "320x180", null)]
    [InlineData("--window", "1920x1080", null)]
    [InlineData("--window", "319x180", "--window takes WIDTHxHEIGHT in pixels, e.g. 1920x1080, at least 320x180 and at most 16384 a side")]
    [InlineData("--window", "-1280x720", "--window takes WIDTHxHEIGHT in pixels, e.g. 1920x1080, at least 320x180 and at most 16384 a side")]
    [InlineData("--window", "1280x99999", "--window takes WIDTHxHEIGHT in pixels, e.g. 1920x1080, at least 320x180 and at most 16384 a side")]
    public void NumbersAreTakenUpToTheLimitsTheRefusalNames(string flag, string value, string? refusal)
    {
        var (parse, _, err) = Parse(flag, value);
        if (refusal == null)
        {
            Assert.Equal("", err);
            Assert.NotNull(parse.Options);
        }
        else
        {
            // The flag list follows the complaint, hence StartsWith; the closing \n proves that
            // the first line ends exactly there. Line endings are normalised first because the
            // writer uses the platform's own.
            Assert.StartsWith($"triform: {refusal}\n", err.ReplaceLineEndings("\n"));
        }
    }

    [Theory]
    [InlineData("--headless")]
    [InlineData("--scene", "sandbox")]
    [InlineData("--level", "3")]
    [InlineData("--mission-level", "2")]
    [InlineData("--frames", "10")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--data-dir", "/tmp/x")]
    public void TheGalleryRefusesWhatWouldChangeItsWayThroughTheScreens(params string[] other)
    {
        // The extra flag comes after a valid gallery request, so the refusal can be due to the
        // combination alone. other[0] is the flag without its value, which is what the message
        // must name.
        var (parse, _, err) = Parse(["--gallery", "screens", .. other]);
        Assert.Null(parse.Options);
        Assert.Equal(2, parse.ExitCode);
        Assert.StartsWith($"triform: --gallery plays its own way through the screens; it cannot be used with {other[0]}\n", err.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void TheGalleryTakesItsFolderWithAWindowSizeSeedAndFrameTime()
    {
        var (parse, _, err) = Parse("--gallery", "docs/screens", "--window", "640x360", "--seed", "3", "--fixed-dt", "0.05");
        Assert.Equal("", err);
        Assert.Equal(new LaunchOptions { Gallery = "docs/screens", Window = new WindowSize(640, 360), Seed = 3, FixedDt = 0.05f }, parse.Options);
    }

    [Fact]
    public void AGalleryFolderThatCannotBeMadeIsRefusedBeforeAWindowOpens()
    {
        using var temp = new TempFolder();
        // "file" is an ordinary file, so a folder "file/screens" beneath it cannot be created. The
        // run reports this with status 1, unlike the status 2 of a refused command line.
        File.WriteAllText(temp.File("file"), "");
        var error = new StringWriter();
        int status = Triform.Desktop.Gallery.GalleryRun.Run(new LaunchOptions { Gallery = temp.File("file/screens") }, TextWriter.Null, error);
        Assert.Equal(1, status);
        Assert.Contains("pictures cannot be saved there", error.ToString());
        Assert.Contains("is a file, not a folder", error.ToString());
    }

    [Fact]
    public void HelpListsTheFlagsAndExitsWithZero()
    {
        // Help goes to the normal output and also yields null options, so a caller has to look at
        // ExitCode, not at the missing options, to tell it from a refusal.
        var (parse, output, _) = Parse("--help");
        Assert.Null(parse.Options);
        Assert.Equal(0, parse.ExitCode);
        Assert.Contains("--fixed-dt", output);
        Assert.Contains("SECONDS", output);
    }

    /// <summary>
    /// Digits are read as an index into the scene list and other text as a name; with nothing
    /// asked, the result is the same as for index 0.
    /// </summary>
    [Theory]
    [InlineData(null, "intro")]
    [InlineData("0", "intro")]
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
    [InlineData(null, "Gameplay")]
    [InlineData("sandbox", "sandbox")]
    public void ALevelOpensTheLevelSceneOnItUnlessAnotherSceneIsNamed(string? scene, string expected)
    {
        using var temp = new TempFolder();
        // level_no is static and may still hold a value from another test. Clearing it first makes
        // the 3 found below proof that Create set it.
        GameManager_1.level_no = 0;
        var session = GameSession.Create(new LaunchOptions { Level = 3, Scene = scene, DataDir = temp.Path }, TextWriter.Null)!;
        Assert.Equal(expected, session.StartScene.Name);
        Assert.Equal(3, GameManager_1.level_no);
        session.LoadStartScene();
        // The level's objects are looked up after one frame has run, because loading alone does
        // not build the level. With the sandbox no object may carry the level tag, even though
        // level_no is 3 there too.
        session.Engine.Frame(0.02f);
        Assert.Equal(expected == "Gameplay" ? "Level 3" : null, session.Engine.Objects.FindWithTag(Tags.Level)?.Name);
        session.Services.Close();
    }

    [Theory]
    [InlineData("70")]
    [InlineData("-1")]
    [InlineData("nowhere")]
    [InlineData("")]
    public void UnknownSceneIsRefusedWithTheBuildList(string asked)
    {
        var error = new StringWriter();
        // An empty name is refused like an unknown one, while null means the default scene. The
        // list that comes with the refusal pairs an index with a name, as in "0  intro", so the
        // user can pick either.
        Assert.Null(GameSession.Create(new LaunchOptions { Scene = asked }, error));
        Assert.Contains($"no scene '{asked}'", error.ToString());
        Assert.Contains("0  intro", error.ToString());
        Assert.Contains("  sandbox", error.ToString());
    }

    /// <summary>
    /// The {0} in a reason is filled with the temporary folder's path in the assertion. The rows
    /// stand for a parent that is a file, a target that is itself a folder, and a place where the
    /// system lets no file be made.
    /// </summary>
    [Theory]
    [InlineData("blocker/shot.png", "'{0}/blocker' is a file, not a folder")]
    [InlineData("taken.png", "it is a folder")]
    [InlineData("/proc/shot.png", "it cannot be made there")]
    public void AScreenshotThatCannotBeWrittenIsRefusedBeforeTheRun(string shot, string why)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("blocker"), "a file where a folder should be");
        Directory.CreateDirectory(temp.File("taken.png"));
        // A rooted path such as /proc/shot.png is used as it stands; the others are placed inside
        // the temporary folder, next to the obstacles just created.
        var path = Path.IsPathRooted(shot) ? shot : temp.File(shot);
        var error = new StringWriter();
        Assert.Null(GameSession.Create(new LaunchOptions { Scene = GameScenes.Sandbox, Screenshot = path, DataDir = temp.File("data") }, error));
        Assert.StartsWith($"triform: --screenshot '{path}' cannot be written: {string.Format(why, temp.Path)}", error.ToString());
        // One line in all: unlike a parser refusal, this one brings no list of flags.
        Assert.Single(error.ToString().TrimEnd().Split('\n'));
        Assert.False(Directory.Exists(temp.File("data")), "nothing is opened for a run that cannot start");

        // Without a window there is no picture to save, so the path is not asked about.
        var headless = GameSession.Create(new LaunchOptions { Scene = GameScenes.Sandbox, Screenshot = path, DataDir = temp.File("data"), Headless = true }, TextWriter.Null);
        Assert.NotNull(headless);
        headless.Services.Close();
    }

    [Fact]
    public void AScreenshotInAFolderStillToBeMadeIsFineAndLeavesNoFileBehind()
    {
        using var temp = new TempFolder();
        var shot = temp.File("shots/deeper/a.png");
        var session = GameSession.Create(new LaunchOptions { Scene = GameScenes.Sandbox, Screenshot = shot, DataDir = temp.File("data") }, TextWriter.Null);
        Assert.NotNull(session);
        session.Services.Close();
        // Create itself makes the missing folders on the way to the picture. No frame was drawn,
        // so a file at the path could come just from testing whether it can be written, and none
        // may remain.
        Assert.True(Directory.Exists(temp.File("shots/deeper")));
        Assert.False(File.Exists(shot));
    }

    [DisplayFact]
    public void TheRealProgramRefusesAnUnwritableScreenshotBeforeItsFirstFrame()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("blocker"), "");
        var run = ProgramRun.Start("--frames", "5", "--data-dir", temp.File("data"), "--screenshot", temp.File("blocker/a.png"));
        Assert.True(run.ExitCode == 2, run.ToString());
        // Equality instead of Contains shows that the program wrote nothing else to its error
        // stream before it stopped.
        Assert.Equal($"triform: --screenshot '{temp.File("blocker/a.png")}' cannot be written: '{temp.File("blocker")}' is a file, not a folder",
            run.Error.TrimEnd());
    }

    [Fact]
    public void TheRealProgramRefusesABadFlagWithStatus2()
    {
        var run = ProgramRun.Start("--frames", "-3");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--frames takes a whole number", run.Error);
        Assert.Contains("--data-dir", run.Error);
        // The parser's complaints and the unknown-scene message that GameSession.Create writes
        // must both end the process with status 2. The empty scene name checks that a blank
        // argument reaches the program as a value and is not taken for a missing one.
        var scene = ProgramRun.Start("--headless", "--scene", "moon");
        Assert.Equal(2, scene.ExitCode);
        Assert.Contains("no scene 'moon'", scene.Error);
        var empty = ProgramRun.Start("--headless", "--scene", "");
        Assert.Equal(2, empty.ExitCode);
        Assert.Contains("no scene ''", empty.Error);
        var level = ProgramRun.Start("--headless", "--level", "16");
        Assert.Equal(2, level.ExitCode);
        Assert.Contains("--level takes a whole number from 1 to 15", level.Error);
    }
}
