/*
 * Runs the real window loop and changes the window from inside it, then checks the result once the
 * loop has ended. Each test creates a session and a runner, and hangs a script on BeforeDraw that
 * acts at chosen values of FramesDrawn. Run blocks until the frame limit in the options is
 * reached, so values seen on the way are kept in captured locals. The checks afterwards read those
 * locals, the log, the UI layout and the saved screenshot.
 */
using Triform.Game.game_state;
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;
using Triform.Desktop.UI;
using Triform.Game.content.sandbox;
using Triform.Platform.Logging;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests;

/// <summary>
/// The window loop in this test process (taking turns with the other in-process windows; the other
/// window tests start the program as its own process), resized while it runs.
/// </summary>
[Collection(InProcessWindow.Name)]
public class WindowSizeTests
{
    [DisplayFact]
    public void ATinyWindowIsSetBackAMissingFontFallsBackAndTheHudFollowsANewShape()
    {
        using var temp = new TempFolder();
        var shot = temp.File("resized.png");
        // The frame limit ends the run, so it must lie beyond the last scripted step at frame 20;
        // the closing log check also names this 40.
        var options = new LaunchOptions { Scene = GameScenes.Sandbox, Frames = 40, FixedDt = 1f / 60f, DataDir = temp.File("data"), Screenshot = shot };
        var session = GameSession.Create(options, TextWriter.Null)!;
        var runner = new WindowRunner(session, options);
        var later = Vector2.Zero;
        string? fallback = null;
        runner.BeforeDraw = r =>
        {
            if (r.FramesDrawn == 2)
            {
                // A system without the font: the built-in one draws instead, and the log says so.
                using var font = new FontSet(session.Engine.Log, ["/nowhere/DejaVuSans.ttf"]);
                // The font is disposed at the end of this block, so only the name of its source is
                // kept.
                fallback = font.Source;
            }
            // The steps are spaced out so that each change has frames to take effect: shrink at 3,
            // measure at 16, grow at 20. Measuring after the second resize would miss whether the
            // tiny window was set back.
            if (r.FramesDrawn == 3) Raylib.SetWindowSize(40, 20);
            if (r.FramesDrawn == 16) later = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (r.FramesDrawn == 20) Raylib.SetWindowSize(900, 700);
        };
        Assert.Equal(0, runner.Run());
        Assert.Equal("built-in", fallback);
        Assert.True(session.Engine.Log.Contains("no DejaVu Sans font found"));
        // Checks for at least the smallest size, not an exact one.
        Assert.True(later.X >= WindowRunner.MinWidth && later.Y >= WindowRunner.MinHeight, $"the window stayed at {later}");
        Assert.True(session.Engine.Log.Contains("below its smallest size of 320x180"), "the tiny window is reported");

        var picture = Picture.Load(shot);
        Assert.Equal((900, 700), (picture.Width, picture.Height));
        var ui = session.Engine.Ui;
        Assert.Equal(new Vector2(900f, 700f), ui.ScreenSize);
        // The layout is read after the run and so reflects the last window size; the button must
        // end within 20 px of the right and bottom edges of 900 by 700.
        var panel = ui.FindShown<UiButton>(SandboxHud.PanelButton)!.GetScreenRect();
        Assert.True(panel.Right > 880f && panel.Bottom > 680f, $"the panel button keeps to the bottom-right corner: {panel}");
        // Takes a point 15% across the button and halfway down, and expects a clearly blue pixel
        // there. This ties the layout's rectangle to what was really drawn.
        var c = picture.At(panel.PointAt(new Vector2(0.15f, 0.5f)));
        Assert.True(c.B > 180 && c.R < 90, $"the panel button is drawn where the layout puts it, got rgb({c.R},{c.G},{c.B})");
        Assert.True(session.Engine.Log.Contains("window closed after 40 frames"));
    }

    [DisplayFact]
    public void FullScreenGoesToTheMonitorAndBackAndATinyWindowAfterwardsIsSetBack()
    {
        using var temp = new TempFolder();
        var options = new LaunchOptions
        {
            Scene = GameScenes.Sandbox, Frames = 36, FixedDt = 1f / 60f, DataDir = temp.File("data"), Window = new WindowSize(640, 360),
            Screenshot = temp.File("after.png"),
        };
        var session = GameSession.Create(options, TextWriter.Null)!;
        var keys = new FakeDevices();
        var runner = new WindowRunner(session, options) { Devices = keys };
        var monitor = Vector2.Zero;
        // Window size and full-screen state, keyed by the frame at which they were read.
        var sizes = new Dictionary<long, (Vector2 Size, bool Full)>();
        runner.BeforeDraw = r =>
        {
            if (r.FramesDrawn == 3)
            {
                // The monitor is measured before the first F11, to have a size to compare full
                // screen with.
                int m = Raylib.GetCurrentMonitor();
                monitor = new Vector2(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
                keys.Tap(KeyboardKey.F11);
            }
            // Each reading comes before the next change: full screen from 3 is read at 10, the
            // return from 12 at 20, and the tiny size from 22 at 34, two frames before the run
            // ends.
            if (r.FramesDrawn == 12) keys.Tap(KeyboardKey.F11);
            if (r.FramesDrawn == 22) Raylib.SetWindowSize(30, 10);
            if (r.FramesDrawn is 10 or 20 or 34)
            {
                sizes[r.FramesDrawn] = (new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Raylib.IsWindowFullscreen());
            }
        };

        Assert.Equal(0, runner.Run());
        Assert.Equal((monitor, true), sizes[10]);
        // Leaving full screen must bring back the size the window was started with.
        Assert.Equal((new Vector2(640, 360), false), sizes[20]);
        Assert.True(sizes[34].Size.X >= WindowRunner.MinWidth && sizes[34].Size.Y >= WindowRunner.MinHeight, $"the window stayed at {sizes[34]}");
        Assert.True(session.Engine.Log.Contains($"full screen {monitor.X}x{monitor.Y}"));
        Assert.True(session.Engine.Log.Contains("below its smallest size of 320x180"));
        var picture = Picture.Load(temp.File("after.png"));
        // The screenshot must match the size read at frame 34, so drawing has followed the window.
        Assert.Equal(((int)sizes[34].Size.X, (int)sizes[34].Size.Y), (picture.Width, picture.Height));
        // Even at 320 by 180 the default step of 8 gives 40 * 23 = 920 samples, plenty to find
        // more than 20 colours in a drawn scene.
        Assert.True(picture.DistinctColours() > 20, "the sandbox is drawn after the window's changes, not one flat colour");
    }
}
