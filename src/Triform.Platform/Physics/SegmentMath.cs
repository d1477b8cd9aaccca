using System.Numerics;

namespace Triform.Platform.Physics;

/// <summary>Closest points between segments, and between a segment and a box, for the round shapes.</summary>
internal static class SegmentMath
{
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float len = ab.LengthSquared();
        if (len < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of segments p1-q1 and p2-q2 (either may be a point).</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        if (a <= eps && e <= eps)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Squared distance from a local point to a box centred at the origin with half extents h.</summary>
    public static float BoxDistanceSquared(Vector3 p, Vector3 h)
    {
        float dx = MathF.Max(0f, MathF.Abs(p.X) - h.X);
        float dy = MathF.Max(0f, MathF.Abs(p.Y) - h.Y);
        float dz = MathF.Max(0f, MathF.Abs(p.Z) - h.Z);
        return dx * dx + dy * dy + dz * dz;
    }

    public static Vector3 ClampToBox(Vector3 p, Vector3 h) => Vector3.Clamp(p, -h, h);

    /// <summary>
    /// Parameter t in [0, 1] of the point of segment a-b (box-local) closest to the box. The squared distance is
    /// convex and piecewise quadratic in t, with pieces split where the segment crosses a face plane, so the exact
    /// minimum is the best of each piece's own minimum.
    /// </summary>
    public static float SegmentBoxClosest(Vector3 a, Vector3 b, Vector3 h, out float distanceSquared)
    {
        Vector3 d = b - a;
        Span<float> ts = stackalloc float[8];
        int n = 0;
        ts[n++] = 0f;
        ts[n++] = 1f;
        for (int i = 0; i < 3; i++)
        {
            float di = d[i];
            if (MathF.Abs(di) < 1e-12f) continue;
            float t1 = (-h[i] - a[i]) / di, t2 = (h[i] - a[i]) / di;
            if (t1 > 0f && t1 < 1f) ts[n++] = t1;
            if (t2 > 0f && t2 < 1f) ts[n++] = t2;
        }
        ts[..n].Sort();
        float bestT = 0f, best = float.PositiveInfinity;
        for (int k = 0; k + 1 < n; k++)
        {
            float t0 = ts[k], t1 = ts[k + 1];
            Vector3 mid = a + d * ((t0 + t1) * 0.5f);
            float num = 0f, den = 0f;
            for (int i = 0; i < 3; i++)
            {
                if (mid[i] > h[i]) { num += (h[i] - a[i]) * d[i]; den += d[i] * d[i]; }
                else if (mid[i] < -h[i]) { num += (-h[i] - a[i]) * d[i]; den += d[i] * d[i]; }
            }
            float t = den > 0f ? Math.Clamp(num / den, t0, t1) : t0;
            float f = BoxDistanceSquared(a + d * t, h);
            if (f < best)
            {
                best = f;
                bestT = t;
            }
        }
        distanceSquared = best;
        return bestT;
    }
}
