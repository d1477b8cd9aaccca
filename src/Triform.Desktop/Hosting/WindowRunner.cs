using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Drawing;
using Triform.Desktop.Input;
using Triform.Desktop.Launch;
using Triform.Desktop.Sound;
using Triform.Desktop.UI;
using Triform.Game.content.sounds;
using Triform.Platform.Hosting;
using Triform.Platform.Logging;

namespace Triform.Desktop.Hosting;

/// <summary>
/// The program with a window: one engine frame per drawn frame, measured frame time unless a fixed one is
/// asked for, until the window closes, the game quits or the frame limit is reached.
/// </summary>
public sealed class WindowRunner
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const int MinWidth = 320;
    public const int MinHeight = 180;

    private readonly GameSession session;
    private readonly LaunchOptions options;
    private readonly ScreenCapture capture;
    private readonly FullScreenToggle fullScreen = new();

    public WindowRunner(GameSession session, LaunchOptions options)
    {
        this.session = session;
        this.options = options;
        capture = new ScreenCapture(session.Engine.Log);
    }

    /// <summary>Called once a frame just before the engine frame: with <see cref="BeforeDraw"/>, where the bench times the simulation alone.</summary>
    public Action<WindowRunner>? BeforeFrame { get; set; }

    /// <summary>Called once a frame after the engine frame and before drawing: where the bench times frames and tests reach in.</summary>
    public Action<WindowRunner>? BeforeDraw { get; set; }

    /// <summary>Where keys, the gamepad and the mouse are read; null for the real ones. Tests play through their own.</summary>
    public IRawInput? Devices { get; init; }

    /// <summary>
    /// Called once a frame with the frame drawn and not yet shown, after the screenshot of that frame: where a test
    /// takes pictures of several moments of one run (each window opened costs a new graphics context).
    /// </summary>
    public Action<WindowRunner>? AfterDraw { get; set; }

    /// <summary>
    /// The bot or a replay at the controls instead of the keyboard and the mouse: the window runs until the level
    /// is decided, and a screenshot asked for without --frames is of that last frame.
    /// </summary>
    public AutoplaySession? Autoplay { get; init; }

    /// <summary>The demo that takes over after a minute untouched on the main menu; null for none.</summary>
    public DemoSession? Demo { get; init; }

    public SceneDrawer? Drawer { get; private set; }

    public CanvasDrawer? Canvases { get; private set; }

    public long FramesDrawn { get; private set; }

    /// <summary>Runs until done; the exit status is 0, or 1 when no window opens or a screenshot that was asked for could not be saved.</summary>
    public int Run() => Run(null);

    /// <summary>
    /// The same on a display the caller already holds (or, when null, one this asks for itself); it is closed
    /// once the window has its own connection.
    /// </summary>
    public int Run(HeldDisplay? display)
    {
        var engine = session.Engine;
        var log = engine.Log;
        string? missing = null;
        // The window library crashes instead of failing when there is no display; the program asks first, and so
        // does every other caller through here, holding on to the answer until the window has the display.
        using var held = display ?? DisplayProbe.Hold(out missing);
        if (held == null)
        {
            log.Error($"the window could not be opened: {missing}");
            session.Services.Close();
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var size = options.Window ?? new WindowSize(StartWidth, StartHeight);
        Raylib.InitWindow(size.Width, size.Height, "Triform");
        held.Dispose();
        if (!Raylib.IsWindowReady())
        {
            log.Error("the window could not be opened (is there a display?)");
            session.Services.Close();
            return 1;
        }
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFps);
        int status = 0;
        RaylibAudioOutput? audio = null;
        try
        {
            // Without a device this logs one warning and stays silent; the engine pumps it every frame.
            AlsaQuiet.Apply();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            audio = new RaylibAudioOutput(log);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            engine.Audio.Output = audio;
            SoundBank.PreloadInto(audio);
            Drawer = new SceneDrawer(engine);
            Canvases = new CanvasDrawer(engine, Drawer.Textures);
            log.Info($"text font: {Canvases.Font.Source}");
            session.LoadStartScene();
            status = Loop();
        }
        finally
        {
            Canvases?.Dispose();
            Drawer?.Dispose();
            audio?.Dispose();
            Raylib.CloseWindow();
            log.Info($"window closed after {FramesDrawn} frames");
            session.Services.Close();
        }
        return status;
    }

    /// <summary>
    /// Window managers hold the window to its smallest size, but not every desktop has one: a window made smaller
    /// anyway is set back to that size, with one line in the log.
    /// </summary>
    private void KeepMinimumSize(int w, int h)
    {
        if (Raylib.IsWindowMinimized() || Raylib.IsWindowFullscreen() || (w >= MinWidth && h >= MinHeight)) return;
        session.Engine.Log.Once(LogLevel.Warning, "window-too-small",
            $"the window was made {w}x{h}, below its smallest size of {MinWidth}x{MinHeight}; setting it back");
        Raylib.SetWindowSize(Math.Max(w, MinWidth), Math.Max(h, MinHeight));
    }

    private int Loop()
    {
        var engine = session.Engine;
        int status = 0;
        long limit = options.Frames ?? long.MaxValue;
        long shotAt = options.Screenshot == null || (Autoplay != null && options.Frames == null) ? -1 : options.Frames ?? 1;
        using var real = Devices == null ? new RaylibInput() : null;
        if (real is { SeesQuickClicks: false }) engine.Log.Info("the X server has no raw input events; a click shorter than a frame may be missed");
        var feed = new InputFeed(Devices ?? real!);
        int shotsAsked = 0;
        var player = options.RandomInput is { } seed ? new RandomPlayer(engine, seed) : null;
        while (!Raylib.WindowShouldClose() && !session.Services.QuitRequested && FramesDrawn < limit)
        {
            // The bot's hands are the only ones on the controls: the devices would let go of what it holds.
            if (Autoplay == null)
            {
                if (Demo != null) Demo.Take(feed);
                else feed.Feed(engine.Input);
            }
            if (feed.Presses(KeyboardKey.F11) > 0) fullScreen.Toggle(engine.Log);
            // Every F12 is a picture, however quick: presses faster than frames are saved in the frames after.
            shotsAsked += feed.Presses(KeyboardKey.F12);
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            KeepMinimumSize(w, h);
            bool drawable = w >= 1 && h >= 1 && !Raylib.IsWindowMinimized();
            engine.Ui.ScreenSize = new Vector2(Math.Max(1, w), Math.Max(1, h));
            float dt = options.FixedDt ?? Math.Min(Raylib.GetFrameTime(), 0.1f);
            BeforeFrame?.Invoke(this);
            // After the devices, so the random player's presses are the ones the frame sees.
            player?.Act();
            bool going = Autoplay == null || Autoplay.BeforeFrame(w, h);
            Demo?.BeforeFrame(w, h);
            engine.Frame(dt);
            BeforeDraw?.Invoke(this);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(ColorConvert.ToRaylib(engine.Render.Environment.SkyHorizon));
            if (drawable)
            {
                Drawer!.Draw(w, h);
                Canvases!.Draw(Drawer.View, w, h);
            }
            FramesDrawn++;
            if (FramesDrawn == shotAt && !capture.Save(options.Screenshot!)) status = 1;
            if (!going && shotAt < 0 && options.Screenshot != null && !capture.Save(options.Screenshot)) status = 1;
            AfterDraw?.Invoke(this);
            if (shotsAsked > 0)
            {
                shotsAsked--;
                capture.SaveNumbered(session.Services.DataFolder);
            }
            // Raylib saw the key down at the end of the last frame, so it saved a copy of its own then.
            if (Raylib.IsKeyPressed(KeyboardKey.F12)) capture.RemoveRaylibCopy();
            Raylib.EndDrawing();
            // The launch bench times the program from its start to this line: the first picture is on screen.
            if (FramesDrawn == 1) engine.Log.Info($"first frame drawn in scene '{engine.Scenes.ActiveName}'");
            if (!going) break;
        }
        Autoplay?.Finish(Console.Out);
        return status;
    }
}
