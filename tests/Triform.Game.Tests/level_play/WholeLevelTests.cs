/*
 * Drives one run of level 1 on the host, store and data folder that WholeLevelTest sets up. The
 * robot changes to the bike and back, takes a hit, then fights the opponents one by one, nearest
 * first, with one missile and one medikit on the way. The results screen is then compared with the
 * store, and the store is closed and opened again to see that coins and unlock were written to
 * disk. The analytics file is read last.
 */
using Triform.Game.content.hud;
using Triform.Game.content.levels;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Logging;
using Triform.Platform.Storage;

namespace Triform.Game.Tests.level_play;

/// <summary>Level 1 played from the start panel to the results through the controls alone.</summary>
public class WholeLevelTests : WholeLevelTest
{
    [Fact]
    public void TheFirstLevelIsWonThroughTheControlsAndPaysAndUnlocksForGood()
    {
        OpenLevel(1);
        int coinsBefore = Store.GetInt(PreferenceKeys.coins);
        Assert.True(Host.IsShown(HudNames.StartPanel));
        Host.Press(HudNames.Play);
        Host.Step();
        Host.Press(HudNames.SlideClose);

        // Off to the bike and back on foot, three seconds each.
        Host.Press(RigNames.RobotToBike);
        Host.StepUntil(() => Host.IsShown(RigNames.BikeControls), 4f, "the bike's controls after the change");
        Host.Press(RigNames.BikeToRobot);
        Host.StepUntil(() => Host.IsShown(RigNames.RobotControls), 4f, "the robot's controls after the change back");

        // Up to the first mouse without firing until it has landed a shot, so the medikit later has work to do.
        var first = Standing(Robot.Transform.Position)[0];
        // The condition runs as the frames pass, so the steering inside it is what moves the
        // robot. Health must drop below full here, or the medikit check further down would prove
        // nothing.
        Host.StepUntil(() => { SteerRobot(first.Transform.Position, FightRange); return RobotGun.health < Item_Pickup.FullHealth; },
            30f, "the robot hit by the first mouse");

        // The trigger held on its key, so the one pointer stays free for the missile and the change buttons.
        Host.Hold(InputNames.Fire);
        bool missileFired = false;
        bool healed = false;
        var kits = Engine.Objects.FindAll<Item_Pickup>();
        while (Standing(Robot.Transform.Position).Count > 0)
        {
            var target = Standing(Robot.Transform.Position)[0];
            var ai = target.GetComponent<AI_Contoller>()!;
            // && binds before ||. Until the missile is fired this ends once the robot is in range
            // or the target is dead. Afterwards the left side is never true, but SteerRobot stands
            // first and so still runs, and the wait ends only with the target's death.
            Host.StepUntil(() => SteerRobot(target.Transform.Position, FightRange) && !missileFired || ai.isDiead, 60f, $"the robot up to {target.Name}");
            if (!missileFired)
            {
                Host.Press(RigNames.RobotMissile);
                missileFired = true;
            }
            Host.StepUntil(() => { SteerRobot(target.Transform.Position, FightRange); return ai.isDiead; }, 30f, $"{target.Name} down, the robot at {RobotGun.health} health");

            // Hurt from the first fight: a medikit puts the robot back to full health.
            if (!healed && Standing(Robot.Transform.Position).Count > 0)
            {
                // Skipped once the last opponent is down, because the level then moves on to its
                // results. The walk therefore needs a second opponent still standing.
                Assert.True(RobotGun.health < Item_Pickup.FullHealth, $"the robot was never hit: {RobotGun.health}");
                var kit = Nearest(kits);
                WalkRobotTo(kit.Transform.Position, 0.5f);
                Host.StepUntil(() => !Component.Present(kit), 2f, "the medikit taken");
                Assert.Equal(Item_Pickup.FullHealth, RobotGun.health);
                healed = true;
            }
        }
        Host.Release(InputNames.Fire);

        // The message is put together before the wait begins, so its counters show the state just
        // after the last fight, not at the timeout.
        Host.StepUntil(() => Host.IsShown(HudNames.SuccessPanel), 10f, $"the results: {GameController.total_killed_enemies}/{GameController.total_enemies} killed, {GameController.killed_mouse} mice, complete {GameController.is_game_complete}, fail {GameController.is_game_fail}");
        Assert.True(healed);
        Assert.Equal("3", Host.FindLabel(HudNames.Earned("Mouse")).PlainText);
        Assert.Equal("0", Host.FindLabel(HudNames.Earned("Rebort")).PlainText);
        // The payout is the level number times its factor, here 1 times the factor from the table.
        int reward = 1 * LevelTable.Get(1)!.RewardFactor;
        Assert.Equal(reward.ToString(), Host.FindLabel(HudNames.Reward).PlainText);
        Assert.Equal(coinsBefore + reward, Store.GetInt(PreferenceKeys.coins));
        Assert.Equal(2, Store.GetInt(PreferenceKeys.unlock_level));

        (Store as IDisposable)?.Dispose();
        // The first store is disposed before this, so these values come from the folder and not
        // from memory. The base class disposes Store once more at the end, so a second Dispose
        // must do no harm.
        var reopened = PreferenceStores.Open(DataFolder, new Log());
        Assert.Equal(coinsBefore + reward, reopened.GetInt(PreferenceKeys.coins));
        Assert.Equal(2, reopened.GetInt(PreferenceKeys.unlock_level));
        (reopened as IDisposable)?.Dispose();

        var lines = AnalyticsLines();
        Assert.Contains(lines, l => l.Contains("\"event\":\"Level_Start\",\"values\":{\"GamePlay\":1}"));
        Assert.Single(lines, l => l.Contains("\"event\":\"Level_Complete\",\"values\":{\"GamePlay\":1}"));
        Assert.DoesNotContain(lines, l => l.Contains("Level_Failed"));
    }

    private SceneObject Nearest(Item_Pickup[] kits)
    {
        SceneObject? best = null;
        foreach (var k in kits)
        {
            // The array was filled before the fights, so kits that have since gone are passed
            // over.
            if (!Component.Present(k.Object)) continue;
            // Squared lengths order the kits just as distances would, and on a tie the earlier one
            // stays.
            if (best == null || (k.Object.Transform.Position - Robot.Transform.Position).LengthSquared() < (best.Transform.Position - Robot.Transform.Position).LengthSquared()) best = k.Object;
        }
        return best ?? throw new InvalidOperationException("no medikit left in the level");
    }
}
