/*
 * Puts the level's real HUD, cameras and form switcher over a small yard, so its screens can be
 * looked at without playing a level. Build runs first and leaves the HUD in play with the robot as
 * the current form; Show then works on the set kept in the static Hud property, mostly by calling
 * the handlers the game itself uses. The level number, opponent counts and end-of-game flags are
 * process-wide statics, so a stage also changes what later code in the process sees.
 */
using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Game.content.hud;
using Triform.Game.content.models;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Tests.Support;

/// <summary>
/// The level's HUD over a small yard with the robot in it, opened on play; <see cref="Show"/> moves it on to
/// a change of form, pause, the fail screen, the results or back to the start panel, as the level's buttons and
/// decisions do.
/// </summary>
public static class HudStage
{
    public const string Name = "hud";

    public enum Screen
    {
        Playing,
        Paused,
        Failed,
        Won,
        Changing,
        Start,
    }

    /// <summary>The HUD of the stage built last.</summary>
    public static LevelHudSet? Hud { get; private set; }

    public static void Build(Engine engine)
    {
        engine.Render.Environment.Reset();
        var sun = engine.Create("Sun");
        sun.Transform.Rotation = Angles.FromEuler(50f, 30f, 0f);
        sun.AddComponent<Light>().Kind = LightKind.Directional;
        var ground = engine.Create("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        Parts.Dress(ground, PrimitiveShape.Box, new Material("yard", new Rgba(0.45f, 0.5f, 0.4f)), ground.Transform.Position, new Vector3(200f, 1f, 200f));
        for (int i = 0; i < 6; i++)
        {
            var crate = engine.Create("Crate" + i);
            // Half of the 1.2 m crate is 0.6, so it rests on the ground's top at height 0. Crate 3
            // lands at x = 1.5, z = 11; even ones stand at z = 9.
            Parts.Dress(crate, PrimitiveShape.Box, new Material("crate", new Rgba(0.6f, 0.45f, 0.25f)),
                new Vector3(-6f + i * 2.5f, 0.6f, 9f + (i % 2) * 2f), new Vector3(1.2f));
        }

        var flyer = PlayableForms.FlyableDrone<DroneMovement, DronePropelers>(engine, FlyerDesign.Parrot, "Flyer");
        var bike = PlayableForms.DrivableBike(engine, BikeDesign.Racer);
        var robot = PlayableForms.WalkableRobot(engine, RobotSkin.Frost);
        var rigs = FormRigs.Build(engine, flyer, bike, robot);
        // Slot 0 is left empty, which puts the flyer at 1, the bike at 2 and the robot at 3.
        var players = new List<SceneObject?> { null, flyer.Object, bike.Object, robot.Object };
        flyer.Object.SetActive(false);
        bike.Object.SetActive(false);
        var hud = LevelHud.Build(engine, rigs, players, players, level: 3);
        Hud = hud;

        // Level and counts are in place before set_start_value runs. They describe a level under
        // way: both of the mouse kind are down, and one of the two rebort.
        GameManager_1.level_no = 3;
        GameController.total_mouse = 2;
        GameController.total_reboat = 2;
        GameController.total_monkey = 1;
        GameController.total_drons = 2;
        GameController.killed_mouse = 2;
        GameController.killed_rebort = 1;
        hud.Hud.set_start_value();
        hud.HealthBar.FillAmount = 0.7f;
        // Goes from the start panel to play by hand, as no button is pressed here.
        hud.StartPanel.SetActive(false);
        hud.IngamePanel.SetActive(true);
        hud.Hud.disable_objective_things();
        // Canvas, camera, switcher number and map target must all name the same form; changing one
        // alone would show one form's controls with another's view.
        rigs.Canvases.enable_canvas((int)PlayerForm.Robot);
        rigs.Cameras.enabale_camera((int)PlayerForm.Robot);
        hud.Switcher.currun_player_no = (int)PlayerForm.Robot;
        hud.Map.Tracked = robot.Object;
    }

    /// <summary>
    /// Moves the HUD built last to the given screen; without an earlier Build there is none, and
    /// the call throws. Playing has no case of its own, so it only closes the fail and pause
    /// panels.
    /// </summary>
    public static void Show(Screen screen)
    {
        var hud = Hud!;
        hud.FailPanel.SetActive(false);
        hud.PausePanel.SetActive(false);
        switch (screen)
        {
            case Screen.Paused:
                hud.Hud.paused_btn_pressed();
                break;
            case Screen.Failed:
                // The outcome flag is set before the score is worked out, and likewise before the
                // win handler below.
                GameController.is_game_fail = true;
                hud.Hud.calculate_score();
                break;
            case Screen.Won:
                GameController.is_game_complete = true;
                hud.Hud.win_aftersometime();
                break;
            case Screen.Changing:
                hud.Switcher.shooter_to_rcc();
                break;
            case Screen.Start:
                // The results panel is closed only here, so this is the way back from a won level
                // to the start panel.
                hud.SuccessPanel.SetActive(false);
                hud.IngamePanel.SetActive(false);
                hud.Hud.enable_objective_things();
                hud.StartPanel.SetActive(true);
                break;
        }
    }
}
