/*
 * Loads the sandbox with effects placed relative to the main camera. Build creates the scene and
 * the component, and sets its fields; OnFrame then drops ended explosions from the live list and
 * spawns until Count is reached again. The showcase is placed a single time, on the first frame
 * that has a main camera.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Rendering;

namespace Triform.Bench.Effects;

/// <summary>
/// Keeps <see cref="Count"/> explosions going off in front of the main camera, each replaced as soon as it ends;
/// optionally places the effect showcase in view once the camera has settled.
/// </summary>
public sealed class InViewLoad : Component
{
    public int Count;
    public bool Showcase;
    public SceneObject? Explosion;

    /// <summary>
    /// The generation is stored at spawn, so an object still present but with a changed generation
    /// counts as ended.
    /// </summary>
    [NotCloned] private readonly List<(SceneObject Effect, int Generation)> live = new();
    [NotCloned] private bool placed;

    protected override void OnFrame()
    {
        var cam = Engine.Render.MainCamera;
        if (cam == null) return;
        var eye = cam.Transform.Position;
        var forward = cam.Transform.Forward;
        // Dropping Y keeps distances level with the ground however the camera is pitched.
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        var right = Vector3.Cross(Vector3.UnitY, flat);
        if (Showcase && !placed)
        {
            placed = true;
            var at = new Vector3(eye.X, 0f, eye.Z) + flat * 11f;
            EffectDemo.PlaceShowcase(Engine, at, Mathx.LookRotation(flat));
        }
        if (Explosion == null) return;
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var (e, g) = live[i];
            if (!Present(e) || e.Generation != g) live.RemoveAt(i);
        }
        var rng = Engine.Render.EffectsRandom;
        while (live.Count < Count)
        {
            float depth = Count == 1 ? 9f : rng.Range(10f, 32f);
            // The sideways offset scales with depth: at depth 20 it reaches 9 units either way, so
            // the spread widens with the view. A single explosion gets fixed numbers instead, for
            // a repeatable picture.
            var at = new Vector3(eye.X, 0f, eye.Z) + flat * depth + right * (Count == 1 ? 0.3f : rng.Range(-0.45f, 0.45f)) * depth + Vector3.UnitY * (Count == 1 ? 1f : rng.Range(0.5f, 3f));
            var blast = Engine.Spawn(Explosion, at, Quaternion.Identity);
            live.Add((blast, blast.Generation));
        }
    }

    /// <summary>The sandbox with the load on top.</summary>
    public static void Build(Engine engine, int count, bool showcase)
    {
        Triform.Game.content.sandbox.SandboxScene.Build(engine);
        var load = engine.Create("In View Load").AddComponent<InViewLoad>();
        load.Count = count;
        load.Showcase = showcase;
        if (count > 0)
        {
            load.Explosion = EffectTemplates.Explosion(engine);
            engine.PrepareClones(load.Explosion, count * 2);
        }
    }
}
