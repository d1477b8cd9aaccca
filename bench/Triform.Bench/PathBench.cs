using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;

namespace Triform.Bench;

/// <summary>
/// Way-finding on a 200 x 200 m arena with 300 buildings: the cost of laying the grid, and the cost of one query
/// over 1,000 seeded start and goal pairs at least 50 m apart, both on open ground, then 100 agents chasing moving
/// targets through it. Goal: a query median under 0.2 ms and no bytes allocated per query or frame once warm.
/// </summary>
public sealed class PathBench : IBench
{
    private const float Half = 100f;
    private const int Buildings = 300;
    private const int Pairs = 1000;
    private const float MinApart = 50f;

    public string Name => "path";

    public string Description => "way-finding: 200 x 200 m, 300 buildings, 1,000 queries at least 50 m apart";

    public void Run(string[] args)
    {
        var engine = new Engine(new EngineOptions { CatchComponentFaults = false });
        var rng = new EngineRandom(args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int seed) ? seed : 7);
        Build(engine, rng);
        var ground = NavGround.For(engine);
        var corners = new List<Vector3>(64);

        long t0 = Stopwatch.GetTimestamp();
        ground.FindPath(new Vector3(-Half, 0, -Half), new Vector3(Half, 0, Half), corners);
        double layMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"grid: {ground.CellCount} cells of {ground.CellSize} m, {ground.BlockedCellCount} blocked; laid with the first query in {layMs:0.0} ms"));

        var starts = new Vector3[Pairs];
        var goals = new Vector3[Pairs];
        for (int i = 0; i < Pairs; i++)
        {
            do
            {
                starts[i] = OpenPoint(ground, rng);
                goals[i] = OpenPoint(ground, rng);
            }
            while (Vector3.Distance(starts[i], goals[i]) < MinApart);
        }

        // Methods start unoptimised and are recompiled after they have run a while; the figures are the later code's.
        long warm = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warm).TotalSeconds < 1.5)
        {
            for (int i = 0; i < Pairs; i += 7) ground.FindPath(starts[i], goals[i], corners);
        }

        var times = new double[Pairs];
        int partial = 0, cornerTotal = 0, unclear = 0;
        long searched = 0;
        for (int i = 0; i < Pairs; i++)
        {
            long q = Stopwatch.GetTimestamp();
            var status = ground.FindPath(starts[i], goals[i], corners);
            times[i] = Stopwatch.GetElapsedTime(q).TotalMilliseconds;
            if (status != NavPathStatus.Complete) partial++;
            cornerTotal += corners.Count;
            searched += ground.LastSearchCells;
            unclear += UnclearLegs(ground, starts[i], corners);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Pairs; i++) ground.FindPath(starts[i], goals[i], corners);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Laying again, as when a building moves: warm code this time.
        var moved = engine.Objects.FindByName("building0")!;
        var lays = new double[15];
        for (int i = 0; i < lays.Length; i++)
        {
            moved.Transform.Position += new Vector3(0.5f, 0, 0);
            engine.Frame(0.5f); // lays are rationed in game time
            long l = Stopwatch.GetTimestamp();
            ground.FindPath(starts[0], starts[0], corners);
            lays[i] = Stopwatch.GetElapsedTime(l).TotalMilliseconds;
        }
        Array.Sort(lays);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"grid laid again after a building moved: median {lays[lays.Length / 2]:0.00} ms ({ground.BuildCount} lays in all)"));

        Array.Sort(times);
        double median = times[Pairs / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"query ms over {Pairs} pairs: median {median:0.0000}, p90 {times[Pairs * 9 / 10]:0.0000}, " +
            $"p99 {times[Pairs * 99 / 100]:0.0000}, max {times[Pairs - 1]:0.0000}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ways: {(double)cornerTotal / Pairs:0.0} corners and {(double)searched / Pairs:0} searched cells on average, " +
            $"{partial} not complete, {unclear} legs crossing a blocked cell"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"allocated over {Pairs} warm queries: {bytes} bytes ({(double)bytes / Pairs:0.0} per query)"));
        Agents(engine, ground, rng);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"result: path query_ms={median:0.0000} bytes_per_query={(double)bytes / Pairs:0.0}"));
    }

    /// <summary>Ground, then buildings of 4 to 14 m a side and 3 to 20 m high at random turns; some run together.</summary>
    private static void Build(Engine engine, EngineRandom rng)
    {
        var floor = engine.Create("ground");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Transform.LocalScale = new Vector3(2 * Half + 20, 1, 2 * Half + 20);
        floor.AddComponent<NavSurface>();
        floor.AddComponent<BoxCollider>();
        for (int i = 0; i < Buildings; i++)
        {
            var b = engine.Create("building" + i.ToString(CultureInfo.InvariantCulture));
            float height = rng.Range(3f, 20f);
            b.Transform.Position = new Vector3(rng.Range(-Half, Half), height / 2f, rng.Range(-Half, Half));
            b.Transform.EulerAngles = new Vector3(0, rng.Range(0f, 90f), 0);
            b.AddComponent<BoxCollider>().Size = new Vector3(rng.Range(4f, 14f), height, rng.Range(4f, 14f));
        }
    }

    /// <summary>
    /// 100 agents in play, each chasing a target that moves every frame (so each plans five times a second), and
    /// what a frame of them costs and allocates.
    /// </summary>
    private static void Agents(Engine engine, NavGround ground, EngineRandom rng)
    {
        const int count = 100;
        const float frameTime = 1f / 60f;
        var agents = new NavAgent[count];
        var targets = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var o = engine.Create("agent");
            o.Transform.Position = OpenPoint(ground, rng);
            agents[i] = o.AddComponent<NavAgent>();
            agents[i].Speed = 4f;
            targets[i] = OpenPoint(ground, rng);
        }
        for (int f = 0; f < 300; f++) Chase(engine, agents, targets, f, frameTime);

        const int frames = 600;
        var times = new double[frames];
        long queries = ground.QueryCount;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            long t = Stopwatch.GetTimestamp();
            Chase(engine, agents, targets, 300 + f, frameTime);
            times[f] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{count} agents chasing moving targets: frame median {times[frames / 2]:0.000} ms, p99 {times[frames * 99 / 100]:0.000} ms, " +
            $"{(ground.QueryCount - queries) / (frames * frameTime):0} plans a second, {(double)bytes / frames:0.0} bytes per frame"));
    }

    private static void Chase(Engine engine, NavAgent[] agents, Vector3[] targets, int frame, float frameTime)
    {
        for (int i = 0; i < agents.Length; i++)
        {
            // Each target walks a slow circle, so every destination is new every frame.
            float a = frame * 0.01f + i;
            agents[i].Destination = targets[i] + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 3f;
        }
        engine.Frame(frameTime);
    }

    private static Vector3 OpenPoint(NavGround ground, EngineRandom rng)
    {
        while (true)
        {
            var p = new Vector3(rng.Range(-Half, Half), 0f, rng.Range(-Half, Half));
            if (!ground.IsBlocked(p.X, p.Z)) return p;
        }
    }

    /// <summary>Legs of the way that pass through a blocked cell: each should be 0.</summary>
    private static int UnclearLegs(NavGround ground, Vector3 start, List<Vector3> corners)
    {
        int bad = 0;
        Vector3 from = start;
        foreach (var c in corners)
        {
            if (!ground.IsWayClear(from, c)) bad++;
            from = c;
        }
        return bad;
    }
}
