namespace Triform.Platform.UI;

/// <summary>
/// Names of the icons the drawer paints in code, for the sprite of an image or a button. They are white on a
/// transparent background, so the element's colour tints them, except <see cref="Coin"/> and <see cref="Star"/>,
/// which have their own colours (a white element colour shows them as they are).
/// </summary>
public static class UiIcons
{
    public const string Lock = "icon-lock";
    public const string ArrowLeft = "icon-arrow-left";
    public const string ArrowRight = "icon-arrow-right";
    public const string ArrowUp = "icon-arrow-up";
    public const string ArrowDown = "icon-arrow-down";
    public const string SoundOn = "icon-sound-on";
    public const string SoundOff = "icon-sound-off";
    public const string MusicOn = "icon-music-on";
    public const string MusicOff = "icon-music-off";
    public const string Coin = "icon-coin";
    public const string Star = "icon-star";
    public const string Pause = "icon-pause";
    public const string Play = "icon-play";
    public const string Home = "icon-home";
    public const string Restart = "icon-restart";
    public const string Next = "icon-next";
    public const string Gear = "icon-gear";
    public const string Share = "icon-share";
    public const string Cart = "icon-cart";
    public const string Check = "icon-check";
    public const string Cross = "icon-cross";

    /// <summary>Every icon, in the order above (a menu of them, a test of them all).</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Lock, ArrowLeft, ArrowRight, ArrowUp, ArrowDown, SoundOn, SoundOff, MusicOn, MusicOff, Coin, Star,
        Pause, Play, Home, Restart, Next, Gear, Share, Cart, Check, Cross,
    ];

    /// <summary>The icons that keep their own colours instead of being tinted white shapes.</summary>
    public static bool IsColoured(string name) => name is Coin or Star;
}
