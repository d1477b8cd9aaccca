/*
 * Plays the whole level with its real HUD, robot and opponents to the points where play stops or
 * the scene changes. PlayLevel brings a level into play; from there a test either fights with
 * KillOne, which steers and shoots, or sets a health value to zero and lets the game react in the
 * following frames. Results are read from the HUD, the static GameController counts, the store and
 * the time scale. Scene changes and the results screen take time, so they are awaited with
 * StepUntil before anything is asserted.
 */
using System.Numerics;
using Triform.Game.content.hud;
using Triform.Game.content.levels;
using Triform.Game.content.menu;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Input;

namespace Triform.Game.Tests.level_play;

/// <summary>The real level scene's other ends: the robot destroyed, pause, and leaving by restart, home and next.</summary>
public class LevelOutcomeTests : WholeLevelTest
{
    private void PlayLevel(int level)
    {
        OpenLevel(level);
        Host.Press(HudNames.Play);
        Host.Step();
        if (Host.IsShown(HudNames.SlideClose)) Host.Press(HudNames.SlideClose);
    }

    [Fact]
    public void TheRobotDestroyedShowsTheFailScreenInThatFrameAndStopsTime()
    {
        PlayLevel(1);
        Host.Step(10);
        // Kept from before the fail, so that the check below is made on the very object that was
        // in play.
        var robot = Robot;
        // As the last of the opponents' shots leaves it.
        RobotGun.health = 0f;
        // A single frame must be enough for the screen, the hidden robot and the stopped clock
        // alike.
        Host.Step();

        Assert.True(Host.IsShown(HudNames.FailPanel));
        Assert.False(Host.IsShown(HudNames.Ingame));
        Assert.False(robot.ActiveInScene);
        Assert.Equal(0f, Engine.Time.TimeScale);
        Assert.Contains(AnalyticsLines(), l => l.Contains("\"event\":\"Level_Failed\",\"values\":{\"GamePlay\":1}"));
        Assert.DoesNotContain(AnalyticsLines(), l => l.Contains("Level_Complete"));
    }

    [Fact]
    public void PauseFreezesTheClockTheOpponentsAndTheShots()
    {
        PlayLevel(1);
        Host.Hold(InputNames.Fire);
        var target = Standing(Robot.Transform.Position)[0];
        // The condition also does the driving: each time it is evaluated it steers the robot one
        // step further, and it turns true on arrival. Fire stays held, and stopping 6 m outside
        // the usual fighting distance still lets a bolt be caught in flight.
        Host.StepUntil(() => SteerRobot(target.Transform.Position, FightRange + 6f), 30f, "the robot near an opponent");
        Host.StepUntil(() => Shots().Count > 0, 2f, "a bolt in flight");

        Host.Press(HudNames.Pause);
        Assert.True(Host.IsShown(HudNames.PausePanel));
        float clock = Hud.time;
        var opponents = Positions(Standing(Vector3.Zero));
        var shots = Positions(Shots());
        // Frames go on being stepped while the game is paused, so anything that ignores the
        // stopped time scale would show up as a moved position.
        Host.StepSeconds(3f);

        Assert.Equal(clock, Hud.time);
        Assert.Equal(opponents, Positions(Standing(Vector3.Zero)));
        Assert.Equal(shots, Positions(Shots()));

        Host.Press(HudNames.Resume);
        Host.StepSeconds(1.5f);
        // The clock must go on from where it froze: 1.5 s after resuming it shows 1.5 s more, with
        // none of the 3 paused seconds added.
        Assert.Equal(clock + 1.5f, Hud.time, 2);
        Assert.NotEqual(shots, Positions(Shots()));
    }

    [Fact]
    public void RestartReloadsTheLevelWithItsCountersBackAtZero()
    {
        PlayLevel(1);
        KillOne();
        Assert.Equal(1, GameController.total_killed_enemies);

        Host.Press(HudNames.Pause);
        Host.Press(HudNames.PauseRestart);
        // The start panel has to be up and the loading panel gone; either one alone could be true
        // while the reload is still under way.
        Host.StepUntil(() => Host.IsShown(HudNames.StartPanel) && !Host.IsShown(HudNames.LoadingPanel), 10f, "the level's start panel again");
        // Its start steps run with its first frame.
        Host.Step();

        Assert.Equal(GameScenes.Level, Engine.Scenes.ActiveName);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.Equal(0, GameController.total_killed_enemies);
        Assert.Equal(0, GameController.killed_mouse);
        Assert.Equal(3, GameController.total_enemies);
        Host.Press(HudNames.Play);
        Host.Step();
        Assert.Equal(3, Standing(Vector3.Zero).Count);
        // One frame has run since play was pressed, so a clock carried over from the first round
        // would stand well above this.
        Assert.True(Hud.time < 0.1f, $"the clock at {Hud.time} s");
    }

    [Theory]
    [InlineData(HudNames.FailHome, false)]
    [InlineData(HudNames.SuccessHome, true)]
    [InlineData(HudNames.SuccessNext, true)]
    public void HomeAndNextGoToTheMenu(string button, bool won)
    {
        // A player who has seen the menu before: its first start's gift of coins is not what this measures.
        FirstRunDefaults.ApplyMainMenu(Store);
        PlayLevel(1);
        if (won)
        {
            while (Standing(Robot.Transform.Position).Count > 0) KillOne();
            Host.StepUntil(() => Host.IsShown(HudNames.SuccessPanel), 10f, "the results");
        }
        else
        {
            RobotGun.health = 0f;
            Host.Step();
        }
        // Read once the outcome is on screen and before the button is pressed, so the comparison
        // below covers only the way to the menu and the menu's own start.
        int coins = Store.GetInt(PreferenceKeys.coins);
        Host.Press(button);
        Host.StepUntil(() => Engine.Scenes.ActiveName == GameScenes.MainMenu, 10f, "the menu");
        // Gives the menu time to run its start steps, which could still touch the coins or the
        // level selection flag.
        Host.StepSeconds(6f);

        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.Equal(coins, Store.GetInt(PreferenceKeys.coins));
        // Next opens the menu on its level grid (once: the menu lowers the flag).
        Assert.Equal(button == HudNames.SuccessNext, Host.IsShown(MenuNames.LevelSelectionPanel));
        Assert.False(GameManager_1.is_level_selection);
    }

    [Fact]
    public void OnLevel3TheDronesComeWithTheLastGroundKillAndTheTotalWins()
    {
        PlayLevel(3);
        var wave = Engine.Objects.FindWithTag(Tags.Level)!.FindChild(LevelBuilder.DroneWave)!;
        var ground = Engine.Objects.FindWithTag(Tags.Level)!.FindChild(LevelBuilder.GroundOpponents)!;
        Assert.False(wave.ActiveSelf);
        // The count is taken beforehand because each fall removes a child; that is also why index
        // 0 is always the next one standing.
        int groundCount = ground.Children.Count;
        for (int i = 0; i < groundCount; i++)
        {
            Assert.False(wave.ActiveSelf);
            Fell(ground.Children[0]);
        }
        Assert.True(wave.ActiveSelf);
        Assert.True(GameController.is_dron_active);
        Assert.False(GameController.is_game_complete);
        int drones = wave.Children.Count;
        Assert.Equal(2, drones);
        for (int i = 0; i < drones; i++)
        {
            // Checked before each drone falls, so the win is shown to come with the last one and
            // not earlier.
            Assert.False(GameController.is_game_complete);
            Fell(wave.Children[0]);
        }
        Assert.True(GameController.is_game_complete);
        Host.StepUntil(() => Host.IsShown(HudNames.SuccessPanel), 10f, "the results");
        Assert.Equal("2", Host.FindLabel(HudNames.Earned("Dron")).PlainText);
        Assert.Equal((3 * LevelTable.Get(3)!.RewardFactor).ToString(), Host.FindLabel(HudNames.Reward).PlainText);
    }

    /// <summary>The robot brings down the nearest opponent with its gun.</summary>
    private void KillOne()
    {
        Host.Hold(InputNames.Fire);
        var target = Standing(Robot.Transform.Position)[0];
        var ai = target.GetComponent<AI_Contoller>()!;
        // Steering happens inside the condition, so the robot keeps following a moving target
        // until its death flag is up; 60 s without a kill fails the test.
        Host.StepUntil(() => { SteerRobot(target.Transform.Position, FightRange); return ai.isDiead; }, 60f, $"{target.Name} down");
        // Let go before the next frame, so that a following step or kill does not begin with the
        // gun already firing.
        Host.Release(InputNames.Fire);
        Host.Step();
    }

    /// <summary>An opponent's health runs out, as the last hit of any weapon leaves it.</summary>
    private void Fell(SceneObject opponent)
    {
        opponent.GetComponent<AI_Contoller>()!.Health = 0f;
        // The opponent's own update has to notice the empty health and remove the object, so the
        // wait ends when the object is gone, not when the value is set.
        Host.StepUntil(() => !Component.Present(opponent), 1f, $"{opponent.Name} gone");
    }

    private ingamegui Hud => Engine.Objects.FindWithTag(Tags.Ingamegui)!.GetComponent<ingamegui>()!;

    private List<SceneObject> Shots()
    {
        var shots = new List<SceneObject>();
        foreach (var e in Engine.Objects.FindAll<Triform.Platform.Packages.Effects.EffectSettings>()) shots.Add(e.Object);
        return shots;
    }

    /// <summary>
    /// Vector3 is a value type, so the list is a snapshot that later movement does not change. Two
    /// snapshots are compared entry by entry, which relies on the objects being found in the same
    /// order both times.
    /// </summary>
    private static List<Vector3> Positions(List<SceneObject> objects)
    {
        var at = new List<Vector3>();
        foreach (var o in objects) at.Add(o.Transform.Position);
        return at;
    }
}
