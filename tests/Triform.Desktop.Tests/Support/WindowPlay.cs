using Triform.Game.game_state;
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Drawing;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Platform.Core;

namespace Triform.Desktop.Tests.Support;

/// <summary>
/// A play-test in the program's real window, in this process, on the start scene: a script of what a player does
/// (press a key, hold one, let it go, wait some frames or until something shows) played through the program's
/// own input feed at a fixed frame time, ending with the screenshot key. The picture is of the script's last
/// frame, and the engine is left as it was then, so a test can work out where things stand on screen.
/// </summary>
public sealed class WindowPlay
{
    public const float FrameTime = 1f / 60f;

    private readonly List<Func<Engine, bool>> steps = new();
    private readonly FakeDevices devices = new();

    /// <summary>Taps the key: down and up again before the next frame.</summary>
    public WindowPlay Press(KeyboardKey key) => Do(() => devices.Tap(key));

    public WindowPlay Hold(KeyboardKey key) => Do(() => devices.Hold(key));

    public WindowPlay Release(KeyboardKey key) => Do(() => devices.Release(key));

    public WindowPlay Step(int frames)
    {
        int left = frames;
        steps.Add(_ => --left <= 0);
        return this;
    }

    public WindowPlay StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Steps until the condition holds; the play fails with <paramref name="what"/> when it does not within the time.</summary>
    public WindowPlay StepUntil(Func<Engine, bool> condition, float maxSeconds, string what)
    {
        int left = (int)MathF.Round(maxSeconds / FrameTime);
        steps.Add(e =>
        {
            if (condition(e)) return true;
            if (--left > 0) return false;
            throw new TimeoutException($"not within {maxSeconds} s: {what}");
        });
        return this;
    }

    /// <summary>Plays the script and saves the last frame at <paramref name="screenshot"/>.</summary>
    public WindowShot Run(string dataDir, string screenshot)
    {
        // A limit far past any script, so a run that goes wrong still ends.
        var options = new LaunchOptions { Scene = GameScenes.Sandbox, DataDir = dataDir, FixedDt = FrameTime, TargetFps = 0, Frames = 60 * 60 };
        var session = GameSession.Create(options, TextWriter.Null)!;
        int next = 0;
        bool shotAsked = false;
        Exception? failed = null;
        var runner = new WindowRunner(session, options)
        {
            Devices = devices,
            BeforeDraw = r =>
            {
                if (shotAsked || failed != null)
                {
                    // The screenshot key is read at the start of this frame; the picture is saved once it is drawn.
                    session.Services.RequestQuit();
                    return;
                }
                try
                {
                    while (next < steps.Count && steps[next](session.Engine)) next++;
                }
                catch (TimeoutException e)
                {
                    failed = e;
                    return;
                }
                if (next < steps.Count) return;
                devices.Tap(KeyboardKey.F12);
                shotAsked = true;
            },
        };
        Assert.Equal(0, runner.Run());
        if (failed != null) throw new Xunit.Sdk.XunitException($"the play stopped after {next} of {steps.Count} steps: {failed.Message}");
        var saved = Assert.Single(Directory.GetFiles(session.Services.DataFolder!, "triform-*.png"));
        File.Move(saved, screenshot, overwrite: true);
        return new WindowShot(Picture.Load(screenshot), session.Engine, runner.Drawer!.View);
    }

    private WindowPlay Do(Action action)
    {
        steps.Add(_ =>
        {
            action();
            return true;
        });
        return this;
    }
}
