/*
 * Plays a one-second lift through resverse_animation and follows the part's height as it runs from
 * the last key down to the first. The test builds the animation graph, attaches it to the
 * controller before adding the reversing component, and then samples the height at chosen times.
 */
using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Platform.Animation;
using Triform.Platform.Hosting;

namespace Triform.Game.Tests.cameras_controls;

/// <summary>A part lifted by a one-second clip, played by the reversing component.</summary>
public class ReverseAnimationTests : GameTest
{
    [Fact]
    public void ItPlaysTheClipBackwardsFromItsLastKeyToItsFirstAndStaysThere()
    {
        var host = new HeadlessHost();
        var o = host.Engine.Create("lift");
        var part = o.AddChild("Part");
        var lift = AnimationClip.Define("lift").Position("Part", (0f, Vector3.Zero), (1f, new Vector3(0f, 4f, 0f))).Build();
        var graph = AnimationGraph.Define("lift")
            .Float(resverse_animation.SpeedParameter, 1f)
            .State("rest", 1f, loop: true)
            .State(resverse_animation.ReverseState, lift, speedParameter: resverse_animation.SpeedParameter)
            .Default("rest")
            .Build();
        // The graph starts in "rest", so finding ReverseState after one step shows that the
        // component switched to it.
        o.AddComponent<AnimationController>().Use(graph);
        var reverse = o.AddComponent<resverse_animation>();

        host.Step();
        Assert.True(reverse.animator!.IsInState(resverse_animation.ReverseState));
        float first = part.Transform.LocalPosition.Y;
        Assert.InRange(first, 3.8f, 4f);
        host.StepSeconds(0.5f);
        // About half the clip is left, so the height is near 2 of 4.
        Assert.InRange(part.Transform.LocalPosition.Y, 1.6f, 2.2f);
        // Some 1.1 s have now run, past the clip's one second, so it must have stopped at the
        // first key.
        host.StepSeconds(0.6f);
        Assert.Equal(0f, part.Transform.LocalPosition.Y, 4);
        host.StepSeconds(2f);
        Assert.Equal(0f, part.Transform.LocalPosition.Y, 4);
        Assert.True(reverse.animator.IsInState(resverse_animation.ReverseState), "it holds the first key");
    }
}
