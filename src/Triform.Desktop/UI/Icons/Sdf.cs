using System.Numerics;

namespace Triform.Desktop.UI.Icons;

/// <summary>
/// Signed distances to flat shapes: negative inside, positive outside, in the units of the point. Icons are
/// built from these in a square from -1 to 1 with Y down (as on screen); angles are degrees clockwise from
/// straight up.
/// </summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A circle's outline, <paramref name="width"/> thick.</summary>
    public static float Ring(Vector2 p, Vector2 centre, float radius, float width) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - width * 0.5f;

    /// <summary>A box of half-size <paramref name="half"/> with its corners rounded by <paramref name="round"/>.</summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float round = 0f)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(round);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - round;
    }

    /// <summary>A stroke from a to b, <paramref name="width"/> thick, with round ends.</summary>
    public static float Line(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-9f, ab.LengthSquared()), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - width * 0.5f;
    }

    /// <summary>An ellipse with half-axes a and b turned by <paramref name="degrees"/>; close to exact near its edge, which is what shading needs.</summary>
    public static float Ellipse(Vector2 p, Vector2 centre, float a, float b, float degrees)
    {
        var q = Turn(p - centre, -degrees);
        var n = new Vector2(q.X / a, q.Y / b);
        return (n.Length() - 1f) * MathF.Min(a, b);
    }

    /// <summary>
    /// Part of a ring, <paramref name="width"/> thick, from angle <paramref name="from"/> clockwise to <paramref name="to"/>,
    /// with round ends.
    /// </summary>
    public static float Arc(Vector2 p, Vector2 centre, float radius, float width, float from, float to)
    {
        var d = p - centre;
        float angle = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
        float sweep = Wrap(to - from);
        if (Wrap(angle - from) <= sweep) return MathF.Abs(d.Length() - radius) - width * 0.5f;
        float ends = MathF.Min(Vector2.Distance(p, OnCircle(centre, radius, from)), Vector2.Distance(p, OnCircle(centre, radius, to)));
        return ends - width * 0.5f;
    }

    /// <summary>Any simple polygon, convex or not, given corner by corner.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float best = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var nearest = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(1e-9f, e.LengthSquared()), 0f, 1f);
            best = MathF.Min(best, nearest.LengthSquared());
            // Crossing count of a ray to the right: each edge that spans the point's height and lies right of it.
            bool up = p.Y >= v[i].Y, down = p.Y < v[j].Y, left = e.X * w.Y > e.Y * w.X;
            if ((up && down && left) || (!up && !down && !left)) inside = !inside;
        }
        return inside ? -MathF.Sqrt(best) : MathF.Sqrt(best);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    /// <summary>a with b cut out of it.</summary>
    public static float Cut(float a, float b) => MathF.Max(a, -b);

    /// <summary>The point at that angle on a circle.</summary>
    public static Vector2 OnCircle(Vector2 centre, float radius, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return centre + new Vector2(MathF.Sin(r), -MathF.Cos(r)) * radius;
    }

    /// <summary>Turns a point clockwise on screen about the origin.</summary>
    public static Vector2 Turn(Vector2 p, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
