using System.Numerics;
using Triform.Platform.Animation;

namespace Triform.Platform.Tests.Animation;

public class ClipEventTests
{
    private readonly AnimRig rig = new();

    private (AnimationController Anim, ShotCounter Counter) Shooter()
    {
        var anim = rig.Add(AnimationGraph.Define("shooter")
            .State("Fire", 1f, loop: true)
            .State("Reload", 1f)
            .State("Idle", 1f, loop: true)
            .Event("Fire", 0.5f, nameof(ShotCounter.Shoot))
            .Event("Reload", 0f, nameof(ShotCounter.Step))
            .Event("Reload", 1f, nameof(ShotCounter.Step))
            .Event("Idle", 0.5f, "Nobody")
            .Build());
        return (anim, anim.Object.AddComponent<ShotCounter>());
    }

    [Fact]
    public void ALoopSendsItsEventOncePerPass()
    {
        var (anim, counter) = Shooter();
        rig.Host.Step(156); // 2.6 loops: passes 0.5, 1.5 and 2.5
        Assert.Equal(3, counter.Shots);
        anim.Speed = -1f;
        rig.Host.Step(60); // back from 2.6 to 1.6: through 2.5 only
        Assert.Equal(4, counter.Shots);
        anim.Play("Fire", 0.2f);
        rig.Host.Step(48); // back through the start and round to 0.4, passing 0.5 of the loop before
        Assert.Equal(5, counter.Shots);
        Assert.Equal(0.4f, anim.NormalizedTime, 3);
    }

    [Fact]
    public void ASingleClipSendsItsStartAndEndEventsOnce()
    {
        var (anim, counter) = Shooter();
        anim.Play("Reload");
        rig.Host.Step(1);
        Assert.Equal(1, counter.Steps);
        rig.Host.Step(120);
        Assert.Equal(2, counter.Steps);
    }

    [Fact]
    public void AnEventAtAKeyTimeIsSentOncePerCrossingEitherWay()
    {
        // The soldier's firing clip: the gun kicks back at 0.3 s, where the shot leaves; a step at either end.
        var fire = AnimationClip.Define("fire")
            .Position("Gun", (0f, Vector3.Zero), (0.3f, new Vector3(0f, 0f, -0.1f)), (1f, Vector3.Zero))
            .Event(0.3f, nameof(ShotCounter.Shoot))
            .Event(0f, nameof(ShotCounter.Step))
            .Event(1f, nameof(ShotCounter.Step))
            .Build();
        var anim = rig.Add(AnimationGraph.Define("soldier").State("Idle", 1f, loop: true).State("Fire", fire).Build());
        anim.Object.AddChild("Gun");
        var counter = anim.Object.AddComponent<ShotCounter>();

        anim.Play("Fire");
        rig.Host.Step(90); // through 0.3 s to the end, and held there
        Assert.Equal((1, 2), (counter.Shots, counter.Steps));
        anim.Speed = -1f;
        rig.Host.Step(90); // back through 0.3 s to the start, and held there
        Assert.Equal((2, 3), (counter.Shots, counter.Steps));
        anim.Speed = 1f;
        rig.Host.Step(24); // leaving the start sends nothing; 0.3 s once more
        Assert.Equal((3, 3), (counter.Shots, counter.Steps));
        anim.Speed = -1f;
        anim.Play("Fire"); // backwards a single clip starts from its end
        rig.Host.Step(90);
        Assert.Equal((4, 5), (counter.Shots, counter.Steps));
    }

    [Fact]
    public void AnEventPastTheStatesLengthIsLeftOutAndNoted()
    {
        var clip = AnimationClip.Define("short").Event(0.5f, nameof(ShotCounter.Shoot)).Event(2f, nameof(ShotCounter.Shoot)).Build();
        var graph = AnimationGraph.Define("g").State("Fire", 1f, clip: clip).Build();
        Assert.Single(graph.States[0].EventList);
        Assert.Contains(graph.Problems, p => p.Contains("past the state's 1 s"));
    }

    [Fact]
    public void AnEventWithoutReceiverIsReportedOnce()
    {
        var (anim, _) = Shooter();
        anim.Play("Idle");
        rig.Host.Step(180);
        Assert.Equal(1, rig.LogLines("'Nobody'"));
    }
}
