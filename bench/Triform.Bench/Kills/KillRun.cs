namespace Triform.Bench.Kills;

/// <summary>
/// Trials in lanes: each lane keeps one data folder, so every trial after its first starts on the folder the last
/// kill left (the game loads that progress and plays on from it), and the state each check finds is what the next
/// trial's printed saves are laid over. Lanes run side by side; each has its own seeds from the run's seed.
/// </summary>
public static class KillRun
{
    public const float FrameTime = 0.02f;

    /// <summary>The save-line counts and milliseconds the kills are spread over.</summary>
    public const int MaxLines = 40;
    public const int MaxMs = 1000;

    public static KillReport Run(string program, int trials, int lanes, int seed, string root, TextWriter? progress)
    {
        lanes = Math.Clamp(lanes, 1, Math.Max(1, trials));
        var reports = new KillReport[lanes];
        var threads = new Thread[lanes];
        for (int lane = 0; lane < lanes; lane++)
        {
            int l = lane;
            int count = trials / lanes + (l < trials % lanes ? 1 : 0);
            threads[l] = new Thread(() => reports[l] = Lane(program, count, seed * 7919 + l, Path.Combine(root, $"lane-{l}"), progress));
            threads[l].Start();
        }
        var total = new KillReport();
        for (int lane = 0; lane < lanes; lane++)
        {
            threads[lane].Join();
            total.Add(reports[lane]);
        }
        return total;
    }

    private static KillReport Lane(string program, int trials, int seed, string folder, TextWriter? progress)
    {
        var report = new KillReport();
        var random = new Random(seed);
        Directory.CreateDirectory(folder);
        var state = StoreCheck.Of(folder).Values;
        for (int t = 0; t < trials; t++)
        {
            var plan = KillPlan.Draw(random, MaxLines, MaxMs);
            var ledger = new WriteLedger(state);
            var outcome = KillTrial.Run(program, folder, plan, FrameTime);
            foreach (var line in outcome.Lines) ledger.Read(line);
            var check = StoreCheck.Of(folder);
            var lost = ledger.Lost(check.Values);

            report.Trials++;
            report.WritesDone += ledger.Finished;
            report.WritesStarted += ledger.Started;
            if (ledger.Started == 0) report.TrialsWithoutWrites++;
            if (ledger.InFlight != null) report.KilledInSave++;
            if (check.TempFiles > 0) report.CaughtWithTempFile++;
            if (!outcome.Killed) report.EndedBeforeKill++;
            string where = $"{Path.GetFileName(folder)} trial {t + 1} ({plan})";
            if (check.Broken != null)
            {
                report.Broken++;
                report.Faults.Add($"{where}: broken: {check.Broken}");
            }
            if (lost.Count > 0)
            {
                report.Lost += lost.Count;
                foreach (var l in lost) report.Faults.Add($"{where}: lost {l}");
            }
            if (ledger.Started == 0) report.Faults.Add($"{where}: no save printed (exit {outcome.ExitCode}): {Tail(outcome.Error)}");
            progress?.WriteLine(FormattableString.Invariant(
                $"{where}: {ledger.Finished} saves, {(outcome.Killed ? ledger.InFlight != null ? "killed inside a save" : "killed between saves" : $"ended by itself ({outcome.ExitCode})")}{(check.Broken != null || lost.Count > 0 ? ", FAULT" : "")}"));
            // The next run starts from what is on disk now, as a player's next start would.
            state = check.Values;
        }
        return report;
    }

    private static string Tail(string text)
    {
        var trimmed = text.TrimEnd();
        int cut = trimmed.LastIndexOf('\n', Math.Max(0, trimmed.Length - 1));
        return cut < 0 ? trimmed : trimmed[(cut + 1)..];
    }
}
