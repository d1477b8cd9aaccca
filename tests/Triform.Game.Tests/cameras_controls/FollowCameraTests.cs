/*
 * Exercises three camera components, camera_fellow, SmoothFollow and Camera_LookAt, each on an
 * otherwise empty engine. A test places a target and a camera, assigns the target, steps frames
 * and compares the camera's position or heading with one worked out from the target's own axes.
 * Tests of the resting place step for several seconds, because the followers close in gradually.
 */
using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Maths;

namespace Triform.Game.Tests.cameras_controls;

/// <summary>The follow components of the rigs on a bare engine: a target, a camera, frames of chosen lengths.</summary>
public class FollowCameraTests : GameTest
{
    private HeadlessHost host = new();

    private Engine E => host.Engine;

    /// <summary>
    /// The share covered in one frame is the frame time times five, held to at most one: 0.05 s
    /// gives 0.25, 0.1 s gives 0.5, and 0.25 s would give 1.25 but stops at 1, so a long frame
    /// lands on the goal without overshooting.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f)]
    [InlineData(0.2f, 1f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.05f, 0.25f)]
    public void TheFellowCameraBlendsByFrameTimeAndJumpsOnALongFrame(float frame, float share)
    {
        // Replaced before anything is created, since E reads this field and the target and camera
        // must live in the engine with the chosen frame time.
        host = new HeadlessHost(frameTime: frame);
        var target = E.Create("target");
        target.Transform.SetPositionAndRotation(new Vector3(10f, 1f, 4f), Angles.FromEuler(0f, 90f, 0f));
        var fellow = Camera(new Vector3(-5f, 0f, -5f)).AddComponent<camera_fellow>();
        fellow.target = target.Transform;
        // Three metres behind a target facing +X, three up.
        var wanted = new Vector3(7f, 4f, 4f);
        var start = fellow.Transform.Position;
        host.Step();
        AssertNear(start + (wanted - start) * share, fellow.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InFrontOfItsTargetTheFellowCameraLooksBackAtIt(bool smoothRotation)
    {
        var target = E.Create("target");
        // The roll of 20 degrees tilts the target's up axis, so an offset taken along world up
        // would miss the expected place.
        target.Transform.SetPositionAndRotation(new Vector3(0f, 2f, 0f), Angles.FromEuler(0f, 30f, 20f));
        var fellow = Camera(new Vector3(0f, 10f, -20f)).AddComponent<camera_fellow>();
        fellow.target = target.Transform;
        fellow.followBehind = false;
        fellow.smoothRotation = smoothRotation;
        // Long enough for the gradual approach to close to within the tolerance.
        host.StepSeconds(3f);
        // In the target's own frame, rolled with it: ahead of it along its forward and up along its tilted up.
        AssertNear(target.Transform.Position + target.Transform.Forward * 3f + target.Transform.Up * 3f, fellow.Transform.Position);
        var toTarget = Vector3.Normalize(target.Transform.Position - fellow.Transform.Position);
        // A dot product of unit vectors above 0.999 allows under three degrees of error.
        Assert.True(Vector3.Dot(toTarget, fellow.Transform.Forward) > 0.999f, $"looks along {fellow.Transform.Forward}, target lies along {toTarget}");
    }

    /// <summary>
    /// The first two rows cross zero, where plain interpolation from 350 to 10 would sweep 340
    /// degrees instead of 20. The last turns 100 degrees without crossing it.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f)]
    [InlineData(10f, 350f)]
    [InlineData(300f, 60f)]
    [InlineData(100f, 200f)]
    public void TheChaseCameraTurnsTheShorterWayRound(float from, float to)
    {
        var target = E.Create("target");
        target.Transform.SetPositionAndRotation(new Vector3(3f, 0f, -2f), Angles.FromEuler(0f, from, 0f));
        var chase = Camera(Vector3.Zero).AddComponent<SmoothFollow>();
        chase.target = target.Transform;
        // So strong a damping brings the heading onto the target's in a single frame, giving the
        // turn a known start.
        chase.rotationDamping = 1000f;
        host.Step();
        Assert.Equal(0f, Angles.DeltaAngle(from, Heading(chase)), 2);

        chase.rotationDamping = 3f;
        target.Transform.Rotation = Angles.FromEuler(0f, to, 0f);
        float arc = MathF.Abs(Angles.DeltaAngle(from, to));
        for (int i = 0; i < 240; i++)
        {
            host.Step();
            float h = Heading(chase);
            // The two distances add up to the arc only while the heading lies on the short way.
            // From 350 to 10 the arc is 20: heading 0 gives 10 + 10, but heading 180 gives 170 +
            // 170.
            float along = MathF.Abs(Angles.DeltaAngle(from, h)) + MathF.Abs(Angles.DeltaAngle(h, to));
            Assert.True(along < arc + 0.01f, $"frame {i}: heading {h} is off the short way from {from} to {to}");
        }
        Assert.Equal(0f, Angles.DeltaAngle(to, Heading(chase)), 1);
        // Behind the target along the new heading, looking at it.
        var flatForward = Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(0f, to, 0f));
        var offset = chase.Transform.Position - target.Transform.Position;
        // Height is dropped from the offset, because only the place behind the target on the flat
        // is compared here.
        AssertNear(-flatForward * chase.distance, offset with { Y = 0f }, 0.05f);
    }

    [Theory]
    [InlineData(nameof(SmoothFollow.player_cams), 0f, 0f)]
    [InlineData(nameof(SmoothFollow.player_cams1), 9f, 3f)]
    [InlineData(nameof(SmoothFollow.Truck_Cam_rotation), 4.52f, 1.79f)]
    public void APresetPutsTheChaseCameraOnItsTarget(string preset, float distance, float height)
    {
        var chase = Camera(new Vector3(0f, 20f, 0f)).AddComponent<SmoothFollow>();
        chase.target = E.Create("first").Transform;
        // The three views stand at different points, away from the first target, so the camera has
        // to travel to reach its place.
        chase.playercam = View("playercam", new Vector3(4f, 2f, -3f));
        chase.playercam1 = View("playercam1", new Vector3(-6f, 1f, 8f));
        chase.truck_camrotation = View("truck", new Vector3(20f, 0.5f, 20f));
        host.Step();
        // The preset is called by name, and requiring a receiver makes the test fail if no
        // component answers to it.
        chase.Object.SendMessage(preset, requireReceiver: true);
        host.StepSeconds(6f);
        // Read after the message, since the distances are measured from whichever target the
        // camera has by then.
        var view = chase.target!;
        var offset = chase.Transform.Position - view.Position;
        Assert.Equal(distance, new Vector2(offset.X, offset.Z).Length(), 2);
        Assert.Equal(height, offset.Y, 2);
    }

    [Fact]
    public void WithoutATargetTheChaseCameraStaysPut()
    {
        var chase = Camera(new Vector3(1f, 2f, 3f)).AddComponent<SmoothFollow>();
        host.StepSeconds(1f);
        AssertNear(new Vector3(1f, 2f, 3f), chase.Transform.Position);
    }

    [Fact]
    public void TheLookAtKeepsFacingItsSourceAsItMoves()
    {
        var source = E.Create("source");
        var looker = Camera(new Vector3(0f, 5f, 0f)).AddComponent<Camera_LookAt>();
        looker.Source = source;
        // Seen from the camera at height 5, the source lies below to one side, then above and
        // behind, then far ahead, so each step needs a large turn.
        foreach (var at in new[] { new Vector3(10f, 0f, 0f), new Vector3(-3f, 8f, -4f), new Vector3(0f, 0f, 30f) })
        {
            source.Transform.Position = at;
            host.Step();
            var toSource = Vector3.Normalize(at - looker.Transform.Position);
            Assert.True(Vector3.Dot(toSource, looker.Transform.Forward) > 0.9999f, $"facing {looker.Transform.Forward}, source along {toSource}");
        }
    }

    private SceneObject Camera(Vector3 at)
    {
        var o = E.Create("camera");
        o.Transform.Position = at;
        return o;
    }

    private Transform View(string name, Vector3 at)
    {
        // The turn of 40 degrees gives the view a heading of its own, so the offset is not merely
        // along a world axis.
        var o = E.Create(name);
        o.Transform.SetPositionAndRotation(at, Angles.FromEuler(0f, 40f, 0f));
        return o.Transform;
    }

    /// <summary>
    /// The turn about the vertical axis, in degrees.
    /// </summary>
    private static float Heading(Component c) => Angles.ToEuler(c.Transform.Rotation).Y;

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, was {actual}");
}
