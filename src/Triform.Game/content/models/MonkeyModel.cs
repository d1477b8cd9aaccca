/*
 * Builds the monkey opponent from primitive shapes and makes the animation graph that moves it.
 * BuildOn marks the root's look, lays out the body, head, cannons and limbs as named pivots, and
 * then attaches an AnimationController. The clips find their pivots by path, such as "Body/ArmL",
 * so the names given in BuildOn, Arm and Leg must agree with those in Animate. The graph is made
 * on the first build and shared by later monkeys, while shapes and materials are made anew for
 * each one.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// The monkey: a brown ape mech about 2.6 m tall, hunched over arms so long its fists reach the ground, short
/// legs, a tan face plate and a cannon on each shoulder. Feet at the root, facing +Z; it knuckle-walks forward.
/// </summary>
public static class MonkeyModel
{
    public static readonly Rgba Fur = new(0.45f, 0.26f, 0.12f);

    /// <summary>Metres a second its knuckle-walk covers.</summary>
    public const float WalkSpeed = 2f;

    /// <summary>
    /// Set by the legs' reach: 1.05 - 0.05 to the hip joint, - 0.96 to the foot's centre and - 0.05
    /// for half its thickness gives -0.01, which puts the soles level with the ground. Change it
    /// together with the numbers in Leg and Arm.
    /// </summary>
    private const float HipHeight = 1.05f;
    /// <summary>
    /// Null until the first build, then used by every later one, so nothing particular to a single
    /// monkey may go into the clips.
    /// </summary>
    private static AnimationGraph? graph;

    public static OpponentParts Build(Engine engine, string name = "Monkey") => BuildOn(engine.Create(name));

    public static OpponentParts BuildOn(SceneObject root)
    {
        ModelKinds.Mark(root, ModelKinds.Monkey);
        var fur = new Material("monkey plate", Fur, ProceduralTextures.Panels, 2f);
        var face = new Material("monkey face", new Rgba(0.86f, 0.68f, 0.48f));
        var metal = new Material("monkey metal", new Rgba(0.2f, 0.19f, 0.19f));
        var eye = Parts.Glow("monkey eye", new Rgba(0.7f, 1f, 0.2f));

        // Carries the head, cannons, arms and legs, so a clip that moves or turns it takes the
        // whole figure along.
        var body = Parts.Pivot(root, "Body", new Vector3(0f, HipHeight, 0f));
        Parts.Add(body, "Pelvis", PrimitiveShape.Sphere, metal, Vector3.Zero, new Vector3(0.62f, 0.42f, 0.5f));
        Parts.AddTurned(body, "Chest", PrimitiveShape.Sphere, fur, new Vector3(0f, 0.62f, 0.2f), new Vector3(1.1f, 1f, 0.82f), new Vector3(25f, 0f, 0f), castsShadow: true);
        Parts.AddTurned(body, "Belly", PrimitiveShape.Sphere, face, new Vector3(0f, 0.5f, 0.5f), new Vector3(0.68f, 0.62f, 0.3f), new Vector3(25f, 0f, 0f));
        Parts.Rod(body, "PipeL", metal, new Vector3(-0.2f, 0.7f, -0.2f), new Vector3(-0.25f, 1.25f, -0.35f), 0.09f);
        Parts.Rod(body, "PipeR", metal, new Vector3(0.2f, 0.7f, -0.2f), new Vector3(0.25f, 1.25f, -0.35f), 0.09f);

        // Skull, face, eyes and ears hang from this neck pivot, so one turn of "Body/Head" moves
        // them together.
        var head = Parts.Pivot(body, "Head", new Vector3(0f, 1.08f, 0.5f));
        Parts.Add(head, "Skull", PrimitiveShape.Sphere, fur, new Vector3(0f, 0.12f, 0.06f), new Vector3(0.62f, 0.58f, 0.6f));
        Parts.Add(head, "Face", PrimitiveShape.Sphere, face, new Vector3(0f, 0.06f, 0.28f), new Vector3(0.48f, 0.4f, 0.3f));
        Parts.Add(head, "Muzzle", PrimitiveShape.Sphere, face, new Vector3(0f, -0.08f, 0.38f), new Vector3(0.36f, 0.24f, 0.24f));
        Parts.Add(head, "Mouth", PrimitiveShape.Box, metal, new Vector3(0f, -0.11f, 0.5f), new Vector3(0.2f, 0.03f, 0.02f));
        Parts.Add(head, "Brow", PrimitiveShape.Box, metal, new Vector3(0f, 0.24f, 0.33f), new Vector3(0.52f, 0.1f, 0.16f));
        Parts.Add(head, "EyeL", PrimitiveShape.Sphere, eye, new Vector3(-0.11f, 0.15f, 0.4f), new Vector3(0.09f));
        Parts.Add(head, "EyeR", PrimitiveShape.Sphere, eye, new Vector3(0.11f, 0.15f, 0.4f), new Vector3(0.09f));
        Parts.Add(head, "EarL", PrimitiveShape.Sphere, face, new Vector3(-0.32f, 0.14f, 0.04f), new Vector3(0.14f, 0.2f, 0.1f));
        Parts.Add(head, "EarR", PrimitiveShape.Sphere, face, new Vector3(0.32f, 0.14f, 0.04f), new Vector3(0.14f, 0.2f, 0.1f));

        // Both cannons and their muzzles share this pivot, so the fire clip can kick them back
        // with a single track.
        var cannons = Parts.Pivot(body, "Cannons", new Vector3(0f, 1.12f, 0.1f));
        // The first pose is the right cannon and the second the left; the muzzles are returned in
        // that order below.
        var pose1 = Cannon(cannons, "R", 0.5f, metal, OpponentParts.Pose1Name);
        var pose2 = Cannon(cannons, "L", -0.5f, metal, OpponentParts.Pose2Name);

        Arm(body, "ArmL", -1f, fur, metal);
        Arm(body, "ArmR", 1f, fur, metal);
        Leg(body, "LegL", -0.3f, fur, metal);
        Leg(body, "LegR", 0.3f, fur, metal);
        // Hangs from the root and not from the body, so the anchor stays at 2.95 when the body
        // bobs, leans or falls over.
        var bar = Parts.Pivot(root, OpponentParts.BarAnchorName, new Vector3(0f, 2.95f, 0f));

        var animator = root.AddComponent<AnimationController>();
        // Comes after the pivots, since Animate hands the finished tree to Rig and names the
        // pivots by path. Only the first call runs Animate; later ones reuse its graph.
        animator.Graph = graph ??= Animate(root);
        return new OpponentParts(root, animator, pose1, pose2, bar);
    }

    /// <summary>
    /// Adds one cannon at the given x and returns its muzzle. The cylinder stands along Y, so a 90
    /// degree pitch lays the barrel along +Z; the muzzle is left unturned and faces forward. The
    /// barrel ends at 0.36 + 0.25 = 0.61, and the muzzle at 0.63 sits just clear of it.
    /// </summary>
    private static SceneObject Cannon(SceneObject cannons, string side, float x, Material metal, string muzzle)
    {
        Parts.Add(cannons, "Mount" + side, PrimitiveShape.Box, metal, new Vector3(x, 0f, 0f), new Vector3(0.26f, 0.2f, 0.36f));
        Parts.AddTurned(cannons, "Barrel" + side, PrimitiveShape.Cylinder, metal, new Vector3(x, 0.02f, 0.36f), new Vector3(0.11f, 0.5f, 0.11f), new Vector3(90f, 0f, 0f));
        return Muzzle.Add(cannons, muzzle, new Vector3(x, 0.02f, 0.63f), 0.22f);
    }

    /// <summary>An arm from the shoulder to a fist at the ground, a little ahead of the feet.</summary>
    private static void Arm(SceneObject body, string name, float side, Material fur, Material metal)
    {
        // The side is -1 or 1 and mirrors each x offset. With the pivot at the shoulder, a turn
        // swings the whole arm from there.
        var arm = Parts.Pivot(body, name, new Vector3(side * 0.64f, 0.86f, 0.34f));
        Parts.Add(arm, "Shoulder", PrimitiveShape.Sphere, fur, Vector3.Zero, new Vector3(0.36f));
        // Elbow and wrist are measured from the shoulder, and the elbow ends one rod and starts
        // the next, so the arm stays joined if it is moved.
        var elbow = new Vector3(side * 0.1f, -0.78f, 0.08f);
        Parts.Rod(arm, "Upper", fur, Vector3.Zero, elbow, 0.27f);
        Parts.Add(arm, "Elbow", PrimitiveShape.Sphere, metal, elbow, new Vector3(0.26f));
        var wrist = new Vector3(side * 0.12f, -1.58f, 0.16f);
        Parts.Rod(arm, "Fore", metal, elbow, wrist, 0.36f);
        // The fist's underside is at 1.05 + 0.86 - 1.58 - 0.13 - 0.15 = 0.05, just off the ground
        // at rest.
        Parts.Add(arm, "Fist", PrimitiveShape.Box, fur, wrist + new Vector3(0f, -0.13f, 0.04f), new Vector3(0.42f, 0.3f, 0.44f));
    }

    /// <summary>
    /// Builds a leg on a pivot at the hip, so that the walk swings it from there; the knee is a
    /// fixed bend, not a joint that clips can turn.
    /// </summary>
    private static void Leg(SceneObject body, string name, float x, Material fur, Material metal)
    {
        var leg = Parts.Pivot(body, name, new Vector3(x, -0.05f, 0f));
        var knee = new Vector3(0f, -0.52f, 0.1f);
        Parts.Rod(leg, "Thigh", fur, Vector3.Zero, knee, 0.3f);
        Parts.Rod(leg, "Shin", metal, knee, new Vector3(0f, -0.95f, -0.02f), 0.22f);
        Parts.Add(leg, "Foot", PrimitiveShape.Box, fur, new Vector3(0f, -0.96f, 0.08f), new Vector3(0.3f, 0.1f, 0.44f));
    }

    /// <summary>
    /// Makes the four clips and joins them into one graph. Keys are offsets from the built pose:
    /// Body starts at zero although its pivot stands at HipHeight. Idle begins and ends at zero so
    /// that it can repeat without a jump, while the death clip ends in the fallen pose.
    /// </summary>
    private static AnimationGraph Animate(SceneObject root)
    {
        // The clips below turn and move only paths listed here; a new pivot in a clip needs its
        // path added to the matching list.
        var rig = new Rig(root)
            .Turns("Body", "Body/Head", "Body/ArmL", "Body/ArmR", "Body/LegL", "Body/LegR")
            .Moves("Body", "Body/Cannons");
        // It pounds the ground with one fist and then the other, looking about in between.
        var idle = rig.Clip("monkey idle", 3f)
            .Turn("Body/ArmL", (0f, Vector3.Zero), (0.35f, new Vector3(-35f, 0f, 0f)), (0.5f, Vector3.Zero), (3f, Vector3.Zero))
            .Turn("Body/ArmR", (0f, Vector3.Zero), (0.75f, Vector3.Zero), (1.1f, new Vector3(-35f, 0f, 0f)), (1.25f, Vector3.Zero), (3f, Vector3.Zero))
            .Move("Body", (0f, Vector3.Zero), (0.35f, new Vector3(0f, 0.05f, 0f)), (0.5f, new Vector3(0f, -0.04f, 0f)), (0.75f, Vector3.Zero),
                (1.1f, new Vector3(0f, 0.05f, 0f)), (1.25f, new Vector3(0f, -0.04f, 0f)), (1.5f, Vector3.Zero), (3f, Vector3.Zero))
            .Turn("Body/Head", (0f, Vector3.Zero), (1.5f, Vector3.Zero), (1.9f, new Vector3(-10f, 30f, 0f)), (2.3f, new Vector3(-10f, -30f, 0f)), (3f, Vector3.Zero))
            .Build();
        // Left fist with the right foot and the other way round, the body rolling over each planted fist.
        var walk = rig.Clip("monkey walk", 0.9f)
            .TurnWave("Body/ArmL", new Vector3(-15f, 0f, 0f))
            .TurnWave("Body/ArmR", new Vector3(15f, 0f, 0f))
            .TurnWave("Body/LegL", new Vector3(25f, 0f, 0f))
            .TurnWave("Body/LegR", new Vector3(-25f, 0f, 0f))
            .MoveWave("Body", new Vector3(0f, 0.05f, 0f), 2, 0.25f)
            .TurnWave("Body", new Vector3(0f, 0f, 4f))
            .TurnWave("Body/Head", new Vector3(0f, -5f, 0f))
            .Build();
        // The shot kicks the cannons back 0.16 within 0.05 s and tips the body back 7 degrees a
        // moment later, and both are at rest again by 0.4 s. Arms and legs have no track here.
        var fire = rig.Clip("monkey fire", 0.4f)
            .Move("Body/Cannons", (0f, Vector3.Zero), (0.05f, new Vector3(0f, 0f, -0.16f)), (0.4f, Vector3.Zero))
            .Turn("Body", (0f, Vector3.Zero), (0.07f, new Vector3(-7f, 0f, 0f)), (0.4f, Vector3.Zero))
            .Build();
        // It topples forward onto its face, arms flung out.
        var dead = rig.Clip("monkey dead", 1.2f)
            .Turn("Body", (0f, Vector3.Zero), (0.9f, new Vector3(62f, 0f, 8f)), (1.2f, new Vector3(58f, 0f, 8f)))
            .Move("Body", (0f, Vector3.Zero), (0.9f, new Vector3(0f, -0.6f, 0.2f)))
            .Turn("Body/ArmL", (0f, Vector3.Zero), (0.9f, new Vector3(-70f, 0f, -40f)))
            .Turn("Body/ArmR", (0f, Vector3.Zero), (0.9f, new Vector3(-60f, 0f, 45f)))
            .Turn("Body/LegL", (0f, Vector3.Zero), (0.9f, new Vector3(-50f, 0f, 0f)))
            .Turn("Body/LegR", (0f, Vector3.Zero), (0.9f, new Vector3(-40f, 0f, 0f)))
            .Turn("Body/Head", (0f, Vector3.Zero), (1.2f, new Vector3(-20f, 25f, 0f)))
            .Build();
        // The walk and WalkSpeed belong together: at 2 metres a second, a 0.9 s cycle covers 1.8
        // m. Change the period or the swing alone and the feet no longer match the ground.
        return OpponentAnimation.Graph("monkey", idle, walk, fire, dead, WalkSpeed);
    }
}
