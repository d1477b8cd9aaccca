using System.Numerics;
using Raylib_cs;
using Triform.Platform.Logging;

namespace Triform.Desktop.UI;

/// <summary>
/// The font text is drawn in: DejaVu Sans from the system when it is there, else Raylib's built-in font, with one
/// line in the log. Glyphs cover Latin-1 and a few symbols the game's texts use.
/// </summary>
public sealed unsafe class FontSet : IGlyphMeasure, IDisposable
{
    public const int AtlasSize = 64;

    public static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
    };

    /// <summary>Names a font file, or a folder holding DejaVuSans.ttf, to use instead of the system's.</summary>
    public const string FontVariable = "TRIFORM_FONT";

    private readonly bool owned;
    private readonly float spacing;

    public FontSet(Log log, IReadOnlyList<string>? candidates = null)
    {
        string? named = candidates == null ? Environment.GetEnvironmentVariable(FontVariable) : null;
        var path = FindFont(candidates ?? CandidatesFor(named));
        string? damage = path == null ? null : FontFileCheck.Problem(path);
        if (damage != null)
        {
            log.Warn($"font '{path}' cannot be used: {damage}; text uses the built-in font");
        }
        else if (path != null)
        {
            var font = Raylib.LoadFontEx(path, AtlasSize, Codepoints(), Codepoints().Length);
            if (font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                Font = font;
                owned = true;
                Source = path;
                return;
            }
            log.Warn($"font '{path}' could not be read; text uses the built-in font");
        }
        else if (!string.IsNullOrWhiteSpace(named))
        {
            log.Warn($"no font file at '{CandidatesFor(named)[0]}' (named by {FontVariable}); text uses the built-in font");
        }
        else
        {
            log.Warn("no DejaVu Sans font found on this system; text uses the built-in font");
        }
        Font = Raylib.GetFontDefault();
        Source = "built-in";
        spacing = 1f;
    }

    public Font Font { get; }

    /// <summary>The font file in use, or "built-in".</summary>
    public string Source { get; }

    /// <summary>
    /// The files to look for: the one <see cref="FontVariable"/> names in place of the system's, when it is set (a
    /// setting that names nothing usable means the built-in font, not a quiet fall back to a font not asked for).
    /// </summary>
    public static IReadOnlyList<string> CandidatesFor(string? named)
    {
        if (string.IsNullOrWhiteSpace(named)) return Candidates;
        return [Directory.Exists(named) ? Path.Combine(named, "DejaVuSans.ttf") : named];
    }

    /// <summary>The first candidate file that exists, or null.</summary>
    public static string? FindFont(IReadOnlyList<string> candidates)
    {
        for (int i = 0; i < candidates.Count; i++)
        {
            if (File.Exists(candidates[i])) return candidates[i];
        }
        return null;
    }

    public float Advance(char c, float size)
    {
        int index = Raylib.GetGlyphIndex(Font, c);
        var glyph = Font.Glyphs[index];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
        return (advance + spacing) * size / Font.BaseSize;
    }

    public float LineHeight(float size) => size * 1.2f;

    public void Draw(char c, Vector2 topLeft, float size, Color color)
    {
        if (c == ' ') return;
        Raylib.DrawTextCodepoint(Font, c, topLeft, size, color);
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }

    private static int[]? codepoints;

    private static int[] Codepoints()
    {
        if (codepoints != null) return codepoints;
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x20AC });
        return codepoints = list.ToArray();
    }
}
