/*
 * Fires bolts and a missile down an EffectRange and checks where they stop, what they report and
 * how they end. A test takes a template, changes its EffectSettings before the spawn where needed,
 * and passes it to range.Fire, which hooks the logging handler to the clone. Stepping the host
 * then moves the effect until range.Reports fills. Every test case gets its own range, so the
 * reports start empty.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Platform.Tests.Packages.Effects;

/// <summary>A projectile flown by the package: it reaches what it is aimed at and reports the hit once.</summary>
public class EffectFlightTests
{
    private readonly EffectRange range = new();

    [Fact]
    public void ABoltReachesItsTargetAndReportsTheHitOnce()
    {
        var (bolt, settings) = range.Fire(range.BoltTemplate(), new Vector3(0f, 1f, 0f));

        range.Host.StepUntil(() => range.Reports.Count > 0, 2f, "the bolt reports a collision");
        // Ten further frames give a second report the time to appear before the list is checked
        // for exactly one.
        range.Host.Step(10);

        var (sender, hit) = Assert.Single(range.Reports);
        Assert.Same(settings, sender);
        Assert.Same(range.Target, hit.Object);
        // The target is centred at Z = 20 and its near face is half a unit closer.
        Assert.Equal(19.5f, hit.Point.Z, 2);
        Assert.Equal(1, settings.Reports);
        // Stopped on the near face, one collider radius short of it.
        Assert.Equal(19.3f, bolt.Transform.Position.Z, 2);
    }

    [Fact]
    public void AHomingMissileFollowsATargetThatMovesAside()
    {
        var t = EffectTemplates.Missile(range.E, withFlight: true);
        t.GetComponent<EffectSettings>()!.Target = range.Target;
        range.Fire(t, new Vector3(0f, 1f, 0f));

        // The target shifts 0.08 a frame, so it needs 38 frames to pass the X = 3 asked for below.
        // The cap of 200 frames ends the loop after a miss, and the test then fails on the empty
        // list.
        for (int i = 0; i < 200 && range.Reports.Count == 0; i++)
        {
            range.Target.Transform.Position += new Vector3(0.08f, 0f, 0f);
            range.Host.Step();
        }

        var (_, hit) = Assert.Single(range.Reports);
        Assert.Same(range.Target, hit.Object);
        Assert.True(range.Target.Transform.Position.X > 3f, "the target had moved well aside");
    }

    [Fact]
    public void AFlightAlongTheMoveVectorArrivesAtItsEndWithAnEmptyHit()
    {
        var t = range.BoltTemplate();
        var s = t.GetComponent<EffectSettings>()!;
        s.Target = null;
        s.UseMoveVector = true;
        // The vector is 2 long, yet the flight ends 8 from its start, at X = -8: the vector gives
        // the direction and MoveDistance the length.
        s.MoveVector = new Vector3(-2f, 0f, 0f);
        s.MoveDistance = 8f;
        var (bolt, _) = range.Fire(t, new Vector3(0f, 2f, 0f));

        range.Host.StepUntil(() => range.Reports.Count > 0, 2f, "the bolt arrives");

        var (_, hit) = Assert.Single(range.Reports);
        Assert.False(hit.IsHit);
        Assert.Equal(new Vector3(-8f, 2f, 0f), bolt.Transform.Position);
    }

    [Fact]
    public void AWallOnALayerOutsideTheMaskIsFlownThrough()
    {
        var wall = range.Box("Wall", new Vector3(0f, 1f, 10f), new Rgba(0.5f, 0.5f, 0.5f), layer: 8);
        // Scaled like this the wall spans Z 9.75 to 10.25 across the line of fire, so the bolt
        // would meet it before the target if layer 8 were in the mask.
        wall.Transform.LocalScale = new Vector3(6f, 6f, 0.5f);
        var t = range.BoltTemplate();
        t.GetComponent<EffectSettings>()!.LayerMask = LayerMask.Everything.Without(8);
        range.Fire(t, new Vector3(0f, 1f, 0f));

        range.Host.StepUntil(() => range.Reports.Count > 0, 2f, "the bolt reports a collision");

        Assert.Same(range.Target, range.Reports[0].Hit.Object);
    }

    [Fact]
    public void WithNeitherTargetNorVectorTheEffectStaysPutAndSaysWhy()
    {
        var t = range.BoltTemplate();
        // BoltTemplate sets a target, so it has to be taken away again.
        t.GetComponent<EffectSettings>()!.Target = null;
        var (bolt, _) = range.Fire(t, new Vector3(0f, 1f, 0f));

        range.Host.Step(30);

        Assert.Empty(range.Reports);
        Assert.Equal(new Vector3(0f, 1f, 0f), bolt.Transform.Position);
        Assert.True(range.E.Log.Contains("neither a target nor a move vector"));
    }

    [Theory]
    [InlineData(EffectEnd.Deactivate, 0.5f)]
    [InlineData(EffectEnd.Destroy, 0.5f)]
    [InlineData(EffectEnd.Deactivate, 0f)]
    [InlineData(EffectEnd.Destroy, 0f)]
    [InlineData(EffectEnd.Nothing, 0.5f)]
    public void AfterTheReportTheEffectEndsAsSetAfterItsDelay(EffectEnd end, float delay)
    {
        var (bolt, _) = range.Fire(range.BoltTemplate(end, delay), new Vector3(0f, 1f, 0f));
        range.Host.StepUntil(() => range.Reports.Count > 0, 2f, "the bolt reports a collision");
        // The delay is counted from the frame of the report. With 0.5 the bolt must still be there
        // at 0.45 and have ended by 0.55; the margin keeps the checks clear of the frame in which
        // it ends.
        double reportedAt = range.E.Time.Now;

        // A delay of zero leaves no moment before the end to look at.
        if (delay > 0f)
        {
            range.Host.StepUntil(() => range.E.Time.Now >= reportedAt + delay - 0.05, 2f, "just before the delay is up");
            Assert.True(bolt.ActiveInScene);
            Assert.True(Component.Present(bolt));
        }
        range.Host.StepUntil(() => range.E.Time.Now >= reportedAt + delay + 0.05, 2f, "just after the delay is up");

        // Deactivate leaves the bolt present but inactive, Destroy leaves it neither active nor
        // present, and Nothing leaves it both.
        Assert.Equal(end == EffectEnd.Nothing, bolt.ActiveInScene);
        Assert.Equal(end != EffectEnd.Destroy, Component.Present(bolt));
        Assert.Single(range.Reports);
    }

    [Fact]
    public void AtTheReportTheHeadGoesOutAndTheTrailStopsStreaming()
    {
        // The delay of 0.3 keeps the bolt alive past its report, so its head and trail can still
        // be inspected.
        var (bolt, _) = range.Fire(range.BoltTemplate(EffectEnd.Destroy, 0.3f), new Vector3(0f, 1f, 0f));
        var trail = bolt.FindChild("Trail")!.GetComponent<ParticleEmitter>()!;
        // The trail needs a few frames of flight to put particles out, and the bolt must not have
        // arrived yet.
        range.Host.Step(5);
        Assert.True(trail.IsPlaying);
        Assert.True(trail.Count > 0);

        range.Host.StepUntil(() => range.Reports.Count > 0, 2f, "the bolt reports a collision");

        Assert.False(bolt.FindChild("Head")!.ActiveInScene);
        Assert.False(trail.IsPlaying);
        Assert.True(trail.Count > 0, "what the trail left is still in the air");
    }
}
