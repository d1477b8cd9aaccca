using System.Numerics;

namespace Triform.Platform.Physics;

/// <summary>
/// Moves bodies by their velocity and pushes them back out of what they ran into. The push-out is a single
/// pass: each body gathers the least correction that clears every contact it has (a second contact along the
/// same normal adds nothing, so a body resting across two floor tiles is not lifted twice), and the part of
/// its velocity that points into a surface is removed. Two moving bodies share the push and the stop.
/// </summary>
internal sealed class BodyMover
{
    /// <summary>A step longer than this is swept first, so that a fast body cannot jump over a thin wall.</summary>
    public const float SweepAbove = 0.1f;

    // How far short of a surface a swept body's centre stops; the push-out then settles it on the near side.
    private const float SweepSkin = 0.01f;

    public void Integrate(List<Body> bodies, Vector3 gravity, float dt, PhysicsWorld world)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsKinematic) continue;
            Vector3 v = b.RawVelocity;
            if (b.UseGravity) v += gravity * dt;
            b.RawVelocity = v;
            if (v == Vector3.Zero) continue;
            Vector3 move = v * dt;
            float length = move.Length();
            Vector3 from = b.Transform.Position;
            // The centre's path is tested against solid colliders on the layers this body touches (a shot passes
            // its shooter); the body's own collider is started inside and so never stops the ray. A hit closer
            // than the step ends the move just before that surface.
            if (length > SweepAbove && world.Raycast(from, move / length, out var hit, length, world.CollidingLayers(b.Object.Layer)))
            {
                move *= MathF.Max(0f, hit.Distance - SweepSkin) / length;
            }
            b.Transform.Position = from + move;
        }
    }

    public void Resolve(List<SolverContact> contacts, List<Body> bodies)
    {
        for (int i = 0; i < contacts.Count; i++)
        {
            var c = contacts[i];
            Vector3 n = c.Normal;
            if (c.A != null && c.B != null)
            {
                Push(c.A, n, c.Depth * 0.5f);
                Push(c.B, -n, c.Depth * 0.5f);
                float closing = Vector3.Dot(c.A.RawVelocity - c.B.RawVelocity, n);
                if (closing < 0f)
                {
                    c.A.RawVelocity -= n * (closing * 0.5f);
                    c.B.RawVelocity += n * (closing * 0.5f);
                }
            }
            else if (c.A != null)
            {
                Stop(c.A, n, c.Depth);
            }
            else if (c.B != null)
            {
                Stop(c.B, -n, c.Depth);
            }
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Correction == Vector3.Zero) continue;
            b.Transform.Position += b.Correction;
            b.Correction = Vector3.Zero;
        }
    }

    private static void Stop(Body b, Vector3 n, float depth)
    {
        Push(b, n, depth);
        float into = Vector3.Dot(b.RawVelocity, n);
        if (into < 0f) b.RawVelocity -= n * into;
    }

    private static void Push(Body b, Vector3 n, float depth)
    {
        float need = depth - Vector3.Dot(b.Correction, n);
        if (need > 0f) b.Correction += n * need;
    }
}
