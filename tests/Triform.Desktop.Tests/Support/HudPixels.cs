/*
 * Checks HUD colours by finding a shown element's screen rectangle through the UI system and
 * reading the screenshot's pixels there. The panel and button checks sample one point against a
 * colour test given by the caller; the button check then counts light pixels for its icon and
 * caption. Picture and UI must show the same moment, or the rectangles miss what was drawn.
 */
using Raylib_cs;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests.Support;

/// <summary>What the HUD's panels look like in a screenshot: a card's coloured top edge, a button's colour, light captions.</summary>
public static class HudPixels
{
    public static UiRectangle Rect(UiSystem ui, string name) =>
        (ui.FindShown<UiElement>(name) ?? throw new InvalidOperationException($"{name} is not shown")).GetScreenRect();

    public static void AssertEdge(Picture picture, UiSystem ui, string panel, Func<Color, bool> colour, string what)
    {
        var c = picture.At(Rect(ui, panel + "Edge").PointAt(new(0.5f, 0.5f)));
        Assert.True(colour(c), $"{panel}'s card has a {what} top edge, got {Show(c)}");
    }

    public static void AssertButton(Picture picture, UiSystem ui, string button, Func<Color, bool> colour, string what)
    {
        var r = Rect(ui, button);
        // Beside the icon and the caption: the button's own colour.
        var c = picture.At(r.PointAt(new(0.93f, 0.75f)));
        Assert.True(colour(c), $"{button} is {what}, got {Show(c)}");
        AssertLight(picture, r, button + "'s icon and caption");
    }

    public static void AssertLight(Picture picture, UiRectangle r, string what)
    {
        int light = Count(picture, r, c => c.R > 200 && c.G > 200 && c.B > 200);
        // The lower bound demands that something light was drawn, the upper one rejects a mostly
        // white area: a 100 x 40 rectangle needs more than 20 and fewer than 2400.
        Assert.True(light > 20 && light < r.Width * r.Height * 0.6f, $"{what} at {r} shows {light} white pixels");
    }

    public static int Count(Picture picture, UiRectangle r, Func<Color, bool> match)
    {
        // Edges are cut to whole pixels and the far ones left out: X 10.6 to Right 20.4 reads
        // columns 10 to 19.
        int n = 0;
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
            for (int x = (int)r.X; x < (int)r.Right; x++)
                if (match(picture[x, y])) n++;
        return n;
    }

    public static string Show(Color c) => $"rgb({c.R},{c.G},{c.B})";
}
