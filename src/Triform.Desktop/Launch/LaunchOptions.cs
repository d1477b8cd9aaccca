namespace Triform.Desktop.Launch;

/// <summary>What the command line asked for; null means "not given".</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public string? Scene { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public float? FixedDt { get; init; }
    public bool Headless { get; init; }

    /// <summary>The main level to play; it opens the level scene unless a scene is named.</summary>
    public int? Level { get; init; }

    /// <summary>A mission level (0 to 9) to store as the chosen one; without a scene the mission scene opens on it.</summary>
    public int? MissionLevel { get; init; }

    /// <summary>The bot plays the level asked for and the program ends after its outcome line.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Where to write the virtual input the bot gave, frame by frame.</summary>
    public string? Record { get; init; }

    /// <summary>A recorded input to feed back with the bot off; the outcome is watched and printed as with the bot.</summary>
    public string? Replay { get; init; }

    /// <summary>Frames per second the window aims for; 0 runs as fast as it can (the bench).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Print a line on stdout as each preference save starts and as it is done (for the kill checks).</summary>
    public bool PrintWrites { get; init; }

    /// <summary>Seed of the random player that presses the controls instead of a person, or null to play by hand.</summary>
    public int? RandomInput { get; init; }

    /// <summary>Width and height the window opens at; null for the usual 1280x720.</summary>
    public WindowSize? Window { get; init; }

    /// <summary>A folder to leave a picture of every screen in, the program playing its way through them.</summary>
    public string? Gallery { get; init; }
}
