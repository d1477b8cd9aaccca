using Triform.Game.autoplay;
using Triform.Game.combat;
using Triform.Game.mission_mode;
using Triform.Platform.Core;

namespace Triform.Game.Tests.autoplay;

/// <summary>The bot on a mission level from the mission scene's own screen: its forms, its portal, its health bars.</summary>
public class MissionBotTests : GameTest
{
    [Fact]
    public void TheBotWinsADroneStartPortalLevelAndItsLineCarriesTheDronesHealth()
    {
        // Level 3 starts in the drone: the robots are fought on foot, the drones from the drone behind the portal.
        var outcome = BotRun.Play(PlayTarget.MissionLevel(3));
        Assert.True(outcome.Result == PlayResult.Won, outcome.Line);
        var gm = GamePlayManager.GM!;
        Assert.False(Component.Present(gm.EV[3].Portal), "the portal is still standing: the drones were not reached through it");
        var drone = gm.drown_player[1]!.GetComponent<GunFire>()!;
        // The level ends on a drone kill, so the drone's bar is the last one the screen showed.
        Assert.Equal((int)MathF.Round(drone.health, MidpointRounding.AwayFromZero), outcome.Health);
        Assert.InRange(outcome.Health, 1, 99);
    }
}
