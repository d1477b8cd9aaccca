using System.Diagnostics;
using System.Globalization;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Platform.UI;

namespace Triform.Bench.Rendering;

/// <summary>
/// The program's window loop on a real level at 1280x720, played past its start panel, not held to 60 frames a
/// second; also times the engine frame alone. "level" runs it in its own process.
/// </summary>
public sealed class LevelProgramBench : IBench
{
    public string Name => "level-program";

    public string Description => "one run of the program on a level at 1280x720 [level] [frames] [screenshot.png] (needs a display)";

    public void Run(string[] args)
    {
        int level = LevelBench.Level(args);
        var clock = new FrameClock(LevelBench.WarmUp, ProgramRenderBench.Frames(args.Length > 1 ? args[1..] : [], 600));
        var options = new LaunchOptions
        {
            Level = level, Frames = clock.TotalFrames, TargetFps = 0, FixedDt = 1f / 60f,
            DataDir = Path.Combine(Path.GetTempPath(), "triform-bench-level"),
            Screenshot = args.Length > 2 ? args[2] : null,
        };
        var session = GameSession.Create(options, Console.Error)!;
        var runner = new WindowRunner(session, options);
        var play = new LevelBenchPlay();
        var ui = session.Engine.Ui;
        Action<string> press = name => ui.FindShown<UiButton>(name)?.Click();
        var sim = new double[clock.TotalFrames];
        long frameStart = 0;
        string stats = "", renderer = "";
        runner.BeforeFrame = _ => frameStart = Stopwatch.GetTimestamp();
        runner.BeforeDraw = r =>
        {
            long at = r.FramesDrawn;
            sim[at] = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            play.Frame(session.Engine, at, press);
            // Read before the tick that starts the measured frames, so the strings made here are not counted as theirs.
            if (at == LevelBench.WarmUp - 1 && r.Drawer is { } d)
            {
                renderer = GlRenderer.Name();
                stats = $"drawn {d.Stats.Renderers} moving in {d.Stats.MovingBatches} draws, {d.Stats.Culled} culled, {d.Stats.StaticBatches} of {d.Scenery.Batches.Count} merged meshes";
            }
            clock.Tick();
        };
        runner.Run();
        var steady = sim[LevelBench.WarmUp..];
        Array.Sort(steady);
        Console.WriteLine(clock.Line("program"));
        Console.WriteLine(clock.CpuLine());
        Console.WriteLine("frame " + stats);
        Console.WriteLine("frame renderer: " + renderer);
        Console.WriteLine(clock.AllocationLine());
        string median = steady[steady.Length / 2].ToString("0.000", CultureInfo.InvariantCulture);
        Console.WriteLine("sim " + median);
        Console.WriteLine(clock.ResultLine(Name, $" level={level} sim_ms={median}"));
    }
}
