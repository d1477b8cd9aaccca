using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// A big ventilation fan on a post, 4 m high: orange blades in a dark square frame facing +Z. The blades turn on
/// "Blades", a pivot about its own Z axis, for the turning-prop component; the model has no clip of its own.
/// </summary>
public static class FanModel
{
    public const string BladesName = "Blades";
    public const float HubHeight = 3f;

    public static readonly Rgba Blade = new(0.96f, 0.55f, 0.08f);

    public static PropParts Build(Engine engine, string name = "Fan") => BuildOn(engine.Create(name));

    public static PropParts BuildOn(SceneObject root)
    {
        var blade = new Material("fan blade", Blade);
        var frame = new Material("fan frame", new Rgba(0.18f, 0.19f, 0.21f));
        var grey = new Material("fan post", new Rgba(0.48f, 0.5f, 0.52f));

        Parts.Add(root, "Base", PrimitiveShape.Cylinder, grey, new Vector3(0f, 0.1f, 0f), new Vector3(1f, 0.2f, 1f));
        Parts.Rod(root, "Post", grey, Vector3.Zero, new Vector3(0f, HubHeight - 1.1f, 0f), 0.22f);
        const float half = 1.15f, bar = 0.14f;
        var y = HubHeight;
        Parts.Add(root, "FrameTop", PrimitiveShape.Box, frame, new Vector3(0f, y + half, 0f), new Vector3(half * 2f + bar, bar, 0.5f));
        Parts.Add(root, "FrameBottom", PrimitiveShape.Box, frame, new Vector3(0f, y - half, 0f), new Vector3(half * 2f + bar, bar, 0.5f), castsShadow: true);
        Parts.Add(root, "FrameLeft", PrimitiveShape.Box, frame, new Vector3(-half, y, 0f), new Vector3(bar, half * 2f, 0.5f));
        Parts.Add(root, "FrameRight", PrimitiveShape.Box, frame, new Vector3(half, y, 0f), new Vector3(bar, half * 2f, 0.5f));
        Parts.AddTurned(root, "Motor", PrimitiveShape.Cylinder, frame, new Vector3(0f, y, -0.25f), new Vector3(0.5f, 0.4f, 0.5f), new Vector3(90f, 0f, 0f));
        Parts.Rod(root, "StrutA", frame, new Vector3(-half, y - half, -0.2f), new Vector3(half, y + half, -0.2f), 0.05f);
        Parts.Rod(root, "StrutB", frame, new Vector3(half, y - half, -0.2f), new Vector3(-half, y + half, -0.2f), 0.05f);

        var blades = Parts.Pivot(root, BladesName, new Vector3(0f, y, 0.05f));
        Parts.Add(blades, "Hub", PrimitiveShape.Sphere, frame, Vector3.Zero, new Vector3(0.32f, 0.32f, 0.3f));
        for (int i = 0; i < 4; i++)
        {
            // Each blade pitched a little about its own length, as a fan's are.
            var arm = Parts.Pivot(blades, "Arm" + i, Vector3.Zero);
            arm.Transform.LocalRotation = Angles.FromEuler(0f, 0f, 90f * i);
            Parts.AddTurned(arm, "Blade", PrimitiveShape.Box, blade, new Vector3(0f, 0.55f, 0f), new Vector3(0.34f, 0.9f, 0.03f), new Vector3(0f, 22f, 0f));
        }
        return new PropParts(root, null, blades);
    }
}
