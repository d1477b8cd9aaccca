/*
 * Runs one townsperson round a three-point path and checks its walk, its choice of pace, its death
 * and its return. Each test builds the walker on a fresh yard, steps or waits, then reads its
 * fields, its animator flags and what it left in the scene. Where the distance to a point or to
 * the player must be exact, the test switches the agent off so that the walker stays put while its
 * own logic goes on.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.content.movers;
using Triform.Game.content.sounds;
using Triform.Game.game_state;
using Triform.Game.opponents;

namespace Triform.Game.Tests.opponents;

/// <summary>Townsfolk on their paths: walking, running near the player, shot down, and back.</summary>
public class WalkerTests : GameTest
{
    private static readonly Vector3[] Path = [new(0f, 0f, 0f), new(8f, 0f, 0f), new(8f, 0f, 8f)];

    private readonly MoverYard yard = new();

    [Fact]
    public void ItWalksItsPointsInOrderRoundAndRound()
    {
        var walker = Walker();
        var order = new List<int>();
        int heading = walker.count;
        for (int frame = 0; frame < 50 * 60 && order.Count < 4; frame++)
        {
            yard.Step();
            if (walker.count == heading) continue;
            // The heading being left is recorded, not the new one, so the list holds points
            // reached. It begins with 1 because the walker is already bound for point 1 before its
            // first frame.
            order.Add(heading);
            heading = walker.count;
        }
        Assert.Equal([1, 2, 0, 1], order);
    }

    /// <summary>Put a distance from the point it walks to, with its agent off: it takes the next point only within 1 unit.</summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1f, true)]
    [InlineData(1.01f, false)]
    public void ItTakesTheNextPointWithinOneUnitOfThePointItWalksTo(float away, bool advances)
    {
        var walker = Walker();
        // One step lets the walker start up before its agent is turned off and it is moved.
        yard.Step();
        walker.naveagent!.Enabled = false;
        // It is put short of point 1 on the first leg: with 1.01 it stands at x = 6.99 and must
        // keep its heading.
        walker.Transform.Position = Path[1] + new Vector3(-away, 0f, 0f);
        yard.Step();
        Assert.Equal(advances ? 2 : 1, walker.count);
        Assert.Same(walker.drons_moves_point[advances ? 2 : 1], walker.temp);
    }

    /// <summary>Before play starts it keeps the distance it had (400 at first); after, it runs within 15 m of the player.</summary>
    [Theory]
    [InlineData(false, 5f, false)]
    [InlineData(true, 5f, true)]
    [InlineData(true, 15f, true)]
    [InlineData(true, 20f, false)]
    [InlineData(true, -1f, false)]
    public void ItRunsWhileThePlayerIsNearAndWalksOtherwise(bool started, float playerAt, bool runs)
    {
        // This flag is static, so it belongs to no one walker; it is set before the first step so
        // that no frame runs with another value.
        GameController.is_start_game = started;
        var walker = Walker();
        // A negative playerAt means that no player is ever handed to the walker.
        if (playerAt >= 0f) walker.active_player(yard.Player(new Vector3(0f, 0f, playerAt)).Object);
        // Held at the path's first point, the origin, the walker is exactly playerAt from the
        // player, who stands on the Z axis.
        walker.naveagent!.Enabled = false;
        yard.Step(2);
        // The real distance is expected only when play has started and there is a player;
        // otherwise NoPlayer stays.
        Assert.Equal(started ? (playerAt >= 0f ? playerAt : moving_car.NoPlayer) : moving_car.NoPlayer, walker.playerdistance, 3);
        Assert.Equal(runs, walker.animator!.GetBool(MoverNames.Running));
        Assert.Equal(!runs, walker.animator.GetBool(MoverNames.walking));
        // Dividing by the walker's own speed leaves the bare pace factor, whatever speed it was
        // given.
        float pace = walker.naveagent.Speed / walker.speed;
        Assert.Equal(runs ? walker.run_pace : walker.walk_pace, pace, 3);
        // The flags are right after two steps; the animator gets five more to change state.
        yard.Step(5);
        Assert.Equal(runs ? "Run" : "Walk", walker.animator.CurrentStateName);
    }

    /// <summary>However often it is hit, it dies once and leaves one reward.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void AShotKillsItOnceLeavingOneRewardAndBlood(int hits)
    {
        var walker = Walker();
        yard.Wait(1f);
        var at = walker.Transform.Position;
        // No step runs between the hits, so the walker must refuse the second one at once and not
        // from the next frame.
        for (int i = 0; i < hits; i++) walker.Object.SendMessage(ProjectileHitHandler.Die);
        Assert.Equal(1, yard.Count(MedikitTemplate.Name));
        Assert.Equal(1, yard.Count(BloodTemplate.Name));
        var reward = yard.Engine.Objects.FindByName(MedikitTemplate.Name)!;
        Assert.Equal(at + Vector3.UnitY, reward.Transform.Position);
        Assert.True(walker.animator!.GetBool(MoverNames.Die));
        Assert.Equal(1, yard.Heard(SoundBank.Hit));
        yard.Wait(1f);
        Assert.Equal("Dead", walker.animator.CurrentStateName);
        Assert.True(Vector3.Distance(at, walker.Transform.Position) < 0.01f, "the body slid on along its path");
    }

    [Fact]
    public void ItGoesOffThreeSecondsAfterDyingAndWalksOnFifteenSecondsLaterWithDieCleared()
    {
        var walker = Walker();
        yard.Wait(1f);
        walker.Die();
        var fell = walker.Transform.Position;
        // The waits bracket both moments: 2.9 and 3.1 s around its going off, then 17.9 and 18.1 s
        // around its return, 3 + 15 s after death.
        yard.Wait(2.9f);
        Assert.True(walker.Object.ActiveSelf);
        yard.Wait(0.2f);
        Assert.False(walker.Object.ActiveSelf);
        yard.Wait(14.8f);
        Assert.False(walker.Object.ActiveSelf);
        yard.Wait(0.2f);
        Assert.True(walker.Object.ActiveSelf);
        Assert.False(walker.stop_moving);
        Assert.False(walker.animator!.GetBool(MoverNames.Die));
        yard.Wait(2f);
        Assert.Equal("Walk", walker.animator.CurrentStateName);
        Assert.True(Vector3.Distance(fell, walker.Transform.Position) > 1f, "it came back but stood");

        // Back, it can be shot again, and pays again.
        walker.Die();
        // Two, because the first reward still lies there; nobody has picked it up.
        Assert.Equal(2, CountRewards());
    }

    private int CountRewards()
    {
        int n = 0;
        // Only root objects are looked at, so a reward placed under a parent would not be counted.
        foreach (var o in yard.Engine.Objects.Roots)
        {
            if (o.Name == MedikitTemplate.Name) n++;
        }
        return n;
    }

    private moving_car Walker() => MoverBuilder.Civilian(yard.Group, yard.Routes, "walker 1", Path, yard.Arms);
}
