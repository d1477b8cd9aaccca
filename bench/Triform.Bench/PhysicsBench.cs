/*
 * Times ray queries and whole physics steps, each in an arena of its own. Run first builds one
 * without moving bodies and passes it to Rays three times, with different lengths and slopes.
 * Steps then builds a second with 300 bodies and measures time, contacts and allocation per step.
 * Both run their work through WarmUp before timing and report medians, which a few slow samples
 * hardly shift. The final line joins the median of the first ray set with the step figures.
 */
using System.Diagnostics;
using System.Numerics;
using Triform.Platform.Physics;
using Triform.Platform.Time;

namespace Triform.Bench;

/// <summary>
/// Ray tests against 10,000 static colliders (through the grid and by testing every collider), the cost of a
/// physics step with 300 moving bodies and 50 trigger volumes among them, and the bytes one step allocates.
/// </summary>
public sealed class PhysicsBench : IBench
{
    private const int Statics = 10_000;
    private const int Triggers = 50;
    private const int Movers = 300;

    public string Name => "physics";

    public string Description => "ray tests over 10,000 colliders (grid vs scan), a step with 300 bodies, bytes per step";

    public void Run(string[] args)
    {
        // No movers here, so the colliders stay put and the grid and the scan answer for the same
        // scene.
        var arena = new PhysicsArena(Statics, Triggers, 0);
        var world = arena.Engine.Physics;
        arena.Engine.Frame(Clock.FixedStep);
        Console.WriteLine($"scene: {world.ColliderCount} colliders ({Statics} static, {Triggers} triggers, ground), cell {world.CellSize} m");

        var mask = ~LayerMask.Of(8);
        // This set's median alone goes into the result line; the two calls after it only print
        // theirs.
        double rayUs = Rays(arena, "across the arena, up to 50 m", 20_000, 50f, 0.6f, 0.5f, 5f, mask, scanToo: true);
        Rays(arena, "projectile steps, 1.5 m", 20_000, 1.5f, 0.3f, 0.5f, 5f, mask, scanToo: false);
        Rays(arena, "toward the sky, no limit", 20_000, float.PositiveInfinity, 1f, 2f, 5f, mask, scanToo: false);
        var (stepUs, bytesPerStep) = Steps(args);
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"result: physics ray_us={rayUs:0.000} step_ms={stepUs / 1000:0.000} bytes_per_step={bytesPerStep:0.00}"));
    }

    /// <summary>
    /// Answers the grid's median in microseconds; with scanToo it also times the linear scan and
    /// counts where the two disagree.
    /// </summary>
    private static double Rays(PhysicsArena arena, string what, int count, float max, float up, float y0, float y1, LayerMask mask, bool scanToo)
    {
        var world = arena.Engine.Physics;
        var origins = new Vector3[count];
        var dirs = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            origins[i] = arena.RandomPoint(y0, y1);
            dirs[i] = arena.RandomDirection(up);
            // Chosen by the label's wording, so renaming the set in Run would drop the lift. It
            // raises the slopes without turning each ray upward: the steepest downward one goes
            // from a Y of about -0.71 to about -0.28.
            if (what.StartsWith("toward the sky", StringComparison.Ordinal)) dirs[i] = Vector3.Normalize(dirs[i] + new Vector3(0, 0.5f, 0));
        }
        WarmUp(() =>
        {
            // Uses the first 1,000 rays, so count must be at least that.
            for (int i = 0; i < 1000; i++) world.Raycast(origins[i], dirs[i], out _, max, mask);
            // One scan a round is enough, as each goes through the colliders one by one.
            if (scanToo) world.RaycastByScan(origins[0], dirs[0], out _, max, mask);
        });

        var times = new double[count];
        int hits = 0;
        // Spans the whole loop, so the mean includes the cost of reading the clock and storing
        // times, while the median comes from single queries.
        long all = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            if (world.Raycast(origins[i], dirs[i], out _, max, mask)) hits++;
            times[i] = Micros(t0);
        }
        double mean = Micros(all) / count;
        Console.WriteLine($"ray, {what}: median {Median(times):F3} us, mean {mean:F3} us, {100.0 * hits / count:F0}% hit ({count} rays)");
        if (!scanToo) return Median(times);

        // The scan is far slower, so a tenth of the rays is used: 2,000 of 20,000.
        int scanCount = count / 10;
        var scan = new double[scanCount];
        int mismatches = 0;
        for (int i = 0; i < scanCount; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            bool found = world.RaycastByScan(origins[i], dirs[i], out var byScan, max, mask);
            scan[i] = Micros(t0);
            // Asked again outside the timed span, for comparison only. Answers match when both hit
            // or both miss and name the same collider; distances are not compared.
            world.Raycast(origins[i], dirs[i], out var byGrid, max, mask);
            if (found != byGrid.IsHit || byScan.Collider != byGrid.Collider) mismatches++;
        }
        Console.WriteLine($"ray, same rays by linear scan: median {Median(scan):F3} us ({scanCount} rays; {mismatches} answers differ from the grid)");
        return Median(times);
    }

    /// <summary>Answers the median step in microseconds and the bytes allocated per step.</summary>
    private static (double, double) Steps(string[] args)
    {
        int steps = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 2000;
        // Seeded alike, this arena has the same ground, statics and volumes as the one the rays
        // used, with the movers added.
        var arena = new PhysicsArena(Statics, Triggers, Movers);
        var world = arena.Engine.Physics;
        for (int i = 0; i < 5; i++) arena.Engine.Frame(Clock.FixedStep); // start every component
        WarmUp(() =>
        {
            arena.KeepMoving();
            world.Step(Clock.FixedStep);
        });

        var times = new double[steps];
        // The counter is static and has already risen during the warm-up, so only the difference
        // belongs to the timed steps.
        long reportsBefore = ReportCounter.Reports;
        long pairs = 0;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int gcBefore = GC.CollectionCount(0);
        for (int i = 0; i < steps; i++)
        {
            // Outside the timed span but inside the byte count: the step time leaves it out, the
            // bytes per step include it.
            arena.KeepMoving();
            long t0 = Stopwatch.GetTimestamp();
            world.Step(Clock.FixedStep);
            times[i] = Micros(t0);
            pairs += world.PairCount;
        }
        // Read before the report is put together, because the formatted strings would otherwise
        // count as bytes of the steps.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        int gcs = GC.CollectionCount(0) - gcBefore;
        long reports = ReportCounter.Reports - reportsBefore;
        int moving = 0;
        foreach (var b in arena.Bodies)
        {
            if (b.Velocity.Length() > 0.5f) moving++;
        }
        Console.WriteLine($"step, {Movers} bodies and {Triggers} trigger volumes among {Statics} statics: median {Median(times):F1} us, " +
                          $"mean {Average(times):F1} us, max {Max(times):F1} us ({steps} steps)");
        Console.WriteLine($"step: {pairs / (double)steps:F0} touching pairs and {reports / (double)steps:F1} reports a step; {moving} bodies moving at the end");
        Console.WriteLine($"allocated: {bytes / (double)steps:F2} bytes per step over {steps} steps ({gcs} gen-0 collections)");
        return (Median(times), bytes / (double)steps);
    }

    /// <summary>
    /// Runs the work for a second and a half first: methods start unoptimised and are recompiled in the
    /// background only after they have run a while, and the figures should be those of the optimised code.
    /// </summary>
    private static void WarmUp(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        while (Micros(start) < 1.5e6) work();
    }

    /// <summary>Microseconds since the timestamp, at the timer's full resolution.</summary>
    private static double Micros(long since) => (Stopwatch.GetTimestamp() - since) * 1e6 / Stopwatch.Frequency;

    /// <summary>
    /// Sorts a copy, so the caller's array keeps the order of the samples. An even count gives the
    /// upper middle value, and the array must not be empty.
    /// </summary>
    private static double Median(double[] values)
    {
        var copy = (double[])values.Clone();
        Array.Sort(copy);
        return copy[copy.Length / 2];
    }

    private static double Average(double[] values)
    {
        double sum = 0;
        foreach (double v in values) sum += v;
        return sum / values.Length;
    }

    /// <summary>
    /// Starting from 0 works because the values are elapsed times.
    /// </summary>
    private static double Max(double[] values)
    {
        double m = 0;
        foreach (double v in values) m = Math.Max(m, v);
        return m;
    }
}
