using System.Globalization;

namespace Triform.Bench.Kills;

/// <summary>
/// -- kills N [LANES] [SEED]: the built program killed N times at seeded moments while the random player plays and its
/// saves are printed, each kill followed by a look at the folder (see <see cref="KillRun"/>). Exits 1 when any trial
/// left a broken file or lost a value.
/// </summary>
public sealed class KillsBench : IBench
{
    public string Name => "kills";

    public string Description => "N kills of the program under random play, each checked for a broken file or a lost value";

    public void Run(string[] args)
    {
        int trials = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 100;
        int lanes = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 4;
        int seed = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        string program = ProgramPath();
        if (!File.Exists(program))
        {
            Console.WriteLine($"kills: no program at {program}; build the bench first");
            Environment.ExitCode = 1;
            return;
        }
        string root = Path.Combine(Path.GetTempPath(), $"triform-bench-kills-{Environment.ProcessId}");
        try
        {
            var report = KillRun.Run(program, trials, lanes, seed, root, Console.Out);
            foreach (var fault in report.Faults) Console.WriteLine(fault);
            Console.WriteLine(report.DetailLine);
            Console.WriteLine(report.ResultLine);
            if (report.Broken > 0 || report.Lost > 0) Environment.ExitCode = 1;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>The program's assembly, built next to the bench since the bench references its project.</summary>
    public static string ProgramPath() => Path.Combine(AppContext.BaseDirectory, "Triform.Desktop.dll");
}
