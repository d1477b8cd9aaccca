/*
 * Assembles a bike on one of three frames from boxes, spheres and cylinders, and returns the rig
 * that a controller moves. Each frame method follows one path: a fork pivot at the front axle with
 * the front wheel and steering parts under it, the rear wheel and bodywork under the lean pivot,
 * then a BikeRig with the moving parts and hand-entered dimensions. ForkLegs and Swingarm work out
 * the struts from the axle positions. The pivot a part hangs on decides whether it turns with the
 * bars or only leans with the bike.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;
using static Triform.Game.content.models.ModelKit;

namespace Triform.Game.content.models;

/// <summary>
/// The three bike frames. Positions are metres in the bike's space (ground at y = 0, +Z ahead); fork parts are
/// placed from the front axle, where the fork pivot sits, so they steer with it.
/// </summary>
public static class BikeFrames
{
    public static BikeRig Racer(SceneObject root, SceneObject lean, BikeMaterials m)
    {
        const float r = 0.31f;
        // The pivot's height equals the wheel radius, so a tyre centred on it just touches y = 0.
        // If r changes, both wheels stay on the ground but most of the bodywork keeps its fixed
        // heights.
        var fork = Parts.Pivot(lean, "Fork", new Vector3(0f, r, 0.7f));
        var front = Wheel(fork, "FrontWheel", Vector3.Zero, r, 0.16f, m.Tyre, m.Metal);
        ForkLegs(fork, m.Metal, 0.1f, 0.64f, -0.2f, 0.06f);
        Parts.Add(fork, "Bars", PrimitiveShape.Box, m.Metal, new Vector3(0f, 0.6f, -0.24f), new Vector3(0.6f, 0.04f, 0.05f));
        Parts.Add(fork, "FrontFender", PrimitiveShape.Box, m.Paint, new Vector3(0f, r + 0.04f, 0.02f), new Vector3(0.18f, 0.04f, 0.42f));
        var rear = Wheel(lean, "RearWheel", new Vector3(0f, r, -0.7f), r, 0.2f, m.Tyre, m.Metal);

        Parts.Add(lean, "Engine", PrimitiveShape.Box, m.Metal, new Vector3(0f, 0.42f, 0.05f), new Vector3(0.34f, 0.34f, 0.5f), castsShadow: true);
        Parts.Add(lean, "Belly", PrimitiveShape.Box, m.Paint, new Vector3(0f, 0.3f, 0.18f), new Vector3(0.4f, 0.12f, 0.72f));
        Parts.Add(lean, "Fairing", PrimitiveShape.Sphere, m.Paint, new Vector3(0f, 0.84f, 0.44f), new Vector3(0.48f, 0.5f, 0.78f));
        // Slightly wider than the fairing (0.5 against 0.48), so the stripe shows on its flanks
        // instead of being buried inside.
        Parts.Add(lean, "Stripe", PrimitiveShape.Box, m.Trim, new Vector3(0f, 0.86f, 0.44f), new Vector3(0.5f, 0.07f, 0.6f));
        Turned(lean, "Screen", PrimitiveShape.Box, m.Glass, new Vector3(0f, 1.08f, 0.56f), new Vector3(0.34f, 0.22f, 0.03f), -38f);
        // Hung on the lean pivot with the fairing, so this lamp stays put when the fork turns; the
        // other two frames carry theirs on the fork.
        Parts.Add(lean, "Headlight", PrimitiveShape.Sphere, m.Lamp, new Vector3(0f, 0.86f, 0.82f), new Vector3(0.18f, 0.12f, 0.06f));
        Parts.Add(lean, "Tank", PrimitiveShape.Box, m.Paint, new Vector3(0f, 0.86f, 0.08f), new Vector3(0.36f, 0.24f, 0.5f));
        Parts.Add(lean, "Seat", PrimitiveShape.Box, m.Seat, new Vector3(0f, 0.9f, -0.3f), new Vector3(0.3f, 0.08f, 0.42f));
        Turned(lean, "Tail", PrimitiveShape.Box, m.Paint, new Vector3(0f, 0.98f, -0.62f), new Vector3(0.26f, 0.14f, 0.5f), 12f);
        Parts.Add(lean, "TailLamp", PrimitiveShape.Box, m.TailLamp, new Vector3(0f, 1.04f, -0.87f), new Vector3(0.16f, 0.05f, 0.03f));
        Swingarm(lean, m.Metal, r, -0.7f);
        // A negative angle tips the cylinder's top backwards, so at -75 degrees the pipe lies
        // almost flat and rises towards the tail.
        Turned(lean, "Exhaust", PrimitiveShape.Cylinder, m.Trim, new Vector3(0.17f, 0.58f, -0.55f), new Vector3(0.1f, 0.5f, 0.1f), -75f);
        // The length is typed in, not measured: axles at 0.7 and -0.7 plus a radius of 0.31 at
        // each end give 2.02. If an axle moves or a wheel changes size, this number must follow.
        return new BikeRig(root, lean, fork, front, rear, m.Paint, r, 2.02f, 0.6f, 1.2f);
    }

    public static BikeRig Chopper(SceneObject root, SceneObject lean, BikeMaterials m)
    {
        const float rf = 0.34f, rr = 0.36f;
        var fork = Parts.Pivot(lean, "Fork", new Vector3(0f, rf, 1.05f));
        var front = Wheel(fork, "FrontWheel", Vector3.Zero, rf, 0.1f, m.Tyre, m.Trim);
        // A long fork raked 35 degrees: the chopper's outline.
        ForkLegs(fork, m.Trim, 0.09f, 0.71f, -0.5f, 0.05f);
        // Centred at 0.92 and 0.42 long, the risers reach from 0.71, the top of the fork legs, to
        // 1.13, just past the bars at 1.12.
        Parts.Add(fork, "RiserL", PrimitiveShape.Cylinder, m.Trim, new Vector3(-0.24f, 0.92f, -0.52f), new Vector3(0.035f, 0.42f, 0.035f));
        Parts.Add(fork, "RiserR", PrimitiveShape.Cylinder, m.Trim, new Vector3(0.24f, 0.92f, -0.52f), new Vector3(0.035f, 0.42f, 0.035f));
        Parts.Add(fork, "Bars", PrimitiveShape.Box, m.Trim, new Vector3(0f, 1.12f, -0.56f), new Vector3(0.72f, 0.04f, 0.04f));
        Parts.Add(fork, "Headlight", PrimitiveShape.Sphere, m.Lamp, new Vector3(0f, 0.66f, -0.36f), new Vector3(0.22f, 0.22f, 0.16f));
        var rear = Wheel(lean, "RearWheel", new Vector3(0f, rr, -0.85f), rr, 0.24f, m.Tyre, m.Trim);

        Turned(lean, "Backbone", PrimitiveShape.Box, m.Paint, new Vector3(0f, 0.82f, 0.05f), new Vector3(0.08f, 0.08f, 1.1f), 12f);
        Parts.Add(lean, "Tank", PrimitiveShape.Sphere, m.Paint, new Vector3(0f, 0.93f, 0.28f), new Vector3(0.32f, 0.26f, 0.62f));
        // The flame borrows the lamp material and is 1 cm wider than the tank but much flatter, so
        // it breaks through the paint at the sides only.
        Parts.Add(lean, "Flame", PrimitiveShape.Sphere, m.Lamp, new Vector3(0f, 0.93f, 0.33f), new Vector3(0.33f, 0.1f, 0.4f));
        Parts.Add(lean, "Case", PrimitiveShape.Box, m.Metal, new Vector3(0f, 0.4f, 0.05f), new Vector3(0.3f, 0.22f, 0.42f), castsShadow: true);
        // Opposite tilts of 25 degrees make a V: the bottoms sit close together inside the case
        // and the tops spread apart.
        Turned(lean, "CylinderFront", PrimitiveShape.Cylinder, m.Trim, new Vector3(0f, 0.62f, 0.18f), new Vector3(0.17f, 0.36f, 0.17f), 25f);
        Turned(lean, "CylinderRear", PrimitiveShape.Cylinder, m.Trim, new Vector3(0f, 0.62f, -0.06f), new Vector3(0.17f, 0.36f, 0.17f), -25f);
        Parts.Add(lean, "Seat", PrimitiveShape.Box, m.Seat, new Vector3(0f, 0.7f, -0.32f), new Vector3(0.38f, 0.1f, 0.46f));
        Turned(lean, "Backrest", PrimitiveShape.Box, m.Seat, new Vector3(0f, 1.02f, -0.66f), new Vector3(0.3f, 0.42f, 0.05f), -10f);
        Turned(lean, "SissyBar", PrimitiveShape.Box, m.Trim, new Vector3(0f, 1.0f, -0.7f), new Vector3(0.36f, 0.62f, 0.03f), -10f);
        Parts.Add(lean, "RearFender", PrimitiveShape.Sphere, m.Paint, new Vector3(0f, 0.68f, -0.86f), new Vector3(0.32f, 0.16f, 0.76f));
        Parts.Add(lean, "TailLamp", PrimitiveShape.Box, m.TailLamp, new Vector3(0f, 0.72f, -1.22f), new Vector3(0.12f, 0.05f, 0.03f));
        Swingarm(lean, m.Trim, rr, -0.85f);
        // The two pipes lean to either side of level (90 degrees), so the gap between their centre
        // lines narrows from about 18 cm at the front to under 6 cm at the rear.
        Turned(lean, "PipeLow", PrimitiveShape.Cylinder, m.Trim, new Vector3(0.22f, 0.34f, -0.4f), new Vector3(0.07f, 1.3f, 0.07f), 92f);
        Turned(lean, "PipeHigh", PrimitiveShape.Cylinder, m.Trim, new Vector3(0.22f, 0.46f, -0.36f), new Vector3(0.07f, 1.2f, 0.07f), 86f);
        // The rig has room for one wheel radius, and this frame hands over the rear one, 0.36. The
        // length is 1.05 + 0.34 ahead and 0.85 + 0.36 behind, 2.6 in all.
        return new BikeRig(root, lean, fork, front, rear, m.Paint, rr, 2.6f, 0.75f, 1.48f);
    }

    public static BikeRig Trail(SceneObject root, SceneObject lean, BikeMaterials m)
    {
        const float r = 0.4f;
        var fork = Parts.Pivot(lean, "Fork", new Vector3(0f, r, 0.75f));
        var front = Wheel(fork, "FrontWheel", Vector3.Zero, r, 0.11f, m.Tyre, m.Metal);
        ForkLegs(fork, m.Trim, 0.1f, 0.72f, -0.26f, 0.065f);
        Parts.Add(fork, "Bars", PrimitiveShape.Box, m.Metal, new Vector3(0f, 0.8f, -0.3f), new Vector3(0.82f, 0.04f, 0.04f));
        // The high "beak" fender under the bars and the number board: the trail bike's outline.
        Turned(fork, "Beak", PrimitiveShape.Box, m.Paint, new Vector3(0f, 0.52f, 0.1f), new Vector3(0.2f, 0.08f, 0.5f), 16f);
        // Tilted to match the fork, whose legs work out at about -20 degrees on this frame.
        Turned(fork, "NumberBoard", PrimitiveShape.Box, m.Trim, new Vector3(0f, 0.7f, -0.16f), new Vector3(0.3f, 0.3f, 0.04f), -20f);
        Parts.Add(fork, "Headlight", PrimitiveShape.Box, m.Lamp, new Vector3(0f, 0.66f, -0.13f), new Vector3(0.14f, 0.08f, 0.05f));
        var rear = Wheel(lean, "RearWheel", new Vector3(0f, r, -0.7f), r, 0.13f, m.Tyre, m.Metal);

        Parts.Add(lean, "Engine", PrimitiveShape.Box, m.Metal, new Vector3(0f, 0.58f, 0.05f), new Vector3(0.26f, 0.3f, 0.32f), castsShadow: true);
        Parts.Add(lean, "SkidPlate", PrimitiveShape.Box, m.Trim, new Vector3(0f, 0.4f, 0.06f), new Vector3(0.28f, 0.05f, 0.42f));
        Turned(lean, "Downtube", PrimitiveShape.Box, m.Trim, new Vector3(0f, 0.82f, 0.32f), new Vector3(0.06f, 0.52f, 0.06f), 25f);
        Parts.Add(lean, "Tank", PrimitiveShape.Box, m.Paint, new Vector3(0f, 1.0f, 0.2f), new Vector3(0.28f, 0.22f, 0.4f));
        Parts.Add(lean, "SidePanels", PrimitiveShape.Box, m.Paint, new Vector3(0f, 0.92f, -0.36f), new Vector3(0.32f, 0.2f, 0.36f));
        Parts.Add(lean, "Seat", PrimitiveShape.Box, m.Seat, new Vector3(0f, 1.08f, -0.24f), new Vector3(0.26f, 0.1f, 0.92f));
        Turned(lean, "RearFender", PrimitiveShape.Box, m.Paint, new Vector3(0f, 1.07f, -0.86f), new Vector3(0.2f, 0.07f, 0.52f), 16f);
        Parts.Add(lean, "TailLamp", PrimitiveShape.Box, m.TailLamp, new Vector3(0f, 1.14f, -1.17f), new Vector3(0.1f, 0.04f, 0.03f));
        Swingarm(lean, m.Metal, r, -0.7f);
        Turned(lean, "Exhaust", PrimitiveShape.Cylinder, m.Metal, new Vector3(0.18f, 0.94f, -0.52f), new Vector3(0.09f, 0.6f, 0.09f), -78f);
        // Tyre to tyre, 0.75 + 0.4 ahead and 0.7 + 0.4 behind make the 2.25.
        return new BikeRig(root, lean, fork, front, rear, m.Paint, r, 2.25f, 0.85f, 1.28f);
    }

    /// <summary>Two fork legs from the axle (the fork pivot) up to the steering head at (0, up, back).</summary>
    private static void ForkLegs(SceneObject fork, Material metal, float spread, float up, float back, float thickness)
    {
        // The length is the straight line from axle to steering head, and the rake is its angle
        // from vertical, negative when the head lies behind the axle. For the chopper, up 0.71 and
        // back -0.5 give about 0.87 m and -35 degrees.
        float length = MathF.Sqrt(up * up + back * back);
        float rake = MathF.Atan2(back, up) * (180f / MathF.PI);
        // Parts are placed by their middle, so the midpoint makes the ends land on the axle and
        // the head; centred on the axle, a leg would stick out half its length below it.
        var centre = new Vector3(0f, up * 0.5f, back * 0.5f);
        Turned(fork, "ForkL", PrimitiveShape.Cylinder, metal, centre + new Vector3(-spread, 0f, 0f), new Vector3(thickness, length, thickness), rake);
        Turned(fork, "ForkR", PrimitiveShape.Cylinder, metal, centre + new Vector3(spread, 0f, 0f), new Vector3(thickness, length, thickness), rake);
    }

    private static void Swingarm(SceneObject lean, Material metal, float axleHeight, float axleZ)
    {
        // axleZ has to be negative, as the rear axle lies behind the origin, or the length turns
        // negative. With -0.7 each arm is 0.7 m long and centred at -0.35, so it reaches from the
        // bike's origin back to the axle.
        float length = -axleZ;
        Parts.Add(lean, "SwingarmL", PrimitiveShape.Box, metal, new Vector3(-0.14f, axleHeight + 0.02f, axleZ * 0.5f), new Vector3(0.05f, 0.07f, length));
        Parts.Add(lean, "SwingarmR", PrimitiveShape.Box, metal, new Vector3(0.14f, axleHeight + 0.02f, axleZ * 0.5f), new Vector3(0.05f, 0.07f, length));
    }
}
