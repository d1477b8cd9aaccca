/*
 * Shapes three birds, each method adding its parts to a tilt pivot it is given and returning a
 * FlyerRig with the rotors to spin. The root is only passed through to the rig; every part hangs
 * from the tilt pivot, so leaning that leans the whole bird. Materials come from the caller, and
 * the paint goes back in the rig. Eyes and Legs are shared by all three, while Turned and Rotor
 * come from ModelKit through the static using.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;
using static Triform.Game.content.models.ModelKit;

namespace Triform.Game.content.models;

/// <summary>
/// The three robot birds. Positions are metres from the tilt pivot in the bird's middle (the feet are
/// <see cref="FlyerModel.Middle"/> below it), +Z ahead.
/// </summary>
public static class FlyerBodies
{
    /// <summary>
    /// A stout bird with one rotor at each wing tip, returned left then right. Wings and nacelles
    /// are mirrored by side, but the two rotors are written out with their own positions, so moving
    /// a nacelle means moving its rotor too.
    /// </summary>
    public static FlyerRig Parrot(SceneObject root, SceneObject tilt, FlyerMaterials m)
    {
        Parts.Add(tilt, "Body", PrimitiveShape.Sphere, m.Paint, new Vector3(0f, 0.05f, 0f), new Vector3(0.5f, 0.55f, 0.75f), castsShadow: true);
        Parts.Add(tilt, "Head", PrimitiveShape.Sphere, m.Paint, new Vector3(0f, 0.35f, 0.3f), new Vector3(0.38f, 0.38f, 0.38f));
        Parts.Add(tilt, "Face", PrimitiveShape.Sphere, m.Wing, new Vector3(0f, 0.37f, 0.44f), new Vector3(0.28f, 0.18f, 0.1f));
        Turned(tilt, "Beak", PrimitiveShape.Cone, m.Accent, new Vector3(0f, 0.28f, 0.52f), new Vector3(0.17f, 0.24f, 0.17f), 112f);
        Eyes(tilt, m.Eyes, 0.12f, 0.43f, 0.44f, 0.08f);
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            // The 12 degree roll lifts the tip: half the 0.56 width reaches x 0.72, y 0.16, which
            // is where the nacelle sits. The inner end, at about x 0.18, stays buried in the body,
            // so no gap shows.
            Turned(tilt, "Wing" + s, PrimitiveShape.Box, m.Wing, new Vector3(0.45f * side, 0.1f, -0.02f), new Vector3(0.56f, 0.06f, 0.36f), 0f, 0f, 12f * side);
            Parts.Add(tilt, "Nacelle" + s, PrimitiveShape.Cylinder, m.Metal, new Vector3(0.74f * side, 0.15f, -0.02f), new Vector3(0.1f, 0.16f, 0.1f));
        }
        // The negative pitch lowers the tail's far end, by about 0.09 m over half of its 0.66
        // length.
        Turned(tilt, "TailMiddle", PrimitiveShape.Box, m.Wing, new Vector3(0f, -0.08f, -0.62f), new Vector3(0.08f, 0.03f, 0.66f), -16f);
        Turned(tilt, "TailL", PrimitiveShape.Box, m.Paint, new Vector3(-0.09f, -0.06f, -0.56f), new Vector3(0.07f, 0.03f, 0.52f), -14f, -8f);
        Turned(tilt, "TailR", PrimitiveShape.Box, m.Accent, new Vector3(0.09f, -0.06f, -0.56f), new Vector3(0.07f, 0.03f, 0.52f), -14f, 8f);
        Legs(tilt, m.Metal, m.Accent, 0.1f, 0.25f);
        var rotors = new[]
        {
            Rotor(tilt, "RotorL", new Vector3(-0.74f, 0.25f, -0.02f), 0.28f, m.Blade, m.Accent),
            Rotor(tilt, "RotorR", new Vector3(0.74f, 0.25f, -0.02f), 0.28f, m.Blade, m.Accent),
        };
        return new FlyerRig(root, tilt, rotors, m.Paint, 0.95f, 1f);
    }

    /// <summary>
    /// A slim bird with two rotors on each wing, the outer pair set higher and further back to
    /// follow the swept wing.
    /// </summary>
    public static FlyerRig Hawk(SceneObject root, SceneObject tilt, FlyerMaterials m)
    {
        Parts.Add(tilt, "Body", PrimitiveShape.Sphere, m.Paint, new Vector3(0f, 0.05f, 0f), new Vector3(0.34f, 0.34f, 0.92f), castsShadow: true);
        Parts.Add(tilt, "Head", PrimitiveShape.Sphere, m.Wing, new Vector3(0f, 0.16f, 0.48f), new Vector3(0.28f, 0.26f, 0.32f));
        Turned(tilt, "Beak", PrimitiveShape.Cone, m.Accent, new Vector3(0f, 0.12f, 0.65f), new Vector3(0.1f, 0.15f, 0.1f), 122f);
        Eyes(tilt, m.Eyes, 0.09f, 0.21f, 0.58f, 0.06f);
        var rotors = new SceneObject[4];
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            // Swept back: the right wing's tip turns toward -Z with a positive yaw, the left's with a negative one.
            Turned(tilt, "InnerWing" + s, PrimitiveShape.Box, m.Paint, new Vector3(0.42f * side, 0.1f, -0.04f), new Vector3(0.66f, 0.05f, 0.44f), 0f, 14f * side);
            // Inner and outer wing meet near x 0.73: the inner panel's tip comes to about 0.74 and
            // the outer's root to about 0.72 once their yaws are counted. A change to either yaw
            // or width moves that joint.
            Turned(tilt, "OuterWing" + s, PrimitiveShape.Box, m.Wing, new Vector3(1.0f * side, 0.15f, -0.22f), new Vector3(0.62f, 0.04f, 0.3f), 0f, 26f * side, 6f * side);
            Parts.Add(tilt, "InnerNacelle" + s, PrimitiveShape.Cylinder, m.Metal, new Vector3(0.5f * side, 0.17f, 0.04f), new Vector3(0.09f, 0.14f, 0.09f));
            Parts.Add(tilt, "OuterNacelle" + s, PrimitiveShape.Cylinder, m.Metal, new Vector3(1.02f * side, 0.22f, -0.17f), new Vector3(0.08f, 0.12f, 0.08f));
            // Each side fills two neighbouring slots, so the finished array runs inner left, outer
            // left, inner right, outer right, with no slot left null.
            int i = side < 0 ? 0 : 2;
            rotors[i] = Rotor(tilt, "InnerRotor" + s, new Vector3(0.5f * side, 0.27f, 0.04f), 0.22f, m.Blade, m.Accent);
            rotors[i + 1] = Rotor(tilt, "OuterRotor" + s, new Vector3(1.02f * side, 0.31f, -0.17f), 0.2f, m.Blade, m.Accent);
        }
        Parts.Add(tilt, "Tail", PrimitiveShape.Box, m.Wing, new Vector3(0f, 0.02f, -0.64f), new Vector3(0.52f, 0.03f, 0.36f));
        Parts.Add(tilt, "TailBand", PrimitiveShape.Box, m.Paint, new Vector3(0f, 0.03f, -0.76f), new Vector3(0.54f, 0.035f, 0.08f));
        Legs(tilt, m.Accent, m.Accent, 0.08f, 0.3f);
        return new FlyerRig(root, tilt, rotors, m.Paint, 1.3f, 0.85f);
    }

    /// <summary>
    /// A round bird carried by two rotors, one above the other on a mast from its head. The heights
    /// are a stack: ear tufts reach about 0.65, the lower rotor turns at 0.76 and the upper at
    /// 0.86, so a taller tuft could foul the blades.
    /// </summary>
    public static FlyerRig Owl(SceneObject root, SceneObject tilt, FlyerMaterials m)
    {
        Parts.Add(tilt, "Body", PrimitiveShape.Sphere, m.Paint, new Vector3(0f, 0.1f, 0f), new Vector3(0.62f, 0.8f, 0.58f), castsShadow: true);
        Parts.Add(tilt, "Belly", PrimitiveShape.Sphere, m.Wing, new Vector3(0f, 0.02f, 0.2f), new Vector3(0.46f, 0.6f, 0.22f));
        // Pitching the cylinder 90 degrees turns its flat side to the front, so its z scale of 0.4
        // becomes the disc's height and the 0.05 its depth.
        Turned(tilt, "FaceDisc", PrimitiveShape.Cylinder, m.Wing, new Vector3(0f, 0.33f, 0.25f), new Vector3(0.52f, 0.05f, 0.4f), 90f);
        Eyes(tilt, m.Eyes, 0.12f, 0.35f, 0.28f, 0.17f);
        // The pupils repeat the 0.12 and 0.35 passed to Eyes and must move with them. The eyes'
        // fronts reach z 0.28 + 0.051 = 0.331, so pupils at 0.36 stay in view.
        Parts.Add(tilt, "PupilL", PrimitiveShape.Sphere, m.Accent, new Vector3(-0.12f, 0.35f, 0.36f), new Vector3(0.07f, 0.07f, 0.03f));
        Parts.Add(tilt, "PupilR", PrimitiveShape.Sphere, m.Accent, new Vector3(0.12f, 0.35f, 0.36f), new Vector3(0.07f, 0.07f, 0.03f));
        // At 90 degrees the beak would point straight ahead and at 180 straight down, so 150 hooks
        // it well downward, more than the parrot's 112 or the hawk's 122.
        Turned(tilt, "Beak", PrimitiveShape.Cone, m.Accent, new Vector3(0f, 0.24f, 0.33f), new Vector3(0.08f, 0.12f, 0.08f), 150f);
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            // Ear tufts lean outward: a negative roll tips the right one's top toward +X.
            Turned(tilt, "Tuft" + s, PrimitiveShape.Cone, m.Paint, new Vector3(0.19f * side, 0.55f, 0.04f), new Vector3(0.11f, 0.22f, 0.11f), 0f, 0f, -22f * side);
            // By the same rule this positive roll on the right tips the top inward, so the folded
            // wings flare out at the bottom.
            Turned(tilt, "Wing" + s, PrimitiveShape.Sphere, m.Paint, new Vector3(0.33f * side, 0.04f, -0.04f), new Vector3(0.13f, 0.48f, 0.36f), 0f, 0f, 14f * side);
        }
        // The mast spans 0.46 to 0.82, starting inside the body, whose top is at 0.5, and passing
        // through the lower rotor to end just under the upper one.
        Parts.Add(tilt, "Mast", PrimitiveShape.Cylinder, m.Metal, new Vector3(0f, 0.64f, 0f), new Vector3(0.06f, 0.36f, 0.06f));
        var rotors = new[]
        {
            Rotor(tilt, "LowerRotor", new Vector3(0f, 0.76f, 0f), 0.5f, m.Blade, m.Metal),
            Rotor(tilt, "UpperRotor", new Vector3(0f, 0.86f, 0f), 0.46f, m.Blade, m.Metal),
        };
        Legs(tilt, m.Accent, m.Accent, 0.12f, 0.14f);
        return new FlyerRig(root, tilt, rotors, m.Paint, 0.6f, 1.36f);
    }

    /// <summary>
    /// Takes half the distance between the eyes, not the whole, and flattens each sphere to 0.6 of
    /// its size along z so that it does not bulge.
    /// </summary>
    private static void Eyes(SceneObject tilt, Material eyes, float apart, float y, float z, float size)
    {
        Parts.Add(tilt, "EyeL", PrimitiveShape.Sphere, eyes, new Vector3(-apart, y, z), new Vector3(size, size, size * 0.6f));
        Parts.Add(tilt, "EyeR", PrimitiveShape.Sphere, eyes, new Vector3(apart, y, z), new Vector3(size, size, size * 0.6f));
    }

    /// <summary>Two legs reaching down to feet that rest on the ground, <see cref="FlyerModel.Middle"/> below.</summary>
    private static void Legs(SceneObject tilt, Material leg, Material foot, float apart, float length)
    {
        // The foot box is 0.04 high, so raising its centre by half of that sets the sole exactly
        // on the ground.
        float footY = -FlyerModel.Middle + 0.02f;
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            // The leg's lower end is at the foot's centre and it rises by length from there, so
            // length must be enough to reach into the body: the low-bellied owl needs 0.14, the
            // slim hawk 0.3.
            Parts.Add(tilt, "Leg" + s, PrimitiveShape.Cylinder, leg, new Vector3(apart * side, footY + length * 0.5f, 0.04f), new Vector3(0.05f, length, 0.05f));
            Parts.Add(tilt, "Foot" + s, PrimitiveShape.Box, foot, new Vector3(apart * side, footY, 0.08f), new Vector3(0.1f, 0.04f, 0.17f));
        }
    }
}
