/*
 * Assembles the mission car from primitive shapes and returns a CarRig that carries its pivots,
 * paint and sizes. Build creates a new object and hands it to BuildOn, which does the work on
 * whatever root it is given. The shell goes under one pivot and the wheels stay outside it, so the
 * shell can tilt while the tyres keep their place on the ground. Nothing is cached: a second build
 * makes its own materials and parts.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;
using static Triform.Game.content.models.ModelKit;

namespace Triform.Game.content.models;

/// <summary>
/// The mission mode's car: a low two-door coupé with a sloping hood, a glass cabin set back, a rear wing and
/// racing stripes, about 4 m long, facing +Z with its tyres on the ground at the root's origin. The body hangs
/// under a "Body" pivot (it rolls, the wheels do not); the front wheels hang under hubs that steer.
/// </summary>
public static class MissionCarModel
{
    /// <summary>
    /// Sets both the wheels' size and the height of their centres, so the tyres still touch y = 0
    /// if it changes.
    /// </summary>
    public const float WheelRadius = 0.36f;
    /// <summary>
    /// Length, Width and Height are only reported through the rig; the shapes below have their own
    /// numbers and must be changed along with them. The bumpers end at 1.98 + 0.08 = 2.06 either
    /// way, and the front tyres' outer faces lie at 0.82 + 0.13 = 0.95.
    /// </summary>
    public const float Length = 4.1f;
    public const float Width = 1.9f;
    public const float Height = 1.45f;

    public static readonly Rgba PaintColour = new(0.08f, 0.55f, 0.85f);
    public static readonly Rgba StripeColour = new(0.95f, 0.95f, 0.97f);

    public static CarRig Build(Engine engine, string name = "Car")
    {
        var root = engine.Create(name);
        return BuildOn(root);
    }

    public static CarRig BuildOn(SceneObject root)
    {
        var paint = new Material("car paint", PaintColour, ProceduralTextures.Panels, 2f);
        var stripe = new Material("car stripe", StripeColour);
        var trim = new Material("car trim", new Rgba(0.12f, 0.12f, 0.14f));
        var glass = new Material("car glass", new Rgba(0.2f, 0.3f, 0.42f, 0.85f));
        var tyre = new Material("car tyre", new Rgba(0.08f, 0.08f, 0.09f), ProceduralTextures.Noise, 6f);
        var rim = new Material("car rim", new Rgba(0.75f, 0.77f, 0.8f));
        var lamp = Glow("car lamp", new Rgba(1f, 0.97f, 0.85f));
        var tail = Glow("car tail lamp", new Rgba(1f, 0.12f, 0.08f));

        // Heights under this pivot are 0.5 lower than in the root's space: the hull's centre at
        // 0.18 stands 0.68 above the ground.
        var body = Parts.Pivot(root, "Body", new Vector3(0f, 0.5f, 0f));
        Parts.Add(body, "Hull", PrimitiveShape.Box, paint, new Vector3(0f, 0.18f, -0.1f), new Vector3(1.8f, 0.48f, 3.7f), castsShadow: true);
        // A positive pitch dips the +Z end, so the hood falls towards the nose; the rear window's
        // negative pitch makes it fall towards the tail.
        Turned(body, "Hood", PrimitiveShape.Box, paint, new Vector3(0f, 0.28f, 1.55f), new Vector3(1.76f, 0.2f, 0.95f), 9f);
        Parts.Add(body, "Cabin", PrimitiveShape.Box, paint, new Vector3(0f, 0.74f, -0.35f), new Vector3(1.46f, 0.1f, 1.5f));
        Parts.Add(body, "SideGlass", PrimitiveShape.Box, glass, new Vector3(0f, 0.6f, -0.35f), new Vector3(1.5f, 0.3f, 1.6f));
        Turned(body, "Windscreen", PrimitiveShape.Box, glass, new Vector3(0f, 0.6f, 0.62f), new Vector3(1.44f, 0.04f, 0.7f), 32f);
        Turned(body, "RearWindow", PrimitiveShape.Box, glass, new Vector3(0f, 0.6f, -1.3f), new Vector3(1.44f, 0.04f, 0.62f), -38f);
        Parts.Add(body, "RoofStripe", PrimitiveShape.Box, stripe, new Vector3(0f, 0.8f, -0.35f), new Vector3(0.34f, 0.02f, 1.5f));
        // Shares the hood's pitch and length so that it lies flat on it. A hood centred at 0.28
        // and 0.2 thick has its top near 0.38, where the underside of this stripe begins.
        Turned(body, "HoodStripe", PrimitiveShape.Box, stripe, new Vector3(0f, 0.39f, 1.55f), new Vector3(0.34f, 0.02f, 0.95f), 9f);
        Parts.Add(body, "DeckStripe", PrimitiveShape.Box, stripe, new Vector3(0f, 0.43f, -1.62f), new Vector3(0.34f, 0.02f, 0.5f));
        Parts.Add(body, "WingL", PrimitiveShape.Box, trim, new Vector3(-0.6f, 0.56f, -1.8f), new Vector3(0.06f, 0.22f, 0.1f));
        Parts.Add(body, "WingR", PrimitiveShape.Box, trim, new Vector3(0.6f, 0.56f, -1.8f), new Vector3(0.06f, 0.22f, 0.1f));
        Parts.Add(body, "Wing", PrimitiveShape.Box, paint, new Vector3(0f, 0.69f, -1.84f), new Vector3(1.7f, 0.05f, 0.32f));
        Parts.Add(body, "FrontBumper", PrimitiveShape.Box, trim, new Vector3(0f, -0.1f, 1.98f), new Vector3(1.84f, 0.2f, 0.16f));
        Parts.Add(body, "RearBumper", PrimitiveShape.Box, trim, new Vector3(0f, -0.1f, -1.98f), new Vector3(1.84f, 0.2f, 0.16f));
        // Runs twice, with side -1 and then 1, so one set of offsets serves both sides.
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            Parts.Add(body, "Headlight" + s, PrimitiveShape.Box, lamp, new Vector3(0.6f * side, 0.2f, 2f), new Vector3(0.38f, 0.1f, 0.05f));
            Parts.Add(body, "TailLight" + s, PrimitiveShape.Box, tail, new Vector3(0.62f * side, 0.26f, -1.98f), new Vector3(0.4f, 0.1f, 0.05f));
            Parts.Add(body, "Mirror" + s, PrimitiveShape.Box, paint, new Vector3(0.84f * side, 0.5f, 0.45f), new Vector3(0.16f, 0.1f, 0.14f));
        }

        // A front wheel sits at zero offset inside its hub, which keeps steering (the hub's turn)
        // apart from rolling (the wheel's own spin about X).
        var hubL = Parts.Pivot(root, "FrontHubL", new Vector3(-0.82f, WheelRadius, 1.3f));
        var hubR = Parts.Pivot(root, "FrontHubR", new Vector3(0.82f, WheelRadius, 1.3f));
        // The order is front left, front right, rear left, rear right, and the hubs below also go
        // left then right; code that indexes the rig's arrays depends on it.
        var wheels = new[]
        {
            Wheel(hubL, "WheelFL", Vector3.Zero, WheelRadius, 0.26f, tyre, rim),
            Wheel(hubR, "WheelFR", Vector3.Zero, WheelRadius, 0.26f, tyre, rim),
            Wheel(root, "WheelRL", new Vector3(-0.82f, WheelRadius, -1.3f), WheelRadius, 0.28f, tyre, rim),
            Wheel(root, "WheelRR", new Vector3(0.82f, WheelRadius, -1.3f), WheelRadius, 0.28f, tyre, rim),
        };
        return new CarRig(root, body, new[] { hubL, hubR }, wheels, paint, WheelRadius, Length, Width, Height);
    }
}
