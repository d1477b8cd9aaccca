using System.Numerics;
using Triform.Platform.UI;

namespace Triform.Desktop.UI;

/// <summary>
/// The outline of a radial fill: the centre, then points on the rect's edge from the start angle through the swept
/// part, corners included, so the filled part is exactly a slice of the rect. Angles are degrees clockwise from
/// straight up on screen.
/// </summary>
public static class RadialFill
{
    public static void Outline(UiRectangle rect, float startDegrees, float amount, bool clockwise, List<Vector2> points)
    {
        points.Clear();
        amount = Math.Clamp(float.IsNaN(amount) ? 0f : amount, 0f, 1f);
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        var centre = rect.Center;
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        float sweep = amount * 360f;
        float sign = clockwise ? 1f : -1f;
        points.Add(centre);
        points.Add(Edge(centre, hw, hh, startDegrees));
        // The corners lie at these angles from up, clockwise; they are where the edge turns.
        float c = MathF.Atan2(hw, hh) * 180f / MathF.PI;
        Span<float> corners = stackalloc float[] { c, 180f - c, 180f + c, 360f - c };
        // Walk the corners in sweep order: each corner's distance along the sweep from the start.
        Span<float> along = stackalloc float[4];
        for (int i = 0; i < 4; i++) along[i] = Wrap((corners[i] - startDegrees) * sign);
        along.Sort();
        for (int i = 0; i < 4; i++)
        {
            if (along[i] <= 0f || along[i] >= sweep) continue;
            points.Add(Edge(centre, hw, hh, startDegrees + along[i] * sign));
        }
        points.Add(Edge(centre, hw, hh, startDegrees + sweep * sign));
    }

    /// <summary>Where the ray from the centre at that angle leaves the rect.</summary>
    public static Vector2 Edge(Vector2 centre, float hw, float hh, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        float dx = MathF.Sin(a), dy = -MathF.Cos(a);
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return centre + new Vector2(dx, dy) * t;
    }

    private static float Wrap(float d)
    {
        d %= 360f;
        return d < 0f ? d + 360f : d;
    }
}
