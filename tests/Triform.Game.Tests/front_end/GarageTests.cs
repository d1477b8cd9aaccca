/*
 * Drives the garage, the shop for robots, bikes and flyers, through the real menu's buttons and
 * checks the screen against the preference store. Each test fills the store, opens the menu and
 * goes through the play button to the garage, then changes category by its tab where needed.
 * Purchases, choices and browsing are read back from the store, from the model and card on show,
 * and from weaponSelection. The category in weaponSelection.player_no is static, so OpenTab checks
 * it before a test goes on.
 */
using Triform.Game.content.menu;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.UI;

namespace Triform.Game.Tests.front_end;

public class GarageTests : MenuTest
{
    /// <summary>
    /// The keys are prepared before the menu opens, so the garage starts from them. The check at
    /// the end makes sure the garage is the one panel shown before a test presses anything in it.
    /// </summary>
    private void OpenGarage(params (string Key, int Value)[] keys)
    {
        Prepare(keys);
        OpenMenu();
        Press(MenuNames.PlayButton);
        Assert.Equal([MenuNames.CharacterPanel], ShownPanels());
    }

    /// <summary>Which of the category's three models is on the turntable; fails when it is not exactly one.</summary>
    private int ItemShown(int category)
    {
        // Zero means no model found yet, so a second visible model fails the comparison in the
        // loop. If none is visible the result stays 0, which matches none of the items 1 to 3 that
        // the tests expect.
        int shown = 0;
        for (int n = 1; n <= 3; n++)
        {
            if (!Shows(ShopItems.ModelName(category, n))) continue;
            Assert.Equal(0, shown);
            Assert.True(Shows(ShopItems.CardName(category, n)), $"the card of {ShopItems.ModelName(category, n)} should show with it");
            shown = n;
        }
        return shown;
    }

    private void OpenTab(int category)
    {
        // The garage opens on the robots, so their tab needs no press; the check below confirms
        // that in either case.
        if (category != ShopItems.Robots) Press(ShopItems.Tab(category));
        Assert.Equal(category, weaponSelection.player_no);
    }

    /// <summary>
    /// Each row gives the exact price as the coins, so 500 - 500 = 0 is the edge at which a
    /// purchase is still allowed.
    /// </summary>
    [Theory]
    [InlineData(ShopItems.Robots, PreferenceKeys.char2, PreferenceKeys.character_player, PreferenceKeys.charcount, 500)]
    [InlineData(ShopItems.Bikes, PreferenceKeys.bike2, PreferenceKeys.bike_player, PreferenceKeys.bikecount, 800)]
    [InlineData(ShopItems.Flyers, PreferenceKeys.butterfly2, PreferenceKeys.butterfly_player, PreferenceKeys.butterflycount, 1000)]
    public void ExactlyThePriceBuysItemTwoAndLeavesNothing(int category, string owned, string chosen, string counter, int price)
    {
        OpenGarage((PreferenceKeys.coins, price));
        OpenTab(category);
        Press(ShopItems.NextButton(category));
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), TextOf(ShopItems.PriceLabel(category, 2)));
        Press(ShopItems.BuyButton(category, 2));

        // In order: coins left, owned flag of item 2, chosen item, and the category's counter,
        // which ends at 2.
        Assert.Equal((0, 1, 2, 2), (Store.GetInt(PreferenceKeys.coins), Store.GetInt(owned), Store.GetInt(chosen), Store.GetInt(counter)));
        Assert.Equal("0", TextOf(MenuNames.GarageCoins));
        Assert.True(Shows(ShopItems.OwnedPanel(category, 2)));
        AssertScreenAgreesWithStore();
    }

    [Fact]
    public void ABikeBoughtOnItsCardIsThatBikeAndThenCostsNothing()
    {
        OpenGarage((PreferenceKeys.coins, 1000));
        OpenTab(ShopItems.Bikes);
        Press(ShopItems.NextButton(ShopItems.Bikes));
        Press(ShopItems.BuyButton(ShopItems.Bikes, 2));
        // 1000 - 800 leaves 200 coins, too few for a second purchase, so a repeated charge could
        // not go unnoticed below.
        Assert.Equal((200, 1, 2, 2),
            (Store.GetInt(PreferenceKeys.coins), Store.GetInt(PreferenceKeys.bike2), Store.GetInt(PreferenceKeys.bike_player), Store.GetInt(PreferenceKeys.bikecount)));

        // Its buy control again (a card that was not refreshed) chooses it and spends nothing.
        var shop = The<weaponSelection>();
        // The handler is called directly with the price label of bike 2, because that label is
        // what tells it which item is meant.
        shop.buy_gun(Any(ShopItems.PriceLabel(ShopItems.Bikes, 2)).GetComponent<Label>());
        Assert.Equal((200, 2, 2), (Store.GetInt(PreferenceKeys.coins), Store.GetInt(PreferenceKeys.bike_player), Store.GetInt(PreferenceKeys.bikecount)));
    }

    [Theory]
    [InlineData(ShopItems.Bikes, PreferenceKeys.bike3, PreferenceKeys.bike1)]
    [InlineData(ShopItems.Flyers, PreferenceKeys.butterfly3, PreferenceKeys.butterfly1)]
    public void APurchaseUnlocksTheItemOfTheCardWhateverWasBrowsed(int category, string third, string first)
    {
        OpenGarage((PreferenceKeys.coins, 5000));
        OpenTab(category);
        // The browse index still says item 1; the buy control pressed is item 3's.
        The<weaponSelection>().buy_gun(Any(ShopItems.PriceLabel(category, 3)).GetComponent<Label>());
        // Item 3 is now owned, and item 1, on which the browse index stood, still is.
        Assert.Equal((1, 1), (Store.GetInt(third), Store.GetInt(first)));
        // The turntable has to jump from item 1 to the bought item without any arrow being
        // pressed.
        Assert.Equal(3, ItemShown(category));
        AssertScreenAgreesWithStore();
    }

    [Theory]
    [InlineData(ShopItems.Robots)]
    [InlineData(ShopItems.Bikes)]
    [InlineData(ShopItems.Flyers)]
    public void BrowsingWrapsFromThreeToOneAndFromOneToThree(int category)
    {
        OpenGarage();
        OpenTab(category);
        Assert.Equal(1, ItemShown(category));
        // The presses go 1 to 3 backwards, 3 to 1 forwards, then through 2 to 3 again, so both
        // wraps and the plain step are covered.
        Press(ShopItems.PrevButton(category));
        Assert.Equal(3, ItemShown(category));
        Press(ShopItems.NextButton(category));
        Assert.Equal(1, ItemShown(category));
        Press(ShopItems.NextButton(category));
        Press(ShopItems.NextButton(category));
        Assert.Equal(3, ItemShown(category));
        AssertScreenAgreesWithStore();
    }

    [Fact]
    public void OnBikesTheRobotArrowsOnlyHideTheRobotsAndClick()
    {
        OpenGarage();
        OpenTab(ShopItems.Bikes);
        var shop = The<weaponSelection>();
        int before = Clicks;
        shop.next_click();
        // The browse index stays at 1 and exactly one click is heard, counted from the baseline
        // taken after the tab was opened.
        Assert.Equal((1, 1), (shop.temp1, Clicks - before));
        Assert.Equal(1, ItemShown(ShopItems.Bikes));
        // ActiveSelf is the model's own switch, so this shows that the robots themselves were
        // turned off, whatever their parents' state.
        for (int n = 1; n <= 3; n++) Assert.False(Any(ShopItems.ModelName(ShopItems.Robots, n)).ActiveSelf);
    }

    [Theory]
    [InlineData(9, 3)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(2, 2)]
    public void TheStoredRobotIsShownWithinTheThree(int stored, int shown)
    {
        // Robots 2 and 3 are given as owned, so that only the range decides what is shown: 9
        // becomes 3, 0 and -4 become 1, and 2 stays.
        OpenGarage((PreferenceKeys.character_player, stored), (PreferenceKeys.char2, 1), (PreferenceKeys.char3, 1));
        Assert.Equal(shown, ItemShown(ShopItems.Robots));
        // The limit applies to the display alone; an out-of-range number is not written back to
        // the store.
        Assert.Equal(stored, Store.GetInt(PreferenceKeys.character_player));
    }

    [Fact]
    public void ChoosingABikeMovesOnToTheFlyersAndAFlyerToTheGrid()
    {
        OpenGarage();
        OpenTab(ShopItems.Bikes);
        Press(ShopItems.ChooseButton(ShopItems.Bikes, 1));
        Assert.Equal(ShopItems.Flyers, weaponSelection.player_no);
        Assert.True(Shows(ShopItems.CategoryPanel(ShopItems.Flyers)));
        Assert.Equal(1, ItemShown(ShopItems.Flyers));
        Press(ShopItems.ChooseButton(ShopItems.Flyers, 1));
        Assert.Equal([MenuNames.LevelSelectionPanel], ShownPanels());
        // Leaving for the level grid puts the category back to robots, so the static value does
        // not carry the flyers into the next visit.
        Assert.Equal(ShopItems.Robots, weaponSelection.player_no);
        Assert.Equal((1, 1), (Store.GetInt(PreferenceKeys.bike_player), Store.GetInt(PreferenceKeys.butterfly_player)));
    }

    [Fact]
    public void ASecondBuyWhileTheCoinsDialogIsUpOnlyClicks()
    {
        OpenGarage();
        Press(ShopItems.NextButton(ShopItems.Robots));
        var price = Find(ShopItems.PriceLabel(ShopItems.Robots, 2)).GetComponent<Label>();
        Press(ShopItems.BuyButton(ShopItems.Robots, 2));
        // Both baselines are taken after the first buy has raised the dialog, so they measure the
        // second buy alone.
        int before = Clicks;
        var writes = Store.Writes.Count;
        // The shop's panel is no longer shown at this point, so it is fetched with Any and its
        // handler called directly instead of pressing the button.
        Any(MenuNames.CharacterPanel).GetComponent<weaponSelection>()!.buy_gun(price);
        Assert.Equal(1, Clicks - before);
        // Comparing the number of writes also catches a write that stores the same value again.
        Assert.Equal(writes, Store.Writes.Count);
        Assert.Equal([MenuNames.NotEnoughCoinsPanel], ShownPanels());
    }

    [Fact]
    public void TheGarageHintSwapsItsArrowsAndIsDismissed()
    {
        OpenGarage();
        Press(MenuNames.GarageHintButton);
        Assert.True(Shows(MenuNames.GarageHint));
        // The hint's arrows have changed from left to right by 1.1 seconds.
        Wait(1.1f);
        Assert.Equal((false, true), (Shows("GarageHintLeft"), Shows("GarageHintRight")));
        Press(MenuNames.GarageHintOk);
        Assert.False(Shows(MenuNames.GarageHint));
        Assert.True(Shows(ShopItems.CardName(ShopItems.Robots, 1)));
    }
}
