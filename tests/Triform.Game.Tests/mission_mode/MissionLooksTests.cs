using Triform.Game.content.mission;
using Triform.Game.content.models;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Game.mission_mode;
using Triform.Game.opponents;
using Triform.Platform.Rendering;

namespace Triform.Game.Tests.mission_mode;

/// <summary>
/// What a player tells apart in the mission scene wears the look of what it is: every level's robots, mice,
/// monkeys and drones (those behind the portals too), the portals, the health kits, and the player's three forms
/// their own, the car as a car.
/// </summary>
public class MissionLooksTests : MissionPlayTest
{
    [Fact]
    public void EveryOpponentPortalKitAndFormOfTheMissionSceneWearsItsLook()
    {
        OpenMission(9);
        var wrong = new List<string>();
        int opponents = 0, portals = 0, kits = 0;
        Engine.Objects.Walk(o =>
        {
            var look = o.GetComponent<ModelLook>()?.Kind;
            if (o.GetComponent<AI_Contoller>() is { } ai)
            {
                opponents++;
                string expected = ai.AssignEnemy switch
                {
                    AssigningEnemy.dron => ModelKinds.Drone,
                    AssigningEnemy.wesper => ModelKinds.Wasp,
                    AssigningEnemy.mouse => ModelKinds.Mouse,
                    AssigningEnemy.rebort => ModelKinds.Robot,
                    _ => ModelKinds.Monkey,
                };
                if (look != expected) wrong.Add($"{o.Name}: '{look}' for {expected}");
            }
            if (o.GetComponent<Dron_Portal>() != null)
            {
                portals++;
                if (look != ModelKinds.Portal) wrong.Add($"{o.Name}: '{look}' for the portal");
            }
            if (o.GetComponent<Item_Pickup>() != null)
            {
                kits++;
                if (look != ModelKinds.Medikit) wrong.Add($"{o.Name}: '{look}' for a health kit");
            }
        });
        // Every level's opponents and portal are in the scene, hidden but for the chosen level's.
        int planned = 0, portalLevels = 0;
        foreach (var level in MissionLevelTable.All)
        {
            planned += level.TotalToKill;
            if (level.HasPortal) portalLevels++;
        }
        Assert.Equal(planned, opponents);
        Assert.Equal(portalLevels, portals);
        Assert.Equal(GM.EV[9].HealthKitToPic, kits);
        Assert.Empty(wrong);
        Assert.Equal(ModelKinds.OwnRobot, Robot.GetComponent<ModelLook>()?.Kind);
        Assert.Equal(ModelKinds.OwnCar, Car.GetComponent<ModelLook>()?.Kind);
        Assert.Equal(ModelKinds.OwnFlyer, Drone.GetComponent<ModelLook>()?.Kind);
    }
}
