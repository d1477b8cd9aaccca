using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Game.content.models;

/// <summary>
/// The three robot birds of the shop, built from primitive parts, facing +Z with their feet at the root's
/// origin. The bird hangs under a "Tilt" pivot at its middle, which a flight controller tips into the
/// travel; its rotors are pivots that spin about their own Y.
/// </summary>
public static class FlyerModel
{
    /// <summary>Height of the tilt pivot over the feet.</summary>
    public const float Middle = 0.45f;

    public static FlyerRig Build(Engine engine, FlyerDesign design, string name = "Flyer")
    {
        var root = engine.Create(name);
        return BuildOn(root, design);
    }

    public static FlyerRig Parrot(Engine engine, string name = "Flyer") => Build(engine, FlyerDesign.Parrot, name);

    public static FlyerRig Hawk(Engine engine, string name = "Flyer") => Build(engine, FlyerDesign.Hawk, name);

    public static FlyerRig Owl(Engine engine, string name = "Flyer") => Build(engine, FlyerDesign.Owl, name);

    public static FlyerRig BuildOn(SceneObject root, FlyerDesign design)
    {
        var m = FlyerMaterials.For(design);
        var tilt = Parts.Pivot(root, "Tilt", new Vector3(0f, Middle, 0f));
        return design.Shape switch
        {
            FlyerShape.Hawk => FlyerBodies.Hawk(root, tilt, m),
            FlyerShape.Owl => FlyerBodies.Owl(root, tilt, m),
            _ => FlyerBodies.Parrot(root, tilt, m),
        };
    }
}
