/*
 * Builds the robot as a tree of pivots and shapes under a root and attaches the components that
 * animate it. The torso, neck and limbs hang from one hips pivot, and BuildOn hands that pivot and
 * the limb pivots to RobotLimbs, which poses them after reading the animation controller. Call
 * BuildOn once per root, since each call adds a full set of children and components.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// The low-poly robot: a torso with a head, arms hanging from shoulder pivots and legs from hip pivots, about
/// 2 m tall with its feet at the root's origin, facing +Z. <see cref="RobotLimbs"/> swings the pivots from its
/// <see cref="RobotAnimation"/> state.
/// </summary>
public static class RobotModel
{
    /// <summary>
    /// Set by hand, not measured from the parts: the head's top comes to 0.9 + 0.76 + 0.17 + 0.15 =
    /// 1.98. PlayableForms sizes the walker and its capsule from it, so change it along with the
    /// body.
    /// </summary>
    public const float Height = 2f;

    public static SceneObject Build(Engine engine, RobotSkin skin, string name = "Robot")
    {
        var root = engine.Create(name);
        BuildOn(root, skin);
        return root;
    }

    public const string BodyMaterial = "robot body";
    public const string FrameMaterial = "robot frame";
    public const string EyesMaterial = "robot eyes";

    /// <summary>A skin's materials in the order body, frame, eyes: what a robot built in it wears.</summary>
    public static Material[] SkinMaterials(RobotSkin skin) =>
    [
        new Material(BodyMaterial, skin.Body, ProceduralTextures.Panels, 2f),
        new Material(FrameMaterial, skin.Frame),
        new Material(EyesMaterial, skin.Eyes) { Emission = 0.9f },
    ];

    public static RobotLimbs BuildOn(SceneObject root, RobotSkin skin)
    {
        // New materials are made on each call, so recolouring one robot leaves the others alone.
        // The indices below rely on the order SkinMaterials returns.
        var worn = SkinMaterials(skin);
        var body = worn[0];
        var frame = worn[1];
        var eyes = worn[2];

        // Keep this height equal to RobotLimbs.HipHeight, which overwrites the pivot's local
        // position as the body bobs; otherwise the robot would jump once it is posed.
        var hips = Parts.Pivot(root, "Hips", new Vector3(0f, 0.9f, 0f));
        Parts.Add(hips, "Torso", PrimitiveShape.Box, body, new Vector3(0f, 0.42f, 0f), new Vector3(0.62f, 0.6f, 0.36f), castsShadow: true);
        Parts.Add(hips, "Belt", PrimitiveShape.Cylinder, frame, new Vector3(0f, 0.06f, 0f), new Vector3(0.5f, 0.14f, 0.3f));
        var neck = Parts.Pivot(hips, "Neck", new Vector3(0f, 0.76f, 0f));
        Parts.Add(neck, "Head", PrimitiveShape.Box, body, new Vector3(0f, 0.17f, 0f), new Vector3(0.36f, 0.3f, 0.32f));
        Parts.Add(neck, "Visor", PrimitiveShape.Box, eyes, new Vector3(0f, 0.2f, 0.15f), new Vector3(0.28f, 0.07f, 0.04f));
        Parts.Add(neck, "Antenna", PrimitiveShape.Cylinder, frame, new Vector3(0.1f, 0.38f, 0f), new Vector3(0.03f, 0.16f, 0.03f));

        var animator = root.AddComponent<AnimationController>();
        animator.Graph = RobotAnimation.Graph();
        var limbs = root.AddComponent<RobotLimbs>();
        limbs.Animator = animator;
        limbs.LeftArm = Limb(hips, "ShoulderL", -0.39f, 0.68f, body, frame, arm: true);
        limbs.RightArm = Limb(hips, "ShoulderR", 0.39f, 0.68f, body, frame, arm: true);
        limbs.LeftLeg = Limb(hips, "HipL", -0.16f, 0f, body, frame, arm: false);
        limbs.RightLeg = Limb(hips, "HipR", 0.16f, 0f, body, frame, arm: false);
        // The legs hang from the hips too, so the bob lifts the whole figure, feet included.
        limbs.Body = hips;
        return limbs;
    }

    private static SceneObject Limb(SceneObject hips, string name, float x, float y, Material body, Material frame, bool arm)
    {
        // Shapes sit below the pivot so that turning it swings them about the joint. RobotLimbs
        // replaces the pivot's whole rotation, so any resting tilt belongs on the shapes.
        var pivot = Parts.Pivot(hips, name, new Vector3(x, y, 0f));
        if (arm)
        {
            Parts.Add(pivot, name + "Pad", PrimitiveShape.Sphere, body, Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));
            Parts.Add(pivot, name + "Arm", PrimitiveShape.Capsule, frame, new Vector3(0f, -0.3f, 0f), new Vector3(0.13f, 0.27f, 0.13f));
            Parts.Add(pivot, name + "Hand", PrimitiveShape.Box, body, new Vector3(0f, -0.6f, 0f), new Vector3(0.14f, 0.14f, 0.14f));
        }
        else
        {
            Parts.Add(pivot, name + "Leg", PrimitiveShape.Capsule, frame, new Vector3(0f, -0.42f, 0f), new Vector3(0.17f, 0.4f, 0.17f));
            // The sole is at -0.85 - 0.05 = -0.9 from the hip, which puts it at the root's ground
            // level.
            Parts.Add(pivot, name + "Foot", PrimitiveShape.Box, body, new Vector3(0f, -0.85f, 0.06f), new Vector3(0.2f, 0.1f, 0.32f));
        }
        return pivot;
    }
}
