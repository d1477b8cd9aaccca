/*
 * Gives the model tests one way to build a model by name and to read how its joints are turned.
 * Build makes a fresh host, runs the named builder in that host's engine and steps once, so tests
 * do not share a scene. The lookups throw with the root's name when a part or controller is
 * missing, and the angle readings work on local rotations, relative to the joint's parent.
 */
using System.Numerics;
using Triform.Game.content.models;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Hosting;

namespace Triform.Game.Tests.content.models;

/// <summary>Every model by a short name, built into a fresh headless engine, and small readings of poses.</summary>
public static class ModelShelf
{
    /// <summary>
    /// Reduces each builder's result to its root object; tests that need muzzles, pivots or other
    /// named parts call the model's own Build instead.
    /// </summary>
    public static readonly Dictionary<string, Func<Engine, SceneObject>> Builders = new()
    {
        ["drone"] = e => DroneModel.Build(e).Root,
        ["wasp"] = e => WaspModel.Build(e).Root,
        ["mouse"] = e => MouseModel.Build(e).Root,
        ["robot"] = e => MechRobotModel.Build(e).Root,
        ["monkey"] = e => MonkeyModel.Build(e).Root,
        ["soldier"] = e => SoldierModel.Build(e).Root,
        ["civilian"] = e => CivilianModel.Build(e).Root,
        ["deer"] = e => DeerModel.Build(e).Root,
        ["dog"] = e => DogModel.Build(e).Root,
        ["camel"] = e => CamelModel.Build(e).Root,
        ["car"] = e => CarModel.Build(e).Root,
        ["truck"] = e => TruckModel.Build(e).Root,
        ["parked car"] = e => ParkedCarModel.Build(e).Root,
        ["wreck"] = e => CarWreckModel.Build(e),
        ["medikit"] = e => MedikitModel.Build(e).Root,
        ["nuke"] = e => NukeModel.Build(e).Root,
        ["antenna"] = e => AntennaModel.Build(e).Root,
        ["fan"] = e => FanModel.Build(e).Root,
        ["flag"] = e => FlagModel.Build(e).Root,
    };

    public static HeadlessHost Host() => new(new EngineOptions { CatchComponentFaults = false });

    public static (HeadlessHost Host, SceneObject Root) Build(string name)
    {
        var host = Host();
        var root = Builders[name](host.Engine);
        host.Step();
        return (host, root);
    }

    public static SceneObject Part(SceneObject root, string path) =>
        root.FindChild(path) ?? throw new InvalidOperationException($"'{root.Name}' has no '{path}'");

    /// <summary>The signed angle, degrees, a joint is turned by about one of its parent's axes (for joints that turn about one axis).</summary>
    public static float AngleAbout(SceneObject joint, Vector3 axis)
    {
        // A turn by a about a unit axis is stored as axis * sin(a/2) and cos(a/2), so doubling the
        // arctangent gives a back. The doubled value can reach 360 either way and is folded:
        // vector part 0.707 with W -0.707 gives 270, returned as -90.
        var q = joint.Transform.LocalRotation;
        float a = 2f * MathF.Atan2(Vector3.Dot(new Vector3(q.X, q.Y, q.Z), axis), q.W) * 180f / MathF.PI;
        return a > 180f ? a - 360f : a < -180f ? a + 360f : a;
    }

    /// <summary>Degrees between a joint's pose and its rest (no turn).</summary>
    public static float FromRest(SceneObject joint)
    {
        // A quaternion and its negation are the same turn, so the sign of W is dropped and the
        // result runs from 0 to 180. The clamp keeps a W rounded just above 1 from making Acos
        // return NaN.
        var q = joint.Transform.LocalRotation;
        return 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;
    }

    public static AnimationController Animator(SceneObject root) =>
        root.GetComponent<AnimationController>() ?? throw new InvalidOperationException($"'{root.Name}' has no animation controller");
}
