/*
 * Fills its own engine with a random but repeatable physics scene: ground first, then static
 * shapes, trigger volumes and moving bodies. One seeded generator supplies all of it, so the order
 * of the draws decides the layout, and the movers come last so that their number does not change
 * what stands around them. The point and direction helpers are public and draw from the same
 * generator, so a caller's rays follow on from the construction. Callers that step the world call
 * KeepMoving before each step to relaunch slowed bodies.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;

namespace Triform.Bench;

/// <summary>
/// A large arena for the physics bench: a ground slab, a forest of static boxes, balls and capsules, trigger
/// volumes among them and moving bodies that wander through.
/// </summary>
public sealed class PhysicsArena
{
    public const float Half = 150f; // a 300 m square: one static collider per 9 m2

    public readonly Engine Engine = new(new EngineOptions { CatchComponentFaults = false });
    public readonly List<Body> Bodies = new();
    private readonly EngineRandom rng = new(2024);

    public PhysicsArena(int statics, int triggers, int bodies)
    {
        var ground = Engine.Create("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        // One metre thick and centred at -0.5, so its top lies at height 0; 320 m a side leaves a
        // 10 m margin around the arena.
        ground.AddComponent<BoxCollider>().Size = new Vector3(2 * Half + 20, 1, 2 * Half + 20);
        for (int i = 0; i < statics; i++) Static(i);
        for (int i = 0; i < triggers; i++)
        {
            var o = Engine.Create("volume" + i);
            o.Transform.Position = new Vector3(rng.Range(-Half, Half), 1f, rng.Range(-Half, Half));
            var c = o.AddComponent<BoxCollider>();
            c.Size = new Vector3(4, 2, 4);
            c.IsTrigger = true;
            o.AddComponent<ReportCounter>();
        }
        for (int i = 0; i < bodies; i++) Mover(i);
    }

    public Vector3 RandomPoint(float y0, float y1) => new(rng.Range(-Half, Half), rng.Range(y0, y1), rng.Range(-Half, Half));

    /// <summary>
    /// The bound applies to the vertical part before normalising, beside a horizontal part of
    /// length 1: 0 gives level directions, 1 gives slopes up to 45 degrees. The sum can't have zero
    /// length.
    /// </summary>
    public Vector3 RandomDirection(float up)
    {
        float yaw = rng.Range(0f, MathF.Tau);
        return Vector3.Normalize(new Vector3(MathF.Sin(yaw), rng.Range(-up, up), MathF.Cos(yaw)));
    }

    /// <summary>Sends a body that has come to a stop off again, so the step keeps 300 bodies on the move.</summary>
    public void KeepMoving()
    {
        foreach (var b in Bodies)
        {
            var v = b.Velocity;
            // Compares squared horizontal speed, so the threshold is 1 m/s and a body that only
            // falls counts as stopped. The new velocity is level and replaces any vertical speed.
            if (v.X * v.X + v.Z * v.Z < 1f) b.Velocity = RandomDirection(0f) * rng.Range(3f, 8f);
        }
    }

    private void Static(int i)
    {
        var o = Engine.Create("static" + i);
        o.Transform.Position = RandomPoint(0f, 6f);
        o.Transform.EulerAngles = new Vector3(0, rng.Range(0f, 360f), i % 7 == 0 ? rng.Range(0f, 90f) : 0f);
        // One in five is a ball, one in five a capsule and the rest boxes: 2,000, 2,000 and 6,000
        // out of 10,000.
        switch (i % 5)
        {
            case 0:
                o.AddComponent<SphereCollider>().Radius = rng.Range(0.3f, 1.5f);
                break;
            case 1:
                var cap = o.AddComponent<CapsuleCollider>();
                cap.Radius = rng.Range(0.2f, 0.8f);
                cap.Height = rng.Range(1f, 4f);
                break;
            default:
                o.AddComponent<BoxCollider>().Size = new Vector3(rng.Range(0.5f, 3f), rng.Range(0.5f, 3f), rng.Range(0.5f, 3f));
                break;
        }
    }

    private void Mover(int i)
    {
        var o = Engine.Create("mover" + i);
        // PhysicsBench builds its ray mask by leaving out this same layer number; the two must
        // change together.
        o.Layer = 8;
        o.Transform.Position = RandomPoint(0.6f, 2f);
        if (i % 2 == 0) o.AddComponent<SphereCollider>().Radius = 0.5f;
        else o.AddComponent<CapsuleCollider>().Height = 1.8f;
        var b = o.AddComponent<Body>();
        b.Velocity = RandomDirection(0f) * rng.Range(3f, 8f);
        o.AddComponent<ReportCounter>();
        Bodies.Add(b);
    }
}
