using Triform.Platform.Rendering;

namespace Triform.Desktop.Drawing;

/// <summary>
/// The procedural textures as RGBA bytes. They stay near white so that a material's colour tints them; one
/// texture covers one metre at a tiling of 1.
/// </summary>
public static class TexturePixels
{
    public const int Size = 64;

    /// <summary>Pixels of the named texture; null for a name that is not one of <see cref="ProceduralTextures.All"/>.</summary>
    public static byte[]? Make(string name)
    {
        Func<int, int, float>? shade = name switch
        {
            ProceduralTextures.Checker => static (x, y) => ((x / 16 + y / 16) & 1) == 0 ? 1f : 0.72f,
            ProceduralTextures.Bricks => Brick,
            ProceduralTextures.Noise => static (x, y) => 0.78f + 0.22f * Smooth(x, y, 8),
            ProceduralTextures.Stripes => static (x, y) => (y / 8 & 1) == 0 ? 1f : 0.74f,
            ProceduralTextures.Panels => Panel,
            ProceduralTextures.Grass => static (x, y) => 0.8f + 0.12f * Smooth(x, y, 16) + 0.08f * Hash(x, y),
            _ => null,
        };
        if (shade == null) return null;
        var bytes = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                byte v = (byte)(Math.Clamp(shade(x, y), 0f, 1f) * 255f);
                int i = (y * Size + x) * 4;
                bytes[i] = bytes[i + 1] = bytes[i + 2] = v;
                bytes[i + 3] = 255;
            }
        }
        return bytes;
    }

    private static float Brick(int x, int y)
    {
        int row = y / 16;
        int bx = (x + (row & 1) * 16) % 32;
        if (y % 16 < 2 || bx < 2) return 0.55f;
        return 0.86f + 0.14f * Hash((x + (row & 1) * 16) / 32 + row * 7, row);
    }

    private static float Panel(int x, int y)
    {
        int px = x % 32, py = y % 32;
        if (px == 0 || py == 0) return 0.5f;
        if (px == 1 || py == 1) return 1f;
        return 0.85f + 0.05f * Smooth(x, y, 16);
    }

    /// <summary>A repeatable value in 0..1 for a lattice point.</summary>
    private static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    /// <summary>Value noise with lattice cells of <paramref name="cell"/> pixels that wraps at the texture's edge.</summary>
    private static float Smooth(int x, int y, int cell)
    {
        int n = Size / cell;
        int cx = x / cell, cy = y / cell;
        float fx = (x % cell) / (float)cell, fy = (y % cell) / (float)cell;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float a = Hash(cx % n, cy % n), b = Hash((cx + 1) % n, cy % n);
        float c = Hash(cx % n, (cy + 1) % n), d = Hash((cx + 1) % n, (cy + 1) % n);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }
}
