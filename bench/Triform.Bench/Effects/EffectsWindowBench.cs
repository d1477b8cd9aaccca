using System.Globalization;
using Triform.Bench.Rendering;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Platform.Scenes;

namespace Triform.Bench.Effects;

/// <summary>
/// One run of the program's window on the sandbox with a number of explosions kept going in view, not held to 60
/// frames a second. "effects" runs it in its own process, once with none and once with 50.
/// </summary>
public sealed class EffectsWindowBench : IBench
{
    public string Name => "effects-window";

    public string Description => "one window run of the sandbox with N explosions in view [explosions] [frames] (needs a display)";

    public void Run(string[] args)
    {
        int count = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int c) && c >= 0 ? c : 50;
        var clock = new FrameClock(120, ProgramRenderBench.Frames(args.Length > 1 ? args[1..] : Array.Empty<string>(), 600));
        var scenes = new SceneList().Add("effects", e => InViewLoad.Build(e, count, showcase: false));
        var options = new LaunchOptions { Frames = clock.TotalFrames, TargetFps = 0, FixedDt = 1f / 60f, DataDir = Path.Combine(Path.GetTempPath(), "triform-bench") };
        var session = GameSession.Create(options, Console.Error, scenes)!;
        var runner = new WindowRunner(session, options);
        long particles = 0, samples = 0;
        runner.BeforeDraw = r =>
        {
            clock.Tick();
            if (r.Drawer is { } d && r.FramesDrawn > 120)
            {
                particles += d.Stats.Particles;
                samples++;
            }
        };
        runner.Run();
        Console.WriteLine(clock.Line("effects-window " + count.ToString(CultureInfo.InvariantCulture)));
        Console.WriteLine($"frame drew {(samples == 0 ? 0 : particles / samples)} particles on average");
        Console.WriteLine(clock.AllocationLine());
        Console.WriteLine(clock.ResultLine(Name, $" explosions={count}"));
    }
}
