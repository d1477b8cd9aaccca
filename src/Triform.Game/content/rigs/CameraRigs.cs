using Triform.Game.cameras_controls;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.rigs;

/// <summary>
/// The camera of each form, built hidden for the switchboard to show: the flyer's drone camera, a chase camera
/// that trails the bike's heading, and a damped camera that sits behind the robot in its own frame.
/// </summary>
public static class CameraRigs
{
    public const float FieldOfView = 60f;

    public static DroneCamera Flyer(Engine engine, DroneMovement flyer)
    {
        var camera = Rig(engine, RigNames.FlyerCamera).AddComponent<DroneCamera>();
        camera.Drone = flyer;
        return camera;
    }

    public static SmoothFollow Bike(Engine engine, Transform bike)
    {
        var follow = Rig(engine, RigNames.BikeCamera).AddComponent<SmoothFollow>();
        follow.target = bike;
        follow.distance = 6f;
        follow.height = 2.5f;
        return follow;
    }

    public static camera_fellow Robot(Engine engine, Transform robot)
    {
        var follow = Rig(engine, RigNames.RobotCamera).AddComponent<camera_fellow>();
        follow.target = robot;
        // Far enough back that the whole robot (1.9 m) and the ground ahead are in view.
        follow.distance = 5f;
        follow.height = 3f;
        return follow;
    }

    private static SceneObject Rig(Engine engine, string name)
    {
        var o = engine.Create(name);
        o.Tag = CameraView.MainCameraTag;
        o.AddComponent<CameraView>().FieldOfView = FieldOfView;
        o.SetActive(false);
        return o;
    }
}
