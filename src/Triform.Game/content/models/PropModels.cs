/*
 * Builds a bomb resting on a cradle out of primitive shapes, as children of the object given. The
 * bomb is laid out upright along Y under its own child, and one quarter turn of that child lays
 * all its parts along Z together. The materials are static, so each bomb built shares them.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// The nuclear bomb on its cradle; the turning props have models of their own.
/// </summary>
public static class PropModels
{
    private static readonly Material Dark = new("prop dark", new Rgba(0.18f, 0.18f, 0.2f));
    private static readonly Material Bomb = new("bomb", new Rgba(0.3f, 0.36f, 0.22f), ProceduralTextures.Panels, 1f);
    private static readonly Material Warning = new("bomb stripes", new Rgba(0.95f, 0.8f, 0.1f), ProceduralTextures.Stripes, 2f);

    public static void Nuke(SceneObject o)
    {
        Parts.Add(o, "Cradle", PrimitiveShape.Box, Dark, new(0f, 0.4f, 0f), new(1.6f, 0.8f, 3.6f), isStatic: true);
        var bomb = o.AddChild("Bomb");
        // The shell's radius is 0.65, so its underside lies at 0.85, just above the cradle's top
        // at 0.8.
        bomb.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        bomb.Transform.LocalRotation = Angles.FromEuler(90f, 0f, 0f);
        Parts.Add(bomb, "Shell", PrimitiveShape.Cylinder, Bomb, Vector3.Zero, new(1.3f, 4f, 1.3f), castsShadow: true);
        Parts.Add(bomb, "Nose", PrimitiveShape.Sphere, Bomb, new(0f, 2f, 0f), new(1.3f, 1.3f, 1.3f));
        Parts.Add(bomb, "Band", PrimitiveShape.Cylinder, Warning, new(0f, 0.6f, 0f), new(1.36f, 0.4f, 1.36f));
        Parts.Add(bomb, "Fins", PrimitiveShape.Box, Dark, new(0f, -2.1f, 0f), new(2.2f, 0.8f, 0.12f));
    }
}
