using System.Numerics;

namespace Triform.Platform.Physics;

/// <summary>
/// Box against box by separating axes: the three face axes of each box and the nine edge crossings. The axis
/// of least overlap gives the normal; face axes win ties so that resting boxes get a steady face normal.
/// </summary>
internal static class BoxContacts
{
    public static bool Test(in WorldShape a, in WorldShape b, float skin, ref ContactResult r)
    {
        Vector3 delta = a.Center - b.Center;
        float best = float.PositiveInfinity;
        Vector3 bestAxis = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            if (!Axis(a.Axis(i), a, b, delta, skin, 1f, ref best, ref bestAxis)) return false;
            if (!Axis(b.Axis(i), a, b, delta, skin, 1f, ref best, ref bestAxis)) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                Vector3 l = Vector3.Cross(a.Axis(i), b.Axis(j));
                float len = l.Length();
                if (len < 1e-5f) continue; // parallel edges: the face axes already cover them
                if (!Axis(l / len, a, b, delta, skin, 0.95f, ref best, ref bestAxis)) return false;
            }
        }
        Vector3 n = Vector3.Dot(bestAxis, delta) < 0f ? -bestAxis : bestAxis;
        r.Normal = n;
        r.Depth = best;
        AddCornersInside(a, b, skin, -n, ref r);
        AddCornersInside(b, a, skin, n, ref r);
        if (r.Count == 0) r.Add((Support(a, -n) + Support(b, n)) * 0.5f, best);
        return true;
    }

    /// <summary>False when this axis separates the boxes by more than the skin.</summary>
    private static bool Axis(Vector3 l, in WorldShape a, in WorldShape b, Vector3 delta, float skin, float weight,
        ref float best, ref Vector3 bestAxis)
    {
        float overlap = Radius(a, l) + Radius(b, l) - MathF.Abs(Vector3.Dot(delta, l));
        if (overlap < -skin) return false;
        if (overlap < best * weight - 1e-6f || best == float.PositiveInfinity)
        {
            best = overlap;
            bestAxis = l;
        }
        return true;
    }

    private static float Radius(in WorldShape box, Vector3 l) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, l)) +
        box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, l)) +
        box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, l));

    private static Vector3 Support(in WorldShape box, Vector3 dir) =>
        box.Center +
        box.AxisX * (box.Half.X * MathF.Sign(Vector3.Dot(box.AxisX, dir))) +
        box.AxisY * (box.Half.Y * MathF.Sign(Vector3.Dot(box.AxisY, dir))) +
        box.AxisZ * (box.Half.Z * MathF.Sign(Vector3.Dot(box.AxisZ, dir)));

    /// <summary>Corners of <paramref name="from"/> that lie in <paramref name="into"/>, deepest along <paramref name="inward"/> first.</summary>
    private static void AddCornersInside(in WorldShape from, in WorldShape into, float skin, Vector3 inward, ref ContactResult r)
    {
        Vector3 limit = into.Half + new Vector3(skin);
        for (int c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? -1f : 1f, (c & 2) == 0 ? -1f : 1f, (c & 4) == 0 ? -1f : 1f);
            Vector3 p = from.ToWorld(corner * from.Half);
            Vector3 l = into.ToLocal(p);
            if (MathF.Abs(l.X) <= limit.X && MathF.Abs(l.Y) <= limit.Y && MathF.Abs(l.Z) <= limit.Z)
            {
                r.Add(p, Vector3.Dot(p, inward));
            }
        }
    }
}
