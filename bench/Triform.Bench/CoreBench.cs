using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;

namespace Triform.Bench;

/// <summary>
/// Frame cost of the engine core alone: 2,000 active objects with two working components each, 200 of them
/// running a timed sequence. Goal: a median under 0.5 ms per frame and no bytes allocated in steady frames.
/// </summary>
public sealed class CoreBench : IBench
{
    private const int Objects = 2000;
    private const int Sequences = 200;
    private const float FrameTime = 1f / 60f;

    public string Name => "core";

    public string Description => "engine core frame: 2,000 objects x 2 components, 200 timed sequences [frames]";

    public void Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 5000;
        // The game's own settings: component faults are caught, so the guarded call path is the one measured.
        var engine = new HeadlessHost(new EngineOptions()).Engine;
        var spinners = Build(engine);

        for (int i = 0; i < 600; i++) engine.Frame(FrameTime); // warm-up: JIT, list capacities, 10 s of game time

        var times = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            engine.Frame(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }

        const int batch = 1000;
        int gen0 = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < batch; i++) engine.Frame(FrameTime);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        int collections = GC.CollectionCount(0) - gen0;

        Array.Sort(times);
        long ticks = 0;
        foreach (var s in spinners) ticks += s.Ticks;
        Console.WriteLine($"core: {Objects} objects, {engine.Lifecycle.FrameHookCount} frame hooks, " +
                          $"{engine.Scheduler.RunningSequences} running sequences, {ticks} sequence resumes in total");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame ms over {frames} frames: median {times[frames / 2]:0.000}, p90 {times[frames * 9 / 10]:0.000}, " +
            $"p99 {times[frames * 99 / 100]:0.000}, max {times[frames - 1]:0.000}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"allocated over {batch} steady frames: {allocated} bytes ({(double)allocated / batch:0.0} per frame), gen0 collections {collections}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"result: core frame_ms={times[frames / 2]:0.000} bytes_per_frame={(double)allocated / batch:0.0}"));
    }

    private static List<BenchSpinner> Build(Engine engine)
    {
        var spinners = new List<BenchSpinner>();
        engine.Lifecycle.BeginBuild();
        for (int i = 0; i < Objects; i++)
        {
            var o = engine.Create("bench " + i.ToString(CultureInfo.InvariantCulture));
            o.Transform.Position = new Vector3(i % 50, 0f, i / 50);
            o.AddComponent(new BenchMover { Direction = i % 2 == 0 ? Vector3.UnitX : Vector3.UnitZ, Speed = 1f + i % 7, Phase = i });
            var spinner = new BenchSpinner
            {
                DegreesPerSecond = 30f + i % 90,
                RunsSequence = i % (Objects / Sequences) == 0,
                // Spread over 0.05 .. 0.5 s so a few sequences resume in every frame.
                Interval = 0.05f + (i / (Objects / Sequences)) % 10 * 0.05f,
            };
            o.AddComponent(spinner);
            if (spinner.RunsSequence) spinners.Add(spinner);
        }
        engine.Lifecycle.EndBuild();
        return spinners;
    }
}
