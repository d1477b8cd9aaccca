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

    /// <summary>The HUD of the level scene, found when this component starts there.</summary>
    public static ILevelHud? gui_script;

    /// <summary>The running level, found again at every decision.</summary>
    public static ILevelObjectives? level_handle;

    protected override void OnStarted()
    {
        gui_script = FindWithTag(Tags.Ingamegui)?.GetComponent<ILevelHud>();
        is_dron_active = false;
    }

    /// <summary>Asks the HUD to redraw its counters; without a HUD in the scene nothing is drawn.</summary>
    public static void setValue()
    {
        if (LiveHud() is { } hud) hud.set_start_value();
    }

    /// <summary>
    /// The level decision, after every destroyed opponent and when the player is destroyed: the fail screen, the
    /// drone wave once the ground is clear, or the win once the ground (in a level without drones) or the total
    /// is down.
    /// </summary>
    public static void check_game_point()
    {
        // The shared weapon reports its death in every scene, the mission and the range included. Without a
        // main-mode level and its HUD there is no screen for the outcome, and a fail flag left standing would end
        // the next level at its first kill.
        var hud = LiveHud();
        var level = hud == null ? null : ((Component)hud).Engine.Objects.FindWithTag(Tags.Level)?.GetComponent<ILevelObjectives>();
        if (hud == null || level == null)
        {
            is_game_fail = false;
            return;
        }
        if (is_game_fail)
        {
            hud.calculate_score();
            return;
        }
        level_handle = level;
        // One decision asks for the outcome once, even when the ground and the total are both met by the same kill.
        bool won = false;
        if (total_killed_ground >= total_groun_enemies)
        {
            if (level.is_dron_use)
            {
                level.dron_enable();
                is_dron_active = true;
            }
            else
            {
                won = true;
            }
        }
        if (total_killed_enemies >= total_enemies) won = true;
        if (!won) return;
        is_game_complete = true;
        hud.calculate_score();
    }

    // A HUD of a scene that has been left is gone, though the static still holds it.
    private static ILevelHud? LiveHud() => gui_script is Component c && Present(c) ? gui_script : null;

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

        // The HUD shows 0 of every target before the drone flag is lowered.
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
