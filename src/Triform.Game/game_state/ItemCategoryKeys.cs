namespace Triform.Game.game_state;

/// <summary>
/// The store keys of one item category of the main-mode shop: the three owned flags, the purchase counter
/// and the chosen item. Categories are numbered as the shop's static category: 1 robots, 2 bikes, 3 flyers.
/// </summary>
public sealed class ItemCategoryKeys
{
    public const int Robots = 1;
    public const int Bikes = 2;
    public const int Flyers = 3;
    public const int ItemsPerCategory = 3;

    private static readonly ItemCategoryKeys RobotKeys = new(
        [PreferenceKeys.char1, PreferenceKeys.char2, PreferenceKeys.char3], PreferenceKeys.charcount, PreferenceKeys.character_player);

    private static readonly ItemCategoryKeys BikeKeys = new(
        [PreferenceKeys.bike1, PreferenceKeys.bike2, PreferenceKeys.bike3], PreferenceKeys.bikecount, PreferenceKeys.bike_player);

    private static readonly ItemCategoryKeys FlyerKeys = new(
        [PreferenceKeys.butterfly1, PreferenceKeys.butterfly2, PreferenceKeys.butterfly3], PreferenceKeys.butterflycount,
        PreferenceKeys.butterfly_player);

    private readonly string[] owned;

    private ItemCategoryKeys(string[] owned, string count, string chosen)
    {
        this.owned = owned;
        Count = count;
        Chosen = chosen;
    }

    public string Count { get; }

    public string Chosen { get; }

    /// <summary>The keys of a category, or null for a number that is no category.</summary>
    public static ItemCategoryKeys? For(int category) => category switch
    {
        Robots => RobotKeys,
        Bikes => BikeKeys,
        Flyers => FlyerKeys,
        _ => null,
    };

    /// <summary>The owned flag of item 1..3, or null for any other number.</summary>
    public string? Owned(int item) => item is >= 1 and <= ItemsPerCategory ? owned[item - 1] : null;
}
