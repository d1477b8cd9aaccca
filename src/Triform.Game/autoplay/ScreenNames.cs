namespace Triform.Game.autoplay;

/// <summary>The names of the controls and texts the bot looks for on screen.</summary>
public static class ScreenNames
{
    public const string Play = "PlayButton";
    public const string HealthBar = "HealthBar";
    public const string RobotFire = "RobotFire";
    public const string RobotMissile = "RobotMissile";
    public const string BikeToRobot = "BikeToRobot";
    public const string FlyerToRobot = "FlyerToRobot";
    public const string RobotToFlyer = "RobotToFlyer";
    public const string FlyerToBike = "FlyerToBike";
    public const string BikeStick = "BikeStick";
    public const string FlyerStick = "FlyerStick";

    public const string RobotToBike = "RobotToBike";

    /// <summary>The HUD's counters: "Killed" or "Total" and the kind; the totals read "/N".</summary>
    public const string Killed = "Killed";
    public const string Total = "Total";

    public static readonly string[] GroundKinds = ["Mouse", "Rebort", "Monkey"];

    public const string DroneKind = "Dron";

    /// <summary>The main level's results: its way on to the next level.</summary>
    public const string Won = "SuccessNext";

    /// <summary>The main level's fail screen: its restart.</summary>
    public const string Lost = "FailRestart";

    /// <summary>Dialogs that stand between the player and the game; each closes on this button.</summary>
    public static readonly string[] Dismiss = ["SlideClose", "FlyerTutorialClose"];
}
