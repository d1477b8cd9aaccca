/*
 * Checks the text of a finished run and how AutoPlayer arrives at it. The first test builds
 * PlayOutcome values directly; the other two run a level on a headless host, calling BeforeFrame
 * ahead of each Step until it returns false, and then read Watch.Outcome. Both set
 * GameManager_1.level_no before loading the scene and give the same number to the PlayTarget.
 */
using System.Globalization;
using Triform.Game.autoplay;
using Triform.Game.combat;
using Triform.Game.content;
using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;

namespace Triform.Game.Tests.autoplay;

/// <summary>The one line a bot's run ends with, and the watcher that decides it from the screen.</summary>
public class OutcomeLineTests : GameTest
{
    /// <summary>
    /// Seconds are rounded, not cut: 61.649 gives 61.6 and 30.96 gives 31.0. Health appears only in
    /// a won line.
    /// </summary>
    [Theory]
    [InlineData(false, 3, PlayResult.Won, 61.649f, 96, "level 3: won in 61.6 s, health 96")]
    [InlineData(false, 15, PlayResult.Won, 7f, 100, "level 15: won in 7.0 s, health 100")]
    [InlineData(false, 2, PlayResult.Lost, 30.96f, 0, "level 2: lost at 31.0 s")]
    [InlineData(false, 9, PlayResult.NotFinished, 300.04f, 55, "level 9: not finished at 300.0 s")]
    [InlineData(true, 0, PlayResult.Won, 42.25f, 73, "mission level 0: won in 42.3 s, health 73")]
    [InlineData(true, 9, PlayResult.Lost, 12f, 0, "mission level 9: lost at 12.0 s")]
    public void TheLineSaysTheOutcomeWithOneDecimalWhateverTheCulture(bool mission, int level, PlayResult result, float seconds, int health, string line)
    {
        var before = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a line formatted by the current culture would read
        // "61,6" and fail.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal(line, new PlayOutcome(new PlayTarget(mission, level), result, seconds, health).Line);
        }
        finally
        {
            // Put back even when the assertion throws, so later tests on this thread don't inherit
            // the German culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void ThePlayerDestroyedIsLostAtTheMomentTheFailScreenShows()
    {
        var host = new HeadlessHost(new EngineOptions { Scenes = SceneCatalog.Create(), CatchComponentFaults = false }, BotRun.FrameTime);
        GameManager_1.level_no = 1;
        host.Load(GameScenes.LevelIndex);
        var bot = new AutoPlayer(host.Engine, PlayTarget.Main(1));
        // The count is tested first, so BeforeFrame is not called a ninety-first time here.
        for (int i = 0; i < 90 && bot.BeforeFrame(); i++) host.Step();
        Assert.False(bot.Done, bot.Watch.Outcome?.Line);
        // The test, not the bot, reaches into the scene: a blast that takes all of the robot's health.
        host.Engine.Objects.FindByName(LevelForms.RobotBodyName)!.GetComponent<GunFire>()!.health = 0f;
        while (bot.BeforeFrame()) host.Step();
        var outcome = bot.Watch.Outcome!.Value;
        Assert.Equal(PlayResult.Lost, outcome.Result);
        // Ninety frames pass before the health is zeroed, and one more must run before the loss is
        // seen, hence 91 frame times.
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"level 1: lost at {90 * BotRun.FrameTime + BotRun.FrameTime:0.0} s"), outcome.Line);
    }

    [Fact]
    public void AWatcherWithoutThePlayerReportsNotFinishedOnceTheLimitIsPast()
    {
        var host = new HeadlessHost(new EngineOptions { Scenes = SceneCatalog.Create(), CatchComponentFaults = false }, 0.1f);
        GameManager_1.level_no = 1;
        host.Load(GameScenes.LevelIndex);
        // With plays off nothing steers the robot, leaving the time limit to end the run.
        var watcher = new AutoPlayer(host.Engine, PlayTarget.Main(1), plays: false);
        int frames = 0;
        while (watcher.BeforeFrame())
        {
            host.Step();
            frames++;
        }
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"level 1: not finished at {TimeLimits.Main(1) + 0.1f:0.0} s"), watcher.Watch.Outcome!.Value.Line);
        // Two steps of slack cover the frame that crosses the limit and the rounding error of
        // summing 0.1.
        Assert.InRange(frames, TimeLimits.Main(1) / 0.1f, TimeLimits.Main(1) / 0.1f + 2);
    }
}
