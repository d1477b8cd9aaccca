using System.Globalization;

namespace Triform.Bench.Rendering;

/// <summary>
/// Frames per second of the program drawing the sandbox with 1,000 extra lit primitives (half static) and the HUD
/// at 1280x720, next to a bare Raylib-cs loop drawing the same primitives and overlay one by one. Each run is its
/// own process (one window per process), the two alternate, and the medians are compared. Goal: the program at
/// least 1.5 times the bare loop's rate. Run under a display, e.g. xvfb-run.
/// </summary>
public sealed class RenderBench : IBench
{
    public string Name => "render";

    public string Description => "program vs bare Raylib loop, sandbox + 1,000 primitives at 1280x720 [rounds] [frames] (needs a display)";

    public void Run(string[] args)
    {
        if (BenchDisplay.Missing("render")) return;
        int rounds = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int r) && r > 0 ? r : 3;
        string frames = args.Length > 1 ? args[1] : "600";
        var program = new List<double>();
        var bare = new List<double>();
        var bytes = new List<double>();
        for (int i = 0; i < rounds; i++)
        {
            bare.Add(RunChild("render-bare", frames, bytes));
            program.Add(RunChild("render-program", frames, bytes));
        }
        double p = ChildBench.Median(program), b = ChildBench.Median(bare);
        Console.WriteLine($"program: {Join(program)} fps, median {p:0.0}");
        Console.WriteLine($"bare:    {Join(bare)} fps, median {b:0.0}");
        Console.WriteLine($"ratio program/bare: {p / b:0.00} (goal: at least 1.50)");
        double perFrame = bytes.Count > 0 ? bytes.Average() : double.NaN;
        Console.WriteLine(FormattableString.Invariant($"result: render ratio={p / b:0.00} fps={p:0.0} bytes_per_frame={perFrame:0.0}"));
    }

    /// <summary>One child run's frames per second; the bytes its frames allocated go into <paramref name="bytes"/> when it says.</summary>
    private static double RunChild(string bench, string frames, List<double> bytes)
    {
        var (output, errors) = ChildBench.Run(bench, frames);
        double fps = double.NaN;
        foreach (var line in output.Split('\n'))
        {
            if (line.StartsWith("fps ", StringComparison.Ordinal))
            {
                fps = double.Parse(line[(line.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);
            }
            else if (line.StartsWith("frame ", StringComparison.Ordinal))
            {
                Console.WriteLine($"  {bench}: {line[6..].Trim()}");
                var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (words.Length == 4 && words[1] == "allocates" && double.TryParse(words[2], CultureInfo.InvariantCulture, out double b)) bytes.Add(b);
            }
        }
        if (double.IsNaN(fps)) Console.WriteLine($"  {bench} failed: {output}{errors}");
        return fps;
    }

    private static string Join(List<double> values) => string.Join(", ", values.Select(v => v.ToString("0.0", CultureInfo.InvariantCulture)));
}
