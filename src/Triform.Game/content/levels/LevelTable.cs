using Triform.Game.game_state;

namespace Triform.Game.content.levels;

/// <summary>
/// The fifteen main levels. Difficulty climbs with the number: more opponents, wasps and a drone wave from level
/// 3, fewer medikits per opponent, longer routes; the reward factor falls as the level number it multiplies rises.
/// </summary>
public static class LevelTable
{
    public const int First = 1;
    public const int Last = LevelRewards.LastMainLevel;

    private static readonly LevelDescription[] Levels =
    [
        Row(1, Arenas.TrainingYard, PlayerForm.Robot, new(3, 0, 0), 0, 0, 3, new(MedikitMode.Fixed, 2), Traffic.None, 0, new(AnimalKind.Deer, 2), 0, 100),
        Row(2, Arenas.CityBlock, PlayerForm.Robot, new(2, 2, 0), 0, 0, 4, new(MedikitMode.Fixed, 2), new(2, 0, 0), 0, Animals.None, 0, 90),
        Row(3, Arenas.CityBlock, PlayerForm.Vehicle, new(2, 2, 1), 2, 0, 7, new(MedikitMode.Random, 3), new(3, 0, 0), 1, Animals.None, 0, 80),
        Row(4, Arenas.Harbour, PlayerForm.Robot, new(0, 3, 2), 0, 1, 6, new(MedikitMode.Fixed, 3), new(2, 0, 2), 2, new(AnimalKind.Dog, 2), 0, 50),
        Row(5, Arenas.Harbour, PlayerForm.Flyer, new(2, 2, 2), 3, 0, 9, new(MedikitMode.Random, 3), new(3, 0, 0), 2, Animals.None, 1, 50),
        Row(6, Arenas.IndustrialYard, PlayerForm.Robot, new(3, 3, 0), 0, 2, 8, new(MedikitMode.Fixed, 4), new(0, 2, 0), 3, Animals.None, 0, 45),
        Row(7, Arenas.IndustrialYard, PlayerForm.Vehicle, new(2, 3, 3), 3, 0, 11, new(MedikitMode.Random, 4), new(3, 0, 0), 3, Animals.None, 0, 40),
        Row(8, Arenas.DesertTown, PlayerForm.Robot, new(0, 4, 4), 0, 2, 10, new(MedikitMode.Fixed, 4), new(2, 0, 0), 3, new(AnimalKind.Camel, 3), 0, 35),
        Row(9, Arenas.DesertTown, PlayerForm.Flyer, new(3, 3, 3), 4, 1, 14, new(MedikitMode.Random, 4), new(2, 0, 0), 4, Animals.None, 2, 30),
        Row(10, Arenas.ForestBase, PlayerForm.Robot, new(4, 4, 2), 0, 2, 12, new(MedikitMode.Fixed, 5), new(0, 0, 2), 4, new(AnimalKind.Deer, 3), 0, 30),
        Row(11, Arenas.ForestBase, PlayerForm.Vehicle, new(3, 4, 4), 4, 0, 15, new(MedikitMode.Random, 5), new(2, 0, 0), 4, Animals.None, 0, 25),
        Row(12, Arenas.NightCity, PlayerForm.Robot, new(4, 4, 4), 4, 2, 18, new(MedikitMode.Fixed, 5), new(4, 0, 0), 5, Animals.None, 1, 25),
        Row(13, Arenas.NightCity, PlayerForm.Flyer, new(4, 5, 4), 5, 2, 20, new(MedikitMode.Fixed, 6), new(4, 0, 0), 5, Animals.None, 2, 22),
        Row(14, Arenas.Fortress, PlayerForm.Robot, new(5, 5, 5), 5, 2, 22, new(MedikitMode.Fixed, 6), new(2, 0, 0), 6, Animals.None, 2, 21),
        Row(15, Arenas.FortressCore, PlayerForm.Vehicle, new(5, 6, 6), 6, 3, 26, new(MedikitMode.Fixed, 6), new(2, 0, 0), 6, Animals.None, 3, 20),
    ];

    /// <summary>The levels in order, level 1 first.</summary>
    public static IReadOnlyList<LevelDescription> All => Levels;

    /// <summary>The level of that number, or null for a number outside 1..15.</summary>
    public static LevelDescription? Get(int number) => number >= First && number <= Last ? Levels[number - First] : null;

    /// <summary>
    /// The reward factors as the HUD's <c>coins_given_per_level</c> reads them: indexed by level number, entry 0
    /// unused.
    /// </summary>
    public static int[] CoinsGivenPerLevel()
    {
        var factors = new int[Last + 1];
        foreach (var level in Levels) factors[level.Number] = level.RewardFactor;
        return factors;
    }

    // Positional, so each level stays one line; the column order is the one of the level plan.
    private static LevelDescription Row(int number, ArenaStyle arena, PlayerForm start, GroundOpponents ground, int drones,
        int wasps, int total, Medikits medikits, Traffic traffic, int soldiers, Animals animals, int guards, int factor) => new()
    {
        Number = number,
        Arena = arena,
        StartForm = start,
        Ground = ground,
        DroneWave = drones,
        Wasps = wasps,
        total_enemies = total,
        Medikits = medikits,
        Traffic = traffic,
        Soldiers = soldiers,
        Animals = animals,
        GuardDrones = guards,
        Props = 3 + (number - 1) / 3,
        Nuke = number >= 12,
        RewardFactor = factor,
    };
}
