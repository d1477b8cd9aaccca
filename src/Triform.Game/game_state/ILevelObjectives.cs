namespace Triform.Game.game_state;

/// <summary>
/// What the level decision (<see cref="GameController.check_game_point"/>) asks of the running level: whether it
/// has a drone phase, and to release the wave when the ground is clear.
/// </summary>
public interface ILevelObjectives
{
    bool is_dron_use { get; }

    void dron_enable();
}
