/*
 * Tests how anchors, pivot, position and size become a rectangle in screen pixels. Layout is
 * worked out in units of a 1280 by 720 design size, then multiplied by the Ui object's Scale, with
 * y growing downward from the top-left corner. The tests set the window size where it matters,
 * build rects under a canvas and compare GetScreenRect with numbers worked out by hand. AssertRect
 * and Near do that comparison with a small tolerance, as scaling and pivots bring float rounding.
 */
using System.Numerics;
using Triform.Platform.UI;

namespace Triform.Platform.Tests.UI;

public class LayoutTests
{
    private readonly UiScene s = new();

    public static TheoryData<string, float, float, float[], float[]> Rects => new()
    {
        // name, window width, height, {anchorMin x y, anchorMax x y, pivot x y, position x y, size x y}, expected {x y w h}
        { "centred", 1280, 720, [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100], [540, 310, 200, 100] },
        { "centred, 1920x1080 scales 1.5", 1920, 1080, [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100], [810, 465, 300, 150] },
        { "top-left pivot moves right and down", 1280, 720, [0, 0, 0, 0, 0, 0, 100, 50, 80, 40], [100, 50, 80, 40] },
        { "top-right corner", 1280, 720, [1, 0, 1, 0, 1, 0, -20, 20, 100, 50], [1160, 20, 100, 50] },
        { "top-right corner stays in the corner of a wide window", 2560, 720, [1, 0, 1, 0, 1, 0, -20, 20, 100, 50], [2440, 20, 100, 50] },
        { "bottom-left corner of a tall window", 1280, 1440, [0, 1, 0, 1, 0, 1, 10, -10, 100, 40], [10, 1390, 100, 40] },
        { "stretched with margins 10 20 30 40", 1280, 720, [0, 0, 1, 1, 0.5f, 0.5f, -10, -10, -40, -60], [10, 20, 1240, 660] },
        { "stretched with margins, half-size window", 640, 360, [0, 0, 1, 1, 0.5f, 0.5f, -10, -10, -40, -60], [5, 10, 620, 330] },
        { "health bar across the top", 1600, 720, [0, 0, 1, 0, 0.5f, 0, 0, 10, -40, 30], [20, 10, 1560, 30] },
    };

    [Theory]
    [MemberData(nameof(Rects))]
    public void AnchorsAndPivotGiveTheScreenRect(string name, float width, float height, float[] v, float[] expected)
    {
        s.E.Ui.ScreenSize = new Vector2(width, height);
        var canvas = s.Canvas("Canvas");
        var rect = canvas.AddChild(name).AddComponent<UiRect>();
        // The ten numbers are read in pairs, in the order given in the comment above the rows; a
        // new row has to keep that order.
        rect.AnchorMin = new Vector2(v[0], v[1]);
        rect.AnchorMax = new Vector2(v[2], v[3]);
        rect.Pivot = new Vector2(v[4], v[5]);
        rect.AnchoredPosition = new Vector2(v[6], v[7]);
        rect.Size = new Vector2(v[8], v[9]);

        AssertRect(expected, rect.GetScreenRect());
    }

    [Fact]
    public void StretchHelperMatchesTheMarginsItWasGiven()
    {
        var canvas = s.Canvas("Canvas");
        var panel = s.Box(canvas, "Panel", new Vector2(100f, 100f), new Vector2(400f, 200f));
        var rect = panel.AddChild("Inner").AddComponent<UiRect>();
        // An off-centre pivot is used because a helper that wrongly assumed the middle would still
        // pass with a centred one.
        rect.Pivot = new Vector2(0.3f, 0.8f);
        rect.Stretch(left: 10f, top: 20f, right: 30f, bottom: 40f);
        // The panel starts at (100, 100), so the corner is at (110, 120); the size is 400 - 10 -
        // 30 by 200 - 20 - 40.
        AssertRect([110, 120, 360, 140], rect.GetScreenRect());
    }

    [Fact]
    public void ChildrenLayOutInTheirParentAndFollowItsScale()
    {
        s.E.Ui.ScreenSize = new Vector2(2560f, 1440f); // scale 2
        var canvas = s.Canvas("Canvas");
        var panel = s.Box(canvas, "Panel", new Vector2(100f, 50f), new Vector2(400f, 200f));
        var leftHalf = panel.AddChild("Left").AddComponent<UiRect>().StretchBetween(Vector2.Zero, new Vector2(0.5f, 1f));
        var icon = s.Box(panel, "Icon", new Vector2(10f, 10f), new Vector2(20f, 20f));
        // This label has no UiRect of its own and so takes the whole rect of its parent.
        var bare = panel.AddChild("NoRect").AddComponent<Label>();

        AssertRect([200, 100, 800, 400], panel.GetComponent<UiRect>()!.GetScreenRect());
        AssertRect([200, 100, 400, 400], leftHalf.GetScreenRect());
        // The offsets add up before scaling: (100 + 10) * 2 = 220 and (50 + 10) * 2 = 120.
        AssertRect([220, 120, 40, 40], icon.GetComponent<UiRect>()!.GetScreenRect());
        AssertRect([200, 100, 800, 400], bare.GetScreenRect());
        bare.FontSize = 24f;
        Assert.Equal(48f, bare.GetPixelFontSize(), 3);

        // Scaling the panel about its top-left pivot halves it and everything in it.
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        AssertRect([200, 100, 400, 200], panel.GetComponent<UiRect>()!.GetScreenRect());
        // The icon's offset of 20 pixels from the panel's corner is halved too, giving 200 + 10
        // and 100 + 10.
        AssertRect([210, 110, 20, 20], icon.GetComponent<UiRect>()!.GetScreenRect());
        // Font size follows both scales: 24 * 2 * 0.5 = 24.
        Assert.Equal(24f, bare.GetPixelFontSize(), 3);
    }

    [Fact]
    public void ScaleIsTheSmallerOfTheTwoRatiosAndBadSizesAreRefused()
    {
        var ui = s.E.Ui;
        Assert.Equal(1f, ui.Scale);
        ui.ScreenSize = new Vector2(2560f, 720f);
        Assert.Equal(1f, ui.Scale);
        // The ratios are 640/1280 = 0.5 and 720/720 = 1, and the smaller one keeps the design area
        // inside the window.
        ui.ScreenSize = new Vector2(640f, 720f);
        Assert.Equal(0.5f, ui.Scale);
        ui.ScreenSize = new Vector2(float.NaN, 100f);
        // A size containing NaN is ignored and the previous one kept, whereas zero or negative
        // sides are raised to 1, so the scale stays above zero.
        Assert.Equal(new Vector2(640f, 720f), ui.ScreenSize);
        ui.ScreenSize = new Vector2(0f, -5f);
        Assert.Equal(new Vector2(1f, 1f), ui.ScreenSize);
    }

    [Fact]
    public void ScreenRotationIsClockwiseDegrees()
    {
        var canvas = s.Canvas("Canvas");
        var spinner = s.Box(canvas, "Spinner", Vector2.Zero, new Vector2(64f, 64f)).AddComponent<UiImage>();
        Assert.Equal(0f, spinner.GetScreenRotation());
        spinner.Transform.LocalEulerAngles = new Vector3(0f, 0f, -5f);
        Assert.Equal(5f, spinner.GetScreenRotation(), 3);
        // A positive roll turns +X toward +Y (up on screen): counter-clockwise.
        spinner.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // The sign is flipped and the result wrapped into positive degrees: -90 becomes 270.
        Assert.Equal(270f, spinner.GetScreenRotation(), 3);
    }

    private static void AssertRect(float[] expected, UiRectangle actual)
    {
        var want = new UiRectangle(expected[0], expected[1], expected[2], expected[3]);
        Assert.True(Near(want.X, actual.X) && Near(want.Y, actual.Y) && Near(want.Width, actual.Width) && Near(want.Height, actual.Height),
            $"expected {want}, got {actual}");
    }

    /// <summary>
    /// A NaN on either side makes the comparison false, so a broken layout fails the test.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-3f;
}
