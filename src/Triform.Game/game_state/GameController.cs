using Triform.Platform.Core;
using Triform.Platform.Logging;

namespace Triform.Game.game_state;

/// <summary>
/// The main mode's level flags and kill counters. They are statics so that every component of a level can
/// read them without a reference; scene loads leave them alone, so each is reset only at its own moment.
/// </summary>
public class GameController : Component
{
    public static bool is_dron_active;
    public static bool is_game_fail;
    public static bool is_game_complete;
    public static int currant_active_player;
    public static int gun_no;

    public static int total_enemies;
    public static int total_killed_enemies;
    public static int total_groun_enemies;
    public static int total_killed_ground;

    public static int total_drons;
    public static int total_wesper;
    public static int total_mouse;
    public static int total_reboat;
    public static int total_monkey;

    public static int killed_dron;
    public static int killed_wasper;
    public static int killed_mouse;
    public static int killed_rebort;
    public static int killed_monkey;

    /// <summary>Set by the first press of play and kept for the rest of the run, across restarts.</summary>
    public static bool is_start_game;

    /// <summary>The level's HUD object (tagged "ingamegui"); it redraws its counters and shows the results.</summary>
    public static SceneObject? gui_script;

    /// <summary>The level root the last decision found (tagged "level").</summary>
    public static SceneObject? level_handle;

    /// <summary>
    /// The controller of the scene being played. The decision is static, as its callers expect, and this is how it
    /// reaches that scene to look for the level; a scene without one (the mission scene) has no main-mode level.
    /// </summary>
    public static GameController? running;

    // The HUD's operations, called by name until the HUD's own class joins the game.
    private const string RedrawCounters = "set_start_value";
    private const string ShowResults = "calculate_score";

    protected override void OnStarted()
    {
        running = this;
        var hud = FindWithTag(Tags.Ingamegui);
        if (hud != null) gui_script = hud;
        is_dron_active = false;
    }

    protected override void OnDestroyed()
    {
        if (running == this) running = null;
    }

    /// <summary>Asks the HUD to redraw its kill counters; without a HUD nothing is shown, so nothing happens.</summary>
    public static void setValue()
    {
        if (Present(gui_script)) gui_script!.SendMessage(RedrawCounters);
    }

    /// <summary>
    /// The main mode's one decision point, after every destroyed opponent and when the player is destroyed. A
    /// scene with no level object decides nothing, so opponents of the mission scene may count their kills here.
    /// </summary>
    public static void check_game_point()
    {
        if (is_game_fail)
        {
            if (Present(gui_script)) gui_script!.SendMessage(ShowResults);
            return;
        }
        var level = Present(running) ? running!.FindWithTag(Tags.Level) : null;
        if (level == null) return;
        level_handle = level;
        // The ground test (drone wave or win) joins with the level's controller, which knows whether the level
        // has drones; the total test needs nothing but the counters.
        if (total_killed_enemies >= total_enemies)
        {
            is_game_complete = true;
            if (Present(gui_script)) gui_script!.SendMessage(ShowResults);
        }
    }

    /// <summary>
    /// A level's start: publish its targets and zero its counters. The fail and complete flags are left alone;
    /// each is cleared only by the step that consumes it.
    /// </summary>
    public static void ResetForLevelStart(int level_total_enemies, int ground_enemy_count, int level_total_drons,
        int level_total_wesper, int level_total_mouse, int level_total_reboat, int level_total_monkey)
    {
        total_enemies = level_total_enemies;
        total_groun_enemies = ground_enemy_count;
        total_killed_enemies = 0;
        total_killed_ground = 0;
        total_drons = level_total_drons;
        killed_dron = 0;
        total_wesper = level_total_wesper;
        killed_wasper = 0;
        total_mouse = level_total_mouse;
        killed_mouse = 0;
        total_reboat = level_total_reboat;
        killed_rebort = 0;
        total_monkey = level_total_monkey;
        killed_monkey = 0;

        // After the counters, before the drone flag.
        setValue();
        is_dron_active = false;
    }

    /// <summary>
    /// Counts one destroyed opponent by its kind. The opponent's death handling asks for the HUD redraw and
    /// the objective check after this.
    /// </summary>
    /// <param name="log">Where a value that is no kind is reported (the caller's engine log).</param>
    /// <returns>False, with nothing counted, for a value that is no kind.</returns>
    public static bool CountKill(AssigningEnemy kind, Log? log = null)
    {
        switch (kind)
        {
            case AssigningEnemy.dron:
                killed_dron++;
                break;
            case AssigningEnemy.wesper:
                killed_wasper++;
                break;
            case AssigningEnemy.mouse:
                killed_mouse++;
                total_killed_ground++;
                break;
            case AssigningEnemy.rebort:
                killed_rebort++;
                total_killed_ground++;
                break;
            case AssigningEnemy.monkey:
                killed_monkey++;
                total_killed_ground++;
                break;
            default:
                log?.Once(LogLevel.Error, $"kill-kind:{(int)kind}",
                    $"opponent kind {(int)kind} does not exist; the kill is not counted");
                return false;
        }
        total_killed_enemies++;
        return true;
    }
}
