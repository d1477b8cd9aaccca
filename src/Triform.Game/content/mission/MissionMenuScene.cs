/*
 * Assembles the whole mission menu in code: managers and garage first, then a canvas of panels,
 * with the behaviour left to MainMenuScript, SkinStand and PanelToggle components. Build is the
 * entry point, and the helpers create one panel or group each and return what the later wiring
 * needs. A click travels by method name, bound with nameof, to one of those components, often with
 * the skin or level index as its argument. That index is shared state: it selects the button, the
 * price label, the skin and the model, so their arrays must keep the same order. The screens are
 * reached through fields on MainMenuScript, which Build and the helpers fill in.
 */
using System.Globalization;
using System.Numerics;
using Triform.Game.content.kit;
using Triform.Game.content.models;
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Game.mission_mode;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.mission;

/// <summary>
/// The mission menu, "MissionMenu": a garage where the robot turns on its stand in the chosen skin, the skin
/// buttons with their locks and prices, the balance, the purchase dialog, the grid of ten mission levels, the
/// sound settings and the way back to the main menu. The screens draw through the camera, in the garage's depth,
/// until the dialog needs to be on top of everything.
/// </summary>
public static class MissionMenuScene
{
    public const string CameraName = "Main Camera";
    public const string Earnings = "Earnings";
    public const string TotalEarning = "TotalEarning";
    public const string MainPanel = "MainMenuPanel";
    public const string MissionsButton = "MissionsButton";
    public const string SettingsButton = "SettingsButton";
    public const string BackButton = "BackButton";
    public const string BuyButton = "BuyButton";
    public const string LevelSelection = "LevelSelection";
    public const string LevelsBack = "LevelsBack";
    public const string SettingsPanel = "SettingsPanel";
    public const string SettingsBack = "SettingsBack";
    public const string SoundButton = "SoundButton";
    public const string MusicButton = "MusicButton";
    public const string BuyPanel = "BuyPanel";
    public const string BuyYes = "BuyYes";
    public const string BuyNo = "BuyNo";
    public const string DialogText = "DialogText";
    public const string LoadingPanel = "LoadingPanel";
    public const string MoreGamesButton = "MoreGamesButton";
    public const string RateUsButton = "RateUsButton";
    public const string PrivacyButton = "PrivacyButton";
    public const string Stand = "SkinStand";
    /// <summary>
    /// Sizes both the button loop and menu.levelsBtns. It equals MissionLevelTable.Count, and each
    /// index from 0 to 9 goes to Level_Selection as it is, so the two have to change together,
    /// along with the grid of two rows of five.
    /// </summary>
    public const int LevelButtons = 10;

    /// <summary>Metres in front of the camera that the menu's screens are drawn at.</summary>
    public const float ScreenDistance = 3f;

    public static string SkinButton(int k) => $"Skin{k}";

    /// <summary>
    /// Counts from zero like the level table, while the caption on the button counts from one:
    /// "Level0" shows 1 and "Level9" shows 10.
    /// </summary>
    public static string LevelButton(int j) => $"Level{j}";

    /// <summary>Names of a skin's or level's lock icon (its button's first child) and of a skin's price label.</summary>
    public static string LockOf(string button) => button + "Lock";

    public static string PriceOf(int k) => SkinButton(k) + "Price";

    private static readonly Rgba Face = new(0.07f, 0.09f, 0.13f, 0.9f);
    private static readonly Rgba Blue = new(0.2f, 0.5f, 0.9f);
    private static readonly Rgba Green = new(0.2f, 0.75f, 0.35f);
    private static readonly Rgba Grey = new(0.3f, 0.33f, 0.38f);
    private static readonly Rgba Gold = new(1f, 0.82f, 0.25f);

    /// <summary>
    /// Order matters here: the panels must exist before the toggles and buttons that refer to them,
    /// and the stand before the skin buttons. The panel references are handed to the menu script at
    /// the end.
    /// </summary>
    public static void Build(Engine engine)
    {
        // The environment belongs to the engine and not to an object created here, so it is reset
        // before the garage sets up its own lights.
        engine.Render.Environment.Reset();
        engine.Create(nameof(GameManager_1)).AddComponent<GameManager_1>();
        var clicks = engine.Create(nameof(SoundManager));
        clicks.AddComponent<AudioSource>();
        clicks.AddComponent<SoundManager>().ClickSound = SoundBank.Get(SoundBank.Click);
        // Comes before the canvas because it creates the main camera, which the screens are drawn
        // through, as well as the stand that the skin buttons call.
        var stand = Garage(engine);

        // Through the camera, but nearer than the garage floor, which would otherwise cover the lower screens.
        var canvas = UiKit.CameraCanvas(engine, MissionNames.Canvas, ScreenDistance);
        // Sits on the canvas object and not on a panel, so hiding any one panel leaves the script
        // that handles the clicks active.
        var menu = canvas.Object.AddComponent<MainMenuScript>();
        // A child of the canvas, not of the main panel, so the balance stays in view when the main
        // panel gives way to the level grid.
        var earnings = canvas.Panel(Earnings, Face).At(Anchor.TopRight, -24f, 20f, 240f, 56f);
        earnings.Image("Coin", Rgba.White, UiIcons.Coin).At(Anchor.Left, 10f, 0f, 40f, 40f);
        menu.totalEarning = earnings.Text(TotalEarning, "0", 30f).At(Anchor.Right, -12f, 0f, 170f, 50f).Align(TextAlignment.Right).Label;

        var main = canvas.Panel(MainPanel);
        var levels = Levels(canvas, menu);
        var settings = Settings(canvas, menu);
        var buy = Dialog(canvas, menu);
        // Fully opaque, unlike the other panels, whose Face colour lets a little of the garage
        // show through.
        var loading = canvas.Panel(LoadingPanel, new Rgba(0.03f, 0.04f, 0.06f, 1f)).Hidden();
        loading.Text("LoadingText", "LOADING MISSION...", 40f);

        main.Text("MenuTitle", "MISSIONS", 48f).At(Anchor.TopLeft, 40f, 24f, 500f, 60f).Align(TextAlignment.TopLeft).Colour(Gold);
        main.Text("GarageCaption", "GARAGE  choose a skin", 22f).At(Anchor.TopLeft, 40f, 90f, 500f, 30f).Align(TextAlignment.TopLeft);
        // The main panel starts shown and the level grid hidden. PLAY and Back each flip both
        // toggles, so exactly one of the two is visible after either click. A button that flipped
        // only one would leave both shown or both hidden, and later clicks would keep them in step
        // that way.
        var showLevels = Toggle(canvas, main.Object);
        var openLevels = Toggle(canvas, levels.Object);
        main.Button(MissionsButton, "PLAY").At(Anchor.Right, -60f, 40f, 260f, 90f).Font(40f).Colour(Green).Key(InputNames.Submit)
            .OnClick(showLevels, nameof(PanelToggle.TogglePanel)).OnClick(openLevels, nameof(PanelToggle.TogglePanel))
            .OnClick(menu, nameof(MainMenuScript.ClickSound));
        UiKit.On(levels.Object).Button(LevelsBack, "Back").At(Anchor.BottomLeft, 40f, -40f, 200f, 64f).Colour(Grey).Key(InputNames.Cancel)
            .OnClick(openLevels, nameof(PanelToggle.TogglePanel)).OnClick(showLevels, nameof(PanelToggle.TogglePanel))
            .OnClick(menu, nameof(MainMenuScript.ClickSound));
        // The balance panel reaches 264 in from the right edge (24 + 240), so an offset of 290
        // leaves a gap of 26 beside it.
        main.Button(SettingsButton, "").At(Anchor.TopRight, -290f, 16f, 64f, 64f).Sprite(UiIcons.Gear)
            .OnClick(menu, nameof(MainMenuScript.setting_btn_pressed)).OnClick(menu, nameof(MainMenuScript.ClickSound));
        // The click sound is bound ahead of the action that leaves the menu, the same order the
        // level buttons use.
        main.Button(BackButton, "Main menu").At(Anchor.BottomLeft, 40f, -40f, 220f, 64f).Font(24f).Colour(Grey).Key(InputNames.Cancel)
            .OnClick(menu, nameof(MainMenuScript.ClickSound)).OnClick(menu, nameof(MainMenuScript.MainMenu_btn_pressed));
        Outside(main, menu, MoreGamesButton, "More games", 0, nameof(MainMenuScript.MoreGames));
        Outside(main, menu, RateUsButton, "Rate us", 1, nameof(MainMenuScript.RateUs));
        Outside(main, menu, PrivacyButton, "Privacy", 2, nameof(MainMenuScript.Privacy));
        // Built hidden and handed over as an object, so that the menu script can show it.
        menu.Garrage_BuyBtn = main.Button(BuyButton, "BUY").At(Anchor.Bottom, 0f, -200f, 220f, 70f).Font(34f).Colour(Gold)
            .OnClick(menu, nameof(MainMenuScript.Buy)).OnClick(menu, nameof(MainMenuScript.ClickSound)).Hidden().Object;
        Skins(main, menu, stand);

        menu.Loading = loading.Object;
        menu.LevelSelectionp = levels.Object;
        menu.buy_panel = buy.Object;
        menu.main_menu_panel = main.Object;
        menu.setting_panel = settings.Object;
    }

    /// <summary>The five skin buttons along the bottom: lock icon first, price under it.</summary>
    private static void Skins(PanelNode main, MainMenuScript menu, SkinStand stand)
    {
        menu.CharacterBtns = new SceneObject[MainMenuScript.SkinCount];
        menu.priceTexts = new Label?[MainMenuScript.SkinCount];
        for (int k = 0; k < MainMenuScript.SkinCount; k++)
        {
            // Subtracting 2 centres a row of five: k = 0 lies at -300, k = 2 at 0 and k = 4 at
            // 300, with 20 between buttons 130 wide. Another SkinCount needs another middle. The
            // button takes the body colour of its skin.
            var (button, lockIcon) = WithLock(main, SkinButton(k), Anchor.Bottom, new Vector2((k - 2) * 150f, -60f), new Vector2(130f, 120f),
                MissionSkins.ByNumber(k).Body, new Vector2(0f, -10f), 56f, Anchor.Centre);
            button.BindClick(menu, nameof(MainMenuScript.CharacterSelect), k);
            // The same k goes to the menu, which handles the choice, and to the stand, whose
            // models array is filled in the same order, so the robot on show matches the button
            // pressed.
            button.BindClick(stand, nameof(SkinStand.Show), k);
            button.BindClick(menu, nameof(MainMenuScript.ClickSound));
            // Skin 0 is free: its lock is never shown.
            if (k == 0) lockIcon.SetActive(false);
            menu.CharacterBtns[k] = button.Object;
            // Added after WithLock has placed the lock, which keeps the lock as first child. The
            // text is empty until the menu script fills it.
            menu.priceTexts[k] = UiKit.On(button.Object).Text(PriceOf(k), "", 20f).At(Anchor.Bottom, 0f, -6f, 120f, 26f).Label;
        }
    }

    private static PanelNode Levels(PanelNode canvas, MainMenuScript menu)
    {
        var panel = canvas.Panel(LevelSelection, Face).At(Anchor.Centre, 0f, 0f, 1100f, 560f);
        panel.Text("LevelsTitle", "CHOOSE A MISSION", 40f).At(Anchor.Top, 0f, 24f, 800f, 50f).Colour(Gold);
        menu.levelsBtns = new SceneObject[LevelButtons];
        for (int j = 0; j < LevelButtons; j++)
        {
            // Column is j % 5 and row is j < 5, with Y growing downward. For j = 7 the column is
            // 2, so X is (2 - 2) * 190 = 0 and Y is 110: the middle of the lower row.
            var at = new Vector2((j % 5 - 2) * 190f, j < 5 ? -60f : 110f);
            var (button, _) = WithLock(panel, LevelButton(j), Anchor.Centre, at, new Vector2(150f, 130f), Blue, new Vector2(-6f, 6f), 40f, Anchor.TopRight);
            // Locked as built; the menu opens those up to the unlocked level when it starts.
            button.Interactable = false;
            UiKit.On(button.Object).Text(LevelButton(j) + "Number", (j + 1).ToString(CultureInfo.InvariantCulture), 44f);
            // The click first: choosing a mission loads its scene at once, and the menu is gone after that.
            button.BindClick(menu, nameof(MainMenuScript.ClickSound));
            button.BindClick(menu, nameof(MainMenuScript.Level_Selection), j);
            menu.levelsBtns[j] = button.Object;
        }
        return panel.Hidden();
    }

    private static PanelNode Settings(PanelNode canvas, MainMenuScript menu)
    {
        var panel = canvas.Panel(SettingsPanel, Face).At(Anchor.Centre, 0f, 0f, 520f, 360f);
        panel.Text("SettingsTitle", "SETTINGS", 40f).At(Anchor.Top, 0f, 24f, 400f, 50f);
        Toggle(panel, menu, SoundButton, -90f, UiIcons.SoundOn, UiIcons.SoundOff, sound: true);
        Toggle(panel, menu, MusicButton, 90f, UiIcons.MusicOn, UiIcons.MusicOff, sound: false);
        panel.Button(SettingsBack, "Back").At(Anchor.Bottom, 0f, -30f, 200f, 64f).Colour(Grey).Key(InputNames.Cancel)
            .OnClick(menu, nameof(MainMenuScript.setting_back_btn_pressed)).OnClick(menu, nameof(MainMenuScript.ClickSound));
        return panel.Hidden();
    }

    /// <summary>
    /// Builds one sound or music switch. The sound flag decides both which kind the picture
    /// component follows and which menu method the click calls, so the two cannot disagree.
    /// </summary>
    private static void Toggle(PanelNode panel, MainMenuScript menu, string name, float x, string on, string off, bool sound)
    {
        var button = panel.Button(name, "").At(Anchor.Centre, x, 0f, 120f, 120f).Colour(Blue);
        var icon = UiKit.On(button.Object).Image(name + "Icon", Rgba.White, on).At(Anchor.Centre, 0f, 0f, 80f, 80f);
        // The component sits on the button but changes the picture of the icon inside it, leaving
        // the button's own background alone.
        var picture = button.Object.AddComponent<spirite_change>();
        picture.source_image = icon.Picture;
        picture.image1 = on;
        picture.image2 = off;
        picture.is_sound = sound;
        picture.is_music = !sound;
        // Passes the button's own object to the handler, the one that carries the picture
        // component. No click sound is bound here, unlike on the other buttons.
        button.OnClickWith(menu, sound ? nameof(MainMenuScript.sound_btn_click) : nameof(MainMenuScript.music_btn_click), button.Object);
    }

    /// <summary>The purchase dialog: yes and no first (the controller finds them as the first two children), then the question.</summary>
    private static PanelNode Dialog(PanelNode canvas, MainMenuScript menu)
    {
        var panel = canvas.Panel(BuyPanel, Face).At(Anchor.Centre, 0f, 0f, 620f, 300f);
        panel.Button(BuyYes, "Yes").At(Anchor.Bottom, -130f, -30f, 200f, 64f).Colour(Green).Key(InputNames.Submit)
            .OnClick(menu, nameof(MainMenuScript.Buy_Yes)).OnClick(menu, nameof(MainMenuScript.ClickSound));
        panel.Button(BuyNo, "No").At(Anchor.Bottom, 130f, -30f, 200f, 64f).Colour(Grey).Key(InputNames.Cancel)
            .OnClick(menu, nameof(MainMenuScript.Buy_No)).OnClick(menu, nameof(MainMenuScript.ClickSound));
        // The buttons fill the lowest 94 of the panel (30 + 64), and the inset of 110 keeps the
        // question clear of them.
        menu.dilogText = panel.Text(DialogText, "", 30f).Stretch(30f, 30f, 30f, 110f).Label;
        return panel.Hidden();
    }

    /// <summary>
    /// Stacks the buttons down the left side: slots 0, 1 and 2 lie at -60, 10 and 80, with 14
    /// between buttons 56 high. The method argument must name a method of MainMenuScript.
    /// </summary>
    private static void Outside(PanelNode main, MainMenuScript menu, string name, string caption, int slot, string method) =>
        main.Button(name, caption).At(Anchor.Left, 40f, -60f + slot * 70f, 200f, 56f).Font(22f).Colour(Grey)
            .OnClick(menu, method).OnClick(menu, nameof(MainMenuScript.ClickSound));

    /// <summary>The garage: a floor, a lit turntable, and the robot in each skin on it, one shown at a time.</summary>
    private static SkinStand Garage(Engine engine)
    {
        var sun = engine.Create("Sun");
        sun.Transform.Rotation = Angles.FromEuler(40f, 150f, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Intensity = 1f;
        var floor = engine.Create("GarageFloor");
        Parts.Dress(floor, PrimitiveShape.Plane, new Material("garage floor", new Rgba(0.3f, 0.32f, 0.36f), ProceduralTextures.Panels, 6f),
            Vector3.Zero, new Vector3(40f, 1f, 40f), isStatic: true);
        var spot = engine.Create("StandLight");
        // Above the stand and on the camera's side of it, so the lamp lights the front of the
        // robot.
        spot.Transform.Position = new Vector3(0f, 4f, -2f);
        var lamp = spot.AddComponent<Light>();
        lamp.Kind = LightKind.Point;
        lamp.Intensity = 1.6f;
        lamp.Range = 12f;
        lamp.Color = new Rgba(1f, 0.92f, 0.8f);

        var standObject = engine.Create(Stand);
        standObject.Transform.Position = new Vector3(1.2f, 0f, 0f);
        Parts.Add(standObject, "Turntable", PrimitiveShape.Cylinder, new Material("turntable", new Rgba(0.85f, 0.55f, 0.15f), ProceduralTextures.Stripes, 2f),
            new Vector3(0f, 0.1f, 0f), new Vector3(2.4f, 0.2f, 2.4f), castsShadow: true);
        var stand = standObject.AddComponent<SkinStand>();
        stand.models = new SceneObject[MainMenuScript.SkinCount];
        for (int k = 0; k < MainMenuScript.SkinCount; k++)
        {
            var model = standObject.AddChild($"Robot {k}");
            // The turntable is centred at 0.1 and is 0.2 high, so its top is at 0.2, where the
            // robot's feet belong. As children of the stand, the robots turn with it.
            model.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
            // Half a turn points the model's forward axis toward negative Z, where the camera
            // stands.
            model.Transform.LocalRotation = Angles.FromEuler(0f, 180f, 0f);
            RobotModel.BuildOn(model, MissionSkins.ByNumber(k));
            // All the models are left active here; choosing the one to show is up to SkinStand.
            stand.models[k] = model;
        }

        var cam = engine.Create(CameraName);
        cam.Tag = CameraView.MainCameraTag;
        cam.AddComponent<CameraView>().FieldOfView = 50f;
        cam.Transform.Position = new Vector3(0f, 1.9f, -5.2f);
        // This view is tied to ScreenDistance. Taking the 50 degrees as vertical, the lower edge
        // looks about 34 degrees down and meets the floor at a depth of about 3.1, just past the
        // screens at 3. Lowering the camera, tilting it further down or widening the view can
        // bring the floor in front of the lower screens.
        cam.Transform.LookAt(new Vector3(0f, 1.1f, 0f));
        return stand;
    }

    /// <summary>
    /// The component goes on the canvas object, which stays active while the panel is hidden, so
    /// the same toggle can bring the panel back.
    /// </summary>
    private static PanelToggle Toggle(PanelNode canvas, SceneObject panel)
    {
        var toggle = canvas.Object.AddComponent<PanelToggle>();
        toggle.Panel = panel;
        return toggle;
    }

    /// <summary>A button whose first child is its lock icon: the menu finds the lock there.</summary>
    private static (UiButton Button, SceneObject Lock) WithLock(PanelNode parent, string name, Anchor anchor, Vector2 at, Vector2 size,
        Rgba colour, Vector2 lockAt, float lockSize, Anchor lockAnchor)
    {
        var o = parent.Object.AddChild(name);
        o.AddComponent<UiRect>().Place(anchor.Point, at, size);
        var button = o.AddComponent<UiButton>();
        button.Sprite = UiSprites.Rounded;
        button.Color = colour;
        // Must stay the first child added to the button. Callers put numbers and prices on the
        // returned button afterwards, which leaves the lock in its place.
        var lockIcon = UiKit.On(o).Image(LockOf(name), Rgba.White, UiIcons.Lock).At(lockAnchor, lockAt.X, lockAt.Y, lockSize, lockSize);
        return (button, lockIcon.Object);
    }
}
