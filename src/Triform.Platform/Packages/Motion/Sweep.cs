using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;

namespace Triform.Platform.Packages.Motion;

/// <summary>
/// Ray sweeps that keep a mover out of solid colliders: sideways moves stop at walls and slide along them,
/// downward moves stop on the ground, upward ones under a ceiling. The mover's own colliders (on its object or
/// below it) are looked through. Moves are swept whole, so a long frame cannot carry anything through a wall.
/// </summary>
public static class Sweep
{
    /// <summary>Gap kept between a mover and what it touches, so the next sweep does not start inside it.</summary>
    public const float Skin = 0.02f;

    // A probe ray that keeps meeting the mover's own parts gives up after this many.
    private const int MaxSelfHits = 4;

    /// <summary>
    /// Moves the feet horizontally by <paramref name="move"/> (its height part is ignored) as far as the world
    /// lets the outline go, sliding along what it meets. <paramref name="forward"/> turns a box footprint.
    /// </summary>
    public static Vector3 Slide(SceneObject self, in Outline outline, Vector3 feet, Vector3 forward, Vector3 move,
        LayerMask solid, out bool blocked)
    {
        blocked = false;
        move.Y = 0f;
        for (int pass = 0; pass < 3; pass++)
        {
            float length = move.Length();
            if (length < 1e-6f) break;
            var dir = move / length;
            float free = Free(self, outline, feet, forward, dir, length, solid, out var normal);
            if (free >= length)
            {
                feet += move;
                break;
            }
            blocked = true;
            feet += dir * free;
            var rest = dir * (length - free);
            var across = Mathx.NormalizeOrZero(new Vector3(normal.X, 0f, normal.Z));
            if (across == Vector3.Zero) break;
            float into = Vector3.Dot(rest, across);
            if (into < 0f) rest -= across * into;
            move = rest;
        }
        return feet;
    }

    /// <summary>
    /// Moves the feet vertically by <paramref name="velocityY"/> over <paramref name="dt"/>: a rise stops under a
    /// ceiling, a drop lands on the highest ground below the footprint. A grounded mover also follows ground
    /// that falls away by up to a step, so it walks down stairs and slopes instead of hopping. Nothing goes
    /// below <paramref name="floor"/>. Answers whether the feet stand on something.
    /// </summary>
    public static bool Settle(SceneObject self, in Outline outline, ref Vector3 feet, Vector3 forward, ref float velocityY,
        float dt, bool wasGrounded, LayerMask solid, float floor)
    {
        float rise = velocityY * dt;
        bool grounded = false;
        if (rise > 0f)
        {
            float room = Headroom(self, outline, feet, rise, solid);
            if (room < rise)
            {
                rise = room;
                velocityY = 0f;
            }
            feet.Y += rise;
        }
        else
        {
            float drop = -rise;
            float snap = wasGrounded ? outline.StepHeight : 0f;
            float above = outline.StepHeight + Skin;
            if (Ground(self, outline, feet, forward, above, drop + snap + Skin, solid, out float groundY))
            {
                // Tiny differences are rounding in the ray, not ground moving: leave the feet where they are.
                if (MathF.Abs(groundY - feet.Y) > 1e-4f) feet.Y = groundY;
                velocityY = 0f;
                grounded = true;
            }
            else
            {
                feet.Y -= drop;
            }
        }
        if (feet.Y <= floor)
        {
            feet.Y = floor;
            if (velocityY < 0f) velocityY = 0f;
            grounded = true;
        }
        return grounded;
    }

    /// <summary>
    /// The highest solid top under the footprint between <paramref name="above"/> over the feet and
    /// <paramref name="below"/> under them. A long box is probed at its centre, front and back, so a car rides
    /// onto a kerb with its front wheels first.
    /// </summary>
    public static bool Ground(SceneObject self, in Outline outline, Vector3 feet, Vector3 forward, float above, float below,
        LayerMask solid, out float groundY)
    {
        groundY = float.NegativeInfinity;
        bool found = Probe(self, feet, above, below, solid, ref groundY);
        if (!outline.Round && outline.HalfLength > outline.HalfWidth * 1.5f)
        {
            var along = Flat(forward) * (outline.HalfLength * 0.8f);
            found |= Probe(self, feet + along, above, below, solid, ref groundY);
            found |= Probe(self, feet - along, above, below, solid, ref groundY);
        }
        return found;
    }

    /// <summary>How far the outline can rise, up to <paramref name="rise"/>, before its top meets something.</summary>
    public static float Headroom(SceneObject self, in Outline outline, Vector3 feet, float rise, LayerMask solid)
    {
        var top = feet + new Vector3(0f, outline.Height - Skin, 0f);
        if (!CastSolid(self, top, Vector3.UnitY, rise + Skin * 2f, solid, out var hit)) return rise;
        return MathF.Max(0f, hit.Distance - Skin * 2f);
    }

    /// <summary>The nearest solid hit along a ray that is not part of <paramref name="self"/>.</summary>
    public static bool CastSolid(SceneObject self, Vector3 origin, Vector3 dir, float maxDistance, LayerMask solid, out RayHit hit)
    {
        var physics = self.Engine.Physics;
        float travelled = 0f;
        for (int i = 0; i < MaxSelfHits; i++)
        {
            if (!physics.Raycast(origin, dir, out hit, maxDistance - travelled, solid)) return false;
            if (!IsPartOf(hit.Object!, self))
            {
                if (travelled > 0f) hit = new RayHit(hit.Point, hit.Normal, hit.Distance + travelled, hit.Collider!);
                return true;
            }
            // Once inside its own collider the ray no longer sees it: carry on from just past where it entered.
            float step = hit.Distance + 1e-3f;
            origin += dir * step;
            travelled += step;
            if (travelled >= maxDistance) break;
        }
        hit = default;
        return false;
    }

    /// <summary>How far the outline can go along <paramref name="dir"/>, up to <paramref name="length"/>.</summary>
    private static float Free(SceneObject self, in Outline o, Vector3 feet, Vector3 forward, Vector3 dir, float length,
        LayerMask solid, out Vector3 normal)
    {
        normal = Vector3.Zero;
        var f = Flat(forward);
        var r = new Vector3(f.Z, 0f, -f.X);
        var side = new Vector3(dir.Z, 0f, -dir.X);
        // The footprint in its own axes: x across, y along.
        var dirLocal = new Vector2(Vector3.Dot(dir, r), Vector3.Dot(dir, f));
        var sideLocal = new Vector2(Vector3.Dot(side, r), Vector3.Dot(side, f));
        float lateral = o.Round ? o.HalfWidth * 0.8f : Exit(o, Vector2.Zero, sideLocal) * 0.9f;

        float best = length;
        float low = o.StepHeight + Skin;
        float high = o.Height - Skin;
        int levels = high - low > 0.3f ? 3 : high > low ? 2 : 1;
        for (int level = 0; level < levels; level++)
        {
            float h = levels == 1 ? low : low + (high - low) * level / (levels - 1);
            for (int k = -1; k <= 1; k++)
            {
                float s = lateral * k;
                float reach = Exit(o, sideLocal * s, dirLocal);
                var origin = feet + new Vector3(0f, h, 0f) + side * s;
                if (!CastSolid(self, origin, dir, length + reach + Skin, solid, out var hit)) continue;
                float free = MathF.Max(0f, hit.Distance - reach - Skin);
                if (free < best)
                {
                    best = free;
                    normal = hit.Normal;
                }
            }
        }
        return best;
    }

    /// <summary>Distance from a point inside the footprint to its edge along a unit direction, in the footprint's axes.</summary>
    private static float Exit(in Outline o, Vector2 p, Vector2 d)
    {
        if (o.Round)
        {
            float b = Vector2.Dot(p, d);
            float c = p.LengthSquared() - o.HalfWidth * o.HalfWidth;
            return MathF.Max(0f, -b + MathF.Sqrt(MathF.Max(0f, b * b - c)));
        }
        float t = float.PositiveInfinity;
        if (MathF.Abs(d.X) > 1e-6f) t = MathF.Min(t, (MathF.CopySign(o.HalfWidth, d.X) - p.X) / d.X);
        if (MathF.Abs(d.Y) > 1e-6f) t = MathF.Min(t, (MathF.CopySign(o.HalfLength, d.Y) - p.Y) / d.Y);
        return float.IsFinite(t) ? MathF.Max(0f, t) : 0f;
    }

    private static bool Probe(SceneObject self, Vector3 at, float above, float below, LayerMask solid, ref float groundY)
    {
        var origin = at + new Vector3(0f, above, 0f);
        if (!CastSolid(self, origin, -Vector3.UnitY, above + below, solid, out var hit)) return false;
        if (hit.Point.Y > groundY) groundY = hit.Point.Y;
        return true;
    }

    private static Vector3 Flat(Vector3 forward)
    {
        var f = Mathx.NormalizeOrZero(new Vector3(forward.X, 0f, forward.Z));
        return f == Vector3.Zero ? Vector3.UnitZ : f;
    }

    private static bool IsPartOf(SceneObject o, SceneObject self)
    {
        for (var x = o; x != null; x = x.Parent)
        {
            if (x == self) return true;
        }
        return false;
    }
}
