/*
 * Covers the mission's bookkeeping in two places: the EnemiValues records a spawned controller
 * carries, and the static counters of GameManager. The first test spawns a template and changes a
 * record of the copy to see whether the two share it; the second fills the counters and resets
 * them.
 */
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;

namespace Triform.Game.Tests.game_state;

public class MissionRecordsTests : GameTest
{
    /// <summary>Holds level records the way the mission controller does.</summary>
    public sealed class RecordHolder : Component
    {
        /// <summary>
        /// Spawn has to copy this list together with the records in it; copying only the list would
        /// leave both holders pointing at the same records.
        /// </summary>
        public List<EnemiValues> EV = new();
    }

    [Fact]
    public void ASpawnedCopyOwnsItsLevelRecordsButKeepsTheirValues()
    {
        var host = new HeadlessHost();
        var portal = host.Engine.Create("portal");
        var template = host.Engine.CreateTemplate("controller");
        var original = template.AddComponent<RecordHolder>();
        original.EV.Add(new EnemiValues { RobotToKill = 3, DronToKill = 2, HealthKitToPic = 1, TotalEnemyTokill = 5, Portal = portal });

        var copy = host.Engine.Spawn(template).GetComponent<RecordHolder>()!;
        // Writing through the copy shows sharing: the template must still read 3 afterwards.
        copy.EV[0].RobotToKill = 9;

        Assert.NotSame(original.EV[0], copy.EV[0]);
        Assert.Equal(3, original.EV[0].RobotToKill);
        Assert.Equal((2, 1, 5), (copy.EV[0].DronToKill, copy.EV[0].HealthKitToPic, copy.EV[0].TotalEnemyTokill));
        Assert.Same(portal, copy.EV[0].Portal); // outside the copied tree, so still the scene's portal
    }

    [Fact]
    public void ResetAllGMValuesZeroesEveryMissionCounter()
    {
        // Each counter gets a value other than 0, so one that the reset leaves out shows up in the
        // comparison.
        GameManager.Total_Level_Enemy = 10;
        GameManager.EnemyDied = 4;
        GameManager.HealthKitToPic = 3;
        GameManager.healthKitPicked = 1;
        GameManager.RobotToKill = 6;
        GameManager.RobotKilled = 2;
        GameManager.DroneTokill = 4;
        GameManager.DroneKilled = 1;

        GameManager.ResetAllGMValues();

        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 0 }, new[]
        {
            GameManager.Total_Level_Enemy, GameManager.EnemyDied, GameManager.HealthKitToPic, GameManager.healthKitPicked,
            GameManager.RobotToKill, GameManager.RobotKilled, GameManager.DroneTokill, GameManager.DroneKilled,
        });
    }
}
