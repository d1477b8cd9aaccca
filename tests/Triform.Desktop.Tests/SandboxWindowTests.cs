/*
 * Runs the built program in a real window, then checks the colours in the screenshot it saves. A
 * headless replay with the same frame count and time step works out where a world point or HUD
 * element falls on the screen, and the picture is sampled there. The replay supplies places only,
 * so the colours are the evidence of what was drawn. If the two runs differ in frames or step, the
 * sampled places no longer match the picture.
 */
using Triform.Game.game_state;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Tests.Support;
using Triform.Game.content.sandbox;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests;

/// <summary>The real program in a real window on the sandbox, checked through its own screenshot.</summary>
public class SandboxWindowTests
{
    /// <summary>
    /// Used for both the program's arguments and the replay. Twenty frames at 1/60 s make a third
    /// of a second of play.
    /// </summary>
    private const int Frames = 20;
    private const float Dt = 1f / 60f;

    [DisplayFact]
    public void ScreenshotShowsTheRobotTheGroundAndTheSkyWhereTheCameraPutsThem()
    {
        using var temp = new TempFolder();
        var shot = temp.File("sandbox.png");
        // Numbers are written in the invariant culture so that a decimal comma cannot reach the
        // command line, and the round-trip format hands the program the same step that the replay
        // uses.
        var run = ProgramRun.Start("--scene", GameScenes.Sandbox, "--data-dir", temp.File("data"), "--frames", Frames.ToString(CultureInfo.InvariantCulture),
            "--fixed-dt", Dt.ToString("R", CultureInfo.InvariantCulture), "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.ToString());

        var picture = Picture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 100, "the picture is (nearly) one flat colour");

        var replay = new SandboxReplay(Frames, Dt);
        // Orange is tested by ratios and not by an exact colour, so shading may vary: (180, 100,
        // 40) passes, as red is over 1.5 times green and green is above blue.
        var torso = picture.At(replay.ScreenOf(replay.PositionOf("Torso")));
        Assert.True(torso.R > 100 && torso.R > torso.G * 1.5 && torso.G > torso.B, $"robot torso should be orange, got {Show(torso)}");

        var grass = picture.At(replay.ScreenOf(new Vector3(9f, 0f, 2f)));
        Assert.True(grass.G > grass.R + 20 && grass.G > grass.B + 20, $"ground right of the road should be grass, got {Show(grass)}");

        var sky = picture.At(replay.ScreenOf(new Vector3(0f, 80f, 400f)));
        Assert.True(sky.B > sky.R + 30, $"high above the far road should be sky, got {Show(sky)}");

        AssertHud(picture, replay);
    }

    /// <summary>The HUD's buttons, bar and title are painted where its layout puts them in a 1280x720 window.</summary>
    private static void AssertHud(Picture picture, SandboxReplay replay)
    {
        var ui = replay.Engine.Ui;
        // The point is given as fractions of the button's rectangle: 15% in from the left at half
        // height, which samples the button's face away from its middle.
        var panel = picture.At(ui.FindShown<UiButton>(SandboxHud.PanelButton)!.GetScreenRect().PointAt(new Vector2(0.15f, 0.5f)));
        Assert.True(panel.B > 180 && panel.R < 90, $"the blue panel button should be at the bottom right, got {Show(panel)}");
        var click = picture.At(ui.FindShown<UiButton>(SandboxHud.ClickButton)!.GetScreenRect().PointAt(new Vector2(0.15f, 0.5f)));
        Assert.True(click.R > 200 && click.G > 100 && click.B < 80, $"the orange click button should be above it, got {Show(click)}");
        var bar = picture.At(ui.FindShown<UiImage>(SandboxHud.EnergyFill)!.GetScreenRect().PointAt(new Vector2(0.05f, 0.5f)));
        Assert.True(bar.G > 200 && bar.R < 120, $"the full energy bar should be green at its left end, got {Show(bar)}");

        // The title is white text: a good share of its rect's pixels are near white.
        var title = ui.FindShown<Label>(SandboxHud.Title)!.GetScreenRect();
        // Every second pixel both ways is sampled over the first 300 pixels of width, and more
        // than one in 60 must be near white. A title 40 pixels high gives 20 x 150 = 3000 samples,
        // so at least 51 white ones are needed. An empty rectangle gives 0 > 0 and fails.
        int white = 0, total = 0;
        for (int y = (int)title.Y; y < (int)title.Bottom; y += 2)
        {
            for (int x = (int)title.X; x < (int)title.X + 300; x += 2)
            {
                var c = picture[x, y];
                total++;
                if (c.R > 230 && c.G > 230 && c.B > 230) white++;
            }
        }
        Assert.True(white > total / 60, $"the title should show white text at its place, {white} of {total} samples are white");
    }

    [DisplayFact]
    public void WorldRightIsScreenRight()
    {
        // The glass tower stands at +X and the concrete one at -X; a mirrored picture would swap them.
        using var temp = new TempFolder();
        var shot = temp.File("towers.png");
        var run = ProgramRun.Start("--scene", GameScenes.Sandbox, "--data-dir", temp.File("data"), "--frames", "2", "--fixed-dt", "0.02", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = Picture.Load(shot);
        // The frame count and step repeat the arguments given to the program above and have to be
        // changed together with them.
        var replay = new SandboxReplay(2, 0.02f);

        var glass = replay.ScreenOf(new Vector3(18f, 12f, 41.4f));
        var concrete = replay.ScreenOf(new Vector3(-16f, 12f, 38.9f));
        // This checks only the replay's projection. The colour checks below tie the same two
        // points to the real picture, so both parts are needed to catch a mirrored image.
        Assert.True(glass.X > picture.Width / 2f && concrete.X < picture.Width / 2f);
        var g = picture.At(glass);
        var c = picture.At(concrete);
        Assert.True(g.B > g.R + 25, $"glass tower expected at {glass}, got {Show(g)}");
        // Grey is recognised by red and blue lying within 30 of each other, with enough red that a
        // dark patch does not pass.
        Assert.True(Math.Abs(c.R - c.B) < 30 && c.R > 100, $"concrete tower expected at {concrete}, got {Show(c)}");
    }

    private static string Show(Color c) => $"rgb({c.R},{c.G},{c.B})";
}
