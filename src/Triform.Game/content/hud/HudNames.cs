/*
 * Holds the strings that HUD objects are created under and looked up by, so builder and finder
 * agree as long as both go through these members. Fixed objects have constants, while the texts
 * kept per kind of opponent get their names by joining a prefix to a kind. Changing a value
 * renames the object wherever the constant is used, but a lookup with the text typed out would no
 * longer match.
 */
namespace Triform.Game.content.hud;

/// <summary>Object names of the level's HUD, for the level scene and for tests to find its panels and controls by.</summary>
public static class HudNames
{
    public const string Canvas = "Hud";

    public const string StartPanel = "StartPanel";
    public const string StartTitle = "StartTitle";
    public const string Play = "PlayButton";
    public const string Slide = "SlidePanel";
    public const string SlideClose = "SlideClose";
    public const string FlyerTutorial = "FlyerTutorial";
    public const string FlyerTutorialClose = "FlyerTutorialClose";

    public const string Ingame = "IngamePanel";
    /// <summary>
    /// Names the button, whose value differs from that of the panel it shares a word with, so the
    /// two can't be confused in a lookup.
    /// </summary>
    public const string Pause = "PauseButton";
    public const string Clock = "Clock";
    public const string ClockText = "ClockText";
    public const string HealthBack = "HealthBack";
    public const string HealthBar = "HealthBar";
    public const string Counters = "Counters";

    /// <summary>
    /// Also the stem for parts built inside the panel: the card helper appends Card and Edge,
    /// giving PausePanelCard and PausePanelEdge, so those names change along with this one.
    /// </summary>
    public const string PausePanel = "PausePanel";
    public const string Resume = "ResumeButton";
    public const string PauseRestart = "PauseRestart";
    public const string PauseHome = "PauseHome";

    public const string FailPanel = "FailPanel";
    public const string FailRestart = "FailRestart";
    public const string FailHome = "FailHome";

    public const string Fade = "Fade";

    public const string SuccessPanel = "SuccessPanel";
    public const string Reward = "RewardText";
    public const string Coins = "CoinsText";
    public const string SuccessNext = "SuccessNext";
    public const string SuccessHome = "SuccessHome";
    public const string SuccessRestart = "SuccessRestart";

    public const string LoadingPanel = "LoadingPanel";
    public const string LoadingFill = "LoadingFill";
    public const string LoadingText = "LoadingText";

    public const string StandbyCamera = "StandbyCamera";
    public const string Switcher = "FormSwitcher";
    public const string Effect = "TransformEffect";
    public const string EffectCamera = "TransformCamera";
    public const string DroneBikeEffect = "DroneBikeEffect";
    public const string RobotEffect = "RobotEffect";

    /// <summary>The kinds as the counters and the results name their texts: "Killed" + kind, "Total" + kind, "Earn" + kind.</summary>
    public static readonly string[] Kinds = ["Dron", "Wesper", "Mouse", "Rebort", "Monkey"];

    /// <summary>
    /// Joins without checking the kind against the list, so a misspelt kind yields a name that
    /// matches nothing rather than an error here. Pass the list's own spelling: Dron gives
    /// KilledDron.
    /// </summary>
    public static string Killed(string kind) => "Killed" + kind;

    public static string Total(string kind) => "Total" + kind;

    public static string Earned(string kind) => "Earn" + kind;
}
