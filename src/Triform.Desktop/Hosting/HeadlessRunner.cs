using System.Diagnostics;
using Triform.Desktop.Launch;
using Triform.Platform.Hosting;
using Triform.Platform.Logging;

namespace Triform.Desktop.Hosting;

/// <summary>
/// The same frame loop without a window. With a fixed frame time it runs as fast as it can; otherwise it keeps
/// to real time at 60 frames a second.
/// </summary>
public sealed class HeadlessRunner
{
    private const float FrameTime = 1f / 60f;
    private readonly GameSession session;
    private readonly LaunchOptions options;

    public HeadlessRunner(GameSession session, LaunchOptions options)
    {
        this.session = session;
        this.options = options;
    }

    /// <summary>The bot or a replay at the controls; the loop ends once the level is decided.</summary>
    public AutoplaySession? Autoplay { get; init; }

    public int Run()
    {
        var engine = session.Engine;
        if (options.Screenshot != null) engine.Log.Warn("--screenshot needs a window; ignored with --headless");
        session.LoadStartScene();
        var player = options.RandomInput is { } seed ? new RandomPlayer(engine, seed) : null;
        long limit = options.Frames ?? long.MaxValue;
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (long f = 0; f < limit && !session.Services.QuitRequested; f++)
        {
            float dt = FrameTime;
            if (options.FixedDt is { } fixedDt)
            {
                dt = fixedDt;
            }
            else
            {
                double due = (f + 1) * FrameTime;
                double wait = due - clock.Elapsed.TotalSeconds;
                if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
                double now = clock.Elapsed.TotalSeconds;
                dt = (float)Math.Min(now - last, 0.1);
                last = now;
            }
            player?.Act();
            bool going = Autoplay == null || Autoplay.BeforeFrame(engine.Ui.ScreenSize.X, engine.Ui.ScreenSize.Y);
            engine.Frame(dt);
            if (!going) break;
        }
        Autoplay?.Finish(Console.Out);
        session.Services.Close();
        engine.Log.Info($"headless run ended after {engine.Time.FrameCount} frames");
        return 0;
    }
}
