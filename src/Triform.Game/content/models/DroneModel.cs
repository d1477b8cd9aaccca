/*
 * Builds a hovering quadcopter with twin guns and the animation graph that flies it. Everything
 * visible hangs from a Body pivot at the root's own position, so clips can bob, lean and drop the
 * body while the root stays where its mover puts it. BuildOn creates the parts, both muzzles and
 * the bar anchor, then attaches the graph, which Animate makes for the first drone and later ones
 * share. Clips find their pivots by path, so part names and paths must agree.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// The combat drone: a red quadcopter about 1.6 m across with twin guns under its nose. The root is the point it
/// hovers at, facing +Z; its four rotors spin in every living state, neighbours the opposite way.
/// </summary>
public static class DroneModel
{
    public static readonly Rgba Hull = new(0.86f, 0.14f, 0.1f);
    /// <summary>
    /// Paths from the root, which must match the names BuildOn gives the rotor pivots. Spinning
    /// picks the turning direction by index, so the order front-left, front-right, back-left,
    /// back-right has to stay.
    /// </summary>
    private static readonly string[] Rotors = { "Body/RotorFL", "Body/RotorFR", "Body/RotorBL", "Body/RotorBR" };
    private static AnimationGraph? graph;

    public static OpponentParts Build(Engine engine, string name = "Drone") => BuildOn(engine.Create(name));

    public static OpponentParts BuildOn(SceneObject root)
    {
        ModelKinds.Mark(root, ModelKinds.Drone);
        var hull = new Material("drone hull", Hull, ProceduralTextures.Panels, 3f);
        var frame = new Material("drone frame", new Rgba(0.16f, 0.17f, 0.19f));
        var blade = new Material("drone blade", new Rgba(0.82f, 0.84f, 0.86f));
        var glass = new Material("drone canopy", new Rgba(0.08f, 0.1f, 0.14f));

        var body = Parts.Pivot(root, "Body", Vector3.Zero);
        Parts.Add(body, "Hull", PrimitiveShape.Sphere, hull, Vector3.Zero, new Vector3(0.78f, 0.3f, 0.84f), castsShadow: true);
        Parts.Add(body, "Canopy", PrimitiveShape.Sphere, glass, new Vector3(0f, 0.12f, 0.06f), new Vector3(0.44f, 0.24f, 0.48f));
        Parts.Add(body, "Eye", PrimitiveShape.Sphere, Parts.Glow("drone eye", new Rgba(0.3f, 0.95f, 1f)), new Vector3(0f, -0.02f, 0.4f), new Vector3(0.15f));
        Parts.AddTurned(body, "ArmA", PrimitiveShape.Box, frame, Vector3.Zero, new Vector3(0.09f, 0.06f, 1.5f), new Vector3(0f, 45f, 0f));
        Parts.AddTurned(body, "ArmB", PrimitiveShape.Box, frame, Vector3.Zero, new Vector3(0.09f, 0.06f, 1.5f), new Vector3(0f, -45f, 0f));
        // Half of a 1.5 m arm turned 45 degrees reaches 0.75 x 0.707 = 0.53 along both x and z, so
        // each rotor sits on an arm's end. Change the arm length and this must follow.
        const float r = 0.53f;
        Rotor(body, "RotorFL", new Vector3(-r, 0f, r), frame, blade, hull);
        Rotor(body, "RotorFR", new Vector3(r, 0f, r), frame, blade, hull);
        Rotor(body, "RotorBL", new Vector3(-r, 0f, -r), frame, blade, hull);
        Rotor(body, "RotorBR", new Vector3(r, 0f, -r), frame, blade, hull);
        foreach (float x in new[] { -0.22f, 0.22f })
        {
            Parts.Rod(body, x < 0f ? "SkidL" : "SkidR", frame, new Vector3(x, -0.24f, -0.28f), new Vector3(x, -0.24f, 0.28f), 0.04f);
            Parts.Rod(body, x < 0f ? "StrutL" : "StrutR", frame, new Vector3(x * 0.6f, -0.08f, 0f), new Vector3(x, -0.24f, 0f), 0.04f);
        }

        // Barrels and muzzles share this pivot, so the recoil in the fire clip moves them
        // together. The barrels end at z 0.22 + 0.2 = 0.42 and the muzzles sit at 0.44, just clear
        // of the metal.
        var guns = Parts.Pivot(body, "Guns", new Vector3(0f, -0.15f, 0.12f));
        Parts.Add(guns, "GunBlock", PrimitiveShape.Box, frame, Vector3.Zero, new Vector3(0.38f, 0.1f, 0.22f));
        Parts.AddTurned(guns, "BarrelR", PrimitiveShape.Cylinder, frame, new Vector3(0.14f, 0f, 0.22f), new Vector3(0.06f, 0.4f, 0.06f), new Vector3(90f, 0f, 0f));
        Parts.AddTurned(guns, "BarrelL", PrimitiveShape.Cylinder, frame, new Vector3(-0.14f, 0f, 0.22f), new Vector3(0.06f, 0.4f, 0.06f), new Vector3(90f, 0f, 0f));
        var pose1 = Muzzle.Add(guns, OpponentParts.Pose1Name, new Vector3(0.14f, 0f, 0.44f), 0.16f);
        var pose2 = Muzzle.Add(guns, OpponentParts.Pose2Name, new Vector3(-0.14f, 0f, 0.44f), 0.16f);
        // Hung from the root and not from the body, so the anchor stays level and still while the
        // body rolls, recoils or falls.
        var bar = Parts.Pivot(root, OpponentParts.BarAnchorName, new Vector3(0f, 0.75f, 0f));

        var animator = root.AddComponent<AnimationController>();
        animator.Graph = graph ??= Animate(root);
        return new OpponentParts(root, animator, pose1, pose2, bar);
    }

    /// <summary>
    /// The motor goes on the body and only the blade and hub go on the pivot, so the motor stands
    /// still as the rotor spins. The pivot's 0.09 lift clears the motor's top, 0.07 above its
    /// centre. Neighbouring rotors are 1.06 m apart and the blades 0.66 m long, so they cannot
    /// touch.
    /// </summary>
    private static void Rotor(SceneObject body, string name, Vector3 at, Material frame, Material blade, Material hub)
    {
        Parts.Add(body, name + "Motor", PrimitiveShape.Cylinder, frame, at, new Vector3(0.17f, 0.14f, 0.17f));
        var rotor = Parts.Pivot(body, name, at + new Vector3(0f, 0.09f, 0f));
        Parts.Add(rotor, "Blade", PrimitiveShape.Box, blade, Vector3.Zero, new Vector3(0.66f, 0.02f, 0.08f));
        Parts.Add(rotor, "Hub", PrimitiveShape.Sphere, hub, Vector3.Zero, new Vector3(0.08f));
    }

    private static AnimationGraph Animate(SceneObject root)
    {
        // The rig is told here which pivots turn and which move. The clips below keep to that
        // list, so a clip that drives another pivot needs it added here first.
        var rig = new Rig(root).Turns("Body").Turns(Rotors).Moves("Body", "Body/Guns");
        // Ten turns in 1.2 s is about 8 a second; flying and firing both run at 10. The turns are
        // whole numbers, so a rotor ends each loop at the angle it began and does not jump.
        var idle = Spinning(rig.Clip("drone idle", 1.2f), 10)
            .MoveWave("Body", new Vector3(0f, 0.06f, 0f))
            .TurnWave("Body", new Vector3(0f, 0f, 2.5f), phase: 0.25f)
            .Build();
        var fly = Spinning(rig.Clip("drone fly", 1.2f), 12)
            .TurnWave("Body", new Vector3(2f, 0f, 3f), phase: 0.25f, centre: new Vector3(12f, 0f, 0f))
            .Build();
        // Guns and body kick back within 0.05 s and ease home by 0.3 s. Both start and end at
        // rest, so repeated shots join smoothly.
        var fire = Spinning(rig.Clip("drone fire", 0.3f), 3)
            .Move("Body/Guns", (0f, Vector3.Zero), (0.05f, new Vector3(0f, 0f, -0.12f)), (0.3f, Vector3.Zero))
            .Turn("Body", (0f, Vector3.Zero), (0.05f, new Vector3(-7f, 0f, 0f)), (0.3f, Vector3.Zero))
            .Build();
        // No Spinning here, so the rotors are not driven once the drone is dead. The body drops
        // 0.85 m, bounces up to 0.72 below its start and settles at 0.8, while the roll finishes
        // earlier, at 0.9 s.
        var dead = rig.Clip("drone dead", 1.1f)
            .Turn("Body", (0f, Vector3.Zero), (0.5f, new Vector3(20f, 30f, 50f)), (0.9f, new Vector3(28f, 40f, 75f)))
            .Move("Body", (0f, Vector3.Zero), (0.8f, new Vector3(0f, -0.85f, 0f)), (0.95f, new Vector3(0f, -0.72f, 0f)), (1.1f, new Vector3(0f, -0.8f, 0f)))
            .Build();
        return OpponentAnimation.Graph("drone", idle, fly, fire, dead);
    }

    // Front-left and back-right one way, the other two the other, as a quadcopter's torques cancel.
    private static RigClip Spinning(RigClip clip, int turns) => clip
        .Spin(Rotors[0], Vector3.UnitY, turns).Spin(Rotors[1], Vector3.UnitY, -turns)
        .Spin(Rotors[2], Vector3.UnitY, -turns).Spin(Rotors[3], Vector3.UnitY, turns);
}
