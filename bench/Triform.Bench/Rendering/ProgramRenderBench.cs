using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Platform.Scenes;

namespace Triform.Bench.Rendering;

/// <summary>
/// The program's own window loop (engine frame, culling, merged scenery, HUD) on the sandbox with the bench
/// load, not held to 60 frames a second. Run under a display; "render" runs it in its own process.
/// </summary>
public sealed class ProgramRenderBench : IBench
{
    public string Name => "render-program";

    public string Description => "one run of the program's drawing on the sandbox + 1,000 primitives [frames] (needs a display)";

    private const int WarmUp = 120;

    public void Run(string[] args)
    {
        var clock = new FrameClock(WarmUp, Frames(args, 600));
        var scenes = new SceneList().Add("bench", BenchLoad.BuildScene);
        var options = new LaunchOptions { Frames = clock.TotalFrames, TargetFps = 0, FixedDt = 1f / 60f, DataDir = Path.Combine(Path.GetTempPath(), "triform-bench") };
        var session = GameSession.Create(options, Console.Error, scenes)!;
        var runner = new WindowRunner(session, options);
        string stats = "";
        runner.BeforeDraw = r =>
        {
            // Read before the tick that starts the measured frames, so the string made here is not counted as theirs.
            if (r.FramesDrawn == WarmUp - 1 && r.Drawer is { } d)
            {
                stats = $"drawn {d.Stats.Renderers} moving, {d.Stats.Culled} culled, {d.Stats.StaticBatches} of {d.Scenery.Batches.Count} merged meshes";
            }
            clock.Tick();
        };
        runner.Run();
        Console.WriteLine(clock.Line("program"));
        Console.WriteLine("frame " + stats);
        Console.WriteLine(clock.AllocationLine());
        Console.WriteLine(clock.ResultLine(Name));
    }

    internal static int Frames(string[] args, int fallback) =>
        args.Length > 0 && int.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out int n) && n > 0 ? n : fallback;
}
