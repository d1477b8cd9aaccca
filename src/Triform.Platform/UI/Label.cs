using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Platform.UI;

/// <summary>
/// Text in its rect. With <see cref="RichText"/> on, colour tags in the text colour parts of it
/// (see <see cref="UI.RichText"/>); <see cref="Runs"/> is what the drawer paints, line breaks included.
/// </summary>
public sealed class Label : UiElement
{
    private string text = "";

    [NotCloned] private List<TextRun>? runs;
    [NotCloned] private string? parsedText;
    [NotCloned] private Rgba parsedColor;
    [NotCloned] private bool parsedRich;
    [NotCloned] private string? plain;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>In reference pixels of the 1280x720 frame; the drawer scales it like the rect.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool RichText { get; set; } = true;

    /// <summary>Long lines break at spaces to fit the rect's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The text split into coloured runs; worked out again only after the text, colour or rich-text flag changed.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            Refresh();
            return runs!;
        }
    }

    /// <summary>The text as the player reads it, tags removed.</summary>
    public string PlainText
    {
        get
        {
            Refresh();
            if (plain != null) return plain;
            if (runs!.Count == 0) return plain = "";
            if (runs.Count == 1) return plain = runs[0].Text;
            var parts = new string[runs.Count];
            for (int i = 0; i < runs.Count; i++) parts[i] = runs[i].Text;
            return plain = string.Concat(parts);
        }
    }

    /// <summary>Font size in window pixels.</summary>
    public float GetPixelFontSize() => FontSize * GetPixelScale();

    private void Refresh()
    {
        if (runs != null && string.Equals(parsedText, text, StringComparison.Ordinal) && parsedColor == Color && parsedRich == RichText) return;
        runs ??= new List<TextRun>();
        runs.Clear();
        plain = null;
        if (RichText) UI.RichText.Parse(text, Color, runs);
        else if (text.Length > 0) runs.Add(new TextRun(text, Color));
        parsedText = text;
        parsedColor = Color;
        parsedRich = RichText;
    }
}
