using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Navigation;
using Triform.Platform.Hosting;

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
