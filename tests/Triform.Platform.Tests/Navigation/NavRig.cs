using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;

namespace Triform.Platform.Tests.Navigation;

/// <summary>A headless engine with helpers to lay out ground boxes and agents.</summary>
public sealed class NavRig
{
    public readonly HeadlessHost Host = new();

    public Engine E => Host.Engine;

    /// <summary>A box of the given size whose top face is at <paramref name="top"/>, centred on (x, z).</summary>
    public NavSurface Box(float x, float z, Vector3 size, float top)
    {
        var o = E.Create("ground");
        o.Transform.Position = new Vector3(x, top - size.Y / 2f, z);
        var s = o.AddComponent<NavSurface>();
        s.Size = size;
        return s;
    }

    /// <summary>Walkable ground with a solid slab under it, as a level's floor is built.</summary>
    public void Floor(float size = 60f)
    {
        var o = E.Create("floor");
        o.Transform.Position = new Vector3(0f, -0.5f, 0f);
        o.Transform.LocalScale = new Vector3(size, 1f, size);
        o.AddComponent<NavSurface>();
        o.AddComponent<BoxCollider>();
    }

    /// <summary>A solid box standing on the ground, centred on (x, z), turned by <paramref name="yaw"/> degrees.</summary>
    public BoxCollider Building(float x, float z, float sizeX, float sizeZ, float height = 4f, float yaw = 0f)
    {
        var o = E.Create("building");
        o.Transform.Position = new Vector3(x, height / 2f, z);
        o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var c = o.AddComponent<BoxCollider>();
        c.Size = new Vector3(sizeX, height, sizeZ);
        return c;
    }

    public NavGround Ground => NavGround.For(E);

    public NavAgent Agent(Vector3 at, float speed = 2f)
    {
        var o = E.Create("agent");
        o.Transform.Position = at;
        var a = o.AddComponent<NavAgent>();
        a.Speed = speed;
        return a;
    }


    public static void Near(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, got {actual}");
}
