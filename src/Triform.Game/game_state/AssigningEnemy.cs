namespace Triform.Game.game_state;

/// <summary>
/// The five opponent kinds. Mouse, rebort and monkey fight on the ground and count toward the ground
/// objective; drones and wespers do not. The numbers are scene data and must not change.
/// </summary>
public enum AssigningEnemy
{
    dron = 0,
    wesper = 1,
    mouse = 2,
    rebort = 3,
    monkey = 4,
}
