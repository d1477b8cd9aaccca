using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Platform.Core;

namespace Triform.Game.Tests.level_play;

/// <summary>
/// Does for the HUD fixture what the level's starter does in the level scene: at scene start every form hidden,
/// the start panel up with the standby view and the clock running; on play the starting form at its start
/// point with its rig and controls, the HUD shown, the level's sounds on.
/// </summary>
public sealed class StandInStarter : Component
{
    public List<SceneObject?> players = new();
    public List<SceneObject?> child_player = new();
    public camera_controllers? cameras;
    public canvas_controller? canvases;
    public swich_player? switcher;
    public ingamegui? hud;
    public SceneObject? start_panel;
    public SceneObject? ingame_panel;
    public SceneObject? slide_panel;
    public PlayerForm start_form = PlayerForm.Robot;
    public Vector3 start_at;

    protected override void OnStarted()
    {
        hud!.enable_objective_things();
        ingame_panel!.SetActive(false);
        start_panel!.SetActive(true);
        Time.TimeScale = 1f;
        foreach (var p in players) p?.SetActive(false);
    }

    public void start_game()
    {
        if (GameManager_1.level_no <= 1 && Engine.Store.GetInt(PreferenceKeys.tut) == 0)
        {
            slide_panel!.SetActive(true);
            Engine.Store.SetInt(PreferenceKeys.tut, 1);
        }
        int n = (int)start_form;
        // The robot's moving body is placed, the other forms' roots.
        var placed = start_form == PlayerForm.Robot ? child_player[n]! : players[n]!;
        placed.Transform.Position = start_at;
        players[n]!.SetActive(true);
        canvases!.enable_canvas(n);
        cameras!.enabale_camera(n);
        GameController.currant_active_player = n;
        switcher!.currun_player_no = n;
        ingame_panel!.SetActive(true);
        start_panel!.SetActive(false);
        Time.TimeScale = 1f;
        GameController.is_start_game = true;
        hud!.disable_objective_things();
        GameManager_1.is_player_sound = true;
    }
}
