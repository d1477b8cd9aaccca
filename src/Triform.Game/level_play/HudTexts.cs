using System.Globalization;

namespace Triform.Game.level_play;

/// <summary>
/// The HUD's numbers as texts, all made before play: the clock and the counters change every second or every
/// kill, and a new string each time would be garbage made during play.
/// </summary>
public static class HudTexts
{
    /// <summary>Clock texts kept for the first hour and a half; a longer level makes its texts as it goes.</summary>
    public const int KeptMinutes = 90;

    /// <summary>Counts kept; larger ones are made when shown.</summary>
    public const int KeptCounts = 200;

    private static readonly string[] Clock = Make(KeptMinutes * 60, FormatClock);
    private static readonly string[] Counts = Make(KeptCounts, n => n.ToString(CultureInfo.InvariantCulture));
    private static readonly string[] Totals = Make(KeptCounts, n => "/" + n.ToString(CultureInfo.InvariantCulture));

    /// <summary>"mm:ss" of whole seconds, two digits at least each: 75:03 after 75 minutes and 3 seconds.</summary>
    public static string ClockOf(int wholeSeconds) =>
        wholeSeconds >= 0 && wholeSeconds < Clock.Length ? Clock[wholeSeconds] : FormatClock(wholeSeconds);

    public static string Count(int n) => n >= 0 && n < KeptCounts ? Counts[n] : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A planned number as the counters show it: "/" and the number.</summary>
    public static string Total(int n) => n >= 0 && n < KeptCounts ? Totals[n] : "/" + n.ToString(CultureInfo.InvariantCulture);

    // A clock a scene set below zero stands still there; its text is whatever the format makes of it.
    private static string FormatClock(int wholeSeconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", wholeSeconds / 60, wholeSeconds % 60);

    private static string[] Make(int count, Func<int, string> text)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = text(i);
        return texts;
    }
}
