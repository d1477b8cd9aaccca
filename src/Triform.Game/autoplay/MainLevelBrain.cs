using System.Numerics;
using Triform.Platform.Input;
using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>
/// Plays a main level: presses play, closes the tutorials, gets out of the bike or the flyer it may start in,
/// and fights on foot until the level is decided. When the drone wave comes the robot changes to the bike and
/// back: a body's weapon learns the opponents there are when it comes out, and the wave was not there before.
/// </summary>
public sealed class MainLevelBrain : IPlayBrain
{
    private readonly ArenaMemory memory = new();
    private readonly RobotFighter fighter;
    private Vector3 me;
    private float health = 1f;
    private WaveStep wave;

    private enum WaveStep
    {
        Ground,
        ToBike,
        BackToRobot,
        Done,
    }

    public MainLevelBrain() => fighter = new RobotFighter(memory);

    public ArenaMemory Memory => memory;

    public RobotFighter Fighter => fighter;

    public void Think(ScreenView view, VirtualPad pad)
    {
        if (ScreenButtons.TapIfShown(view, pad, ScreenNames.Play)) return;
        if (ScreenButtons.TapAny(view, pad, ScreenNames.Dismiss)) return;
        if (view.TryFill(ScreenNames.HealthBar, out float fill)) health = fill;
        if (FormReading.Body(view, out var foot)) me = foot;
        memory.Note(view, me);
        switch (FormReading.Of(view))
        {
            case OwnForm.Robot:
                if (wave == WaveStep.BackToRobot) wave = WaveStep.Done;
                if (wave == WaveStep.Ground && KillCounters.DronePhase(view)) wave = WaveStep.ToBike;
                if (wave == WaveStep.ToBike)
                {
                    Idle(pad);
                    ScreenButtons.TapIfShown(view, pad, ScreenNames.RobotToBike);
                    break;
                }
                fighter.Fight(view, pad, me, health);
                break;
            case OwnForm.Bike:
                if (wave == WaveStep.ToBike) wave = WaveStep.BackToRobot;
                Idle(pad);
                ScreenButtons.TapIfShown(view, pad, ScreenNames.BikeToRobot);
                break;
            case OwnForm.Flyer:
                Idle(pad);
                ScreenButtons.TapIfShown(view, pad, ScreenNames.FlyerToRobot);
                break;
            default:
                Idle(pad);
                break;
        }
    }

    private static void Idle(VirtualPad pad)
    {
        pad.Stick(Vector2.Zero);
        pad.Hold(InputNames.Fire, false);
        pad.Hold(InputNames.Run, false);
    }
}
