using System.Globalization;

namespace Triform.Desktop.Launch;

/// <summary>A window size in pixels, as written on the command line: 1920x1080.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The window refuses to be made smaller than this, so the command line does too.</summary>
    public static readonly WindowSize Smallest = new(320, 180);

    /// <summary>Past this a side is a typo rather than a screen.</summary>
    public const int Largest = 16384;

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        int x = text.IndexOf('x');
        if (x <= 0 || x == text.Length - 1) return false;
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return false;
        if (!int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        if (w < Smallest.Width || h < Smallest.Height || w > Largest || h > Largest) return false;
        size = new WindowSize(w, h);
        return true;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
