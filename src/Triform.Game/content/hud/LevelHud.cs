using System.Numerics;
using Triform.Game.content.kit;
using Triform.Game.content.levels;
using Triform.Game.content.rigs;
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.hud;

/// <summary>
/// The screens of a main-mode level and the form switcher behind them. One canvas, tagged for the level logic to
/// find, holds in drawing order: the in-game strip, the fade, the start panel, the tutorial cards, pause, the fail
/// screen, the results and the loading panel, each over the ones before. The scene opens on the start panel with
/// every other panel hidden; the forms' change buttons come bound to the switcher.
/// </summary>
public static class LevelHud
{
    /// <param name="rigs">The forms' cameras and controls from <see cref="FormRigs.Build"/>.</param>
    /// <param name="players">Each form's root by form number (entry 0 empty), as the starter holds them.</param>
    /// <param name="child_player">Each form's moving body by form number (the robot's is a child of its root).</param>
    /// <param name="level">The level number the start panel names.</param>
    public static LevelHudSet Build(Engine engine, FormRigSet rigs, List<SceneObject?> players, List<SceneObject?> child_player, int level)
    {
        var canvas = UiKit.Canvas(engine, HudNames.Canvas, HudLook.SortOrder);
        canvas.Object.Tag = Tags.Ingamegui;
        var hud = canvas.Object.AddComponent<ingamegui>();
        hud.coins_given_per_level = new List<int>(LevelTable.CoinsGivenPerLevel());
        hud.camera = rigs.Cameras;
        hud.canvas = rigs.Canvases;

        var switcher = engine.Create(HudNames.Switcher).AddComponent<swich_player>();
        switcher.players = players;
        switcher.child_player = child_player;
        switcher.camera_script = rigs.Cameras.Object;
        switcher.canvas_script = rigs.Canvases.Object;
        hud.players = switcher;
        TransformEffect.Build(engine, switcher);
        ChangeButtons.Bind(rigs, switcher);

        var ingame = IngameStrip.Build(canvas, hud, out var health, out var map);
        switcher.mini_map = map;
        var fade = EndPanels.Fade(canvas, hud);
        var start = StartPanels.Start(canvas, level, out var play);
        var slide = StartPanels.Slide(canvas);
        var flyer = StartPanels.FlyerTutorial(canvas);
        switcher.tut_panel = flyer.Object;
        var pause = EndPanels.Pause(canvas, hud);
        var fail = EndPanels.Fail(canvas, hud);
        var success = ResultsPanel.Build(canvas, hud, out var coins);
        var loader = LoadingScreen.Build(canvas);
        hud.loading_panel = loader.Object;

        var standby = StandbyCamera(engine);
        // The standby view while play is not running; the map only while it runs.
        hud.objective_things = new List<SceneObject?> { standby, map.Object };
        return new LevelHudSet(hud, switcher, canvas.Object, start.Object, play, slide.Object, flyer.Object, ingame.Object,
            health, map, pause.Object, fail.Object, success.Object, fade.Object, loader.Object, loader, coins, standby, switcher.animation_parent!);
    }

    /// <summary>
    /// A camera over the arena for while no form's rig is on (start, pause, results), carrying the click player so
    /// the panels' buttons are heard. The level scene moves it to suit its arena.
    /// </summary>
    private static SceneObject StandbyCamera(Engine engine)
    {
        var o = engine.Create(HudNames.StandbyCamera);
        o.Tag = CameraView.MainCameraTag;
        o.AddComponent<CameraView>().FieldOfView = 55f;
        o.Transform.Position = new Vector3(0f, 45f, -70f);
        o.Transform.Rotation = Mathx.LookRotation(-o.Transform.Position);
        // Not held silent with the game's sounds while paused: the pause panel's own buttons click.
        o.AddComponent<AudioSource>();
        o.AddComponent<playfx>().click_sound = SoundBank.Get(SoundBank.Click);
        return o;
    }
}
