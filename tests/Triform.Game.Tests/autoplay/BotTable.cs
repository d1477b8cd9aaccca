/*
 * Collects bot outcomes in the order they are added, then renders them as a fixed-width text table
 * or averages them over a range of levels. Both means go through one private helper that takes the
 * value to average.
 */
using System.Globalization;
using System.Text;
using Triform.Game.autoplay;

namespace Triform.Game.Tests.autoplay;

/// <summary>
/// The bot's results, one row a level, main and mission levels alike: the outcome, the seconds it took and the
/// health left. Means are taken over the won levels of a range.
/// </summary>
public sealed class BotTable
{
    private readonly List<PlayOutcome> rows = new();

    public IReadOnlyList<PlayOutcome> Rows => rows;

    public void Add(PlayOutcome outcome) => rows.Add(outcome);

    /// <summary>
    /// Returns the first row that matches, so a level added twice shows its earlier outcome; null
    /// means it was not added.
    /// </summary>
    public PlayOutcome? Row(bool mission, int level)
    {
        foreach (var r in rows)
        {
            if (r.Target.Mission == mission && r.Target.Level == level) return r;
        }
        return null;
    }

    public double MeanSeconds(bool mission, int from, int to) => Mean(mission, from, to, r => r.Seconds);

    public double MeanHealth(bool mission, int from, int to) => Mean(mission, from, to, r => r.Health);

    public string Render()
    {
        var text = new StringBuilder();
        text.AppendLine("level             result        seconds  limit  health");
        foreach (var r in rows)
        {
            string result = r.Result switch { PlayResult.Won => "won", PlayResult.Lost => "lost", _ => "not finished" };
            // Health is printed for a win only, in line with the means, which skip other results.
            string health = r.Result == PlayResult.Won ? r.Health.ToString(CultureInfo.InvariantCulture) : "-";
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{r.Target.Title,-17} {result,-13} {r.Seconds,7:0.0}  {r.Target.TimeLimit,5:0}  {health,6}"));
        }
        return text.ToString();
    }

    /// <summary>
    /// Both bounds are inclusive: for levels 1 to 5 with level 3 lost, the sum covers four rows and
    /// is divided by 4.
    /// </summary>
    private double Mean(bool mission, int from, int to, Func<PlayOutcome, double> value)
    {
        double sum = 0;
        int n = 0;
        foreach (var r in rows)
        {
            if (r.Target.Mission != mission || r.Target.Level < from || r.Target.Level > to || r.Result != PlayResult.Won) continue;
            sum += value(r);
            n++;
        }
        // With no win in the range the mean is NaN, and every ordered comparison with NaN is
        // false, so a threshold check on it fails.
        return n == 0 ? double.NaN : sum / n;
    }
}
