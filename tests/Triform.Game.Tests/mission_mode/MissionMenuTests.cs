/*
 * Visits the mission menu through its buttons and checks the panels, the texts and what is stored.
 * The store is the state behind it all: a price of 0 means an owned skin, the unlock level opens
 * the grid, and the stored level tells the mission scene what to play. MainMenuScript sets prices
 * and balance when the menu starts, so a test that needs other values has to write them after
 * opening it. Two tests build a host of their own, one to record opened pages and one to try grids
 * of other sizes.
 */
using Triform.Game.content.mission;
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Game.mission_mode;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Scenes;
using Triform.Platform.Services;
using Triform.Platform.UI;
using static Triform.Game.content.mission.MissionMenuScene;

namespace Triform.Game.Tests.mission_mode;

/// <summary>The mission menu as a player meets it: the balance, the garage and its dialog, the level grid, the settings.</summary>
public class MissionMenuTests : MissionPlayTest
{
    /// <summary>
    /// Looks the menu up anew at each use, since a reload of the scene brings a new object.
    /// </summary>
    private MainMenuScript Menu => Engine.Objects.FindFirst<MainMenuScript>()!;

    [Fact]
    public void AFreshStoreGetsThePricesTheBalanceAndTenUsableLevels()
    {
        OpenMenu();

        Assert.Equal([1500, 2500, 3500, 5000], Prices());
        Assert.Equal(1, Store.GetInt(PreferenceKeys.FirstTime));
        Assert.Equal("50000", TextOf(TotalEarning));
        // The stored unlock level is an index, so 9 opens all ten buttons, 0 to 9.
        Assert.Equal(9, Store.GetInt(PreferenceKeys.UnlockedLevels));
        // Skin 0 is free from the start and has no price in the store, which is why the loop below
        // begins at 1.
        Assert.False(Shows(LockOf(SkinButton(0))));
        for (int k = 1; k <= 4; k++)
        {
            Assert.True(Shows(LockOf(SkinButton(k))), $"skin {k} shows its lock");
            // Prices are held from index 0 for skin 1, so skin 2 shows the entry at index 1, which
            // is 2500.
            Assert.Equal(Prices()[k - 1].ToString(), TextOf(PriceOf(k)));
        }
        Press(MissionsButton);
        for (int j = 0; j < LevelButtons; j++)
        {
            Assert.True(Host.FindButton(LevelButton(j)).Interactable, $"level {j} is usable");
            Assert.False(Shows(LockOf(LevelButton(j))));
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void ChoosingASkinOffersToBuyItOnlyWhileItIsNotOwned(int skin, bool offered)
    {
        OpenMenu();
        Press(SkinButton(skin));
        Assert.Equal(offered, Shows(BuyButton));
        // The stand shows the chosen skin whether it is owned or not, so a player sees it before
        // buying.
        Assert.True(Find(Stand).FindChild($"Robot {skin}")!.ActiveSelf, "the stand shows the chosen skin");
    }

    [Fact]
    public void BuyingSkinTwoPaysItsPriceUnlocksItAndClosesTheDialog()
    {
        OpenMenu();
        Press(SkinButton(2));
        Press(BuyButton);

        Assert.Equal("Do you wish to buy this skin in 2500 coins?", TextOf(DialogText));
        Assert.True(Shows(BuyYes) && Shows(BuyNo));
        // The canvas turns to overlay while the dialog is open and must return to camera mode by
        // every way out of it: buying, refusing or the timed close.
        Assert.Equal(CanvasMode.Overlay, CanvasModeNow());

        Press(BuyYes);

        Assert.Equal(47500, Store.GetInt(PreferenceKeys.TotalEarnings));
        Assert.Equal("47500", TextOf(TotalEarning));
        Assert.Equal(0, Store.GetInt(PreferenceKeys.Char_02));
        Assert.False(Shows(LockOf(SkinButton(2))));
        Assert.False(Shows(BuyButton));
        Assert.False(Shows(BuyPanel));
        Assert.Equal(CanvasMode.Camera, CanvasModeNow());
        Assert.Equal(MainMenuScript.OwnedText, TextOf(PriceOf(2)));
        // Buying also puts the skin on, without a second press.
        Assert.Equal(2, MainMenuScript.skin_worn);

        // An owned skin is chosen without a purchase.
        Press(SkinButton(0));
        Assert.Equal(0, MainMenuScript.skin_worn);
        Press(SkinButton(2));
        Assert.False(Shows(BuyButton));
        Assert.Equal(2, MainMenuScript.skin_worn);
    }

    [Fact]
    public void AShortBalanceIsToldAndTheDialogClosesItselfAfterOneAndAHalfSeconds()
    {
        OpenMenu();
        // Every visit of the menu puts the balance back to 50000; only afterwards can it be short.
        Store.SetInt(PreferenceKeys.TotalEarnings, 1000);
        Press(SkinButton(2));
        Press(BuyButton);
        Press(BuyYes);

        Assert.Equal(MissionNames.NotEnoughCoins, TextOf(DialogText));
        Assert.False(Shows(BuyYes));
        Assert.False(Shows(BuyNo));
        // 1.4 and then 1.55 seconds bracket the delay of one and a half, after which the dialog
        // goes without a press.
        Wait(1.4f);
        Assert.True(Shows(BuyPanel));
        Wait(0.15f);
        Assert.False(Shows(BuyPanel));
        Assert.Equal(CanvasMode.Camera, CanvasModeNow());
        // Nothing is taken: 1000 does not cover 2500, so balance, price and lock stay as they
        // were.
        Assert.Equal(1000, Store.GetInt(PreferenceKeys.TotalEarnings));
        Assert.Equal(2500, Store.GetInt(PreferenceKeys.Char_02));
        Assert.True(Shows(LockOf(SkinButton(2))));
        // Looking at a skin does not put it on; without the purchase skin 0 is still worn.
        Assert.Equal(0, MainMenuScript.skin_worn);
    }

    [Fact]
    public void NoCloseTheDialogWithoutBuying()
    {
        OpenMenu();
        Press(SkinButton(1));
        Press(BuyButton);
        // Refusing closes the dialog at once and leaves the price of 1500 and the balance
        // untouched.
        Press(BuyNo);
        Assert.False(Shows(BuyPanel));
        Assert.Equal(CanvasMode.Camera, CanvasModeNow());
        Assert.Equal(1500, Store.GetInt(PreferenceKeys.Char_01));
        Assert.Equal(50000, Store.GetInt(PreferenceKeys.TotalEarnings));
    }

    [Fact]
    public void ASecondStartKeepsBoughtSkinsAndPutsTheBalanceBack()
    {
        OpenMenu();
        Press(SkinButton(1));
        Press(BuyButton);
        Press(BuyYes);
        Assert.Equal(48500, Store.GetInt(PreferenceKeys.TotalEarnings));

        // The second opening uses the same store, so it meets the price of 0 from the purchase. It
        // must keep that entry and not write 1500 over it, although it does raise the balance from
        // 48500 back to 50000.
        OpenMenu();

        Assert.Equal([0, 2500, 3500, 5000], Prices());
        Assert.False(Shows(LockOf(SkinButton(1))));
        Assert.True(Shows(LockOf(SkinButton(2))));
        Assert.Equal("50000", TextOf(TotalEarning));
        Assert.Equal(MainMenuScript.OwnedText, TextOf(PriceOf(1)));
    }

    [Fact]
    public void ALevelButtonStoresItsLevelAndOpensTheMissionScene()
    {
        OpenMenu();
        Press(MissionsButton);
        Press(LevelButton(3));

        // The level is stored by the time the new scene is loaded, and the step below lets the
        // level's manager read it.
        Assert.Equal(3, Store.GetInt(PreferenceKeys.Level));
        Assert.Equal(GameScenes.MissionLevel, Engine.Scenes.ActiveName);
        Step();
        Assert.Equal(3, GM.Level_Number);
    }

    [Fact]
    public void TheLevelGridOpensAndClosesAndTheBackButtonLeadsToTheMainMenu()
    {
        OpenMenu();
        Press(MissionsButton);
        Assert.True(Shows(LevelSelection));
        // The main panel and the panel opened over it take turns, so each way back has to show the
        // main one again.
        Assert.False(Shows(MainPanel));
        Press(LevelsBack);
        Assert.False(Shows(LevelSelection));
        Assert.True(Shows(MainPanel));
        Press(SettingsButton);
        Assert.True(Shows(SettingsPanel));
        Assert.False(Shows(MainPanel));
        Press(SettingsBack);
        Assert.True(Shows(MainPanel));

        Press(BackButton);
        Assert.Equal(GameScenes.MainMenu, Engine.Scenes.ActiveName);
    }

    [Theory]
    [InlineData(SoundButton, PreferenceKeys.sound_value)]
    [InlineData(MusicButton, PreferenceKeys.music_value)]
    public void ASettingTogglesItsStoredValueAndItsPictureWithoutAClick(string button, string key)
    {
        OpenMenu();
        Press(SettingsButton);
        // Counted after the settings are open, because that press clicks by itself.
        int clicks = Clicks();
        var icon = Find(button + "Icon").GetComponent<UiImage>()!;
        bool sound = button == SoundButton;

        Press(button);
        // The settings are stored as numbers, 0 for off and 1 for on, and the static value must
        // follow the stored one.
        Assert.Equal(0f, Store.GetFloat(key));
        Assert.Equal(0f, sound ? GameManager_1.Sound_value : GameManager_1.Music_value);
        Assert.Equal(sound ? UiIcons.SoundOff : UiIcons.MusicOff, icon.Sprite);
        Press(button);
        Assert.Equal(1f, Store.GetFloat(key));
        Assert.Equal(sound ? UiIcons.SoundOn : UiIcons.MusicOn, icon.Sprite);
        // Neither press of the toggle clicks, not even the one that turns the sound on again.
        Assert.Equal(clicks, Clicks());
    }

    [Fact]
    public void ButtonsClickThroughThePersistentClickPlayerUnlessSoundIsOff()
    {
        OpenMenu();
        Press(SkinButton(1));
        // The skin button gives the first click and the settings button the second. The sound
        // button has none of its own, and the way back is silent because the sound is off by then,
        // so the count ends at 2.
        Assert.Equal(1, Clicks());
        Press(SettingsButton);
        Press(SoundButton);
        Press(SettingsBack);
        Assert.Equal(2, Clicks());
    }

    [Theory]
    [InlineData(MoreGamesButton, "https://triform.example/games")]
    [InlineData(RateUsButton, "https://triform.example/rate")]
    [InlineData(PrivacyButton, "https://triform.example/privacy")]
    public void TheOutsidePagesOpen(string button, string address)
    {
        var app = new RecordingAppServices();
        // The recording service has to be handed over when the host is built, so the shared engine
        // of the other tests cannot be used.
        var host = new HeadlessHost(new EngineOptions { Scenes = Triform.Game.content.SceneCatalog.Create(), App = app, CatchComponentFaults = false });
        host.Load(GameScenes.MissionMenu);
        host.Step();
        host.Press(button);
        // Comparing the whole list also catches a page that is opened twice.
        Assert.Equal([address], app.OpenedUrls);
    }

    [Fact]
    public void VisitsBackAndForthKeepOneClickPlayer()
    {
        OpenMenu();
        Press(MissionsButton);
        Press(LevelButton(0));
        Step();
        Press(MissionHud.PlayButton);
        Press(MissionHud.PauseButton);
        Press(MissionHud.PauseHome);
        Step();
        Assert.Equal(GameScenes.MissionMenu, Engine.Scenes.ActiveName);

        // The click player outlives its scene, so one more for each visit would pile up. After two
        // visits there must still be one, and the static reference must point to a living object.
        Assert.Single(Engine.Objects.FindAll<SoundManager>());
        Assert.True(Component.Present(SoundManager.SM));
        Assert.True(SoundManager.SM!.Object.SurvivesSceneChanges);
    }

    /// <summary>The start step with a grid of any size: the unlock level is brought down to the last button.</summary>
    [Theory]
    [InlineData(10, 9)]
    [InlineData(6, 5)]
    [InlineData(1, 0)]
    public void TheUnlockLevelNeverPassesTheLastLevelButton(int buttons, int stored)
    {
        // A scene with nothing but the menu script and its grid, so the number of buttons can
        // differ from the real menu's ten.
        var scenes = new SceneList().Add("grid", engine =>
        {
            var menu = engine.Create("menu").AddComponent<MainMenuScript>();
            menu.levelsBtns = new SceneObject[buttons];
            for (int j = 0; j < buttons; j++)
            {
                var o = engine.Create($"level {j}");
                // The lock must be the button's first child, as the check at the end reads it by
                // that position.
                o.AddChild("lock");
                // Starts unusable, so a button found usable later was opened by the menu's start
                // step.
                o.AddComponent<UiButton>().Interactable = false;
                menu.levelsBtns[j] = o;
            }
        });
        var store = new JournalStore();
        var host = new HeadlessHost(new EngineOptions { Scenes = scenes, Store = store, CatchComponentFaults = false });
        host.Load("grid");
        host.Step();

        // The smaller of 9 and the last index is stored: 9 for ten buttons, 5 for six and 0 for a
        // single one.
        Assert.Equal(stored, store.GetInt(PreferenceKeys.UnlockedLevels));
        var menuScript = host.Engine.Objects.FindFirst<MainMenuScript>()!;
        Assert.Equal(stored, menuScript.unlockedLevels);
        foreach (var b in menuScript.levelsBtns)
        {
            Assert.True(b.GetComponent<UiButton>()!.Interactable);
            Assert.False(b.Children[0].ActiveSelf);
        }
    }

    /// <summary>
    /// The stored prices of skins 1 to 4 in that order; the entry for skin k is at index k - 1.
    /// </summary>
    private int[] Prices() =>
    [
        Store.GetInt(PreferenceKeys.Char_01), Store.GetInt(PreferenceKeys.Char_02),
        Store.GetInt(PreferenceKeys.Char_03), Store.GetInt(PreferenceKeys.Char_04),
    ];

    private CanvasMode CanvasModeNow() => Engine.Objects.FindByName(MissionNames.Canvas)!.GetComponent<Canvas>()!.Mode;

    /// <summary>
    /// Counts the click sounds started since the recording began, so a test either compares two
    /// readings or begins with a fresh engine.
    /// </summary>
    private int Clicks() => Engine.Audio.Recording!.CountStarted(SoundBank.Click);
}
