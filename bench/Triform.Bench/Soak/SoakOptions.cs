namespace Triform.Bench.Soak;

/// <summary>How long, where and with which seed the soak plays.</summary>
public sealed record SoakOptions
{
    /// <summary>Simulated minutes in all, menus and loads included.</summary>
    public double Minutes { get; init; } = 60;

    /// <summary>Seeds the game's generator and, apart from it, the random player's.</summary>
    public int Seed { get; init; } = 1;

    public float FrameTime { get; init; } = 1f / 60f;

    public int[] MainLevels { get; init; } = Enumerable.Range(1, 15).ToArray();

    public int[] MissionLevels { get; init; } = Enumerable.Range(0, 10).ToArray();

    /// <summary>Seconds in each level before the soak moves on (the random player may leave earlier by itself).</summary>
    public float LevelSeconds { get; init; } = 60f;

    /// <summary>Seconds in the menu the soak loads before each level.</summary>
    public float MenuSeconds { get; init; } = 8f;

    /// <summary>Transforms are looked at every this many frames.</summary>
    public int ScanEvery { get; init; } = 5;

    /// <summary>How far beyond an arena's wall an object may be before it counts as out of the arena, in metres.</summary>
    public float ArenaMargin { get; init; } = 20f;

    /// <summary>How far below the lowest ground (y = 0 in every arena) an object may sink before it counts as fallen.</summary>
    public float FallDepth { get; init; } = 10f;

    /// <summary>Now and then fell an opponent or hurt the player in a level, so that levels are won and lost (<see cref="SoakFate"/>).</summary>
    public bool Fate { get; init; } = true;

    /// <summary>Where a line per stop and every first sight of a fault go; null for none.</summary>
    public TextWriter? Progress { get; init; }
}
