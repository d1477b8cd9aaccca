using Triform.Desktop.Gallery;
using Triform.Desktop.Tests.Support;

namespace Triform.Desktop.Tests.Gallery;

public class CompactPngTests
{
    /// <summary>
    /// A picture of smooth runs, sharp edges and noise (each row then suits another filter), written and read back
    /// by the window library's own loader: every pixel comes back as it went in.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(37, 19)]
    public void EveryPixelIsReadBackAsWritten(int width, int height)
    {
        var rgb = new byte[width * height * 3];
        uint noise = 2463534242u;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                int i = (y * width + x) * 3;
                rgb[i] = (byte)(x * 7);
                rgb[i + 1] = y % 3 == 0 ? (byte)noise : x < width / 2 ? (byte)20 : (byte)230;
                rgb[i + 2] = (byte)(255 - y * 11 - x);
            }
        }
        using var temp = new TempFolder();
        var path = temp.File("p.png");
        File.WriteAllBytes(path, CompactPng.Encode(rgb, width, height));

        var back = Picture.Load(path);
        Assert.Equal((width, height), (back.Width, back.Height));
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 3;
                var c = back[x, y];
                Assert.True((rgb[i], rgb[i + 1], rgb[i + 2], (byte)255) == (c.R, c.G, c.B, c.A), $"pixel {x},{y}: rgb({c.R},{c.G},{c.B},{c.A})");
            }
        }
    }

    [Fact]
    public void PixelsThatDoNotFillTheSizeAreRefused() =>
        Assert.Throws<ArgumentException>(() => CompactPng.Encode(new byte[5], 1, 2));
}
