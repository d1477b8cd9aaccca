using System.Numerics;
using Triform.Game.front_end;
using Triform.Game.game_state;

namespace Triform.Game.mission_mode;

/// <summary>The operations the mission scene's panel buttons are bound to.</summary>
public partial class GamePlayManager
{
    /// <summary>The time scale of a paused mission: not 0, so that whatever waits on the frame still creeps on.</summary>
    public const float PausedTimeScale = 0.000001f;

    public void start_game()
    {
        OnLevelWasLoaded(Level_Number);
        SetActive(ui_camera, false);
        // The opponents only look for the player once play has begun anywhere; a player who comes straight to
        // the missions has never pressed the main mode's play.
        GameController.is_start_game = true;
        is_playing = true;
    }

    /// <summary>Back to the menu the player came from: the mission menu.</summary>
    public void Home()
    {
        Time.TimeScale = 1f;
        Engine.Scenes.Load(GameScenes.MissionMenu);
        ClickSound();
        GameManager_1.is_player_sound = true;
    }

    public void Restart()
    {
        Time.TimeScale = 1f;
        Engine.Scenes.Load(Engine.Scenes.ActiveIndex);
        ClickSound();
        GameManager_1.is_player_sound = true;
    }

    public void _Pause()
    {
        if (RobotInUse()) ScaleRobot(Vector3.Zero);
        SetActive(ui_camera, true);
        Time.TimeScale = PausedTimeScale;
        ClickSound();
        GameManager_1.is_player_sound = false;
    }

    public void _Resume()
    {
        if (RobotInUse()) ScaleRobot(Vector3.One);
        Time.TimeScale = 1f;
        ClickSound();
        SetActive(ui_camera, false);
        GameManager_1.is_player_sound = true;
    }

    /// <summary>Toggles the car-to-robot button's pulse.</summary>
    public void test()
    {
        if (!Present(car_to_humained_btn)) return;
        if (is_rebort_Car_active)
        {
            is_rebort_Car_active = false;
            car_to_humained_btn!.SetTrigger(MissionNames.Stop);
        }
        else
        {
            is_rebort_Car_active = true;
            car_to_humained_btn!.SetTrigger(MissionNames.Play);
        }
        car_to_humained_btn.Enabled = true;
    }

    private static void ClickSound()
    {
        if (Present(SoundManager.SM)) SoundManager.SM!.PlayClickSound();
    }
}
