using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>Wheels and lamps that cars and trucks share.</summary>
public static class Wheels
{
    /// <summary>A wheel turning about its axle (X) at <paramref name="at"/>; a bar across the hub shows it turn.</summary>
    public static SceneObject Add(SceneObject parent, string name, Vector3 at, float radius, float width, Material tyre, Material hub)
    {
        var wheel = Parts.Pivot(parent, name, at);
        var roll = new Vector3(0f, 0f, 90f);
        float d = radius * 2f;
        Parts.AddTurned(wheel, "Tyre", PrimitiveShape.Cylinder, tyre, Vector3.Zero, new Vector3(d, width, d), roll);
        float side = at.X < 0f ? -1f : 1f;
        Parts.AddTurned(wheel, "Hub", PrimitiveShape.Cylinder, hub, new Vector3(side * 0.02f, 0f, 0f), new Vector3(d * 0.58f, width * 1.04f, d * 0.58f), roll);
        Parts.Add(wheel, "Spoke", PrimitiveShape.Box, tyre, new Vector3(side * (width * 0.52f + 0.015f), 0f, 0f), new Vector3(0.02f, d * 0.52f, d * 0.12f));
        return wheel;
    }

    /// <summary>
    /// Headlamps that glow at the front (their own glow, so they read at night without the beam), tail lamps at
    /// the back, and the beam: a spot light, switched off, looking down the road ahead.
    /// </summary>
    public static SceneObject Lamps(SceneObject parent, float halfWidth, float height, float front, float back, float range)
    {
        var head = Parts.Glow("headlamp", new Rgba(1f, 0.96f, 0.8f), 1f);
        var tail = Parts.Glow("tail lamp", new Rgba(0.9f, 0.08f, 0.06f), 0.85f);
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0f ? "L" : "R";
            Parts.Add(parent, "Headlamp" + s, PrimitiveShape.Box, head, new Vector3(side * halfWidth, height, front), new Vector3(0.32f, 0.14f, 0.04f));
            Parts.Add(parent, "TailLamp" + s, PrimitiveShape.Box, tail, new Vector3(side * halfWidth, height, back), new Vector3(0.26f, 0.12f, 0.04f));
        }
        var beam = Parts.Pivot(parent, VehicleParts.HeadlightsName, new Vector3(0f, height, front + 0.05f));
        beam.Transform.LocalRotation = Angles.FromEuler(8f, 0f, 0f);
        var light = beam.AddComponent<Light>();
        light.Kind = LightKind.Spot;
        light.Color = new Rgba(1f, 0.95f, 0.8f);
        light.Intensity = 1.6f;
        light.Range = range;
        light.SpotAngle = 70f;
        beam.SetActive(false);
        return beam;
    }
}
