/*
 * Builds a stag from spheres and rods on a small tree of pivots and returns it as WalkerParts.
 * Root holds the body pivot at hip height, and body holds the legs, neck and tail, so a movement
 * of the body carries everything with it. Once the parts exist, Animate makes walk, run, idle and
 * dead clips through the Quadruped helpers. The resulting graph is static and serves later deer
 * too.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>A red deer stag, 1.6 m to the tips of its antlers, on slender legs, a white tail and rump. Feet at the root, facing +Z.</summary>
public static class DeerModel
{
    public static readonly Rgba Coat = new(0.64f, 0.42f, 0.23f);
    /// <summary>
    /// Sets the body pivot's height, the figure given to AddLegs and the fall in the dead clip, so
    /// changing it here keeps the three in step.
    /// </summary>
    private const float HipHeight = 0.86f;
    private static AnimationGraph? graph;

    public static WalkerParts Build(Engine engine, string name = "Deer") => BuildOn(engine.Create(name));

    public static WalkerParts BuildOn(SceneObject root)
    {
        ModelKinds.Mark(root, ModelKinds.Deer);
        var coat = new Material("deer coat", Coat);
        var pale = new Material("deer pale", new Rgba(0.93f, 0.9f, 0.84f));
        var dark = new Material("deer dark", new Rgba(0.12f, 0.09f, 0.07f));
        var antler = new Material("deer antler", new Rgba(0.84f, 0.76f, 0.6f));

        var body = Parts.Pivot(root, Quadruped.Body, new Vector3(0f, HipHeight, 0f));
        Parts.Add(body, "Barrel", PrimitiveShape.Sphere, coat, new Vector3(0f, 0.12f, 0f), new Vector3(0.42f, 0.46f, 1.15f), castsShadow: true);
        Parts.Add(body, "Belly", PrimitiveShape.Sphere, pale, new Vector3(0f, 0.02f, 0.02f), new Vector3(0.34f, 0.3f, 0.8f));
        Parts.Add(body, "Rump", PrimitiveShape.Sphere, pale, new Vector3(0f, 0.16f, -0.5f), new Vector3(0.3f, 0.3f, 0.16f));
        Parts.Add(body, "Chest", PrimitiveShape.Sphere, coat, new Vector3(0f, 0.16f, 0.4f), new Vector3(0.38f, 0.44f, 0.4f));
        Quadruped.AddLegs(body, 0.13f, 0.4f, -0.4f, HipHeight, 0.06f, coat, dark);

        // Head, ears and antlers are placed relative to this pivot, not the ground. It stands at
        // 0.86 + 0.24 = 1.10 m, so the beam's top at y 1.02 is 2.12 m above the root.
        var neck = Parts.Pivot(body, "Neck", new Vector3(0f, 0.24f, 0.5f));
        Parts.Rod(neck, "Throat", coat, Vector3.Zero, new Vector3(0f, 0.42f, 0.16f), 0.17f);
        Parts.AddTurned(neck, "Head", PrimitiveShape.Sphere, coat, new Vector3(0f, 0.47f, 0.3f), new Vector3(0.18f, 0.19f, 0.36f), new Vector3(25f, 0f, 0f));
        Parts.Add(neck, "Nose", PrimitiveShape.Sphere, dark, new Vector3(0f, 0.39f, 0.47f), new Vector3(0.08f));
        // Each pass builds one side: multiplying x and the ear's roll by side mirrors them, and
        // the letter keeps the part names apart.
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0f ? "L" : "R";
            Parts.Add(neck, "Eye" + s, PrimitiveShape.Sphere, dark, new Vector3(side * 0.075f, 0.52f, 0.33f), new Vector3(0.04f));
            Parts.AddTurned(neck, "Ear" + s, PrimitiveShape.Sphere, coat, new Vector3(side * 0.12f, 0.58f, 0.2f), new Vector3(0.06f, 0.18f, 0.09f), new Vector3(0f, 0f, side * -50f));
            // A main beam sweeping up and back with two tines forward.
            var root0 = new Vector3(side * 0.05f, 0.58f, 0.25f);
            var mid = new Vector3(side * 0.16f, 0.8f, 0.16f);
            var top = new Vector3(side * 0.26f, 1.02f, 0.04f);
            Parts.Rod(neck, "Beam" + s, antler, root0, mid, 0.035f);
            Parts.Rod(neck, "Beam2" + s, antler, mid, top, 0.03f);
            Parts.Rod(neck, "Tine" + s, antler, mid, new Vector3(side * 0.18f, 0.94f, 0.3f), 0.025f);
            // This tine starts a little over halfway along the upper beam, whose point at y 0.92
            // is about x 0.21, z 0.09. Moving mid or top means moving this start as well, or the
            // tine comes loose.
            Parts.Rod(neck, "Tine2" + s, antler, new Vector3(side * 0.22f, 0.92f, 0.1f), new Vector3(side * 0.32f, 1.05f, 0.2f), 0.022f);
        }
        var tail = Parts.Pivot(body, "Tail", new Vector3(0f, 0.24f, -0.58f));
        Parts.Add(tail, "Tuft", PrimitiveShape.Sphere, pale, new Vector3(0f, -0.04f, -0.02f), new Vector3(0.1f, 0.15f, 0.07f));

        var animator = root.AddComponent<AnimationController>();
        animator.Graph = graph ??= Animate(root);
        return new WalkerParts(root, animator, 1.6f);
    }

    private static AnimationGraph Animate(SceneObject root)
    {
        var rig = Quadruped.Rig(root);
        // The dead clip's figure is 0.86 - 0.22 = 0.64, the hip height less roughly half the
        // barrel's 0.42 width, which is the room a body lying on its side needs above the ground.
        return WalkerAnimation.Graph("deer", Quadruped.Walk(rig, "deer walk", 1f, 20f, 0.015f), Quadruped.Run(rig, "deer run", 0.5f, 40f, 0.09f),
            Quadruped.Idle(rig, "deer idle", 60f), Quadruped.Dead(rig, "deer dead", HipHeight - 0.22f));
    }
}
