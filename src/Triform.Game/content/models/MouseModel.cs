/*
 * Builds the mouse opponent from primitive shapes and makes the graph of its idle, walk, fire and
 * death clips. BuildOn marks the look, hangs head, gun, tail and legs from a body pivot, and
 * attaches the animator once they are in place. Animate then addresses those pivots by path, so
 * renaming or moving one means changing its path there too. The first build makes the graph and
 * later mice share it, though each has its own parts and materials.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// The mouse: a small violet ground mech about 0.9 m high and 1.6 m long with its tail, on four quick legs, big
/// round ears and a twin gun on its back. Feet at the root, facing +Z; its walk carries it forward.
/// </summary>
public static class MouseModel
{
    public static readonly Rgba Violet = new(0.58f, 0.3f, 0.86f);

    /// <summary>Metres a second its trot covers.</summary>
    public const float WalkSpeed = 2f;

    /// <summary>
    /// The order matters, because the clips pick legs by index: 0 and 3 are one diagonal pair, 1
    /// and 2 the other, while 0 and 2 are the two left legs.
    /// </summary>
    private static readonly string[] Legs = { "Body/LegFL", "Body/LegFR", "Body/LegBL", "Body/LegBR" };
    /// <summary>
    /// Made by the first mouse and kept for the rest, so the clips must hold for any mouse that
    /// BuildOn makes.
    /// </summary>
    private static AnimationGraph? graph;

    public static OpponentParts Build(Engine engine, string name = "Mouse") => BuildOn(engine.Create(name));

    public static OpponentParts BuildOn(SceneObject root)
    {
        ModelKinds.Mark(root, ModelKinds.Mouse);
        var shell = new Material("mouse shell", Violet, ProceduralTextures.Panels, 3f);
        var metal = new Material("mouse metal", new Rgba(0.2f, 0.2f, 0.24f));
        var pink = new Material("mouse ear", new Rgba(0.95f, 0.6f, 0.72f));
        var eye = Parts.Glow("mouse eye", new Rgba(1f, 0.2f, 0.15f));

        // The soles come out at 0.42 - 0.14 - 0.26 - 0.025 = -0.005, level with the ground; a new
        // height here needs a new leg length.
        var body = Parts.Pivot(root, "Body", new Vector3(0f, 0.42f, 0f));
        Parts.Add(body, "Shell", PrimitiveShape.Sphere, shell, new Vector3(0f, 0.06f, 0f), new Vector3(0.64f, 0.5f, 1.05f), castsShadow: true);
        Parts.Add(body, "Belly", PrimitiveShape.Box, metal, new Vector3(0f, -0.1f, 0f), new Vector3(0.44f, 0.14f, 0.7f));

        var head = Parts.Pivot(body, "Head", new Vector3(0f, 0.12f, 0.46f));
        Parts.Add(head, "Skull", PrimitiveShape.Sphere, shell, new Vector3(0f, 0f, 0.1f), new Vector3(0.42f, 0.38f, 0.44f));
        Parts.AddTurned(head, "Snout", PrimitiveShape.Cone, shell, new Vector3(0f, -0.04f, 0.36f), new Vector3(0.26f, 0.32f, 0.24f), new Vector3(90f, 0f, 0f));
        Parts.Add(head, "Nose", PrimitiveShape.Sphere, pink, new Vector3(0f, -0.04f, 0.52f), new Vector3(0.08f));
        Parts.Add(head, "EyeL", PrimitiveShape.Sphere, eye, new Vector3(-0.11f, 0.07f, 0.28f), new Vector3(0.08f));
        Parts.Add(head, "EyeR", PrimitiveShape.Sphere, eye, new Vector3(0.11f, 0.07f, 0.28f), new Vector3(0.08f));
        // Mirrors ears and whiskers: side flips both the x offsets and the ears' roll, so the two
        // ears lean opposite ways.
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0f ? "L" : "R";
            Parts.AddTurned(head, "Ear" + s, PrimitiveShape.Cylinder, shell, new Vector3(side * 0.2f, 0.26f, 0.02f), new Vector3(0.34f, 0.04f, 0.34f), new Vector3(80f, 0f, side * -15f));
            // Smaller than the ear and 0.025 further forward, so it shows as a pink disc with a
            // rim of shell around it; at the same depth the thicker ear would hide it.
            Parts.AddTurned(head, "EarInner" + s, PrimitiveShape.Cylinder, pink, new Vector3(side * 0.2f, 0.26f, 0.045f), new Vector3(0.24f, 0.02f, 0.24f), new Vector3(80f, 0f, side * -15f));
            Parts.Rod(head, "Whisker" + s, metal, new Vector3(side * 0.05f, -0.02f, 0.46f), new Vector3(side * 0.3f, 0.02f, 0.4f), 0.012f);
        }

        // Turret, barrels and muzzles share this pivot, so the recoil carries the flashes along
        // with the barrels.
        var gun = Parts.Pivot(body, "Gun", new Vector3(0f, 0.34f, -0.05f));
        Parts.Add(gun, "Turret", PrimitiveShape.Box, metal, Vector3.Zero, new Vector3(0.3f, 0.14f, 0.3f));
        Parts.AddTurned(gun, "BarrelR", PrimitiveShape.Cylinder, metal, new Vector3(0.07f, 0.02f, 0.28f), new Vector3(0.05f, 0.36f, 0.05f), new Vector3(90f, 0f, 0f));
        Parts.AddTurned(gun, "BarrelL", PrimitiveShape.Cylinder, metal, new Vector3(-0.07f, 0.02f, 0.28f), new Vector3(0.05f, 0.36f, 0.05f), new Vector3(90f, 0f, 0f));
        // The first pose is the right barrel, the second the left. Barrels end at 0.28 + 0.18 =
        // 0.46, and the muzzles stand 0.02 beyond that.
        var pose1 = Muzzle.Add(gun, OpponentParts.Pose1Name, new Vector3(0.07f, 0.02f, 0.48f), 0.13f);
        var pose2 = Muzzle.Add(gun, OpponentParts.Pose2Name, new Vector3(-0.07f, 0.02f, 0.48f), 0.13f);

        var tail = Parts.Pivot(body, "Tail", new Vector3(0f, 0f, -0.5f));
        Parts.Rod(tail, "Base", metal, Vector3.Zero, new Vector3(0f, 0.02f, -0.32f), 0.05f);
        // Placed exactly where the base rod ends, and a child of the tail, so the tip bends on top
        // of the tail's own swing without a gap opening between them.
        var tip = Parts.Pivot(tail, "Tip", new Vector3(0f, 0.02f, -0.32f));
        Parts.Rod(tip, "End", metal, Vector3.Zero, new Vector3(0f, 0.2f, -0.3f), 0.04f);

        Leg(body, "LegFL", new Vector3(-0.2f, -0.14f, 0.3f), metal, shell);
        Leg(body, "LegFR", new Vector3(0.2f, -0.14f, 0.3f), metal, shell);
        Leg(body, "LegBL", new Vector3(-0.22f, -0.14f, -0.3f), metal, shell);
        Leg(body, "LegBR", new Vector3(0.22f, -0.14f, -0.3f), metal, shell);
        // A child of the root, so the anchor keeps its height of 1.25 when the body rolls over in
        // the death clip.
        var bar = Parts.Pivot(root, OpponentParts.BarAnchorName, new Vector3(0f, 1.25f, 0f));

        var animator = root.AddComponent<AnimationController>();
        // Needs the pivots above to exist, as Animate passes the root to Rig. The graph is built
        // once and assigned to each mouse's own animator.
        animator.Graph = graph ??= Animate(root);
        return new OpponentParts(root, animator, pose1, pose2, bar);
    }

    /// <summary>
    /// Adds a leg whose pivot is the hip, with shin and foot fixed to it, so a single turn swings
    /// the whole leg.
    /// </summary>
    private static void Leg(SceneObject body, string name, Vector3 hip, Material metal, Material shell)
    {
        var leg = Parts.Pivot(body, name, hip);
        Parts.Add(leg, "Joint", PrimitiveShape.Sphere, shell, Vector3.Zero, new Vector3(0.14f));
        Parts.Rod(leg, "Shin", metal, Vector3.Zero, new Vector3(0f, -0.26f, 0.02f), 0.07f);
        Parts.Add(leg, "Foot", PrimitiveShape.Box, metal, new Vector3(0f, -0.26f, 0.05f), new Vector3(0.1f, 0.05f, 0.16f));
    }

    /// <summary>
    /// Builds the clips as offsets from the pose BuildOn leaves, which is why resting keys are
    /// zero. Rig is told first which paths turn and which move, and the clips keep to those. The
    /// tail's tip runs 0.2 out of phase with its base when idle, so the sway travels down the tail.
    /// </summary>
    private static AnimationGraph Animate(SceneObject root)
    {
        var rig = new Rig(root).Turns("Body", "Body/Head", "Body/Tail", "Body/Tail/Tip").Turns(Legs).Moves("Body", "Body/Gun");
        var idle = rig.Clip("mouse idle", 2.4f)
            .Turn("Body/Head", (0f, Vector3.Zero), (0.5f, new Vector3(-8f, 25f, 0f)), (1f, new Vector3(-8f, 25f, 0f)),
                (1.4f, new Vector3(5f, -20f, 0f)), (2f, new Vector3(5f, -20f, 0f)), (2.4f, Vector3.Zero))
            .TurnWave("Body/Tail", new Vector3(0f, 20f, 0f))
            .TurnWave("Body/Tail/Tip", new Vector3(0f, 25f, 0f), phase: 0.2f)
            .MoveWave("Body", new Vector3(0f, 0.01f, 0f), 2)
            .Build();
        // A trot: the diagonal pairs swing together; two steps a cycle, so the body bobs twice.
        const float period = 0.4f;
        // Opposite signs set the diagonal pairs against each other: legs 0 and 3 start towards -40
        // while 1 and 2 go towards 40. The body and head waves have a count of 2, one for each
        // pair's step.
        var walk = rig.Clip("mouse walk", period)
            .TurnWave(Legs[0], new Vector3(-40f, 0f, 0f)).TurnWave(Legs[3], new Vector3(-40f, 0f, 0f))
            .TurnWave(Legs[1], new Vector3(40f, 0f, 0f)).TurnWave(Legs[2], new Vector3(40f, 0f, 0f))
            .MoveWave("Body", new Vector3(0f, 0.03f, 0f), 2, 0.25f)
            .TurnWave("Body/Tail", new Vector3(0f, 15f, 0f))
            .TurnWave("Body/Head", new Vector3(4f, 0f, 0f), 2)
            .Build();
        // Gun and body recoil add up, since the gun hangs from the body: 0.1 for the gun and 0.06
        // for the body push the barrels back by about 0.16 before both ease home by 0.35 s.
        var fire = rig.Clip("mouse fire", 0.35f)
            .Move("Body/Gun", (0f, Vector3.Zero), (0.05f, new Vector3(0f, 0f, -0.1f)), (0.35f, Vector3.Zero))
            .Turn("Body", (0f, Vector3.Zero), (0.06f, new Vector3(-6f, 0f, 0f)), (0.35f, Vector3.Zero))
            .Move("Body", (0f, Vector3.Zero), (0.06f, new Vector3(0f, 0f, -0.06f)), (0.35f, Vector3.Zero))
            .Build();
        // It rolls onto its side, legs stiff.
        var dead = rig.Clip("mouse dead", 0.8f)
            .Turn("Body", (0f, Vector3.Zero), (0.6f, new Vector3(0f, 0f, 85f)), (0.8f, new Vector3(0f, 0f, 80f)))
            .Move("Body", (0f, Vector3.Zero), (0.6f, new Vector3(0f, -0.08f, 0f)))
            .Turn(Legs[0], (0f, Vector3.Zero), (0.6f, new Vector3(-30f, 0f, 0f)))
            .Turn(Legs[2], (0f, Vector3.Zero), (0.6f, new Vector3(30f, 0f, 0f)))
            .Turn("Body/Head", (0f, Vector3.Zero), (0.8f, new Vector3(20f, 0f, 0f)))
            .Build();
        // WalkSpeed must suit the walk clip: at 2 metres a second, its 0.4 s cycle covers 0.8 m,
        // or 0.4 m a step. A change to either calls for a look at the other.
        return OpponentAnimation.Graph("mouse", idle, walk, fire, dead, WalkSpeed);
    }
}
