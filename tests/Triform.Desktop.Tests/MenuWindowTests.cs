/*
 * Drives the intro and the main menu through scripted tours in a real window and judges the
 * screenshots by their pixels. MenuTour.Run takes a start scene, stored preferences and a list of
 * steps, and returns the pictures by file name: a step that begins with "=" takes a picture, the
 * others name buttons to press. The tests then read the pictures through Is, Sees and NotFlat,
 * which apply colour tests at interface elements or at points of the 3D world. Steps act on the
 * screen the earlier ones left, so their order matters.
 */
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Tests.Support;
using Triform.Game.content.intro;
using Triform.Game.content.menu;
using Triform.Game.game_state;

namespace Triform.Desktop.Tests;

/// <summary>
/// The intro and every screen of the menu drawn in the real window: each screenshot shows a scene (not one flat
/// colour), the panels in their colours where the layout puts them, and the models where the camera sees them.
/// </summary>
[Collection(InProcessWindow.Name)]
public class MenuWindowTests
{
    /// <summary>
    /// Ten coins and unlock level 12 decide what the tour meets: buying robot 3 ends on the panel
    /// of nec.png, and the level grid has 11 open and 13 locked.
    /// </summary>
    private static readonly (string, int)[] Returning = [(PreferenceKeys.coins, 10), (PreferenceKeys.unlock_level, 12)];

    /// <summary>
    /// The bounds are strict and keep neighbouring hues apart: rgb(230,140,40) is Orange, with
    /// green at 90 it is Red, and with green at exactly 100 it is neither.
    /// </summary>
    private static bool Orange(Color c) => c.R > 200 && c.G is > 100 and < 190 && c.B < 90;
    private static bool Blue(Color c) => c.B > 180 && c.R < 110;
    private static bool Green(Color c) => c.G > 150 && c.R < 110 && c.B < 140;
    private static bool Red(Color c) => c.R > 170 && c.G < 100 && c.B < 100;
    /// <summary>
    /// Pure black passes too, so this test alone can't tell a panel from an empty picture; NotFlat,
    /// called first on each picture, covers that.
    /// </summary>
    private static bool Glass(Color c) => c.R < 50 && c.G < 50 && c.B < 60;
    private static bool White(Color c) => c.R > 220 && c.G > 220 && c.B > 220;

    /// <summary>
    /// x and y are fractions of the element's size, with the middle as default. Values such as 0.1
    /// and 0.2 read near a corner instead, away from whatever is drawn at the centre.
    /// </summary>
    private static void Is(MenuShot shot, string element, Func<Color, bool> colour, string what, float x = 0.5f, float y = 0.5f)
    {
        var c = shot.ColourIn(element, x, y);
        Assert.True(colour(c), $"'{element}' should be {what}, got rgb({c.R},{c.G},{c.B})");
    }

    /// <summary>
    /// Counts distinct colours over the picture; 150 is still too few, 151 passes.
    /// </summary>
    private static void NotFlat(MenuShot shot) =>
        Assert.True(shot.Picture.DistinctColours() > 150, $"the picture is nearly flat: {shot.Picture.DistinctColours()} colours");

    /// <summary>
    /// Projects the world point to the screen and counts matching pixels around it, in a region
    /// sized by half. Asking for a number of matches rather than one exact pixel lets the model sit
    /// slightly off the point; exactly atLeast matches pass.
    /// </summary>
    private static void Sees(MenuShot shot, Vector3 world, int half, Func<Color, bool> colour, int atLeast, string what)
    {
        int n = shot.Count(shot.ScreenOf(world), half, colour);
        Assert.True(n >= atLeast, $"{what}: {n} matching pixels around {shot.ScreenOf(world)}, wanted {atLeast}");
    }

    [DisplayFact]
    public void TheIntroAsksOverTheCityAndEndsOnTheTitleOverTheBlast()
    {
        // Answered late, as by a player who read it twice: the story has reached its title by then.
        var shots = MenuTour.Run(GameScenes.Intro, null, "=consent.png@2", IntroNames.ConsentYes + "@6.5", "=intro.png@9.5");

        var consent = shots["consent.png"];
        NotFlat(consent);
        Is(consent, IntroNames.ConsentYes, Orange, "the orange yes");
        Is(consent, IntroNames.ConsentNo, Blue, "the blue no");
        Is(consent, "ConsentCard", Glass, "dark glass", 0.5f, 0.3f);
        Assert.False(consent.Showed(IntroNames.LoadingPanel));
        var sky = consent.Picture[640, 12];
        // Bluer than red is not enough: the floor of 25 keeps out a sky that is almost black.
        Assert.True(sky.B > sky.R && sky.B > 25, $"the dusk sky should be at the top, got rgb({sky.R},{sky.G},{sky.B})");
        // The point is 40% of the way from FallFrom to GroundZero, so this depends on the picture
        // being taken at the tour's 2 mark. Another time in that step needs another fraction here.
        Sees(consent, IntroBlast.FallFrom + (IntroBlast.GroundZero - IntroBlast.FallFrom) * 0.4f, 30, c => c.R > 200 && c.G > 80, 20, "the fireball on its way down");

        var intro = shots["intro.png"];
        NotFlat(intro);
        Assert.True(intro.Count(intro.RectOf("IntroTitle").PointAt(new Vector2(0.5f, 0.5f)), 60, White) > 400, "the white title");
        Is(intro, IntroNames.ContinueButton, Orange, "the orange continue", 0.1f, 0.2f);
        Sees(intro, IntroBlast.GroundZero + new Vector3(0f, 40f, 0f), 40, c => c.R > 200 && c.G > 60 && c.B < 120, 300, "the blast's glow");
        // Reads 5% along the bar, so the bar only has to have begun filling. The panel must be
        // absent in the consent picture and present here.
        Is(intro, IntroNames.LoadingPanel + "Bar", Orange, "the loading bar filling", 0.05f);
    }

    [DisplayFact]
    public void EveryMenuScreenShowsItsPanelsOverTheLitGarage()
    {
        // Settings must be left before play is pressed, and the purchase panel before a robot is
        // chosen. On the bikes tab a single press back leads to bike 3, which the picture is
        // checked for below.
        var shots = MenuTour.Run(GameScenes.MainMenu, Returning,
            "=menu.png", MenuNames.SettingsButton, "=settings.png", MenuNames.SettingsBack,
            MenuNames.PlayButton, ShopItems.NextButton(1), "=robots.png",
            ShopItems.Tab(2), ShopItems.PrevButton(2), "=bikes.png",
            ShopItems.Tab(3), "=flyers.png",
            ShopItems.Tab(1), ShopItems.NextButton(1), ShopItems.BuyButton(1, 3), "=nec.png", MenuNames.NecBack,
            ShopItems.ChooseButton(1, 1), "=grid3.png", MenuNames.NextPage, "=grid1.png");

        var menu = shots["menu.png"];
        NotFlat(menu);
        Is(menu, MenuNames.PlayButton, Orange, "the orange play", 0.1f, 0.2f);
        Is(menu, MenuNames.SettingsButton, Blue, "the blue settings", 0.1f, 0.2f);
        Is(menu, MenuNames.QuitButton, Red, "the red quit", 0.1f, 0.2f);
        Is(menu, MenuNames.ShareButton, Green, "the green share", 0.15f, 0.15f);
        Is(menu, "MenuColumn", Glass, "dark glass", 0.5f, 0.97f);
        // Red must exceed green by a factor of 1.4 and green must exceed blue, which is orange at
        // any brightness above the floor: with green at 100, red has to be over 140.
        Sees(menu, GarageRoom.LineupRobotAt + new Vector3(0f, 1.3f, 0f), 8, c => c.R > 120 && c.R > c.G * 1.4f && c.G > c.B, 60, "the robot's orange torso");
        Sees(menu, GarageRoom.LineupFlyerAt + new Vector3(0f, 0.62f, 0f), 8, c => c.R > 120 && c.G < 80, 60, "the parrot's red body");
        Sees(menu, GarageRoom.LineupBikeAt + new Vector3(0f, 0.9f, 0.5f), 14, c => c.R > 120 && c.G < 70, 40, "the racer's red fairing");
        Sees(menu, new Vector3(-4.2f, 4.35f, 3.2f), 6, c => c.R > 220 && c.G > 210 && c.B > 170, 20, "a lamp tube lit over the garage");

        var settings = shots["settings.png"];
        NotFlat(settings);
        Is(settings, "SettingsCard", Glass, "dark glass", 0.05f, 0.5f);
        Is(settings, MenuNames.SoundButton, Orange, "the orange sound switch", 0.1f, 0.1f);
        Is(settings, MenuNames.MusicButton, Orange, "the orange music switch", 0.1f, 0.1f);
        Assert.True(settings.Count(settings.RectOf(MenuNames.SoundIcon).PointAt(new Vector2(0.5f, 0.5f)), 20, White) > 60, "the white speaker picture");
        Is(settings, MenuNames.SettingsBack, Blue, "the blue back", 0.1f, 0.2f);

        // Heights of the shop models are measured from here, 0.16 above the turntable's position;
        // robot 2's torso is therefore looked for 1.48 above it.
        var above = GarageRoom.TurntableAt + new Vector3(0f, 0.16f, 0f);
        var robots = shots["robots.png"];
        NotFlat(robots);
        Is(robots, ShopItems.CardName(1, 2), Glass, "a dark card", 0.5f, 0.35f);
        Is(robots, ShopItems.BuyButton(1, 2), Green, "the green buy", 0.1f, 0.2f);
        Is(robots, ShopItems.PriceLabel(1, 2), c => c.R > 170 && c.G > 130 && c.B < 110, "the gold price", 0.12f, 0.5f);
        Sees(robots, GarageRoom.TurntableAt + new Vector3(0f, 0.03f, -1.68f), 10, Orange, 20, "the glowing rim of the table");
        Sees(robots, above + new Vector3(0f, 1.32f, 0f), 10, c => c.B > c.R + 60, 80, "robot 2's blue torso");

        var bikes = shots["bikes.png"];
        NotFlat(bikes);
        Is(bikes, ShopItems.BuyButton(2, 3), Green, "the green buy", 0.1f, 0.2f);
        Sees(bikes, above + new Vector3(0f, 0.8f, 0f), 60, c => c.R > 170 && c.G > 130 && c.B < 90, 80, "the yellow trail bike");

        var flyers = shots["flyers.png"];
        NotFlat(flyers);
        Is(flyers, ShopItems.ChooseButton(3, 1), Orange, "the orange choose of the owned parrot", 0.08f, 0.2f);
        Sees(flyers, above + new Vector3(0f, 0.7f, 0f), 30, c => c.R > 130 && c.G < 90, 150, "the red parrot");

        var nec = shots["nec.png"];
        NotFlat(nec);
        Is(nec, "NecStripe", Red, "the red stripe");
        Is(nec, "NecCard", Glass, "dark glass", 0.05f, 0.5f);
        Is(nec, MenuNames.NecBack, Blue, "the blue back", 0.1f, 0.2f);
        Is(nec, MenuNames.NecPlay, Orange, "the orange play levels", 0.1f, 0.2f);
        // While the purchase panel is up, the buy button that led to it must not be shown.
        Assert.False(nec.Showed(ShopItems.BuyButton(1, 3)));

        var last = shots["grid3.png"];
        NotFlat(last);
        // Purple needs its own test: with red over 120 it falls outside Blue, which wants red
        // under 110.
        Is(last, MenuNames.LevelButton(11), c => c.B > 180 && c.R > 120 && c.G < 120, "level 11 open, purple", 0.1f, 0.1f);
        Is(last, MenuNames.LockedLevel(13), c => c.R < 60 && c.B < 75, "level 13 locked, dark", 0.1f, 0.1f);
        Assert.True(last.Count(last.RectOf(MenuNames.LockedLevel(14) + "Lock").PointAt(new Vector2(0.5f, 0.6f)), 12, c => c.R > 150) > 60, "the lock picture");
        Assert.False(last.Showed(MenuNames.LevelButton(1)));

        var first = shots["grid1.png"];
        NotFlat(first);
        // One press of next from the page with levels 11 to 14 must lead to levels 1 and 5, so the
        // pages wrap round.
        Is(first, MenuNames.LevelButton(1), Orange, "level 1 open, orange", 0.1f, 0.1f);
        Is(first, MenuNames.LevelButton(5), Orange, "level 5 open, orange", 0.1f, 0.1f);
        Is(first, MenuNames.PrevPage, Blue, "the blue page arrow", 0.15f, 0.15f);
        // The store still holds the ten coins it began with: pressing buy on robot 3 took nothing.
        Assert.Equal(10, first.Engine.Store.GetInt(PreferenceKeys.coins));
    }
}
