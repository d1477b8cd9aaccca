/*
 * Fixes the conventions that other code relies on when it places objects: the sign of the Euler
 * axes, the range angles read back in, how a child's world place follows from its parent, and how
 * LookAt picks its axes. Objects are created in a headless engine and read back through their
 * transforms. xUnit makes a new instance of the class for each test case, so the engine and its
 * objects are not shared between cases.
 */
using System.Numerics;
using Triform.Platform.Hosting;
using Triform.Platform.Maths;

namespace Triform.Platform.Tests.Maths;

public class TransformTests
{
    private readonly HeadlessHost host = new();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]   // positive yaw turns +Z toward +X
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]  // positive pitch tips forward down
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void EulerAxisRules(float pitch, float yaw, float roll, float fx, float fy, float fz)
    {
        var o = host.Engine.Create("o");
        o.Transform.EulerAngles = new Vector3(pitch, yaw, roll);
        Near(new Vector3(fx, fy, fz), o.Transform.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 200f, 5f)]
    [InlineData(0f, 359f, 0f)]
    [InlineData(45f, 0f, 270f)]
    public void EulerReadsBackInRange(float pitch, float yaw, float roll)
    {
        var q = Angles.FromEuler(pitch, yaw, roll);
        var back = Angles.ToEuler(q);
        // 360 itself is refused: a full turn has to read back as 0.
        Assert.All(new[] { back.X, back.Y, back.Z }, v => Assert.InRange(v, 0f, 359.9999f));
        var again = Angles.FromEuler(back);
        // The angles may come back as a different triple for the same rotation, so rotations are
        // compared. The absolute value is needed because q and -q turn a vector alike.
        Assert.True(MathF.Abs(Quaternion.Dot(q, again)) > 0.99999f, $"{back}");
    }

    [Fact]
    public void ChildFollowsParentAndKeepsWorldPlaceWhenReparented()
    {
        var e = host.Engine;
        var parent = e.Create("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.AddChild("child");
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Scale, then turn, then shift: local (0, 0, 1) doubles to (0, 0, 2), the yaw of 90 makes
        // it (2, 0, 0), and the parent's place gives (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(1, 0, 0), child.Transform.Forward);
        Near(parent.Transform.TransformPoint(new Vector3(0, 0, 1)), child.Transform.Position);

        // Detaching keeps the world place by default, so the parent's scale of 2 has to move into
        // the child's own scale.
        child.SetParent(null);
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);

        child.Transform.Position = new Vector3(0, 5, 0);
        child.SetParent(parent, keepWorld: true);
        Near(new Vector3(0, 5, 0), child.Transform.Position);
        // The parent's scale must not enlarge its own move: one unit up lifts the child from 5 to
        // 6, not to 7.
        parent.Transform.Position += new Vector3(0, 1, 0);
        Near(new Vector3(0, 6, 0), child.Transform.Position);
    }

    [Fact]
    public void LookAtWithUpHint()
    {
        var o = host.Engine.Create("o");
        o.Transform.Position = new Vector3(1, 1, 1);
        o.Transform.LookAt(new Vector3(1, 1, 5), Vector3.UnitY);
        Near(Vector3.UnitZ, o.Transform.Forward);
        Near(Vector3.UnitX, o.Transform.Right);
        // The hint points down, so the object faces +X upside down rather than falling back to the
        // world's up.
        o.Transform.LookAt(new Vector3(4, 1, 1), -Vector3.UnitY);
        Near(Vector3.UnitX, o.Transform.Forward);
        Near(-Vector3.UnitY, o.Transform.Up);
        var before = o.Transform.Rotation;
        o.Transform.LookAt(o.Transform.Position); // its own spot: nothing to look at
        Assert.Equal(before, o.Transform.Rotation);
    }
}
