using Triform.Game.autoplay;
using Triform.Game.combat;
using Triform.Game.content;
using Triform.Game.game_state;
using Triform.Game.mission_mode;
using Triform.Platform.Core;
using Triform.Platform.Hosting;

namespace Triform.Game.Tests.autoplay;

/// <summary>The bot on a mission level from the mission scene's own screen: its forms, its portal, its health bars.</summary>
public class MissionBotTests : GameTest
{
    [Fact]
    public void TheBotWinsADroneStartPortalLevelAndItsLineCarriesTheDronesHealth()
    {
        GameStatics.ResetToAppStart();
        var host = new HeadlessHost(new EngineOptions { Scenes = SceneCatalog.Create(), Seed = 12345, CatchComponentFaults = false }, BotRun.FrameTime);
        // Level 3 starts in the drone: the robots are fought on foot, the drones from the drone behind the portal.
        host.Engine.Store.SetInt(PreferenceKeys.Level, 3);
        host.Load(GameScenes.MissionLevel);
        var bot = new AutoPlayer(host.Engine, PlayTarget.MissionLevel(3));
        GunFire? hurt = null;
        while (bot.BeforeFrame())
        {
            host.Step();
            var gm = GamePlayManager.GM!;
            // The drone comes back from the robots' fight with a known wound, so its bar is plainly not the full one.
            if (hurt == null && gm.isNotified && Component.Present(gm.current_obj) && gm.current_obj == gm.drown_player[1])
            {
                hurt = gm.current_obj!.GetComponent<GunFire>()!;
                hurt.health = 57f;
            }
        }
        var outcome = bot.Watch.Outcome!.Value;
        Assert.True(outcome.Result == PlayResult.Won, outcome.Line);
        Assert.NotNull(hurt);
        Assert.False(Component.Present(GamePlayManager.GM!.EV[3].Portal), "the portal is still standing: the drones were not reached through it");
        // The level ends on a drone kill, so the drone's bar is the last one the screen showed.
        Assert.Equal((int)MathF.Round(hurt!.health, MidpointRounding.AwayFromZero), outcome.Health);
        Assert.InRange(outcome.Health, 1, 57);
    }
}
