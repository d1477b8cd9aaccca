/*
 * Measures the cost of world-space UI by timing one headless engine twice. Build creates the arena
 * and returns the bar canvases and the hud, Measure takes the median frame time with them active,
 * and Run then deactivates them and measures again. Opponents, colliders and blocks stay in place
 * for both passes, so the subtraction leaves the UI's share. The order matters: the second pass
 * depends on the state the first one leaves behind.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Bench;

/// <summary>
/// What floating bars and the minimap add to a frame: 60 moving opponents with energy bars among 300 static
/// blocks (so the bars' sight rays have scenery to cross), a minimap dotting every opponent, against the same
/// arena with the bars and the map switched off. Goal: well under 0.1 ms added and no bytes allocated in steady frames.
/// </summary>
public sealed class WorldUiBench : IBench
{
    private const int Opponents = 60;
    private const int Blocks = 300;
    private const float FrameTime = 1f / 60f;

    public string Name => "worldui";

    public string Description => "60 floating energy bars and a 60-dot minimap among 300 static blocks, against none [frames]";

    public void Run(string[] args)
    {
        // A missing, unreadable or non-positive first argument gives 5000 frames, so Measure has
        // at least one sample to index.
        int frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 5000;
        var engine = new HeadlessHost(new EngineOptions()).Engine;
        var ui = Build(engine);

        var with = Measure(engine, frames, out long bytes);
        // Tallied after the timed frames and before the bars are switched off, so the counts
        // describe the scene just measured.
        var counts = Count(engine);
        foreach (var o in ui) o.SetActive(false);
        var without = Measure(engine, frames, out _);

        // Timer noise can make this slightly negative when the UI costs next to nothing.
        double added = with - without;
        Console.WriteLine($"worldui: {Opponents} bars ({counts}), minimap with {Opponents} dots, {Blocks} static blocks");
        // The cast to double keeps fractions: 2500 bytes over 5000 frames prints 0.5, not 0.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median frame ms over {frames} frames: {with:0.0000} with, {without:0.0000} without, {added:0.0000} added; {bytes / (double)frames:0.0} bytes a frame with"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"result: worldui bars={Opponents} frame_ms={with:0.0000} baseline_ms={without:0.0000} added_ms={added:0.0000} bytes_per_frame={bytes / (double)frames:0.0}"));
    }

    private static double Measure(Engine engine, int frames, out long bytes)
    {
        // A second and a half first: methods start unoptimised and are recompiled once they have run for a while.
        long warm = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warm).TotalSeconds < 1.5) engine.Frame(FrameTime);
        // Allocated before the byte counter is read, so the sample array is not charged to the
        // frames.
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            engine.Frame(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        // Covers this thread only; anything a frame allocates on another thread is not in the
        // figure.
        bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        // The median keeps a few slow frames from shifting the result. For an even count this is
        // the upper middle sample, index 2500 of 5000.
        return times[frames / 2];
    }

    private static string Count(Engine engine)
    {
        int shown = 0, hidden = 0, outside = 0;
        foreach (var c in engine.Objects.FindAll<Canvas>())
        {
            if (c.Mode != CanvasMode.World) continue;
            switch (c.Placement.Visibility)
            {
                case WorldVisibility.Shown: shown++; break;
                case WorldVisibility.Occluded: hidden++; break;
                default: outside++; break;
            }
        }
        return $"{shown} shown, {hidden} behind blocks, {outside} out of view";
    }

    /// <summary>The arena; answers the objects that switch the bars and the map off.</summary>
    private static List<SceneObject> Build(Engine engine)
    {
        // The constant seed keeps the layout comparable between runs; adding or reordering a draw
        // below moves everything placed after it.
        var random = new EngineRandom(99);
        var ui = new List<SceneObject>();
        engine.Lifecycle.BeginBuild();
        var cam = engine.Create("Main Camera");
        cam.Tag = CameraView.MainCameraTag;
        cam.AddComponent<CameraView>();
        cam.Transform.Position = new Vector3(0f, 12f, -60f);
        cam.Transform.LookAt(Vector3.Zero);
        for (int i = 0; i < Blocks; i++)
        {
            var b = engine.Create("Block");
            b.Transform.Position = new Vector3(random.Range(-50f, 50f), 1.5f, random.Range(-50f, 50f));
            b.Transform.LocalScale = new Vector3(random.Range(1f, 4f), 3f, random.Range(1f, 4f));
            b.AddComponent<BoxCollider>();
        }
        var player = engine.Create("Player");
        for (int i = 0; i < Opponents; i++)
        {
            var o = engine.Create("Opponent");
            o.Tag = "Enemy";
            o.Transform.Position = new Vector3(random.Range(-45f, 45f), 0.9f, random.Range(-45f, 45f));
            o.AddComponent<BoxCollider>();
            o.AddComponent<Body>().IsKinematic = true;
            // Even opponents get the X axis and odd ones Z, each with its own phase.
            o.AddComponent(new BenchMover { Direction = i % 2 == 0 ? Vector3.UnitX : Vector3.UnitZ, Speed = 2f, Phase = i });
            // Fills cycle from 0 to 0.9 in tenths; opponent 37 gets 0.7.
            FloatingBars.EnergyBar(o, 1.6f).FillAmount = (i % 10) / 10f;
            // Only the bar's canvas is collected, not the opponent, which must keep moving in the
            // baseline. EnergyBar has to run first, since the lookup expects its canvas child to
            // exist.
            ui.Add(o.FindChild(FloatingBars.CanvasName)!);
        }
        var hud = engine.Create("Hud");
        hud.AddComponent<Canvas>();
        var map = MinimapOverlay.AddToCorner(hud, new Vector2(1f, 0f), player);
        map.Roads.Add(MapSegment.Between(new Vector3(0f, 0f, -50f), new Vector3(0f, 0f, 50f), 6f));
        ui.Add(hud);
        engine.Lifecycle.EndBuild();
        return ui;
    }
}
