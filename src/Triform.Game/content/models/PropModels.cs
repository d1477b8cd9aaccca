using System.Numerics;
using Triform.Game.content.levels;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// The props of a level: antennas, fans and flags whose top part turns (it is left moving, so a spinning
/// component can take it), and the nuclear bomb on its cradle.
/// </summary>
public static class PropModels
{
    /// <summary>The part of a prop that turns.</summary>
    public const string Turning = "Turning";

    private static readonly Material Metal = new("prop metal", new Rgba(0.6f, 0.62f, 0.66f));
    private static readonly Material Dark = new("prop dark", new Rgba(0.18f, 0.18f, 0.2f));
    private static readonly Material Cloth = new("flag cloth", new Rgba(0.85f, 0.15f, 0.15f), ProceduralTextures.Stripes, 2f);
    private static readonly Material Bomb = new("bomb", new Rgba(0.3f, 0.36f, 0.22f), ProceduralTextures.Panels, 1f);
    private static readonly Material Warning = new("bomb stripes", new Rgba(0.95f, 0.8f, 0.1f), ProceduralTextures.Stripes, 2f);

    public static void Prop(SceneObject o, PropKind kind)
    {
        var turning = o.AddChild(Turning);
        switch (kind)
        {
            case PropKind.Antenna:
                Parts.Add(o, "Mast", PrimitiveShape.Cylinder, Metal, new(0f, 2f, 0f), new(0.2f, 4f, 0.2f), isStatic: true);
                turning.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
                Parts.Add(turning, "Dish", PrimitiveShape.Cylinder, Metal, new(0f, 0f, 0.5f), new(1.8f, 0.15f, 1.8f)).Transform.LocalRotation = Angles.FromEuler(70f, 0f, 0f);
                break;
            case PropKind.Fan:
                Parts.Add(o, "Post", PrimitiveShape.Cylinder, Dark, new(0f, 2.5f, 0f), new(0.3f, 5f, 0.3f), isStatic: true);
                turning.Transform.LocalPosition = new Vector3(0f, 5f, 0.3f);
                Parts.Add(turning, "BladeA", PrimitiveShape.Box, Metal, Vector3.Zero, new(3f, 0.4f, 0.08f));
                Parts.Add(turning, "BladeB", PrimitiveShape.Box, Metal, Vector3.Zero, new(0.4f, 3f, 0.08f));
                break;
            default:
                Parts.Add(o, "Pole", PrimitiveShape.Cylinder, Metal, new(0f, 3f, 0f), new(0.12f, 6f, 0.12f), isStatic: true);
                turning.Transform.LocalPosition = new Vector3(0f, 5.3f, 0f);
                Parts.Add(turning, "Cloth", PrimitiveShape.Box, Cloth, new(0.9f, 0f, 0f), new(1.8f, 1.1f, 0.05f));
                break;
        }
    }

    public static void Nuke(SceneObject o)
    {
        Parts.Add(o, "Cradle", PrimitiveShape.Box, Dark, new(0f, 0.4f, 0f), new(1.6f, 0.8f, 3.6f), isStatic: true);
        var bomb = o.AddChild("Bomb");
        bomb.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        bomb.Transform.LocalRotation = Angles.FromEuler(90f, 0f, 0f);
        Parts.Add(bomb, "Shell", PrimitiveShape.Cylinder, Bomb, Vector3.Zero, new(1.3f, 4f, 1.3f), castsShadow: true);
        Parts.Add(bomb, "Nose", PrimitiveShape.Sphere, Bomb, new(0f, 2f, 0f), new(1.3f, 1.3f, 1.3f));
        Parts.Add(bomb, "Band", PrimitiveShape.Cylinder, Warning, new(0f, 0.6f, 0f), new(1.36f, 0.4f, 1.36f));
        Parts.Add(bomb, "Fins", PrimitiveShape.Box, Dark, new(0f, -2.1f, 0f), new(2.2f, 0.8f, 0.12f));
    }
}
