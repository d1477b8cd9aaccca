using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// The three bikes of the shop, built from primitive parts, riderless (the robot is the bike), facing +Z with
/// the tyres touching the ground at the root's origin. Everything hangs under a "Lean" pivot at the ground
/// so a controller can lay the bike over; the front wheel hangs under a "Fork" pivot that steers.
/// </summary>
public static class BikeModel
{
    public static BikeRig Build(Engine engine, BikeDesign design, string name = "Bike")
    {
        var root = engine.Create(name);
        return BuildOn(root, design);
    }

    public static BikeRig Racer(Engine engine, string name = "Bike") => Build(engine, BikeDesign.Racer, name);

    public static BikeRig Chopper(Engine engine, string name = "Bike") => Build(engine, BikeDesign.Chopper, name);

    public static BikeRig Trail(Engine engine, string name = "Bike") => Build(engine, BikeDesign.Trail, name);

    public static BikeRig BuildOn(SceneObject root, BikeDesign design)
    {
        var m = BikeMaterials.For(design);
        var lean = Parts.Pivot(root, "Lean", Vector3.Zero);
        return design.Style switch
        {
            BikeStyle.Chopper => BikeFrames.Chopper(root, lean, m),
            BikeStyle.Trail => BikeFrames.Trail(root, lean, m),
            _ => BikeFrames.Racer(root, lean, m),
        };
    }
}
