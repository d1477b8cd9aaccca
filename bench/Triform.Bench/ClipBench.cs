/*
 * Measures animation cost on a headless engine in three passes over one scene: an untimed warm-up,
 * a pass that times each frame separately, and a batch that reads only the allocation counter. Run
 * drives the passes and prints the figures, while Build creates the scene and hands back the
 * BenchStepper components. Their step counts, summed at the end, show that the clips' events did
 * reach the components while the frames were being measured.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Bench;

/// <summary>
/// Frame cost of keyed clips: 1,000 robots each turning, moving, scaling and colouring two parts, and 200 HUD
/// panels sliding, filling and fading, half of them played backwards. Goal: no bytes allocated in steady frames.
/// </summary>
public sealed class ClipBench : IBench
{
    private const int Robots = 1000;
    private const int Panels = 200;
    private const float FrameTime = 1f / 60f;

    public string Name => "clips";

    public string Description => "keyed clips: 1,000 animated robots, 200 animated HUD panels [frames]";

    public void Run(string[] args)
    {
        // A missing, unreadable, zero or negative first argument falls back to 3000, so the
        // percentile lookups below have at least one sample.
        int frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 3000;
        var engine = new HeadlessHost(new EngineOptions()).Engine;
        var steppers = Build(engine);

        for (int i = 0; i < 300; i++) engine.Frame(FrameTime); // warm-up: JIT, first bindings

        var times = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            engine.Frame(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }

        const int batch = 1000;
        // The batch runs apart from the timing loop, so nothing but engine.Frame sits between the
        // two readings. The counter covers this thread alone; bytes allocated on another thread
        // would not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < batch; i++) engine.Frame(FrameTime);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Sorting turns positions into percentiles: with 3000 frames the median is index 1500, p99
        // index 2970 and the maximum index 2999. The order in which frames ran is lost from here
        // on.
        Array.Sort(times);
        // Counts events from all three passes, 4,300 frames by default, not just the timed ones.
        long steps = 0;
        foreach (var s in steppers) steps += s.Steps;
        Console.WriteLine($"clips: {Robots} robots, {Panels} panels, {steps} clip events received in total");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame ms over {frames} frames: median {times[frames / 2]:0.000}, p99 {times[frames * 99 / 100]:0.000}, max {times[frames - 1]:0.000}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated over {batch} steady frames: {allocated} bytes"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"result: clips robots={Robots} panels={Panels} median_ms={times[frames / 2]:0.000} p99_ms={times[frames * 99 / 100]:0.000} bytes_per_frame={(double)allocated / batch:0.0}"));
    }

    private static List<BenchStepper> Build(Engine engine)
    {
        var steppers = new List<BenchStepper>();
        // All robots share this graph. "Arm" and "Head" must match the child names given in the
        // loop below, and the event name must match a method on BenchStepper. Movement keys end
        // where they began, so looping causes no jump there; the colour does snap from red back to
        // white.
        var walk = AnimationGraph.Define("robot")
            .State("Walk", AnimationClip.Define("walk")
                .Rotation("Arm", (0f, Vector3.Zero), (0.5f, new Vector3(40f, 0f, 0f)), (1f, Vector3.Zero))
                .Position("Arm", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0.1f, 0f)), (1f, Vector3.Zero))
                .Scale("Head", (0f, Vector3.One), (0.5f, new Vector3(1.1f)), (1f, Vector3.One))
                .Color("Head", (0f, Rgba.White), (1f, Rgba.Red))
                .Event(0.5f, nameof(BenchStepper.Step))
                .Build(), loop: true)
            .Build();
        // The state's speed comes from the "speed" parameter, which lets panels share one graph
        // yet play in different directions.
        var slide = AnimationGraph.Define("panel")
            .Float("speed", 1f)
            .State("Slide", AnimationClip.Define("slide")
                .RectOffset("", (0f, Vector2.Zero), (0.4f, new Vector2(-1280f, 0f)))
                .Fill("Bar", (0f, 0f), (1f, 1f))
                .Alpha("Title", (0f, 1f), (1f, 0f))
                .Build(), loop: true, speedParameter: "speed")
            .Build();
        var paint = new Material("paint", Rgba.White);
        engine.Lifecycle.BeginBuild();
        for (int i = 0; i < Robots; i++)
        {
            var robot = engine.Create("robot " + i.ToString(CultureInfo.InvariantCulture));
            robot.AddChild("Arm");
            robot.AddChild("Head").AddComponent<MeshRenderer>().Material = paint;
            steppers.Add(robot.AddComponent<BenchStepper>());
            robot.AddComponent<AnimationController>().Use(walk);
            // The second argument cycles through ten values from 0 to 0.9, so robot 13 gets 0.3
            // and 100 robots share each value.
            robot.GetComponent<AnimationController>()!.Play("Walk", i % 10 * 0.1f);
        }
        var canvas = engine.Create("hud");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < Panels; i++)
        {
            var panel = canvas.AddChild("panel " + i.ToString(CultureInfo.InvariantCulture));
            panel.AddComponent<UiRect>().Stretch();
            panel.AddChild("Bar").AddComponent<UiImage>().FillMethod = FillMethod.Horizontal;
            panel.AddChild("Title").AddComponent<Label>().Text = "LEVEL";
            var anim = panel.AddComponent<AnimationController>().Use(slide);
            // Even panels get 1 and odd ones -1, giving 100 in each direction.
            anim.SetFloat("speed", i % 2 == 0 ? 1f : -1f);
        }
        engine.Lifecycle.EndBuild();
        return steppers;
    }
}
