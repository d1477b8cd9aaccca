namespace Triform.Game.opponents;

/// <summary>Opponent families as the level designers name them; kept for the scene data, read by nothing.</summary>
public enum EnemiesType
{
    Mech_Robot = 0,
    Humaniod = 1,
    Drone = 2,
    Mosquito = 3,
}
