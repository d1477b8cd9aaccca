using Triform.Platform.Core;

namespace Triform.Game.game_state;

/// <summary>
/// The targets of one mission level, filled in the scene. By value, so that a spawned copy of the mission
/// controller gets records of its own instead of sharing the template's.
/// </summary>
[ByValue]
public class EnemiValues
{
    public int RobotToKill;

    /// <summary>0 means the level has no drone phase.</summary>
    public int DronToKill;

    public int HealthKitToPic;
    public int TotalEnemyTokill;

    /// <summary>The level's portal; kept with the record, read by no component.</summary>
    public SceneObject? Portal;
}
