/*
 * Kills opponents by setting or lowering their Health and then steps the yard so that they notice
 * it. The results are read from the static counters of GameController, from the effects and sounds
 * left behind, and from a HudProbe that counts the calls made to the HUD. Tests that need a level
 * decision call Level to set the enemy totals and create the HUD and controller; the others leave
 * that out and look at the counters alone.
 */
using System.Numerics;
using Triform.Game.content.sounds;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;

namespace Triform.Game.Tests.opponents;

/// <summary>An opponent's death: what it leaves, how it is counted, and what the level is told.</summary>
public class KillCountTests : GameTest
{
    private readonly OpponentYard yard = new();

    [Theory]
    [InlineData(AssigningEnemy.dron, false)]
    [InlineData(AssigningEnemy.wesper, false)]
    [InlineData(AssigningEnemy.mouse, true)]
    [InlineData(AssigningEnemy.rebort, true)]
    [InlineData(AssigningEnemy.monkey, true)]
    public void OnlyWalkersCountTowardTheGround(AssigningEnemy kind, bool ground)
    {
        // Walkers and flyers get the same place and route, so the kind is the one thing that can
        // change the ground count. The total goes up by one for either.
        var opponent = yard.Opponent(kind, new Vector3(0f, 4f, 0f), new Vector3(0f, 4f, 0f), new Vector3(3f, 4f, 0f));
        yard.Step();
        opponent.Health = 0f;
        yard.Step();

        Assert.Equal(1, GameController.total_killed_enemies);
        Assert.Equal(ground ? 1 : 0, GameController.total_killed_ground);
    }

    [Fact]
    public void HealthOfExactlyZeroIsDeathAndTheBarKeepsItsLastFill()
    {
        var mouse = yard.Opponent(AssigningEnemy.mouse, Vector3.Zero, new Vector3(0f, 0f, 10f));
        mouse.Health = 40f;
        yard.Step();
        // A health of 40 fills 0.4 of the bar, so the bar runs over 100 points. The second step
        // must leave this fill as it was, since death comes before any redraw to zero.
        Assert.Equal(0.4f, mouse.EnergyBar!.FillAmount, 5);

        mouse.Health = 0f;
        yard.Step();

        Assert.True(mouse.isDiead);
        // The engine object is gone, but the C# reference to its component remains, which is why
        // isDiead and EnergyBar can still be read here.
        Assert.False(Component.Present(mouse.Object));
        Assert.Equal(0.4f, mouse.EnergyBar.FillAmount, 5);
        Assert.Equal(1, GameController.killed_mouse);
        Assert.Equal(1, yard.Heard(SoundBank.Blast));
        Assert.Single(yard.Engine.Objects.FindAll<EffectLifetime>());
    }

    [Fact]
    public void TwoHitsInOneStepAndAHitWhileDyingCountOneKill()
    {
        var level = Level(totalEnemies: 5);
        var robot = yard.Opponent(AssigningEnemy.rebort, Vector3.Zero, new Vector3(0f, 0f, 10f));
        var hitter = yard.Engine.Create("hitter").AddComponent<Hitter>();
        hitter.Target = robot;
        hitter.Damage = 60f;
        yard.Step();

        // The first two hits take 120 health within one physics step, before the opponent can
        // react between them. The third waits in the hitter until isDiead is set and lands later,
        // in a late frame.
        hitter.HitsInNextStep = 2;
        hitter.LateHits = 1;
        yard.Wait(0.1f);

        // This proves that the late hit was really dealt. Without it the single kill below could
        // pass simply because the hit never came.
        Assert.Equal(0, hitter.LateHits);
        Assert.Equal(1, GameController.killed_rebort);
        Assert.Equal(1, GameController.total_killed_ground);
        Assert.Equal(1, GameController.total_killed_enemies);
        Assert.Equal(1, level.Redraws);
        Assert.Single(yard.Engine.Objects.FindAll<EffectLifetime>());
    }

    [Fact]
    public void TheKillThatReachesTheLevelsTotalCompletesIt()
    {
        var hud = Level(totalEnemies: 2);
        var first = yard.Opponent(AssigningEnemy.monkey, Vector3.Zero, new Vector3(0f, 0f, 10f));
        // One walker and one flyer make up the total of 2. The ground target also defaults to 2
        // but only one ground kill happens, so it is the overall total that completes the level.
        var second = yard.Opponent(AssigningEnemy.wesper, new Vector3(0f, 6f, 0f), new Vector3(0f, 6f, 0f));
        yard.Step();

        first.Health = -5f;
        yard.Step();
        Assert.False(GameController.is_game_complete);
        // The pairs hold redraws first and results second: each kill redraws the HUD, and only the
        // completing one asks for the results.
        Assert.Equal((1, 0), (hud.Redraws, hud.Results));

        second.Health = 0f;
        yard.Step();
        Assert.True(GameController.is_game_complete);
        Assert.Equal((2, 1), (hud.Redraws, hud.Results));
    }

    /// <summary>The mission scene has no main-mode level: its opponents count their kills and nothing is decided.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void WithoutAMainModeLevelAKillIsCountedAndDecidesNothing(bool controller, bool levelObject)
    {
        // The cases cover neither object, the controller alone and the tagged root alone. The two
        // together are never tried here, as that is closer to a real level.
        if (controller) yard.Engine.Create("controller").AddComponent<GameController>();
        if (levelObject) yard.Engine.Create("level root").Tag = Tags.Level;
        var mouse = yard.Opponent(AssigningEnemy.mouse, Vector3.Zero, new Vector3(0f, 0f, 10f));
        yard.Step();

        mouse.Health = 0f;
        yard.Step();

        Assert.Equal(1, GameController.total_killed_enemies);
        Assert.False(GameController.is_game_complete);
        Assert.Null(GameController.level_handle);
    }

    [Fact]
    public void AFailedLevelShowsItsResultsWhateverTheCounters()
    {
        // With a total of 0 and no kills the counters already match, which could pass for
        // completion. The failure flag has to win over that, so results are shown while the level
        // stays incomplete.
        var hud = Level(totalEnemies: 0);
        yard.Step();
        GameController.is_game_fail = true;

        GameController.check_game_point();

        Assert.Equal(1, hud.Results);
        Assert.False(GameController.is_game_complete);
    }

    private HudProbe Level(int totalEnemies) => HudProbe.InLevel(yard.Engine, totalEnemies);
}
