namespace Triform.Bench.Kills;

/// <summary>
/// When one trial's kill lands: right after the run prints its <see cref="AfterLines"/>-th save line (an odd count
/// stops it just after a "writing" line, so mostly inside a save), or, when that is 0, <see cref="AfterMs"/>
/// milliseconds after its first save line, wherever the run is by then.
/// </summary>
public readonly record struct KillPlan(int Seed, int AfterLines, int AfterMs)
{
    /// <summary>Half the trials by line, half by time; both spread over the first part of a run.</summary>
    public static KillPlan Draw(Random random, int maxLines, int maxMs)
    {
        int seed = random.Next();
        return random.Next(2) == 0
            ? new KillPlan(seed, random.Next(1, maxLines + 1), 0)
            : new KillPlan(seed, 0, random.Next(0, maxMs + 1));
    }
}
