using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Maths;
using Triform.Platform.Physics;

namespace Triform.Platform.Tests.Packages;

/// <summary>A headless engine with a flat ground whose top is y = 0, and builders for walls, steps and ceilings.</summary>
public sealed class MoverArena
{
    public MoverArena(float frameTime = HeadlessHost.DefaultFrameTime)
    {
        Host = new HeadlessHost(frameTime: frameTime);
        Solid("ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
    }

    public HeadlessHost Host { get; }

    public Engine E => Host.Engine;

    /// <summary>A solid box given by its centre and size.</summary>
    public SceneObject Solid(string name, Vector3 centre, Vector3 size)
    {
        var o = E.Create(name);
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>A wall across the Z axis whose near face is at z = <paramref name="face"/>.</summary>
    public SceneObject WallAcrossZ(float face, float thickness = 0.5f, float height = 6f) =>
        Solid("wall", new Vector3(0f, height * 0.5f, face + thickness * 0.5f), new Vector3(40f, height, thickness));

    /// <summary>A raised slab on the ground, between two z values, <paramref name="top"/> high.</summary>
    public SceneObject Slab(float fromZ, float toZ, float top) =>
        Solid("slab", new Vector3(0f, top * 0.5f, (fromZ + toZ) * 0.5f), new Vector3(40f, top, toZ - fromZ));

    public SceneObject Mover(string name, Vector3 at, float yaw = 0f)
    {
        var o = E.Create(name);
        o.Transform.SetPositionAndRotation(at, Angles.FromEuler(0f, yaw, 0f));
        return o;
    }

    /// <summary>The heading of a transform, degrees in [0, 360).</summary>
    public static float Yaw(Transform t) => Angles.ToEuler(t.Rotation).Y;

    /// <summary>Steps frame by frame for some seconds, calling <paramref name="each"/> after every frame.</summary>
    public void Watch(float seconds, Action each)
    {
        int frames = (int)MathF.Ceiling(seconds / Host.FrameTime - 1e-4f);
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            each();
        }
    }
}
