using System.Collections;
using Triform.Game.game_state;
using Triform.Platform.Time;

namespace Triform.Game.mission_mode;

/// <summary>The objectives: the robots, then the portal and the drones; the timed complete and fail endings.</summary>
public partial class GamePlayManager
{
    /// <summary>Seconds between the last kill (or the player's destruction) and the results or fail panel.</summary>
    public const float EndingDelay = 2.0f;

    private WaitSeconds? endingWait;

    /// <summary>
    /// One opponent of the level destroyed, counted once by its kind: drones and wasps are the drones to kill,
    /// every other kind a robot. Then the counters redraw and the objectives are checked.
    /// </summary>
    public void Enemy_Destroyed(AssigningEnemy kind)
    {
        GameManager.EnemyDied++;
        if (kind is AssigningEnemy.dron or AssigningEnemy.wesper) GameManager.DroneKilled++;
        else GameManager.RobotKilled++;
        Update_EnmyKilledCOunter();
        CheckLevel_Progression();
    }

    public void CheckLevel_Progression()
    {
        if (GameManager.EnemyDied >= GameManager.Total_Level_Enemy && !isLevelComplete && !isLevelFail)
        {
            isLevelComplete = true;
            Level_Complete();
            off_players();
        }
        if (!isPortalLevel) return;
        if (GameManager.RobotKilled >= GameManager.RobotToKill && !isNotified && EV[Level_Number].DronToKill > 0)
        {
            if (Obj_text != null) Obj_text.Text = MissionNames.PortalMessage;
            isNotified = true;
            Retarget();
            if (is_shoot_player_active && IsActive(shoot_player, 0)) is_shoot_player = true;
            if (IsActive(car_player, 0)) is_rebort_Car_active = true;
            object_btn_pressed();
        }
    }

    public void object_btn_pressed()
    {
        var drones = Level_Number < dron_array.Count ? dron_array[Level_Number] : null;
        if (Present(drones)) drones!.SetActive(true);
        if (is_shoot_player && is_shoot_player_active && IsActive(shoot_player, 0))
        {
            is_shoot_player = false;
            if (Present(humain_to_dron_btn))
            {
                humain_to_dron_btn!.Enabled = true;
                humain_to_dron_btn.SetTrigger(MissionNames.Play);
            }
        }
        if (is_rebort_Car_active && Present(car_to_humained_btn))
        {
            car_to_humained_btn!.ResetTrigger(MissionNames.Stop);
            car_to_humained_btn.SetTrigger(MissionNames.Play);
        }
    }

    public void Update_EnmyKilledCOunter()
    {
        if (Enemy_Killed != null) Enemy_Killed.Text = Number(GameManager.RobotKilled);
        if (Enemy_Dronskilled != null) Enemy_Dronskilled.Text = Number(GameManager.DroneKilled);
    }

    /// <summary>Nothing once the level is lost, so a last kill in the step of the player's destruction shows one panel.</summary>
    public void Level_Complete()
    {
        if (isLevelFail) return;
        SetActive(ui_camera, true);
        // The forms go, and the robot's controls with them: nothing is left to steer.
        SetActive(cons, false);
        StartSequence(Compelet());
        GameManager_1.is_player_sound = false;
    }

    /// <summary>Nothing once the level is won or already lost.</summary>
    public void Level_Fail()
    {
        if (isLevelFail || isLevelComplete) return;
        isLevelFail = true;
        off_players();
        SetActive(cons, false);
        SetActive(ui_camera, true);
        StartSequence(fail());
        GameManager_1.is_player_sound = false;
    }

    private IEnumerator Compelet()
    {
        yield return endingWait ??= new WaitSeconds(EndingDelay);
        PreLoad();
        SetActive(hud, false);
        SetActive(LevelCompelte, true);
        int paid = LevelRewards.PayMissionLevel(Engine.Store, Log, Per_Level_Score, Level_Number);
        if (rewardText != null) rewardText.Text = "+" + Number(paid);
    }

    private IEnumerator fail()
    {
        yield return endingWait ??= new WaitSeconds(EndingDelay);
        PreLoad();
        SetActive(hud, false);
        SetActive(LevelFail, true);
    }
}
