/*
 * Runs the WorldUiStage scene through the real window runner for a few frames, then judges the
 * saved screenshot pixel by pixel. The run comes first, because the picture, the drawer's view and
 * the drawn-canvas count are read only once it has ended. World-space canvases are found by
 * projecting their points through that view, while icons and minimap are looked up by the screen
 * places the engine reports. The colour checks are ranges rather than exact values, and their
 * messages carry the measured colour or count. The icon and minimap helpers reuse the same picture
 * and engine, so one run serves the whole test.
 */
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;
using Triform.Platform.Core;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.Scenes;
using Triform.Platform.UI;
using MinimapComponent = Triform.Platform.Packages.Minimap.Minimap;

namespace Triform.Desktop.Tests;

/// <summary>
/// The floating bars, the icon set and the minimap as the program draws them in a real window, checked in its
/// screenshot at the places the engine says they are.
/// </summary>
[Collection(InProcessWindow.Name)]
public class WorldUiWindowTests
{
    private const int Frames = 6;

    [DisplayFact]
    public void BarsFloatAboveTheirOpponentsTheIconsAndTheMapAreDrawnWhereTheyBelong()
    {
        using var temp = new TempFolder();
        // TRIFORM_WORLD_UI_SHOT keeps the screenshot somewhere for a look at it.
        var shot = Environment.GetEnvironmentVariable("TRIFORM_WORLD_UI_SHOT") ?? temp.File("world-ui.png");
        // Six steps of 1/60 s make a tenth of a second of game time, and the fixed step keeps that
        // independent of how fast the machine draws.
        var options = new LaunchOptions { Frames = Frames, FixedDt = 1f / 60f, DataDir = temp.File("data"), Screenshot = shot };
        var session = GameSession.Create(options, TextWriter.Null, new SceneList().Add(WorldUiStage.Name, WorldUiStage.Build))!;
        var runner = new WindowRunner(session, options);
        Assert.Equal(0, runner.Run());
        var picture = Picture.Load(shot);
        var engine = session.Engine;
        var view = runner.Drawer!.View;
        // Turns a world point into a pixel of the screenshot, with y growing downward. A point the
        // view cannot project gives null, and Value then throws instead of sampling a wrong pixel.
        Vector2 Screen(Vector3 world) => view.ToScreen(world, picture.Width, picture.Height)!.Value;

        // The front opponent's bar: green where it is filled (65 %), dark past that, above the opponent's head.
        var front = Bar(engine, WorldUiStage.FrontName);
        Assert.Equal(WorldVisibility.Shown, front.Placement.Visibility);
        var size = front.PixelSize;
        // WorldPointOf takes canvas pixels measured from the top left. On a bar 100 pixels wide
        // the two samples fall at x 30 and x 85, on either side of the fill's end at 65.
        var filled = picture.At(Screen(front.WorldPointOf(new Vector2(size.X * 0.3f, size.Y * 0.5f))));
        Assert.True(filled.G > 170 && filled.R < 130 && filled.B < 150, $"the filled part should be green, got {Show(filled)}");
        var empty = picture.At(Screen(front.WorldPointOf(new Vector2(size.X * 0.85f, size.Y * 0.5f))));
        Assert.True(empty.R < 80 && empty.G < 80 && empty.B < 90, $"the empty part should be the dark back, got {Show(empty)}");
        float barBottom = Screen(front.WorldPointOf(new Vector2(size.X * 0.5f, size.Y))).Y;
        float headTop = Screen(WorldUiStage.FrontAt + new Vector3(0f, 0.9f, 0f)).Y;
        // Smaller y is higher on screen: with the head at y 200 the bar's bottom must lie above y
        // 195.
        Assert.True(barBottom < headTop - 5f, $"the bar (bottom at y {barBottom}) should float above the head (y {headTop})");
        // Flat to the screen: its left and right ends at one height.
        float left = Screen(front.WorldPointOf(new Vector2(0f, 0f))).Y, right = Screen(front.WorldPointOf(new Vector2(size.X, 0f))).Y;
        Assert.True(MathF.Abs(left - right) < 0.5f, $"the bar should lie level on screen, ends at y {left} and {right}");

        // Text on a world canvas: white letters over the bar.
        var tag = engine.Objects.FindByName(WorldUiStage.FrontName)!.FindChild(WorldUiStage.NameTag)!.GetComponent<Canvas>()!;
        // Two opposite corners describe the scanned box only while the tag lies level on screen; a
        // tilted tag would need another scan.
        var tagTopLeft = Screen(tag.WorldPointOf(Vector2.Zero));
        var tagBottomRight = Screen(tag.WorldPointOf(tag.PixelSize));
        // A pixel counts when its darkest channel exceeds 170 and red and blue differ by less than
        // 30: rgb(190,185,180) counts, the bluish rgb(175,200,230) does not.
        int white = 0;
        for (int y = (int)tagTopLeft.Y; y < (int)tagBottomRight.Y; y++)
        {
            for (int x = (int)tagTopLeft.X; x < (int)tagBottomRight.X; x++)
            {
                var c = picture[x, y];
                // Small letters on a far canvas blend with the ground at their rims, so light and grey counts too.
                if (Math.Min(c.R, Math.Min(c.G, c.B)) > 170 && Math.Abs(c.R - c.B) < 30) white++;
            }
        }
        Assert.True(white > 20, $"the name tag between {tagTopLeft} and {tagBottomRight} should show white letters, found {white} light pixels");
        Assert.True(tagBottomRight.Y < Screen(front.WorldPointOf(Vector2.Zero)).Y, "the name tag floats above the bar");

        // Behind the wall: not drawn, the wall shows where its bar would be.
        var hidden = Bar(engine, WorldUiStage.HiddenName);
        Assert.Equal(WorldVisibility.Occluded, hidden.Placement.Visibility);
        var wall = picture.At(Screen(hidden.Placement.Centre));
        Assert.False(wall.R > 200 && wall.B > 200 && wall.G < 80, $"the hidden bar's magenta should not show, got {Show(wall)}");
        // Needed together with the check before it: pure magenta has equal red and blue, so it
        // would pass this grey test alone.
        Assert.True(Math.Abs(wall.R - wall.B) < 40 && wall.R > 60, $"the grey wall should stand where the hidden bar is, got {Show(wall)}");
        // The wall hides a few crates' bars as well; the drawer drew exactly those the engine found shown.
        int shown = 0, occluded = 0;
        foreach (var c in engine.Ui.VisibleCanvases)
        {
            // Screen canvases are in the list too, but have no part in the count of world canvases
            // compared below.
            if (c.Mode != CanvasMode.World) continue;
            if (c.Placement.Shown) shown++;
            if (c.Placement.Visibility == WorldVisibility.Occluded) occluded++;
        }
        // The lower bounds give the next comparison weight, since an empty scene would otherwise
        // match with 0 shown and 0 drawn.
        Assert.True(shown > WorldUiStage.CrateCount / 2 && occluded >= 3, $"{shown} bars shown, {occluded} behind the wall");
        Assert.Equal(shown, runner.Canvases!.WorldCanvasesDrawn);

        AssertIcons(picture, engine);
        AssertMinimap(picture, engine);
    }

    /// <summary>
    /// Classifies every pixel in each icon's rectangle and judges the shares, so an icon may change
    /// its shape a little without failing.
    /// </summary>
    private static void AssertIcons(Picture picture, Engine engine)
    {
        var names = UiIcons.All;
        for (int i = 0; i < names.Count; i++)
        {
            var rect = engine.Ui.FindShown<UiImage>(WorldUiStage.IconPrefix + names[i])!.GetScreenRect();
            int bright = 0, total = 0, gold = 0;
            float sumX = 0f;
            for (int y = (int)rect.Y; y < (int)rect.Bottom; y++)
            {
                for (int x = (int)rect.X; x < (int)rect.Right; x++)
                {
                    var c = picture[x, y];
                    total++;
                    // Bright and gold are counted separately and may overlap: rgb(255,200,40) sums
                    // to 495 and is gold only, rgb(255,220,60) sums to 535 and is both.
                    if (c.R + c.G + c.B > 500)
                    {
                        bright++;
                        sumX += x;
                    }
                    if (c.R > 200 && c.G > 120 && c.B < 110) gold++;
                }
            }
            // In a 28 by 28 icon, 784 pixels, this asks for more than 56 bright or more than 130
            // gold ones. An empty rectangle fails as well, because 0 is not greater than 0.
            Assert.True(bright > total / 14 || gold > total / 6, $"{names[i]} at {rect} shows too little: {bright} bright, {gold} gold of {total}");
            Assert.True(bright < total * 3 / 4, $"{names[i]} at {rect} is nearly a flat square: {bright} of {total} bright");
            if (UiIcons.IsColoured(names[i])) Assert.True(gold > total / 6, $"{names[i]} should be gold or yellow: {gold} of {total}");
            // The arrows' weight lies toward their heads.
            float lean = bright > 0 ? sumX / bright - rect.Center.X : 0f;
            // The lean is the mean x of the bright pixels minus the rectangle's centre, so
            // negative means left. Without bright pixels it is 0, which fails both arrows.
            if (names[i] == UiIcons.ArrowLeft) Assert.True(lean < -2f, $"the left arrow leans {lean}");
            if (names[i] == UiIcons.ArrowRight) Assert.True(lean > 2f, $"the right arrow leans {lean}");
        }
    }

    private static void AssertMinimap(Picture picture, Engine engine)
    {
        var map = engine.Ui.FindShown<MinimapComponent>(MinimapOverlay.ObjectName)!;
        var rect = map.GetScreenRect();
        // These limits are absolute pixels, so they depend on the window's size and must change
        // with it.
        Assert.True(rect.Right > 1250f && rect.Y < 20f, $"the map should be at the top right, at {rect}");
        var arrow = map.Blips[0];
        Assert.Equal(BlipKind.Player, arrow.Kind);
        // A little ahead of the arrow's centre, along its heading, is its body.
        float a = arrow.Heading * MathF.PI / 180f;
        // Heading 0 gives the offset (0, -4), four pixels up the screen; heading 90 gives four
        // pixels to the right.
        var body = picture.At(arrow.Position + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 4f);
        Assert.True(body.R > 200 && body.G > 170 && body.B < 130, $"the player's yellow arrow should be at {arrow.Position}, got {Show(body)}");
        int red = 0, dots = 0;
        // Starts at 1 because blip 0 is the player's arrow, checked above.
        for (int i = 1; i < map.Blips.Count; i++)
        {
            // Blips flagged as at the map's edge are left out of both counts.
            if (map.Blips[i].AtEdge) continue;
            dots++;
            var c = picture.At(map.Blips[i].Position);
            if (c.R > 180 && c.G < 110 && c.B < 110) red++;
        }
        // The share uses whole-number division: of 11 dots, more than 8 must be red, so two may be
        // covered by something else.
        Assert.True(dots > 10 && red > dots * 3 / 4, $"{red} of {dots} dots are red where the map puts them");
        var road = picture.At(map.MapPoint(new Vector3(0f, 0f, 20f)));
        Assert.True(Math.Abs(road.R - road.G) < 30 && road.R > 90, $"the north road should run through the map, got {Show(road)}");
    }

    /// <summary>
    /// A missing owner, child or canvas ends the test with a null reference here, not with an
    /// assertion message.
    /// </summary>
    private static Canvas Bar(Engine engine, string owner) =>
        engine.Objects.FindByName(owner)!.FindChild(FloatingBars.CanvasName)!.GetComponent<Canvas>()!;

    private static string Show(Color c) => $"rgb({c.R},{c.G},{c.B})";
}
