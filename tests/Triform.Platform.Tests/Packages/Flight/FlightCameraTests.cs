/*
 * Places a FlightCamera and a DroneRig drone on a MoverArena and compares the camera's position
 * with one worked out from its own Height, Distance and Eye. The drone is turned through its feed
 * or the view is toggled, and the host is then stepped long enough for the camera to catch up
 * before anything is measured.
 */
using System.Numerics;
using Triform.Platform.Packages.Flight;
using Triform.Platform.Rendering;

namespace Triform.Platform.Tests.Packages.Flight;

/// <summary>The follow camera behind, in front of a wall, and at the drone's nose.</summary>
public class FlightCameraTests
{
    [Fact]
    public void SitsBehindAndAboveFindsItsDroneAndSwingsRoundWhenItTurns()
    {
        var arena = new MoverArena();
        var drone = DroneRig.Make(arena, new Vector3(0f, 5f, 0f));
        var cam = arena.Mover("camera", Vector3.Zero);
        cam.AddComponent<CameraView>();
        var follow = cam.AddComponent<FlightCamera>(); // no drone given: it picks the one in the scene
        arena.Host.Step(2);
        Assert.Same(drone, follow.Drone);
        // At yaw 0 the drone faces +Z, so behind it is -Z.
        var behind = new Vector3(0f, 5f + follow.Height, -follow.Distance);
        Assert.True(Vector3.Distance(behind, cam.Transform.Position) < 0.01f, $"camera at {cam.Transform.Position}");
        Assert.True(cam.Transform.Forward.Z > 0.9f, "looking at the drone");

        drone.Feed.RotateRight = 1f;
        arena.Host.StepSeconds(0.75f);
        drone.Feed.RotateRight = 0f;
        // Two seconds without input let the turn die out and the camera finish its swing; measured
        // sooner, it would still be on its way.
        arena.Host.StepSeconds(2f);
        float yaw = MoverArena.Yaw(drone.Transform);
        // The offset is turned by the yaw alone, as the follow view goes round with the heading.
        var wanted = drone.Transform.Position + Vector3.Transform(new Vector3(0f, follow.Height, -follow.Distance), Platform.Maths.Angles.FromEuler(0f, yaw, 0f));
        Assert.True(Vector3.Distance(wanted, cam.Transform.Position) < 0.05f, $"camera at {cam.Transform.Position}, wanted {wanted}");

        follow.ToggleView();
        arena.Host.Step(2);
        // At the nose the eye offset follows the drone's whole rotation, not just its yaw.
        var nose = drone.Transform.Position + Vector3.Transform(follow.Eye, drone.Transform.Rotation);
        Assert.True(Vector3.Distance(nose, cam.Transform.Position) < 0.01f);
        // A dot product of 0.999 allows about 2.5 degrees between the two directions.
        Assert.True(Vector3.Dot(cam.Transform.Forward, drone.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void AWallBehindTheDronePullsTheCameraInFrontOfIt()
    {
        var arena = new MoverArena();
        // The wall is 0.5 thick, so its near face is at Z = -3. The camera has to stay in front of
        // that face and still at least 1 behind the drone.
        arena.Solid("wall", new Vector3(0f, 5f, -3.25f), new Vector3(20f, 10f, 0.5f));
        var drone = DroneRig.Make(arena, new Vector3(0f, 2f, 0f));
        var cam = arena.Mover("camera", Vector3.Zero);
        var follow = cam.AddComponent<FlightCamera>();
        follow.Drone = drone;
        arena.Host.StepSeconds(1f);
        Assert.InRange(cam.Transform.Position.Z, -3f, -1f);
    }
}
