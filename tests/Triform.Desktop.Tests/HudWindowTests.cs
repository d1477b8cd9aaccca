/*
 * Plays one windowed run of the HudStage scene through seven moments and checks a screenshot of
 * each. The runner's BeforeDraw hook enters a moment at a set frame, and its AfterDraw hook, some
 * frames later, saves the picture, loads it back and passes it to that moment's check. The checks
 * ask the live UI for an element's rectangle and then look at the picture's colours there, with
 * wide thresholds in place of exact values. The moments build on one another in the same window
 * and session, so their order matters.
 */
using Raylib_cs;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;
using static Triform.Desktop.Tests.Support.HudPixels;
using Triform.Game.content.hud;
using Triform.Platform.Core;
using Triform.Platform.Logging;
using Triform.Platform.Scenes;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests;

/// <summary>
/// The level's HUD as the program draws it: one window run through play (at 1280x720 and at 1920x1080), pause, the
/// fail screen and the results, each moment's picture checked at the places the layout puts the panels, the bars
/// and the buttons.
/// </summary>
[Collection(InProcessWindow.Name)]
public class HudWindowTests
{
    // Enough for the robot's camera to settle behind it, then a few frames for each further moment.
    private const int PlayingShot = 40;
    /// <summary>
    /// Frames from entering a moment to its picture, which is the time a resize or a change of
    /// screen has to show. It is also the distance between pictures.
    /// </summary>
    private const int Step = 8;

    [DisplayFact]
    public void EveryScreenOfTheHudIsDrawnInItsColoursWhereTheLayoutPutsIt()
    {
        using var temp = new TempFolder();
        // TRIFORM_HUD_SHOTS keeps the screenshots in that folder for a look at them.
        string folder = Environment.GetEnvironmentVariable("TRIFORM_HUD_SHOTS") ?? temp.File("shots");
        Directory.CreateDirectory(folder);
        // The frame limit is 40 + 7 * 8 = 96. The last of the seven pictures is due at 40 + 6 * 8
        // = 88, so the run outlasts it by one step; a new moment needs the factor raised too.
        var options = new LaunchOptions { Frames = PlayingShot + 7 * Step, FixedDt = 1f / 60f, DataDir = temp.File("data") };
        var session = GameSession.Create(options, TextWriter.Null, new SceneList().Add(HudStage.Name, HudStage.Build))!;
        var engine = session.Engine;
        var runner = new WindowRunner(session, options);
        // Names are added only after a check has passed. Without the comparison at the end, a
        // moment whose frame never came would go unnoticed.
        var checkedAt = new List<string>();
        // Each moment: what to do before its frames, the picture's name, the checks of its picture.
        var moments = new (Action Enter, string Name, Action<Picture, Engine> Check)[]
        {
            (() => { }, "playing-1280x720", (p, e) => AssertPlaying(p, e, 1280)),
            (() => Raylib.SetWindowSize(1920, 1080), "playing-1920x1080", (p, e) => AssertPlaying(p, e, 1920)),
            (() => { Raylib.SetWindowSize(1280, 720); HudStage.Show(HudStage.Screen.Changing); }, "changing", AssertChanging),
            (() => HudStage.Show(HudStage.Screen.Paused), "paused", AssertPaused),
            (() => HudStage.Show(HudStage.Screen.Failed), "failed", AssertFailed),
            (() => HudStage.Show(HudStage.Screen.Won), "won", AssertWon),
            (() => HudStage.Show(HudStage.Screen.Start), "start", AssertStart),
        };
        // Starts at 1 because the first moment is simply the scene as it loads. "paused" has index
        // 3, so it is entered at 40 + 2 * 8 = 56 and pictured at 64. That entry frame is also the
        // count at which "changing" is pictured, so the frame count has to rise between this hook
        // and AfterDraw.
        runner.BeforeDraw = r =>
        {
            long frame = r.FramesDrawn;
            for (int i = 1; i < moments.Length; i++)
                if (frame == PlayingShot + (i - 1) * Step) moments[i].Enter();
        };
        runner.AfterDraw = r =>
        {
            for (int i = 0; i < moments.Length; i++)
            {
                if (r.FramesDrawn != PlayingShot + i * Step) continue;
                string shot = Path.Combine(folder, "hud-" + moments[i].Name + ".png");
                Assert.True(new ScreenCapture(new Log()).Save(shot), $"the picture of {moments[i].Name} was not saved");
                // The check reads the saved file back, so it judges the same picture a person
                // would find in the folder, but takes its rectangles from the engine as it stands
                // at this frame.
                moments[i].Check(Picture.Load(shot), engine);
                checkedAt.Add(moments[i].Name);
            }
        };
        Assert.Equal(0, runner.Run());
        Assert.Equal(moments.Select(m => m.Name), checkedAt);
    }

    private static void AssertPlaying(Picture playing, Engine engine, int width)
    {
        // The height follows from 16:9: 1280 gives 720 and 1920 gives 1080.
        Assert.Equal((width, width * 9 / 16), (playing.Width, playing.Height));
        // The UI's rectangles are used below as picture coordinates, which holds only while the
        // two sizes agree.
        Assert.Equal(new System.Numerics.Vector2(playing.Width, playing.Height), engine.Ui.ScreenSize);
        Assert.True(playing.DistinctColours() > 60, "the playing screen is nearly flat");
        var health = Rect(engine.Ui, HudNames.HealthBar);
        // PointAt is given fractions of the rectangle. The bar is sampled at 0.3 and 0.9 of its
        // width, so the stage's health has to end its fill somewhere between them.
        var filled = playing.At(health.PointAt(new(0.3f, 0.5f)));
        Assert.True(filled.G > 170 && filled.R < 120, $"the health bar is green where it is filled, got {Show(filled)}");
        var empty = playing.At(health.PointAt(new(0.9f, 0.5f)));
        Assert.True(empty.R > empty.G + 10 && empty.G < 80, $"the health bar is dark red past its fill, got {Show(empty)}");
        var pause = playing.At(Rect(engine.Ui, HudNames.Pause).PointAt(new(0.2f, 0.5f)));
        Assert.True(pause.B > 150 && pause.B > pause.R + 60, $"the pause button is blue, got {Show(pause)}");
        AssertLight(playing, Rect(engine.Ui, HudNames.ClockText), "the clock's digits");
        AssertDark(playing, Rect(engine.Ui, HudNames.Clock).PointAt(new(0.04f, 0.5f)), "the clock's glass");
        // The font is 40 pixels high on a 720 pixel screen and scales with the height, so 60 are
        // expected at 1080.
        Assert.Equal(40f * playing.Height / 720f, engine.Ui.FindShown<Label>(HudNames.ClockText)!.GetPixelFontSize(), 0.01f);
    }

    /// <summary>The effect's own camera looks on at the glow and the sparks where the robot stood; no controls show.</summary>
    private static void AssertChanging(Picture changing, Engine engine)
    {
        Assert.Equal(HudNames.EffectCamera, engine.Render.MainCamera?.Object.Name);
        // The middle 40% of the width and 60% of the height: 512 by 432 pixels at 1280x720. The
        // 300 bright pixels asked for are a small share of that.
        var middle = new UiRectangle(changing.Width * 0.3f, changing.Height * 0.2f, changing.Width * 0.4f, changing.Height * 0.6f);
        int glow = Count(changing, middle, c => c.R > 220 && c.G > 220 && c.B > 200);
        Assert.True(glow > 300, $"the change's glow and flash show in the middle of the screen: {glow} bright pixels");
        // FindShown returning null is the proof that the fire button is hidden during the change.
        Assert.Null(engine.Ui.FindShown<UiButton>(Triform.Game.content.rigs.RigNames.RobotFire));
    }

    private static void AssertStart(Picture start, Engine engine)
    {
        // Each colour test leaves room for shading and smoothing: it asks for a strong main
        // channel and limits another, or asks for a gap between the two.
        AssertEdge(start, engine, HudNames.StartPanel, c => c.B > 180 && c.R < 120, "blue");
        AssertButton(start, engine.Ui, HudNames.Play, c => c.G > 130 && c.G > c.R + 40, "green");
        AssertLight(start, Rect(engine.Ui, HudNames.StartTitle), "the level's number");
    }

    private static void AssertPaused(Picture paused, Engine engine)
    {
        AssertEdge(paused, engine, HudNames.PausePanel, b => b.B > 180 && b.R < 120, "blue");
        AssertButton(paused, engine.Ui, HudNames.Resume, c => c.G > 130 && c.G > c.R + 40, "green");
        AssertButton(paused, engine.Ui, HudNames.PauseRestart, c => c.R > 170 && c.B < 100, "orange");
        AssertButton(paused, engine.Ui, HudNames.PauseHome, c => c.B > 150 && c.B > c.R + 40, "blue");
    }

    private static void AssertFailed(Picture failed, Engine engine)
    {
        AssertEdge(failed, engine, HudNames.FailPanel, c => c.R > 170 && c.G < 90, "red");
        var title = Rect(engine.Ui, "FailTitle");
        int red = Count(failed, title, c => c.R > 170 && c.G < 90 && c.B < 90);
        // The upper limit matters as much as the lower: a title area filled with red would pass a
        // plain count, while letters leave more than half of it uncovered.
        Assert.True(red > 200 && red < title.Width * title.Height * 0.5f, $"the fail title is written in red: {red} pixels");
    }

    private static void AssertWon(Picture won, Engine engine)
    {
        AssertEdge(won, engine, HudNames.SuccessPanel, c => c.G > 160 && c.R < 120, "green");
        var coin = Rect(engine.Ui, "RewardCoin");
        int gold = Count(won, coin, c => c.R > 200 && c.G > 120 && c.B < 110);
        // The limit is a share of the rectangle, since a round coin with shading does not fill its
        // square with gold.
        Assert.True(gold > coin.Width * coin.Height / 6f, $"the reward's coin shows gold: {gold} pixels");
        var reward = Rect(engine.Ui, HudNames.Reward);
        int golden = Count(won, reward, c => c.R > 200 && c.G > 150 && c.B < 120);
        Assert.True(golden > 150, $"the reward is written in gold: {golden} pixels");
        AssertLight(won, Rect(engine.Ui, HudNames.Coins), "the coin balance");
    }

    private static void AssertEdge(Picture picture, Engine engine, string panel, Func<Color, bool> colour, string what)
    {
        // The class name is needed: this method hides the one of the same name brought in by the
        // static using.
        HudPixels.AssertEdge(picture, engine.Ui, panel, colour, what);
        // Beside the card, the dimmed game; inside it, the card's own dark face.
        var card = Rect(engine.Ui, panel + "Card");
        // Both points are measured in pixels from the card's left edge, 30 outside it and 12
        // inside. The card is found by name, the panel's name followed by "Card", so renaming one
        // without the other breaks this lookup.
        AssertDark(picture, new(card.X - 30f, card.Y + card.Height * 0.5f), $"the dimmed screen beside {panel}'s card");
        AssertDark(picture, new(card.X + 12f, card.Y + card.Height * 0.45f), $"{panel}'s card");
    }

    private static void AssertDark(Picture picture, System.Numerics.Vector2 at, string what)
    {
        // Blue may go slightly higher than red and green, up to 99 against 89, so a dark bluish
        // face still counts as dark.
        var c = picture.At(at);
        Assert.True(c.R < 90 && c.G < 90 && c.B < 100, $"{what} is dark at {at}, got {Show(c)}");
    }
}
