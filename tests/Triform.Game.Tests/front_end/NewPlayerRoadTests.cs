/*
 * Plays one long session on a preference store kept in a temporary folder: consent, garage,
 * purchase, level 1, the grid again and quitting. The steps depend on each other, because coins,
 * the selected robot and the unlocked level carry over from one scene to the next.
 * AssertScreenAgreesWithStore is called after the steps that change coins or ownership, to compare
 * the display with the stored values. At the end the store is closed and reopened from the same
 * folder, and a second host starts the game again with the saved progress.
 */
using Triform.Game.content;
using Triform.Game.content.hud;
using Triform.Game.content.intro;
using Triform.Game.content.levels;
using Triform.Game.content.menu;
using Triform.Game.game_state;
using Triform.Game.Tests.level_play;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Logging;
using Triform.Platform.Storage;

namespace Triform.Game.Tests.front_end;

/// <summary>
/// A first start played through with the player's controls only, from the intro through the first level and
/// back to quitting, on a preference file in a folder of its own so that a restart can be played as well.
/// </summary>
public sealed class NewPlayerRoadTests : MenuTest, IDisposable
{
    /// <summary>
    /// Has to outlive the store inside it, because the restart opens a second store from the same
    /// path.
    /// </summary>
    private readonly TempFolder folder;
    /// <summary>
    /// The store beneath the journal, kept separately so that it can be closed before the folder is
    /// opened again.
    /// </summary>
    private readonly IPreferenceStore file;

    /// <summary>
    /// The base constructor needs the store before any body runs, so three constructors hand the
    /// objects along. Each creates one of them, and the last can both wrap the store and keep
    /// references to the same folder and store for closing.
    /// </summary>
    public NewPlayerRoadTests() : this(new TempFolder())
    {
    }

    private NewPlayerRoadTests(TempFolder folder) : this(folder, PreferenceStores.Open(folder.Path, new Log()))
    {
    }

    private NewPlayerRoadTests(TempFolder folder, IPreferenceStore file) : base(new JournalStore(file))
    {
        this.folder = folder;
        this.file = file;
    }

    [Fact]
    public void FromTheIntroThroughTheGarageAndTheGridIntoLevelOneAndOnToQuitting()
    {
        // A store prepared with coins, as if from levels won: everything else is a first start.
        Prepare((PreferenceKeys.coins, 600));
        Open(GameScenes.Intro);
        Step();
        Assert.True(Shows(IntroNames.ConsentPanel));
        Assert.False(Shows(IntroNames.LoadingPanel));
        // The 0 stored by this answer is what keeps the consent panel away on the restart at the
        // end.
        Press(IntroNames.ConsentNo);
        Assert.Equal(0, Store.GetInt(PreferenceKeys.GDPR_CONSENT));
        Assert.True(Shows(IntroNames.LoadingPanel));
        WaitUntil(() => Engine.Scenes.ActiveName == GameScenes.MainMenu, "the menu after the intro's loading bar", 6f);
        // The wait ends as soon as the scene name changes; one more step lets the menu start
        // before its panels and labels are read.
        Step();

        Assert.Equal([MenuNames.MainMenuPanel], ShownPanels());
        Assert.Equal("600", TextOf(MenuNames.MenuCoins));
        AssertScreenAgreesWithStore();

        Press(MenuNames.PlayButton);
        Assert.Equal([MenuNames.CharacterPanel], ShownPanels());
        Assert.True(Shows(ShopItems.ModelName(ShopItems.Robots, 1)));
        Assert.True(Shows(ShopItems.OwnedPanel(ShopItems.Robots, 1)));
        Press(ShopItems.NextButton(ShopItems.Robots));
        Assert.True(Shows(ShopItems.ModelName(ShopItems.Robots, 2)));
        Assert.True(Shows(ShopItems.LockedPanel(ShopItems.Robots, 2)));
        AssertScreenAgreesWithStore();
        Press(ShopItems.BuyButton(ShopItems.Robots, 2));
        // Robot 2 costs 500, so 600 coins become 100. The same press marks it as owned (char2=1),
        // selects it (character_player=2) and moves charcount to 2.
        Assert.Equal((100, 1, 2, 2),
            (Store.GetInt(PreferenceKeys.coins), Store.GetInt(PreferenceKeys.char2), Store.GetInt(PreferenceKeys.character_player), Store.GetInt(PreferenceKeys.charcount)));
        Assert.Equal("100", TextOf(MenuNames.GarageCoins));
        Assert.True(Shows(ShopItems.OwnedPanel(ShopItems.Robots, 2)));
        AssertScreenAgreesWithStore();

        // A hundred coins do not buy robot 3: the coins dialog replaces the garage, and its back control returns.
        Press(ShopItems.NextButton(ShopItems.Robots));
        Press(ShopItems.BuyButton(ShopItems.Robots, 3));
        Assert.Equal([MenuNames.NotEnoughCoinsPanel], ShownPanels());
        // A refused purchase must leave both the balance and the ownership of robot 3 untouched.
        Assert.Equal((100, 0), (Store.GetInt(PreferenceKeys.coins), Store.GetInt(PreferenceKeys.char3)));
        AssertScreenAgreesWithStore();
        Press(MenuNames.NecBack);
        Assert.Equal([MenuNames.CharacterPanel], ShownPanels());
        // The garage comes back on robot 2, the selected one, and not on robot 3, which was on
        // view when the purchase was refused.
        Assert.True(Shows(ShopItems.ModelName(ShopItems.Robots, 2)));
        AssertScreenAgreesWithStore();

        Press(ShopItems.ChooseButton(ShopItems.Robots, 2));
        Assert.Equal([MenuNames.LevelSelectionPanel], ShownPanels());
        // With unlock_level still 1, level 1 has a button, while level 2 shows its locked picture
        // in place of one.
        Assert.True(Shows(MenuNames.LevelButton(1)));
        Assert.False(Shows(MenuNames.LevelButton(2)));
        Assert.True(Shows(MenuNames.LockedLevel(2)));

        Press(MenuNames.LevelButton(1));
        Assert.Equal(1, GameManager_1.level_no);
        Assert.Equal([MenuNames.LoadingPanel], ShownPanels());
        Assert.Equal(GameScenes.LevelIndex, The<Triform.Game.front_end.Loading>().scen_index);
        WaitUntil(() => Engine.Scenes.ActiveName == GameScenes.Level, "the level scene after the menu's loading bar", 6f);
        // The robot bought in the garage must still be the selected one once the level scene has
        // replaced the menu.
        Assert.Equal(2, Store.GetInt(PreferenceKeys.character_player));

        // Level 1, won through the stick and the trigger alone.
        Step();
        Assert.Equal(LevelBuilder.RootName(LevelTable.First), FindTagged(Tags.Level).Name);
        Assert.True(Shows(HudNames.StartPanel));
        Press(HudNames.Play);
        Step();
        Press(HudNames.SlideClose);
        RobotThumb.FightEveryone(Host, fightRange: 14f);
        WaitUntil(() => Shows(HudNames.SuccessPanel), "the results after the last opponent", 10f);
        // Reading the reward from the level table keeps the test valid when the table is retuned.
        // For level 1 the factor itself is the number of coins paid, added to the 100 left over
        // from the shop.
        int reward = LevelTable.Get(1)!.RewardFactor;
        Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), TextOf(HudNames.Reward));
        Assert.Equal((100 + reward, 2), (Store.GetInt(PreferenceKeys.coins), Store.GetInt(PreferenceKeys.unlock_level)));
        AssertScreenAgreesWithStore();

        // Next: the menu opens straight on the grid, level 2 open and the one that pulses.
        Press(HudNames.SuccessNext);
        WaitUntil(() => Engine.Scenes.ActiveName == GameScenes.MainMenu, "the menu after next", 8f);
        Step();
        Assert.Equal([MenuNames.LevelSelectionPanel], ShownPanels());
        // Level 1 is open and still, level 2 is open and pulsing, level 3 is locked. Any finds
        // hidden objects too, so a missing button fails by name instead of passing as a hidden
        // one.
        for (int n = 1; n <= 3; n++)
        {
            Assert.Equal(n <= 2, Any(MenuNames.LevelButton(n)).ActiveSelf);
            Assert.Equal(n > 2, Any(MenuNames.LockedLevel(n)).ActiveSelf);
            Assert.Equal(n == 2, Any(MenuNames.LevelButton(n)).GetComponent<AnimationController>()!.Enabled);
        }
        AssertScreenAgreesWithStore();

        Press(MenuNames.GridBack);
        Assert.Equal([MenuNames.CharacterPanel], ShownPanels());
        Assert.True(Shows(ShopItems.ModelName(ShopItems.Robots, 2)));
        Assert.Equal((100 + reward).ToString(System.Globalization.CultureInfo.InvariantCulture), TextOf(MenuNames.GarageCoins));
        AssertScreenAgreesWithStore();
        Press(ShopItems.BackButton(ShopItems.Robots));
        Assert.Equal([MenuNames.MainMenuPanel], ShownPanels());
        AssertScreenAgreesWithStore();
        Press(MenuNames.QuitButton);
        Assert.Equal([MenuNames.MainMenuPanel, MenuNames.QuitPanel], ShownPanels());
        Assert.Equal(0, Machine.Quits);
        Press(MenuNames.QuitYes);
        Assert.Equal(1, Machine.Quits);

        // A restart on the same folder: the answer is remembered, so the intro goes straight to its loading bar.
        (file as IDisposable)?.Dispose();
        // The first store is closed before this line, so the values checked next are those that
        // reached the folder, not ones held in memory.
        var reopened = PreferenceStores.Open(folder.Path, new Log());
        try
        {
            Assert.Equal((100 + reward, 2, 1, 2, 0), (reopened.GetInt(PreferenceKeys.coins), reopened.GetInt(PreferenceKeys.unlock_level),
                reopened.GetInt(PreferenceKeys.char2), reopened.GetInt(PreferenceKeys.character_player), reopened.GetInt(PreferenceKeys.GDPR_CONSENT)));
            // Static fields outlive the first engine because both starts share one process.
            // Without this reset the second start would inherit the flags and selections of the
            // first.
            GameStatics.ResetToAppStart();
            var again = new HeadlessHost(new EngineOptions { Scenes = SceneCatalog.Create(), Store = reopened, App = new EveryCallServices(), CatchComponentFaults = false });
            again.Load(GameScenes.Intro);
            again.StepUntil(() => again.IsShown(IntroNames.LoadingPanel), 20f, "the intro's loading bar on the second start");
            Assert.False(again.IsShown(IntroNames.ConsentPanel));
            again.StepUntil(() => again.Engine.Scenes.ActiveName == GameScenes.MainMenu, 8f, "the menu on the second start");
            again.Step();
            // The label has to show the balance from the reopened store, not the default of 10
            // that a new player gets.
            Assert.Equal((100 + reward).ToString(System.Globalization.CultureInfo.InvariantCulture), again.FindLabel(MenuNames.MenuCoins).PlainText);
        }
        finally
        {
            (reopened as IDisposable)?.Dispose();
        }
    }

    /// <summary>
    /// Closes the store before the folder it lives in. After a full run the store has already been
    /// closed once for the restart, so closing it must tolerate a repeat; after an early failure
    /// this is the call that closes it.
    /// </summary>
    public void Dispose()
    {
        (file as IDisposable)?.Dispose();
        folder.Dispose();
    }
}
