using System.Numerics;
using Triform.Game.content.models;
using Triform.Game.mission_mode;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Game.content.mission;

/// <summary>
/// A mission level's portal: a ring of glowing stones on two pylons round a shimmering disc, its gate high
/// enough to fly through, with a trigger volume from the ground to the ring's top so that a robot walking in is
/// told to transform first.
/// </summary>
public static class PortalModel
{
    public const float RingHeight = 7f;
    public const float RingRadius = 3.2f;
    public static readonly Vector3 VolumeSize = new(8f, 12f, 4f);

    private static readonly Material Pylon = new("portal pylon", new Rgba(0.2f, 0.22f, 0.28f), ProceduralTextures.Panels, 1f);
    private static readonly Material Stone = new("portal stone", new Rgba(0.75f, 0.3f, 1f)) { Emission = 1f };
    private static readonly Material Disc = new("portal disc", new Rgba(0.55f, 0.2f, 0.95f, 0.55f)) { Emission = 0.8f };

    public static Dron_Portal Build(SceneObject o)
    {
        ModelKinds.Mark(o, ModelKinds.Portal);
        for (int side = -1; side <= 1; side += 2)
        {
            Parts.Add(o, side < 0 ? "PylonL" : "PylonR", PrimitiveShape.Box, Pylon, new(side * (RingRadius + 0.6f), RingHeight * 0.5f, 0f),
                new(0.8f, RingHeight, 0.8f), isStatic: true, castsShadow: true);
        }
        var ring = o.AddChild("Ring");
        ring.Transform.LocalPosition = new Vector3(0f, RingHeight, 0f);
        const int Stones = 14;
        for (int i = 0; i < Stones; i++)
        {
            float a = i * MathF.Tau / Stones;
            Parts.Add(ring, $"Stone {i + 1}", PrimitiveShape.Sphere, Stone, new(MathF.Cos(a) * RingRadius, MathF.Sin(a) * RingRadius, 0f),
                new(0.6f, 0.6f, 0.6f));
        }
        Parts.Add(ring, "Disc", PrimitiveShape.Cylinder, Disc, Vector3.Zero, new(RingRadius * 2f, 0.05f, RingRadius * 2f))
            .Transform.LocalRotation = Angles.FromEuler(90f, 0f, 0f);
        var glow = ring.AddComponent<Light>();
        glow.Kind = LightKind.Point;
        glow.Color = new Rgba(0.75f, 0.35f, 1f);
        glow.Intensity = 2f;
        glow.Range = 16f;

        var volume = o.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = VolumeSize;
        volume.Center = new Vector3(0f, VolumeSize.Y * 0.5f, 0f);
        return o.AddComponent<Dron_Portal>();
    }
}
