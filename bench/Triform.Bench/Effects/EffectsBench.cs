/*
 * Measures an effects scene in two stages. The headless stage builds an EffectsLoad, warms it up,
 * times single frames while sampling how full the scene is, then runs an unsampled batch for
 * allocations. The window stage needs a display and starts the "effects-window" verb twice through
 * ChildBench, reading the frame rate from the text each child prints. The closing result line is
 * written with or without window figures.
 */
using System.Diagnostics;
using System.Globalization;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Packages.Shattering;

namespace Triform.Bench.Effects;

/// <summary>
/// Frame cost of 500 live effects and 300 shattered pieces, headless: the median engine frame and the bytes a
/// steady frame allocates (goals: under 1 ms, 0 bytes). Then, under a display, the program's frames per second
/// with 50 explosions in view against none, each run in a process of its own.
/// </summary>
public sealed class EffectsBench : IBench
{
    private const float FrameTime = 1f / 60f;

    public string Name => "effects";

    public string Description => "500 live effects + 300 pieces headless (median frame, bytes/frame), then fps with 50 explosions vs none [frames]";

    public void Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 3000;
        var engine = new HeadlessHost(new EngineOptions()).Engine;
        var load = EffectsLoad.Build(engine, 500, 300);
        // EffectsLoad shatters its crates through the same lookup, so this gives access to the
        // live piece count.
        var shatterer = MeshShatterer.For(engine);

        // Warm-up: 20 s of game time fills the pools, the lists and the JIT.
        for (int i = 0; i < 1200; i++) engine.Frame(FrameTime);

        var times = new double[frames];
        long liveSum = 0, piecesSum = 0, particlesSum = 0;
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            engine.Frame(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            // Sampling comes after the elapsed time is stored, so counting does not add to the
            // frame's figure. The sums are divided by the frame count later to report means.
            liveSum += load.LiveCount;
            piecesSum += shatterer.LiveCount;
            particlesSum += Particles(engine);
        }

        // A separate loop without the sampling calls, so the byte and collection differences
        // belong to engine.Frame alone.
        const int batch = 1000;
        int gen0 = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < batch; i++) engine.Frame(FrameTime);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        int collections = GC.CollectionCount(0) - gen0;
        double perFrame = (double)allocated / batch;

        // Percentiles are read by index after sorting: for 3000 frames p90 is index 2700 and p99
        // index 2970.
        Array.Sort(times);
        double median = times[frames / 2];
        Console.WriteLine(Inv($"effects: mean {liveSum / (double)frames:0} live effects, {piecesSum / (double)frames:0} live pieces, {particlesSum / (double)frames:0} particles"));
        Console.WriteLine(Inv($"spawns of reusing templates: {engine.Clones.Revived} answered by a reused clone, {engine.Clones.Built} built anew"));
        Console.WriteLine(Inv($"frame ms over {frames} frames: median {median:0.000}, p90 {times[frames * 9 / 10]:0.000}, p99 {times[frames * 99 / 100]:0.000}, max {times[frames - 1]:0.000}"));
        Console.WriteLine(Inv($"allocated over {batch} steady frames: {allocated} bytes ({perFrame:0.0} per frame), gen0 collections {collections}"));

        // Stays "n/a" when there is no display or when the run with 50 explosions gives no figure.
        string fps = "n/a";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("effects: no display, so no window figures; run under xvfb-run -a -s \"-screen 0 1280x720x24\"");
        }
        else
        {
            // The runs follow one another, so the two windows never compete for the machine. If
            // either gives NaN, the printed ratio is NaN too, but the result line depends only on
            // the second.
            double none = RunWindow(0), fifty = RunWindow(50);
            Console.WriteLine(Inv($"window fps: {none:0.0} with no explosions, {fifty:0.0} with 50 explosions in view ({fifty / none:0.00} of it)"));
            if (!double.IsNaN(fifty)) fps = Inv($"{fifty:0.0}");
        }
        Console.WriteLine(Inv($"result: effects step_ms={median:0.000} fps={fps} bytes_per_frame={perFrame:0.0}"));
    }

    /// <summary>
    /// Adds up the particle counts of the renderer's emitters as they stand after the frame.
    /// </summary>
    private static int Particles(Engine engine)
    {
        int n = 0;
        var list = engine.Render.Emitters;
        for (int i = 0; i < list.Count; i++) n += list[i].Count;
        return n;
    }

    /// <summary>
    /// Relies on the child's line prefixes: "fps " carries the figure, "frame " carries details to
    /// echo, and other lines are ignored. Without an "fps " line the answer is NaN and both output
    /// streams are printed to show why.
    /// </summary>
    private static double RunWindow(int explosions)
    {
        var (output, errors) = ChildBench.Run("effects-window", explosions.ToString(CultureInfo.InvariantCulture));
        double fps = double.NaN;
        foreach (var line in output.Split('\n'))
        {
            if (line.StartsWith("fps ", StringComparison.Ordinal))
            {
                // Takes the text after the last space, so a line ending in " 59.8" gives 59.8
                // whatever stands before it. A later "fps " line replaces an earlier one.
                fps = double.Parse(line[(line.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);
            }
            else if (line.StartsWith("frame ", StringComparison.Ordinal))
            {
                // Skips the six characters of "frame "; Trim also removes a carriage return left
                // by splitting on the newline alone.
                Console.WriteLine($"  window with {explosions}: {line[6..].Trim()}");
            }
        }
        if (double.IsNaN(fps)) Console.WriteLine($"  window with {explosions} failed: {output}{errors}");
        return fps;
    }

    /// <summary>
    /// Keeps the decimal point the same under any system culture, so the figures stay readable by a
    /// parser.
    /// </summary>
    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
