using System.Globalization;
using Triform.Game.content;

namespace Triform.Bench.Rendering;

/// <summary>
/// Frames per second of the program playing a level at 1280x720 (level 3 unless named), next to a bare Raylib-cs
/// loop drawing the same draw list one primitive at a time; the engine frame's own cost and the bytes a steady
/// frame allocates. Each run is its own process (one window per process), the two alternate, medians are
/// compared. Goals: 50 frames a second or more, under 1 ms of simulation, 0 bytes a frame, and a ratio of at
/// least 1.5 where the draw list holds 1,000 primitives or more. Run under a display, e.g. xvfb-run.
/// </summary>
public sealed class LevelBench : IBench
{
    public const int WarmUp = 120;
    public const int DefaultLevel = 3;

    public string Name => "level";

    public string Description => "program vs bare Raylib loop on a level at 1280x720 [level=3] [rounds=3] [frames=600] (needs a display)";

    public void Run(string[] args)
    {
        if (BenchDisplay.Missing("level")) return;
        int level = Level(args);
        int rounds = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out int r) && r > 0 ? r : 3;
        string frames = args.Length > 2 ? args[2] : "600";
        var program = new List<double>();
        var bare = new List<double>();
        var bytes = new List<double>();
        var sim = new List<double>();
        var cpu = new List<double>();
        int primitives = 0;
        for (int i = 0; i < rounds; i++)
        {
            bare.Add(RunChild("level-bare", level, frames, bytes, sim, null, ref primitives));
            program.Add(RunChild("level-program", level, frames, bytes, sim, cpu, ref primitives));
        }
        double p = ChildBench.Median(program), b = ChildBench.Median(bare), s = ChildBench.Median(sim);
        double perFrame = bytes.Count > 0 ? bytes.Average() : double.NaN;
        Console.WriteLine($"level {level}: the draw list holds {primitives} primitives");
        Console.WriteLine($"program: {Join(program)} fps, median {p:0.0} (goal: 50 or more)");
        Console.WriteLine($"bare:    {Join(bare)} fps, median {b:0.0}");
        Console.WriteLine($"ratio program/bare: {p / b:0.00}{(primitives >= 1000 ? " (goal: at least 1.50)" : "")}");
        Console.WriteLine($"simulation ms per frame: {Join(sim)}, median {s:0.000} (goal: under 1)");
        Console.WriteLine($"program's processor time per frame, all threads: {Join(cpu)} ms, median {ChildBench.Median(cpu):0.00}");
        Console.WriteLine(FormattableString.Invariant(
            $"result: level ratio={p / b:0.00} fps={p:0.0} sim_ms={s:0.000} bytes_per_frame={perFrame:0.0} level={level} primitives={primitives} cpu_ms={ChildBench.Median(cpu):0.00}"));
    }

    /// <summary>The level the first argument names, when it is one that is built; else the default.</summary>
    internal static int Level(string[] args) =>
        args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int n) && n >= SceneCatalog.FirstLevel && n <= SceneCatalog.LastLevel
            ? n
            : DefaultLevel;

    private static double RunChild(string bench, int level, string frames, List<double> bytes, List<double> sim, List<double>? cpu, ref int primitives)
    {
        var (output, errors) = ChildBench.Run(bench, level.ToString(CultureInfo.InvariantCulture), frames);
        double fps = double.NaN;
        foreach (var line in output.Split('\n'))
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (line.StartsWith("fps ", StringComparison.Ordinal))
            {
                fps = double.Parse(words[^1], CultureInfo.InvariantCulture);
            }
            else if (cpu != null && line.StartsWith("cpu ", StringComparison.Ordinal))
            {
                cpu.Add(double.Parse(words[1], CultureInfo.InvariantCulture));
            }
            else if (line.StartsWith("sim ", StringComparison.Ordinal))
            {
                sim.Add(double.Parse(words[1], CultureInfo.InvariantCulture));
            }
            else if (line.StartsWith("frame ", StringComparison.Ordinal))
            {
                Console.WriteLine($"  {bench}: {line[6..].Trim()}");
                if (words.Length == 4 && words[1] == "allocates" && double.TryParse(words[2], CultureInfo.InvariantCulture, out double b)) bytes.Add(b);
                if (words.Length > 2 && words[1] == "drew" && int.TryParse(words[2], CultureInfo.InvariantCulture, out int n)) primitives = n;
            }
        }
        if (double.IsNaN(fps)) Console.WriteLine($"  {bench} failed: {output}{errors}");
        return fps;
    }

    private static string Join(List<double> values) => string.Join(", ", values.Select(v => v.ToString("0.0##", CultureInfo.InvariantCulture)));
}
