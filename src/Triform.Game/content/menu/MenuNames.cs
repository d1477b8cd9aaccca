/*
 * Holds the object names shared by the code that builds the menu and the code that finds its
 * objects by name, so both sides change together. Fixed objects have constants, and numbered ones
 * get their name from a method that appends the number. The values are plain strings matched at
 * run time, so the compiler does not notice when two that must agree drift apart.
 */
namespace Triform.Game.content.menu;

/// <summary>The object names of the menu scene that a player's script presses or looks for.</summary>
public static class MenuNames
{
    public const string Canvas = "Menu";
    public const string MainMenuPanel = "MainMenuPanel";
    public const string SettingsPanel = "SettingsPanel";
    public const string CharacterPanel = "CharacterPanel";
    public const string LevelSelectionPanel = "LevelSelectionPanel";
    public const string LoadingPanel = "LoadingPanel";
    public const string MissionLoadingPanel = "MissionLoadingPanel";
    public const string QuitPanel = "QuitPanel";
    public const string NotEnoughCoinsPanel = "NotEnoughCoinsPanel";

    public const string PlayButton = "PlayButton";
    public const string MissionsButton = "MissionsButton";
    public const string SettingsButton = "SettingsButton";
    public const string QuitButton = "QuitButton";
    public const string QuitYes = "QuitYes";
    public const string QuitNo = "QuitNo";
    public const string MoreGamesButton = "MoreGamesButton";
    public const string RateUsButton = "RateUsButton";
    public const string PrivacyButton = "PrivacyButton";
    public const string ShareButton = "ShareButton";
    public const string ShareNote = "ShareNote";
    /// <summary>
    /// Names the digits themselves; CoinBadge derives "MenuCoinsBadge" and "MenuCoinsIcon" from it
    /// for the parts around them.
    /// </summary>
    public const string MenuCoins = "MenuCoins";

    public const string SoundButton = "SoundButton";
    public const string MusicButton = "MusicButton";
    /// <summary>
    /// Must stay equal to SoundButton plus "Icon", because MenuLook.IconButton builds the picture's
    /// name that way; MusicIcon follows the same rule.
    /// </summary>
    public const string SoundIcon = "SoundButtonIcon";
    public const string MusicIcon = "MusicButtonIcon";
    public const string SettingsBack = "SettingsBack";

    public const string GarageCoins = "GarageCoins";
    public const string GarageHint = "GarageHint";
    public const string GarageHintButton = "GarageHintButton";
    public const string GarageHintOk = "GarageHintOk";
    public const string NecBack = "NecBack";
    public const string NecPlay = "NecPlay";
    public const string NecCoins = "NecCoins";

    public const string GridBack = "GridBack";
    public const string NextPage = "NextPage";
    public const string PrevPage = "PrevPage";
    public const string PageArrows = "PageArrows";
    public const string GridHint = "GridHint";
    public const string GridHintButton = "GridHintButton";
    public const string GridHintOk = "GridHintOk";
    public const string GridHintLeft = "GridHintLeft";
    public const string GridHintRight = "GridHintRight";

    /// <summary>
    /// LevelButton(3) gives "Level 3" and LockedLevel(3) gives "Locked 3", so the name alone tells
    /// an open level from a locked one.
    /// </summary>
    public static string LevelButton(int level) => "Level " + level;

    public static string LockedLevel(int level) => "Locked " + level;

    public static string Page(int page) => "Page " + page;
}
