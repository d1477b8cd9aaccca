/*
 * Plays keyed clips for a set number of frames and compares the moved, turned, scaled, tinted or
 * filled parts with values worked out by hand. The host runs 60 frames a second, so a frame count
 * gives a clip time, and the keys on either side of it give the expected value. The tests also
 * cover the ends of a clip, looping, tracks that find no target, and copies of an animated object.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Platform.Tests.Animation;

public class ClipPlaybackTests
{
    /// <summary>
    /// Here t is speed * frames / 60, counted from 0 going forwards or from 1 going backwards, and
    /// held within 0 to 1: -0.5 over 30 frames gives 1 - 0.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(1f, 6, 0.1f)]
    [InlineData(1f, 15, 0.25f)]
    [InlineData(1f, 45, 0.75f)]
    [InlineData(1f, 120, 1f)] // played through: holds the last keys
    [InlineData(2f, 15, 0.5f)]
    [InlineData(-1f, 15, 0.75f)] // backwards from the end
    [InlineData(-1f, 45, 0.25f)]
    [InlineData(-1f, 120, 0f)] // backwards it ends at the first keys
    [InlineData(-0.5f, 30, 0.75f)]
    public void EveryKeyedPropertyShowsTheValueAtTheClipsTime(float speed, int frames, float t)
    {
        var s = new ClipRig();
        s.PlayBoth(speed);
        s.Rig.Host.Step(frames);

        var arm = s.Arm.Transform;
        AssertNear(new Vector3(0f, 2f * t, 0f), arm.LocalPosition);
        // The arm makes half a turn over the clip: at t = 0.5 the yaw is 90 degrees and forward is
        // (1, 0, 0).
        float yaw = 180f * t * Angles.Deg2Rad;
        AssertNear(new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)), arm.Forward);
        AssertNear(new Vector3(1f + 2f * t), arm.LocalScale);
        Assert.Equal(1f - t, s.Visor.Material!.Color.G, 3);
        Assert.Equal(Rgba.White, s.Wall.Material!.Color); // the shared material is not recoloured
        Assert.Equal(Rgba.White, s.Paint.Color);

        // The page finishes its slide at 0.5 and then holds: t = 0.1 gives 100 - 256 = -156, while
        // 0.75 and 1 both give -1180.
        Assert.Equal(100f - 1280f * MathF.Min(1f, t / 0.5f), s.Page.GetScreenRect().X, 1);
        Assert.Equal(t, s.Bar.FillAmount, 3);
        Assert.Equal(1280f * t, s.Bar.GetFillRect(out _).Width, 1);
        Assert.Equal(1f - t, s.Title.Color.A, 3);
        Assert.Equal(1f, s.Title.Color.R); // alpha alone
        Assert.Equal(1f - t, s.Icon.Color.B, 3);
    }

    [Fact]
    public void AClipThatPlaysOnceEndsOnItsLastKeyEvenWhenATransitionLeavesItThatFrame()
    {
        var rig = new AnimRig();
        // The transition has no condition, so it is taken once the clip has played through.
        var anim = rig.Add(AnimationGraph.Define("door")
            .State("Open", AnimationClip.Define("open").Position("Leaf", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 1f, 0f))).Build())
            .State("Idle", 1f, loop: true)
            .Transition("Open", "Idle")
            .Build());
        var leaf = anim.Object.AddChild("Leaf");
        rig.Host.StepUntil(() => anim.IsInState("Idle"), 2f, "the door opened");
        // Compared exactly: a last pose written even slightly short of the 0.5 s key would leave
        // the door ajar for good, since Idle has no track to move it.
        Assert.Equal(new Vector3(0f, 1f, 0f), leaf.Transform.LocalPosition);
    }

    [Fact]
    public void ALoopingClipRepeats()
    {
        var rig = new AnimRig();
        // A whole turn in keys less than half a turn apart, so each stretch turns the intended way.
        var spin = AnimationClip.Define("spin")
            .Rotation("", (0f, Vector3.Zero), (1f / 3f, new Vector3(0f, 0f, -120f)), (2f / 3f, new Vector3(0f, 0f, -240f)), (1f, new Vector3(0f, 0f, -360f)))
            .Build();
        var pulse = AnimationClip.Define("pulse")
            .Scale("", (0f, Vector3.One), (0.2f, new Vector3(1.2f)), (0.4f, Vector3.One))
            .Build();
        var spinner = rig.Add(AnimationGraph.Define("spinner").State("Spin", spin, loop: true).Build(), "spinner");
        var button = rig.Add(AnimationGraph.Define("button").State("Pulse", pulse, loop: true).Build(), "button");

        rig.Host.Step(75); // 1.25 s: a quarter into the spinner's second turn, 0.05 s into the button's fourth pulse
        AssertNear(new Vector3(1f, 0f, 0f), spinner.Transform.Up); // a quarter turn clockwise on screen: up points right
        // 1.25 s is three pulses of 0.4 s plus 0.05 s, a quarter of the way to the 1.2 key: 1 +
        // 0.2 / 4 = 1.05.
        AssertNear(new Vector3(1.05f), button.Transform.LocalScale);
    }

    [Fact]
    public void ATrackWhoseTargetIsMissingIsReportedOnceAndTheOthersStillPlay()
    {
        var rig = new AnimRig();
        // The first track names a child that does not exist, the second finds its child but no
        // image on it, and only the third can play.
        var graph = AnimationGraph.Define("broken")
            .State("Play", AnimationClip.Define("broken")
                .Position("Nowhere/Arm", (0f, Vector3.Zero), (1f, Vector3.One))
                .Fill("Arm", (0f, 0f), (1f, 1f))
                .Scale("Arm", (0f, Vector3.One), (1f, new Vector3(2f)))
                .Build())
            .Build();
        var a = rig.Add(graph, "a");
        var b = rig.Add(graph, "b");
        // The arms are added after the graph is attached and are still found, so a track's path is
        // not settled at that moment.
        var armA = a.Object.AddChild("Arm");
        b.Object.AddChild("Arm");
        rig.Host.Step(30);
        Assert.Equal(1, rig.LogLines("no child 'Nowhere'"));
        Assert.Equal(1, rig.LogLines("no image to fill"));
        // Half of the 1 s clip has played, so the scale is halfway from 1 to 2.
        AssertNear(new Vector3(1.5f), armA.Transform.LocalScale);
    }

    [Fact]
    public void ASpawnedCopyAnimatesItsOwnParts()
    {
        var s = new ClipRig();
        s.PlayBoth(1f);
        s.Rig.Host.Step(15);
        var copy = s.Rig.E.Spawn(s.Robot.Object).GetComponent<AnimationController>()!;
        // Speed 0 holds the copy at the 0.25 s it was spawned at, arm at y = 0.5, while the first
        // robot plays on to 0.5 s and y = 1. Shared parts would show one height for both.
        copy.SetFloat("speed", 0f);
        s.Rig.Host.Step(15);
        var copyArm = copy.Object.FindChild("Body/Arm")!;
        Assert.NotSame(s.Arm, copyArm);
        AssertNear(new Vector3(0f, 1f, 0f), s.Arm.Transform.LocalPosition);
        AssertNear(new Vector3(0f, 0.5f, 0f), copyArm.Transform.LocalPosition);
    }

    /// <summary>
    /// The small tolerance takes up the rounding from summed frame times and from rotations.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"expected {expected}, got {actual}");
}
