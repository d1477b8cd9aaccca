using System.Globalization;

namespace Triform.Bench.Soak;

/// <summary>
/// soak [MINUTES] [SEED]: the whole game under the random player for MINUTES of simulated time (60 when not given),
/// headless at 1/60 s a frame, with SEED (1 when not given). Prints each scene as it comes and each fault when first seen, then the
/// figures; fails (exit 1) on any exception, transform that is not a number, object out of its arena, or growth of
/// memory or live objects beyond 5 % from the end of the warm-up.
/// </summary>
public sealed class SoakBench : IBench
{
    public string Name => "soak";

    public string Description => "the whole game under seeded random play, menus and every level [minutes, default 60] [seed, default 1]";

    public void Run(string[] args)
    {
        double minutes = args.Length > 0 && double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double m) && m > 0 ? m : 60;
        int seed = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 1;
        var options = new SoakOptions { Minutes = minutes, Seed = seed, Progress = Console.Out };
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: {minutes:0.#} simulated minutes, seed {options.Seed}, frame {options.FrameTime:0.#####} s, " +
            $"{options.LevelSeconds:0} s a level, {options.MenuSeconds:0} s in a menu before each, out of the arena at " +
            $"{options.FallDepth:0} m below the ground or {options.ArenaMargin:0} m beyond the wall"));
        var report = new SoakRun(options).Run();
        Print(report);
        if (!report.Passed) Environment.ExitCode = 1;
    }

    private static void Print(SoakReport r)
    {
        Console.WriteLine($"frames {r.Frames}, scene loads {r.Loads}, full passes {r.Passes}, random player: {r.Touches} touches, {r.KeyPresses} key presses");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game time in levels {r.PlaySeconds / 60:0.0} min; fate felled {r.OpponentsFelled} opponents and hit the player {r.PlayerHits} times; analytics: {r.Events}"));
        Console.WriteLine($"touched: {r.Touched}");
        Console.WriteLine($"most scene objects at once: {r.PeakObjects} ({r.PeakWhere})");
        Console.WriteLine($"warm-up: {(r.WarmUp is { } w ? w.ToString() : "not reached")}");
        Console.WriteLine($"end:     {r.End}");
        Console.WriteLine($"slowest frame {r.SlowestMs.ToString("0.0", CultureInfo.InvariantCulture)} ms ({r.SlowestWhere})");
        Console.WriteLine($"error lines in the log: {r.Errors.Count}");
        foreach (var line in r.Errors) Console.WriteLine("  " + line);
        Console.WriteLine($"warning lines in the log: {r.Warnings.Count}");
        foreach (var line in r.Warnings) Console.WriteLine("  " + line);
        foreach (var line in r.Cases) Console.WriteLine("  " + line);
        Console.WriteLine(r.ResultLine());
    }
}
