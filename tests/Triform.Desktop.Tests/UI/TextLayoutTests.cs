/*
 * Tests line breaking and text placement with a made-up font, so no real glyph sizes are involved.
 * Mono makes each character exactly one size wide, and the tests build at size 1, so a line's
 * width equals its number of characters. Lines turns a built layout back into strings for
 * comparison, while the alignment test calls TextPlacement directly.
 */
using System.Numerics;
using Triform.Desktop.UI;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Every character is as wide as the size, lines 1.5 sizes apart.</summary>
    private sealed class Mono : IGlyphMeasure
    {
        public float Advance(char c, float size) => size;

        public float LineHeight(float size) => size * 1.5f;
    }

    private static string[] Lines(float width, bool wrap, params TextRun[] runs)
    {
        var layout = new TextLayout();
        layout.Build(runs, new Mono(), 1f, width, wrap);
        var lines = new string[layout.LineCount];
        for (int l = 0; l < layout.LineCount; l++)
        {
            // The end index is exclusive, so an empty line has start equal to end and gives an
            // empty string.
            var (start, end, _) = layout.Line(l);
            var chars = new char[end - start];
            for (int i = start; i < end; i++) chars[i - start] = layout.CharAt(i);
            lines[l] = new string(chars);
        }
        return lines;
    }

    private static TextRun Run(string text) => new(text, Rgba.White);

    /// <summary>
    /// The space at a break is dropped, a word too long for the width is cut, and a final line
    /// break leaves an empty line. For "one two three" at width 9, "one two" takes 7 and the next
    /// word would make 13.
    /// </summary>
    [Theory]
    [InlineData("energy low", 20f, true, new[] { "energy low" })]
    [InlineData("energy low", 8f, true, new[] { "energy", "low" })]
    [InlineData("energy low", 8f, false, new[] { "energy low" })]
    [InlineData("unbreakable", 4f, true, new[] { "unbr", "eaka", "ble" })]
    [InlineData("a\nb\n", 20f, true, new[] { "a", "b", "" })]
    [InlineData("", 20f, true, new[] { "" })]
    [InlineData("one two three", 9f, true, new[] { "one two", "three" })]
    public void LinesBreakAtBreaksAndAtTheLastSpaceThatFits(string text, float width, bool wrap, string[] expected) =>
        Assert.Equal(expected, Lines(width, wrap, Run(text)));

    [Fact]
    public void RunsKeepTheirColourAcrossLines()
    {
        var layout = new TextLayout();
        // The first run is exactly 7 wide with its space, so the second starts a new line.
        layout.Build(new[] { new TextRun("Energy ", Rgba.White), new TextRun("80%", Rgba.Yellow) }, new Mono(), 1f, 7f, true);
        Assert.Equal(2, layout.LineCount);
        var (start, end, width) = layout.Line(1);
        Assert.Equal(3f, width);
        for (int i = start; i < end; i++) Assert.Equal(1, layout.RunAt(i));
        Assert.Equal(6f, layout.Line(0).Width); // the trailing space does not count
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 10f, 20f)]
    [InlineData(TextAlignment.Center, 55f, 45f)]
    [InlineData(TextAlignment.BottomRight, 100f, 70f)]
    [InlineData(TextAlignment.Bottom, 55f, 70f)]
    [InlineData(TextAlignment.Right, 100f, 45f)]
    public void AlignmentPlacesTheBlockInTheRect(TextAlignment alignment, float x, float y)
    {
        var rect = new UiRectangle(10f, 20f, 100f, 80f);
        Assert.Equal(new Vector2(x, y), TextPlacement.LineOrigin(rect, alignment, 10f, 30f, 15f, 0));
        Assert.Equal(y + 15f, TextPlacement.LineOrigin(rect, alignment, 10f, 30f, 15f, 1).Y);
    }
}
