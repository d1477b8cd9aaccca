using Triform.Game.content.intro;
using Triform.Game.content.menu;
using Triform.Game.game_state;

namespace Triform.Game.Tests.front_end;

/// <summary>A first start played through with the player's controls only, from the intro to the first level.</summary>
public class NewPlayerRoadTests : MenuTest
{
    [Fact]
    public void FromTheIntroThroughTheGarageAndTheGridIntoLevelOne()
    {
        // A store prepared with coins, as if from levels won: everything else is a first start.
        Prepare((PreferenceKeys.coins, 600));
        Open(GameScenes.Intro);
        Step();
        Assert.True(Shows(IntroNames.ConsentPanel));
        Assert.False(Shows(IntroNames.LoadingPanel));
        Press(IntroNames.ConsentNo);
        Assert.Equal(0, Store.GetInt(PreferenceKeys.GDPR_CONSENT));
        Assert.True(Shows(IntroNames.LoadingPanel));
        WaitUntil(() => Engine.Scenes.ActiveName == GameScenes.MainMenu, "the menu after the intro's loading bar", 6f);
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
        Assert.Equal((100, 1, 2, 2),
            (Store.GetInt(PreferenceKeys.coins), Store.GetInt(PreferenceKeys.char2), Store.GetInt(PreferenceKeys.character_player), Store.GetInt(PreferenceKeys.charcount)));
        Assert.Equal("100", TextOf(MenuNames.GarageCoins));
        Assert.True(Shows(ShopItems.OwnedPanel(ShopItems.Robots, 2)));
        AssertScreenAgreesWithStore();

        // A hundred coins do not buy robot 3: the coins dialog replaces the garage, and its back control returns.
        Press(ShopItems.NextButton(ShopItems.Robots));
        Press(ShopItems.BuyButton(ShopItems.Robots, 3));
        Assert.Equal([MenuNames.NotEnoughCoinsPanel], ShownPanels());
        Assert.Equal((100, 0), (Store.GetInt(PreferenceKeys.coins), Store.GetInt(PreferenceKeys.char3)));
        AssertScreenAgreesWithStore();
        Press(MenuNames.NecBack);
        Assert.Equal([MenuNames.CharacterPanel], ShownPanels());
        Assert.True(Shows(ShopItems.ModelName(ShopItems.Robots, 2)));
        AssertScreenAgreesWithStore();

        Press(ShopItems.ChooseButton(ShopItems.Robots, 2));
        Assert.Equal([MenuNames.LevelSelectionPanel], ShownPanels());
        Assert.True(Shows(MenuNames.LevelButton(1)));
        Assert.False(Shows(MenuNames.LevelButton(2)));
        Assert.True(Shows(MenuNames.LockedLevel(2)));

        Press(MenuNames.LevelButton(1));
        Assert.Equal(1, GameManager_1.level_no);
        Assert.Equal([MenuNames.LoadingPanel], ShownPanels());
        Assert.Equal(GameScenes.LevelIndex, The<Triform.Game.front_end.Loading>().scen_index);
        WaitUntil(() => Engine.Scenes.ActiveName == GameScenes.Level, "the level scene after the menu's loading bar", 6f);
        Assert.Equal(2, Store.GetInt(PreferenceKeys.character_player));
    }
}
