/*
 * Checks when an animation controller changes state: which conditions hold, which transition wins,
 * when a trigger is used up and how exit times delay a change. Tests describe a small graph, set
 * parameters, then step the shared rig's host, because parameters take effect when a frame runs. A
 * controller takes at most one transition per frame in these graphs, so chains of states are
 * checked frame by frame. Normalized time shows whether a state was restarted.
 */
using Triform.Platform.Animation;

namespace Triform.Platform.Tests.Animation;

public class TransitionTests
{
    private readonly AnimRig rig = new();

    [Fact]
    public void ATriggerFiresOneTransitionPerSetAndIsConsumed()
    {
        // An any-state transition that may restart its state: an unconsumed trigger would restart it every frame.
        var anim = rig.Add(AnimationGraph.Define("flinch")
            .Trigger("Hit")
            .State("Idle", 1f, loop: true)
            .State("Flinch", 2f, loop: true)
            .AnyTransition("Flinch", t => t.WhenTrigger("Hit").EvenToSelf())
            .Build());
        // Setting a trigger twice before a frame counts as one set; the first frame consumes it.
        anim.SetTrigger("Hit");
        anim.SetTrigger("Hit");
        rig.Host.Step(1);
        Assert.True(anim.IsInState("Flinch"));
        Assert.False(anim.IsTriggerSet("Hit"));

        rig.Host.Step(30);
        Assert.InRange(anim.NormalizedTime, 0.24f, 0.26f); // half a second into a 2 s clip, never restarted

        anim.SetTrigger("Hit");
        rig.Host.Step(1);
        // One frame into a 2 s clip is 1 / 120 = 0.0083, so anything below 0.01 means the state
        // has just begun again.
        Assert.True(anim.NormalizedTime < 0.01f, $"restarted, at {anim.NormalizedTime}");
    }

    [Fact]
    public void ATriggerWaitsUntilATransitionThatTestsItCanFire()
    {
        var anim = rig.Add(AnimationGraph.Define("door")
            .Trigger("Open").Trigger("Close")
            .State("Shut", 1f, loop: true)
            .State("Ajar", 1f, loop: true)
            .Transition("Shut", "Ajar", t => t.WhenTrigger("Open"))
            .Transition("Ajar", "Shut", t => t.WhenTrigger("Close"))
            .Build());
        // No transition out of "Shut" tests "Close", so it stays set through ten frames. It then
        // fires on the frame after "Open" has led to "Ajar".
        anim.SetTrigger("Close");
        rig.Host.Step(10);
        Assert.True(anim.IsInState("Shut"));
        Assert.True(anim.IsTriggerSet("Close"));

        anim.SetTrigger("Open");
        rig.Host.Step(1);
        Assert.True(anim.IsInState("Ajar"));
        rig.Host.Step(1);
        Assert.True(anim.IsInState("Shut"));
        Assert.False(anim.IsTriggerSet("Close"));

        anim.SetTrigger("Open");
        // A reset before the next frame withdraws the trigger, so the door stays shut.
        anim.ResetTrigger("Open");
        rig.Host.Step(5);
        Assert.True(anim.IsInState("Shut"));
    }

    /// <summary>
    /// "Run", "Special" and "Back" have no way out, and "Walk" and "Aim" lead back to "Idle" once
    /// their condition lapses. The order of the lines from "Idle" is part of what is tested: at
    /// speed 6 both "Run" and "Walk" qualify.
    /// </summary>
    private static AnimationGraph Gauge() => AnimationGraph.Define("gauge")
        .Float("speed").Bool("armed").Int("mode")
        .State("Idle", 1f, loop: true)
        .State("Walk", 1f, loop: true)
        .State("Run", 1f, loop: true)
        .State("Aim", 1f, loop: true)
        .State("Special", 1f, loop: true)
        .State("Back", 1f, loop: true)
        // The first transition whose conditions hold wins, so the faster gait is listed first.
        .Transition("Idle", "Run", t => t.WhenGreater("speed", 5f))
        .Transition("Idle", "Walk", t => t.WhenGreater("speed", 0.1f))
        .Transition("Idle", "Back", t => t.WhenLess("speed", -0.1f))
        .Transition("Idle", "Aim", t => t.WhenTrue("armed"))
        .Transition("Idle", "Special", t => t.WhenEquals("mode", 2).WhenFalse("armed"))
        .Transition("Idle", "Back", t => t.WhenGreater("mode", 5))
        .Transition("Walk", "Idle", t => t.WhenLess("speed", 0.1f))
        .Transition("Aim", "Idle", t => t.WhenFalse("armed"))
        .Build();

    /// <summary>
    /// Parameters not named in a row keep their defaults, so mode 2 reaches "Special" because
    /// "armed" is still false. Mode 3 matches neither "equals 2" nor "greater than 5" and stays in
    /// "Idle".
    /// </summary>
    [Theory]
    [InlineData("speed", 0.05f, "Idle")]
    [InlineData("speed", 0.1f, "Idle")] // greater means strictly greater
    [InlineData("speed", 1f, "Walk")]
    [InlineData("speed", 6f, "Run")]
    [InlineData("speed", -1f, "Back")]
    [InlineData("armed", 1f, "Aim")]
    [InlineData("mode", 2f, "Special")]
    [InlineData("mode", 3f, "Idle")]
    [InlineData("mode", 6f, "Back")]
    public void BoolFloatAndIntConditionsPickTheState(string parameter, float value, string expected)
    {
        var anim = rig.Add(Gauge());
        // Rows carry each value as a float, so it is turned into the parameter's own type here:
        // non-zero is true, and ints are cast.
        switch (parameter)
        {
            case "speed": anim.SetFloat(parameter, value); break;
            case "armed": anim.SetBool(parameter, value != 0f); break;
            default: anim.SetInt(parameter, (int)value); break;
        }
        // The second frame would expose a state that is entered and then left again straight away.
        rig.Host.Step(2);
        Assert.Equal(expected, anim.CurrentStateName);
    }

    [Fact]
    public void ConditionsThatStopHoldingLeadBack()
    {
        var anim = rig.Add(Gauge());
        anim.SetBool("armed", true);
        // "Special" also needs "armed" to be false, so "Aim" wins at first. After that the way
        // back takes one frame to "Idle" and another to "Special".
        anim.SetInt("mode", 2);
        rig.Host.Step(1);
        Assert.True(anim.IsInState("Aim"));
        anim.SetBool("armed", false);
        rig.Host.Step(1);
        Assert.True(anim.IsInState("Idle"));
        rig.Host.Step(1);
        Assert.True(anim.IsInState("Special")); // mode 2 with the bool now false
    }

    [Fact]
    public void AnAnyStateTransitionLeavesEveryStateAndDoesNotRestartItsOwn()
    {
        var graph = AnimationGraph.Define("mortal")
            .Bool("dead").Trigger("Go")
            .State("Idle", 1f, loop: true)
            .State("Walk", 1f, loop: true)
            .State("Dead", 2f)
            .Transition("Idle", "Walk", t => t.WhenTrigger("Go"))
            .AnyTransition("Dead", t => t.WhenTrue("dead"))
            .Build();
        var idle = rig.Add(graph, "idle");
        var walker = rig.Add(graph, "walker");
        walker.SetTrigger("Go");
        rig.Host.Step(1);
        Assert.True(walker.IsInState("Walk"));

        // The bool stays true, so the any-state condition holds on later frames too. Without
        // EvenToSelf it must not restart "Dead": after 60 more frames the 2 s clip stands near
        // 0.5.
        idle.SetBool("dead", true);
        walker.SetBool("dead", true);
        rig.Host.Step(1);
        Assert.True(idle.IsInState("Dead"));
        Assert.True(walker.IsInState("Dead"));
        rig.Host.Step(60);
        Assert.InRange(walker.NormalizedTime, 0.49f, 0.51f);
    }

    [Fact]
    public void ExitTimeHoldsATransitionUntilTheClipHasPlayedThatFar()
    {
        var anim = rig.Add(AnimationGraph.Define("swing")
            .Trigger("Again")
            .State("Attack", 0.5f)
            .State("Recover", 1f, loop: true)
            .State("Idle", 1f, loop: true)
            .Transition("Attack", "Recover", t => t.WhenTrigger("Again").AtExitTime(0.8f))
            .Transition("Attack", "Idle") // no conditions: waits until played through
            .Transition("Recover", "Idle", t => t.AtExitTime(2f))
            .Build());
        // The trigger is set from the start but has to wait, unconsumed, until the clip reaches
        // 0.8.
        anim.SetTrigger("Again");
        int frames = rig.Host.StepUntil(() => !anim.IsInState("Attack"), 1f, "attack ends");
        Assert.True(anim.IsInState("Recover"));
        Assert.InRange(frames, 24, 25); // 0.8 of 0.5 s = 24 frames

        // Exit time counts loops: 2 means two passes of the 1 s clip, or 120 frames.
        frames = rig.Host.StepUntil(() => anim.IsInState("Idle"), 3f, "recovered");
        Assert.InRange(frames, 120, 121);

        // The trigger was used up by the first swing, so this one passes 0.8 and leaves at its
        // end, 0.5 s or 30 frames.
        anim.Play("Attack");
        frames = rig.Host.StepUntil(() => anim.IsInState("Idle"), 1f, "attack without trigger ends");
        Assert.InRange(frames, 30, 31);
    }
}
