/*
 * Sets up the scene the shattering tests share: a headless engine, ground to land on, and builders
 * for a one-part crate and a five-part robot. The material names given here are what the tests use
 * to tell which part a piece came from.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Packages.Shattering;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;
using Triform.Platform.Time;

namespace Triform.Platform.Tests.Packages.Shattering;

/// <summary>Flat ground with its top at height 0, and builders for things to break.</summary>
public sealed class ShatterYard
{
    /// <summary>
    /// A frame lasts exactly one fixed step, so stepping the host by frames also counts physics
    /// steps.
    /// </summary>
    public readonly HeadlessHost Host = new(frameTime: Clock.FixedStep);

    public ShatterYard()
    {
        var ground = E.Create("Ground");
        // The slab is 1 thick, so its centre lies half of that below its top.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Transform.LocalScale = new Vector3(100f, 1f, 100f);
        ground.AddComponent<BoxCollider>();
        ground.AddComponent<MeshRenderer>();
    }

    public Engine E => Host.Engine;

    /// <summary>
    /// Looked up by engine, the same way ShatterOnEnter does it, so the tests read the counters of
    /// the shatterer the trigger used.
    /// </summary>
    public MeshShatterer Shatterer => MeshShatterer.For(E);

    /// <summary>
    /// The position is the crate's centre: a crate of size 1 rests on the ground at height 0.5.
    /// </summary>
    public SceneObject Crate(Vector3 at, float size = 1f)
    {
        var crate = E.Create("Crate");
        crate.Transform.Position = at;
        crate.Transform.LocalScale = new Vector3(size);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<MeshRenderer>().Material = new Material("crate", new Rgba(0.6f, 0.42f, 0.2f), ProceduralTextures.Panels);
        return crate;
    }

    /// <summary>A small model: a tree of parts in every shape.</summary>
    public SceneObject Robot(Vector3 at)
    {
        var root = E.Create("Robot");
        root.Transform.Position = at;
        Part(root, "Body", PrimitiveShape.Box, new Vector3(0f, 1.2f, 0f), new Vector3(0.8f, 1f, 0.5f));
        Part(root, "Head", PrimitiveShape.Sphere, new Vector3(0f, 2f, 0f), new Vector3(0.5f));
        Part(root, "Arm", PrimitiveShape.Cylinder, new Vector3(0.6f, 1.2f, 0f), new Vector3(0.2f, 0.9f, 0.2f));
        Part(root, "Leg", PrimitiveShape.Capsule, new Vector3(-0.2f, 0.4f, 0f), new Vector3(0.25f, 0.4f, 0.25f));
        Part(root, "Hat", PrimitiveShape.Cone, new Vector3(0f, 2.5f, 0f), new Vector3(0.4f, 0.6f, 0.4f));
        // The root carries the collider but no renderer, and the parts carry renderers but no
        // colliders.
        root.AddComponent<BoxCollider>().Size = new Vector3(1.4f, 2.6f, 0.6f);
        return root;
    }

    /// <summary>
    /// A copy, so a test can hold on to these fragments while the shatterer's own list changes.
    /// </summary>
    public List<Fragment> Live()
    {
        var list = new List<Fragment>();
        for (int i = 0; i < Shatterer.Live.Count; i++) list.Add(Shatterer.Live[i]);
        return list;
    }

    /// <summary>
    /// The position is relative to the root, which must be placed by its own transform.
    /// </summary>
    private static void Part(SceneObject root, string name, PrimitiveShape shape, Vector3 at, Vector3 scale)
    {
        var o = root.AddChild(name);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Material = new Material(name, new Rgba(0.8f, 0.2f, 0.2f));
    }
}
