/*
 * Runs the whole gallery once in a real window and judges the pictures it saves. While the run
 * goes on, a callback records for each picture where the screen's elements were, the sky colours
 * and the horizon row, because that state changes with the next screen. Afterwards the files are
 * read back and joined to those records by file name. Each case then measures how much of an
 * element's rectangle shows its colour, and each arena how much of its sky band matches the
 * gradient. Problems are collected and reported together at the end.
 */
using System.Globalization;
using Raylib_cs;
using Triform.Desktop.Drawing;
using Triform.Desktop.Gallery;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;
using Triform.Game.content.hud;
using Triform.Game.content.intro;
using Triform.Game.content.menu;
using Triform.Game.content.mission;
using Triform.Game.content.rigs;
using Triform.Platform.UI;
using G = Triform.Desktop.Gallery.GalleryScreens;

namespace Triform.Desktop.Tests.Gallery;

/// <summary>
/// The gallery run into a fresh folder, as its one command runs it, and every picture it leaves read back: each
/// is there, not flat, with the colours of its panels and controls where the screen had them when it was taken,
/// and each arena with its own sky in the band above the horizon.
/// </summary>
[Collection(InProcessWindow.Name)]
public class GalleryWindowTests
{
    // Half the usual window: the pictures are checked where the layout put things at that size, and the software
    // renderer of a virtual display draws a quarter of the pixels.
    private static readonly WindowSize Size = new(640, 360);

    /// <summary>
    /// The colour tests use wide bands on channels from 0 to 255, so shading and softened edges
    /// still count. They may overlap: rgb(210,160,50) is both orange and gold.
    /// </summary>
    private static bool White(Color c) => c.R > 200 && c.G > 200 && c.B > 200;
    private static bool Orange(Color c) => c.R > 200 && c.G is > 100 and < 190 && c.B < 90;
    private static bool Blue(Color c) => c.B > 180 && c.R < 110;
    /// <summary>
    /// Green must also lead red and blue by more than 40, which keeps white and grey from passing.
    /// </summary>
    private static bool Green(Color c) => c.G > 150 && c.G > c.R + 40 && c.G > c.B + 40;
    private static bool Red(Color c) => c.R > 170 && c.G < 100 && c.B < 100;
    private static bool Gold(Color c) => c.R > 200 && c.G > 150 && c.B < 120;
    /// <summary>
    /// Purple needs red above 120 where blue needs it below 110, so no pixel counts as both, and an
    /// open level button is told from a plain blue one.
    /// </summary>
    private static bool Purple(Color c) => c.B > 180 && c.R > 120 && c.G < 120;
    private static bool Dark(Color c) => c.R < 60 && c.G < 60 && c.B < 75;

    /// <summary>Which picture, which element of its screen, the colour it should show and the share of its rect that does.</summary>
    private static readonly (string File, string Element, Func<Color, bool> Colour, float Share, string What)[] Cases =
    [
        (G.Intro, "IntroTitle", White, 0.04f, "the white title"),
        (G.Intro, IntroNames.ContinueButton, Orange, 0.5f, "the orange continue"),
        (G.Intro, IntroNames.LoadingPanel + "Bar", Orange, 0.5f, "the loading bar well on"),
        (G.Consent, "ConsentCard", Dark, 0.5f, "the dark glass card"),
        (G.Consent, IntroNames.ConsentYes, Orange, 0.5f, "the orange yes"),
        (G.Consent, IntroNames.ConsentNo, Blue, 0.5f, "the blue no"),
        (G.MainMenu, MenuNames.PlayButton, Orange, 0.5f, "the orange play"),
        (G.MainMenu, MenuNames.SettingsButton, Blue, 0.5f, "the blue settings"),
        (G.MainMenu, MenuNames.QuitButton, Red, 0.5f, "the red quit"),
        (G.Settings, "SettingsCard", Dark, 0.4f, "the dark glass card"),
        (G.Settings, MenuNames.SoundButton, Orange, 0.4f, "the orange sound switch"),
        (G.Settings, MenuNames.SettingsBack, Blue, 0.5f, "the blue back"),
        (G.LevelGrid, MenuNames.LevelButton(11), Purple, 0.4f, "level 11 open"),
        (G.LevelGrid, MenuNames.LockedLevel(13), Dark, 0.5f, "level 13 locked"),
        (G.LevelGrid, MenuNames.NextPage, Blue, 0.4f, "the blue page arrow"),
        (G.Garage, ShopItems.BuyButton(ShopItems.Robots, 2), Green, 0.5f, "the green buy under robot 2"),
        (G.Garage, ShopItems.CardName(ShopItems.Robots, 2), Dark, 0.4f, "robot 2's dark card"),
        (G.NotEnoughCoins, "NecStripe", Red, 0.5f, "the red stripe"),
        (G.NotEnoughCoins, MenuNames.NecBack, Blue, 0.5f, "the blue back"),
        (G.NotEnoughCoins, MenuNames.NecPlay, Orange, 0.5f, "the orange play levels"),
        (G.Loading, MenuNames.LoadingPanel + "Strip", Dark, 0.4f, "the loading strip"),
        (G.Loading, MenuNames.LoadingPanel + "Bar", Orange, 0.25f, "the bar filling"),
        (G.StartPanel, HudNames.StartPanel + "Edge", Blue, 0.5f, "the start card's blue edge"),
        (G.StartPanel, HudNames.Play, Green, 0.5f, "the green play"),
        (G.HudRobot, HudNames.HealthBar, Green, 0.6f, "the full health bar"),
        (G.HudRobot, RigNames.RobotFire, c => c.R > 180 && c.G < 120 && c.B < 100, 0.4f, "the red fire button"),
        (G.HudBike, RigNames.BikeToFlyer, Green, 0.4f, "the green change to the flyer"),
        (G.HudBike, HudNames.HealthBar, Green, 0.6f, "the health bar"),
        (G.HudFlyer, RigNames.FlyerUp, Blue, 0.4f, "the blue up button"),
        (G.HudFlyer, HudNames.HealthBar, Green, 0.6f, "the health bar"),
        (G.Pause, HudNames.PausePanel + "Edge", Blue, 0.5f, "the pause card's blue edge"),
        (G.Pause, HudNames.Resume, Green, 0.5f, "the green resume"),
        (G.Fail, HudNames.FailPanel + "Edge", Red, 0.5f, "the fail card's red edge"),
        (G.Fail, "FailTitle", Red, 0.02f, "the title in red"),
        (G.Results, HudNames.SuccessPanel + "Edge", Green, 0.5f, "the results card's green edge"),
        (G.Results, "RewardCoin", Gold, 0.2f, "the reward's gold coin"),
        (G.Results, HudNames.Reward, Gold, 0.025f, "the reward in gold"),
        (G.MissionMenu, "MenuTitle", Gold, 0.025f, "the gold title"),
        (G.MissionMenu, MissionMenuScene.MissionsButton, Green, 0.5f, "the green play"),
        (G.SkinShop, MissionMenuScene.BuyButton, Gold, 0.5f, "the gold buy of skin 2"),
        (G.PurchaseDialog, MissionMenuScene.BuyYes, Green, 0.5f, "the green yes"),
        (G.PurchaseDialog, MissionMenuScene.DialogText, White, 0.002f, "the question written"),
        (G.MissionLevels, MissionMenuScene.LevelButton(0), c => c.B > 180 && c.R < 110 && c.G > 90, 0.5f, "mission 1 open"),
        (G.MissionLevels, "LevelsTitle", Gold, 0.015f, "the gold title"),
        (G.MissionLevel, "HumanoidHealthFill", c => c.R > 170 && c.G < 90, 0.5f, "the robot's full health bar"),
        (G.PortalMessage, MissionHud.ObjectiveText, Red, 0.0005f, "the red word Portal"),
    ];

    [DisplayFact]
    public void EveryScreenIsPicturedWithItsOwnColoursWhereTheScreenHadThem()
    {
        GalleryStatics.Fresh();
        using var temp = new TempFolder();
        // TRIFORM_GALLERY_SHOTS keeps the pictures in that folder for a look at them.
        string folder = Environment.GetEnvironmentVariable("TRIFORM_GALLERY_SHOTS") ?? temp.File("screens");
        // Filled by the callback during the run, keyed by file name; the picture itself is
        // attached later, when the file is read back.
        var seen = new Dictionary<string, Taken>(StringComparer.Ordinal);
        var error = new StringWriter();
        // The layout has to be captured inside the callback, since the engine has moved on to
        // other screens by the time Run returns.
        int status = GalleryRun.Run(new LaunchOptions { Gallery = folder, Window = Size }, TextWriter.Null, error, taken: p => seen[p.File] = Taken.Of(p));
        Assert.True(status == 0, $"the gallery ended with {status}: {error}");

        var files = Directory.GetFiles(folder, "*.png").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        // Comparing the full sorted list catches a picture too many as well as a missing one.
        Assert.Equal(G.All(), files);
        // Gathering the faults instead of stopping at the first lets one slow run name all the bad
        // pictures.
        var wrong = new List<string>();
        foreach (var file in files)
        {
            var picture = Picture.Load(Path.Combine(folder, file!));
            if (picture.Width != Size.Width || picture.Height != Size.Height) wrong.Add($"{file} is {picture.Width}x{picture.Height}");
            int colours = picture.DistinctColours(4);
            if (colours < 100) wrong.Add($"{file} is nearly flat: {colours} colours");
            // The lookup throws if a file was saved without the callback having reported it.
            seen[file!].Picture = picture;
        }
        foreach (var (file, element, colour, share, what) in Cases)
        {
            var shot = seen[file];
            if (!shot.Rects.TryGetValue(element, out var rect))
            {
                // Without a rectangle there is nothing to measure, so the missing element is
                // itself the fault and the loop moves on.
                wrong.Add($"{file}: '{element}' was not on the screen");
                continue;
            }
            // Layout rectangles serve directly as pixel coordinates, which holds because the
            // picture has the window's size, checked above. Thin things such as titles have small
            // shares in the table, as most of their rectangle is background.
            float found = Share(shot.Picture!, rect, colour);
            if (found < share) wrong.Add(string.Create(CultureInfo.InvariantCulture, $"{file}: {what} ('{element}' at {rect}) covers {found:P1} of it, wanted {share:P0}"));
        }
        for (int level = Triform.Game.content.SceneCatalog.FirstLevel; level <= Triform.Game.content.SceneCatalog.LastLevel; level++)
        {
            var shot = seen[G.Arena(level)];
            float sky = SkyShare(shot);
            // A fifth of the band is enough, since buildings and the HUD may hide the rest.
            if (sky < 0.2f) wrong.Add(string.Create(CultureInfo.InvariantCulture, $"{G.Arena(level)}: the level's sky shows in {sky:P1} of the band above row {shot.Horizon}"));
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private static float Share(Picture picture, UiRectangle r, Func<Color, bool> colour)
    {
        int n = 0, all = 0;
        // Edges are cut to whole pixels, with right and bottom left out: X 10.6 to 13.2 covers
        // columns 10, 11 and 12.
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
        {
            for (int x = (int)r.X; x < (int)r.Right; x++)
            {
                all++;
                if (colour(picture[x, y])) n++;
            }
        }
        // A rectangle with no whole pixel gives a share of 0, which fails its case instead of
        // dividing by zero.
        return all == 0 ? 0f : n / (float)all;
    }

    /// <summary>
    /// Of the points above the horizon, in the half of the picture's width left of the minimap and below the HUD's top
    /// rows, the share that shows the sky's gradient as it is at their row: buildings, the flyer and the HUD cover the rest.
    /// </summary>
    private static float SkyShare(Taken shot)
    {
        var p = shot.Picture!;
        // The top sixth is skipped, 60 of 360 rows, to stay clear of the HUD's top rows.
        int top = p.Height / 6;
        // With the horizon at or above the band's top there are no rows to sample; returning here
        // also keeps the count below from being zero.
        if (shot.Horizon <= top) return 0f;
        int n = 0, all = 0;
        for (int y = top; y < shot.Horizon; y += 2)
        {
            // The gradient runs from 0 at the picture's first row to 1 at the horizon, not from
            // the top of the sampled band.
            float t = y / (float)shot.Horizon;
            // Sampling every second row and fourth column is enough for a share and keeps the loop
            // short. At 640 wide the columns run from 0 to 476, 120 points in a row.
            for (int x = 0; x < p.Width * 3 / 4; x += 4)
            {
                all++;
                var c = p[x, y];
                if (Near(c.R, shot.SkyTop.R, shot.SkyHorizon.R, t) && Near(c.G, shot.SkyTop.G, shot.SkyHorizon.G, t) &&
                    Near(c.B, shot.SkyTop.B, shot.SkyHorizon.B, t)) n++;
            }
        }
        return n / (float)all;
    }

    /// <summary>
    /// Blends the two sky colours at height t and allows 10 levels either way. From 40 at the top
    /// to 200 at the horizon, halfway is 120, so 110 to 130 passes. The bytes widen to int, so a
    /// horizon darker than the top gives a negative step without wrapping.
    /// </summary>
    private static bool Near(byte seen, byte top, byte horizon, float t) => Math.Abs(seen - (top + (horizon - top) * t)) <= 10f;

    /// <summary>What a picture was taken of: where each shown element was, the level's sky colours and the horizon's row.</summary>
    private sealed class Taken
    {
        public required Dictionary<string, UiRectangle> Rects { get; init; }
        public Color SkyTop { get; init; }
        public Color SkyHorizon { get; init; }
        public int Horizon { get; init; }
        /// <summary>
        /// Null until the saved file has been read back, so the share measurements may run only
        /// after that loop.
        /// </summary>
        public Picture? Picture { get; set; }

        /// <summary>
        /// Copies what is needed out of the live runner and engine at the moment of the picture. It
        /// expects a drawer and a main camera to exist and throws if either is missing, even for a
        /// screen that is only a menu.
        /// </summary>
        public static Taken Of(GalleryPicture p)
        {
            var view = p.Runner.Drawer!.View;
            var env = p.Engine.Render.Environment;
            var size = p.Engine.Ui.ScreenSize;
            var camera = p.Engine.Render.MainCamera!.Transform;
            // The sky colours are converted to the byte colours a picture holds, so both sides of
            // the later comparison use the same scale.
            return new Taken
            {
                Rects = MenuShot.Layout(p.Engine),
                SkyTop = ColorConvert.ToRaylib(env.SkyTop),
                SkyHorizon = ColorConvert.ToRaylib(env.SkyHorizon),
                // As the drawer finds it, from the camera's own forward.
                Horizon = SkyDrawer.HorizonLine(view, view.Eye, System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, camera.Rotation),
                    (int)size.X, (int)size.Y),
            };
        }
    }
}
