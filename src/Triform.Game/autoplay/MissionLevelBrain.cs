using System.Numerics;
using Triform.Platform.Input;
using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>
/// Plays a mission level: reads off the overview before play which part of the arena the level is fought in,
/// presses play, gets out of the car or the drone it may start in, and hunts the robots on foot there. When
/// the robots are down on a portal level it changes to the drone, fights the drones it sees, takes the portal
/// and downs the drones behind it.
/// </summary>
public sealed class MissionLevelBrain : IPlayBrain
{
    /// <summary>Half the side of the plan laid round the start: the whole arena from any start in it.</summary>
    private const float PlanReach = 160f;

    private readonly ArenaMemory memory = new();
    private readonly RobotFighter fighter;
    private readonly MissionSearch search = new();
    private readonly DroneFighter drones = new();
    private readonly Navigator explorer = new();
    private Vector3 me;
    private bool placed;
    private float health = 1f;

    /// <summary>
    /// Seconds left to wait after a change was pressed: the old form's controls stay up while the change plays,
    /// and pressing again would start it over.
    /// </summary>
    private float changing;

    private MissionForm changedFrom;

    /// <summary>Longer than any change takes; a press that did nothing in this time is made again.</summary>
    private const float ChangeWait = 4f;

    public MissionLevelBrain() => fighter = new RobotFighter(memory);

    public ArenaMemory Memory => memory;

    public MissionSearch Search => search;

    public DroneFighter Drones => drones;

    public void Think(ScreenView view, VirtualPad pad)
    {
        if (ScreenButtons.Shown(view, MissionScreen.Play))
        {
            ReadOverview(view);
            ScreenButtons.TapIfShown(view, pad, MissionScreen.Play);
            return;
        }
        if (MissionScreen.Health(view, out float fill)) health = fill;
        bool hasBody = Body(view, out var body);
        if (hasBody)
        {
            me = body;
            if (!placed)
            {
                placed = true;
                memory.Lay(new Vector2(me.X - PlanReach, me.Z - PlanReach), new Vector2(me.X + PlanReach, me.Z + PlanReach));
                if (!search.HasCentre) search.CentreOn(me);
            }
        }
        memory.Note(view, me);
        var form = MissionScreen.Form(view);
        if (changing > 0f)
        {
            changing -= view.FrameTime;
            if (form == changedFrom || form == MissionForm.None)
            {
                Idle(pad);
                return;
            }
            changing = 0f;
        }
        bool robotsLeft = !MissionScreen.Robots(view, out int robotsDown, out int robots) || robotsDown < robots;
        bool dronesLeft = MissionScreen.Drones(view, out int dronesDown, out int droneCount) && dronesDown < droneCount;
        if (robotsLeft) RobotPhase(view, pad, form);
        else if (dronesLeft) DronePhase(view, pad, form);
        else Idle(pad);
    }

    private void RobotPhase(ScreenView view, VirtualPad pad, MissionForm form)
    {
        switch (form)
        {
            case MissionForm.Robot:
                if (SeesOpponent(view) || (health < RobotFighter.HealBelow && memory.NearestKit(me, out _)))
                {
                    fighter.Fight(view, pad, me, health);
                    break;
                }
                pad.Hold(InputNames.Fire, false);
                var spot = search.Next(me, view.FrameTime, memory.Plan);
                RobotFighter.Walk(view, pad, explorer.Toward(memory.Plan, me, spot, 1f, view.FrameTime));
                pad.Hold(InputNames.Run, Flat.Distance(me, spot) > 12f);
                break;
            case MissionForm.Car:
                Idle(pad);
                Change(view, pad, form, MissionScreen.CarToRobot);
                break;
            case MissionForm.Drone:
                Idle(pad);
                Change(view, pad, form, MissionScreen.DroneToRobot);
                break;
            default:
                Idle(pad);
                break;
        }
    }

    private void DronePhase(ScreenView view, VirtualPad pad, MissionForm form)
    {
        switch (form)
        {
            case MissionForm.Robot:
                Idle(pad);
                Change(view, pad, form, MissionScreen.RobotToDrone);
                break;
            case MissionForm.Car:
                Idle(pad);
                Change(view, pad, form, MissionScreen.CarToRobot);
                break;
            case MissionForm.Drone:
                drones.Fight(view, pad, me, search.Centre, health, memory);
                break;
            default:
                Idle(pad);
                break;
        }
    }

    private void Change(ScreenView view, VirtualPad pad, MissionForm form, string button)
    {
        if (!ScreenButtons.TapIfShown(view, pad, button)) return;
        changing = ChangeWait;
        changedFrom = form;
    }

    /// <summary>
    /// The overview camera looks down at the middle of the level's part of the arena before play: where it meets
    /// the ground is where the search starts.
    /// </summary>
    private void ReadOverview(ScreenView view)
    {
        if (!view.HasCamera || view.CameraForward.Y > -0.05f) return;
        float t = -view.CameraPosition.Y / view.CameraForward.Y;
        search.CentreOn(view.CameraPosition + view.CameraForward * t);
    }

    private static bool SeesOpponent(ScreenView view)
    {
        var models = view.Models;
        for (int i = 0; i < models.Count; i++)
        {
            if (SeenKinds.IsOpponent(models[i].Kind)) return true;
        }
        return false;
    }

    private static bool Body(ScreenView view, out Vector3 foot)
    {
        var models = view.Models;
        for (int i = 0; i < models.Count; i++)
        {
            var kind = models[i].Kind;
            if (!SeenKinds.IsOwn(kind) && kind != MissionScreen.OwnCarKind) continue;
            foot = models[i].Foot;
            return true;
        }
        foot = default;
        return false;
    }

    private static void Idle(VirtualPad pad)
    {
        DronePilot.LetGo(pad);
        pad.Hold(InputNames.Fire, false);
    }
}
