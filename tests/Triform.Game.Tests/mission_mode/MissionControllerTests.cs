/*
 * Plays one mission level from loading to its ending and checks what GamePlayManager, the HUD, the
 * cameras and the store show at each stage. A test opens the level scene for a stored level
 * number, presses play, then sets health, presses buttons or lets time pass, and steps the engine
 * so that the effect can appear. GM is the scene's GamePlayManager, while counters and flags such
 * as GameManager.EnemyDied and GameController.is_game_fail are static and are shared with the main
 * mode. Two tests load the scene by hand, because they must change a field between loading and the
 * first step.
 */
using System.Numerics;
using Triform.Game.content.combat;
using Triform.Game.content.mission;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Game.mission_mode;
using Triform.Platform.Core;
using static Triform.Game.content.mission.MissionHud;

namespace Triform.Game.Tests.mission_mode;

/// <summary>The mission level from its start to its end: start-up, placing, counters, the ending panels, pause and the buttons.</summary>
public class MissionControllerTests : MissionPlayTest
{
    [Fact]
    public void BeforePlayOnlyTheOverviewTheObjectiveAndThePlayButtonShow()
    {
        OpenMission(2);

        Assert.Same(Find(MissionScene.UiCamera), Engine.Render.MainCamera!.Object);
        Assert.True(Shows(PlayButton));
        Assert.True(Shows(ObjectivePanel));
        Assert.False(Shows(ObjectButton));
        Assert.False(Shows(Hud));
        Assert.Equal("none", FormShown());
        Assert.All(GM.Levels, l => Assert.False(l!.ActiveSelf));
        // A level without a portal has null in this list, so a missing entry counts as hidden.
        Assert.All(GM.dron_array, d => Assert.False(d?.ActiveSelf ?? false));
        Assert.Empty(Opponents());
        // The total is the sum of both kinds: 5 robots and 2 drones make the 7 that must fall on
        // level 2.
        Assert.Equal((5, 2, 7, 3), (GM.EV[2].RobotToKill, GM.EV[2].DronToKill, GameManager.Total_Level_Enemy, GameManager.HealthKitToPic));
        Assert.Equal(("5", "2", "0"), (GM.enemyCounter_Text!.Text, GM.Enemy_DronesTokill!.Text, GM.Enemy_Killed!.Text));
    }

    /// <summary>Each start form comes in at its level's start point, seen through its own camera, with the opponents aimed at it.</summary>
    [Theory]
    [InlineData(0, "robot")]
    [InlineData(1, "car")]
    [InlineData(3, "drone")]
    public void PlayPlacesTheStartingFormAtTheStartPointAndAimsTheOpponentsAtIt(int level, string form)
    {
        OpenMission(level);
        Assert.Equal(MissionLevelTable.Objective(MissionLevelTable.All[level]), GM.Obj_text!.Text);
        Play();

        // The last arm stands for the drone, the only other form the rows name.
        var body = form switch { "robot" => Robot, "car" => Car, _ => Drone };
        Assert.Equal(form, FormShown());
        Assert.True(GM.Levels[level]!.ActiveSelf);
        Assert.Same(body, GM.current_obj);
        var start = GM.Player_Positions[level]!.Transform.Position;
        // Half a metre of slack is allowed here; the test of level 3 below asks for the exact
        // start point.
        Assert.True(Vector3.Distance(start, body.Transform.Position) < 0.5f, $"{form} starts at {start}, is at {body.Transform.Position}");
        Assert.Equal(form == "robot", Shows(GM.cons!.Name));
        Assert.Equal((form == "robot", form == "drone"), (GM.isRobot, GM.isDrone));
        Assert.Equal(form == "robot", GM.is_shoot_player_active);
        Assert.NotSame(GM.ui_camera, Engine.Render.MainCamera?.Object);
        Assert.NotEmpty(Opponents());
        // The opponents must aim at the very body in use, since the three forms are separate
        // objects and only one of them is shown.
        Assert.All(Opponents(), o => Assert.Same(body, o.Player));
        Assert.True(GameController.is_start_game);
        Assert.True(Shows(Hud));
        Assert.False(Shows(PlayButton));
    }

    /// <summary>Enter is both the play key and the robot's way up as a drone: one press only starts play.</summary>
    [Fact]
    public void EnterStartsPlayWithoutTakingTheRobotUp()
    {
        OpenMission(0);
        // The key stays down over two steps, so a robot that also listened to it would have had
        // time to begin its change into the drone.
        Hold(Platform.Input.InputNames.Submit);
        Step(2);
        Release(Platform.Input.InputNames.Submit);
        Step(2);
        Assert.True(GM.is_playing);
        Assert.False(GM.is_start_animation);
        Assert.Equal("robot", FormShown());
    }

    [Fact]
    public void LevelThreeShowsItsObjectiveAndStartsAtItsStartPoint()
    {
        OpenMission(3);
        Assert.Equal(GM.Objective_Texts[3], GM.Obj_text!.Text);
        // Robots rise by one a level from 3 on level 0, so the objective of level 3 names 6.
        Assert.Contains("6", TextOf(ObjectiveText));
        Play();
        Assert.True(GM.Levels[3]!.ActiveSelf);
        // Compares each level's state with whether it is the chosen one, so a second level left
        // active fails as well.
        Assert.All(GM.Levels, l => Assert.Equal(l == GM.Levels[3], l!.ActiveSelf));
        Assert.Equal(GM.Player_Positions[3]!.Transform.Position, Drone.Transform.Position);
    }

    /// <summary>
    /// A number below the list plays the first level and one above it the last, so 42 plays level
    /// 9; 7 lies inside and stays 7. Only GM.Level_Number is clamped, while the store goes on
    /// holding 42.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(42, 9)]
    [InlineData(7, 7)]
    public void AStoredLevelOutsideTheListsIsClampedAndTheStoreKeepsIt(int stored, int played)
    {
        OpenMission(stored);
        Play();
        Assert.Equal(played, GM.Level_Number);
        Assert.True(GM.Levels[played]!.ActiveSelf);
        Assert.Equal(stored, Store.GetInt(PreferenceKeys.Level));
        // Reading the store at the end would miss a value written and then put back, so the
        // journal of writes is searched too. The test's own write, for example "Level=42", is the
        // one value allowed for this key.
        Assert.DoesNotContain(Store.Writes, w => w.StartsWith(PreferenceKeys.Level + "=", StringComparison.Ordinal) && w != $"Level={stored}");
    }

    [Fact]
    public void TheClockCountsUpAndTheMedikitsLandOnTheirPoints()
    {
        OpenMission(5);
        var kits = Engine.Objects.FindAll<Item_Pickup>();
        // The kits are there before play starts, as many as the level's record asks for.
        Assert.Equal(GM.EV[5].HealthKitToPic, kits.Length);
        Assert.All(kits, k => Assert.Contains(k.Transform.Position, GM.HealthKitPos));
        Play();
        Assert.Equal("00:00", TextOf(TimeText));
        // Just over one second, so the clock has passed its first full second without coming near
        // the next. The 60 seconds below bring it to about 61, shown as 01:01.
        Wait(1.05f);
        Assert.Equal("00:01", TextOf(TimeText));
        Wait(60f);
        Assert.Equal("01:01", GM.timeText!.Text);
    }

    /// <summary>Two robot kills on a level set to two: the complete panel two seconds later, and the pay.</summary>
    [Fact]
    public void KillingTheLevelsTotalCompletesItAfterTwoSecondsAndPays()
    {
        Store.SetInt(PreferenceKeys.Level, 0);
        Open(GameScenes.MissionLevel);
        // The record is changed before the first step, so the level starts with a total of 2
        // although three robots stand in it. One robot is therefore still alive when the level is
        // won.
        Engine.Objects.FindFirst<GamePlayManager>()!.EV[0].TotalEnemyTokill = 2;
        Step();
        Play();
        var robots = Opponents();
        Assert.Equal(3, robots.Length);

        robots[0].Health = 0f;
        Step(2);
        // The text on the HUD and both static counters must move together, and one kill of two
        // must not end the level.
        Assert.Equal(("1", 1, 1), (TextOf(RobotsKilled), GameManager.RobotKilled, GameManager.EnemyDied));
        Assert.False(GM.isLevelComplete);
        robots[1].Health = 0f;
        Step(2);
        Assert.True(GM.isLevelComplete);
        Assert.Equal("none", FormShown());
        Assert.False(Shows(GM.cons!.Name));
        Assert.Same(Find(MissionScene.UiCamera), Engine.Render.MainCamera!.Object);
        Assert.False(GameManager_1.is_player_sound);

        // The two waits bracket the delay of two seconds: nothing shows after 1.9, the panel is
        // there after 2.05. The balance is still 0 at the first check, so the pay comes with the
        // panel and not with the last kill.
        Wait(1.9f);
        Assert.False(Shows(CompletePanel));
        Assert.Equal(0, Store.GetInt(PreferenceKeys.TotalEarnings));
        Wait(0.15f);
        Assert.True(Shows(CompletePanel));
        Assert.False(Shows(Hud));
        // The store starts without earnings because the mission menu, which sets the balance, was
        // not visited. What is read is the score of level 0 alone.
        Assert.Equal(200, Store.GetInt(PreferenceKeys.TotalEarnings));
        Assert.Equal("+200", TextOf(RewardText));
        Assert.All(GM.Levels, l => Assert.False(l!.ActiveSelf));

        // The third robot is no longer there to count: the level is over once.
        Wait(3f);
        Assert.Equal(200, Store.GetInt(PreferenceKeys.TotalEarnings));
    }

    /// <summary>
    /// Winning level 2 while it is the highest open one opens level 3. With 5 already open nothing
    /// is taken back, and after level 9 there is no further level to open.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3)]
    [InlineData(2, 5, 5)]
    [InlineData(9, 9, 9)]
    public void WinningTheHighestOpenLevelOpensTheNext(int level, int unlocked, int after)
    {
        Store.SetInt(PreferenceKeys.UnlockedLevels, unlocked);
        OpenMission(level);
        Play();
        WinLevel();
        Wait(2.1f);
        Assert.Equal(after, Store.GetInt(PreferenceKeys.UnlockedLevels));
        Assert.Equal(MissionLevelTable.All[level].Score, Store.GetInt(PreferenceKeys.TotalEarnings));
    }

    /// <summary>
    /// The player's body destroyed: the weapon blows it up and raises the main mode's fail flag, which is not left
    /// standing; the fail panel comes two seconds later.
    /// </summary>
    [Fact]
    public void ThePlayersDestructionFailsTheLevelOnceAfterTwoSeconds()
    {
        OpenMission(1);
        Play();
        // Health is kept by the weapon of each form, so the car dies through its own gun.
        Gun(Car).health = 0f;
        Step();

        Assert.True(GM.isLevelFail);
        // The flag is static and would outlive this scene, so the mission has to lower it again
        // within the same step.
        Assert.False(GameController.is_game_fail);
        Assert.Equal("none", FormShown());
        Assert.False(Shows(MissionControls.CarControls));
        // The health no longer reads zero after the step, so the same death is not found a second
        // time.
        Assert.Equal(1f, Gun(Car).health);
        Assert.False(GameManager_1.is_player_sound);
        Wait(1.9f);
        Assert.False(Shows(FailPanel));
        Wait(0.15f);
        Assert.True(Shows(FailPanel));
        Assert.False(Shows(CompletePanel));
        Assert.Equal(0, Store.GetInt(PreferenceKeys.TotalEarnings));

        // The main mode's next level is not failed by what happened here.
        Assert.False(GameController.is_game_fail);
        // The main mode's own check is run by hand: with no flag left over it completes nothing
        // and sets no level handle.
        GameController.check_game_point();
        Assert.False(GameController.is_game_complete);
        Assert.Null(GameController.level_handle);
    }

    /// <summary>The last kill and the player's destruction close together: one ending, whichever came first.</summary>
    [Theory]
    [InlineData("same step", FailPanel)]
    [InlineData("kill first", CompletePanel)]
    [InlineData("death first", FailPanel)]
    public void ALastKillAndADeathTogetherShowOnePanel(string order, string panel)
    {
        OpenMission(0);
        Play();
        var robots = Opponents();
        // Two of the three robots fall beforehand, so the third is the last kill in all three
        // orders.
        robots[0].Health = 0f;
        robots[1].Health = 0f;
        Step(2);
        // The steps between the two events decide which is seen first. With no step between them
        // both are found in the same one, and the row expects the player's death to win that tie.
        if (order == "kill first")
        {
            robots[2].Health = 0f;
            Step(2);
            Gun(Robot).health = 0f;
        }
        else if (order == "death first")
        {
            Gun(Robot).health = 0f;
            Step();
            robots[2].Health = 0f;
        }
        else
        {
            robots[2].Health = 0f;
            Gun(Robot).health = 0f;
        }
        Wait(2.5f);

        Assert.True(Shows(panel));
        Assert.False(Shows(panel == FailPanel ? CompletePanel : FailPanel));
        // Only a completed level pays, so a panel of one ending with the pay of the other is
        // caught too.
        Assert.Equal(panel == CompletePanel ? 200 : 0, Store.GetInt(PreferenceKeys.TotalEarnings));
    }

    /// <summary>Pausing shrinks the robot away (the car is left as it is), slows time to a crawl and silences play.</summary>
    [Theory]
    [InlineData(0, "robot")]
    [InlineData(1, "car")]
    public void PauseAndResume(int level, string form)
    {
        OpenMission(level);
        Play();
        var body = form == "robot" ? Robot : Car;
        var before = body.Transform.Position;

        Press(PauseButton);
        Assert.Equal(GamePlayManager.PausedTimeScale, Engine.Time.TimeScale);
        Assert.True(Shows(PausePanel));
        Assert.False(Shows(Hud));
        Assert.False(GameManager_1.is_player_sound);
        Assert.Same(Find(MissionScene.UiCamera), Engine.Render.MainCamera!.Object);
        // A robot of zero size counts as no form shown, while the car stays visible at its full
        // size.
        Assert.Equal(form == "robot" ? "none" : "car", FormShown());
        Assert.Equal(form == "robot" ? Vector3.Zero : Vector3.One, body.Transform.LossyScale);
        // At the paused scale a second of waiting does not bring the clock to its first full
        // second.
        Wait(1f);
        Assert.Equal("00:00", GM.timeText!.Text);

        Press(ResumeButton);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.Equal(form, FormShown());
        Assert.True(GameManager_1.is_player_sound);
        Assert.False(Shows(PausePanel));
        Assert.True(Shows(Hud));
        Assert.NotSame(GM.ui_camera, Engine.Render.MainCamera?.Object);
        // Growing back must not move the body to another place, such as the level's start point.
        Assert.True(Vector3.Distance(before, body.Transform.Position) < 0.5f);
    }

    [Fact]
    public void RestartPlaysTheSameLevelAgainAndHomeGoesBackToTheMissionMenu()
    {
        OpenMission(4);
        Play();
        Press(PauseButton);
        // The count is taken just before the press, so the restart must load the scene exactly
        // once. The scene's name alone could not show this, as it is the same before and after.
        int loads = Engine.Scenes.LoadCount;
        Press(PauseRestart);
        Assert.Equal(loads + 1, Engine.Scenes.LoadCount);
        Assert.Equal(GameScenes.MissionLevel, Engine.Scenes.ActiveName);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.True(GameManager_1.is_player_sound);
        Step();
        Assert.True(Shows(PlayButton));
        // The reloaded scene takes its level from the store again, so restarting plays level 4 and
        // not the first.
        Assert.Equal(4, GM.Level_Number);

        Play();
        Press(PauseButton);
        Press(PauseHome);
        Assert.Equal(GameScenes.MissionMenu, Engine.Scenes.ActiveName);
        // Time was slowed by the pause; if the scale were not put back, the menu would run at a
        // crawl.
        Assert.Equal(1f, Engine.Time.TimeScale);
    }

    [Fact]
    public void AClockSetBelowZeroStopsForGood()
    {
        Store.SetInt(PreferenceKeys.Level, 0);
        Open(GameScenes.MissionLevel);
        // The negative time is set before the first step. Two seconds of play must then leave it
        // at exactly -1, with the timer's flag down.
        Engine.Objects.FindFirst<GamePlayManager>()!.time = -1f;
        Step();
        Play();
        Wait(2f);
        Assert.False(GM.timerFlag);
        Assert.Equal(-1f, GM.time);
    }

    [Fact]
    public void AMedikitGivesTheFormInUseItsHealthBack()
    {
        OpenMission(0);
        Play();
        var gun = Gun(Robot);
        gun.health = 30f;
        // The kit appears 0.3 m from the robot, close enough to be picked up within the short
        // wait. It fills the health from 30 to 100 and is gone afterwards.
        var kit = Engine.Spawn(GM.healthKit!, Robot.Transform.Position + new Vector3(0f, 0f, 0.3f), Quaternion.Identity);
        Wait(0.2f);
        Assert.Equal(100f, gun.health);
        Assert.False(Component.Present(kit));
    }
}
