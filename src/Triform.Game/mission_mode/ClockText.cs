using System.Globalization;

namespace Triform.Game.mission_mode;

/// <summary>
/// The clock's "mm:ss" texts. Each one is made the first time it is shown and kept, so a running clock does not
/// make a new string every second of play.
/// </summary>
public static class ClockText
{
    private const int Kept = 100 * 60;
    private static readonly string?[] Texts = new string?[Kept];

    /// <summary>Whole minutes and seconds of <paramref name="seconds"/>, as "{0:00}:{1:00}".</summary>
    public static string For(float seconds)
    {
        int whole = seconds <= 0f ? 0 : (int)seconds;
        if (whole >= Kept) return Format(whole);
        return Texts[whole] ??= Format(whole);
    }

    private static string Format(int whole) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", whole / 60, whole % 60);
}
