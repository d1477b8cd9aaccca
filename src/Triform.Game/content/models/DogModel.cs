/*
 * Builds a sheepdog from simple shapes and returns it as WalkerParts. The body pivot at hip height
 * carries the legs, neck and tail, and the head parts hang from the neck, so each group moves as
 * one. BuildOn finishes the shape before it asks Animate for the clips, which come from the shared
 * Quadruped helpers, and keeps the graph for later dogs.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>A black-and-white sheepdog 0.7 m high at the ears, white chest, muzzle and paws, red collar, tail up. Feet at the root, facing +Z.</summary>
public static class DogModel
{
    public static readonly Rgba Coat = new(0.11f, 0.1f, 0.1f);
    private const float HipHeight = 0.42f;
    private static AnimationGraph? graph;

    public static WalkerParts Build(Engine engine, string name = "Dog") => BuildOn(engine.Create(name));

    public static WalkerParts BuildOn(SceneObject root)
    {
        ModelKinds.Mark(root, ModelKinds.Dog);
        var coat = new Material("dog coat", Coat);
        var white = new Material("dog white", new Rgba(0.95f, 0.94f, 0.92f));
        var collar = new Material("dog collar", new Rgba(0.85f, 0.1f, 0.1f));
        var nose = new Material("dog nose", new Rgba(0.03f, 0.03f, 0.03f));

        var body = Parts.Pivot(root, Quadruped.Body, new Vector3(0f, HipHeight, 0f));
        Parts.Add(body, "Barrel", PrimitiveShape.Sphere, coat, new Vector3(0f, 0.08f, -0.02f), new Vector3(0.28f, 0.3f, 0.72f), castsShadow: true);
        Parts.Add(body, "Chest", PrimitiveShape.Sphere, white, new Vector3(0f, 0.06f, 0.26f), new Vector3(0.24f, 0.28f, 0.24f));
        // The hip height is passed on because the legs hang from the body pivot, which is that far
        // above the ground. The paws take the white material, the last argument.
        Quadruped.AddLegs(body, 0.09f, 0.24f, -0.26f, HipHeight, 0.055f, coat, white);

        var neck = Parts.Pivot(body, "Neck", new Vector3(0f, 0.14f, 0.32f));
        Parts.Rod(neck, "Throat", coat, Vector3.Zero, new Vector3(0f, 0.16f, 0.08f), 0.15f);
        // The collar is centred on the middle of the throat rod, half of (0, 0.16, 0.08), and its
        // 25 degree pitch nearly matches the rod's slope of about 27. At 0.16 across it is just
        // wider than the 0.15 throat, so it shows all round.
        Parts.AddTurned(neck, "Collar", PrimitiveShape.Cylinder, collar, new Vector3(0f, 0.08f, 0.04f), new Vector3(0.16f, 0.04f, 0.16f), new Vector3(25f, 0f, 0f));
        Parts.Add(neck, "Head", PrimitiveShape.Sphere, coat, new Vector3(0f, 0.22f, 0.13f), new Vector3(0.22f, 0.21f, 0.24f));
        Parts.Add(neck, "Muzzle", PrimitiveShape.Sphere, white, new Vector3(0f, 0.18f, 0.27f), new Vector3(0.12f, 0.1f, 0.17f));
        Parts.Add(neck, "Nose", PrimitiveShape.Sphere, nose, new Vector3(0f, 0.2f, 0.36f), new Vector3(0.05f));
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0f ? "L" : "R";
            Parts.AddTurned(neck, "Ear" + s, PrimitiveShape.Cone, coat, new Vector3(side * 0.07f, 0.35f, 0.1f), new Vector3(0.07f, 0.12f, 0.04f), new Vector3(-10f, 0f, side * -18f));
            Parts.Add(neck, "Eye" + s, PrimitiveShape.Sphere, nose, new Vector3(side * 0.06f, 0.25f, 0.23f), new Vector3(0.035f));
        }
        var tail = Parts.Pivot(body, "Tail", new Vector3(0f, 0.12f, -0.36f));
        // The rod rises and runs back by the same 0.16, a 45 degree tail, and the white tip is
        // centred just past its end so that it caps it.
        Parts.Rod(tail, "Brush", coat, Vector3.Zero, new Vector3(0f, 0.16f, -0.16f), 0.06f);
        Parts.Add(tail, "Tip", PrimitiveShape.Sphere, white, new Vector3(0f, 0.17f, -0.17f), new Vector3(0.07f));

        var animator = root.AddComponent<AnimationController>();
        animator.Graph = graph ??= Animate(root);
        return new WalkerParts(root, animator, 0.7f);
    }

    private static AnimationGraph Animate(SceneObject root)
    {
        var rig = Quadruped.Rig(root);
        // The fall is 0.42 - 0.14 = 0.28: half the barrel's 0.28 width stays between the body
        // pivot and the ground, so the dog rests on its side without sinking in.
        return WalkerAnimation.Graph("dog", Quadruped.Walk(rig, "dog walk", 0.5f, 26f, 0.01f), Quadruped.Run(rig, "dog run", 0.32f, 45f, 0.04f),
            Quadruped.Idle(rig, "dog idle", 40f), Quadruped.Dead(rig, "dog dead", HipHeight - 0.14f));
    }
}
