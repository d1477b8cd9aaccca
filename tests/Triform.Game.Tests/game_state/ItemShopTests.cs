/*
 * Checks buying and choosing items through ItemShop against a store that journals its writes. Buy
 * takes the balance as text, compares it with the price and, on success, stores the remaining
 * coins, the owned flag, the choice and the count; Select stores the choice alone. Refused calls
 * return false, and the tests clear Writes first so that an empty journal proves nothing was
 * touched.
 */
using Triform.Game.game_state;
using Triform.Platform.Logging;

namespace Triform.Game.Tests.game_state;

public class ItemShopTests : GameTest
{
    private readonly JournalStore store = new();
    private readonly Log log = new();

    /// <summary>
    /// Every test starts from the main menu's first-run values, which the expected counts of 2
    /// build on.
    /// </summary>
    public ItemShopTests() => FirstRunDefaults.ApplyMainMenu(store);

    [Theory]
    [InlineData(ItemCategoryKeys.Robots, 2, "char2", "charcount", "character_player")]
    [InlineData(ItemCategoryKeys.Bikes, 3, "bike3", "bikecount", "bike_player")]
    [InlineData(ItemCategoryKeys.Flyers, 2, "butterfly2", "butterflycount", "butterfly_player")]
    public void ExactlyThePriceBuysTheItemAndLeavesNoCoins(int category, int item, string owned, string count, string chosen)
    {
        Assert.True(ItemShop.Buy(store, log, "500", 500, category, item));

        Assert.Equal(0, store.GetInt(PreferenceKeys.coins));
        Assert.Equal(1, store.GetInt(owned));
        Assert.Equal(item, store.GetInt(chosen));
        Assert.Equal(2, store.GetInt(count));
    }

    [Theory]
    [InlineData("10")]
    [InlineData("499")]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("12.5")]
    public void TooFewCoinsOrABalanceThatIsNoNumberBuysNothing(string? balance)
    {
        // Drops the writes of the first-run defaults, which would otherwise hide whether Buy wrote
        // something.
        store.Writes.Clear();

        Assert.False(ItemShop.Buy(store, log, balance, 500, ItemCategoryKeys.Robots, 2));

        Assert.Empty(store.Writes);
        Assert.Equal(0, store.GetInt(PreferenceKeys.char2));
    }

    [Fact]
    public void ABalanceThatIsNoNumberIsLoggedOncePerText()
    {
        // A price of 0 rules out a shortage of coins, so only the unreadable text can cause the
        // refusal.
        ItemShop.Buy(store, log, "abc", 0, ItemCategoryKeys.Robots, 2);
        ItemShop.Buy(store, log, "abc", 0, ItemCategoryKeys.Robots, 2);
        ItemShop.Buy(store, log, "x1", 0, ItemCategoryKeys.Robots, 2);

        Assert.Single(log.Recent, l => l.Contains("'abc' is not a number", StringComparison.Ordinal));
        Assert.Single(log.Recent, l => l.Contains("'x1' is not a number", StringComparison.Ordinal));
        Assert.Equal(0, store.GetInt(PreferenceKeys.char2)); // even a free item is refused
    }

    [Fact]
    public void AnItemNumberWithoutAnOwnedFlagStillRecordsTheChoiceAndTheCount()
    {
        // The blanks around the number are accepted: 700 less 200 leaves 500.
        Assert.True(ItemShop.Buy(store, log, "  700 ", 200, ItemCategoryKeys.Robots, 4));

        Assert.Equal(500, store.GetInt(PreferenceKeys.coins));
        Assert.Equal(4, store.GetInt(PreferenceKeys.character_player));
        Assert.Equal(2, store.GetInt(PreferenceKeys.charcount));
        // Item 4 has no owned flag among the robots, and buying it must not invent a key for one.
        Assert.False(store.HasKey("char4"));
    }

    [Fact]
    public void ChoosingAnOwnedItemOnlyWritesTheChoice()
    {
        store.Writes.Clear();
        Assert.True(ItemShop.Select(store, log, ItemCategoryKeys.Bikes, 2));
        Assert.Equal(["bike_player=2"], store.Writes);
    }

    [Fact]
    public void AnUnknownCategoryChangesNothing()
    {
        store.Writes.Clear();
        // Categories 0 and 4 lie just outside the valid ones, and 900 coins cover the price, so
        // the category alone decides.
        Assert.False(ItemShop.Buy(store, log, "900", 100, 0, 1));
        Assert.False(ItemShop.Select(store, log, 4, 1));
        Assert.Empty(store.Writes);
        Assert.True(log.Contains("item category 0 does not exist"));
        Assert.True(log.Contains("item category 4 does not exist"));
    }
}
