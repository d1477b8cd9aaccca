using System.Numerics;
using Triform.Game.combat;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.Tests.combat;

/// <summary>
/// An empty arena on a headless engine for the damage tests, stepped at a frame time that adds up exactly
/// (1/16 s: 1.5 s is 24 frames), so a test can say "the last frame before" and "the first frame after".
/// </summary>
public sealed class CombatStage
{
    public const float Frame = 1f / 16f;

    public CombatStage(float frameTime = Frame) => Host = new HeadlessHost(frameTime: frameTime);

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public float Now => Engine.Time.SinceStart;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Active root objects of that name: spawned effects, medikits, replacements.</summary>
    public int Count(string name)
    {
        int n = 0;
        foreach (var o in Engine.Objects.Roots)
        {
            if (o.Name == name && o.ActiveInScene) n++;
        }
        return n;
    }

    public SceneObject Only(string name)
    {
        SceneObject? found = null;
        foreach (var o in Engine.Objects.Roots)
        {
            if (o.Name != name || !o.ActiveInScene) continue;
            Assert.Null(found);
            found = o;
        }
        return found ?? throw new InvalidOperationException($"no active '{name}'");
    }

    /// <summary>
    /// The player's body as the forms carry it: tagged, an upright capsule with a kinematic body, the weapon with
    /// its health bar. The weapon is switched off: its own per-frame logic (what 0 health does) is not under test,
    /// and what writes its health reaches it all the same.
    /// </summary>
    public GunFire Player(Vector3 at, float health, bool tagged = true) => PlayerBody(at, health, tagged, withGun: true).GetComponent<GunFire>()!;

    public SceneObject PlayerBody(Vector3 at, float health, bool tagged, bool withGun)
    {
        var o = Engine.Create("Player Body");
        if (tagged) o.Tag = Tags.Player;
        o.Transform.Position = at;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        capsule.Center = new Vector3(0f, 1f, 0f);
        o.AddComponent<Body>().IsKinematic = true;
        if (!withGun) return o;
        var gun = new GunFire { health = health, Enabled = false };
        o.AddComponent(gun);
        var bar = o.AddChild("Health Bar").AddComponent<UiImage>();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = health / 100f;
        gun.Health_Bar = bar;
        return o;
    }

    /// <summary>A solid block that shows a shape, on the layer given: a wall, a crate, the ground.</summary>
    public SceneObject Block(string name, Vector3 at, Vector3 size, int layer = CollisionLayers.Default)
    {
        var o = Engine.Create(name);
        o.Layer = layer;
        o.Transform.Position = at;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>().Material = new Material(name, new Rgba(0.6f, 0.5f, 0.3f));
        o.AddComponent<BoxCollider>();
        return o;
    }
}
