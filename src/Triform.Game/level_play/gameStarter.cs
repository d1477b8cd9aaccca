using Triform.Game.cameras_controls;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.level_play;

/// <summary>
/// Builds the level the player chose and starts play. On scene start: the robot and the flyer are dressed in the
/// chosen skin, the level is made from its template, every form hides and the start panel shows. On play: the
/// starting form comes in at the level's start point with its camera and controls, and the opponents wake.
/// </summary>
public class gameStarter : Component, ISceneLookups
{
    /// <summary>The form a level starts in. Not the form numbers: those count 1 flyer, 2 vehicle, 3 robot.</summary>
    public enum first_start_player
    {
        Drown = 0,
        car_rebort = 1,
        shooter = 2,
    }

    public SceneObject? slide_panel;

    /// <summary>The root of each form by form number; entry 0 is no form.</summary>
    public List<SceneObject?> players = new();

    public camera_controllers? camera_control;
    public canvas_controller? canvas_control;

    /// <summary>The form switcher: told which form play starts in, so its first change leaves from that one.</summary>
    public swich_player? swich_player;

    public SceneObject? ingame_panel;
    public SceneObject? start_panel;

    /// <summary>One level template per level number; entry 0 is no level.</summary>
    public List<SceneObject?> levels = new();

    public List<SceneObject?> player_spow_position = new();
    public SceneObject? level_spown_position;
    public int level_number;
    public first_start_player my_start_player = first_start_player.Drown;

    /// <summary>The robot skin, 1..3, read when the scene starts.</summary>
    public int player_no;

    /// <summary>The controller of the level built from the template.</summary>
    public Level_controller? player_pos;

    public SceneObject? current_obj;
    public ILevelHud? gui_script;

    /// <summary>The robot's moving body, a child of its form's root.</summary>
    public SceneObject? child_player;

    /// <summary>The camera over the level while the start panel is up.</summary>
    public SceneObject? camera_ui;

    /// <summary>What the robot and the flyer wear; the source lists below run parallel to these.</summary>
    public List<Material> robot_orignal = new();
    public List<Material> butterfly_orginal = new();

    public List<Material> robot1 = new();
    public List<Material> robot2 = new();
    public List<Material> robot3 = new();
    public List<Material> butterfly1 = new();
    public List<Material> butterfly2 = new();
    public List<Material> butterfly3 = new();

    public void DeclareLookups(SceneLookups lookups)
    {
        lookups.Tag(Tags.Level)
            .Indexes(nameof(players), players, (int)PlayerForm.Flyer, (int)PlayerForm.Robot)
            .Indexes(nameof(levels), levels, level_number, level_number);
        // Every skin must cover every worn material, the flyer's too, since one index walks them all.
        int last = robot_orignal.Count - 1;
        lookups.Indexes(nameof(butterfly_orginal), butterfly_orginal, 0, last)
            .Indexes(nameof(robot1), robot1, 0, last).Indexes(nameof(robot2), robot2, 0, last).Indexes(nameof(robot3), robot3, 0, last)
            .Indexes(nameof(butterfly1), butterfly1, 0, last).Indexes(nameof(butterfly2), butterfly2, 0, last)
            .Indexes(nameof(butterfly3), butterfly3, 0, last);
    }

    protected override void OnStarted()
    {
        Show(camera_ui, true);
        level_number = GameManager_1.level_no;
        player_no = Engine.Store.GetInt(PreferenceKeys.character_player);
        Dress();
        gui_script = FindWithTag(Tags.Ingamegui)?.GetComponent<ILevelHud>();
        gui_script?.enable_objective_things();
        Show(ingame_panel, false);
        Show(start_panel, true);
        Time.TimeScale = 1f;
        off_players();
        level_iniliazing();
        player_pos = FindWithTag(Tags.Level)?.GetComponent<Level_controller>();
    }

    /// <summary>Bound to the play button of the start panel.</summary>
    public void start_game()
    {
        var store = Engine.Store;
        if (GameManager_1.level_no <= 1 && store.GetInt(PreferenceKeys.tut) == 0)
        {
            Show(slide_panel, true);
            store.SetInt(PreferenceKeys.tut, 1);
        }
        Show(camera_ui, false);
        var start = player_pos != null && Present(player_pos.player_start_position) ? player_pos.player_start_position!.Transform : null;
        switch (my_start_player)
        {
            case first_start_player.shooter:
                // The robot walks by its body, a child of the form's root: the body is what stands at the start.
                PlaceAt(child_player, start);
                Bring(PlayerForm.Robot);
                // Opponents are still asleep here, so this only finds one that is awake from the start.
                var first = FindFirst<AI_Contoller>();
                if (first != null && Present(child_player)) first.Object.SendMessage(nameof(AI_Contoller.check_index), child_player);
                break;
            case first_start_player.car_rebort:
                PlaceAt(Form(PlayerForm.Vehicle), start);
                Bring(PlayerForm.Vehicle);
                break;
            default:
                PlaceAt(Form(PlayerForm.Flyer), start);
                Bring(PlayerForm.Flyer);
                break;
        }
        Show(ingame_panel, true);
        Show(start_panel, false);
        Time.TimeScale = 1f;
        player_pos?.enable_enemies();
        GameController.is_start_game = true;
        gui_script?.disable_objective_things();
        GameManager_1.is_player_sound = true;
    }

    public void off_players()
    {
        for (int i = 0; i < players.Count; i++) Show(players[i], false);
    }

    /// <summary>The chosen level from its template, at the spawn point; it is found again by its tag.</summary>
    public void level_iniliazing()
    {
        var template = level_number >= 0 && level_number < levels.Count ? levels[level_number] : null;
        if (!Present(template)) return;
        var at = Present(level_spown_position) ? level_spown_position!.Transform.Position : System.Numerics.Vector3.Zero;
        Spawn(template!, at, System.Numerics.Quaternion.Identity);
    }

    private void Bring(PlayerForm form)
    {
        int n = (int)form;
        var root = Form(form);
        Show(root, true);
        canvas_control?.enable_canvas(n);
        camera_control?.enabale_camera(n);
        current_obj = root;
        GameController.currant_active_player = n;
        if (swich_player == null) return;
        swich_player.currun_player_no = n;
        swich_player.track_on_map(n);
    }

    private SceneObject? Form(PlayerForm form) => (int)form < players.Count ? players[(int)form] : null;

    private static void PlaceAt(SceneObject? body, Transform? start)
    {
        if (!Present(body) || start == null) return;
        body!.Transform.Position = start.Position;
        body.Transform.Rotation = start.Rotation;
    }

    /// <summary>Copies the chosen skin's textures and colours into the worn materials; an unknown skin leaves them.</summary>
    private void Dress()
    {
        var robot = player_no switch { 3 => robot3, 2 => robot2, 1 => robot1, _ => null };
        var flyer = player_no switch { 3 => butterfly3, 2 => butterfly2, 1 => butterfly1, _ => null };
        if (robot == null || flyer == null) return;
        for (int i = 0; i < robot_orignal.Count; i++)
        {
            if (i < robot.Count) Copy(robot[i], robot_orignal[i]);
            if (i < flyer.Count && i < butterfly_orginal.Count) Copy(flyer[i], butterfly_orginal[i]);
        }
    }

    private static void Copy(Material from, Material to)
    {
        to.MainTexture = from.MainTexture;
        to.Color = from.Color;
    }

    private static void Show(SceneObject? o, bool shown)
    {
        if (Present(o)) o!.SetActive(shown);
    }
}
