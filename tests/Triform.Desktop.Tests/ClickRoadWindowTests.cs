using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Drawing;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;
using Triform.Game.content.hud;
using Triform.Game.content.menu;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests;

/// <summary>
/// A first start clicked through with the mouse in the real window: each control is pointed at where it is drawn
/// and the left button goes down and up on it, so the click takes the road a player's does (the devices, the
/// input feed, the engine's pointer, the UI). The loading bar is photographed half full on the way.
/// </summary>
[Collection(InProcessWindow.Name)]
public class ClickRoadWindowTests
{
    private const float Dt = 1f / 30f;

    // The road, one click a stop: the control to click where it is drawn, and the menu panels shown after it.
    private static readonly (string Control, string[] Then)[] Road =
    [
        (MenuNames.PlayButton, [MenuNames.CharacterPanel]),
        (ShopItems.ChooseButton(ShopItems.Robots, 1), [MenuNames.LevelSelectionPanel]),
        (MenuNames.LevelButton(1), [MenuNames.LoadingPanel]),
    ];

    private static readonly string[] MenuPanels =
    [
        MenuNames.MainMenuPanel, MenuNames.SettingsPanel, MenuNames.CharacterPanel, MenuNames.LevelSelectionPanel,
        MenuNames.LoadingPanel, MenuNames.MissionLoadingPanel, MenuNames.QuitPanel, MenuNames.NotEnoughCoinsPanel,
    ];

    private static string Shown(Engine engine)
    {
        var shown = new List<string>();
        foreach (var name in MenuPanels)
        {
            if (engine.Objects.FindByName(name) != null) shown.Add(name);
        }
        return string.Join(",", shown);
    }

    [DisplayFact]
    public void ClicksOnTheControlsLeadFromTheMenuThroughTheGarageAndTheGridIntoLevelOne()
    {
        using var temp = new TempFolder();
        var options = new LaunchOptions { Scene = GameScenes.MainMenu, FixedDt = Dt, DataDir = temp.File("data"), TargetFps = 0, Frames = 900 };
        var session = GameSession.Create(options, TextWriter.Null)!;
        var engine = session.Engine;
        var devices = new FakeDevices();
        var capture = new ScreenCapture(engine.Log);
        string shot = temp.File("loading.png");

        // Kept for after the run: a failure thrown out of the window's loop would take the test process down.
        string? problem = null;
        var seen = new List<string>();
        int stop = 0, phase = 0, waited = 0;
        UiButton? target = null;
        bool shootNow = false, shotTaken = false;
        float shotFill = 0f;
        UiRectangle shotBar = default, shotTrack = default;
        Rgba barColour = default;

        void Fail(string why)
        {
            problem ??= $"{why} (stop {stop}, scene '{engine.Scenes.ActiveName}', panels [{Shown(engine)}])";
            session.Services.RequestQuit();
        }

        var runner = new WindowRunner(session, options)
        {
            Devices = devices,
            BeforeDraw = r =>
            {
                // Whatever is set here is what the devices report at the start of the next frame.
                devices.MousePresses = 0;
                if (problem != null) return;
                if (++waited > 30 * 8)
                {
                    Fail("waited over 8 s");
                    return;
                }
                if (stop < Road.Length)
                {
                    var (control, then) = Road[stop];
                    switch (phase)
                    {
                        case 0:
                            // Point at the control where it is drawn now; press once the engine's pointer is over it.
                            target = engine.Ui.FindShown<UiButton>(control);
                            if (target == null) return;
                            devices.MousePosition = target.GetScreenRect().Center;
                            if (engine.Ui.HoveredControl != target) return;
                            devices.MouseDown = true;
                            devices.MousePresses = 1;
                            phase = 1;
                            return;
                        case 1:
                            if (engine.Ui.PressedControl != target)
                            {
                                Fail($"the press did not land on '{control}'");
                                return;
                            }
                            devices.MouseDown = false;
                            phase = 2;
                            return;
                        default:
                            string now = Shown(engine);
                            seen.Add(now);
                            if (now != string.Join(",", then))
                            {
                                Fail($"after clicking '{control}' the panels are [{now}], not [{string.Join(",", then)}]");
                                return;
                            }
                            stop++;
                            phase = 0;
                            waited = 0;
                            return;
                    }
                }
                if (!shotTaken && engine.Objects.FindByName(MenuNames.LoadingPanel)?.GetComponent<Loading>() is { } loading
                    && loading.fill_bar!.FillAmount >= 0.4f)
                {
                    shootNow = true;
                    return;
                }
                if (engine.Scenes.ActiveName == GameScenes.Level && engine.Objects.FindByName(HudNames.StartPanel) != null)
                    session.Services.RequestQuit();
            },
            AfterDraw = r =>
            {
                if (!shootNow) return;
                shootNow = false;
                shotTaken = true;
                // Read after drawing, so the rects and the fill are those of the picture.
                var loading = engine.Objects.FindByName(MenuNames.LoadingPanel)!.GetComponent<Loading>()!;
                shotFill = loading.fill_bar!.FillAmount;
                shotBar = loading.fill_bar.GetFillRect(out _);
                shotTrack = engine.Ui.FindShown<UiImage>(MenuNames.LoadingPanel + "Track")!.GetScreenRect();
                barColour = loading.fill_bar.Color;
                if (!capture.Save(shot)) Fail("the loading picture was not saved");
            },
        };

        Assert.Equal(0, runner.Run());
        Assert.Null(problem);
        Assert.Equal(["CharacterPanel", "LevelSelectionPanel", "LoadingPanel"], seen);
        Assert.Equal(1, GameManager_1.level_no);
        Assert.Equal(GameScenes.Level, engine.Scenes.ActiveName);
        Assert.NotNull(engine.Objects.FindByName(HudNames.StartPanel));
        Assert.True(runner.FramesDrawn < 600, $"the road took {runner.FramesDrawn} frames");

        Assert.True(shotTaken, "the loading bar was never photographed");
        Assert.InRange(shotFill, 0.4f, 0.7f);
        var picture = Picture.Load(shot);
        Assert.True(picture.DistinctColours() > 150, $"the loading picture is nearly flat: {picture.DistinctColours()} colours");
        var want = ColorConvert.ToRaylib(barColour);
        float mid = shotBar.Y + shotBar.Height * 0.5f;
        foreach (float along in new[] { 0.2f, 0.5f, 0.8f })
        {
            var c = picture.At(new Vector2(shotBar.X + shotBar.Width * along, mid));
            Assert.True(Near(c, want, 12), $"the bar at {along:0.0} of its fill is {WindowShot.Show(c)}, not its {WindowShot.Show(want)}");
        }
        // The empty end of the track is not the bar's colour: the bar stops where it is filled to.
        var empty = picture.At(new Vector2((shotBar.Right + shotTrack.Right) * 0.5f, mid));
        Assert.False(Near(empty, want, 60), $"the empty track is {WindowShot.Show(empty)}, as orange as the bar");
    }

    private static bool Near(Color a, Color b, int by) =>
        Math.Abs(a.R - b.R) <= by && Math.Abs(a.G - b.G) <= by && Math.Abs(a.B - b.B) <= by;
}
