namespace Triform.Game.game_state;

/// <summary>
/// The tags components find each other by. They are shared by every room (a weapon, an opponent and a medikit all
/// look for the player the same way), so they live with the other shared vocabulary of the game.
/// </summary>
public static class Tags
{
    /// <summary>The player's current body.</summary>
    public const string Player = "Player";

    /// <summary>Every opponent the player's weapon may pick, on the ground or in the air.</summary>
    public const string Enemy = "Enemy";

    /// <summary>The root of the level built from its template; it carries the level's controller.</summary>
    public const string Level = "level";

    /// <summary>The in-game HUD.</summary>
    public const string Ingamegui = "ingamegui";

    /// <summary>The player's flyer, which guard drones fire at.</summary>
    public const string Mosquito = "Mosquito";

    /// <summary>The trigger volume of a soldier's or an animal's waypoint.</summary>
    public const string WalkPoint = "WalkPoint";

    /// <summary>A waypoint walker the player's shots can kill.</summary>
    public const string Car = "car";

    /// <summary>A traffic car the player's shots can wreck.</summary>
    public const string TrafficCar = "TrafficCar";

    /// <summary>A patrolling foot soldier the player's shots wear down.</summary>
    public const string Soldier = "Soldier";
}
