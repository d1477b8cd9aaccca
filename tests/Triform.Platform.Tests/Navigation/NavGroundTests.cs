using System.Numerics;
using Triform.Platform.Hosting;
using Triform.Platform.Navigation;

namespace Triform.Platform.Tests.Navigation;

public class NavGroundTests
{
    [Theory]
    [InlineData(0f, 0f, true, 2f)] // floor and platform overlap: the higher one
    [InlineData(3f, 0f, true, 0f)] // the floor only
    [InlineData(30f, 0f, false, 0f)] // off every surface
    [InlineData(-18.8f, -1.2f, true, 1f)] // the yawed box: along its turned long side
    [InlineData(-18.5f, 0.4f, false, 0f)] // outside it, though inside its footprint before the turn
    [InlineData(15f, 0f, true, 0.5f)] // half-way up the ramp
    [InlineData(16.5f, 0f, true, 1.366f)] // further up it
    public void TheHighestSurfaceCoveringAPointGivesItsHeight(float x, float z, bool found, float height)
    {
        var host = new Triform.Platform.Hosting.HeadlessHost();
        var e = host.Engine;
        Surface(e, new Vector3(0f, -0.5f, 0f), Vector3.Zero, new Vector3(20f, 1f, 20f));
        Surface(e, new Vector3(0f, 1f, 0f), Vector3.Zero, new Vector3(1f, 2f, 1f));
        Surface(e, new Vector3(-20f, 0.5f, 0f), new Vector3(0f, 45f, 0f), new Vector3(4f, 1f, 1f));
        // A ramp: a flat slab rolled 30 degrees so that it rises toward +X, centred at (15, 0.5, 0).
        Surface(e, new Vector3(15f, 0.5f, 0f), new Vector3(0f, 0f, 30f), new Vector3(4f, 0f, 2f));

        var ground = NavGround.For(e);
        Assert.Equal(found, ground.TryGetHeight(x, z, out float h));
        Assert.Equal(height, h, 2);
    }

    [Fact]
    public void ASurfaceSwitchedOffOrOnItsSideIsNoGround()
    {
        var host = new Triform.Platform.Hosting.HeadlessHost();
        var e = host.Engine;
        var floor = Surface(e, Vector3.Zero, Vector3.Zero, new Vector3(10f, 0f, 10f));
        Surface(e, new Vector3(0f, 5f, 0f), new Vector3(90f, 0f, 0f), new Vector3(10f, 10f, 10f));
        var ground = NavGround.For(e);
        Assert.True(ground.TryGetHeight(1f, 1f, out float h));
        Assert.Equal(0f, h);
        floor.Object.SetActive(false);
        Assert.False(ground.TryGetHeight(1f, 1f, out _));
        floor.Object.SetActive(true);
        Assert.True(ground.TryGetHeight(1f, 1f, out _));
        Assert.Same(ground, NavGround.For(e));
        Assert.NotSame(ground, NavGround.For(new Triform.Platform.Hosting.HeadlessHost().Engine));
    }

    private static NavSurface Surface(Triform.Platform.Core.Engine e, Vector3 at, Vector3 euler, Vector3 size)
    {
        var o = e.Create("surface");
        o.Transform.Position = at;
        o.Transform.EulerAngles = euler;
        var s = o.AddComponent<NavSurface>();
        s.Size = size;
        return s;
    }
}
