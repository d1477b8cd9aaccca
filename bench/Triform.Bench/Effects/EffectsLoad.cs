using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Packages.Shattering;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Bench.Effects;

/// <summary>
/// Keeps a steady load of effects alive: a mix of bolts and missiles in flight (sparks or a blast where they
/// land), muzzle flashes and explosions, topped up every frame to <see cref="LiveEffects"/>; and crates shattered
/// one after another so that about <see cref="LivePieces"/> pieces are always in the air or settling.
/// </summary>
public sealed class EffectsLoad : Component
{
    public int LiveEffects = 500;
    public int LivePieces = 300;
    public float Radius = 30f;

    public SceneObject? Bolt;
    public SceneObject? Missile;
    public SceneObject? Flash;
    public SceneObject? Explosion;
    public SceneObject? Sparks;
    public List<SceneObject> Targets = new();
    public List<SceneObject> Crates = new();

    // With the generation each had at its spawn: an effect that ended may come back as another, reused.
    [NotCloned] private readonly List<(SceneObject Effect, int Generation)> live = new();
    [NotCloned] private EventHandler<CollisionInfo>? onHit;
    [NotCloned] private int next;
    [NotCloned] private int crate;

    public int LiveCount => live.Count;

    protected override void OnEnabled() => onHit ??= Struck;

    protected override void OnFrame()
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var (e, g) = live[i];
            if (!Present(e) || e.Generation != g) live.RemoveAt(i);
        }
        // At most a tenth of the load is replaced in one frame, so the churn is steady rather than in waves.
        for (int n = 0; live.Count < LiveEffects && n < LiveEffects / 10; n++) Track(SpawnOne(next++));
        var shatterer = MeshShatterer.For(Engine);
        if (shatterer.LiveCount <= LivePieces - shatterer.PiecesPerObject && Crates.Count > 0)
        {
            var c = Crates[crate++ % Crates.Count];
            c.SetActive(true);
            shatterer.Shatter(c);
        }
    }

    private SceneObject SpawnOne(int k)
    {
        var rng = Engine.Render.EffectsRandom;
        var circle = rng.InsideUnitCircle * Radius;
        var at = new Vector3(circle.X, rng.Range(0.5f, 3f), circle.Y);
        // Of every ten spawns: five bolts, a missile, two muzzle flashes, a burst of sparks and an explosion; the
        // hits add sparks and blasts of their own.
        switch (k % 10)
        {
            case 0: case 1: case 2: case 3: case 4:
                return Shot(Bolt!, at);
            case 5:
                return Shot(Missile!, at);
            case 6: case 7:
                return Engine.Spawn(Flash!, at, Quaternion.Identity);
            case 8:
                return Engine.Spawn(Sparks!, at, Quaternion.Identity);
            default:
                return Engine.Spawn(Explosion!, at, Quaternion.Identity);
        }
    }

    private void Track(SceneObject effect) => live.Add((effect, effect.Generation));

    private SceneObject Shot(SceneObject template, Vector3 at)
    {
        // As the game's weapon does: the target goes into the template, and the shot takes it at its spawn.
        template.GetComponent<EffectSettings>()!.Target = Targets[next % Targets.Count];
        var shot = Engine.Spawn(template, at, Quaternion.Identity);
        shot.GetComponent<EffectSettings>()!.Collided.Add(onHit);
        return shot;
    }

    /// <summary>A bolt leaves sparks where it strikes, a missile a blast; both count toward the load.</summary>
    private void Struck(object? sender, CollisionInfo info)
    {
        var at = info.Hit.IsHit ? info.Hit.Point : ((EffectSettings)sender!).Transform.Position;
        if (((EffectSettings)sender!).Object.Name == "Missile")
        {
            Track(Engine.Spawn(Explosion!, at, Quaternion.Identity));
            return;
        }
        if (!info.Hit.IsHit) return;
        var sparks = Engine.Spawn(Sparks!, at, Quaternion.Identity);
        sparks.GetComponent<HitMaterial>()?.UpdateMaterial(info.Hit);
        Track(sparks);
    }

    /// <summary>The load's scene: ground, a ring of targets, crates to break, and the templates.</summary>
    public static EffectsLoad Build(Engine engine, int effects, int pieces)
    {
        engine.Lifecycle.BeginBuild();
        var ground = engine.Create("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Transform.LocalScale = new Vector3(120f, 1f, 120f);
        ground.AddComponent<BoxCollider>();
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        groundRenderer.IsStatic = true;
        groundRenderer.Material = new Material("bench ground", new Rgba(0.4f, 0.42f, 0.38f), ProceduralTextures.Panels, 0.25f);
        var load = engine.Create("Effects Load").AddComponent<EffectsLoad>();
        load.LiveEffects = effects;
        load.LivePieces = pieces;
        load.Explosion = EffectTemplates.Explosion(engine);
        load.Sparks = EffectTemplates.ImpactSparks(engine);
        load.Flash = EffectTemplates.MuzzleFlash(engine);
        load.Bolt = EffectTemplates.Bolt(engine, withFlight: true);
        load.Missile = EffectTemplates.Missile(engine, withFlight: true);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            var t = engine.Create("Target");
            t.Transform.Position = new Vector3(MathF.Cos(a) * 12f, 1f, MathF.Sin(a) * 12f);
            t.AddComponent<BoxCollider>();
            t.AddComponent<MeshRenderer>().Material = new Material("bench target", new Rgba(0.8f, 0.3f, 0.2f));
            load.Targets.Add(t);
        }
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.Tau / 24f;
            var c = EffectDemo.PlaceCrate(engine, new Vector3(MathF.Cos(a) * 22f, 0f, MathF.Sin(a) * 22f));
            c.SetActive(false);
            load.Crates.Add(c);
        }
        engine.Lifecycle.EndBuild();
        // As a level would at its start: enough clones and pieces at hand for the busiest moments.
        engine.PrepareClones(load.Explosion, 260);
        engine.PrepareClones(load.Sparks, 320);
        engine.PrepareClones(load.Flash, 40);
        engine.PrepareClones(load.Bolt, 200);
        engine.PrepareClones(load.Missile, 120);
        MeshShatterer.For(engine).Prepare(pieces + 64);
        return load;
    }
}
