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
        // Read in place: every live particle asks this every frame.
        var k = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(keys);
        int n = k.Length;
        if (n == 0) return Rgba.White;
        if (t <= k[0].Time) return k[0].Color;
        if (t >= k[n - 1].Time) return k[n - 1].Color;
        int hi = 1;
        while (k[hi].Time < t) hi++;
        ref readonly var a = ref k[hi - 1];
        ref readonly var b = ref k[hi];
        float span = b.Time - a.Time;
        return span <= 0f ? b.Color : Rgba.Lerp(a.Color, b.Color, (t - a.Time) / span);
    }
}
