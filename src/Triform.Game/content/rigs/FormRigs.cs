using Triform.Game.cameras_controls;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Packages.Vehicles;
using Triform.Platform.Packages.Walker;

namespace Triform.Game.content.rigs;

/// <summary>
/// Every form's camera rig and controls, and the two switchboards that keep one of each live, indexed by form
/// number (entry 0 left empty: it is no form). Everything is built hidden; level start-up shows the starting
/// form's through the switchboards. The robot's rig follows its moving body, which the walker moves.
/// </summary>
public static class FormRigs
{
    public static FormRigSet Build(Engine engine, DroneMovement flyer, MotorbikeController bike, WalkerController robot)
    {
        var flyerCamera = CameraRigs.Flyer(engine, flyer);
        var bikeCamera = CameraRigs.Bike(engine, bike.Transform);
        var robotCamera = CameraRigs.Robot(engine, robot.Transform);
        // The stick walks where the robot's camera looks.
        robot.View = robotCamera.Transform;

        var flyerControls = ControlOverlays.Flyer(engine, flyer);
        var bikeControls = ControlOverlays.Bike(engine, bike);
        var robotControls = ControlOverlays.Robot(engine, robot);

        var cameras = engine.Create(RigNames.CameraSwitchboard).AddComponent<camera_controllers>();
        cameras.camara_for_players = ByForm(flyerCamera.Object, bikeCamera.Object, robotCamera.Object);
        var canvases = engine.Create(RigNames.CanvasSwitchboard).AddComponent<canvas_controller>();
        canvases.canvas_players = ByForm(flyerControls.Canvas, bikeControls.Canvas, robotControls.Canvas);
        return new FormRigSet(cameras, canvases, flyerCamera, bikeCamera, robotCamera, flyerControls, bikeControls, robotControls);
    }

    private static List<SceneObject?> ByForm(SceneObject flyer, SceneObject vehicle, SceneObject robot)
    {
        var list = new List<SceneObject?> { null, null, null, null };
        list[(int)PlayerForm.Flyer] = flyer;
        list[(int)PlayerForm.Vehicle] = vehicle;
        list[(int)PlayerForm.Robot] = robot;
        return list;
    }
}
