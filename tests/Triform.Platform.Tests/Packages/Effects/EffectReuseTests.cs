/*
 * Spawns repeatedly from one template and checks that a clone coming back from the pool carries
 * nothing over from its earlier life. A shot is stepped until Component.Present turns false, which
 * makes it available, and the next spawn is then compared with the first object, the template's
 * values or a fresh clone. The stepwise shooter counts its runs in a static field, so this class
 * belongs to the collection that keeps such tests from running in parallel.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Rendering;
using Triform.Platform.Tests.Core;

namespace Triform.Platform.Tests.Packages.Effects;

/// <summary>Shots and effects come back from the pool as new: template values, an empty collision event.</summary>
[Collection(nameof(StepwiseShooter))]
public class EffectReuseTests
{
    private readonly EffectRange range = new();

    /// <summary>
    /// StepwiseShooter sits on a child, finds the settings on its parent and moves that parent
    /// itself.
    /// </summary>
    private SceneObject ShooterTemplate()
    {
        var t = EffectTemplates.Bolt(range.E);
        var s = t.GetComponent<EffectSettings>()!;
        s.Target = range.Target;
        s.DestroyDelay = 0f;
        t.AddChild("Behaviour").AddComponent<StepwiseShooter>();
        return t;
    }

    [Fact]
    public void EveryFlightRunsTheHandlerOncePerStepOfItsOwnEvenOnAReusedShot()
    {
        var template = ShooterTemplate();
        var flights = new List<(int Completed, int Runs, int EventAtStart)>();
        SceneObject? first = null;
        for (int flight = 0; flight < 3; flight++)
        {
            // The count is static and outlives each shot, so it is zeroed before every spawn.
            StepwiseShooter.Runs = 0;
            // The starts are at Z = 0, 4 and 8 with the target at 20, so each flight is shorter
            // than the one before.
            var shot = range.E.Spawn(template, new Vector3(0f, 1f, 4f * flight), Quaternion.Identity);
            first ??= shot;
            var shooter = shot.FindChild("Behaviour")!.GetComponent<StepwiseShooter>()!;
            range.Host.StepUntil(() => !Component.Present(shot), 3f, "the shot ends");
            // The shooter keeps its numbers after its shot has ended, but OnEnabled resets them at
            // the next spawn, so they have to be copied here.
            flights.Add((shooter.Completed, StepwiseShooter.Runs, shooter.EventCountAtStart));
        }

        Assert.True(range.E.Clones.Revived >= 2, "the later shots were reused clones");
        foreach (var (completed, runs, atStart) in flights)
        {
            Assert.True(completed > 5);
            // Each completed step adds the handler once more and the single report runs all
            // entries. A flight of 20 steps gives 20 runs; 15 entries left from an earlier flight
            // would make it 35.
            Assert.Equal(completed, runs);
            Assert.Equal(0, atStart);
        }
        // Closer starts, fewer steps: each flight counted only its own.
        Assert.True(flights[0].Completed > flights[2].Completed);
    }

    [Fact]
    public void AReusedShotTakesTheTargetTheTemplateHoldsAtItsSpawn()
    {
        var template = range.BoltTemplate(EffectEnd.Destroy, 0f);
        var other = range.Box("Other", new Vector3(10f, 1f, 10f), new Rgba(1f, 0f, 0f));
        var (first, _) = range.Fire(template, new Vector3(0f, 1f, 0f));
        // The first shot has to be gone before the next spawn, or there would be no clone to
        // reuse.
        range.Host.StepUntil(() => !Component.Present(first), 3f, "the first shot ends");

        // The target changes on the template only after the first clone was made, so the reused
        // clone can have it only by taking the template's values again.
        template.GetComponent<EffectSettings>()!.Target = other;
        var (second, settings) = range.Fire(template, new Vector3(0f, 1f, 0f));
        range.Host.StepUntil(() => range.Reports.Count == 2, 3f, "the second shot reports");

        Assert.Same(first, second);
        Assert.Same(other, settings.Target);
        Assert.Same(other, range.Reports[1].Hit.Object);
    }

    [Fact]
    public void AReusedEffectIsIndistinguishableFromANewOne()
    {
        var template = range.BoltTemplate(EffectEnd.Destroy, 0f);
        var (first, settings) = range.Fire(template, new Vector3(0f, 1f, 0f));
        // The extra handler and the changed speed are the leftovers that reuse must wipe out. At
        // speed 5 the flight of about 19.3 units takes nearly 4 seconds, hence the longer limit
        // below.
        settings.Collided.Add(range.Handler);
        settings.MoveSpeed = 5f;
        range.Host.StepUntil(() => !Component.Present(first), 6f, "the first shot ends");

        var again = range.E.Spawn(template, new Vector3(0f, 1f, 0f), Quaternion.Identity);
        // Switched off only now, so that the spawn above still reuses the old clone and the one
        // below has to make a new one to compare it with.
        template.ReuseClones = false;
        var fresh = range.E.Spawn(template, new Vector3(0f, 1f, 0f), Quaternion.Identity);

        Assert.Same(first, again);
        Assert.Equal(0, again.GetComponent<EffectSettings>()!.Collided.Count);
        Assert.Equal(0, again.GetComponent<EffectSettings>()!.Reports);
        Assert.Empty(TreeCompare.Differences(fresh, again));
    }

    [Theory]
    [InlineData("muzzle")]
    [InlineData("sparks")]
    [InlineData("explosion")]
    public void AOneShotEffectShowsAtOnceEndsByItselfAndComesBackOnTheNextSpawn(string kind)
    {
        var template = kind switch
        {
            "muzzle" => EffectTemplates.MuzzleFlash(range.E),
            "sparks" => EffectTemplates.ImpactSparks(range.E),
            _ => EffectTemplates.Explosion(range.E),
        };
        float maxLife = template.GetComponent<EffectLifetime>()!.MaxLifetime;
        var first = range.E.Spawn(template, new Vector3(0f, 2f, 0f), Quaternion.Identity);
        range.Host.Step();

        var emitters = new List<ParticleEmitter>();
        first.GetComponentsInChildren(emitters);
        int particles = 0;
        // The particles are summed over all emitters, as the three kinds need not have them in the
        // same one.
        foreach (var e in emitters) particles += e.Count;
        var light = first.GetComponentInChildren<Light>()!;
        Assert.True(particles > 0);
        Assert.True(light.Intensity > 0f && light.IsActiveAndEnabled);

        // Nothing here ends the effect; it has to be gone within a tenth of a second of its own
        // maximum lifetime.
        range.Host.StepUntil(() => !Component.Present(first), maxLife + 0.1f, "the effect ends by itself");
        var again = range.E.Spawn(template, new Vector3(0f, 2f, 0f), Quaternion.Identity);

        Assert.Same(first, again);
        // The reused light must be on again, although its first run has already ended.
        Assert.True(again.GetComponentInChildren<Light>()!.IsActiveAndEnabled);
    }
}
