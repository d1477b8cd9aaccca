using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>
/// The mission scene's screen as a player reads it: which form's controls are up, the robot and drone counters,
/// the health bar of the form in use, and whether the level has drones behind a portal at all.
/// </summary>
public static class MissionScreen
{
    public const string Play = "PlayButton";
    public const string RobotFire = "RobotFire";
    public const string RobotToCar = "HumanoidToCar";
    public const string RobotToDrone = "HumanoidToDrone";
    public const string CarToRobot = "CarToHumanoid";
    public const string DroneToCar = "DroneToCar";
    public const string DroneToRobot = "DroneToHumanoid";
    public const string DroneFire = "DroneFire";

    /// <summary>What the screen calls the portal and the player's own car.</summary>
    public const string PortalKind = "portal";
    public const string OwnCarKind = "own car";

    public const string RobotsKilled = "RobotsKilled";
    public const string RobotsToKill = "RobotsToKill";
    public const string DronesKilled = "DronesKilled";
    public const string DronesToKill = "DronesToKill";

    /// <summary>Each form has its own bar; only the one of the form in use is up.</summary>
    private static readonly string[] HealthBars = ["HumanoidHealthFill", "CarHealthFill", "DroneHealthFill"];

    public static MissionForm Form(ScreenView view)
    {
        if (ScreenButtons.Shown(view, RobotFire)) return MissionForm.Robot;
        if (ScreenButtons.Shown(view, CarToRobot)) return MissionForm.Car;
        if (ScreenButtons.Shown(view, DroneFire)) return MissionForm.Drone;
        return MissionForm.None;
    }

    public static bool Health(ScreenView view, out float fill)
    {
        for (int i = 0; i < HealthBars.Length; i++)
        {
            if (view.TryFill(HealthBars[i], out fill)) return true;
        }
        fill = 0f;
        return false;
    }

    /// <summary>Robots down and to down; false while the counters are not on screen.</summary>
    public static bool Robots(ScreenView view, out int killed, out int total) => Pair(view, RobotsKilled, RobotsToKill, out killed, out total);

    /// <summary>Drones down and to down; false on a level without drones (their counter is hidden) or off screen.</summary>
    public static bool Drones(ScreenView view, out int killed, out int total) => Pair(view, DronesKilled, DronesToKill, out killed, out total);

    private static bool Pair(ScreenView view, string killedName, string totalName, out int killed, out int total)
    {
        killed = total = 0;
        return view.TryControl(killedName, out var k) && view.TryControl(totalName, out var t) && Number(k.Text, out killed) && Number(t.Text, out total);
    }

    private static bool Number(string text, out int value)
    {
        value = 0;
        if (text.Length == 0) return false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c < '0' || c > '9') return false;
            value = value * 10 + (c - '0');
        }
        return true;
    }
}
