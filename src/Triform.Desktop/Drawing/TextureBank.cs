/*
 * Uploads every texture named in ProceduralTextures.All, plus one generated dot, and hands them
 * out by exact name. The constructor does all the loading and so needs raylib's window to be open
 * already. The bank owns the textures: Dispose unloads them, and copies of the handles given out
 * earlier stop being valid then.
 */
using Raylib_cs;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Drawing;

/// <summary>The procedural textures on the GPU, made once at start, and a soft round dot for particles and shadows.</summary>
public sealed unsafe class TextureBank : IDisposable
{
    private readonly Dictionary<string, Texture2D> byName = new(StringComparer.Ordinal);

    public TextureBank()
    {
        foreach (var name in ProceduralTextures.All)
        {
            // Make returns null for a name it has no case for, so a name added to All needs its
            // case in TexturePixels too.
            var pixels = TexturePixels.Make(name)!;
            byName[name] = Load(pixels, TexturePixels.Size, mipmaps: true);
        }
        SoftDot = Load(DotPixels(32), 32, mipmaps: false);
    }

    public Texture2D SoftDot { get; }

    public bool TryGet(string name, out Texture2D texture) => byName.TryGetValue(name, out texture);

    public void Dispose()
    {
        foreach (var t in byName.Values) Raylib.UnloadTexture(t);
        Raylib.UnloadTexture(SoftDot);
    }

    private static Texture2D Load(byte[] rgba, int size, bool mipmaps)
    {
        Texture2D texture;
        // Pinned so the garbage collector cannot move the bytes while raylib reads them. The
        // upload copies them to the GPU, and the array stays managed memory, so the image must not
        // be unloaded.
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (mipmaps)
        {
            // Comes before the filter, since trilinear filtering needs the mipmap levels; passed
            // by ref because raylib writes the new level count into the struct.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        // Tiled surfaces sample beyond 0..1 and need repeating; clamping stops the dot's opposite
        // edges from blending.
        Raylib.SetTextureWrap(texture, mipmaps ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    /// <summary>White, solid in the middle, its alpha falling off smoothly over the outer part.</summary>
    private static byte[] DotPixels(int size)
    {
        var bytes = new byte[size * size * 4];
        float half = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - half) * (x - half) + (y - half) * (y - half)) / half;
                // The clamp keeps alpha full out to d = 0.6 and zero from d = 1, corners included.
                // At d = 0.8, a is 0.5 and the smoothstep below gives an alpha of about 127.
                float a = Math.Clamp((1f - d) * 2.5f, 0f, 1f);
                int i = (y * size + x) * 4;
                bytes[i] = bytes[i + 1] = bytes[i + 2] = 255;
                bytes[i + 3] = (byte)(a * a * (3f - 2f * a) * 255f);
            }
        }
        return bytes;
    }
}
