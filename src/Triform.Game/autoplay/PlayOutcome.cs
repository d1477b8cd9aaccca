using System.Globalization;

namespace Triform.Game.autoplay;

public enum PlayResult
{
    Won,
    Lost,
    NotFinished,
}

/// <summary>How a level ended for the bot, and the one line that says so.</summary>
public readonly record struct PlayOutcome(PlayTarget Target, PlayResult Result, float Seconds, int Health)
{
    public string Line => Result switch
    {
        PlayResult.Won => string.Create(CultureInfo.InvariantCulture, $"{Target.Title}: won in {Seconds:0.0} s, health {Health}"),
        PlayResult.Lost => string.Create(CultureInfo.InvariantCulture, $"{Target.Title}: lost at {Seconds:0.0} s"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{Target.Title}: not finished at {Seconds:0.0} s"),
    };
}
