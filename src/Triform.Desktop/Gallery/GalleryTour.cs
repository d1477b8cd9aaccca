using Raylib_cs;
using Triform.Game.combat;
using Triform.Game.content;
using Triform.Game.content.hud;
using Triform.Game.content.intro;
using Triform.Game.content.menu;
using Triform.Game.content.mission;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Game.mission_mode;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Storage;
using Triform.Platform.UI;

namespace Triform.Desktop.Gallery;

/// <summary>
/// The way through every screen, as a player goes who has not yet answered the consent question but has won a few
/// levels (so the grid shows open and locked ones): the intro and its question, the menu, the
/// garage and the level grid, a level played through its forms, pause and fail to its results, the mission menu
/// and a mission up to its portal, then every arena. Where play would take minutes (losing, winning, clearing a
/// mission's robots) the tour sets down what the fight would have: the player's health or the opponents' at 0.
/// </summary>
public static class GalleryTour
{
    /// <summary>The level played through its screens: the first, where the robot starts and the tutorial shows.</summary>
    public const int PlayedLevel = 1;

    /// <summary>The mission shown: the first whose arena has a portal.</summary>
    public const int PortalMission = 2;

    /// <summary>A returning player's progress, so the level grid shows open and locked levels side by side.</summary>
    public const int UnlockedLevel = 12;

    // Past the three seconds of a change of form and its effect.
    private const float Change = 3.8f;

    // Seconds of climbing before an arena's picture: high enough to see over the nearest roofs.
    private const float Climb = 2.5f;

    public static TourScript Build(TourKeys keys)
    {
        var s = new TourScript(keys);
        Intro(s);
        Menu(s);
        Level(s);
        Missions(s);
        for (int level = SceneCatalog.FirstLevel; level <= SceneCatalog.LastLevel; level++) Arena(s, level);
        return s;
    }

    /// <summary>The store as the tour starts: the level reached written, nothing else, so the question still comes.</summary>
    public static void Prepare(IPreferenceStore store) => store.SetInt(PreferenceKeys.unlock_level, UnlockedLevel);

    private static void Intro(TourScript s)
    {
        // The question comes at once, over the fireball on its way down; answered late, the title is up by then.
        // The story line is typed a letter a frame, so it needs that long after the title comes up at 7.5 s.
        s.Wait(2f).Picture(GalleryScreens.Consent)
            .Wait(6f).Press(IntroNames.ConsentYes)
            .Wait(4.6f).Picture(GalleryScreens.Intro);
    }

    private static void Menu(TourScript s)
    {
        s.Reach(GameScenes.MainMenu, MenuNames.PlayButton).Picture(GalleryScreens.MainMenu)
            .Press(MenuNames.SettingsButton).Wait(0.5f).Picture(GalleryScreens.Settings)
            .Press(MenuNames.SettingsBack)
            .Press(MenuNames.PlayButton).Press(ShopItems.NextButton(ShopItems.Robots)).Wait(0.8f).Picture(GalleryScreens.Garage)
            .Press(ShopItems.NextButton(ShopItems.Robots)).Press(ShopItems.BuyButton(ShopItems.Robots, 3)).Wait(0.5f)
            .Picture(GalleryScreens.NotEnoughCoins)
            .Press(MenuNames.NecBack).Press(ShopItems.ChooseButton(ShopItems.Robots, 1)).Wait(0.5f).Picture(GalleryScreens.LevelGrid)
            .Press(MenuNames.NextPage).Press(MenuNames.LevelButton(PlayedLevel)).Wait(2f).Picture(GalleryScreens.Loading);
    }

    private static void Level(TourScript s)
    {
        s.Reach(GameScenes.Level, HudNames.Play).Picture(GalleryScreens.StartPanel)
            .Press(HudNames.Play).PressIfShown(HudNames.SlideClose, 1.5f).Wait(1.2f).Picture(GalleryScreens.HudRobot)
            .Press(RigNames.RobotToBike).Wait(Change).Picture(GalleryScreens.HudBike)
            .Press(RigNames.BikeToFlyer).Wait(Change).PressIfShown(HudNames.FlyerTutorialClose, 1f)
            // Up off the ground, where the flyer is seen against the sky.
            .Hold(KeyboardKey.Space).Wait(1.5f).Release(KeyboardKey.Space).Wait(0.3f).Picture(GalleryScreens.HudFlyer)
            .Press(HudNames.Pause).Wait(0.5f).Picture(GalleryScreens.Pause)
            .Press(HudNames.Resume)
            .Do("the flyer is shot down", e => e.Objects.FindFirst<GunFire>()!.health = 0f)
            .Wait(0.5f).Picture(GalleryScreens.Fail)
            .Press(HudNames.FailRestart)
            .Reach(GameScenes.Level, HudNames.Play).Press(HudNames.Play).PressIfShown(HudNames.SlideClose, 1.5f)
            .Do("every opponent falls", KillOpponents)
            .Until("the results", e => e.Ui.FindShown<UiElement>(HudNames.SuccessPanel) != null, 10f)
            .Wait(0.8f).Picture(GalleryScreens.Results)
            .Press(HudNames.SuccessHome);
    }

    private static void Missions(TourScript s)
    {
        s.Reach(GameScenes.MainMenu, MenuNames.MissionsButton).Press(MenuNames.MissionsButton)
            .Reach(GameScenes.MissionMenu, MissionMenuScene.MissionsButton).Picture(GalleryScreens.MissionMenu)
            .Press(MissionMenuScene.SkinButton(2)).Wait(0.5f).Picture(GalleryScreens.SkinShop)
            .Press(MissionMenuScene.BuyButton).Wait(0.5f).Picture(GalleryScreens.PurchaseDialog)
            .Press(MissionMenuScene.BuyNo)
            .Press(MissionMenuScene.MissionsButton).Wait(0.5f).Picture(GalleryScreens.MissionLevels)
            .Press(MissionMenuScene.LevelButton(PortalMission))
            .Reach(GameScenes.MissionLevel, MissionHud.PlayButton).Press(MissionHud.PlayButton).Wait(1.3f).Picture(GalleryScreens.MissionLevel)
            .Do("the mission's robots fall", KillRobots)
            .Until("the portal message", _ => GamePlayManager.GM is { isNotified: true }, 5f)
            .Do("the robot turns to the portal", FacePortal)
            .Wait(1.5f).Picture(GalleryScreens.PortalMessage);
    }

    /// <summary>
    /// An arena as its level starts, entered the way a restart enters it, and seen from the flyer a few metres up:
    /// from there the buildings, the ground and the sky of the level are in one view.
    /// </summary>
    private static void Arena(TourScript s, int level)
    {
        s.Do($"level {level} is chosen", e =>
            {
                GameManager_1.level_no = level;
                e.Time.TimeScale = 1f;
                e.Scenes.Load(GameScenes.LevelIndex);
            })
            .Reach(GameScenes.Level, HudNames.Play).Press(HudNames.Play)
            .PressIfShown(HudNames.SlideClose, 1f)
            .Until("the change to the flyer", ToFlyer, TourScript.ButtonWait).Wait(Change)
            .PressIfShown(HudNames.FlyerTutorialClose, 0.5f)
            .Hold(KeyboardKey.Space).Wait(Climb).Release(KeyboardKey.Space).Wait(0.3f).Picture(GalleryScreens.Arena(level));
    }

    /// <summary>Presses whichever change button leads to the flyer; a level that starts as the flyer needs none.</summary>
    private static bool ToFlyer(Engine engine)
    {
        if (engine.Ui.FindShown<UiButton>(RigNames.FlyerUp) != null) return true;
        var change = engine.Ui.FindShown<UiButton>(RigNames.RobotToFlyer) ?? engine.Ui.FindShown<UiButton>(RigNames.BikeToFlyer);
        if (change is not { Interactable: true }) return false;
        change.Click();
        return true;
    }

    private static void KillOpponents(Engine engine)
    {
        foreach (var o in engine.Objects.FindAll<AI_Contoller>()) o.Health = 0f;
    }

    private static void KillRobots(Engine engine)
    {
        foreach (var o in engine.Objects.FindAll<AI_Contoller>())
        {
            if (o.AssignEnemy != AssigningEnemy.dron) o.Health = 0f;
        }
    }

    /// <summary>
    /// Puts the robot on the portal's open side, some way off and looking past it, so the ring stands beside the
    /// message rather than behind it; its camera swings round behind.
    /// </summary>
    private static void FacePortal(Engine engine)
    {
        var gm = GamePlayManager.GM!;
        var robot = gm.shoot_player[1]!.Transform;
        var portal = gm.EV[PortalMission].Portal!.Transform;
        robot.Position = portal.Position + portal.Forward * 22f + portal.Right * 15f;
        robot.Rotation = Mathx.LookRotation(-portal.Forward);
    }
}
