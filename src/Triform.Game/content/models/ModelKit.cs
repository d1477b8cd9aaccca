using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>Parts the vehicle and flyer models share: turned shapes, wheels that show their spin, rotors.</summary>
public static class ModelKit
{
    /// <summary>A shape turned in its parent's space (degrees, as Euler angles).</summary>
    public static MeshRenderer Turned(SceneObject parent, string name, PrimitiveShape shape, Material material,
        Vector3 position, Vector3 scale, float pitch, float yaw = 0f, float roll = 0f)
    {
        var r = Parts.Add(parent, name, shape, material, position, scale);
        r.Transform.LocalRotation = Angles.FromEuler(pitch, yaw, roll);
        return r;
    }

    /// <summary>
    /// A wheel on an axle along X, centred on a pivot that spins about X: tyre, rim and two crossed spokes,
    /// so that a turning wheel is seen to turn. Returns the pivot.
    /// </summary>
    public static SceneObject Wheel(SceneObject parent, string name, Vector3 hub, float radius, float width, Material tyre, Material rim)
    {
        var pivot = Parts.Pivot(parent, name, hub);
        float d = radius * 2f;
        Turned(pivot, name + "Tyre", PrimitiveShape.Cylinder, tyre, Vector3.Zero, new Vector3(d, width, d), 0f, 0f, 90f);
        Turned(pivot, name + "Rim", PrimitiveShape.Cylinder, rim, Vector3.Zero, new Vector3(d * 0.62f, width * 1.08f, d * 0.62f), 0f, 0f, 90f);
        Parts.Add(pivot, name + "SpokeA", PrimitiveShape.Box, tyre, Vector3.Zero, new Vector3(width * 1.15f, d * 0.58f, radius * 0.16f));
        Parts.Add(pivot, name + "SpokeB", PrimitiveShape.Box, tyre, Vector3.Zero, new Vector3(width * 1.15f, radius * 0.16f, d * 0.58f));
        return pivot;
    }

    /// <summary>A rotor: a hub and two crossed blades on a pivot that spins about its own Y. Returns the pivot.</summary>
    public static SceneObject Rotor(SceneObject parent, string name, Vector3 at, float radius, Material blade, Material hub)
    {
        var pivot = Parts.Pivot(parent, name, at);
        Parts.Add(pivot, name + "Hub", PrimitiveShape.Cylinder, hub, Vector3.Zero, new Vector3(radius * 0.22f, 0.08f, radius * 0.22f));
        Parts.Add(pivot, name + "BladeA", PrimitiveShape.Box, blade, new Vector3(0f, 0.03f, 0f), new Vector3(radius * 2f, 0.015f, radius * 0.16f));
        Parts.Add(pivot, name + "BladeB", PrimitiveShape.Box, blade, new Vector3(0f, 0.03f, 0f), new Vector3(radius * 0.16f, 0.015f, radius * 2f));
        return pivot;
    }

    /// <summary>A self-lit material for lamps, visors and eyes.</summary>
    public static Material Glow(string name, Rgba colour) => new(name, colour) { Emission = 0.9f };
}
