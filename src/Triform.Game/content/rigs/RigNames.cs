/*
 * Gives one shared spelling to each object name that building code and name lookups must agree on.
 * FormRigs.Build creates both switchboard objects under the first two names. Being constants, the
 * values are compiled into the assemblies that use them, so a changed name needs those rebuilt
 * too.
 */
namespace Triform.Game.content.rigs;

/// <summary>Object names of the forms' camera rigs and control overlays, for the level scene and for tests to find them by.</summary>
public static class RigNames
{
    /// <summary>
    /// Names the object that carries the camera_controllers component, which holds the three camera
    /// objects by form number; it is not itself a camera.
    /// </summary>
    public const string CameraSwitchboard = "CameraRigs";
    /// <summary>
    /// Likewise the holder of canvas_controller, not a canvas.
    /// </summary>
    public const string CanvasSwitchboard = "ControlOverlays";

    public const string FlyerCamera = "FlyerCamera";
    public const string BikeCamera = "BikeCamera";
    public const string RobotCamera = "RobotCamera";

    public const string FlyerControls = "FlyerControls";
    public const string BikeControls = "BikeControls";
    public const string RobotControls = "RobotControls";

    public const string FlyerStick = "FlyerStick";
    public const string FlyerUp = "FlyerUp";
    public const string FlyerDown = "FlyerDown";
    public const string FlyerTurnLeft = "FlyerTurnLeft";
    public const string FlyerTurnRight = "FlyerTurnRight";
    public const string FlyerToBike = "FlyerToBike";
    public const string FlyerToRobot = "FlyerToRobot";

    public const string BikeStick = "BikeStick";
    public const string BikeToRobot = "BikeToRobot";
    public const string BikeToFlyer = "BikeToFlyer";

    public const string RobotStick = "RobotStick";
    public const string RobotFire = "RobotFire";
    public const string FlyerFire = "FlyerFire";
    public const string RobotMissile = "RobotMissile";
    public const string RobotToBike = "RobotToBike";
    public const string RobotToFlyer = "RobotToFlyer";
}
