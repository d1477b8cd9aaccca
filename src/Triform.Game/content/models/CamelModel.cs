/*
 * Builds a camel from primitive parts and gives it walk, run, idle and dead animations. BuildOn
 * hangs the trunk on a body pivot at hip height, adds legs, neck and tail under it, then attaches
 * an animator. Animate takes a rig from the assembled root and makes the clips from it with the
 * shared quadruped helpers. The resulting graph is kept in a static field and reused by later
 * camels.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>A sand-coloured camel, 2.2 m at the hump, with a long curved neck and a striped red blanket. Feet at the root, facing +Z.</summary>
public static class CamelModel
{
    public static readonly Rgba Coat = new(0.84f, 0.67f, 0.43f);
    /// <summary>
    /// The body pivot, the legs and the dead clip all use this height, so a change here keeps the
    /// three in step.
    /// </summary>
    private const float HipHeight = 1.25f;
    private static AnimationGraph? graph;

    public static WalkerParts Build(Engine engine, string name = "Camel") => BuildOn(engine.Create(name));

    public static WalkerParts BuildOn(SceneObject root)
    {
        ModelKinds.Mark(root, ModelKinds.Camel);
        var coat = new Material("camel coat", Coat);
        var dark = new Material("camel dark", new Rgba(0.36f, 0.26f, 0.16f));
        var blanket = new Material("camel blanket", new Rgba(0.78f, 0.14f, 0.12f), ProceduralTextures.Stripes, 3f);

        var body = Parts.Pivot(root, Quadruped.Body, new Vector3(0f, HipHeight, 0f));
        Parts.Add(body, "Barrel", PrimitiveShape.Sphere, coat, new Vector3(0f, 0.16f, 0f), new Vector3(0.72f, 0.78f, 1.6f), castsShadow: true);
        // Heights count from the body pivot: 1.25 + 0.56 + half of 0.66 puts the top of the hump
        // at 2.14 m.
        Parts.Add(body, "Hump", PrimitiveShape.Sphere, coat, new Vector3(0f, 0.56f, -0.08f), new Vector3(0.58f, 0.66f, 0.76f));
        // A blanket wrapped round the shoulders in front of the hump.
        Parts.Add(body, "Blanket", PrimitiveShape.Sphere, blanket, new Vector3(0f, 0.2f, 0.36f), new Vector3(0.76f, 0.78f, 0.5f));
        Quadruped.AddLegs(body, 0.2f, 0.55f, -0.55f, HipHeight, 0.1f, coat, dark);

        var neck = Parts.Pivot(body, "Neck", new Vector3(0f, 0.2f, 0.72f));
        // The neck is two straight rods meeting at this point: the first runs almost level, the
        // second climbs 0.6 m, and the crook ball covers the joint.
        var bend = new Vector3(0f, 0.02f, 0.44f);
        Parts.Add(neck, "Root", PrimitiveShape.Sphere, coat, Vector3.Zero, new Vector3(0.3f));
        Parts.Rod(neck, "Low", coat, Vector3.Zero, bend, 0.27f);
        Parts.Add(neck, "Crook", PrimitiveShape.Sphere, coat, bend, new Vector3(0.25f));
        Parts.Rod(neck, "High", coat, bend, new Vector3(0f, 0.62f, 0.62f), 0.21f);
        Parts.Add(neck, "Head", PrimitiveShape.Sphere, coat, new Vector3(0f, 0.68f, 0.76f), new Vector3(0.24f, 0.25f, 0.5f));
        Parts.Add(neck, "Lips", PrimitiveShape.Sphere, dark, new Vector3(0f, 0.62f, 0.99f), new Vector3(0.14f, 0.1f, 0.12f));
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0f ? "L" : "R";
            Parts.Add(neck, "Eye" + s, PrimitiveShape.Sphere, dark, new Vector3(side * 0.11f, 0.74f, 0.8f), new Vector3(0.05f));
            Parts.Add(neck, "Ear" + s, PrimitiveShape.Sphere, coat, new Vector3(side * 0.1f, 0.82f, 0.62f), new Vector3(0.06f, 0.11f, 0.06f));
        }
        var tail = Parts.Pivot(body, "Tail", new Vector3(0f, 0.24f, -0.8f));
        Parts.Rod(tail, "Rope", coat, Vector3.Zero, new Vector3(0f, -0.45f, -0.08f), 0.04f);
        Parts.Add(tail, "Tuft", PrimitiveShape.Sphere, dark, new Vector3(0f, -0.48f, -0.08f), new Vector3(0.07f, 0.12f, 0.07f));

        var animator = root.AddComponent<AnimationController>();
        // Made for the first camel and reused for the rest, so they must match it in part names
        // and layout. Keep this after the parts are added, because Animate works from the
        // assembled root.
        animator.Graph = graph ??= Animate(root);
        return new WalkerParts(root, animator, 2.2f);
    }

    private static AnimationGraph Animate(SceneObject root)
    {
        var rig = Quadruped.Rig(root);
        // All four clips come from the one rig. The figure for the dead clip follows the hip
        // height: 1.25 - 0.38 = 0.87.
        return WalkerAnimation.Graph("camel", Quadruped.Walk(rig, "camel walk", 1.3f, 18f, 0.02f), Quadruped.Run(rig, "camel run", 0.7f, 34f, 0.08f),
            Quadruped.Idle(rig, "camel idle", 35f), Quadruped.Dead(rig, "camel dead", HipHeight - 0.38f));
    }
}
