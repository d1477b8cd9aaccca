namespace Triform.Game.autoplay;

/// <summary>A level to play: a main level (1 to 15) or a mission level (0 to 9).</summary>
public readonly record struct PlayTarget(bool Mission, int Level)
{
    public static PlayTarget Main(int level) => new(false, level);

    public static PlayTarget MissionLevel(int level) => new(true, level);

    /// <summary>How the outcome line names it: "level 3", "mission level 0".</summary>
    public string Title => (Mission ? "mission level " : "level ") + Level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The results screen's button that says the level is won.</summary>
    public string WonSign => Mission ? "CompleteRestart" : ScreenNames.Won;

    /// <summary>The fail screen's button that says the level is lost.</summary>
    public string LostSign => ScreenNames.Lost;

    /// <summary>Game seconds after which the level counts as not finished.</summary>
    public float TimeLimit => Mission ? TimeLimits.Mission(Level) : TimeLimits.Main(Level);
}
