using System.Globalization;
using Triform.Platform.Logging;
using Triform.Platform.Storage;

namespace Triform.Game.game_state;

/// <summary>Buying and choosing robots, bikes and flyers of the main mode with "coins".</summary>
public static class ItemShop
{
    /// <summary>Reads a label's text as a decimal whole number; anything else is not a number.</summary>
    public static bool TryReadWholeNumber(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Buys an item when the balance covers the price: the balance less the price becomes "coins", the item
    /// becomes owned and chosen, and the category's counter goes up. The balance comes from the coin display's
    /// text; a text that is not a number is a content fault and buys nothing.
    /// </summary>
    /// <returns>True when the purchase went through.</returns>
    public static bool Buy(IPreferenceStore store, Log log, string? balanceText, int price, int category, int item)
    {
        var keys = ItemCategoryKeys.For(category);
        if (keys == null)
        {
            log.Once(LogLevel.Error, $"shop:category:{category}", $"item category {category} does not exist; nothing bought");
            return false;
        }
        if (!TryReadWholeNumber(balanceText, out int balance))
        {
            // Read as a balance of 0: the purchase is refused and nothing is spent or unlocked.
            log.Once(LogLevel.Error, $"shop:balance:{balanceText}",
                $"coin display text '{balanceText}' is not a number; read as 0 coins, nothing bought");
            return false;
        }
        if (balance < price) return false;
        store.SetInt(PreferenceKeys.coins, balance - price);
        RecordPurchase(store, keys, item);
        return true;
    }

    /// <summary>Chooses an item the player already has.</summary>
    /// <returns>False, with nothing written, for a number that is no category.</returns>
    public static bool Select(IPreferenceStore store, Log log, int category, int item)
    {
        var keys = ItemCategoryKeys.For(category);
        if (keys == null)
        {
            log.Once(LogLevel.Error, $"shop:category:{category}", $"item category {category} does not exist; nothing chosen");
            return false;
        }
        store.SetInt(keys.Chosen, item);
        return true;
    }

    private static void RecordPurchase(IPreferenceStore store, ItemCategoryKeys keys, int item)
    {
        store.SetInt(keys.Chosen, item);
        // An item number outside 1..3 has no owned flag; the choice and the counter are still recorded.
        var owned = keys.Owned(item);
        if (owned != null) store.SetInt(owned, 1);
        store.SetInt(keys.Count, store.GetInt(keys.Count) + 1);
    }
}
