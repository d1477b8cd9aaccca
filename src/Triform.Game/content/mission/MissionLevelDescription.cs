using System.Numerics;
using Triform.Game.mission_mode;

namespace Triform.Game.content.mission;

/// <summary>
/// One mission level as data: where in the mission arena it is fought, the form it starts in, and how many
/// robots, drones and health kits it holds. Positions are worked out by <see cref="MissionLevelPlan"/>.
/// </summary>
public sealed record MissionLevelDescription
{
    /// <summary>0 to 9, as the menu stores it under "Level".</summary>
    public required int Index { get; init; }

    public required first_start_player StartForm { get; init; }

    /// <summary>Ground opponents to destroy before the portal opens (every kind but drones counts as a robot).</summary>
    public required int Robots { get; init; }

    /// <summary>Drones to destroy after the portal; 0 for a level without a portal.</summary>
    public required int Drones { get; init; }

    public required int HealthKits { get; init; }

    /// <summary>What winning pays onto "TotalEarnings".</summary>
    public required int Score { get; init; }

    /// <summary>Centre of the part of the arena the level is fought in, on the ground plane (X, Z).</summary>
    public required Vector2 Area { get; init; }

    /// <summary>Where the portal sends the drone: the centre of another part of the arena, over which its drones wait.</summary>
    public required Vector2 Beyond { get; init; }

    public bool HasPortal => Drones > 0;

    public int TotalToKill => Robots + Drones;

    /// <summary>Drones that show over the level with the portal message; the rest wait behind the portal.</summary>
    public int DronesBeforePortal => Drones / 2;

    public int DronesBehindPortal => Drones - DronesBeforePortal;
}
