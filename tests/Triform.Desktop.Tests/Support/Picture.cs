/*
 * Copies each pixel of an image file into a managed array while loading, so the native image can
 * be freed before Load returns. Load is the way in, as the constructor is private. The indexer
 * alone reads the array, and both At and DistinctColours go through it.
 */
using System.Numerics;
using Raylib_cs;

namespace Triform.Desktop.Tests.Support;

/// <summary>A saved screenshot, read back through Raylib's image loader (no window needed), for pixel checks.</summary>
public sealed class Picture
{
    private readonly Color[] pixels;

    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static Picture Load(string path)
    {
        Assert.True(File.Exists(path), $"no picture at {path}");
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"{path} is not a readable image");
        var colours = new Color[image.Width * image.Height];
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++) colours[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
        }
        // The colours are already copied, so the picture stays usable after the image is unloaded.
        var picture = new Picture(image.Width, image.Height, colours);
        Raylib.UnloadImage(image);
        return picture;
    }

    /// <summary>
    /// A coordinate outside the picture reads the nearest edge pixel instead of throwing: at width
    /// 100, x = 120 gives column 99.
    /// </summary>
    public Color this[int x, int y] => pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    public Color At(Vector2 p) => this[(int)MathF.Round(p.X), (int)MathF.Round(p.Y)];

    /// <summary>How many different colours a coarse grid of samples finds.</summary>
    public int DistinctColours(int step = 8)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < Height; y += step)
        {
            for (int x = 0; x < Width; x += step)
            {
                var c = this[x, y];
                // Alpha is left out, so colours differing only in alpha count once.
                seen.Add(c.R << 16 | c.G << 8 | c.B);
            }
        }
        return seen.Count;
    }
}
