using System.Diagnostics;
using System.Globalization;
using Triform.Bench.Rendering;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Game.front_end;
using Triform.Game.game_state;

namespace Triform.Bench.FrontEnd;

/// <summary>
/// The menu's loading panel in the program's window, as a level button starts it: how fast the panel draws
/// while its bar fills (goal: 30 frames a second or more), and how long the swap takes, from the end of the
/// menu's last frame to the end of the first frame drawn with the level standing: the menu torn down, the
/// scene built, the level put in place by its starter (a frame later than the swap) and drawn (goal: under
/// half a second). One load per level in the list, up to level 15; medians of both. Run under a display.
/// </summary>
public sealed class LoadBench : IBench
{
    private static readonly int[] Levels = { 1, 4, 8, 12, 15 };

    private const int SettleFrames = 30;

    public string Name => "load";

    public string Description => "loading panel fps while the bar fills, and the level's activation frame, levels 1 to 15 (needs a display)";

    public void Run(string[] args)
    {
        if (BenchDisplay.Missing("load")) return;
        var data = Path.Combine(Path.GetTempPath(), "triform-bench-load");
        var options = new LaunchOptions { Scene = GameScenes.MainMenu, TargetFps = 0, DataDir = data };
        var session = GameSession.Create(options, Console.Error)!;
        var engine = session.Engine;
        var runner = new WindowRunner(session, options);

        var fps = new List<double>();
        var frame = new List<double>();
        var build = new List<double>();
        int run = 0, settled = 0, filled = 0, swapFrames = 0;
        long fillStart = 0, lastFrameEnd = 0, swapStart = 0;
        var phase = Phase.Settle;
        runner.BeforeDraw = _ =>
        {
            switch (phase)
            {
                case Phase.Settle when engine.Scenes.ActiveName == GameScenes.MainMenu && ++settled >= SettleFrames:
                    // What the level button does: the number for the level scene, then the loading panel.
                    engine.Objects.FindFirst<MainMenu>()!.level_btn_pressed(Levels[run]);
                    fillStart = Stopwatch.GetTimestamp();
                    filled = 0;
                    phase = Phase.Fill;
                    break;
                case Phase.Fill when engine.Scenes.ActiveName == GameScenes.Level:
                    // This frame's engine step swapped the scenes; the frames before it were the filling bar.
                    fps.Add(filled / Stopwatch.GetElapsedTime(fillStart, lastFrameEnd).TotalSeconds);
                    build.Add(Stopwatch.GetElapsedTime(lastFrameEnd).TotalSeconds);
                    swapStart = lastFrameEnd;
                    phase = Phase.Drawn;
                    break;
                case Phase.Fill:
                    filled++;
                    break;
            }
        };
        runner.AfterDraw = _ =>
        {
            long now = Stopwatch.GetTimestamp();
            if (phase == Phase.Drawn) swapFrames++;
            if (phase == Phase.Drawn && engine.Objects.FindWithTag(Triform.Game.game_state.Tags.Level) is { } level)
            {
                frame.Add(Stopwatch.GetElapsedTime(swapStart, now).TotalSeconds);
                Console.WriteLine(FormattableString.Invariant(
                    $"level {Levels[run]} ({level.Name}): bar {fps[run]:0.0} fps over {filled} frames; swap to the level drawn {frame[run]:0.000} s over {swapFrames} frame(s), the swapping step alone {build[run]:0.000} s"));
                swapFrames = 0;
                run++;
                settled = 0;
                if (run == Levels.Length)
                {
                    session.Services.RequestQuit();
                }
                else
                {
                    engine.Scenes.Load(GameScenes.MainMenu);
                }
                phase = Phase.Settle;
            }
            lastFrameEnd = now;
        };
        runner.Run();
        if (fps.Count < Levels.Length)
        {
            Console.WriteLine($"load: only {fps.Count} of {Levels.Length} loads finished");
            Console.WriteLine("result: load error=unfinished");
            return;
        }
        Console.WriteLine(FormattableString.Invariant($"slowest swap {frame.Max():0.000} s; slowest bar {fps.Min():0.0} fps (goals: under 0.5 s, 30 fps or more)"));
        Console.WriteLine(FormattableString.Invariant($"result: load fps={Median(fps):0.0} level_s={Median(frame):0.000}"));
    }

    internal static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }

    private enum Phase
    {
        Settle,
        Fill,
        Drawn,
    }
}
