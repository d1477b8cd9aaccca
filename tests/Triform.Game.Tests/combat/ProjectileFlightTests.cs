/*
 * Fires copies of a flight template on a combat range and follows them step by step through the
 * shot's own behaviour component. Settings are changed on the template before the shot is fired,
 * so that the copy starts with them; values that the start itself sets are read or replaced after
 * the first step. The host steps 0.02 s at a time, the first step starts a shot, the second does
 * not move it and the third is its first moving step. The probe, attached when the shot is fired,
 * records how the flight ended.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;

namespace Triform.Game.Tests.combat;

/// <summary>How a player's shot flies: its end point, homing, arrival, acceleration and sway.</summary>
public class ProjectileFlightTests : GameTest
{
    private readonly CombatRange range = new();
    private readonly ReportProbe probe = new();

    private SceneObject Marker(Vector3 at)
    {
        var o = range.E.Create("Marker");
        o.Transform.Position = at;
        return o;
    }

    /// <summary>
    /// At 2 m or lower the end point is lifted to 5 m, and the limit itself counts as low; at 3 m
    /// the height is kept.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(2f, 5f)]
    [InlineData(3f, 3f)]
    public void AStraightFlightsEndPointIsNeverAtTwoMetresOrLower(float height, float endHeight)
    {
        var t = range.FlightTemplate(Marker(new Vector3(0f, height, 20f)), homing: false);
        var shot = range.Fire(t, new Vector3(0f, height, 0f), probe);
        var flight = CombatRange.FlightOf(shot);

        // Started on the first frame, the second step skipped, then ten moving steps.
        range.Host.Step(12);

        // The marker at 20 m gives just the direction. The end point lies 30 m out, beyond it, so
        // a straight shot does not stop at its target's place.
        var end = new Vector3(0f, endHeight, 30f);
        Assert.Equal(end, flight.forwardDirection);
        // Ten moving steps of 0.2 m each, straight at that point.
        var flown = shot.Transform.Position - new Vector3(0f, height, 0f);
        Assert.Equal(2f, flown.Length(), 3);
        Assert.True(Mathx.AngleBetween(flown, end - new Vector3(0f, height, 0f)) < 0.01f);
    }

    [Fact]
    public void AHomingShotFollowsItsTargetAndFacesWhereItGoesEachStep()
    {
        var target = range.Opponent("Runner", new Vector3(0f, 1f, 12f)).Object;
        var t = range.FlightTemplate(target, speed: 15f);
        CombatRange.FlightOf(t).IsLookAt = true;
        var shot = range.Fire(t, new Vector3(0f, 1f, 0f), probe);
        // These two steps start the shot without moving it. Measuring from here avoids normalizing
        // a move of zero length, which would give NaN.
        range.Host.Step(2);

        for (int i = 0; i < 200 && probe.Reports.Count == 0; i++)
        {
            // The target runs aside at 0.1 m a step while the shot covers 0.3 m. The 12 m take
            // roughly forty steps, enough for the target to pass the 3 m asked for below.
            target.Transform.Position += new Vector3(0.1f, 0f, 0f);
            var before = shot.Transform.Position;
            range.Host.Step();
            var moved = shot.Transform.Position - before;
            // The step that brings the report is left out, because the shot may stop in it and
            // then has no full move to compare its facing with.
            if (probe.Reports.Count == 0) Assert.True(Vector3.Dot(Vector3.Normalize(moved), shot.Transform.Forward) > 0.9999f);
        }

        var (_, hit, _) = Assert.Single(probe.Reports);
        Assert.Same(target, hit.Object);
        Assert.True(target.Transform.Position.X > 3f, "the target had moved well aside");
    }

    [Fact]
    public void AShotBornWithinItsRadiusOfTheEndArrivesOnItsFirstMovingStepWithNothingStruck()
    {
        // The end is 0.1 m away, inside the shot's radius of 0.2 m, so it has arrived before
        // covering any distance.
        var t = range.FlightTemplate(Marker(new Vector3(0f, 1f, 0.1f)));
        var shot = range.Fire(t, new Vector3(0f, 1f, 0f), probe);

        range.Host.Step(2);
        Assert.Empty(probe.Reports);
        range.Host.Step(1);

        var (handlers, hit, _) = Assert.Single(probe.Reports);
        // No handler stands behind the probe, as handlers are added for completed steps and this
        // shot completed none.
        Assert.Equal(0, handlers);
        Assert.False(hit.IsHit);
        Assert.True(CombatRange.FlightOf(shot).onCollision);
        var stopped = shot.Transform.Position;
        range.Host.Step(5);
        // An arrived shot stays in place until its settings' delay has passed, and is then
        // removed.
        Assert.Equal(stopped, shot.Transform.Position);
        range.Host.StepSeconds(0.3f);
        Assert.False(Component.Present(shot));
    }

    [Fact]
    public void WithAnAccelerationCurveTheShotStartsAtRestAndIsAtFullSpeedTwoSecondsAfterItsStart()
    {
        var t = range.FlightTemplate(null, reach: 100f);
        var s = CombatRange.TargetOf(t);
        s.UseMoveVector = true;
        s.MoveVector = Vector3.UnitZ;
        var f = CombatRange.FlightOf(t);
        // The curve maps the share of the 2 s that has passed to a share of the full 10 m/s: after
        // 1 s it gives 0.5, so 5 m/s, and after 2 s the full speed, which then holds.
        f.Acceleration = Curve.Linear(0f, 0f, 1f, 1f);
        f.AcceleraionTime = 2f;
        var shot = range.Fire(t, new Vector3(0f, 10f, 0f), probe);
        range.Host.Step();
        // The start time is set in the first step, so it has to be read from the fired copy after
        // that step.
        float started = CombatRange.FlightOf(shot).startTime;

        var speeds = new Dictionary<int, float>();
        for (int i = 0; i < 130; i++)
        {
            float z = shot.Transform.Position.Z;
            range.Host.Step();
            // Rounded to whole hundredths of a second, because float times such as 0.99999 would
            // miss the keys looked up below.
            int centis = (int)MathF.Round((range.E.Time.SinceStart - started) * 100f);
            speeds[centis] = (shot.Transform.Position.Z - z) / 0.02f;
        }

        // The first moving step comes 0.04 s after the start: 10 x 0.04 / 2 = 0.2 m/s.
        Assert.Equal(0.2f, speeds[4], 2);
        Assert.Equal(5f, speeds[100], 2);
        Assert.Equal(7.5f, speeds[150], 2);
        Assert.Equal(10f, speeds[200], 3);
        Assert.Equal(10f, speeds[250], 3);
    }

    [Fact]
    public void ASidewaysSwayWithDeviationDiesOutAtTheExpectedHit()
    {
        var target = range.Opponent("Target", new Vector3(0f, 10f, 30f)).Object;
        var t = range.FlightTemplate(target, homing: false);
        var f = CombatRange.FlightOf(t);
        f.RandomMoveCoordinates = RandomMoveCoordinates.XZ;
        f.IsDeviation = true;
        var shot = range.Fire(t, new Vector3(0f, 10f, 0f), probe);
        range.Host.Step();
        // The random draws fixed to a wide, quick sway, so the test does not hang on the generator.
        f = CombatRange.FlightOf(shot);
        f.randomRadiusX = 1.5f;
        f.randomRadiusY = 0.5f;
        f.randomSpeed = 4f;
        f.deltaSpeed = 1f;
        f.randomDirection1 = f.randomDirection2 = f.randomDirection3 = 1;
        // The expected hit is the near side of the target: its centre at 30 m less a radius of 0.5
        // m.
        Assert.Equal(29.5f, f.hit.Point.Z, 3);

        float widest = 0f;
        // The flight takes about 3 s at 10 m/s; the limit of 5 s ends the loop if no report comes,
        // and the single-report check then fails.
        while (probe.Reports.Count == 0 && range.E.Time.SinceStart < 5f)
        {
            range.Host.Step();
            widest = MathF.Max(widest, MathF.Abs(shot.Transform.Position.X));
        }

        var (_, hit, at) = Assert.Single(probe.Reports);
        Assert.Same(target, hit.Object);
        Assert.True(widest > 0.4f, $"the shot swayed (widest {widest})");
        // The place of the shot at the report is compared with its widest swing: over 0.4 m on the
        // way, under 0.05 m at the end.
        Assert.True(MathF.Abs(at.X) < 0.05f, $"and came in straight ({at.X})");
    }

    [Fact]
    public void WithoutSettingsAboveItAShotStaysWhereItIsAndSaysWhy()
    {
        var bare = range.E.CreateTemplate("Bare");
        // The behaviour sits on a child, as it looks for its settings on the objects above it, and
        // here there are none.
        bare.AddChild("Flight").AddComponent<ProjectileCollisionBehaviour>();
        var lost = range.E.Spawn(bare, new Vector3(0f, 1f, 0f), Quaternion.Identity);

        range.Host.Step(20);

        Assert.True(range.E.Log.Contains(ProjectileCollisionBehaviour.NoSettingsMessage));
        Assert.Equal(new Vector3(0f, 1f, 0f), lost.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShotWithNothingToFlyAtSaysWhyAndEndsWhereItIsInsteadOfHangingThere(bool targetFellFirst)
    {
        // The weapon's choice can fall in the frame of the shot, before the shot has started.
        var target = targetFellFirst ? Marker(new Vector3(0f, 1f, 20f)) : null;
        var shot = range.Fire(range.FlightTemplate(target), new Vector3(3f, 1f, 0f), probe);
        // Destroyed after the shot is spawned but before its first step, so the copy was made with
        // a target and finds it gone when it starts.
        if (target != null) range.E.Destroy(target);

        range.Host.Step(3);

        Assert.True(range.E.Log.Contains(ProjectileCollisionBehaviour.NoAimMessage));
        var (_, hit, _) = Assert.Single(probe.Reports);
        Assert.False(hit.IsHit);
        Assert.Equal(new Vector3(3f, 1f, 0f), shot.Transform.Position);
        // Gone as any shot that has ended, after its settings' delay.
        range.Host.StepSeconds(0.35f);
        Assert.False(Component.Present(shot));
    }
}
