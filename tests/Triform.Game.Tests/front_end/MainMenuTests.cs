/*
 * Plays the main menu through its named buttons and the cancel input, and checks the panels shown,
 * the keys written and the requests handed to Machine. A test puts stored values and static flags
 * in place, calls OpenMenu, which loads the scene and steps once, then acts with Press or Tap.
 * Results are read from ShownPanels, Store.Writes, Clicks and Machine. Opening the menu again
 * within one test reloads the scene over the same store and statics, which is how the once-only
 * behaviour is tested.
 */
using Triform.Game.content.menu;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Input;
using Triform.Platform.UI;

namespace Triform.Game.Tests.front_end;

public class MainMenuTests : MenuTest
{
    /// <summary>
    /// The expected list is compared in order: the two float settings first, then the twenty
    /// whole-number defaults, 22 writes in all.
    /// </summary>
    [Fact]
    public void AFirstEntryWritesTheDefaultsOnceAndShowsTheirCoins()
    {
        OpenMenu();
        Assert.Equal(
            ["sound_value=1.0f", "music_value=1.0f", "tut=0", "tut1=0", "coins=10", "unlock_level=1", "gun_no=1", "character_player=1",
             "bike_player=1", "butterfly_player=1", "char1=1", "char2=0", "char3=0", "charcount=1", "bike1=1", "bike2=0", "bike3=0",
             "bikecount=1", "butterfly1=1", "butterfly2=0", "butterfly3=0", "butterflycount=1"],
            Store.Writes);
        Assert.Equal(1, GameController.gun_no);
        Assert.Equal("10", TextOf(MenuNames.MenuCoins));

        // Emptying the journal leaves only the second entry's writes to look at. There must be
        // none, since by now each key exists.
        Store.Writes.Clear();
        OpenMenu();
        Assert.Empty(Store.Writes);
    }

    [Fact]
    public void NextFromAWonLevelOpensTheGridOnlyOnce()
    {
        // The flag is static and survives the scene load, so the menu has to clear it when it uses
        // it. If it stayed true, the second opening would show the grid again.
        GameManager_1.is_level_selection = true;
        OpenMenu();
        Assert.Equal([MenuNames.LevelSelectionPanel], ShownPanels());
        Assert.False(GameManager_1.is_level_selection);

        OpenMenu();
        Assert.Equal([MenuNames.MainMenuPanel], ShownPanels());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachSwitchFlipsItsPictureAndItsStoredValueAndIsHeardWhenSoundIsOn(bool sound)
    {
        string button = sound ? MenuNames.SoundButton : MenuNames.MusicButton;
        string icon = sound ? MenuNames.SoundIcon : MenuNames.MusicIcon;
        string key = sound ? PreferenceKeys.sound_value : PreferenceKeys.music_value;
        string on = sound ? UiIcons.SoundOn : UiIcons.MusicOn;
        string off = sound ? UiIcons.SoundOff : UiIcons.MusicOff;
        // A stored 0 counts as present, so the first-run default of 1 does not replace it and the
        // switch starts in its off picture.
        Store.SetFloat(key, 0f);
        OpenMenu();
        Press(MenuNames.SettingsButton);
        Assert.Equal(off, Find(icon).GetComponent<UiImage>()!.Sprite);

        // Clicks counts from the start of the recording and already includes the settings press,
        // so only the difference from here on is compared.
        int before = Clicks;
        Press(button);
        Assert.Equal((on, 1f), (Find(icon).GetComponent<UiImage>()!.Sprite, Store.GetFloat(key)));
        Assert.Equal(1, Clicks - before);

        Press(button);
        Assert.Equal((off, 0f), (Find(icon).GetComponent<UiImage>()!.Sprite, Store.GetFloat(key)));
        // Music off still clicks; sound off is the one press that is not heard.
        Assert.Equal(sound ? 1 : 2, Clicks - before);
        // In the music case the sound setting was never stored beforehand, so it holds its default
        // of 1 and must not follow the music switch.
        Assert.Equal(sound ? 0f : 1f, GameManager_1.Sound_value);
    }

    [Fact]
    public void EscGoesBackOnePanelAndOnTheMainMenuAsksFirst()
    {
        // With coins stored as 0 the default of 10 is not written, so buying flyer 2 further down
        // has to end in the coins dialog.
        Prepare((PreferenceKeys.coins, 0));
        OpenMenu();
        // The quit question lies over the main menu, so both panels count as shown. A second
        // cancel withdraws the question without quitting.
        Tap(InputNames.Cancel);
        Assert.Equal([MenuNames.MainMenuPanel, MenuNames.QuitPanel], ShownPanels());
        Assert.Equal(0, Machine.Quits);
        Tap(InputNames.Cancel);
        Assert.Equal([MenuNames.MainMenuPanel], ShownPanels());

        Press(MenuNames.SettingsButton);
        Tap(InputNames.Cancel);
        Assert.Equal([MenuNames.MainMenuPanel], ShownPanels());

        // Shop: flyers back to bikes back to robots; a dialog first closes itself.
        Press(MenuNames.PlayButton);
        Press(ShopItems.Tab(ShopItems.Flyers));
        Press(ShopItems.NextButton(ShopItems.Flyers));
        Press(ShopItems.BuyButton(ShopItems.Flyers, 2));
        Assert.Equal([MenuNames.NotEnoughCoinsPanel], ShownPanels());
        Tap(InputNames.Cancel);
        Assert.Equal([MenuNames.CharacterPanel], ShownPanels());
        // Picks the flyers tab again so that the walk back starts from a known category, whichever
        // one the closed dialog left on show.
        Press(ShopItems.Tab(ShopItems.Flyers));
        Tap(InputNames.Cancel);
        Assert.True(Shows(ShopItems.CategoryPanel(ShopItems.Bikes)));
        Tap(InputNames.Cancel);
        Assert.True(Shows(ShopItems.CategoryPanel(ShopItems.Robots)));

        // Robot 1 is owned by default (char1=1), so it can be chosen without coins.
        Press(ShopItems.ChooseButton(ShopItems.Robots, 1));
        Assert.Equal([MenuNames.LevelSelectionPanel], ShownPanels());
        // The hint lies on top of the grid and takes the first cancel; only the next one leaves
        // the grid.
        Press(MenuNames.GridHintButton);
        Tap(InputNames.Cancel);
        Assert.False(Shows(MenuNames.GridHint));
        Tap(InputNames.Cancel);
        Assert.Equal([MenuNames.CharacterPanel], ShownPanels());
        Tap(InputNames.Cancel);
        Assert.Equal([MenuNames.MainMenuPanel], ShownPanels());

        Tap(InputNames.Cancel);
        Press(MenuNames.QuitYes);
        Assert.Equal(1, Machine.Quits);
    }

    [Theory]
    [InlineData(MenuNames.MoreGamesButton, MainMenu.DefaultMoreGames)]
    [InlineData(MenuNames.RateUsButton, MainMenu.DefaultRateUs)]
    [InlineData(MenuNames.PrivacyButton, MainMenu.DefaultPrivacy)]
    public void AnOutsidePageIsHandedOnWholeAsOneAddress(string button, string address)
    {
        OpenMenu();
        int before = Clicks;
        Press(button);
        // Comparing the whole list shows that the address was opened once and was not split into
        // pieces.
        Assert.Equal([address], Machine.Opened);
        Assert.Equal(1, Clicks - before);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("triform-game.example/privacy")]
    [InlineData("https://triform-game.example/x\" ; rm -rf ~")]
    public void OnlyAWebAddressLeavesTheGame(string address)
    {
        OpenMenu();
        // The address is replaced after the menu has started, so the button must read the field at
        // the moment it is pressed.
        The<MainMenu>().privacy_url = address;
        Press(MenuNames.PrivacyButton);
        bool web = address.StartsWith("https://", StringComparison.Ordinal);
        // A web address goes out as it is, one argument, however odd its path; anything else never leaves.
        Assert.Equal(web ? [address] : [], Machine.Opened);
    }

    [Fact]
    public void ShareHandsOverTitleAndAddressAndSaysWhereTheyWent()
    {
        OpenMenu();
        Press(MenuNames.ShareButton);
        Assert.Equal([(ShareApp.Title, ShareApp.StoreAddress)], Machine.Shared);
        Assert.True(Shows(MenuNames.ShareNote));
        // The note is still up after 2 and gone after 3 in total, which brackets its lifetime
        // without fixing the exact figure.
        Wait(2f);
        Assert.True(Shows(MenuNames.ShareNote));
        Wait(1f);
        Assert.False(Shows(MenuNames.ShareNote));
    }

    [Fact]
    public void MissionsLoadTheMissionMenuThroughTheirOwnLoadingPanel()
    {
        OpenMenu();
        Press(MenuNames.MissionsButton);
        Assert.Equal([MenuNames.MissionLoadingPanel], ShownPanels());
        WaitUntil(() => Engine.Scenes.ActiveName == GameScenes.MissionMenu, "the mission menu after the loading bar", 6f);
    }
}
