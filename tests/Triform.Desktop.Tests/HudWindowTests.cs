using Raylib_cs;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;
using Triform.Game.content.hud;
using Triform.Platform.Core;
using Triform.Platform.Scenes;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests;

/// <summary>
/// The level's HUD as the program draws it: each screen in a real window, its screenshot checked at the places
/// the layout puts the panels, the bars and the buttons.
/// </summary>
[Collection(InProcessWindow.Name)]
public class HudWindowTests
{
    // Enough for the robot's camera to settle behind it.
    private const int Frames = 40;

    [DisplayFact]
    public void ThePlayingHudIsDrawnWhereTheLayoutPutsItInBothWindowSizes()
    {
        using var temp = new TempFolder();
        // TRIFORM_HUD_SHOTS keeps the screenshots in that folder for a look at them.
        string folder = Environment.GetEnvironmentVariable("TRIFORM_HUD_SHOTS") ?? temp.File("shots");
        Directory.CreateDirectory(folder);

        foreach (var (w, h) in new[] { (1280, 720), (1920, 1080) })
            AssertPlaying(Shoot(HudStage.Screen.Playing, folder, temp, w, h));
    }

    private static void AssertPlaying((Picture, Engine) shot)
    {
        var (playing, engine) = shot;
        Assert.True(playing.DistinctColours() > 60, "the playing screen is nearly flat");
        var health = Rect(engine, HudNames.HealthBar);
        var filled = playing.At(health.PointAt(new(0.3f, 0.5f)));
        Assert.True(filled.G > 170 && filled.R < 120, $"the health bar is green where it is filled, got {Show(filled)}");
        var empty = playing.At(health.PointAt(new(0.9f, 0.5f)));
        Assert.True(empty.R > empty.G + 10 && empty.G < 80, $"the health bar is dark red past its fill, got {Show(empty)}");
        var pause = playing.At(Rect(engine, HudNames.Pause).PointAt(new(0.2f, 0.5f)));
        Assert.True(pause.B > 150 && pause.B > pause.R + 60, $"the pause button is blue, got {Show(pause)}");
        AssertLight(playing, Rect(engine, HudNames.ClockText), "the clock's digits");
        AssertDark(playing, Rect(engine, HudNames.Clock).PointAt(new(0.04f, 0.5f)), "the clock's glass");
        Assert.Equal(40f * playing.Height / 720f, engine.Ui.FindShown<Label>(HudNames.ClockText)!.GetPixelFontSize(), 0.01f);
    }

    [DisplayFact]
    public void PauseFailAndResultsAreDrawnInTheirColours()
    {
        using var temp = new TempFolder();
        string folder = Environment.GetEnvironmentVariable("TRIFORM_HUD_SHOTS") ?? temp.File("shots");
        Directory.CreateDirectory(folder);

        var (paused, pausedEngine) = Shoot(HudStage.Screen.Paused, folder, temp);
        AssertEdge(paused, pausedEngine, HudNames.PausePanel, b => b.B > 180 && b.R < 120, "blue");
        AssertButton(paused, pausedEngine, HudNames.Resume, c => c.G > 130 && c.G > c.R + 40, "green");
        AssertButton(paused, pausedEngine, HudNames.PauseRestart, c => c.R > 170 && c.B < 100, "orange");
        AssertButton(paused, pausedEngine, HudNames.PauseHome, c => c.B > 150 && c.B > c.R + 40, "blue");

        var (failed, failedEngine) = Shoot(HudStage.Screen.Failed, folder, temp);
        AssertEdge(failed, failedEngine, HudNames.FailPanel, c => c.R > 170 && c.G < 90, "red");
        var title = Rect(failedEngine, "FailTitle");
        int red = Count(failed, title, c => c.R > 170 && c.G < 90 && c.B < 90);
        Assert.True(red > 200 && red < title.Width * title.Height * 0.5f, $"the fail title is written in red: {red} pixels");

        var (won, wonEngine) = Shoot(HudStage.Screen.Won, folder, temp);
        AssertEdge(won, wonEngine, HudNames.SuccessPanel, c => c.G > 160 && c.R < 120, "green");
        var coin = Rect(wonEngine, "RewardCoin");
        int gold = Count(won, coin, c => c.R > 200 && c.G > 120 && c.B < 110);
        Assert.True(gold > coin.Width * coin.Height / 6f, $"the reward's coin shows gold: {gold} pixels");
        var reward = Rect(wonEngine, HudNames.Reward);
        int golden = Count(won, reward, c => c.R > 200 && c.G > 150 && c.B < 120);
        Assert.True(golden > 150, $"the reward is written in gold: {golden} pixels");
        AssertLight(won, Rect(wonEngine, HudNames.Coins), "the coin balance");
    }

    private static (Picture, Engine) Shoot(HudStage.Screen screen, string folder, TempFolder temp, int width = 1280, int height = 720)
    {
        HudStage.Showing = screen;
        string shot = Path.Combine(folder, $"hud-{screen.ToString().ToLowerInvariant()}-{width}x{height}.png");
        var options = new LaunchOptions { Frames = Frames, FixedDt = 1f / 60f, DataDir = temp.File($"data-{screen}-{width}"), Screenshot = shot };
        var session = GameSession.Create(options, TextWriter.Null, new SceneList().Add(HudStage.Name, HudStage.Build))!;
        var runner = new WindowRunner(session, options);
        if (width != WindowRunner.StartWidth || height != WindowRunner.StartHeight)
            runner.BeforeDraw = r => { if (r.FramesDrawn == 1) Raylib.SetWindowSize(width, height); };
        Assert.Equal(0, runner.Run());
        var picture = Picture.Load(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        return (picture, session.Engine);
    }

    private static UiRectangle Rect(Engine engine, string name) =>
        (engine.Ui.FindShown<UiElement>(name) ?? throw new InvalidOperationException($"{name} is not shown")).GetScreenRect();

    private static void AssertEdge(Picture picture, Engine engine, string panel, Func<Color, bool> colour, string what)
    {
        var c = picture.At(Rect(engine, panel + "Edge").PointAt(new(0.5f, 0.5f)));
        Assert.True(colour(c), $"{panel}'s card has a {what} top edge, got {Show(c)}");
        // Under the card, the dimmed game.
        var card = Rect(engine, panel + "Card");
        AssertDark(picture, new(card.X - 30f, card.Y + card.Height * 0.5f), $"the dimmed screen beside {panel}'s card");
        AssertDark(picture, card.PointAt(new(0.5f, 0.45f)) with { X = card.X + 12f }, $"{panel}'s card");
    }

    private static void AssertButton(Picture picture, Engine engine, string button, Func<Color, bool> colour, string what)
    {
        var r = Rect(engine, button);
        // Beside the icon and the caption: the button's own colour.
        var c = picture.At(r.PointAt(new(0.93f, 0.75f)));
        Assert.True(colour(c), $"{button} is {what}, got {Show(c)}");
        AssertLight(picture, r, button + "'s icon and caption");
    }

    private static void AssertLight(Picture picture, UiRectangle r, string what)
    {
        int light = Count(picture, r, c => c.R > 200 && c.G > 200 && c.B > 200);
        Assert.True(light > 20 && light < r.Width * r.Height * 0.6f, $"{what} at {r} shows {light} white pixels");
    }

    private static void AssertDark(Picture picture, System.Numerics.Vector2 at, string what)
    {
        var c = picture.At(at);
        Assert.True(c.R < 90 && c.G < 90 && c.B < 100, $"{what} is dark at {at}, got {Show(c)}");
    }

    private static int Count(Picture picture, UiRectangle r, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
            for (int x = (int)r.X; x < (int)r.Right; x++)
                if (match(picture[x, y])) n++;
        return n;
    }

    private static string Show(Color c) => $"rgb({c.R},{c.G},{c.B})";
}
