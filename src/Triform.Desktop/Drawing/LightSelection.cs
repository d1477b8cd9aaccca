using System.Numerics;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Drawing;

/// <summary>
/// The lights the shader gets this frame, in GL space: the strongest directional light as the sun, and the
/// point and spot lights nearest the eye, at most <see cref="MaxLocal"/>. Filled in place every frame.
/// </summary>
public sealed class LightSelection
{
    public const int MaxLocal = 8;

    private readonly float[] distances = new float[MaxLocal];

    public Vector3 SunDirection { get; private set; } = -Vector3.UnitY;
    public Vector3 SunColor { get; private set; }
    public int LocalCount { get; private set; }
    public Vector3[] Positions { get; } = new Vector3[MaxLocal];
    public Vector3[] Colors { get; } = new Vector3[MaxLocal];
    public float[] Ranges { get; } = new float[MaxLocal];
    public Vector3[] Directions { get; } = new Vector3[MaxLocal];

    /// <summary>Cosine of a spot light's half angle; -2 for point lights, which shine all round.</summary>
    public float[] ConeCosines { get; } = new float[MaxLocal];

    public void Gather(IReadOnlyList<Light> lights, Vector3 eyeWorld)
    {
        LocalCount = 0;
        SunColor = Vector3.Zero;
        SunDirection = -Vector3.UnitY;
        float sunStrength = -1f;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Intensity <= 0f) continue;
            var colour = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
            if (l.Kind == LightKind.Directional)
            {
                if (l.Intensity <= sunStrength) continue;
                sunStrength = l.Intensity;
                SunColor = colour;
                SunDirection = GlSpace.Direction(Vector3.Normalize(l.Transform.Forward));
                continue;
            }
            if (l.Range <= 0f) continue;
            var pos = l.Transform.Position;
            float d = Vector3.Distance(pos, eyeWorld) - l.Range;
            int slot = Slot(d);
            if (slot < 0) continue;
            Positions[slot] = GlSpace.Point(pos);
            Colors[slot] = colour;
            Ranges[slot] = l.Range;
            Directions[slot] = GlSpace.Direction(l.Transform.Forward);
            ConeCosines[slot] = l.Kind == LightKind.Spot ? MathF.Cos(Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f) : -2f;
        }
    }

    /// <summary>
    /// How many of the local lights a thing within this GL-space sphere needs: all of them when any reaches it,
    /// else none, which spares the shader its light loop for the many things far from every lamp.
    /// </summary>
    public int CountFor(Vector3 centreGl, float radius)
    {
        for (int i = 0; i < LocalCount; i++)
        {
            float reach = Ranges[i] + radius;
            if (Vector3.DistanceSquared(Positions[i], centreGl) < reach * reach) return LocalCount;
        }
        return 0;
    }

    /// <summary>Where a light this far away goes: a free slot, the farthest one it beats, or -1.</summary>
    private int Slot(float distance)
    {
        if (LocalCount < MaxLocal)
        {
            distances[LocalCount] = distance;
            return LocalCount++;
        }
        int worst = 0;
        for (int i = 1; i < MaxLocal; i++)
        {
            if (distances[i] > distances[worst]) worst = i;
        }
        if (distances[worst] <= distance) return -1;
        distances[worst] = distance;
        return worst;
    }
}
