/*
 * Fires the real bolt at walkers built in a yard and checks what it hits and what the hit costs.
 * The first test watches a spawned bolt through a probe and reads the opponent's health; the
 * second checks that the shape made for bolts has no part in collisions, so it cannot push the
 * walker about.
 */
using System.Numerics;
using Triform.Game.Tests.combat;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.content.opponents;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;

namespace Triform.Game.Tests.opponents;

/// <summary>
/// The player's bolt homes on an opponent's origin, which is a walker's feet; it must strike the walker on the way
/// down there, not the floor in front of it, from every distance the weapon aims at.
/// </summary>
public class WalkerHitTests : GameTest
{
    [Theory]
    [InlineData(AssigningEnemy.mouse, 12f)]
    [InlineData(AssigningEnemy.mouse, 45f)]
    [InlineData(AssigningEnemy.rebort, 30f)]
    [InlineData(AssigningEnemy.monkey, 12f)]
    [InlineData(AssigningEnemy.monkey, 45f)]
    public void ABoltAimedAtAWalkersFeetStrikesTheWalker(AssigningEnemy kind, float distance)
    {
        var yard = new OpponentYard();
        var at = new Vector3(0f, 0f, distance);
        var opponent = yard.Opponent(kind, at, at);
        var bolt = WeaponKit.Build(yard.Engine).Bolt;
        // The target is set on the template before Spawn, so the spawned bolt has it from its
        // first frame.
        bolt.GetComponent<EffectSettings>()!.Target = opponent.Object;
        var probe = new ReportProbe();
        probe.Watch(yard.Engine.Spawn(bolt, new Vector3(0.5f, 1.45f, 0.45f), Quaternion.Identity));

        yard.StepUntil(() => probe.Reports.Count > 0, "the bolt lands", 3f);

        var (handlers, hit, _) = Assert.Single(probe.Reports);
        Assert.NotNull(hit.Object);
        // The struck collider is traced to its body's object, so a hit on the floor or on anything
        // else fails here.
        Assert.Same(opponent.Object, hit.Collider!.AttachedBody!.Object);
        Assert.True(handlers > 0);
        // Damage is taken once per handler run, so the loss follows the count the probe reported.
        Assert.Equal(100f - ProjectileHitHandler.DamagePerRun * handlers, opponent.Health, 3);
    }

    [Fact]
    public void TheShapeTheBoltsStrikeTouchesNothingSoTheWalkerStillStandsClearOfTheFloor()
    {
        var yard = new OpponentYard();
        var opponent = yard.Opponent(AssigningEnemy.monkey, Vector3.Zero, Vector3.Zero);
        var hitBox = opponent.Object.FindChild(OpponentBuilder.HitBoxName)!;
        Assert.Equal(CollisionLayers.RayTargets, hitBox.Layer);
        // All 32 layers are tried, so a layer newly set to collide with RayTargets fails here by
        // number.
        for (int layer = 0; layer < 32; layer++) Assert.False(yard.Engine.Physics.LayersCollide(CollisionLayers.RayTargets, layer), $"layer {layer}");
        yard.Wait(1f);
        Assert.Equal(0f, opponent.Transform.Position.Y, 3);
    }
}
