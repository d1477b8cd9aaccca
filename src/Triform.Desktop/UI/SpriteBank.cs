/*
 * Paints its own pictures into byte arrays once, in the constructor, and uploads them as textures
 * kept by name; TryGet then only looks them up. Raylib's window must be open before construction
 * and still open at Dispose, since both need its graphics context.
 */
using Raylib_cs;
using Triform.Desktop.Drawing;
using Triform.Desktop.UI.Icons;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Desktop.UI;

/// <summary>The pictures images and buttons can name: a few UI shapes and the icons made in code, and the procedural textures.</summary>
public sealed unsafe class SpriteBank : IDisposable
{
    private const int Size = 64;

    /// <summary>Icons are painted larger than they are usually shown and mipmapped, so they stay smooth when small.</summary>
    public const int IconSize = 128;
    private readonly Dictionary<string, Texture2D> own = new(StringComparer.Ordinal);
    private readonly TextureBank textures;

    public SpriteBank(TextureBank textures)
    {
        this.textures = textures;
        // (1 - d) * Size * 0.5 is the distance to the rim in pixels, so alpha fades over the last
        // pixel: half a pixel inside gives 0.5.
        own[UiSprites.Circle] = Make(static d => Math.Clamp((1f - d) * Size * 0.5f, 0f, 1f));
        own[UiSprites.Ring] = Make(static d => Math.Clamp((1f - d) * Size * 0.5f, 0f, 1f) * Math.Clamp((d - 0.78f) * Size * 0.5f, 0f, 1f));
        own[UiSprites.Soft] = Make(static d => Math.Clamp(1f - d, 0f, 1f) * Math.Clamp(1f - d, 0f, 1f));
        var icons = UiIcons.All;
        for (int i = 0; i < icons.Count; i++)
        {
            // A name without a shape is left out, so TryGet passes it on to the texture bank.
            if (IconShapes.TryGet(icons[i], out var layers)) own[icons[i]] = Upload(IconPainter.Paint(layers, IconSize), IconSize, mipmaps: true);
        }
    }

    public bool TryGet(string name, out Texture2D texture)
    {
        // Own pictures win over a texture of the same name.
        if (own.TryGetValue(name, out texture)) return true;
        return textures.TryGet(name, out texture);
    }

    public void Dispose()
    {
        // Only the textures made here are unloaded; the bank passed in is left alone.
        foreach (var t in own.Values) Raylib.UnloadTexture(t);
    }

    /// <summary>A white picture whose alpha depends on the distance from the centre (0 centre, 1 edge).</summary>
    private static Texture2D Make(Func<float, float> alphaAt)
    {
        var bytes = new byte[Size * Size * 4];
        float half = Size * 0.5f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Sampling at pixel centres keeps the picture symmetric. In the corners d goes
                // above 1, which the alpha functions clamp to 0.
                float dx = x + 0.5f - half, dy = y + 0.5f - half;
                float d = MathF.Sqrt(dx * dx + dy * dy) / half;
                int i = (y * Size + x) * 4;
                bytes[i] = bytes[i + 1] = bytes[i + 2] = 255;
                bytes[i + 3] = (byte)(Math.Clamp(alphaAt(d), 0f, 1f) * 255f);
            }
        }
        return Upload(bytes, Size, mipmaps: false);
    }

    private static Texture2D Upload(byte[] rgba, int size, bool mipmaps)
    {
        // The array is pinned only while Raylib copies it to the GPU. It must hold size * size * 4
        // bytes, and the image is not unloaded because its memory belongs to .NET.
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var t = Raylib.LoadTextureFromImage(image);
            // Mipmaps come before the filter, as Raylib falls back to bilinear when asked for
            // trilinear on a texture without them.
            if (mipmaps) Raylib.GenTextureMipmaps(ref t);
            Raylib.SetTextureFilter(t, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            return t;
        }
    }
}
