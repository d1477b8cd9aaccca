namespace Triform.Game.autoplay;

/// <summary>The words the screen's models go by, as the player learns to tell them apart.</summary>
public static class SeenKinds
{
    public const string Mouse = "mouse";
    public const string Robot = "robot";
    public const string Monkey = "monkey";
    public const string Drone = "drone";
    public const string Wasp = "wasp";
    public const string Medikit = "medikit";
    public const string Building = "building";
    public const string Obstacle = "obstacle";
    public const string ParkedCar = "parked car";
    public const string OwnRobot = "own robot";
    public const string OwnBike = "own bike";
    public const string OwnFlyer = "own flyer";

    public static bool IsOpponent(string kind) =>
        kind == Mouse || kind == Robot || kind == Monkey || kind == Drone || kind == Wasp;

    public static bool IsOwn(string kind) => kind == OwnRobot || kind == OwnBike || kind == OwnFlyer;

    /// <summary>What stands still and stops a walker: it goes on the plan once seen.</summary>
    public static bool IsFixed(string kind) => kind == Building || kind == Obstacle || kind == ParkedCar;
}
