/*
 * Builds small physics scenes on a headless engine for the tests. The shape builders create a
 * named object, place it and give it one collider; it stays static until AddBody gives it a body,
 * and its touches are recorded once Listen attaches a TouchLog. Time moves when a test calls Steps
 * or steps Host directly.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Logging;
using Triform.Platform.Physics;
using Triform.Platform.Time;

namespace Triform.Platform.Tests.Physics;

/// <summary>A headless engine stepping exactly one physics step per frame, with builders for small scenes.</summary>
public sealed class PhysicsScene
{
    /// <summary>
    /// With the frame as long as the fixed step, Steps(n) runs n physics steps, which tests rely on
    /// when they count events.
    /// </summary>
    public readonly HeadlessHost Host = new(frameTime: Clock.FixedStep);
    /// <summary>
    /// Shared by the listeners, so it keeps their events in one sequence; clear it between phases
    /// of a test.
    /// </summary>
    public readonly List<string> Journal = new();

    public Engine E => Host.Engine;

    public PhysicsWorld World => Host.Engine.Physics;

    public void Steps(int n) => Host.Step(n);

    public SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var o = Make(name, position, layer);
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        return o;
    }

    public SceneObject Sphere(string name, Vector3 position, float radius, bool trigger = false, int layer = 0)
    {
        var o = Make(name, position, layer);
        var c = o.AddComponent<SphereCollider>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return o;
    }

    /// <summary>
    /// Height counts the round ends: a height of 2 reaches 1 m from the centre along the axis.
    /// </summary>
    public SceneObject Capsule(string name, Vector3 position, float radius, float height, CapsuleAxis axis = CapsuleAxis.Y)
    {
        var o = Make(name, position, 0);
        var c = o.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Axis = axis;
        return o;
    }

    /// <summary>A ground slab whose top face is y = 0.</summary>
    public SceneObject Ground(float extent = 50f) => Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(extent, 1f, extent));

    /// <summary>
    /// The defaults give a dynamic body at rest without gravity, so a test has to ask for a fall.
    /// </summary>
    public static Body AddBody(SceneObject o, Vector3 velocity = default, bool gravity = false, bool kinematic = false)
    {
        var b = o.AddComponent<Body>();
        b.Velocity = velocity;
        b.UseGravity = gravity;
        b.IsKinematic = kinematic;
        return b;
    }

    public TouchLog Listen(SceneObject o) => (TouchLog)o.AddComponent(new TouchLog { Journal = Journal });

    /// <summary>How many kept log lines contain the fragment.</summary>
    public int LogLines(string fragment) => E.Log.Recent.Count(l => l.Contains(fragment, StringComparison.Ordinal));

    private SceneObject Make(string name, Vector3 position, int layer)
    {
        var o = E.Create(name);
        o.Layer = layer;
        o.Transform.Position = position;
        return o;
    }
}
