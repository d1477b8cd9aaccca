using System.Globalization;

namespace Triform.Bench.Soak;

/// <summary>What a soak found. The counts repeat for the same seed at a fixed frame time; the timings and memory do not.</summary>
public sealed class SoakReport
{
    public const double GrowthLimitPct = 5.0;

    public double Minutes { get; init; }

    /// <summary>Faults the engine caught and logged, and exceptions that came out of a frame or a load.</summary>
    public int Exceptions { get; init; }

    public int BadNumbers { get; init; }

    public int Fallen { get; init; }

    /// <summary>Null when the run ended before the first full pass over its stops.</summary>
    public SoakCensus? WarmUp { get; init; }

    public SoakCensus End { get; init; }

    public double SlowestMs { get; init; }

    public string SlowestWhere { get; init; } = "";

    public int Frames { get; init; }

    public int Loads { get; init; }

    public int Passes { get; init; }

    /// <summary>Taps and drags of the random player that reached a control; key presses.</summary>
    public int Touches { get; init; }

    public int KeyPresses { get; init; }

    /// <summary>Game seconds that passed in a main or mission level (paused time does not pass).</summary>
    public double PlaySeconds { get; init; }

    /// <summary>The most scene objects at one look, and where and when.</summary>
    public int PeakObjects { get; init; }

    public string PeakWhere { get; init; } = "";

    /// <summary>Opponents felled and hits on the player dealt by the soak's fate.</summary>
    public int OpponentsFelled { get; init; }

    public int PlayerHits { get; init; }

    /// <summary>The controls the random player touched, most touched first, with their counts.</summary>
    public string Touched { get; init; } = "";

    /// <summary>The analytics events recorded, by name.</summary>
    public string Events { get; init; } = "";

    /// <summary>Error lines of the log, each kind once, faults included.</summary>
    public List<string> Errors { get; init; } = new();

    public List<string> Warnings { get; init; } = new();

    public List<string> Cases { get; init; } = new();

    /// <summary>Every scene and level the run went through, in order, the random player's own loads included.</summary>
    public List<string> Visited { get; init; } = new();

    public double MemoryGrowthPct => WarmUp is { } w ? End.MemoryGrowthFrom(w) : 0;

    public double ObjectsGrowthPct => WarmUp is { } w ? End.ObjectGrowthFrom(w) : 0;

    public bool Passed => Exceptions == 0 && BadNumbers == 0 && Fallen == 0 &&
                          MemoryGrowthPct <= GrowthLimitPct && ObjectsGrowthPct <= GrowthLimitPct;

    /// <summary>The counts that must repeat for a seed, in one line, for comparing two runs.</summary>
    public string Counts => $"exceptions={Exceptions} bad_numbers={BadNumbers} fallen={Fallen} frames={Frames} loads={Loads} " +
                            $"touches={Touches} keys={KeyPresses} play_s={PlaySeconds:0.0} felled={OpponentsFelled} hits={PlayerHits} events=[{Events}] visited={string.Join(",", Visited)}";

    public string ResultLine() => string.Create(CultureInfo.InvariantCulture,
        $"result: soak minutes={Minutes:0.0} exceptions={Exceptions} bad_numbers={BadNumbers} fallen={Fallen} " +
        $"memory_growth_pct={MemoryGrowthPct:0.0} objects_growth_pct={ObjectsGrowthPct:0.0} slowest_ms={SlowestMs:0.0}");
}
