/*
 * Holds the constants the mission bot reads the screen by against those of the mission HUD, the
 * mission controls, the model kinds and the rigs, so neither side can change alone unnoticed.
 */
using Triform.Game.autoplay;
using Triform.Game.content.mission;
using Triform.Game.content.models;

namespace Triform.Game.Tests.autoplay;

/// <summary>The mission brain's words for the screen held to the mission scene's own, so a rename breaks here.</summary>
public class MissionBotVocabularyTests
{
    [Fact]
    public void EveryMissionControlAndLookTheBotReadsIsWhatTheMissionSceneNames()
    {
        // The two lists are compared position by position, so a new name has to go into both at
        // the same place; a swap on one side fails even though the same names are present.
        Assert.Equal(
            [MissionHud.PlayButton, MissionControls.HumanoidToCar, MissionControls.HumanoidToDrone, MissionControls.CarToHumanoid,
                MissionControls.DroneToCar, MissionControls.DroneToHumanoid, MissionControls.DroneFire, MissionHud.RobotsKilled,
                MissionHud.RobotsToKill, MissionHud.DronesKilled, MissionHud.DronesToKill, ModelKinds.Portal, ModelKinds.OwnCar],
            [MissionScreen.Play, MissionScreen.RobotToCar, MissionScreen.RobotToDrone, MissionScreen.CarToRobot,
                MissionScreen.DroneToCar, MissionScreen.DroneToRobot, MissionScreen.DroneFire, MissionScreen.RobotsKilled,
                MissionScreen.RobotsToKill, MissionScreen.DronesKilled, MissionScreen.DronesToKill, MissionScreen.PortalKind, MissionScreen.OwnCarKind]);
        Assert.Equal(Triform.Game.content.rigs.RigNames.RobotFire, MissionScreen.RobotFire);
    }
}
