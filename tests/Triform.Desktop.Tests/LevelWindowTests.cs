/*
 * Runs the level scene in a window in two ways. Run plays a fixed number of frames, presses play
 * or not, and hands back the final picture with the session and runner, so the first test can
 * examine them after the window's loop has ended. The second test instead checks the HUD inside
 * BeforeDraw while the loop is running, walking from screen to screen by frame number. In both,
 * the session is created first, then the runner, and the hook is set before the runner starts.
 */
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;
using Triform.Game.content.hud;
using Triform.Game.content.levels;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests;

/// <summary>The level scene in a real window: before and after play is pressed, checked in its screenshot, and its HUD at two window sizes.</summary>
[Collection(InProcessWindow.Name)]
public class LevelWindowTests
{
    /// <summary>
    /// At 60 frames a second this is 1.5 s. Play comes at frame 10 and the slide is closed at frame
    /// 30, which leaves about 60 frames for the starting form to settle in view.
    /// </summary>
    private const int Frames = 90;
    private const int PlayAt = 10;

    [DisplayFact]
    public void TheStartPanelIsOverTheArenaAndPlayBringsTheStartingFormOnScreen()
    {
        // The body part to look for depends on the form a level starts with: the robot's torso on
        // level 1, the bike's tank on level 3.
        foreach (var (level, part) in new[] { (1, "Torso"), (3, "Tank") })
        {
            var before = Run(level, play: false);
            var button = Green(before.Picture.At(before.PlayButton.PointAt(new Vector2(0.2f, 0.5f))));
            Assert.True(button, $"level {level}: the play button should be green at {before.PlayButton}");
            Assert.True(before.Picture.DistinctColours() > 100, $"level {level}: the arena behind the panel is (nearly) one flat colour");

            var after = Run(level, play: true);
            // Looks at the spot the button had in the first run, since a panel that has closed has
            // no button to measure.
            Assert.False(Green(after.Picture.At(before.PlayButton.PointAt(new Vector2(0.2f, 0.5f)))), $"level {level}: the start panel is still up");
            var body = after.Session.Engine.Objects.FindByName(part);
            Assert.True(body != null, $"level {level}: no {part} shown after play");
            // The view is the one the runner was left with after its last frames, so it matches
            // the closing screenshot.
            var at = after.Runner.Drawer!.View.ToScreen(body.Transform.Position, after.Picture.Width, after.Picture.Height);
            Assert.True(at != null, $"level {level}: the {part} is behind the camera");
            var c = after.Picture.At(at!.Value);
            // The robot's torso is orange, the bike's tank red: either way red leads by far.
            Assert.True(c.R > 100 && c.R > c.G * 1.4 && c.R > c.B * 1.4, $"level {level}: the {part} should be seen at {at}, got rgb({c.R},{c.G},{c.B})");
        }
    }

    [DisplayFact]
    public void AtTheWindowSizeAskedForTheHudTextsGrowAndNoTwoControlsOverlap()
    {
        using var temp = new TempFolder();
        var options = new LaunchOptions
        {
            Level = 1, Frames = 120, FixedDt = 1f / 30f, DataDir = temp.File("data"), Window = new WindowSize(1920, 1080),
        };
        var session = GameSession.Create(options, TextWriter.Null)!;
        var runner = new WindowRunner(session, options);
        var ui = session.Engine.Ui;
        var seen = new List<string>();
        // The start, the slide and the pause show a button or two; in play the rig's buttons, the clock, the bar, the map, the chips.
        void Check(string screen, Vector2 size, float scale, int atLeast = 1)
        {
            // The size is compared first, because the expected scale makes sense just for that
            // size: 1920 / 1280 = 1.5. The minimum count keeps a screen with no controls from
            // passing the overlap check for want of anything to overlap.
            Assert.Equal(size, ui.ScreenSize);
            int shown = HudLayoutCheck.Assert(session.Engine, screen, scale);
            Assert.True(shown >= atLeast, $"{screen}: only {shown} controls shown");
            seen.Add(screen);
        }
        runner.BeforeDraw = r =>
        {
            switch (r.FramesDrawn)
            {
                // A screen is checked before the click that leaves it, and the next case waits at
                // least ten frames for the new one.
                case 5:
                    Check("start 1920x1080", new(1920f, 1080f), 1.5f);
                    ui.FindShown<UiButton>(HudNames.Play)!.Click();
                    break;
                case 20:
                    Check("tutorial 1920x1080", new(1920f, 1080f), 1.5f);
                    ui.FindShown<UiButton>(HudNames.SlideClose)!.Click();
                    break;
                case 40:
                    Check("robot 1920x1080", new(1920f, 1080f), 1.5f, atLeast: 8);
                    // The clock's text follows the scale: 40 pixels at 1280x720 times 1.5 gives 60
                    // here.
                    Assert.Equal(60f, ui.FindShown<Label>(HudNames.ClockText)!.GetPixelFontSize(), 0.01f);
                    ui.FindShown<UiButton>(HudNames.Pause)!.Click();
                    break;
                case 50:
                    Check("pause 1920x1080", new(1920f, 1080f), 1.5f);
                    ui.FindShown<UiButton>(HudNames.Resume)!.Click();
                    // The resize is asked for in mid-run and checked 20 frames later, so the HUD
                    // has to lay itself out again without a restart.
                    Raylib.SetWindowSize(1280, 720);
                    break;
                case 70:
                    Check("robot 1280x720", new(1280f, 720f), 1f, atLeast: 8);
                    Assert.Equal(40f, ui.FindShown<Label>(HudNames.ClockText)!.GetPixelFontSize(), 0.01f);
                    break;
            }
        };
        Assert.Equal(0, runner.Run());
        // A case that was never reached would check nothing, so the list of names proves that all
        // five were.
        Assert.Equal(["start 1920x1080", "tutorial 1920x1080", "robot 1920x1080", "pause 1920x1080", "robot 1280x720"], seen);
    }

    /// <summary>
    /// Green must lead both other channels by more than 60: rgb(60,180,80) passes, and a pale
    /// rgb(170,200,160) fails.
    /// </summary>
    private static bool Green(Color c) => c.G > 150 && c.G > c.R + 60 && c.G > c.B + 60;

    private sealed record Shot(Picture Picture, GameSession Session, WindowRunner Runner, UiRectangle PlayButton);

    private static Shot Run(int level, bool play)
    {
        using var temp = new TempFolder();
        // TRIFORM_LEVEL_SHOTS keeps the screenshots in that folder for a look at them.
        var keep = Environment.GetEnvironmentVariable("TRIFORM_LEVEL_SHOTS");
        var shot = keep != null ? Path.Combine(keep, $"level{level}-{(play ? "play" : "start")}.png") : temp.File("level.png");
        var options = new LaunchOptions { Level = level, Frames = Frames, FixedDt = 1f / 60f, DataDir = temp.File("data"), Screenshot = shot };
        var session = GameSession.Create(options, TextWriter.Null)!;
        var runner = new WindowRunner(session, options);
        UiRectangle rect = default;
        runner.BeforeDraw = r =>
        {
            var ui = session.Engine.Ui;
            if (r.FramesDrawn == PlayAt)
            {
                var button = ui.FindShown<UiButton>(HudNames.Play)!;
                // Measured before the click, which takes the panel away, and recorded whether or
                // not play is pressed.
                rect = button.GetScreenRect();
                if (play) button.Click();
            }
            // The first level shows how to play over the robot: read, and put away.
            if (r.FramesDrawn == PlayAt + 20) ui.FindShown<UiButton>(HudNames.SlideClose)?.Click();
        };
        Assert.Equal(0, runner.Run());
        // The picture is loaded before temp is disposed on return, so the result holds pixels and
        // does not depend on the file.
        return new Shot(Picture.Load(shot), session, runner, rect);
    }
}
