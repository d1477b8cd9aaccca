/*
 * Builds a headless scene with a ground and a target box, and supplies templates and fired effects
 * whose collision reports end up in one list. A test gets a template from BoltTemplate, adjusts
 * it, passes it to Fire and steps Host; the handler then fills Reports as hits occur.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;
using Triform.Platform.Time;

namespace Triform.Platform.Tests.Packages.Effects;

/// <summary>A firing range: ground, a target box, one physics step per frame, and a log of collision reports.</summary>
public sealed class EffectRange
{
    public readonly HeadlessHost Host = new(frameTime: Clock.FixedStep);
    public readonly List<(object Sender, RayHit Hit)> Reports = new();

    public EffectRange()
    {
        var ground = E.Create("Ground");
        // Half a unit down puts the top of the ground, which is 1 high, at Y = 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        Target = Box("Target", new Vector3(0f, 1f, 20f), new Rgba(0.2f, 0.4f, 0.9f));
    }

    public Engine E => Host.Engine;

    public SceneObject Target { get; }

    public EventHandler<CollisionInfo> Handler => (sender, info) => Reports.Add((sender!, info.Hit));

    public SceneObject Box(string name, Vector3 at, Rgba colour, int layer = 0)
    {
        var o = E.Create(name);
        o.Layer = layer;
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>();
        o.AddComponent<MeshRenderer>().Material = new Material(name, colour);
        return o;
    }

    /// <summary>A package-flown bolt fired from the origin along +Z at the target, with the handler on its event.</summary>
    public (SceneObject Bolt, EffectSettings Settings) Fire(SceneObject template, Vector3 from)
    {
        var bolt = E.Spawn(template, from, Quaternion.Identity);
        var settings = bolt.GetComponent<EffectSettings>()!;
        // The handler is added to the clone and not to the template, so later clones do not
        // inherit it and each shot has to go through Fire to be logged.
        settings.Collided.Add(Handler);
        return (bolt, settings);
    }

    public SceneObject BoltTemplate(EffectEnd end = EffectEnd.Destroy, float delay = 0.3f)
    {
        var t = EffectTemplates.Bolt(E, withFlight: true);
        var s = t.GetComponent<EffectSettings>()!;
        s.Target = Target;
        s.AfterCollision = end;
        // Both delays get the same value, so the argument holds whichever end was chosen.
        s.DeactivateDelay = delay;
        s.DestroyDelay = delay;
        return t;
    }
}
