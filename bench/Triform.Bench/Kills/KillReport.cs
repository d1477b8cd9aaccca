namespace Triform.Bench.Kills;

/// <summary>What a series of kills found, added up over its trials; the faults in words, one a line.</summary>
public sealed class KillReport
{
    public int Trials { get; set; }
    public int Broken { get; set; }
    public int Lost { get; set; }

    /// <summary>Saves the runs printed as finished, and trials that printed none (writes must happen in every trial).</summary>
    public int WritesDone { get; set; }
    public int WritesStarted { get; set; }
    public int TrialsWithoutWrites { get; set; }

    /// <summary>Kills that landed after a "writing" line and before its "wrote": inside a save.</summary>
    public int KilledInSave { get; set; }

    /// <summary>Kills that left a temporary file behind: caught between its first byte and its rename.</summary>
    public int CaughtWithTempFile { get; set; }

    /// <summary>Trials whose run had ended by itself before the kill.</summary>
    public int EndedBeforeKill { get; set; }

    public List<string> Faults { get; } = new();

    public void Add(KillReport other)
    {
        Trials += other.Trials;
        Broken += other.Broken;
        Lost += other.Lost;
        WritesDone += other.WritesDone;
        WritesStarted += other.WritesStarted;
        TrialsWithoutWrites += other.TrialsWithoutWrites;
        KilledInSave += other.KilledInSave;
        CaughtWithTempFile += other.CaughtWithTempFile;
        EndedBeforeKill += other.EndedBeforeKill;
        Faults.AddRange(other.Faults);
    }

    public string ResultLine => FormattableString.Invariant($"result: kills trials={Trials} broken={Broken} lost={Lost}");

    public string DetailLine => FormattableString.Invariant(
        $"kills: {WritesDone} saves finished and {WritesStarted} started in all; {TrialsWithoutWrites} trial(s) without a save; {KilledInSave} kill(s) inside a save, {CaughtWithTempFile} with a temporary file left; {EndedBeforeKill} run(s) ended before the kill");
}
