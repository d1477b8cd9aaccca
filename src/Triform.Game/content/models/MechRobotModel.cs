/*
 * Assembles the robot from primitive parts under a tree of pivots and gives it its animation.
 * BuildOn creates the body, hull, arms and legs first, then hangs the muzzles and the bar anchor,
 * and last attaches an animator, because the clips address the pivots by path. Animate makes the
 * four clips and their graph once, from the first robot built, and later robots share it. Renaming
 * or reparenting a pivot therefore means changing the paths in Animate as well.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// The robot opponent: a 3.4 m teal walking tank on bird-like legs, a wide hull with a red visor, a gun pod
/// on each arm and rocket boxes on its shoulders, nothing like the player's man-shaped robot. Feet at the root,
/// facing +Z; its slow stride carries it forward.
/// </summary>
public static class MechRobotModel
{
    public static readonly Rgba Steel = new(0.1f, 0.5f, 0.52f);

    /// <summary>Metres a second its stride covers.</summary>
    public const float WalkSpeed = 1.8f;

    /// <summary>
    /// Follows from the leg: 2.02 less the thigh's drop of 1, the shin's 0.96 and the foot's 0.01
    /// puts the foot's centre at 0.05, so its 0.12 thick box rests about level with the root.
    /// Change the leg and this must follow.
    /// </summary>
    private const float HipHeight = 2.02f;
    /// <summary>
    /// Shared by all robots; this works because BuildOn gives each one the same pivot names.
    /// </summary>
    private static AnimationGraph? graph;

    public static OpponentParts Build(Engine engine, string name = "MechRobot") => BuildOn(engine.Create(name));

    public static OpponentParts BuildOn(SceneObject root)
    {
        ModelKinds.Mark(root, ModelKinds.Robot);
        var plate = new Material("mech plate", Steel, ProceduralTextures.Panels, 1.5f);
        var dark = new Material("mech frame", new Rgba(0.17f, 0.18f, 0.21f));
        var hazard = new Material("mech hazard", new Rgba(0.95f, 0.75f, 0.1f), ProceduralTextures.Stripes, 4f);
        var visor = Parts.Glow("mech visor", new Rgba(1f, 0.18f, 0.1f));
        var rocket = new Material("mech rocket", new Rgba(0.85f, 0.15f, 0.12f));

        var body = Parts.Pivot(root, "Body", new Vector3(0f, HipHeight, 0f));
        Parts.Add(body, "Pelvis", PrimitiveShape.Box, dark, new Vector3(0f, 0.05f, 0f), new Vector3(0.9f, 0.3f, 0.6f));
        // A pivot of its own, so the upper half can look round and recoil while the legs, which
        // hang from Body, stay put.
        var hull = Parts.Pivot(body, "Hull", new Vector3(0f, 0.25f, 0f));
        Parts.Add(hull, "Shell", PrimitiveShape.Box, plate, new Vector3(0f, 0.45f, 0f), new Vector3(1.45f, 0.85f, 1.2f), castsShadow: true);
        Parts.Add(hull, "Brow", PrimitiveShape.Box, plate, new Vector3(0f, 0.82f, 0.55f), new Vector3(1.2f, 0.16f, 0.3f));
        Parts.Add(hull, "Visor", PrimitiveShape.Box, visor, new Vector3(0f, 0.6f, 0.61f), new Vector3(0.9f, 0.14f, 0.06f));
        Parts.Add(hull, "Chin", PrimitiveShape.Box, hazard, new Vector3(0f, 0.18f, 0.6f), new Vector3(1.0f, 0.14f, 0.06f));
        Parts.Add(hull, "Sensor", PrimitiveShape.Box, dark, new Vector3(0.3f, 0.95f, -0.1f), new Vector3(0.3f, 0.16f, 0.3f));
        Parts.Rod(hull, "Mast", dark, new Vector3(-0.45f, 0.85f, -0.4f), new Vector3(-0.45f, 1.5f, -0.45f), 0.04f);
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0f ? "L" : "R";
            Parts.Add(hull, "Pod" + s, PrimitiveShape.Box, dark, new Vector3(side * 0.98f, 0.8f, -0.05f), new Vector3(0.5f, 0.44f, 0.7f));
            for (int i = 0; i < 4; i++)
            {
                // Two columns by two rows centred on the pod, using integer division for the row.
                // On the right, i = 0 to 3 gives (0.87, 0.7), (1.09, 0.7), (0.87, 0.9) and (1.09,
                // 0.9); the left mirrors x.
                float x = side * (0.87f + 0.22f * (i % 2)), y = 0.7f + 0.2f * (i / 2);
                Parts.AddTurned(hull, $"Rocket{s}{i}", PrimitiveShape.Cylinder, rocket, new Vector3(x, y, 0.3f), new Vector3(0.12f, 0.06f, 0.12f), new Vector3(90f, 0f, 0f));
            }
        }

        var right = Arm(hull, "ArmR", 1f, plate, dark);
        var left = Arm(hull, "ArmL", -1f, plate, dark);
        // Muzzles are children of the arms, so they follow the recoil and the droop at death.
        var pose1 = Muzzle.Add(right, OpponentParts.Pose1Name, new Vector3(0f, 0f, 1.25f), 0.35f);
        var pose2 = Muzzle.Add(left, OpponentParts.Pose2Name, new Vector3(0f, 0f, 1.25f), 0.35f);

        Leg(body, "LegL", -0.5f, plate, dark, hazard);
        Leg(body, "LegR", 0.5f, plate, dark, hazard);
        // Hangs from the root rather than Body, so it holds still while the hull rocks or
        // collapses. At 3.9 it clears the mast, whose tip is at 2.02 + 0.25 + 1.5 = 3.77.
        var bar = Parts.Pivot(root, OpponentParts.BarAnchorName, new Vector3(0f, 3.9f, 0f));

        var animator = root.AddComponent<AnimationController>();
        animator.Graph = graph ??= Animate(root);
        return new OpponentParts(root, animator, pose1, pose2, bar);
    }

    /// <summary>
    /// The side, -1 or 1, mirrors the x offsets. The pivot sits at the shoulder, so turning it
    /// about X dips or raises the whole gun.
    /// </summary>
    private static SceneObject Arm(SceneObject hull, string name, float side, Material plate, Material dark)
    {
        var arm = Parts.Pivot(hull, name, new Vector3(side * 0.9f, 0.35f, 0.1f));
        Parts.Add(arm, "Shoulder", PrimitiveShape.Sphere, dark, Vector3.Zero, new Vector3(0.36f));
        Parts.Add(arm, "Pod", PrimitiveShape.Box, plate, new Vector3(side * 0.08f, 0f, 0.3f), new Vector3(0.34f, 0.34f, 0.9f));
        Parts.AddTurned(arm, "Barrel", PrimitiveShape.Cylinder, dark, new Vector3(side * 0.08f, 0f, 0.95f), new Vector3(0.16f, 0.6f, 0.16f), new Vector3(90f, 0f, 0f));
        Parts.AddTurned(arm, "Brake", PrimitiveShape.Cylinder, dark, new Vector3(side * 0.08f, 0f, 1.2f), new Vector3(0.24f, 0.1f, 0.24f), new Vector3(90f, 0f, 0f));
        return arm;
    }

    /// <summary>A leg bent like a bird's: the thigh down and back to a knee that points behind, the shin down and forward to a wide foot.</summary>
    private static void Leg(SceneObject body, string name, float x, Material plate, Material dark, Material hazard)
    {
        var hip = Parts.Pivot(body, name, new Vector3(x, 0f, 0f));
        Parts.Add(hip, "Joint", PrimitiveShape.Sphere, dark, Vector3.Zero, new Vector3(0.4f));
        var kneeAt = new Vector3(0f, -1f, -0.38f);
        Parts.Rod(hip, "Thigh", plate, Vector3.Zero, kneeAt, 0.32f);
        // The shin and foot hang from this pivot, so bending the knee lifts both. The ankle comes
        // 0.36 forward after the thigh's 0.38 back, which leaves it almost under the hip.
        var knee = Parts.Pivot(hip, "Knee", kneeAt);
        Parts.Add(knee, "Cap", PrimitiveShape.Sphere, hazard, Vector3.Zero, new Vector3(0.3f));
        var ankle = new Vector3(0f, -0.96f, 0.36f);
        Parts.Rod(knee, "Shin", dark, Vector3.Zero, ankle, 0.22f);
        Parts.Add(knee, "Foot", PrimitiveShape.Box, plate, ankle + new Vector3(0f, -0.01f, 0.16f), new Vector3(0.44f, 0.12f, 0.84f));
        Parts.Add(knee, "Heel", PrimitiveShape.Box, dark, ankle + new Vector3(0f, -0.01f, -0.3f), new Vector3(0.2f, 0.1f, 0.3f));
    }

    private static AnimationGraph Animate(SceneObject root)
    {
        // Each path turned or moved by a clip below is listed here; the arms need both, as they
        // slide back when firing and droop at death.
        var rig = new Rig(root)
            .Turns("Body", "Body/Hull", "Body/LegL", "Body/LegR", "Body/LegL/Knee", "Body/LegR/Knee", "Body/Hull/ArmL", "Body/Hull/ArmR")
            .Moves("Body", "Body/Hull/ArmL", "Body/Hull/ArmR");
        // The hull's look ends at the zero it began with, so the clip can repeat without a jump.
        var idle = rig.Clip("mech idle", 4f)
            .Turn("Body/Hull", (0f, Vector3.Zero), (1f, new Vector3(0f, 14f, 0f)), (2f, new Vector3(0f, 14f, 0f)), (3f, new Vector3(0f, -12f, 0f)), (4f, Vector3.Zero))
            .MoveWave("Body", new Vector3(0f, 0.015f, 0f), 2)
            .TurnWave("Body/Hull/ArmL", new Vector3(3f, 0f, 0f), 1)
            .TurnWave("Body/Hull/ArmR", new Vector3(3f, 0f, 0f), 1, 0.5f)
            .Build();
        // A heavy stride: the leg swinging forward folds at its backward knee, lifting the foot; the hull rocks over the planted one.
        const float period = 1.2f;
        // Stride and speed belong together: a leg about 1.96 m tall swinging 16 degrees each way
        // covers 2 x 1.96 x sin 16, about 1.08 m a step. Two steps in 1.2 s make 1.8 m/s, which is
        // WalkSpeed. Changing the swing, the period or the speed alone makes the feet slide.
        var walk = rig.Clip("mech walk", period)
            .TurnWave("Body/LegL", new Vector3(-16f, 0f, 0f))
            .TurnWave("Body/LegR", new Vector3(16f, 0f, 0f))
            .Turn("Body/LegL/Knee", Lift(period, 0f))
            .Turn("Body/LegR/Knee", Lift(period, period * 0.5f))
            .MoveWave("Body", new Vector3(0f, 0.07f, 0f), 2, 0.25f)
            .TurnWave("Body", new Vector3(0f, 0f, 3f))
            .TurnWave("Body/Hull", new Vector3(0f, 4f, 0f))
            .Build();
        // The right arm is fully back at 0.05 s and the left at 0.08 s, so the guns kick one after
        // the other, with the hull's rock peaking between them.
        var fire = rig.Clip("mech fire", 0.45f)
            .Move("Body/Hull/ArmR", (0f, Vector3.Zero), (0.05f, new Vector3(0f, 0f, -0.3f)), (0.45f, Vector3.Zero))
            .Move("Body/Hull/ArmL", (0f, Vector3.Zero), (0.08f, new Vector3(0f, 0f, -0.3f)), (0.45f, Vector3.Zero))
            .Turn("Body/Hull", (0f, Vector3.Zero), (0.07f, new Vector3(-4f, 0f, 0f)), (0.45f, Vector3.Zero))
            .Build();
        // The legs fold under it, the hull sinks onto them, pitches forward and slumps to one side.
        var dead = rig.Clip("mech dead", 1.4f)
            .Turn("Body/LegL", (0f, Vector3.Zero), (0.8f, new Vector3(40f, 0f, 0f)))
            .Turn("Body/LegR", (0f, Vector3.Zero), (0.8f, new Vector3(36f, 0f, 0f)))
            .Turn("Body/LegL/Knee", (0f, Vector3.Zero), (0.8f, new Vector3(-80f, 0f, 0f)))
            .Turn("Body/LegR/Knee", (0f, Vector3.Zero), (0.8f, new Vector3(-72f, 0f, 0f)))
            .Move("Body", (0f, Vector3.Zero), (0.8f, new Vector3(0f, -1.05f, 0f)), (1.4f, new Vector3(0f, -1.1f, 0f)))
            .Turn("Body", (0f, Vector3.Zero), (0.8f, new Vector3(18f, 0f, 6f)), (1.4f, new Vector3(24f, 0f, 16f)))
            .Turn("Body/Hull/ArmL", (0f, Vector3.Zero), (1.2f, new Vector3(40f, 0f, 0f)))
            .Turn("Body/Hull/ArmR", (0f, Vector3.Zero), (1.2f, new Vector3(35f, 0f, 0f)))
            .Build();
        // All four clips have the same type, so swapping two of them here would still compile.
        return OpponentAnimation.Graph("mech robot", idle, walk, fire, dead, WalkSpeed);
    }

    /// <summary>
    /// The knee folds while its leg swings forward, most at <paramref name="peak"/> seconds, and stays straight for
    /// the half cycle the leg carries the hull.
    /// </summary>
    private static (float, Vector3)[] Lift(float period, float peak)
    {
        // Negative X swings the shin forward and up; 30 degrees raises the ankle by about 0.31 m.
        var bent = new Vector3(-30f, 0f, 0f);
        float q = period * 0.25f;
        // A peak at 0 is also the peak at the end of the cycle, so the fold is split across the
        // seam: with a period of 1.2 the knee is bent at 0, straight from 0.3 to 0.9 and bent
        // again at 1.2. The general case below would put a key at -0.3.
        if (peak <= 0f) return new[] { (0f, bent), (q, Vector3.Zero), (period - q, Vector3.Zero), (period, bent) };
        // Needs a peak from q to period - q to keep the keys in order. The right leg's 0.6 gives
        // keys at 0, 0.3, 0.6, 0.9 and 1.2.
        return new[] { (0f, Vector3.Zero), (peak - q, Vector3.Zero), (peak, bent), (peak + q, Vector3.Zero), (period, Vector3.Zero) };
    }
}
