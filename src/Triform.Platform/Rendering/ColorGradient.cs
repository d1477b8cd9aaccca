using Triform.Platform.Core;

namespace Triform.Platform.Rendering;

/// <summary>Colours keyed over 0..1 and blended in straight lines between keys; with no keys it is white.</summary>
[ByValue]
public sealed class ColorGradient
{
    private readonly List<(float Time, Rgba Color)> keys = new();

    public ColorGradient() { }

    public ColorGradient(Rgba from, Rgba to)
    {
        Add(0f, from);
        Add(1f, to);
    }

    public int Length => keys.Count;

    public ColorGradient Add(float time, Rgba color)
    {
        int i = keys.Count;
        while (i > 0 && keys[i - 1].Time > time) i--;
        keys.Insert(i, (time, color));
        return this;
    }

    public Rgba Evaluate(float t)
    {
        int n = keys.Count;
        if (n == 0) return Rgba.White;
        if (t <= keys[0].Time) return keys[0].Color;
        if (t >= keys[n - 1].Time) return keys[n - 1].Color;
        int hi = 1;
        while (keys[hi].Time < t) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float span = b.Time - a.Time;
        return span <= 0f ? b.Color : Rgba.Lerp(a.Color, b.Color, (t - a.Time) / span);
    }
}
