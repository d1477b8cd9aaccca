/*
 * Measures how fast a plain draw loop shows a level, as the figure the program's own run is
 * compared with. Run plays the level without a window for the warm-up frames, using the same
 * scripted presses as the program's run, then gathers the static and moving renderers into one
 * list. That list, the main camera's transform and DrawOverlay go to BareRenderBench.Play along
 * with the clock. The results are printed as lines that LevelBench picks out by their first word.
 */
using System.Numerics;
using Raylib_cs;
using Triform.Game.content;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.UI;

namespace Triform.Bench.Rendering;

/// <summary>
/// The yardstick for a level: the level played headless to the same point the program's run measures from, then
/// every renderer switched on in it drawn one by one by a bare Raylib-cs loop from the camera of that moment,
/// with an overlay like the level's HUD.
/// </summary>
public sealed class LevelBareBench : IBench
{
    public string Name => "level-bare";

    public string Description => "one run of a bare Raylib loop drawing a level's draw list [level] [frames] (needs a display)";

    public void Run(string[] args)
    {
        int level = LevelBench.Level(args);
        // The level is cut off so that Frames sees the frame count first: "3 300" measures 300
        // frames after 120 of warm-up, 420 in total. A missing, unreadable or non-positive count
        // gives 600.
        var clock = new FrameClock(LevelBench.WarmUp, ProgramRenderBench.Frames(args.Length > 1 ? args[1..] : [], 600));
        var host = new HeadlessHost(new EngineOptions { Scenes = SceneCatalog.Create() });
        // Set before the load, which is passed only the scene index and no level number.
        GameManager_1.level_no = level;
        host.Engine.Ui.ScreenSize = new Vector2(1280f, 720f);
        host.Load(GameScenes.LevelIndex);
        var play = new LevelBenchPlay();
        var ui = host.Engine.Ui;
        // Counts from 1 and runs the script after each step, so the presses fall after steps 3 and
        // 12. A button not shown at that moment is skipped, not retried.
        for (int frame = 1; frame <= LevelBench.WarmUp; frame++)
        {
            host.Step();
            play.Frame(host.Engine, frame, name => ui.FindShown<UiButton>(name)?.Click());
        }
        var engine = host.Engine;
        var parts = new List<BarePart>();
        BareRenderBench.Add(engine.Render.StaticRenderers, parts);
        BareRenderBench.Add(engine.Render.MovingRenderers, parts);
        BareRenderBench.Play(parts, engine.Render.MainCamera!.Transform, engine, clock, 1280, 720, DrawOverlay);
        // LevelBench takes the last word of this line as the rate; without the line it reports the
        // run as failed.
        Console.WriteLine(clock.Line("bare"));
        Console.WriteLine(clock.CpuLine());
        // LevelBench reads the third word as the primitive count, so the wording must stay "frame
        // drew N".
        Console.WriteLine($"frame drew {parts.Count} primitives one by one");
        Console.WriteLine(clock.ResultLine(Name, $" level={level} primitives={parts.Count}"));
    }

    /// <summary>What the level's HUD shows in play, drawn straight: pause, health, clock, five counters, the map, two change buttons, stick, missile and fire.</summary>
    private static void DrawOverlay(Font font)
    {
        // Positions are fixed pixels for a 1280x720 window, and later calls paint over earlier
        // ones.
        var glass = new Color(20, 28, 46, 200);
        Raylib.DrawCircle(58, 58, 38, new Color(51, 115, 230, 255));
        Raylib.DrawTextEx(font, "II", new Vector2(48, 42), 30, 0, Color.White);
        Raylib.DrawRectangleRounded(new Rectangle(112, 24, 330, 28), 0.8f, 6, new Color(60, 16, 16, 255));
        Raylib.DrawRectangleRounded(new Rectangle(114, 26, 296, 24), 0.8f, 6, new Color(60, 210, 90, 255));
        Raylib.DrawTextEx(font, "HEALTH", new Vector2(122, 28), 16, 0, Color.White);
        Raylib.DrawRectangleRounded(new Rectangle(555, 18, 170, 58), 0.3f, 6, glass);
        Raylib.DrawTextEx(font, "00:12", new Vector2(592, 24), 40, 0, Color.White);
        // Panels 104 wide start every 112 pixels, leaving gaps of 8; the last spans 468 to 572.
        for (int i = 0; i < 5; i++)
        {
            Raylib.DrawRectangleRounded(new Rectangle(20 + i * 112, 108, 104, 40), 0.4f, 6, glass);
            Raylib.DrawCircle(40 + i * 112, 128, 10, new Color(200, 200, 210, 255));
            Raylib.DrawTextEx(font, "1/3", new Vector2(70 + i * 112, 116), 22, 0, Color.White);
        }
        Raylib.DrawRectangleRounded(new Rectangle(1088, 16, 176, 176), 0.08f, 6, glass);
        Raylib.DrawCircle(1140, 186, 3, Color.Red);
        Raylib.DrawRectangleRounded(new Rectangle(1096, 208, 160, 64), 0.3f, 6, new Color(80, 200, 110, 230));
        Raylib.DrawTextEx(font, "Bike", new Vector2(1154, 226), 22, 0, Color.White);
        Raylib.DrawRectangleRounded(new Rectangle(1096, 284, 160, 64), 0.3f, 6, new Color(80, 200, 110, 230));
        Raylib.DrawTextEx(font, "Flyer", new Vector2(1150, 302), 22, 0, Color.White);
        Raylib.DrawCircle(140, 580, 100, new Color(255, 255, 255, 64));
        Raylib.DrawCircle(140, 580, 45, new Color(255, 255, 255, 190));
        Raylib.DrawRectangleRounded(new Rectangle(910, 590, 150, 90), 0.2f, 6, new Color(240, 180, 40, 255));
        Raylib.DrawTextEx(font, "Missile", new Vector2(950, 622), 22, 0, Color.White);
        Raylib.DrawCircle(1165, 605, 74, new Color(200, 70, 50, 255));
        Raylib.DrawTextEx(font, "Fire", new Vector2(1142, 590), 24, 0, Color.White);
    }
}
