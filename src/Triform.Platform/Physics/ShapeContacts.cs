using System.Numerics;

namespace Triform.Platform.Physics;

/// <summary>
/// Contact tests between two world shapes. The normal points from B toward A: moving A along it by the depth
/// separates the pair. Shapes closer than the skin count as touching, so a body resting on the ground keeps
/// its contact instead of flickering in and out of it.
/// </summary>
internal static class ShapeContacts
{
    public static bool Test(in WorldShape a, in WorldShape b, float skin, out ContactResult result)
    {
        result = default;
        if (a.Kind == ShapeKind.Round)
        {
            return b.Kind == ShapeKind.Round ? RoundRound(a, b, skin, ref result) : RoundBox(a, b, skin, ref result);
        }
        if (b.Kind == ShapeKind.Round)
        {
            if (!RoundBox(b, a, skin, ref result)) return false;
            result.Flip();
            return true;
        }
        return BoxContacts.Test(a, b, skin, ref result);
    }

    private static bool RoundRound(in WorldShape a, in WorldShape b, float skin, ref ContactResult r)
    {
        SegmentMath.ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        Vector3 diff = ca - cb;
        float d = diff.Length();
        float depth = a.Radius + b.Radius - d;
        if (depth < -skin) return false;
        Vector3 n = d > 1e-6f ? diff / d : FallbackNormal(a.Center - b.Center);
        r.Normal = n;
        r.Depth = depth;
        r.Add((ca - n * a.Radius + cb + n * b.Radius) * 0.5f, depth);
        return true;
    }

    /// <summary>Round shape a against box b; the normal points out of the box toward a.</summary>
    private static bool RoundBox(in WorldShape a, in WorldShape b, float skin, ref ContactResult r)
    {
        Vector3 la = b.ToLocal(a.P0), lb = b.ToLocal(a.P1);
        Vector3 h = b.Half;
        float t = SegmentMath.SegmentBoxClosest(la, lb, h, out float d2);
        if (d2 > 1e-12f)
        {
            float d = MathF.Sqrt(d2);
            float depth = a.Radius - d;
            if (depth < -skin) return false;
            Vector3 p = la + (lb - la) * t;
            Vector3 q = SegmentMath.ClampToBox(p, h);
            r.Normal = b.WorldDirection((p - q) / d);
            r.Depth = depth;
            r.Add(b.ToWorld(q), depth);
            if (la != lb)
            {
                AddEnd(la, t > 1e-4f, a.Radius, skin, b, ref r);
                AddEnd(lb, t < 1f - 1e-4f, a.Radius, skin, b, ref r);
            }
            return true;
        }
        DeepRoundBox(la, lb, a.Radius, b, ref r);
        return true;
    }

    private static void AddEnd(Vector3 end, bool distinct, float radius, float skin, in WorldShape box, ref ContactResult r)
    {
        if (!distinct) return;
        float d = MathF.Sqrt(SegmentMath.BoxDistanceSquared(end, box.Half));
        if (d < 1e-6f || radius - d < -skin) return;
        r.Add(box.ToWorld(SegmentMath.ClampToBox(end, box.Half)), radius - d);
    }

    /// <summary>
    /// The core reaches into the box: push out through the face that needs the shortest move to clear the
    /// whole shape. Not always the least move there is, but always one that separates.
    /// </summary>
    private static void DeepRoundBox(Vector3 la, Vector3 lb, float radius, in WorldShape b, ref ContactResult r)
    {
        float best = float.PositiveInfinity;
        int axis = 1;
        float sign = 1f;
        for (int k = 0; k < 3; k++)
        {
            for (int s = -1; s <= 1; s += 2)
            {
                float push = b.Half[k] + radius - MathF.Min(s * la[k], s * lb[k]);
                if (push < best)
                {
                    best = push;
                    axis = k;
                    sign = s;
                }
            }
        }
        Vector3 nLocal = Vector3.Zero;
        nLocal[axis] = sign;
        r.Normal = b.WorldDirection(nLocal);
        r.Depth = best;
        AddFacePoint(la, axis, sign, b, ref r);
        if (la != lb) AddFacePoint(lb, axis, sign, b, ref r);
    }

    private static void AddFacePoint(Vector3 local, int axis, float sign, in WorldShape b, ref ContactResult r)
    {
        float depth = b.Half[axis] - sign * local[axis];
        Vector3 q = SegmentMath.ClampToBox(local, b.Half);
        q[axis] = sign * b.Half[axis];
        r.Add(b.ToWorld(q), depth);
    }

    public static Vector3 FallbackNormal(Vector3 v)
    {
        float len = v.Length();
        return len > 1e-6f ? v / len : Vector3.UnitY;
    }
}
