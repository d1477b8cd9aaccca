/*
 * Paints icons into 64 by 64 byte buffers and judges them by counting pixels, with no stored
 * reference pictures. Paint looks up an icon's layers by name, failing the test if there are none,
 * and has IconPainter turn them into pixels. Shape, edges and direction are read from alpha, while
 * the colour bytes serve only to tell tinted icons from coloured ones.
 */
using Triform.Desktop.UI.Icons;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests.UI;

/// <summary>The icon set as painted into pictures, before any window: shapes, edges, colours and directions.</summary>
public class IconTests
{
    private const int Size = 64;

    private static byte[] Paint(string name)
    {
        Assert.True(IconShapes.TryGet(name, out var layers), $"no picture for {name}");
        return IconPainter.Paint(layers, Size);
    }

    /// <summary>
    /// Four bytes per pixel, row by row, with alpha last: (1, 0) is at index 7 and (0, 1) at 259.
    /// </summary>
    private static byte Alpha(byte[] px, int x, int y) => px[(y * Size + x) * 4 + 3];

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var n in UiIcons.All) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryIconIsAShapeWithSoftEdgesOnAClearGround(string name)
    {
        var px = Paint(name);
        int solid = 0, soft = 0;
        for (int i = 3; i < px.Length; i += 4)
        {
            if (px[i] == 255) solid++;
            else if (px[i] > 0) soft++;
        }
        // Of 4096 pixels, 341 to 2867 must be solid and 64 to 1024 partly covered.
        int total = Size * Size;
        Assert.InRange(solid, total / 12, total * 7 / 10);
        // Anti-aliased: a rim of partly covered pixels, but only a rim.
        Assert.InRange(soft, Size, total / 4);
        // Alpha can't be negative, so the sum is zero only when all four corners are clear.
        Assert.Equal(0, Alpha(px, 0, 0) + Alpha(px, Size - 1, 0) + Alpha(px, 0, Size - 1) + Alpha(px, Size - 1, Size - 1));

        bool white = true, coloured = false;
        for (int i = 0; i < px.Length; i += 4)
        {
            // A clear pixel's colour is never seen, so it must not decide whether the icon is
            // white.
            if (px[i + 3] == 0) continue;
            if (px[i] != 255 || px[i + 1] != 255 || px[i + 2] != 255) white = false;
            // Red well above blue means gold or yellow; in white or grey the two are equal.
            if (px[i] > px[i + 2] + 100) coloured = true;
        }
        if (UiIcons.IsColoured(name)) Assert.True(coloured && !white, $"{name} should be gold or yellow");
        else Assert.True(white, $"{name} should be white so that the image colour tints it");
    }

    [Fact]
    public void NoTwoIconsLookAlike()
    {
        var names = UiIcons.All;
        Assert.Equal(names.Count, names.Distinct().Count());
        var pictures = names.Select(Paint).ToArray();
        for (int a = 0; a < names.Count; a++)
        {
            for (int b = a + 1; b < names.Count; b++)
            {
                int differ = 0;
                for (int i = 3; i < pictures[a].Length; i += 4)
                {
                    // Only alpha is compared, so two icons of one shape in different colours count
                    // as alike. A pair needs more than 4096 / 40 = 102 clearly different pixels.
                    if (Math.Abs(pictures[a][i] - pictures[b][i]) > 128) differ++;
                }
                Assert.True(differ > Size * Size / 40, $"{names[a]} and {names[b]} differ in only {differ} pixels");
            }
        }
        Assert.False(IconShapes.TryGet("icon-unknown", out _));
    }

    [Theory]
    [InlineData(UiIcons.ArrowLeft, 0)]
    [InlineData(UiIcons.ArrowUp, 1)]
    [InlineData(UiIcons.ArrowDown, 3)]
    public void TheArrowsAreOneArrowTurned(string name, int quarterTurnsAnticlockwiseFromLeft)
    {
        var right = Paint(UiIcons.ArrowRight);
        var other = Paint(name);
        int off = 0;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Where the right arrow's pixel (x, y) lands in the other arrow.
                int m = Size - 1;
                // With m = 63 the right arrow's pixel (56, 32) lands at (7, 32) for left, (32, 7)
                // for up and (31, 56) for down. Left is a mirror image, which equals a half turn
                // only because the arrow is the same above and below its middle.
                var (ox, oy) = quarterTurnsAnticlockwiseFromLeft switch
                {
                    0 => (m - x, y),
                    1 => (y, m - x),
                    _ => (m - y, x),
                };
                if (Math.Abs(Alpha(right, x, y) - Alpha(other, ox, oy)) > 2) off++;
            }
        }
        // Agreement alone would also hold if all four arrows were turned the same wrong way, so
        // the check after this one pins down the right arrow itself.
        Assert.Equal(0, off);
        // And the right arrow does point right: its head's tip is right of the middle, its shaft's end left of it.
        Assert.True(Alpha(right, Size * 7 / 8, Size / 2) > 200 && Alpha(right, Size * 7 / 8, Size / 5) == 0);
    }
}
