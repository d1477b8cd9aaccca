using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Game.content.combat;
using Triform.Game.content.hud;
using Triform.Game.content.models;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.levels;

/// <summary>
/// The main mode's level scene: the shared holders, the player's three forms with their rigs and controls, the
/// camera over the arena while the start panel is up, the start panel, and the level start-up that builds the
/// level numbered <see cref="GameManager_1.level_no"/> from its template.
/// </summary>
public static class LevelScene
{
    public const string GameManagerName = "GameManager_1";
    public const string GameControllerName = "GameController";
    public const string StarterName = "GameStarter";
    public const string SpawnPointName = "LevelSpawnPoint";

    public static void Build(Engine engine)
    {
        // Opened on its own (the command line, a test) no menu chose a level: the first one stands in, for every
        // reader of the number alike.
        if (LevelTable.Get(GameManager_1.level_no) == null) GameManager_1.level_no = LevelTable.First;
        var level = LevelTable.Get(GameManager_1.level_no)!;
        engine.Render.Environment.Reset();

        // The settings and the level's flags come first: their start steps are read by everything after them.
        engine.Create(GameManagerName).AddComponent<GameManager_1>();
        engine.Create(GameControllerName).AddComponent<GameController>();

        var forms = LevelForms.Build(engine);
        var starter = engine.Create(StarterName).AddComponent<gameStarter>();
        starter.players = forms.Roots();
        starter.child_player = forms.RobotBody;
        starter.camera_control = forms.Rigs.Cameras;
        starter.canvas_control = forms.Rigs.Canvases;
        starter.my_start_player = StartOf(level.StartForm);
        FormSkins.Wire(starter, forms.RobotBody, forms.Flyer, LevelForms.FlyerLook);

        var hud = LevelHud.Build(engine, forms.Rigs, starter.players, BodiesOf(forms), level.Number);
        hud.Play.OnClick(starter, nameof(gameStarter.start_game));
        starter.swich_player = hud.Switcher;
        starter.ingame_panel = hud.IngamePanel;
        starter.start_panel = hud.StartPanel;
        starter.slide_panel = hud.Slide;
        starter.camera_ui = Overview(hud.StandbyCamera, level);
        forms.RobotWeapon.Health_Bar = hud.HealthBar;
        forms.FlyerWeapon.Health_Bar = hud.HealthBar;
        float half = level.Arena.HalfSize;
        // The walls stop the robot and the bike; the flyer goes over them, so its flight keeps it inside.
        forms.Flyer.GetComponent<DroneMovement>()!.AreaHalfSize = new Vector2(half);
        hud.Map.ArenaMin = new Vector2(-half, -half);
        hud.Map.ArenaMax = new Vector2(half, half);
        starter.level_spown_position = engine.Create(SpawnPointName);

        // Only the chosen level is built: a template holds a whole arena, and a scene plays one level.
        var levels = new List<SceneObject?>();
        for (int i = 0; i <= LevelTable.Last; i++) levels.Add(null);
        levels[level.Number] = LevelBuilder.BuildTemplate(engine, level, MedikitTemplate.Build(engine));
        starter.levels = levels;
    }

    /// <summary>The start-up's own numbering of the starting form.</summary>
    public static gameStarter.first_start_player StartOf(PlayerForm form) => form switch
    {
        PlayerForm.Robot => gameStarter.first_start_player.shooter,
        PlayerForm.Vehicle => gameStarter.first_start_player.car_rebort,
        _ => gameStarter.first_start_player.Drown,
    };

    /// <summary>The moving body of each form by form number: the robot walks under its form's root.</summary>
    private static List<SceneObject?> BodiesOf(LevelFormSet forms) => [null, forms.Flyer, forms.Bike, forms.RobotBody];

    /// <summary>
    /// The HUD's standby camera circles the arena while no form's rig is on: one camera for the start panel, pause
    /// and results alike, so two cameras never contend for the main view.
    /// </summary>
    private static SceneObject Overview(SceneObject cam, LevelDescription level)
    {
        cam.Transform.Position = new Vector3(0f, 60f, -90f);
        var overview = cam.AddComponent<ArenaOverviewCamera>();
        overview.Radius = level.Arena.HalfSize * 1.15f;
        overview.Height = level.Arena.HalfSize * 0.75f;
        return cam;
    }
}
