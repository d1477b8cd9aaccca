using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.mission;
using Triform.Game.game_state;
using Triform.Game.mission_mode;
using Triform.Game.opponents;
using Triform.Platform.Core;

namespace Triform.Game.Tests.mission_mode;

/// <summary>
/// Base of the mission tests: the real mission menu and mission scene, with the verbs a mission player needs.
/// The player's weapon does its own aiming and firing; a kill here is the opponent's health run out, as a hit
/// would leave it.
/// </summary>
public abstract class MissionPlayTest : PlayTest
{
    protected GamePlayManager GM => GamePlayManager.GM ?? throw new InvalidOperationException("no mission controller");

    protected void OpenMenu()
    {
        Open(GameScenes.MissionMenu);
        Step();
    }

    /// <summary>Opens the mission scene on a level as the menu's level button leaves the store.</summary>
    protected void OpenMission(int level)
    {
        Store.SetInt(PreferenceKeys.Level, level);
        Open(GameScenes.MissionLevel);
        Step();
    }

    protected void Play()
    {
        Press(MissionHud.PlayButton);
        Step();
    }

    protected SceneObject Robot => GM.shoot_player[1]!;

    protected SceneObject Car => GM.car_player[1]!;

    protected SceneObject Drone => GM.drown_player[1]!;

    /// <summary>The robot stands at full size, as the player sees it.</summary>
    protected bool RobotShown => Robot.ActiveInScene && Robot.Transform.LossyScale == Vector3.One;

    protected bool CarShown => Car.ActiveInScene;

    protected bool DroneShown => Drone.ActiveInScene;

    /// <summary>Which form the player sees: "robot", "car", "drone", or "none" while a change plays.</summary>
    protected string FormShown()
    {
        int shown = (RobotShown ? 1 : 0) + (CarShown ? 1 : 0) + (DroneShown ? 1 : 0);
        if (shown > 1) return "several";
        return RobotShown ? "robot" : CarShown ? "car" : DroneShown ? "drone" : "none";
    }

    /// <summary>Presses a change button and waits until the new form is in (the transformation played through).</summary>
    protected void Change(string button, string expected)
    {
        Press(button);
        WaitUntil(() => FormShown() == expected, $"the {expected} after {button}", 5f);
    }

    /// <summary>The opponents in play (active in the scene).</summary>
    protected AI_Contoller[] Opponents() => Engine.Objects.FindAll<AI_Contoller>();

    /// <summary>Every opponent in play loses its health; they fall on the next frame.</summary>
    protected int KillOpponents(Func<AI_Contoller, bool>? which = null)
    {
        int n = 0;
        foreach (var o in Opponents())
        {
            if (which != null && !which(o)) continue;
            o.Health = 0f;
            n++;
        }
        Step(2);
        return n;
    }

    /// <summary>
    /// Plays the level out: every opponent in play falls; after the portal message the player changes to the drone
    /// and flies through the portal, and the drones behind it fall too.
    /// </summary>
    protected void WinLevel()
    {
        for (int round = 0; round < 4 && !GM.isLevelComplete; round++)
        {
            KillOpponents();
            if (!GM.isNotified || GM.isLevelComplete) continue;
            if (FormShown() == "car") Change(MissionControls.CarToHumanoid, "robot");
            if (FormShown() == "robot") Change(MissionControls.HumanoidToDrone, "drone");
            var portal = GM.EV[GM.Level_Number].Portal;
            if (Component.Present(portal))
            {
                Drone.Transform.Position = portal!.Transform.Position + new Vector3(0f, PortalModel.RingHeight, 0f);
                Step(3);
            }
        }
    }

    protected static bool IsDrone(AI_Contoller o) => o.AssignEnemy is AssigningEnemy.dron or AssigningEnemy.wesper;

    protected GunFire Gun(SceneObject body) => body.GetComponent<GunFire>()!;
}
