/*
 * Checks the static kill counters, level targets and phase flags of GameController. CountKill
 * raises the total, the counter of the kind and, for ground kinds, the ground total;
 * ResetForLevelStart sets the targets and clears the counts. These values are shared by the whole
 * process and survive a scene load, so the tests also pin down which of them a new level or a
 * starting component clears.
 */
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Logging;
using Triform.Platform.Scenes;

namespace Triform.Game.Tests.game_state;

public class GameControllerTests : GameTest
{
    /// <summary>
    /// Field names for Killed to look up. Using nameof turns a renamed counter into a compile error
    /// instead of a failed lookup while the test runs.
    /// </summary>
    private static readonly string[] KillCounters =
    [
        nameof(GameController.killed_dron), nameof(GameController.killed_wasper), nameof(GameController.killed_mouse),
        nameof(GameController.killed_rebort), nameof(GameController.killed_monkey),
    ];

    /// <summary>
    /// Each kind with the number scenes use for it, the per-kind counter a kill raises, and whether it is a
    /// ground kill.
    /// </summary>
    public static TheoryData<AssigningEnemy, int, string, bool> Kinds => new()
    {
        { AssigningEnemy.dron, 0, nameof(GameController.killed_dron), false },
        { AssigningEnemy.wesper, 1, nameof(GameController.killed_wasper), false },
        { AssigningEnemy.mouse, 2, nameof(GameController.killed_mouse), true },
        { AssigningEnemy.rebort, 3, nameof(GameController.killed_rebort), true },
        { AssigningEnemy.monkey, 4, nameof(GameController.killed_monkey), true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AKillCountsByItsKind(AssigningEnemy kind, int number, string counter, bool ground)
    {
        Assert.Equal(number, (int)kind);
        Assert.True(GameController.CountKill(kind));
        // A second kill tells a counter that adds up from one that is merely set to 1.
        Assert.True(GameController.CountKill(kind));

        Assert.Equal(2, GameController.total_killed_enemies);
        Assert.Equal(ground ? 2 : 0, GameController.total_killed_ground);
        // Goes through all five counters, so a kill booked under a wrong kind as well as the right
        // one is noticed.
        foreach (var name in KillCounters)
        {
            Assert.Equal(name == counter ? 2 : 0, Killed(name));
        }
    }

    [Fact]
    public void AValueThatIsNoKindCountsNothing()
    {
        var host = new HeadlessHost();
        // A cast lets any number into an enum variable. 7 lies outside the kinds 0 to 4, so the
        // call must return false, count nothing and log the number.
        Assert.False(GameController.CountKill((AssigningEnemy)7, host.Engine.Log));
        Assert.Equal(0, GameController.total_killed_enemies);
        Assert.True(host.Engine.Log.Contains("opponent kind 7 does not exist"));
    }

    [Fact]
    public void LevelStartPublishesTargetsZeroesCountersAndLeavesTheOutcomeFlags()
    {
        GameController.is_dron_active = true;
        GameController.is_game_complete = true;
        GameController.is_game_fail = true;
        GameController.is_start_game = true;
        // One kill of each kind makes the total 5 and the ground total 3, so the zeros checked
        // below can only come from the reset.
        foreach (var kind in Enum.GetValues<AssigningEnemy>()) GameController.CountKill(kind);

        // The seven numbers all differ, so two swapped targets would show. The kinds add up to 15
        // while 12 is passed as the total, which proves that the total is taken as given and not
        // summed.
        GameController.ResetForLevelStart(level_total_enemies: 12, ground_enemy_count: 8, level_total_drons: 4,
            level_total_wesper: 1, level_total_mouse: 2, level_total_reboat: 3, level_total_monkey: 5);

        Assert.Equal(12, GameController.total_enemies);
        Assert.Equal(8, GameController.total_groun_enemies);
        Assert.Equal(0, GameController.total_killed_enemies);
        Assert.Equal(0, GameController.total_killed_ground);
        Assert.Equal((4, 1, 2, 3, 5), (GameController.total_drons, GameController.total_wesper, GameController.total_mouse,
            GameController.total_reboat, GameController.total_monkey));
        foreach (var name in KillCounters) Assert.Equal(0, Killed(name));
        Assert.False(GameController.is_dron_active);
        Assert.True(GameController.is_game_complete);
        Assert.True(GameController.is_game_fail);
        Assert.True(GameController.is_start_game);
    }

    [Fact]
    public void StartingInASceneEndsTheDronePhaseOfTheLastLevel()
    {
        GameController.is_dron_active = true;
        var host = new HeadlessHost(new EngineOptions
        {
            CatchComponentFaults = false,
            Scenes = new SceneList().Add("level", e => e.Create("controller").AddComponent<GameController>()),
        });
        host.Load("level");
        // Loading only builds the scene. The component starts with the first step, and until then
        // the flag left from the last level still stands.
        Assert.True(GameController.is_dron_active); // not before the component starts

        host.Step(1);
        Assert.False(GameController.is_dron_active);
    }

    /// <summary>
    /// The counters are public static fields, so the lookup needs no instance and null is passed as
    /// the target. A name that matches no such field makes the test fail with an exception.
    /// </summary>
    private static int Killed(string field) => (int)typeof(GameController).GetField(field)!.GetValue(null)!;
}
