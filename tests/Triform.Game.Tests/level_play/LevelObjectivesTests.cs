/*
 * Checks the counts a level publishes in GameController and what check_game_point decides from
 * them: nothing yet, the drone wave, a win or a fail. Start builds the scene with a RecordingHud,
 * which logs redraws and outcomes, and puts a RecordingTarget on each opponent. Two tests reach
 * the decision through Kill, one opponent at a time; the others write the counts into the static
 * fields and call the decision directly. Play must be pressed and a frame stepped before either.
 */
using Triform.Game.content.levels;
using Triform.Game.game_state;

namespace Triform.Game.Tests.level_play;

/// <summary>The level's targets, the drone wave and the decision after each kill, in the real level scene.</summary>
public class LevelObjectivesTests : LevelPlayTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheLevelPublishesItsTargetsAndZeroesTheCountsOfTheLastOne(int number)
    {
        // What an earlier level left behind.
        GameController.is_dron_active = true;
        // One kill of each kind makes the per-kind counts non-zero, so the zeroes asserted below
        // can only come from the new level's start.
        foreach (var kind in Enum.GetValues<AssigningEnemy>()) GameController.CountKill(kind);
        GameController.total_enemies = 99;

        Start(number);

        var d = LevelTable.Get(number)!;
        Assert.Equal(d.total_enemies, GameController.total_enemies);
        Assert.Equal(d.Ground.Total, GameController.total_groun_enemies);
        Assert.Equal((d.DroneWave, d.Wasps, d.Ground.Mice, d.Ground.Robots, d.Ground.Monkeys),
            (GameController.total_drons, GameController.total_wesper, GameController.total_mouse, GameController.total_reboat, GameController.total_monkey));
        Assert.Equal((0, 0), (GameController.total_killed_enemies, GameController.total_killed_ground));
        Assert.Equal((0, 0, 0, 0, 0), (GameController.killed_dron, GameController.killed_wasper, GameController.killed_mouse,
            GameController.killed_rebort, GameController.killed_monkey));
        Assert.False(GameController.is_dron_active);
        Assert.Equal(1, Hud.Redraws);
    }

    [Fact]
    public void OnLevel1TheThirdKillCompletesTheLevelAndTheHudCountsEachKill()
    {
        Start(1);
        Press(StartPanel.PlayButton);
        Step();
        var ground = new List<Platform.Core.SceneObject>(Group(LevelBuilder.GroundOpponents));
        Kill(ground[0]);
        Kill(ground[1]);
        Assert.Empty(Hud.Outcomes);
        Kill(ground[2]);
        Assert.Equal(3, GameController.killed_mouse);
        // One redraw came with the start of the level, and each of the three kills adds its own.
        Assert.Equal(1 + 3, Hud.Redraws);
        // The ground and the total are both met by this kill: one outcome, the win.
        Assert.Equal([(true, false)], Hud.Outcomes);
    }

    [Fact]
    public void OnLevel3TheLastGroundKillReleasesTheWaveAtThePlayerAndTheLastDroneWins()
    {
        Start(3);
        Press(StartPanel.PlayButton);
        Step();
        var wave = FindTagged(Tags.Level).FindChild(LevelBuilder.DroneWave)!;
        // Drones and ground opponents are copied into lists because Kill destroys the object,
        // which takes it out of its group's children and would shift the indices.
        var drones = new List<Platform.Core.SceneObject>(wave.Children);
        var ground = new List<Platform.Core.SceneObject>(Group(LevelBuilder.GroundOpponents));
        // All but the last go down first, to show that the wave stays asleep until the ground is
        // completely cleared.
        for (int i = 0; i < ground.Count - 1; i++) Kill(ground[i]);
        Assert.False(wave.ActiveSelf);

        Kill(ground[^1]);
        Assert.True(wave.ActiveInScene);
        Assert.True(GameController.is_dron_active);
        Assert.False(GameController.is_game_complete);
        Assert.Empty(Hud.Outcomes);
        foreach (var d in drones)
        {
            Assert.True(d.ActiveInScene);
            // A released drone is told once to look for the player; the count is read again after
            // the next kill.
            Assert.Equal(1, Heard(d).PlayerChecks);
        }

        // Every later decision finds the ground down again and leaves the wave as it is.
        Kill(drones[0]);
        Assert.Equal(1, Heard(drones[1]).PlayerChecks);
        Assert.Empty(Hud.Outcomes);
        Kill(drones[1]);
        Assert.Equal([(true, false)], Hud.Outcomes);
        // Five on the ground and the two drones.
        Assert.Equal(7, GameController.total_killed_enemies);
    }

    /// <summary>
    /// Each row gives level, ground kills, total kills and fail flag, then the expected result.
    /// Level 3 has 5 ground opponents and 7 in all, so 5 and 5 releases the wave without an
    /// outcome, 4 and 7 wins on the total alone with the wave still asleep, and 5 and 7 does both.
    /// Level 1 needs 3: with 2 nothing happens, and in the last row the fail flag beats a total
    /// that is met.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 5, false, false, 0, true)]
    [InlineData(1, 3, 3, false, true, 1, false)]
    [InlineData(3, 4, 7, false, true, 1, false)]
    [InlineData(3, 5, 7, false, true, 1, true)]
    [InlineData(1, 2, 2, false, false, 0, false)]
    [InlineData(1, 3, 3, true, false, 1, false)]
    public void TheDecision(int level, int groundDown, int allDown, bool failed, bool complete, int outcomes, bool waveOut)
    {
        Start(level);
        Press(StartPanel.PlayButton);
        Step();
        // Set by hand after the start, which zeroes them, so combinations that play would hardly
        // produce can be tried.
        GameController.total_killed_ground = groundDown;
        GameController.total_killed_enemies = allDown;
        GameController.is_game_fail = failed;

        GameController.check_game_point();

        Assert.Equal(complete, GameController.is_game_complete);
        Assert.Equal(outcomes, Hud.Outcomes.Count);
        if (failed) Assert.Equal((false, true), Hud.Outcomes[0]);
        Assert.Equal(waveOut, FindTagged(Tags.Level).FindChild(LevelBuilder.DroneWave)!.ActiveSelf);
        Assert.Equal(waveOut, GameController.is_dron_active);
        // A fail lets go of the level handle; after a win or an undecided call it still points at
        // the running level.
        Assert.Same(failed ? null : Level, GameController.level_handle);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAMainLevelAndItsHudTheDecisionDoesNothingAndDropsTheFail(bool leftForASceneWithoutALevel)
    {
        // Either the level scene lacks its HUD, or the HUD's level has been left for the sandbox.
        Start(3, withHud: leftForASceneWithoutALevel);
        Press(StartPanel.PlayButton);
        Step();
        var wave = FindTagged(Tags.Level).FindChild(LevelBuilder.DroneWave)!;
        if (leftForASceneWithoutALevel)
        {
            Open(GameScenes.Sandbox);
            Step();
        }
        // Level 3's targets, met in full, together with a fail: with a level and a HUD in place
        // these values would give an outcome, so the silence below comes from what is absent.
        GameController.total_killed_ground = 5;
        GameController.total_killed_enemies = 7;
        GameController.is_game_fail = true;

        GameController.check_game_point();

        Assert.False(GameController.is_game_fail);
        Assert.False(GameController.is_game_complete);
        Assert.False(GameController.is_dron_active);
        if (leftForASceneWithoutALevel) Assert.Empty(Hud.Outcomes);
        else Assert.False(wave.ActiveSelf);
    }
}
