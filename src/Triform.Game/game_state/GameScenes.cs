namespace Triform.Game.game_state;

/// <summary>
/// The build list's fixed places. The loading panel loads the first four by index and the menus load the
/// mission scenes and the menu by name, so these are pinned: the catalogue that builds the list checks them.
/// </summary>
public static class GameScenes
{
    public const int IntroIndex = 0;
    public const int MainMenuIndex = 1;
    public const int LevelIndex = 2;

    /// <summary>The main menu's missions button loads the mission menu through its loading panel, by this index.</summary>
    public const int MissionMenuIndex = 3;

    public const int MissionLevelIndex = 4;

    public const string Intro = "intro";
    public const string MainMenu = "MainMenu";

    /// <summary>The main mode's level scene: it builds the level numbered <see cref="GameManager_1.level_no"/>.</summary>
    public const string Level = "Gameplay";

    public const string MissionMenu = "MissionMenu";
    public const string MissionLevel = "gameplay_new 1";

    /// <summary>A firing range for trying weapons and opponents without a level around them.</summary>
    public const string CombatRange = "combat_range";

    public const string Sandbox = "sandbox";

    /// <summary>
    /// Where the program starts when the command line names no scene: a player's first sight is the intro, the
    /// way the build list's first place is meant to be entered. The sandbox and the range stay reachable by name.
    /// </summary>
    public const string Start = Intro;
}
