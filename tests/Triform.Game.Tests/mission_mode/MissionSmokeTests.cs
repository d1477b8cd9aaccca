/*
 * Opens the menu and then level 2 in one run, checking that play settles on the robot form.
 */
using Triform.Game.game_state;

namespace Triform.Game.Tests.mission_mode;

public class MissionSmokeTests : MissionPlayTest
{
    [Fact]
    public void BothScenesOpen()
    {
        OpenMenu();
        Assert.Equal("50000", TextOf(Triform.Game.content.mission.MissionMenuScene.TotalEarning));
        OpenMission(2);
        Play();
        Step(30);
        Assert.Equal("robot", FormShown());
    }
}
