using Triform.Game.content.kit;
using Triform.Game.content.rigs;
using Triform.Game.level_play;
using Triform.Platform.Animation;
using Triform.Platform.Input;

namespace Triform.Game.content.hud;

/// <summary>
/// Binds the change buttons of the forms' overlays to the switcher, keys 1 and 2 for the upper and the lower of
/// each form's pair, and gives the robot-to-flyer and bike-to-robot buttons the pulse they start once the drone
/// wave is out (the two changes that take the fight to the drones).
/// </summary>
public static class ChangeButtons
{
    public static void Bind(FormRigSet rigs, swich_player switcher)
    {
        Pair(rigs.Flyer.ToRobot, nameof(swich_player.dron_shooter), rigs.Flyer.ToBike, nameof(swich_player.dron_to_rcc), switcher);
        Pair(rigs.Bike.ToFlyer, nameof(swich_player.rcc_to_dron), rigs.Bike.ToRobot, nameof(swich_player.rcc_to_shooter), switcher);
        Pair(rigs.Robot.ToBike, nameof(swich_player.shooter_to_rcc), rigs.Robot.ToFlyer, nameof(swich_player.shooter_dron), switcher);
        switcher.shooter_dron_btn = Pulse(rigs.Robot.ToFlyer);
        switcher.bike_to_shoter_btn = Pulse(rigs.Bike.ToRobot);
    }

    private static void Pair(ButtonNode first, string firstChange, ButtonNode second, string secondChange, swich_player switcher)
    {
        first.Key(InputNames.ChangeFirst).OnClick(switcher, firstChange);
        second.Key(InputNames.ChangeSecond).OnClick(switcher, secondChange);
    }

    private static AnimationController Pulse(ButtonNode button)
    {
        var animator = button.Object.AddComponent<AnimationController>();
        animator.Use(TransformAnimation.Button(button.Control.Color));
        // Still until the drone phase: the switcher switches it on then.
        animator.Enabled = false;
        return animator;
    }
}
