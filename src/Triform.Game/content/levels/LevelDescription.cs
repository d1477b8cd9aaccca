using Triform.Game.game_state;

namespace Triform.Game.content.levels;

/// <summary>
/// One main-mode level as data: the arena it is fought in, how the player starts, and how many of everything
/// it holds. Where things stand is worked out from the arena by <see cref="LevelPlan"/>, so a level is a row of
/// a table and not a page of coordinates.
/// </summary>
public sealed record LevelDescription
{
    public required int Number { get; init; }
    public required ArenaStyle Arena { get; init; }
    public required PlayerForm StartForm { get; init; }
    public required GroundOpponents Ground { get; init; }

    /// <summary>Drones released when the ground is clear; 0 for a level without a drone phase.</summary>
    public int DroneWave { get; init; }

    /// <summary>Flying opponents awake from the start; they count toward the total, not the ground target.</summary>
    public int Wasps { get; init; }

    /// <summary>How many opponents must fall to win: the level controller's <c>total_enemies</c>.</summary>
    public required int total_enemies { get; init; }

    public required Medikits Medikits { get; init; }
    public Traffic Traffic { get; init; }
    public int Soldiers { get; init; }
    public Animals Animals { get; init; }

    /// <summary>Drones that guard their airspace against the player's flyer.</summary>
    public int GuardDrones { get; init; }

    /// <summary>Antennas, fans and flags that turn.</summary>
    public int Props { get; init; }

    /// <summary>The nuclear bomb prop stands in the level.</summary>
    public bool Nuke { get; init; }

    /// <summary>Coins per level number paid for a win: the reward is <see cref="Number"/> times this.</summary>
    public required int RewardFactor { get; init; }

    public bool HasDronePhase => DroneWave > 0;

    /// <summary>Route points of each opponent: longer routes as the levels climb.</summary>
    public int RoutePoints => Math.Min(6, 2 + Number / 3);
}
