/*
 * Feeds controllers wrong names, wrong kinds, unusable numbers and a faulty graph, and checks that
 * each is ignored and logged without flooding the log. The tests make the same mistake several
 * times, step the host where frames matter, then count the log lines holding a fragment of the
 * message. Those fragments tie the tests to the wording of the messages, so rewording one can
 * break a count.
 */
using Triform.Platform.Animation;

namespace Triform.Platform.Tests.Animation;

public class BadNameTests
{
    private readonly AnimRig rig = new();

    /// <summary>
    /// "Walk" names both a parameter and a state, so a call that looked in the wrong set of names
    /// would show up in these tests.
    /// </summary>
    private static AnimationGraph Soldier() => AnimationGraph.Define("soldier")
        .Bool("Walk").Float("Aim").Trigger("Fire")
        .State("Idle", 1f, loop: true)
        .State("Walk", 1f, loop: true)
        .Transition("Idle", "Walk", t => t.WhenTrue("Walk"))
        .Build();

    [Fact]
    public void AMissingParameterIsReportedOnceAndChangesNothing()
    {
        var a = rig.Add(Soldier(), "a");
        // Fifteen bad calls through five methods, and the getters below, must leave a single line
        // between them.
        for (int i = 0; i < 3; i++)
        {
            a.SetTrigger("Wlak");
            a.SetBool("Wlak", true);
            a.SetFloat("Wlak", 2f);
            a.SetInt("Wlak", 2);
            a.ResetTrigger("Wlak");
            rig.Host.Step(1);
        }
        Assert.False(a.GetBool("Wlak"));
        Assert.Equal(0f, a.GetFloat("Wlak"));
        Assert.Equal(0, a.GetInt("Wlak"));
        Assert.False(a.IsTriggerSet("Wlak"));
        Assert.Equal(1, rig.LogLines("'Wlak'"));
        Assert.True(a.IsInState("Idle"));
    }

    [Fact]
    public void AParameterOfAnotherKindIsReportedOncePerCallAndLeftAlone()
    {
        var a = rig.Add(Soldier());
        // The same wrong call twice gives one line, while SetTrigger on the same parameter gives
        // its own: the report goes by method as well as by name.
        a.SetFloat("Walk", 1f);
        a.SetFloat("Walk", 1f);
        a.SetTrigger("Walk");
        a.SetBool("Aim", true);
        rig.Host.Step(2);
        Assert.True(a.IsInState("Idle"));
        Assert.Equal(0f, a.GetFloat("Aim"));
        Assert.Equal(1, rig.LogLines("SetFloat does nothing"));
        Assert.Equal(1, rig.LogLines("SetTrigger does nothing"));
        Assert.Equal(1, rig.LogLines("SetBool does nothing"));
    }

    [Fact]
    public void AMissingStateIsReportedOnceAndPlaysNothing()
    {
        var a = rig.Add(Soldier(), "a");
        // Soldier() builds a new graph on each call, so the single line for 'Run' holds across two
        // controllers with separate graphs.
        var b = rig.Add(Soldier(), "b");
        a.Play("Walk");
        a.Play("Run");
        b.Play("Run");
        Assert.False(a.IsInState("Run"));
        Assert.False(a.IsInState(null));
        // The refused Play leaves each controller where it was: a in the state just played, b in
        // its first one.
        Assert.True(a.IsInState("Walk"));
        Assert.True(b.IsInState("Idle"));
        Assert.Equal(1, rig.LogLines("no state 'Run'"));
    }

    [Fact]
    public void BadValuesAreRefused()
    {
        var a = rig.Add(Soldier());
        a.SetFloat("Aim", 0.5f);
        a.SetFloat("Aim", float.NaN);
        a.Speed = float.NaN;
        a.Speed = float.PositiveInfinity;
        a.Play("Walk", float.PositiveInfinity);
        rig.Host.Step(30);
        Assert.Equal(0.5f, a.GetFloat("Aim"));
        Assert.Equal(1f, a.Speed);
        // 30 frames are 0.5 s of a 1 s state, so the clock ran from 0 at speed 1, untouched by the
        // infinite values.
        Assert.Equal(0.5f, a.NormalizedTime, 3);
        Assert.Equal(1, rig.LogLines("speed"));
    }

    [Fact]
    public void AControllerWithoutAGraphAnswersNothingAndSaysSoOnce()
    {
        var a = rig.E.Create("bare").AddComponent<AnimationController>();
        a.SetTrigger("Fire");
        a.Play("Idle");
        rig.Host.Step(5);
        Assert.False(a.IsInState("Idle"));
        Assert.Equal("", a.CurrentStateName);
        Assert.Equal(0f, a.NormalizedTime);
        Assert.Equal(1, rig.LogLines("has no graph"));
    }

    [Fact]
    public void WhatABuildCannotUseIsLeftOutAndReportedOnceForAllItsControllers()
    {
        var graph = AnimationGraph.Define("faulty")
            .Bool("b").Bool("b")
            .State("Idle", 1f, loop: true)
            .State("Broken", 0f)
            .State("Walk", 1f, loop: true)
            .Transition("Idle", "Nowhere", t => t.WhenTrue("b"))
            .Transition("Idle", "Walk", t => t.WhenGreater("b", 0f))
            .Transition("Idle", "Walk", t => t.WhenTrue("missing"))
            .Transition("Idle", "Walk", t => t.WhenTrue("b"))
            .Default("Dead")
            .Build();
        // The six are the second "b", the zero-length state, the unknown target state, a
        // greater-than test on a bool, the unknown parameter and the unknown default.
        Assert.Equal(6, graph.Problems.Count);
        Assert.DoesNotContain(graph.States, s => s.Name == "Broken");
        var a = rig.Add(graph, "a");
        var b = rig.Add(graph, "b");
        rig.Host.Step(1);
        Assert.Equal(6, rig.LogLines("animation graph 'faulty'"));
        // With the default "Dead" unknown, the controller starts in the first state.
        Assert.True(a.IsInState("Idle"));
        a.SetBool("b", true);
        rig.Host.Step(1);
        Assert.True(a.IsInState("Walk")); // the one sound transition still works
        // The graph is shared but parameter values are not: setting "b" on one controller does not
        // move the other.
        Assert.True(b.IsInState("Idle"));
    }
}
