/*
 * Looks up the shop's names and prices by category and item, and derives from the same two numbers
 * the object names used for its cards, buttons and panels. Both numbers count from 1. The derived
 * names go through Kind, so changing a word there renames that category's objects throughout.
 */
using Triform.Game.game_state;

namespace Triform.Game.content.menu;

/// <summary>
/// The shop's nine items: names, prices and the names of their objects. Item 1 of each category is owned from
/// the start; the price on its card only matters to a store that says otherwise.
/// </summary>
public static class ShopItems
{
    /// <summary>
    /// The first index is the category and the second the item, with fillers at 0: Name(2, 3) is
    /// "TRAIL". Item 0 of a real category gives an empty name, while category 0 or item 4 throws.
    /// </summary>
    private static readonly string[][] Names =
    [
        [],
        ["", "EMBER", "FROST", "MOSS"],
        ["", "RACER", "CHOPPER", "TRAIL"],
        ["", "PARROT", "HAWK", "OWL"],
    ];

    /// <summary>
    /// Must keep the shape of Names, entry for entry: Price(2, 3) is 2000, the price of "TRAIL".
    /// </summary>
    private static readonly int[][] Prices =
    [
        [],
        [0, 0, 500, 1500],
        [0, 0, 800, 2000],
        [0, 0, 1000, 2500],
    ];

    /// <summary>
    /// Indexed by category, so its order must match the rows above and the category constants
    /// below.
    /// </summary>
    private static readonly string[] Kinds = ["", "Robot", "Bike", "Flyer"];

    public static string Name(int category, int item) => Names[category][item];

    public static int Price(int category, int item) => Prices[category][item];

    /// <summary>"Robot", "Bike" or "Flyer".</summary>
    public static string Kind(int category) => Kinds[category];

    /// <summary>
    /// Singular kind, then the item: ModelName(1, 2) is "Robot Model 2".
    /// </summary>
    public static string ModelName(int category, int item) => $"{Kind(category)} Model {item}";

    public static string CardName(int category, int item) => $"{Kind(category)} {item} Card";

    public static string BuyButton(int category, int item) => $"Buy {Kind(category)} {item}";

    public static string ChooseButton(int category, int item) => $"Choose {Kind(category)} {item}";

    public static string PriceLabel(int category, int item) => $"{Kind(category)} {item} Price";

    public static string OwnedPanel(int category, int item) => $"{Kind(category)} {item} Owned";

    public static string LockedPanel(int category, int item) => $"{Kind(category)} {item} Locked";

    public static string NextButton(int category) => "Next " + Kind(category);

    public static string PrevButton(int category) => "Prev " + Kind(category);

    /// <summary>
    /// The names for a whole category add an "s" to the kind: "Robots Tab", "Robots" and "Robots
    /// Back" for category 1.
    /// </summary>
    public static string Tab(int category) => Kind(category) + "s Tab";

    public static string CategoryPanel(int category) => Kind(category) + "s";

    public static string BackButton(int category) => Kind(category) + "s Back";

    public const int Robots = ItemCategoryKeys.Robots;
    public const int Bikes = ItemCategoryKeys.Bikes;
    public const int Flyers = ItemCategoryKeys.Flyers;
}
