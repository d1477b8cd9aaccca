/*
 * Finds the distance and surface normal at which a ray first enters one world shape. Cast sends
 * boxes to a slab test in the box's own frame and any other kind to Round, which tests the end
 * spheres and the cylinder wall between them. Those parts share a best distance and normal by
 * reference, so the nearest entry wins whatever the order. On a miss both outputs are zero.
 */
using System.Numerics;

namespace Triform.Platform.Physics;

/// <summary>
/// A ray (unit direction) against one world shape. Only surfaces the ray enters count: a ray that starts inside
/// a shape does not hit that shape, so a shot fired from inside its shooter's own collider flies on.
/// </summary>
internal static class RayShapes
{
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal) =>
        s.Kind == ShapeKind.Box
            ? Box(s, origin, dir, maxDistance, out t, out normal)
            : Round(s, origin, dir, maxDistance, out t, out normal);

    /// <summary>Slab test in the box's own frame; the normal is that of the last slab the ray entered.</summary>
    private static bool Box(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        Vector3 o = s.ToLocal(origin), d = s.LocalDirection(dir), h = s.Half;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        t = 0f;
        normal = default;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = h[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                // Parallel to this pair of faces the ray never crosses them, so it lies between
                // them for its whole length or misses the box.
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            float t1 = (-hi - oi) * inv, t2 = (hi - oi) * inv;
            float enterSign = -1f;
            // With half extent 1, a ray from -3 toward +x gives 2 and 4 and enters the negative
            // face. From 3 toward -x it gives 4 and 2, so the swap marks the positive face as the
            // entry.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                enterSign = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                axis = i;
                sign = enterSign;
            }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        // A negative entry means the origin is inside the box or the box lies behind it.
        if (axis < 0 || tMin < 0f || tMin > maxDistance) return false;
        Vector3 n = Vector3.Zero;
        n[axis] = sign;
        t = tMin;
        normal = s.WorldDirection(n);
        return true;
    }

    private static bool Round(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        float r2 = s.Radius * s.Radius;
        // Checked once for the whole shape, because a ray starting within the cylinder could
        // otherwise report the cap sphere it enters further on.
        if (Vector3.DistanceSquared(origin, SegmentMath.ClosestOnSegment(origin, s.P0, s.P1)) <= r2) return false;
        float best = float.PositiveInfinity;
        Vector3 bestNormal = default;
        Sphere(s.P0, s.Radius, origin, dir, ref best, ref bestNormal);
        // Equal ends make a plain sphere; Side would divide by a zero length.
        if (s.P1 != s.P0)
        {
            Sphere(s.P1, s.Radius, origin, dir, ref best, ref bestNormal);
            Side(s, origin, dir, ref best, ref bestNormal);
        }
        if (best == float.PositiveInfinity || best > maxDistance) return false;
        t = best;
        normal = bestNormal;
        return true;
    }

    private static void Sphere(Vector3 c, float r, Vector3 origin, Vector3 dir, ref float best, ref Vector3 normal)
    {
        Vector3 m = origin - c;
        float b = Vector3.Dot(m, dir);
        float cc = m.LengthSquared() - r * r;
        if (cc > 0f && b > 0f) return;
        // The quadratic has no leading factor because dir is a unit vector. For a centre 5 ahead
        // and radius 1, b is -5, cc is 24, disc is 1 and the entry is at 4.
        float disc = b * b - cc;
        if (disc < 0f) return;
        float t = -b - MathF.Sqrt(disc);
        if (t < 0f || t >= best) return;
        best = t;
        normal = Vector3.Normalize(origin + dir * t - c);
    }

    /// <summary>The capsule's cylinder wall between its end caps.</summary>
    private static void Side(in WorldShape s, Vector3 origin, Vector3 dir, ref float best, ref Vector3 normal)
    {
        Vector3 axis = s.P1 - s.P0;
        float len = axis.Length();
        Vector3 u = axis / len;
        Vector3 w = origin - s.P0;
        // Removing the part along the axis reduces the wall to a circle in the plane across it.
        Vector3 dp = dir - u * Vector3.Dot(dir, u);
        Vector3 wp = w - u * Vector3.Dot(w, u);
        float a = dp.LengthSquared();
        if (a < 1e-12f) return; // along the axis: only the caps can be hit
        float b = 2f * Vector3.Dot(dp, wp);
        float c = wp.LengthSquared() - s.Radius * s.Radius;
        float disc = b * b - 4f * a * c;
        if (disc < 0f) return;
        float t = (-b - MathF.Sqrt(disc)) / (2f * a);
        if (t < 0f || t >= best) return;
        Vector3 p = origin + dir * t;
        float along = Vector3.Dot(p - s.P0, u);
        // Past either end the infinite cylinder is not part of the capsule; a cap takes the hit
        // there.
        if (along < 0f || along > len) return;
        best = t;
        normal = Vector3.Normalize(p - s.P0 - u * along);
    }
}
