using System.Numerics;
using Triform.Platform.UI;

namespace Triform.Desktop.UI;

/// <summary>Where the lines of laid-out text start inside a rect for each of the nine alignments.</summary>
public static class TextPlacement
{
    /// <summary>Top-left corner of the given line, in window pixels.</summary>
    public static Vector2 LineOrigin(UiRectangle rect, TextAlignment alignment, float lineWidth, float blockHeight, float lineHeight, int line)
    {
        int column = (int)alignment % 3; // 0 left, 1 centre, 2 right
        int row = (int)alignment / 3;    // 0 top, 1 middle, 2 bottom
        float x = column switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - lineWidth) * 0.5f,
            _ => rect.Right - lineWidth,
        };
        float top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) * 0.5f,
            _ => rect.Bottom - blockHeight,
        };
        return new Vector2(MathF.Round(x), MathF.Round(top + line * lineHeight));
    }
}
