using System.Globalization;
using System.Text;
using Triform.Platform.Rendering;

namespace Triform.Platform.UI;

/// <summary>
/// Splits text with colour tags into coloured runs. <c>&lt;color=#rrggbb&gt;</c>, <c>&lt;color=#rrggbbaa&gt;</c> and named
/// colours (<c>&lt;color=red&gt;</c>, quotes allowed) nest and end with <c>&lt;/color&gt;</c>; a colour left open lasts to
/// the end. <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and <c>&lt;size=n&gt;</c> with their closing tags are dropped, as the drawer
/// has one face and one size per label. Anything else in angle brackets, a colour it cannot read, or a closing tag
/// with nothing open stays in the text as written, so a stray "&lt;" never eats words.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Rgba> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Rgba.FromBytes(0, 255, 255),
        ["black"] = Rgba.FromBytes(0, 0, 0),
        ["blue"] = Rgba.FromBytes(0, 0, 255),
        ["brown"] = Rgba.FromBytes(165, 42, 42),
        ["cyan"] = Rgba.FromBytes(0, 255, 255),
        ["darkblue"] = Rgba.FromBytes(0, 0, 160),
        ["fuchsia"] = Rgba.FromBytes(255, 0, 255),
        ["green"] = Rgba.FromBytes(0, 128, 0),
        ["grey"] = Rgba.FromBytes(128, 128, 128),
        ["gray"] = Rgba.FromBytes(128, 128, 128),
        ["lightblue"] = Rgba.FromBytes(173, 216, 230),
        ["lime"] = Rgba.FromBytes(0, 255, 0),
        ["magenta"] = Rgba.FromBytes(255, 0, 255),
        ["maroon"] = Rgba.FromBytes(128, 0, 0),
        ["navy"] = Rgba.FromBytes(0, 0, 128),
        ["olive"] = Rgba.FromBytes(128, 128, 0),
        ["orange"] = Rgba.FromBytes(255, 165, 0),
        ["purple"] = Rgba.FromBytes(128, 0, 128),
        ["red"] = Rgba.FromBytes(255, 0, 0),
        ["silver"] = Rgba.FromBytes(192, 192, 192),
        ["teal"] = Rgba.FromBytes(0, 128, 128),
        ["white"] = Rgba.FromBytes(255, 255, 255),
        ["yellow"] = Rgba.FromBytes(255, 255, 0),
    };

    /// <summary>The runs of <paramref name="text"/>; text outside colour tags takes <paramref name="baseColor"/>.</summary>
    public static List<TextRun> Parse(string? text, Rgba baseColor)
    {
        var runs = new List<TextRun>();
        Parse(text, baseColor, runs);
        return runs;
    }

    /// <summary>Adds the runs to <paramref name="into"/>. Neighbouring runs of one colour are merged; empty runs are left out.</summary>
    public static void Parse(string? text, Rgba baseColor, List<TextRun> into)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (text.IndexOf('<') < 0)
        {
            into.Add(new TextRun(text, baseColor));
            return;
        }
        var colours = new List<Rgba> { baseColor };
        var pending = new StringBuilder();
        Rgba pendingColour = baseColor;
        int i = 0;
        while (i < text.Length)
        {
            int open = text.IndexOf('<', i);
            int close = open < 0 ? -1 : text.IndexOf('>', open + 1);
            if (open < 0 || close < 0)
            {
                Append(into, pending, ref pendingColour, colours[^1], text.AsSpan(i));
                break;
            }
            Append(into, pending, ref pendingColour, colours[^1], text.AsSpan(i, open - i));
            var tag = text.AsSpan(open + 1, close - open - 1);
            if (!Apply(tag, colours))
            {
                // Not a tag we know: keep the '<' as text and look for tags after it.
                Append(into, pending, ref pendingColour, colours[^1], "<");
                i = open + 1;
                continue;
            }
            i = close + 1;
        }
        Flush(into, pending, pendingColour);
    }

    /// <summary>The text without its tags, as the player reads it.</summary>
    public static string Strip(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.IndexOf('<') < 0) return text ?? "";
        var runs = Parse(text, Rgba.White);
        if (runs.Count == 1) return runs[0].Text;
        var sb = new StringBuilder();
        foreach (var r in runs) sb.Append(r.Text);
        return sb.ToString();
    }

    /// <summary>Reads a colour value as written in a tag: "#rrggbb", "#rrggbbaa" or a name.</summary>
    public static bool TryParseColour(ReadOnlySpan<char> value, out Rgba colour)
    {
        value = value.Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        colour = Rgba.White;
        if (value.Length > 0 && value[0] == '#') return Rgba.TryParseHex(value.ToString(), out colour);
        var lookup = Named.GetAlternateLookup<ReadOnlySpan<char>>();
        return lookup.TryGetValue(value, out colour);
    }

    private static bool Apply(ReadOnlySpan<char> tag, List<Rgba> colours)
    {
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colours.Count == 1) return false;
            colours.RemoveAt(colours.Count - 1);
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryParseColour(tag[6..], out var c)) return false;
            colours.Add(c);
            return true;
        }
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase) || tag.Equals("/b", StringComparison.OrdinalIgnoreCase) ||
            tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase) ||
            tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var v = tag[5..].Trim();
            if (v.EndsWith("px", StringComparison.OrdinalIgnoreCase)) v = v[..^2];
            else if (v.EndsWith('%')) v = v[..^1];
            return float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
        }
        return false;
    }

    private static void Append(List<TextRun> into, StringBuilder pending, ref Rgba pendingColour, Rgba colour, ReadOnlySpan<char> text)
    {
        if (text.IsEmpty) return;
        if (pending.Length > 0 && colour != pendingColour) Flush(into, pending, pendingColour);
        pendingColour = colour;
        pending.Append(text);
    }

    private static void Flush(List<TextRun> into, StringBuilder pending, Rgba colour)
    {
        if (pending.Length == 0) return;
        into.Add(new TextRun(pending.ToString(), colour));
        pending.Clear();
    }
}
