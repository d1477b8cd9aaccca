namespace Triform.Game.opponents;

/// <summary>How an opponent finds the player's body when a drone group is switched on.</summary>
public enum PlayerCheck
{
    Car_Robot = 0,
    Drone = 1,
    shooter = 2,
}
