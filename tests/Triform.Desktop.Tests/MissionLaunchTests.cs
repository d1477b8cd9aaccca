/*
 * Checks the --mission-level option from parsing to its effect on a stored game. The first two
 * tests look at the parser and at the session made from its options; the third plays a level to
 * its end without a window, stepping the engine by hand through Frames, Click and Kill; the last
 * starts the real program. What a run saved is read by opening a new session on the same data
 * folder, so each session is closed before the next one opens there.
 */
using System.Numerics;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;
using Triform.Game.content.mission;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Game.mission_mode;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests;

/// <summary>Starting the program straight on a mission level.</summary>
public class MissionLaunchTests
{
    /// <summary>
    /// A null level marks a value that must be refused. The cases hold both ends of the range,
    /// their neighbours 10 and -1, a word and a fraction; -1 must get the range message as well,
    /// although it starts with a dash like an option.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("9", 9)]
    [InlineData("10", null)]
    [InlineData("-1", null)]
    [InlineData("two", null)]
    [InlineData("2.5", null)]
    public void TheMissionLevelIsTakenFromZeroToNine(string value, int? level)
    {
        var error = new StringWriter();
        var parse = LaunchParser.Parse(["--mission-level", value], TextWriter.Null, error);
        if (level != null)
        {
            Assert.Equal(level, parse.Options!.MissionLevel);
            return;
        }
        // A refusal gives no options, exit code 2 and a message on the error writer, so the caller
        // can stop before any session is made.
        Assert.Null(parse.Options);
        Assert.Equal(2, parse.ExitCode);
        Assert.StartsWith("triform: --mission-level takes a whole number from 0 to 9", error.ToString());
    }

    /// <summary>
    /// Naming a scene changes only where the program starts; level 4 is stored in both cases. It is
    /// in the store as soon as Create returns, since no scene is loaded here.
    /// </summary>
    [Theory]
    [InlineData(null, GameScenes.MissionLevel)]
    [InlineData("sandbox", "sandbox")]
    public void TheLevelIsStoredAndTheMissionSceneOpensUnlessASceneIsNamed(string? scene, string expected)
    {
        using var temp = new TempFolder();
        var session = GameSession.Create(new LaunchOptions { MissionLevel = 4, Scene = scene, DataDir = temp.Path, Headless = true }, TextWriter.Null)!;
        Assert.Equal(expected, session.StartScene.Name);
        Assert.Equal(4, session.Services.Store.GetInt(PreferenceKeys.Level));
        session.Services.Close();
    }

    /// <summary>
    /// The mission menu writes 9 under "UnlockedLevels" on every visit, so a lower unlock level can only be played
    /// from a store prepared beforehand and a level opened straight from the command line.
    /// </summary>
    [Fact]
    public void WinningTheHighestOpenLevelFromTheCommandLineOpensTheNext()
    {
        using var temp = new TempFolder();
        var prepare = GameSession.Create(new LaunchOptions { Scene = GameScenes.Sandbox, DataDir = temp.Path, Headless = true }, TextWriter.Null)!;
        prepare.Services.Store.SetInt(PreferenceKeys.UnlockedLevels, 2);
        prepare.Services.Close();

        // A fresh start of the program: the statics of any earlier run in this process point into its engine.
        GamePlayManager.GM = null;
        SoundManager.SM = null;
        var session = GameSession.Create(new LaunchOptions { MissionLevel = 2, DataDir = temp.Path, Headless = true }, TextWriter.Null)!;
        var engine = session.Engine;
        session.LoadStartScene();
        // The play button is looked up only after the scene has had two frames, and GM is read
        // after that, since it was set to null above.
        Frames(engine, 2);
        Click(engine, MissionHud.PlayButton);
        var gm = GamePlayManager.GM!;
        Kill(engine);
        // With the first opponents beaten the level is not over: the player is notified, and has
        // to change to the drone and pass the portal.
        Assert.True(gm.isNotified);
        Click(engine, MissionControls.HumanoidToDrone);
        // 120 frames of 1/60 second give the change of form two seconds before isDrone is checked.
        Frames(engine, 120);
        Assert.True(gm.isDrone);
        // RingHeight lifts the drone from the portal's base to the middle of the ring, so the next
        // frames find it inside the portal.
        gm.drown_player[1]!.Transform.Position = gm.EV[2].Portal!.Transform.Position + new Vector3(0f, PortalModel.RingHeight, 0f);
        Frames(engine, 3);
        // Opponents are searched for afresh on each call, so this one also reaches any that have
        // appeared since the first.
        Kill(engine);
        Assert.True(gm.isLevelComplete);
        // A little over two seconds pass between the win and the close, before the saved values
        // are read back.
        Frames(engine, 130);
        session.Services.Close();

        var reopened = GameSession.Create(new LaunchOptions { Scene = GameScenes.Sandbox, DataDir = temp.Path, Headless = true }, TextWriter.Null)!;
        var store = reopened.Services.Store;
        // Unlocked levels go from 2 to 3, the earnings reach 400 in a folder that began without
        // any, and the chosen level stays 2.
        Assert.Equal((3, 400, 2), (store.GetInt(PreferenceKeys.UnlockedLevels), store.GetInt(PreferenceKeys.TotalEarnings), store.GetInt(PreferenceKeys.Level)));
        reopened.Services.Close();
    }

    [Fact]
    public void TheRealProgramRefusesAMissionLevelOutOfRangeAndStoresOneInRange()
    {
        var refused = ProgramRun.Start("--headless", "--mission-level", "12");
        Assert.Equal(2, refused.ExitCode);
        Assert.Contains("--mission-level takes a whole number from 0 to 9", refused.Error);

        using var temp = new TempFolder();
        // Five frames are enough, as the level is stored at start-up. The log proves which scene
        // was loaded, and the reopened store proves that the level was written to disk.
        var run = ProgramRun.Start("--headless", "--frames", "5", "--fixed-dt", "0.02", "--mission-level", "3", "--data-dir", temp.Path);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("scene 'gameplay_new 1' loaded", File.ReadAllText(temp.File("triform.log")));
        var reopened = GameSession.Create(new LaunchOptions { Scene = GameScenes.Sandbox, DataDir = temp.Path, Headless = true }, TextWriter.Null)!;
        Assert.Equal(3, reopened.Services.Store.GetInt(PreferenceKeys.Level));
        reopened.Services.Close();
    }

    private static void Frames(Engine engine, int n)
    {
        for (int i = 0; i < n; i++) engine.Frame(1f / 60f);
    }

    /// <summary>
    /// A button that isn't shown throws at once, which names the missed step instead of letting a
    /// later assertion fail. The two frames let the game react before the caller looks.
    /// </summary>
    private static void Click(Engine engine, string button)
    {
        var b = engine.Ui.FindShown<UiButton>(button) ?? throw new InvalidOperationException($"no shown button '{button}'");
        b.Click();
        Frames(engine, 2);
    }

    /// <summary>
    /// Only sets the health to zero; the game notices the deaths in the frames that follow, so
    /// checks belong after this call.
    /// </summary>
    private static void Kill(Engine engine)
    {
        foreach (var o in engine.Objects.FindAll<AI_Contoller>()) o.Health = 0f;
        Frames(engine, 2);
    }
}
