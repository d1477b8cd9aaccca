using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Tests.Support;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Tests.Models;

/// <summary>
/// Whether a pixel shows a surface of a given colour: the colour times some brightness that sunlight and shade can
/// give it, with a little room for the bluish ambient light.
/// </summary>
public static class Shade
{
    public const float Darkest = 0.7f;
    public const float Brightest = 1.6f;
    public const float Room = 32f;

    public static bool Matches(Color pixel, Rgba colour)
    {
        var p = new Vector3(pixel.R, pixel.G, pixel.B);
        var b = new Vector3(colour.R, colour.G, colour.B) * 255f;
        float k = Vector3.Dot(p, b) / MathF.Max(1f, Vector3.Dot(b, b));
        if (k < Darkest || k > Brightest) return false;
        // Bright colours clip at 255 in sunlight; compare against what the screen can show.
        var expected = Vector3.Min(b * k, new Vector3(255f));
        return Vector3.Distance(p, expected) <= Room;
    }

    /// <summary>The share of pixels in a square of 2r+1 around <paramref name="centre"/> that match.</summary>
    public static double ShareMatching(Picture picture, Vector2 centre, int r, Rgba colour)
    {
        int hit = 0, all = 0;
        for (int dy = -r; dy <= r; dy++)
        {
            for (int dx = -r; dx <= r; dx++)
            {
                all++;
                if (Matches(picture[(int)centre.X + dx, (int)centre.Y + dy], colour)) hit++;
            }
        }
        return hit / (double)all;
    }

    /// <summary>
    /// The best share of matching pixels among the squares of 2r+1 whose centres lie within <paramref name="search"/>
    /// pixels of <paramref name="centre"/>: a small part's spot may land a few pixels off its edge.
    /// </summary>
    public static double BestShare(Picture picture, Vector2 centre, int search, int r, Rgba colour)
    {
        double best = 0;
        for (int dy = -search; dy <= search; dy++)
        {
            for (int dx = -search; dx <= search; dx++)
            {
                best = Math.Max(best, ShareMatching(picture, centre + new Vector2(dx, dy), r, colour));
            }
        }
        return best;
    }

    public static string Show(Color c) => $"rgb({c.R},{c.G},{c.B})";

    public static string Show(Rgba c) => $"rgb({(int)(c.R * 255f)},{(int)(c.G * 255f)},{(int)(c.B * 255f)})";
}
