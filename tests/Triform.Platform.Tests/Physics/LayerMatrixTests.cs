/*
 * Checks that switching a pair of layers off stops touches between them and that switching it on
 * brings them back, while ray tests go on seeing both. Listeners write to the shared s.Journal as
 * "listener:event:other", so tests compare its strings and clear it before a new phase. A pair may
 * be named in either order of its two layers.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Platform.Tests.Physics;

public class LayerMatrixTests
{
    private const int Player = 8;
    private const int PlayerShot = 9;
    private const int Enemy = 10;
    private const int Fragment = 11;
    /// <summary>
    /// The expected log text "layers 40 and 12" spells this number out, so the two must change
    /// together.
    /// </summary>
    private const int Pickup = 12;

    private readonly PhysicsScene s = new();

    /// <summary>A small ball from just behind the shooter at 25 m/s: half a metre a step, so every step is swept.</summary>
    private SceneObject Fire(string name)
    {
        // The shooter fills x from -0.5 to 0.5, so a shot starting at -1 has to cross it to reach
        // the enemy.
        var shot = s.Sphere(name, new Vector3(-1f, 0f, 0f), 0.1f, layer: PlayerShot);
        PhysicsScene.AddBody(shot, new Vector3(25f, 0f, 0f));
        s.Listen(shot);
        return shot;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShotPassesItsShooterAndStillHitsItsTarget(bool shooterIsTrigger)
    {
        var shooter = s.Box("shooter", Vector3.Zero, new Vector3(1f, 2f, 1f), shooterIsTrigger, Player);
        s.Listen(shooter);
        var enemy = s.Box("enemy", new Vector3(6f, 0f, 0f), new Vector3(1f, 2f, 1f), layer: Enemy);
        s.Listen(enemy);
        s.World.SetLayersCollide(Player, PlayerShot, false);

        var shot = Fire("shot");
        s.Host.StepUntil(() => s.Journal.Contains("enemy:contact:shot"), 1f, "the shot reaches the enemy");
        Assert.DoesNotContain(s.Journal, e => e.Contains("shooter", StringComparison.Ordinal));
        // The enemy's face is at 5.5 and the shot's radius is 0.1, so its centre stops near 5.4.
        Assert.InRange(shot.Transform.Position.X, 5f, 5.5f); // stopped at the enemy's face, not at the shooter
        // Ray tests go by their own masks.
        Assert.True(s.World.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out var hit, 20f, LayerMask.Of(Player), hitTriggers: true));
        Assert.Same(shooter, hit.Object);

        s.World.SetLayersCollide(PlayerShot, Player, true);
        s.Journal.Clear();
        var again = Fire("again");
        // A trigger reports enter and does not stop the shot; a solid box reports contact.
        string touch = shooterIsTrigger ? "shooter:enter:again" : "shooter:contact:again";
        s.Host.StepUntil(() => s.Journal.Contains(touch), 0.5f, "the shot meets its shooter again");
        if (!shooterIsTrigger) Assert.True(again.Transform.Position.X < -0.5f, $"a solid shooter stops it, at {again.Transform.Position.X}");
    }

    [Fact]
    public void AnOverlapBetweenLayersSwitchedOffEndsAndComesBackWhenTheyAreSwitchedOn()
    {
        var pickup = s.Box("pickup", Vector3.Zero, Vector3.One, trigger: true, layer: Pickup);
        s.Listen(pickup);
        var fragment = s.Sphere("fragment", Vector3.Zero, 0.2f, layer: Fragment);
        PhysicsScene.AddBody(fragment);
        Assert.True(s.World.LayersCollide(Pickup, Fragment)); // everything touches everything until told otherwise
        s.Steps(3);
        Assert.Contains("pickup:stay:fragment", s.Journal);

        s.World.SetLayersCollide(Fragment, Pickup, false);
        Assert.False(s.World.LayersCollide(Pickup, Fragment));
        s.Journal.Clear();
        s.Steps(1);
        // One step after the switch the overlap ends with a single exit, although neither object
        // has moved.
        Assert.Equal(new[] { "pickup:exit:fragment" }, s.Journal);
        s.Journal.Clear();
        s.Steps(10);
        Assert.Empty(s.Journal);

        s.World.SetLayersCollide(40, Pickup, true); // not a layer: refused, nothing changes
        s.Steps(1);
        Assert.Empty(s.Journal);
        Assert.Equal(1, s.LogLines("layers 40 and 12"));

        s.World.SetLayersCollide(Pickup, Fragment, true);
        s.Journal.Clear();
        s.Steps(2);
        // The first step begins the overlap anew with enter and the second continues it with stay.
        Assert.Equal(new[] { "pickup:enter:fragment", "pickup:stay:fragment" }, s.Journal);
    }
}
