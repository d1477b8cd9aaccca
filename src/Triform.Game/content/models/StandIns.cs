/*
 * Gives an opponent's scene object a simple two-part look chosen by its kind, without controller,
 * muzzles or clips. Opponent adds the shapes as children of the object it is given and returns
 * nothing. The materials are static and shared by all the shapes that use them, so changing one at
 * run time recolours every opponent wearing it.
 */
using System.Numerics;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// Plain shapes for an opponent where a fixture needs one without its model: one colour per kind. Their parts
/// move with them.
/// </summary>
public static class StandIns
{
    private static readonly Material Mouse = new("mouse", new Rgba(0.55f, 0.55f, 0.6f));
    private static readonly Material Robot = new("enemy robot", new Rgba(0.25f, 0.35f, 0.75f), ProceduralTextures.Panels, 2f);
    private static readonly Material Monkey = new("monkey", new Rgba(0.45f, 0.3f, 0.18f));
    private static readonly Material Wasp = new("wasp", new Rgba(0.95f, 0.8f, 0.1f), ProceduralTextures.Stripes, 2f);
    private static readonly Material Drone = new("drone", new Rgba(0.2f, 0.2f, 0.24f));
    private static readonly Material Glass = new("wing glass", new Rgba(0.2f, 0.28f, 0.36f));
    /// <summary>
    /// Used by the mouse, the robot and the default shape; the emission makes the eye glow, which
    /// marks the front.
    /// </summary>
    private static readonly Material Eye = new("enemy eye", new Rgba(1f, 0.15f, 0.1f)) { Emission = 0.9f };

    /// <summary>
    /// Adds parts without clearing earlier ones, so call it once per object.
    /// </summary>
    public static void Opponent(SceneObject o, AssigningEnemy kind)
    {
        switch (kind)
        {
            case AssigningEnemy.mouse:
                // The box is 1.4 long, so its front face is at z 0.7, and the eye centred there
                // stands half out of it.
                Parts.Add(o, "Body", PrimitiveShape.Box, Mouse, new(0f, 0.35f, 0f), new(0.9f, 0.6f, 1.4f), castsShadow: true);
                Parts.Add(o, "Eye", PrimitiveShape.Sphere, Eye, new(0f, 0.5f, 0.7f), new(0.25f, 0.25f, 0.25f));
                break;
            case AssigningEnemy.rebort:
                Parts.Add(o, "Body", PrimitiveShape.Capsule, Robot, new(0f, 1f, 0f), new(0.9f, 1f, 0.9f), castsShadow: true);
                Parts.Add(o, "Eye", PrimitiveShape.Box, Eye, new(0f, 1.6f, 0.4f), new(0.5f, 0.15f, 0.15f));
                break;
            case AssigningEnemy.monkey:
                Parts.Add(o, "Body", PrimitiveShape.Capsule, Monkey, new(0f, 0.75f, 0f), new(0.8f, 0.75f, 0.8f), castsShadow: true);
                Parts.Add(o, "Head", PrimitiveShape.Sphere, Monkey, new(0f, 1.7f, 0.1f), new(0.6f, 0.6f, 0.6f));
                break;
            case AssigningEnemy.wesper:
                // Centred on the origin, as is the default body, because a flyer's root is its
                // hovering point; the walking kinds are raised to stand above theirs.
                Parts.Add(o, "Body", PrimitiveShape.Sphere, Wasp, Vector3.Zero, new(0.8f, 0.7f, 1.4f), castsShadow: true);
                Parts.Add(o, "Wings", PrimitiveShape.Box, Glass, new(0f, 0.35f, 0f), new(2.2f, 0.05f, 0.6f));
                break;
            // Catches every kind not named above, so a new enum value gets the drone's shape
            // instead of failing.
            default:
                Parts.Add(o, "Body", PrimitiveShape.Box, Drone, Vector3.Zero, new(1.6f, 0.35f, 1.6f), castsShadow: true);
                Parts.Add(o, "Eye", PrimitiveShape.Sphere, Eye, new(0f, -0.2f, 0.6f), new(0.35f, 0.35f, 0.35f));
                break;
        }
    }
}
