/*
 * Checks what a shot does on reaching something: damage, wrecks, deaths, hit effects and shield
 * reaction. A shot adds one collision handler for each step it completes, and all of them run at
 * the report, so the effect grows with the distance flown. The tests therefore place the struck
 * surface where a chosen number of steps will be complete, fire through FireAt and step until the
 * probe has a report.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Rendering;

namespace Triform.Game.Tests.combat;

/// <summary>What a player's shot does to what it strikes: damage by the steps it flew, wrecks, and nothing else.</summary>
public class ProjectileHitTests : GameTest
{
    private readonly CombatRange range = new();
    private readonly ReportProbe probe = new();

    // A shot of 10 m/s moves 0.2 m a step and looks 0.4 m ahead (step and radius). A surface at n x 0.2 + 0.3 m is
    // first seen from the step after n completed ones.
    private static float SurfaceAfter(int steps) => steps * 0.2f + 0.3f;

    private SceneObject FireAt(SceneObject target, SceneObject? impact = null)
    {
        var t = range.FlightTemplate(target);
        CombatRange.FlightOf(t).EffectOnHitObject = impact;
        return range.Fire(t, new Vector3(0f, 1f, 0f), probe);
    }

    private void StepUntilReported() => range.Host.StepUntil(() => probe.Reports.Count > 0, 5f, "the shot reports");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(25)]
    public void AnOpponentLosesTwoPointThreePerStepTheShotCompletedBeforeTheHit(int steps)
    {
        // The extra 0.5 m is the target's radius: its centre lies that far behind the surface the
        // shot meets.
        var opponent = range.Opponent("Opponent", new Vector3(0f, 1f, SurfaceAfter(steps) + 0.5f));

        FireAt(opponent.Object);
        StepUntilReported();

        var (handlers, hit, _) = Assert.Single(probe.Reports);
        Assert.Same(opponent.Object, hit.Object);
        Assert.Equal(steps, handlers);
        // Zero steps cost nothing, even though the shot hits; 10 steps leave 77 and 25 leave 42.5.
        Assert.Equal(100f - 2.3f * steps, opponent.Health, 3);
    }

    [Theory]
    [InlineData(Tags.TrafficCar, 3, 0)]
    [InlineData(Tags.Car, 0, 3)]
    [InlineData("Untagged", 0, 0)]
    public void ATrafficCarIsWreckedAndAWalkerKilledOncePerCompletedStep(string tag, int wrecks, int deaths)
    {
        var o = range.E.Create("Struck");
        o.Tag = tag;
        o.Transform.Position = new Vector3(0f, 1f, SurfaceAfter(3) + 0.5f);
        o.AddComponent<Triform.Platform.Physics.SphereCollider>().Radius = 0.5f;
        var receiver = o.AddComponent<HitReceiver>();

        FireAt(o);
        StepUntilReported();

        // The handlers run three times in all three cases, so it is the tag that decides between
        // wrecks, deaths and nothing.
        Assert.Equal(3, probe.Reports[0].Handlers);
        Assert.Equal(wrecks, receiver.Wrecks);
        Assert.Equal(deaths, receiver.Deaths);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnythingElseStruckShowsTheHitAndItsShieldReactsButLosesNoHealth(bool withLook)
    {
        var wall = range.Opponent("Wall", new Vector3(0f, 1f, 6f), tag: "Untagged");
        var shield = wall.Object.AddComponent<EffectShield>();
        SceneObject? look = null;
        if (withLook)
        {
            look = wall.Object.AddChild("Look");
            look.AddComponent<MeshRenderer>().Material = new Material("wall", new Rgba(0.2f, 0.6f, 0.2f));
        }
        var sparks = EffectTemplates.ImpactSparks(range.E);

        var shot = FireAt(wall.Object, sparks);
        StepUntilReported();

        Assert.Equal(100f, wall.Health);
        Assert.Equal(1, shield.Hits);
        Assert.Equal(1, CombatRange.TargetOf(shot).Reports);
        // The effect hangs on the child that carries the renderer if there is one, otherwise on
        // the struck object itself.
        var holder = look ?? wall.Object;
        var effect = Assert.Single(holder.Children, c => c.Name == sparks.Name);
        Assert.Equal(probe.Reports[0].Hit.Point, effect.Transform.Position);
    }

    [Fact]
    public void AShotWhoseTargetIsDestroyedInFlightEndsWhereItIsOnItsNextStepAndGoes()
    {
        var opponent = range.Opponent("Opponent", new Vector3(0f, 1f, 10f));
        var shot = FireAt(opponent.Object);
        // Two steps without movement and six of 0.2 m put the shot at 1.2 m, well short of the
        // target.
        range.Host.Step(8);
        Assert.Empty(probe.Reports);

        // Removed at once and between two steps, so the shot's next step is the first that can
        // notice it.
        range.E.DestroyNow(opponent.Object);
        var there = shot.Transform.Position;
        range.Host.Step();

        var (_, hit, at) = Assert.Single(probe.Reports);
        Assert.False(hit.IsHit);
        Assert.Equal(there, at);
        Assert.Equal(there, shot.Transform.Position);
        range.Host.StepSeconds(0.32f);
        Assert.False(Component.Present(shot));
    }
}
