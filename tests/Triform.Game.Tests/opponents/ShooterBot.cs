using System.Numerics;
using Triform.Game.combat;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Navigation;

namespace Triform.Game.Tests.opponents;

/// <summary>
/// A plain player for the level test, using only what a player has: it walks toward the nearest soldier standing
/// (else the nearest car on the road), faces it and holds its trigger down while it is near. Its fire goes where it
/// faces (soldiers are no opponents its weapon would pick).
/// </summary>
public sealed class ShooterBot : Component
{
    public Enemy[] Soldiers = [];
    public cars_mover[] Cars = [];
    public NavAgent? Legs;
    public GunFire? Gun;

    /// <summary>It holds its fire until its target is this near, so a soldier sees it coming.</summary>
    public float FireRange = 15f;

    /// <summary>How near it walks up to a soldier (outside its firing range would be safer, but it must hit).</summary>
    public float Closeness = 12f;

    private Transform? target;

    protected override void OnFrame()
    {
        target = Nearest();
        bool near = target != null && Vector3.Distance(target.Position, Transform.Position) < FireRange;
        if (Gun != null && near != Gun.isFiring)
        {
            if (near) Gun.Pointer_Down();
            else Gun.Pointer_Up();
        }
        if (target == null || Legs == null) return;
        Legs.StoppingDistance = Closeness;
        Legs.Destination = target.Position;
    }

    protected override void OnLateFrame()
    {
        if (target == null) return;
        var flat = target.Position - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-4f) Transform.Rotation = Mathx.LookRotation(flat);
    }

    private Transform? Nearest()
    {
        Transform? best = null;
        float bestDistance = float.MaxValue;
        foreach (var s in Soldiers)
        {
            if (!s.Object.ActiveInScene || s.Health <= 0f) continue;
            Consider(s.Transform, ref best, ref bestDistance);
        }
        if (best != null) return best;
        foreach (var c in Cars)
        {
            if (c.Object.ActiveInScene) Consider(c.Transform, ref best, ref bestDistance);
        }
        return best;
    }

    private void Consider(Transform t, ref Transform? best, ref float bestDistance)
    {
        float d = Vector3.Distance(t.Position, Transform.Position);
        if (d >= bestDistance) return;
        best = t;
        bestDistance = d;
    }
}
