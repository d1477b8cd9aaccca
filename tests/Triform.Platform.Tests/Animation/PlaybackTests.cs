/*
 * Steps animation controllers through headless frames, 60 to a second, and checks how far their
 * state time, pose time and object position have come. The tests build a graph, have the shared
 * rig turn it into a controller, set speeds or parameters, step the host and read the controller
 * back. Clip time advances in those steps, so expected values are frames / 60 times the rates in
 * force. xUnit makes a new instance per test, so a changed time scale does not leak into the next
 * one.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Maths;

namespace Triform.Platform.Tests.Animation;

public class PlaybackTests
{
    private readonly AnimRig rig = new();

    /// <summary>
    /// Clips last 1 s, so at rate 1 normalized time reads as seconds. "Once" has to stay first,
    /// because a test below relies on it being the default state.
    /// </summary>
    private static AnimationGraph Clips() => AnimationGraph.Define("clips")
        .Float("rate", 1f)
        .State("Once", 1f)
        .State("Loop", 1f, loop: true)
        .State("Brisk", 1f, speed: 2f)
        .State("Scaled", 1f, loop: true, speedParameter: "rate")
        .Build();

    /// <summary>
    /// The expected count is 60 / (time scale * controller speed * state speed), so "Once" at time
    /// scale 0.5 gives 60 / 0.5 = 120 frames.
    /// </summary>
    [Theory]
    [InlineData("Once", 1f, 1f, 60)]
    [InlineData("Once", 0.5f, 1f, 120)] // half the time scale takes twice as long
    [InlineData("Once", 1f, 2f, 30)] // controller speed
    [InlineData("Brisk", 1f, 1f, 30)] // state speed
    [InlineData("Loop", 1f, 1f, 60)]
    public void NormalizedTimePassesOneAfterOneClipLength(string state, float timeScale, float speed, int frames)
    {
        var anim = rig.Add(Clips());
        anim.Play(state);
        anim.Speed = speed;
        rig.E.Time.TimeScale = timeScale;
        // The test is strictly greater than 1, so a run that lands exactly on 1 needs one more
        // frame; hence the range of two counts.
        int taken = rig.Host.StepUntil(() => anim.NormalizedTime > 1f, 10f, "played through");
        Assert.InRange(taken, frames, frames + 1);
    }

    [Fact]
    public void ALoopCountsLoopsAndASingleClipHoldsItsLastPose()
    {
        var loop = rig.Add(Clips());
        loop.Play("Loop");
        var once = rig.Add(Clips());
        once.Play("Once");
        // 150 frames are 2.5 clip lengths. Normalized time runs on for both states, while pose
        // time keeps the fraction 0.5 for the loop and is clamped to 1 for the single clip.
        rig.Host.Step(150);
        Assert.Equal(2.5f, loop.NormalizedTime, 3);
        Assert.Equal(0.5f, loop.PoseTime, 3);
        Assert.Equal(2.5f, once.NormalizedTime, 3);
        Assert.Equal(1f, once.PoseTime);
    }

    [Fact]
    public void AtTimeScaleZeroEverythingStands()
    {
        var anim = rig.Add(AnimationGraph.Define("w")
            .Trigger("Go")
            .State("Walk", 1f, loop: true, forwardSpeed: 2f)
            .State("Run", 1f, loop: true)
            .Transition("Walk", "Run", t => t.WhenTrigger("Go"))
            .Build());
        rig.Host.Step(30);
        float before = anim.NormalizedTime;
        Vector3 at = anim.Transform.Position;
        rig.E.Time.TimeScale = 0f;
        // Set while time stands, the trigger must stay pending through 60 frames and be taken on
        // the first frame after time runs again.
        anim.SetTrigger("Go");
        rig.Host.Step(60);
        Assert.Equal(before, anim.NormalizedTime);
        Assert.Equal(at, anim.Transform.Position);
        Assert.True(anim.IsInState("Walk"));
        rig.E.Time.TimeScale = 1f;
        rig.Host.Step(1);
        Assert.True(anim.IsInState("Run"));
    }

    [Fact]
    public void NegativeSpeedWrapsALoopAndStopsASingleClipAtZero()
    {
        var loop = rig.Add(Clips());
        loop.Speed = -1f;
        // From 0.25, half a second backwards gives -0.25, which wraps to 0.75; another 1.5 s gives
        // -0.75, which wraps to 0.25.
        loop.Play("Loop", 0.25f);
        rig.Host.Step(30);
        Assert.Equal(0.75f, loop.NormalizedTime, 3);
        rig.Host.Step(90);
        Assert.Equal(0.25f, loop.NormalizedTime, 3);

        var once = rig.Add(Clips());
        // The speed has to be negative before Play, since Play picks the starting end by the
        // direction of playback.
        once.Speed = -1f;
        once.Play("Once"); // played backwards it starts from its end
        Assert.Equal(1f, once.NormalizedTime);
        rig.Host.Step(30);
        Assert.Equal(0.5f, once.NormalizedTime, 3);
        rig.Host.Step(60);
        Assert.Equal(0f, once.NormalizedTime);
    }

    [Fact]
    public void ASingleClipHeldPastItsEndGoesBackFromItsLastPose()
    {
        var anim = rig.Add(Clips());
        anim.Play("Once");
        // Three seconds in, the pose has long been held at 1. Going back 15 frames must give 1 -
        // 0.25 = 0.75, not 3 - 0.25 = 2.75.
        rig.Host.Step(180);
        anim.Speed = -1f;
        rig.Host.Step(15);
        Assert.Equal(0.75f, anim.NormalizedTime, 3);
    }

    [Fact]
    public void ASpeedParameterTurnsAStateAround()
    {
        var anim = rig.Add(Clips());
        anim.SetFloat("rate", -1f);
        anim.Play("Scaled");
        rig.Host.Step(15);
        Assert.Equal(0.75f, anim.NormalizedTime, 3);
        // The new rate applies from the current time without a restart: 0.75 + 0.25 s * 2 = 1.25.
        anim.SetFloat("rate", 2f);
        rig.Host.Step(15);
        Assert.Equal(1.25f, anim.NormalizedTime, 3);
        Assert.Equal(2f, anim.EffectiveRate);
    }

    [Fact]
    public void PlayStartsANamedStateOrRestartsTheCurrentOne()
    {
        var anim = rig.Add(Clips());
        Assert.True(anim.IsInState("Once")); // the first state is the default
        // The second argument is a normalized start time; 0.5 plus 30 frames makes 1. Without it
        // Play returns to 0 at once, before any frame runs.
        anim.Play("Loop", 0.5f);
        Assert.True(anim.IsInState("Loop"));
        Assert.False(anim.IsInState("Once"));
        Assert.Equal("Loop", anim.CurrentStateName);
        rig.Host.Step(30);
        Assert.Equal(1f, anim.NormalizedTime, 3);
        anim.Play("Loop");
        Assert.Equal(0f, anim.NormalizedTime);
    }

    [Fact]
    public void ASwitchedOffControllerFreezesAndResumes()
    {
        var anim = rig.Add(AnimationGraph.Define("w")
            .Trigger("Stop")
            .State("Walk", 1f, loop: true, forwardSpeed: 1f)
            .State("Idle", 1f, loop: true)
            .Transition("Walk", "Idle", t => t.WhenTrigger("Stop"))
            .Build());
        rig.Host.Step(30);
        anim.Enabled = false;
        // A controller that is off still accepts the trigger but does not act on it until it is
        // switched on and a frame passes.
        anim.SetTrigger("Stop");
        float z = anim.Transform.Position.Z;
        rig.Host.Step(60);
        Assert.Equal(0.5f, anim.NormalizedTime, 3);
        Assert.Equal(z, anim.Transform.Position.Z);
        Assert.True(anim.IsInState("Walk"));

        anim.Enabled = true;
        rig.Host.Step(1);
        Assert.True(anim.IsInState("Idle"));
    }

    [Fact]
    public void AWalkingStateCarriesItsObjectAlongItsLevelForward()
    {
        var graph = AnimationGraph.Define("walker")
            .State("Walk", 1f, loop: true, forwardSpeed: 2f)
            .State("Step", 0.5f, forwardSpeed: 2f)
            .State("Stand", 1f, loop: true)
            .Build();
        var walker = rig.Add(graph, "walker");
        // Only the heading may count: 2 m/s for 1 s gives x = 2 and y = 0. Following the upward
        // pitch would give x = 2 * cos 30 = 1.73 instead.
        walker.Transform.EulerAngles = new Vector3(-30f, 90f, 0f); // facing +X, looking up
        var slow = rig.Add(graph, "slow");
        slow.Speed = 0.5f;
        var stepper = rig.Add(graph, "stepper");
        stepper.Play("Step");
        var stander = rig.Add(graph, "stander");
        stander.Play("Stand");

        rig.Host.Step(60);
        AssertNear(new Vector3(2f, 0f, 0f), walker.Transform.Position);
        AssertNear(new Vector3(0f, 0f, 1f), slow.Transform.Position);
        AssertNear(new Vector3(0f, 0f, 1f), stepper.Transform.Position); // a 0.5 s step walks 1 m, then holds
        Assert.Equal(Vector3.Zero, stander.Transform.Position);

        walker.Play("Stand");
        rig.Host.Step(30);
        AssertNear(new Vector3(2f, 0f, 0f), walker.Transform.Position);
    }

    [Fact]
    public void ASpawnedCopyPlaysOnItsOwnFromTheValuesItWasCopiedWith()
    {
        var template = rig.E.CreateTemplate("soldier");
        var original = template.AddComponent<AnimationController>().Use(AnimationGraph.Define("s")
            .Bool("armed").Trigger("Go")
            .State("Idle", 1f, loop: true)
            .State("Walk", 1f, loop: true)
            .Transition("Idle", "Walk", t => t.WhenTrigger("Go"))
            .Build());
        original.SetBool("armed", true);
        // Both copies start with "armed" true from the template. The later changes to a and b must
        // reach neither each other nor the template's controller.
        var a = rig.E.Spawn(template).GetComponent<AnimationController>()!;
        var b = rig.E.Spawn(template).GetComponent<AnimationController>()!;
        a.SetTrigger("Go");
        b.SetBool("armed", false);
        rig.Host.Step(1);
        Assert.True(a.IsInState("Walk"));
        Assert.True(b.IsInState("Idle"));
        Assert.True(a.GetBool("armed"));
        Assert.True(original.GetBool("armed"));
        Assert.False(original.IsTriggerSet("Go"));
    }

    /// <summary>
    /// Positions are summed over many frames, so they are compared within a millimetre rather than
    /// exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
