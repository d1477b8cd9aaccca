using System.Globalization;
using System.Numerics;
using Triform.Game.mission_mode;

namespace Triform.Game.content.mission;

/// <summary>
/// The ten mission levels. Robots climb from 3 to 12; levels 0 and 1 are robots only, the rest open a portal to
/// 2 to 6 drones; health kits grow from 2 to 5 and the pay from 200 to 2,000. Each level has a part of the arena
/// of its own and starts in a form that suits it (a drone start sits near its portal).
/// </summary>
public static class MissionLevelTable
{
    public const int First = 0;
    public const int Last = 9;

    private static readonly MissionLevelDescription[] Levels =
    [
        Row(0, first_start_player.shooter, 3, 0, 2, 200, new(-70f, -70f), new(0f, 0f)),
        Row(1, first_start_player.car_rebort, 4, 0, 2, 300, new(70f, -70f), new(0f, 0f)),
        Row(2, first_start_player.shooter, 5, 2, 3, 400, new(-70f, 70f), new(70f, 70f)),
        Row(3, first_start_player.Drown, 6, 2, 3, 600, new(70f, 70f), new(-70f, -70f)),
        Row(4, first_start_player.car_rebort, 7, 3, 3, 800, new(0f, -75f), new(0f, 75f)),
        Row(5, first_start_player.shooter, 8, 3, 4, 1000, new(-75f, 0f), new(75f, 0f)),
        Row(6, first_start_player.Drown, 9, 4, 4, 1200, new(75f, 0f), new(-75f, 0f)),
        Row(7, first_start_player.car_rebort, 10, 4, 4, 1500, new(0f, 75f), new(0f, -75f)),
        Row(8, first_start_player.shooter, 11, 5, 5, 1750, new(0f, 0f), new(70f, -70f)),
        Row(9, first_start_player.car_rebort, 12, 6, 5, 2000, new(-20f, -20f), new(-70f, 70f)),
    ];

    public static IReadOnlyList<MissionLevelDescription> All => Levels;

    public static int Count => Levels.Length;

    /// <summary>The level of that index; anything outside 0 to 9 is brought to the nearest level.</summary>
    public static MissionLevelDescription Nearest(int index) => Levels[Math.Clamp(index, First, Last)];

    /// <summary>The objective panel's text: the robots, and on a portal level the drones after them.</summary>
    public static string Objective(MissionLevelDescription level)
    {
        string robots = level.Robots.ToString(CultureInfo.InvariantCulture);
        if (!level.HasPortal) return $"Destroy <color=red>{robots}</color> enemy robots";
        string drones = level.Drones.ToString(CultureInfo.InvariantCulture);
        return $"Destroy <color=red>{robots}</color> enemy robots, \n then take the portal as a drone and destroy <color=red>{drones}</color> drones";
    }

    private static MissionLevelDescription Row(int index, first_start_player start, int robots, int drones, int kits, int score,
        Vector2 area, Vector2 beyond) => new()
    {
        Index = index,
        StartForm = start,
        Robots = robots,
        Drones = drones,
        HealthKits = kits,
        Score = score,
        Area = area,
        Beyond = beyond,
    };
}
