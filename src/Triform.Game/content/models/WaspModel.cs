/*
 * Builds the wasp from primitives on a few pivots, then animates those pivots. BuildOn makes the
 * body, tail, wings and jaws, adds two muzzles and a bar anchor, and returns them with the
 * controller. Animate writes four clips that reach the pivots by paths such as "Body/Tail", so
 * renaming or moving a pivot means changing its path there as well. The graph is made for the
 * first wasp and shared by later ones through a static field.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// The wasp: a flying insect machine about 1.9 m long, a yellow abdomen ringed in black behind a dark thorax,
/// glassy wings that beat in every living state, and a gun under each mandible. The root is the point it hovers at,
/// facing +Z.
/// </summary>
public static class WaspModel
{
    public static readonly Rgba Yellow = new(0.96f, 0.78f, 0.08f);
    /// <summary>
    /// Built once from the first wasp's root; later wasps take it as it is, so they must have the
    /// same pivots.
    /// </summary>
    private static AnimationGraph? graph;

    public static OpponentParts Build(Engine engine, string name = "Wasp") => BuildOn(engine.Create(name));

    public static OpponentParts BuildOn(SceneObject root)
    {
        ModelKinds.Mark(root, ModelKinds.Wasp);
        var yellow = new Material("wasp yellow", Yellow);
        var black = new Material("wasp black", new Rgba(0.08f, 0.07f, 0.06f));
        var wing = new Material("wasp wing", new Rgba(0.78f, 0.88f, 0.96f)) { Emission = 0.35f };
        var eye = Parts.Glow("wasp eye", new Rgba(0.95f, 0.15f, 0.1f), 0.7f);

        // Everything visible hangs from this pivot, so the clips can bob, tilt and drop the wasp
        // while the root stays at its hovering point.
        var body = Parts.Pivot(root, "Body", Vector3.Zero);
        Parts.Add(body, "Thorax", PrimitiveShape.Sphere, black, new Vector3(0f, 0f, 0.12f), new Vector3(0.46f, 0.42f, 0.52f), castsShadow: true);
        Parts.Add(body, "Head", PrimitiveShape.Sphere, yellow, new Vector3(0f, 0.02f, 0.52f), new Vector3(0.42f, 0.38f, 0.36f));
        Parts.Add(body, "EyeL", PrimitiveShape.Sphere, eye, new Vector3(-0.15f, 0.07f, 0.6f), new Vector3(0.17f, 0.24f, 0.16f));
        Parts.Add(body, "EyeR", PrimitiveShape.Sphere, eye, new Vector3(0.15f, 0.07f, 0.6f), new Vector3(0.17f, 0.24f, 0.16f));
        Parts.Rod(body, "FeelerL", black, new Vector3(-0.06f, 0.18f, 0.66f), new Vector3(-0.2f, 0.45f, 0.92f), 0.025f);
        Parts.Rod(body, "FeelerR", black, new Vector3(0.06f, 0.18f, 0.66f), new Vector3(0.2f, 0.45f, 0.92f), 0.025f);
        for (int i = 0; i < 3; i++)
        {
            // The legs attach at z 0.24, 0.10 and -0.04, and each foot ends 0.06 further back than
            // its hip.
            float z = 0.24f - i * 0.14f;
            Parts.Rod(body, "LegL" + i, black, new Vector3(-0.14f, -0.14f, z), new Vector3(-0.34f, -0.5f, z - 0.06f), 0.035f);
            Parts.Rod(body, "LegR" + i, black, new Vector3(0.14f, -0.14f, z), new Vector3(0.34f, -0.5f, z - 0.06f), 0.035f);
        }

        // Rings and sting are children of this pivot behind the thorax, so one turn swings the
        // whole abdomen.
        var tail = Parts.Pivot(body, "Tail", new Vector3(0f, 0f, -0.12f));
        // Rings thinning to the sting, yellow and black in turn, the abdomen's mark from afar.
        float[] z0 = { -0.24f, -0.44f, -0.62f, -0.8f, -0.96f };
        // Read with the same index as z0, so both arrays need the same length.
        float[] girth = { 0.5f, 0.54f, 0.5f, 0.42f, 0.3f };
        for (int i = 0; i < z0.Length; i++)
        {
            // Even rings are yellow and 0.3 long, odd ones black and 0.2, so the yellow dominates.
            // Each ring also sits 0.04 lower than the one before: ring 4 is at y -0.16, and the
            // sting continues at -0.2.
            var m = i % 2 == 0 ? yellow : black;
            float length = i % 2 == 0 ? 0.3f : 0.2f;
            Parts.Add(tail, "Ring" + i, PrimitiveShape.Sphere, m, new Vector3(0f, -0.04f * i, z0[i]), new Vector3(girth[i], girth[i] * 0.92f, length));
        }
        Parts.AddTurned(tail, "Sting", PrimitiveShape.Cone, black, new Vector3(0f, -0.2f, -1.16f), new Vector3(0.1f, 0.26f, 0.1f), new Vector3(-90f, 0f, 0f));

        Wing(body, "WingL", -1f, wing);
        Wing(body, "WingR", 1f, wing);

        // Carries the mandibles and both muzzles, so the firing clip's recoil moves the guns and
        // their fire points together.
        var jaws = Parts.Pivot(body, "Jaws", new Vector3(0f, -0.12f, 0.62f));
        Parts.AddTurned(jaws, "JawR", PrimitiveShape.Cylinder, black, new Vector3(0.1f, 0f, 0.06f), new Vector3(0.06f, 0.24f, 0.06f), new Vector3(90f, 0f, 0f));
        Parts.AddTurned(jaws, "JawL", PrimitiveShape.Cylinder, black, new Vector3(-0.1f, 0f, 0.06f), new Vector3(0.06f, 0.24f, 0.06f), new Vector3(90f, 0f, 0f));
        // The mandible is centred at z 0.06 and 0.24 long, ending at 0.18, so the muzzle at 0.2 is
        // just clear of it. The first pose is on the right, the second on the left.
        var pose1 = Muzzle.Add(jaws, OpponentParts.Pose1Name, new Vector3(0.1f, 0f, 0.2f), 0.14f);
        var pose2 = Muzzle.Add(jaws, OpponentParts.Pose2Name, new Vector3(-0.1f, 0f, 0.2f), 0.14f);
        // Anchored to the root, not the body, so it neither bobs in the hover nor rolls over in
        // the death clip.
        var bar = Parts.Pivot(root, OpponentParts.BarAnchorName, new Vector3(0f, 0.85f, 0f));

        var animator = root.AddComponent<AnimationController>();
        animator.Graph = graph ??= Animate(root);
        return new OpponentParts(root, animator, pose1, pose2, bar);
    }

    /// <summary>A wing from a hinge on the thorax, reaching out to <paramref name="side"/> (-1 left, +1 right).</summary>
    private static void Wing(SceneObject body, string name, float side, Material wing)
    {
        // The side factor mirrors the offsets and the yaw, so both wings come from the same
        // numbers. The panels lie outward from the hinge, and turning it about Z flaps them.
        var hinge = Parts.Pivot(body, name, new Vector3(side * 0.14f, 0.2f, 0.1f));
        Parts.AddTurned(hinge, "Fore", PrimitiveShape.Sphere, wing, new Vector3(side * 0.48f, 0.02f, -0.08f), new Vector3(0.95f, 0.02f, 0.32f), new Vector3(0f, side * 12f, 0f));
        Parts.AddTurned(hinge, "Hind", PrimitiveShape.Sphere, wing, new Vector3(side * 0.34f, 0f, -0.3f), new Vector3(0.62f, 0.02f, 0.22f), new Vector3(0f, side * 30f, 0f));
    }

    private static AnimationGraph Animate(SceneObject root)
    {
        // Lists each pivot the clips below turn or move; a clip that animates another part needs
        // its path added here.
        var rig = new Rig(root).Turns("Body", "Body/Tail", "Body/WingL", "Body/WingR").Moves("Body", "Body/Jaws");
        // Beats are whole numbers per clip so the wings end where they began and the loop has no
        // jump. 14 beats in 1.2 s is about 11.7 a second; flying and firing both run at about
        // 13.3.
        var hover = Beating(rig.Clip("wasp hover", 1.2f), 14)
            .MoveWave("Body", new Vector3(0f, 0.08f, 0f))
            .TurnWave("Body/Tail", new Vector3(6f, 0f, 0f), 2, centre: new Vector3(-4f, 0f, 0f))
            .Build();
        // The wave is centred on a 10 degree pitch, so the wasp leans nose down into its flight
        // while it sways.
        var fly = Beating(rig.Clip("wasp fly", 1.2f), 16)
            .TurnWave("Body", new Vector3(0f, 4f, 3f), centre: new Vector3(10f, 0f, 0f))
            .TurnWave("Body/Tail", new Vector3(4f, 0f, 0f), 2, centre: new Vector3(-8f, 0f, 0f))
            .Build();
        // Jaws and body recoil by 0.05 s and the tail swings a moment later, at 0.06 s. The last
        // keys at 0.3 s equal the first, so repeated bursts join smoothly.
        var fire = Beating(rig.Clip("wasp fire", 0.3f), 4)
            .Move("Body/Jaws", (0f, Vector3.Zero), (0.05f, new Vector3(0f, 0f, -0.1f)), (0.3f, Vector3.Zero))
            .Turn("Body", (0f, Vector3.Zero), (0.05f, new Vector3(-8f, 0f, 0f)), (0.3f, Vector3.Zero))
            .Turn("Body/Tail", (0f, Vector3.Zero), (0.06f, new Vector3(-25f, 0f, 0f)), (0.3f, Vector3.Zero))
            .Build();
        // Wings fold back and it drops on its side.
        var dead = rig.Clip("wasp dead", 1f)
            .Turn("Body/WingL", (0f, Vector3.Zero), (0.3f, new Vector3(0f, 50f, -20f)))
            .Turn("Body/WingR", (0f, Vector3.Zero), (0.3f, new Vector3(0f, -50f, 20f)))
            .Turn("Body", (0f, Vector3.Zero), (0.6f, new Vector3(30f, 0f, 80f)), (1f, new Vector3(20f, 0f, 95f)))
            .Move("Body", (0f, Vector3.Zero), (0.8f, new Vector3(0f, -1f, 0f)), (1f, new Vector3(0f, -0.95f, 0f)))
            .Turn("Body/Tail", (0f, Vector3.Zero), (1f, new Vector3(30f, 0f, 0f)))
            .Build();
        // The death clip ends away from the rest pose: the body drops 1 m by 0.8 s, then settles
        // at 0.95 m, rolled 95 degrees. The clips share one type, so keep the order hover, fly,
        // fire, dead.
        return OpponentAnimation.Graph("wasp", hover, fly, fire, dead);
    }

    /// <summary>Both wings up and down <paramref name="beats"/> times over the clip, mirror images of each other.</summary>
    private static RigClip Beating(RigClip clip, int beats) => clip
        .TurnWave("Body/WingL", new Vector3(0f, 0f, -38f), beats, centre: new Vector3(0f, 0f, -8f))
        .TurnWave("Body/WingR", new Vector3(0f, 0f, 38f), beats, centre: new Vector3(0f, 0f, 8f));
}
