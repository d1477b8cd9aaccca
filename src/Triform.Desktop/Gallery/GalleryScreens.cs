/*
 * Names the files that GalleryTour's Picture steps save and lists the whole set in sorted order.
 * GalleryRun also uses Intro to test that the folder can be written before the tour starts. The
 * numbers do not follow the order of capture: the tour takes Consent before Intro, and LevelGrid
 * after NotEnoughCoins.
 */
using System.Globalization;
using Triform.Game.content;

namespace Triform.Desktop.Gallery;

/// <summary>
/// The gallery's file names, numbered in the order a player meets the screens, so a folder listing reads as the
/// game does; the arenas come after, by level.
/// </summary>
public static class GalleryScreens
{
    public const string Intro = "01-intro.png";
    public const string Consent = "02-consent.png";
    public const string MainMenu = "03-main-menu.png";
    public const string Settings = "04-settings.png";
    public const string LevelGrid = "05-level-grid.png";
    public const string Garage = "06-garage.png";
    public const string NotEnoughCoins = "07-not-enough-coins.png";
    public const string Loading = "08-loading.png";
    public const string StartPanel = "09-start-panel.png";
    public const string HudRobot = "10-hud-robot.png";
    public const string HudBike = "11-hud-bike.png";
    public const string HudFlyer = "12-hud-flyer.png";
    public const string Pause = "13-pause.png";
    public const string Fail = "14-fail.png";
    public const string Results = "15-results.png";
    public const string MissionMenu = "16-mission-menu.png";
    public const string SkinShop = "17-skin-shop.png";
    public const string PurchaseDialog = "18-purchase-dialog.png";
    public const string MissionLevels = "19-mission-levels.png";
    public const string MissionLevel = "20-mission-level.png";
    public const string PortalMessage = "21-portal-message.png";

    /// <summary>
    /// Two digits keep the names in level order when sorted as text: level 7 gives arena-07.png,
    /// ahead of arena-10.png. The invariant culture keeps the name the same on every machine.
    /// </summary>
    public static string Arena(int level) => string.Create(CultureInfo.InvariantCulture, $"arena-{level:00}.png");

    /// <summary>Every picture a whole tour takes, in file-name order.</summary>
    public static string[] All()
    {
        // Kept by hand beside the constants: a new screen must be added here as well, at its
        // numbered place, or the list no longer matches what the tour saves.
        var names = new List<string>
        {
            Intro, Consent, MainMenu, Settings, LevelGrid, Garage, NotEnoughCoins, Loading, StartPanel, HudRobot, HudBike,
            HudFlyer, Pause, Fail, Results, MissionMenu, SkinShop, PurchaseDialog, MissionLevels, MissionLevel, PortalMessage,
        };
        // Both ends are included, the same range GalleryTour.Build walks; digits sort before
        // letters, so the arenas belong last.
        for (int level = SceneCatalog.FirstLevel; level <= SceneCatalog.LastLevel; level++) names.Add(Arena(level));
        return names.ToArray();
    }
}
