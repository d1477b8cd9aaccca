/*
 * Assembles a car from boxes and wheel pivots under one root object and returns its handles as
 * VehicleParts. Build creates the root and hands it to BuildOn, which marks the kind, adds the
 * bodywork, lamps and wheels, and then gives a driving car an animation controller. Materials are
 * made anew for each car, so paint can differ, while the animation graph is kept in a static field
 * and shared.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// A small saloon car, 4.2 m long, in the paint asked for, wheels on the ground at the root, facing +Z. A driving
/// car rolls its wheels; a parked one (no controller) stands, for wrecking in place.
/// </summary>
public static class CarModel
{
    public static readonly Rgba Blue = new(0.14f, 0.36f, 0.86f);
    public static readonly Rgba Cherry = new(0.75f, 0.08f, 0.12f);
    public static readonly Rgba Cream = new(0.92f, 0.88f, 0.74f);
    public static readonly Rgba Lime = new(0.5f, 0.8f, 0.18f);

    public const float WheelRadius = 0.36f;
    /// <summary>
    /// The order matters: BuildOn works out each wheel's corner from its index here, and the same
    /// names go to the animation graph, so a rename reaches both together.
    /// </summary>
    private static readonly string[] WheelNames = { "WheelFL", "WheelFR", "WheelBL", "WheelBR" };
    private static AnimationGraph? graph;

    public static VehicleParts Build(Engine engine, Rgba? paint = null, bool parked = false, string name = "Car") =>
        BuildOn(engine.Create(name), paint, parked);

    public static VehicleParts BuildOn(SceneObject root, Rgba? paint = null, bool parked = false)
    {
        ModelKinds.Mark(root, parked ? ModelKinds.ParkedCar : ModelKinds.Car);
        var body = new Material("car paint", paint ?? Blue);
        var glass = new Material("car glass", new Rgba(0.12f, 0.16f, 0.22f));
        var trim = new Material("car trim", new Rgba(0.13f, 0.13f, 0.14f));
        var chrome = new Material("car hub", new Rgba(0.75f, 0.76f, 0.78f));

        Parts.Add(root, "Chassis", PrimitiveShape.Box, body, new Vector3(0f, 0.62f, 0f), new Vector3(1.8f, 0.56f, 4.2f), castsShadow: true);
        Parts.Add(root, "Bonnet", PrimitiveShape.Box, body, new Vector3(0f, 0.93f, 1.35f), new Vector3(1.74f, 0.08f, 1.3f));
        Parts.Add(root, "Cabin", PrimitiveShape.Box, glass, new Vector3(0f, 1.15f, -0.25f), new Vector3(1.62f, 0.5f, 2.0f));
        Parts.Add(root, "Roof", PrimitiveShape.Box, body, new Vector3(0f, 1.42f, -0.3f), new Vector3(1.66f, 0.07f, 1.8f));
        // The pillars share the cabin's centre height and 0.5 height but reach x = 0.825 against
        // the glass's 0.81, so they stand just proud of it and show as painted posts.
        float[] pillars = { 0.7f, -0.25f, -1.2f };
        for (int i = 0; i < pillars.Length; i++)
        {
            Parts.Add(root, "PillarL" + i, PrimitiveShape.Box, body, new Vector3(-0.8f, 1.15f, pillars[i]), new Vector3(0.05f, 0.5f, 0.1f));
            Parts.Add(root, "PillarR" + i, PrimitiveShape.Box, body, new Vector3(0.8f, 1.15f, pillars[i]), new Vector3(0.05f, 0.5f, 0.1f));
        }
        Parts.Add(root, "BumperF", PrimitiveShape.Box, trim, new Vector3(0f, 0.42f, 2.12f), new Vector3(1.84f, 0.18f, 0.12f));
        Parts.Add(root, "BumperB", PrimitiveShape.Box, trim, new Vector3(0f, 0.42f, -2.12f), new Vector3(1.84f, 0.18f, 0.12f));
        Parts.Add(root, "Grille", PrimitiveShape.Box, trim, new Vector3(0f, 0.66f, 2.11f), new Vector3(0.8f, 0.16f, 0.04f));
        Parts.Add(root, "Plate", PrimitiveShape.Box, chrome, new Vector3(0f, 0.62f, -2.11f), new Vector3(0.5f, 0.12f, 0.03f));
        var beam = Wheels.Lamps(root, 0.62f, 0.72f, 2.1f, -2.1f, 22f);

        var wheels = new SceneObject[WheelNames.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            // Even indices go left and the first two go in front, so index 2, WheelBL, lands at x
            // -0.84 and z -1.35. The centre sits one radius up, which puts the tyre's lowest point
            // at the root's ground level.
            float x = i % 2 == 0 ? -0.84f : 0.84f, z = i < 2 ? 1.35f : -1.35f;
            wheels[i] = Wheels.Add(root, WheelNames[i], new Vector3(x, WheelRadius, z), WheelRadius, 0.26f, trim, chrome);
        }

        AnimationController? animator = null;
        if (!parked)
        {
            animator = root.AddComponent<AnimationController>();
            // The first driving car's root is used to build the graph and later cars reuse it, so
            // a change that gives some cars other wheel names or another radius would need a graph
            // for each kind. A parked car skips this and returns a null animator, which callers
            // must allow for.
            animator.Graph = graph ??= VehicleAnimation.Graph("car", root, WheelNames, WheelRadius);
        }
        return new VehicleParts(root, animator, wheels, beam);
    }
}
