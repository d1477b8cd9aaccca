using System.Numerics;
using Triform.Game.level_play;
using Triform.Platform.Animation;
using Triform.Platform.Rendering;

namespace Triform.Game.content.hud;

/// <summary>
/// The poses of a change. The effect's animator rests until a change sets its parameter, then plays that change:
/// the glowing core swells in the new form's colour inside a spinning ring, for as long as a change takes. The
/// change buttons' animator pulses a button between its own green and gold while the drone wave is out.
/// </summary>
public static class TransformAnimation
{
    public const string Rest = "Rest";
    public const string Pulse = "Pulse";
    public const string Core = "Core";
    public const string Ring = "Ring";

    public static readonly Rgba RobotGlow = new(0.55f, 0.75f, 1f);
    public static readonly Rgba BikeGlow = new(1f, 0.6f, 0.2f);
    public static readonly Rgba FlyerGlow = new(0.45f, 1f, 0.55f);

    private static readonly (string Parameter, Rgba Glow)[] Changes =
    [
        (swich_player.BikeRobot, RobotGlow),
        (swich_player.ParrotRobot, RobotGlow),
        (swich_player.RobotBike, BikeGlow),
        (swich_player.RobotParrot, FlyerGlow),
    ];

    public static AnimationGraph Effect()
    {
        var graph = AnimationGraph.Define("transformation")
            .Bool(swich_player.BikeRobot).Bool(swich_player.RobotBike)
            .Bool(swich_player.RobotParrot).Bool(swich_player.ParrotRobot)
            .Bool(swich_player.Robot_Parrot).Bool(swich_player.Robot_Bike)
            .State(Rest, Spin("rest", Rgba.White), loop: true)
            .Default(Rest);
        foreach (var (parameter, glow) in Changes)
        {
            graph.State(parameter, Spin(parameter, glow), loop: false)
                .Transition(Rest, parameter, t => t.WhenTrue(parameter))
                .Transition(parameter, Rest, t => t.WhenFalse(parameter));
        }
        return graph.Build();
    }

    public static AnimationGraph Button(Rgba own) => AnimationGraph.Define("change button")
        .State(Pulse, AnimationClip.Define("pulse")
            .Color("", (0f, own), (0.45f, HudLook.Gold), (0.9f, own))
            .Build(), loop: true)
        .Default(Pulse)
        .Build();

    // A full change: the core grows from a spark to the form's size while the ring turns twice round it.
    private static AnimationClip Spin(string name, Rgba glow)
    {
        float t = swich_player.ChangeSeconds;
        return AnimationClip.Define(name)
            .Scale(Core, (0f, new Vector3(0.3f)), (t * 0.8f, new Vector3(1.6f)), (t, new Vector3(1.1f)))
            .Color(Core, (0f, Rgba.White), (t, glow))
            .Rotation(Ring, (0f, Vector3.Zero), (t * 0.25f, new Vector3(0f, 170f, 0f)), (t * 0.5f, new Vector3(0f, 340f, 0f)),
                (t * 0.75f, new Vector3(0f, 150f, 0f)), (t, new Vector3(0f, 320f, 0f)))
            .Build();
    }
}
