using System.Numerics;
using Triform.Platform.UI;

namespace Triform.Platform.Packages.Minimap;

/// <summary>Cuts a line to the part inside a rect, so roads and the arena's outline stay within the map.</summary>
public static class MapClip
{
    /// <summary>False when no part of a..b is inside; otherwise a and b become the ends of the inside part.</summary>
    public static bool Segment(ref Vector2 a, ref Vector2 b, UiRectangle rect)
    {
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        if (!Edge(-d.X, a.X - rect.X, ref t0, ref t1) || !Edge(d.X, rect.Right - a.X, ref t0, ref t1) ||
            !Edge(-d.Y, a.Y - rect.Y, ref t0, ref t1) || !Edge(d.Y, rect.Bottom - a.Y, ref t0, ref t1))
        {
            return false;
        }
        var start = a;
        b = start + d * t1;
        a = start + d * t0;
        return true;
    }

    /// <summary>One side of the rect: p is how fast the line leaves through it, q how far inside the start is.</summary>
    private static bool Edge(float p, float q, ref float t0, ref float t1)
    {
        if (p == 0f) return q >= 0f;
        float t = q / p;
        if (p < 0f)
        {
            if (t > t1) return false;
            if (t > t0) t0 = t;
        }
        else
        {
            if (t < t0) return false;
            if (t < t1) t1 = t;
        }
        return true;
    }
}
