/*
 * Steps a headless engine frame by frame and lets a SoakWatch scan it after every step, then reads
 * the watch's tallies and case texts. A test calls NewScene with the arena's half size, places its
 * objects, lets Watch pass the time and asserts last. xUnit makes a new instance for each test, so
 * no count carries over.
 */
using System.Numerics;
using Triform.Bench.Soak;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Physics;

namespace Triform.Desktop.Tests;

/// <summary>What the soak's look at every object counts, on a bare arena 50 m across each way from the middle.</summary>
public class SoakWatchTests
{
    private readonly HeadlessHost host = new();
    private readonly SoakWatch watch = new(new SoakOptions());

    private SceneObject Mover(string name, Vector3 at)
    {
        var o = host.Engine.Create(name);
        o.Transform.Position = at;
        o.AddComponent<SphereCollider>();
        return o;
    }

    private void Watch(float seconds)
    {
        for (float t = 0f; t < seconds; t += host.FrameTime)
        {
            host.Step();
            watch.Scan(host.Engine, "arena");
        }
    }

    [Fact]
    public void WhatStaysOutOfTheArenaCountsOnceAndAShotThatGoesSoonDoesNot()
    {
        watch.NewScene(arenaHalfSize: 50f);
        Mover("inside", new Vector3(60f, 1f, 0f)); // beyond the wall, within the margin
        Mover("flown off", new Vector3(0f, 20f, 80f));
        Mover("sunk", new Vector3(0f, -11f, 0f));
        var shot = Mover("shot", new Vector3(75f, 2f, 0f));
        // Unlike the movers it has no collider, and even at 500 m it must stay out of the expected
        // count of 2.
        host.Engine.Create("scenery far away").Transform.Position = new Vector3(500f, 0f, 0f);
        host.Engine.Destroy(shot, 1.5f);

        // Runs a second past OutSeconds so that what stays outside outlasts the limit; the shot is
        // destroyed after 1.5 s.
        Watch((float)SoakWatch.OutSeconds + 1f);

        Assert.Equal(2, watch.Fallen);
        Assert.Contains(watch.Cases, c => c.Contains("'flown off'"));
        Assert.Contains(watch.Cases, c => c.Contains("'sunk'"));
    }

    [Fact]
    public void ATransformThatIsNotANumberCountsOnceAnywhere()
    {
        watch.NewScene(arenaHalfSize: 0f); // a menu: no arena
        var parent = host.Engine.Create("menu");
        parent.AddChild("spinner").Transform.LocalRotation = new Quaternion(float.NaN, 0f, 0f, 1f);
        parent.AddChild("fine");

        // The same NaN is scanned on every frame of this second, yet the count must end at 1.
        Watch(1f);

        Assert.Equal(1, watch.BadNumbers);
        Assert.Contains("'menu/spinner'", Assert.Single(watch.Cases));
    }
}
