/*
 * Builds a truck from boxes and shared wheel and lamp helpers, then returns its controller, wheels
 * and headlight beam. Build creates the root; BuildOn dresses one that exists already. The drive
 * graph is made once from the first truck and kept in a static field, which works because wheel
 * names and radius are the same for all trucks and paint plays no part in it.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// A box truck, 7.6 m long and 3.3 m high: a cab in the paint asked for, a pale cargo box with a stripe, six
/// wheels on the ground at the root, facing +Z.
/// </summary>
public static class TruckModel
{
    public static readonly Rgba Green = new(0.16f, 0.55f, 0.26f);
    public static readonly Rgba Orange = new(0.92f, 0.45f, 0.08f);

    public const float WheelRadius = 0.52f;
    /// <summary>
    /// Left and right alternate, front to back. The order must match the axle lookup and the side
    /// test in the wheel loop.
    /// </summary>
    private static readonly string[] WheelNames = { "WheelFL", "WheelFR", "WheelML", "WheelMR", "WheelBL", "WheelBR" };
    /// <summary>
    /// One z per pair of wheels, so it needs half as many entries as there are wheel names.
    /// </summary>
    private static readonly float[] Axles = { 2.45f, -1.5f, -2.75f };
    private static AnimationGraph? graph;

    public static VehicleParts Build(Engine engine, Rgba? paint = null, string name = "Truck") => BuildOn(engine.Create(name), paint);

    public static VehicleParts BuildOn(SceneObject root, Rgba? paint = null)
    {
        ModelKinds.Mark(root, ModelKinds.Truck);
        var cab = new Material("truck cab", paint ?? Green);
        var box = new Material("truck box", new Rgba(0.88f, 0.88f, 0.85f), ProceduralTextures.Panels, 0.8f);
        var stripe = new Material("truck stripe", paint ?? Green);
        var glass = new Material("truck glass", new Rgba(0.12f, 0.16f, 0.22f));
        var trim = new Material("truck trim", new Rgba(0.12f, 0.12f, 0.13f));
        var chrome = new Material("truck hub", new Rgba(0.72f, 0.73f, 0.75f));

        Parts.Add(root, "Frame", PrimitiveShape.Box, trim, new Vector3(0f, 0.72f, -0.2f), new Vector3(1.6f, 0.3f, 7.2f));
        Parts.Add(root, "Cab", PrimitiveShape.Box, cab, new Vector3(0f, 1.55f, 2.75f), new Vector3(2.3f, 1.75f, 1.9f), castsShadow: true);
        // The cab's front face is at 2.75 + 0.95 = 3.70; the pane is centred at 3.71 so that it
        // shows in front of it.
        Parts.Add(root, "Windscreen", PrimitiveShape.Box, glass, new Vector3(0f, 1.95f, 3.71f), new Vector3(2.05f, 0.7f, 0.04f));
        Parts.Add(root, "SideWindowL", PrimitiveShape.Box, glass, new Vector3(-1.16f, 1.95f, 2.95f), new Vector3(0.04f, 0.6f, 1f));
        Parts.Add(root, "SideWindowR", PrimitiveShape.Box, glass, new Vector3(1.16f, 1.95f, 2.95f), new Vector3(0.04f, 0.6f, 1f));
        Parts.Add(root, "Grille", PrimitiveShape.Box, trim, new Vector3(0f, 1.05f, 3.71f), new Vector3(1.3f, 0.5f, 0.05f));
        Parts.Add(root, "Bumper", PrimitiveShape.Box, trim, new Vector3(0f, 0.62f, 3.72f), new Vector3(2.35f, 0.25f, 0.16f));
        // Spans z -3.6 to 1.5, which leaves a 0.3 gap to the back of the cab at 1.8.
        Parts.Add(root, "Cargo", PrimitiveShape.Box, box, new Vector3(0f, 2f, -1.05f), new Vector3(2.45f, 2.5f, 5.1f), castsShadow: true);
        // The cargo side is at x 1.225; a stripe 0.02 thick centred at 1.235 lies on it without
        // sinking in.
        Parts.Add(root, "StripeL", PrimitiveShape.Box, stripe, new Vector3(-1.235f, 1.55f, -1.05f), new Vector3(0.02f, 0.35f, 5f));
        Parts.Add(root, "StripeR", PrimitiveShape.Box, stripe, new Vector3(1.235f, 1.55f, -1.05f), new Vector3(0.02f, 0.35f, 5f));
        Parts.Add(root, "Doors", PrimitiveShape.Box, trim, new Vector3(0f, 2f, -3.61f), new Vector3(0.04f, 2.3f, 0.03f));
        var beam = Wheels.Lamps(root, 0.85f, 1.0f, 3.72f, -3.62f, 28f);

        var wheels = new SceneObject[WheelNames.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            // Even indexes go left, odd right, and i / 2 picks the axle: i = 3 gives x 0.98 and z
            // -1.5, the "WheelMR" place. The centre height equals the radius, so the tyre touches
            // y 0.
            float x = i % 2 == 0 ? -0.98f : 0.98f;
            wheels[i] = Wheels.Add(root, WheelNames[i], new Vector3(x, WheelRadius, Axles[i / 2]), WheelRadius, 0.36f, trim, chrome);
        }
        var animator = root.AddComponent<AnimationController>();
        // Needs the wheels in place, as the graph is built from this root and their names.
        animator.Graph = graph ??= VehicleAnimation.Graph("truck", root, WheelNames, WheelRadius);
        return new VehicleParts(root, animator, wheels, beam);
    }
}
