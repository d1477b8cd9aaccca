/*
 * Puts a guard drone at a fixed hover point and moves a player's flyer in, out or away, checking
 * what the drone looks at and when its gun fires. The drone's own state is read from isLooking and
 * Player, its weapon's from the GunFire component on the same object. Flyer builds the intruder
 * with the marked volume that the drone targets, and Spawned counts shots by their sounds. All
 * tests share one yard field, which xUnit creates anew for each test.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.movers;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;

namespace Triform.Game.Tests.opponents;

/// <summary>A guard drone and the player's flyer: it fires at the flyer's "Mosquito" volume inside its airspace, at nothing else.</summary>
public class GuardDroneTests : GameTest
{
    private static readonly Vector3 Hover = new(0f, 12f, 0f);

    private readonly MoverYard yard = new();

    [Fact]
    public void AFlyerComingInAndGoingOutMakesItPressThenReleaseItsFireAndKeepItsFacing()
    {
        var drone = MoverBuilder.GuardDrone(yard.Group, "guard drone 1", Hover, yard.Arms);
        var gun = drone.GetComponent<GunFire>()!;
        // The flyer starts 30 m away, outside the airspace. The next position is about 9.2 m from
        // the drone and must engage it, and the last, at 40 m, must release it.
        var flyer = Flyer(Hover + new Vector3(30f, 0f, 0f));
        yard.Wait(1f);
        Assert.False(gun.isFiring);
        Assert.Equal(0, yard.Count(GuardShotTemplate.Name));

        flyer.Transform.Position = Hover + new Vector3(8f, 2f, 4f);
        yard.Step(2);
        Assert.True(drone.isLooking);
        Assert.True(gun.isFiring);
        // The target is the marked child volume, not the flyer's root object, so comparing with
        // the flyer itself would fail.
        Assert.Equal(flyer.FindChild(GuardDroneBuilder.MosquitoName), drone.Player);
        yard.Step();
        var toFlyer = Vector3.Normalize(drone.Player!.Transform.Position - drone.Transform.Position);
        Assert.True(Vector3.Dot(drone.Transform.Forward, toFlyer) > 0.999f, "it does not face the flyer");
        yard.Wait(2f);
        int fired = Spawned();
        Assert.True(fired >= 2, $"{fired} bolts in 2 s of engagement");

        flyer.Transform.Position = Hover + new Vector3(40f, 0f, 0f);
        yard.Step(2);
        Assert.False(drone.isLooking);
        Assert.False(gun.isFiring);
        // The facing is taken after the release, so three more seconds with the flyer still in the
        // world must not turn the drone after it.
        var facing = drone.Transform.Rotation;
        fired = Spawned();
        yard.Wait(3f);
        Assert.Equal(fired, Spawned());
        Assert.Equal(facing, drone.Transform.Rotation);
    }

    [Fact]
    public void ItsBoltsHomeOnTheFlyerAndCostItTheirDamage()
    {
        MoverBuilder.GuardDrone(yard.Group, "guard drone 1", Hover, yard.Arms);
        var flyer = Flyer(Hover + new Vector3(6f, 1f, 6f));
        var gun = flyer.GetComponent<GunFire>()!;
        gun.health = 100f;
        yard.Wait(3f);
        float lost = 100f - gun.health;
        Assert.True(lost > 0f, "no bolt struck the flyer");
        // Each bolt takes its damage once, whatever the length of its flight.
        float bolts = lost / GuardShotTemplate.Damage;
        // Only a whole number of bolts may come out: a loss of three times the damage gives 3,
        // while a bolt that took just part of its damage would leave a fraction.
        Assert.Equal(MathF.Round(bolts), bolts, 3);
    }

    [Fact]
    public void ItNeverAimsAtOpponentsOnlyAtTheIntruder()
    {
        var drone = MoverBuilder.GuardDrone(yard.Group, "guard drone 1", Hover, yard.Arms);
        var gun = drone.GetComponent<GunFire>()!;
        var opponent = yard.Engine.Create("mouse 1");
        opponent.Tag = Tags.Enemy;
        // This opponent is about 3.6 m from the drone, closer than the flyer that comes later, so
        // distance alone cannot explain why it is ignored.
        opponent.Transform.Position = Hover + new Vector3(0f, -3f, 2f);
        yard.Wait(2f);
        // An opponent right under it draws no fire.
        Assert.Equal(0, yard.Count(GuardShotTemplate.Name));

        var flyer = Flyer(Hover + new Vector3(0f, 2f, 10f));
        var aimedAt = new HashSet<SceneObject?>();
        for (int frame = 0; frame < 100; frame++)
        {
            yard.Step();
            // Targets are gathered on every frame because a bolt may be gone by the end. The set
            // folds repeats together, and a bolt without a target would add a null and break the
            // final comparison.
            foreach (var bolt in yard.Engine.Objects.FindAll<EffectSettings>()) aimedAt.Add(bolt.Target);
        }
        var mosquito = flyer.FindChild(GuardDroneBuilder.MosquitoName);
        Assert.Same(mosquito, gun.Temp_Target);
        // Every bolt it fired, the very first too, flew at the intruder.
        Assert.Equal([mosquito], aimedAt);
    }

    [Fact]
    public void AnOpponentLookingForThePlayerTakesThePlayersWeaponNotAGuardDronesOne()
    {
        MoverBuilder.GuardDrone(yard.Group, "guard drone 1", Hover, yard.Arms);
        var flyer = Flyer(Hover + new Vector3(60f, 0f, 0f));
        // The guard drone and the flyer both carry a GunFire, and the drone is created first, so a
        // search that took any weapon it found could return the wrong owner.
        var opponent = yard.Engine.Create("wasp 1").AddComponent<AI_Contoller>();
        opponent.CheckPlayer = PlayerCheck.Drone;
        opponent.Check_Player();
        Assert.Same(flyer, opponent.Player);
    }

    [Fact]
    public void AFlyerDestroyedInsideItsAirspaceEndsTheFight()
    {
        var drone = MoverBuilder.GuardDrone(yard.Group, "guard drone 1", Hover, yard.Arms);
        var flyer = Flyer(Hover + new Vector3(5f, 0f, 0f));
        yard.Wait(0.5f);
        Assert.True(drone.isLooking);
        // The flyer disappears 5 m from the drone instead of flying out, so the fight has to end
        // without its position ever leaving the airspace.
        yard.Engine.DestroyNow(flyer);
        yard.Step(2);
        Assert.False(drone.isLooking);
        Assert.False(drone.GetComponent<GunFire>()!.isFiring);
    }

    /// <summary>
    /// Started shot sounds form a running total, so bolts that have already struck or expired still
    /// count. Two equal readings therefore mean that no shot fell between them.
    /// </summary>
    private int Spawned() => yard.Engine.Audio.Recording!.CountStarted(Triform.Game.content.sounds.SoundBank.Shot);

    /// <summary>The player's flyer: the player's body with its "Mosquito" volume round its middle.</summary>
    private SceneObject Flyer(Vector3 at)
    {
        var body = yard.Player(at).Object;
        GuardDroneBuilder.MarkMosquito(body, new Vector3(0f, 1f, 0f));
        return body;
    }
}
