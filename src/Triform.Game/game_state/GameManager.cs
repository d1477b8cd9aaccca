namespace Triform.Game.game_state;

/// <summary>The mission mode's counters; a holder of statics only, never placed in a scene.</summary>
public static class GameManager
{
    public static int Total_Level_Enemy;
    public static int EnemyDied;
    public static int HealthKitToPic;
    public static int healthKitPicked;
    public static int RobotToKill;
    public static int RobotKilled;
    public static int DroneTokill;
    public static int DroneKilled;

    /// <summary>All eight counters back to 0, as the mission controller does when it starts.</summary>
    public static void ResetAllGMValues()
    {
        Total_Level_Enemy = 0;
        EnemyDied = 0;
        HealthKitToPic = 0;
        healthKitPicked = 0;
        RobotToKill = 0;
        RobotKilled = 0;
        DroneTokill = 0;
        DroneKilled = 0;
    }
}
