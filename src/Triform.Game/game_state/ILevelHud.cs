namespace Triform.Game.game_state;

/// <summary>
/// What the level logic asks of the level's HUD: the counter redraw after every change, the outcome once the
/// decision is made, and which objective object shows while play is not running. The HUD lives in a room that
/// this one cannot see, so the statics of <see cref="GameController"/> hold it by this.
/// </summary>
public interface ILevelHud
{
    /// <summary>Redraws the planned and destroyed counts of every opponent kind.</summary>
    void set_start_value();

    /// <summary>Reacts to <see cref="GameController.is_game_complete"/> and <see cref="GameController.is_game_fail"/>.</summary>
    void calculate_score();

    /// <summary>Only the first objective object shows (start panel, pause, results).</summary>
    void enable_objective_things();

    /// <summary>The first objective object hides and the others show (play runs).</summary>
    void disable_objective_things();
}
