/*
 * Builds the missile launcher as a prop and gives it a looping clip that blinks its beacon.
 * BuildOn sets the vehicle on the root, tilts a rail pivot and hangs the missile from that, then
 * attaches the animator and returns the missile's pivot in PropParts. The blink graph is made on
 * the first build and shared by later launchers.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// The nuke: a white missile with a red nose on the raised rail of a tracked olive launcher, 6 m long, a red
/// beacon blinking on its deck. The root sits on the ground, facing +Z; "Missile" is the missile on its rail.
/// </summary>
public static class NukeModel
{
    public const string Blink = "Blink";
    public const string MissileName = "Missile";
    /// <summary>
    /// Serves as both the beacon's object name and its path in the clip, which works because the
    /// beacon is a direct child of the root. Under another pivot, the path would need that pivot's
    /// name in front.
    /// </summary>
    public const string BeaconPath = "Beacon";

    public static readonly Rgba Olive = new(0.36f, 0.4f, 0.25f);
    public static readonly Rgba Shell = new(0.93f, 0.93f, 0.9f);
    /// <summary>
    /// Also the first key of the blink, so the lamp is built in the colour the clip starts with.
    /// </summary>
    public static readonly Rgba BeaconOn = new(1f, 0.12f, 0.08f);
    public static readonly Rgba BeaconOff = new(0.25f, 0.04f, 0.03f);
    private static AnimationGraph? graph;

    public static PropParts Build(Engine engine, string name = "Nuke") => BuildOn(engine.Create(name));

    public static PropParts BuildOn(SceneObject root)
    {
        var olive = new Material("launcher", Olive, ProceduralTextures.Panels, 1f);
        var dark = new Material("launcher tread", new Rgba(0.12f, 0.12f, 0.12f));
        var steel = new Material("launcher rail", new Rgba(0.5f, 0.52f, 0.54f));
        var shell = new Material("missile", Shell);
        var red = new Material("missile nose", new Rgba(0.82f, 0.1f, 0.08f));
        var warning = new Material("missile band", new Rgba(0.98f, 0.82f, 0.1f));

        // The treads reach from 0 to 0.8 and rest on the ground; the deck spans 0.5 to 1.0 between
        // them.
        Parts.Add(root, "Deck", PrimitiveShape.Box, olive, new Vector3(0f, 0.75f, 0f), new Vector3(2.4f, 0.5f, 4.6f), castsShadow: true);
        Parts.Add(root, "TreadL", PrimitiveShape.Box, dark, new Vector3(-1.15f, 0.4f, 0f), new Vector3(0.5f, 0.8f, 4.8f));
        Parts.Add(root, "TreadR", PrimitiveShape.Box, dark, new Vector3(1.15f, 0.4f, 0f), new Vector3(0.5f, 0.8f, 4.8f));
        Parts.Add(root, "Cab", PrimitiveShape.Box, olive, new Vector3(0f, 1.35f, 1.8f), new Vector3(2f, 0.8f, 1f));
        Parts.Add(root, "Slit", PrimitiveShape.Box, dark, new Vector3(0f, 1.5f, 2.31f), new Vector3(1.5f, 0.16f, 0.03f));
        Parts.Add(root, "Turntable", PrimitiveShape.Cylinder, steel, new Vector3(0f, 1.1f, -1.2f), new Vector3(1.4f, 0.22f, 1.4f));

        var rail = Parts.Pivot(root, "Rail", new Vector3(0f, 1.3f, -1.4f));
        // A negative pitch lifts the +Z end, so the rail points up and forward by 35 degrees.
        // Track and missile inherit the tilt and are placed as if the rail were level.
        rail.Transform.LocalRotation = Angles.FromEuler(-35f, 0f, 0f);
        Parts.Add(rail, "Track", PrimitiveShape.Box, steel, new Vector3(0f, 0f, 2.1f), new Vector3(0.5f, 0.22f, 4.6f));
        // A child of the root, in the root's coordinates: it does not follow the rail, so another
        // rail angle needs new end points.
        Parts.Rod(root, "Strut", steel, new Vector3(0f, 1.0f, 0.6f), new Vector3(0f, 2.3f, 0.25f), 0.16f);

        // Its own +Z is the way the nose points. With a radius of 0.28, the missile's underside is
        // 0.17 above the rail's axis, clear of the track's top at 0.11.
        var missile = Parts.Pivot(rail, MissileName, new Vector3(0f, 0.45f, 2.2f));
        // Cylinders and cones stand along Y; this turn lays them along the missile's Z. The body
        // then ends at z = 2, where the nose, 0.8 long and centred at 2.4, begins.
        var along = new Vector3(90f, 0f, 0f);
        Parts.AddTurned(missile, "Body", PrimitiveShape.Cylinder, shell, Vector3.Zero, new Vector3(0.56f, 4f, 0.56f), along, castsShadow: true);
        Parts.AddTurned(missile, "Nose", PrimitiveShape.Cone, red, new Vector3(0f, 0f, 2.4f), new Vector3(0.56f, 0.8f, 0.56f), along);
        Parts.AddTurned(missile, "Band", PrimitiveShape.Cylinder, warning, new Vector3(0f, 0f, 1.2f), new Vector3(0.58f, 0.35f, 0.58f), along);
        Parts.AddTurned(missile, "Ring", PrimitiveShape.Cylinder, dark, new Vector3(0f, 0f, -0.6f), new Vector3(0.58f, 0.12f, 0.58f), along);
        Parts.AddTurned(missile, "Nozzle", PrimitiveShape.Cylinder, dark, new Vector3(0f, 0f, -2.1f), new Vector3(0.4f, 0.25f, 0.4f), along);
        for (int i = 0; i < 4; i++)
        {
            // The roll equals the angle used in Fin, so the box's long side points outwards. It
            // spans 0.42 - 0.25 = 0.17 to 0.67 from the axis, which sinks its root into the body.
            Parts.AddTurned(missile, "Fin" + i, PrimitiveShape.Box, red, new Vector3(0f, 0f, -1.7f) + Fin(i) * 0.42f, new Vector3(0.04f, 0.5f, 0.7f), new Vector3(0f, 0f, 45f + 90f * i));
        }

        Parts.Rod(root, "BeaconPost", dark, new Vector3(0.85f, 1f, 0.8f), new Vector3(0.85f, 1.5f, 0.8f), 0.06f);
        Parts.Add(root, BeaconPath, PrimitiveShape.Sphere, Parts.Glow("beacon", BeaconOn), new Vector3(0.85f, 1.58f, 0.8f), new Vector3(0.2f));

        var animator = root.AddComponent<AnimationController>();
        animator.Graph = graph ??= Animate();
        return new PropParts(root, animator, missile);
    }

    /// <summary>The direction from the body out to fin <paramref name="i"/>, fins standing diagonally.</summary>
    private static Vector3 Fin(int i)
    {
        // Where a roll of this angle takes the Y axis, hence the minus on the sine: fin 0 at 45
        // degrees points to (-0.71, 0.71), fin 1 at 135 degrees to (-0.71, -0.71).
        float a = (45f + 90f * i) * Angles.Deg2Rad;
        return new Vector3(-MathF.Sin(a), MathF.Cos(a), 0f);
    }

    private static AnimationGraph Animate()
    {
        // Lit until 0.45, dark from 0.5 to 1. The last key differs from the first on purpose, so
        // the lamp snaps back on as the loop restarts.
        var blink = AnimationClip.Define("nuke beacon")
            .Color(BeaconPath, (0f, BeaconOn), (0.45f, BeaconOn), (0.5f, BeaconOff), (1f, BeaconOff))
            .Build();
        return ModelGraph.Looping("nuke", Blink, blink);
    }
}
