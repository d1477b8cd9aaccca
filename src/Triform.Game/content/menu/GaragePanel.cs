/*
 * Builds the garage shop's UI and wires its buttons by method name, deciding nothing about coins
 * or ownership itself. Build makes the garage panel, puts one weaponSelection component on it and
 * fills that component's fields from the scenery and from the widgets it creates. Category and
 * Card then append to the component's lists, so those lists must exist before the category loop
 * runs. Categories and items count from 1, and the lists carry a null at index 0 so that a number
 * can be used directly as an index. The panels start hidden, and clicks go to weaponSelection,
 * MainMenu or the small hint and coin helpers.
 */
using Triform.Game.content.kit;
using Triform.Game.front_end;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.menu;

/// <summary>
/// The character panel: the shop over the garage's turntable. Three category tabs, and for each category its
/// back control, the arrows that turn to the next item and one card per item (owned: choose it; not owned: its
/// price and buy). Beside it, the not-enough-coins panel and the garage's hint.
/// </summary>
public static class GaragePanel
{
    /// <summary>
    /// Indexed by category number, 1 to 3; entry 0 is only filler. A fourth category would need a
    /// fifth colour here, or the lookup would run past the end.
    /// </summary>
    private static readonly Rgba[] TabColours = [Rgba.White, MenuLook.Accent, MenuLook.Secondary, MenuLook.Buy];

    /// <summary>
    /// Returns the component rather than the panel, so the caller holds the object that owns the
    /// models, cards and category panels. The scenery must already be built, because its parents
    /// and model lists are handed over here by reference.
    /// </summary>
    public static weaponSelection Build(PanelNode canvas, MainMenu menu, GarageScenery scenery)
    {
        var garage = canvas.Panel(MenuNames.CharacterPanel).Hidden();
        var shop = garage.Object.AddComponent<weaponSelection>();
        shop.charater_parent = scenery.RobotParent;
        shop.character_player = scenery.Robots;
        shop.bike_parent = scenery.BikeParent;
        shop.bike_models = scenery.Bikes;
        shop.butterfly_parent = scenery.FlyerParent;
        shop.butterfly_models = scenery.Flyers;

        garage.Image("GarageBar", MenuLook.Glass, UiSprites.Rounded).At(Anchor.Top, 0f, 16f, 1240f, 84f);
        // With the top anchor, (c - 2) * 220 centres the row: category 1 sits at -220, 2 at 0 and
        // 3 at 220. Tabs are 200 wide, which leaves 20 between neighbours.
        for (int c = 1; c <= 3; c++)
        {
            // The tabs hang on the garage panel, not on a category's panel, so hiding one category
            // does not take the tabs away with it. The category number travels as the click's
            // argument.
            MenuLook.Action(garage, ShopItems.Tab(c), ShopItems.CategoryPanel(c).ToUpperInvariant(), MenuLook.Muted)
                .At(Anchor.Top, (c - 2) * 220f, 28f, 200f, 60f).OnClick(shop, nameof(weaponSelection.category_btn_pressed), c);
        }
        var coins = MenuLook.CoinBadge(garage, MenuNames.GarageCoins, Anchor.TopRight, -32f, 32f);
        coins.Object.AddComponent<CoinCounter>();
        shop.coins_text = coins.Label;

        // The null takes index 0, so category_panels[c] and the card lists at [n] match the
        // 1-based numbers used for names and clicks.
        shop.category_panels = [null];
        shop.robot_cards = [null];
        shop.bike_cards = [null];
        shop.butterfly_cards = [null];
        // Must come after the four lists are set: Category adds its cards to shop's lists while it
        // builds. Ascending order is what makes list position equal category number.
        for (int c = 1; c <= 3; c++) shop.category_panels.Add(Category(garage, shop, menu, c));

        var hint = Hint(garage);
        // The toggle lives on its own child object and only points at the hint, so hiding the hint
        // does not switch off the component that has to show it again.
        var toggle = garage.Object.AddChild("GarageHintToggle").AddComponent<PanelToggle>();
        toggle.Panel = hint;
        MenuLook.Action(garage, MenuNames.GarageHintButton, "?", MenuLook.Secondary).At(Anchor.TopRight, -248f, 32f, 56f, 56f).Font(32f)
            .OnClick(toggle, nameof(PanelToggle.TogglePanel));

        // Parented to the canvas instead of the garage, so its visibility does not depend on the
        // garage panel being shown.
        shop.nec_panel = NotEnoughCoins(canvas, menu);
        return shop;
    }

    /// <summary>
    /// Builds one category's panel and, as a side effect, appends its three cards to the matching
    /// list on shop. Calling it twice for one category would leave duplicates at indexes 4 to 6.
    /// </summary>
    private static SceneObject Category(PanelNode garage, weaponSelection shop, MainMenu menu, int c)
    {
        var panel = garage.Panel(ShopItems.CategoryPanel(c)).Hidden();
        // Uses the same x formula and width as the tab. The tab covers 28 to 88 from the top, so
        // this bar at 90 sits 2 below it, and it shows only while its category's panel does.
        panel.Image(ShopItems.CategoryPanel(c) + "Underline", TabColours[c], UiSprites.Rounded).At(Anchor.Top, (c - 2) * 220f, 90f, 200f, 6f);
        var back = MenuLook.Action(panel, ShopItems.BackButton(c), "BACK", MenuLook.Secondary).At(Anchor.TopLeft, 32f, 28f, 140f, 60f)
            .Key(InputNames.Cancel);
        // Robots go back through the menu, while bikes and flyers go back through the shop
        // component. A new category would fall into the default branch and act as a flyer.
        switch (c)
        {
            case ShopItems.Robots:
                back.OnClick(menu, nameof(MainMenu.charactor_back_pressed));
                break;
            case ShopItems.Bikes:
                back.OnClick(shop, nameof(weaponSelection.back_bike_btn_pressed));
                break;
            default:
                back.OnClick(shop, nameof(weaponSelection.back_butterfly_btn_pressed));
                break;
        }
        // Each category has its own pair of handlers, picked here as names so that the two arrow
        // buttons below can be built once for the three cases.
        var (next, prev) = c switch
        {
            ShopItems.Robots => (nameof(weaponSelection.next_click), nameof(weaponSelection.pre_click)),
            ShopItems.Bikes => (nameof(weaponSelection.next_bike_click), nameof(weaponSelection.pre_bike_click)),
            _ => (nameof(weaponSelection.next_butterfly_click), nameof(weaponSelection.pre_butterfly_click)),
        };
        MenuLook.IconButton(panel, ShopItems.PrevButton(c), UiIcons.ArrowLeft, MenuLook.Glass, 80f).At(Anchor.Left, 150f, 40f).OnClick(shop, prev);
        MenuLook.IconButton(panel, ShopItems.NextButton(c), UiIcons.ArrowRight, MenuLook.Glass, 80f).At(Anchor.Left, 760f, 40f).OnClick(shop, next);
        // This is a reference to the list held by shop, not a copy, so adding to it fills the
        // shop's own field.
        var cards = c switch { ShopItems.Robots => shop.robot_cards, ShopItems.Bikes => shop.bike_cards, _ => shop.butterfly_cards };
        for (int n = 1; n <= 3; n++) cards.Add(Card(panel, shop, menu, c, n));
        return panel.Object;
    }

    /// <summary>
    /// Makes one item's card with both of its looks, owned and locked, laid over the same area. The
    /// gun component receives the two panels, and the returned object goes into the category's card
    /// list.
    /// </summary>
    private static SceneObject Card(PanelNode panel, weaponSelection shop, MainMenu menu, int c, int n)
    {
        // Created hidden, as the three cards of a category share the same position and would
        // otherwise cover one another.
        var card = panel.Image(ShopItems.CardName(c, n), MenuLook.Glass, UiSprites.Rounded).At(Anchor.Right, -36f, 40f, 350f, 440f).Hidden();
        card.Image(ShopItems.CardName(c, n) + "Stripe", TabColours[c], UiSprites.Rounded).At(Anchor.Top, 0f, 0f, 350f, 8f);
        card.Text(ShopItems.CardName(c, n) + "Title", ShopItems.Name(c, n), 44f).At(Anchor.Top, 0f, 28f, 320f, 56f);
        card.Text(ShopItems.CardName(c, n) + "Kind", $"{ShopItems.Kind(c).ToUpperInvariant()}  {n} / 3", 20f).At(Anchor.Top, 0f, 86f, 320f, 28f)
            .Colour(MenuLook.TextSoft);
        // The item number restarts at 1 in each category, so gun_no alone does not tell a robot
        // from a bike; the card's list and name do.
        var item = card.Object.AddComponent<gun>();
        item.gun_no = n;

        var owned = card.Panel(ShopItems.OwnedPanel(c, n));
        owned.Image(ShopItems.OwnedPanel(c, n) + "Check", MenuLook.Buy, UiIcons.Check).At(Anchor.Top, -72f, 170f, 48f, 48f);
        owned.Text(ShopItems.OwnedPanel(c, n) + "Text", "OWNED", 34f).At(Anchor.Top, 30f, 168f, 180f, 52f).Colour(MenuLook.Buy);
        var choose = MenuLook.Action(owned, ShopItems.ChooseButton(c, n), "CHOOSE", MenuLook.Accent).At(Anchor.Bottom, 0f, -32f, 290f, 76f).Font(30f);
        // The click carries n, the same 1-based number that indexes the card and model lists. Only
        // the default branch adds a second handler, which goes to the menu.
        switch (c)
        {
            case ShopItems.Robots:
                choose.OnClick(shop, nameof(weaponSelection.character_play_btn_pressed), n);
                break;
            case ShopItems.Bikes:
                choose.OnClick(shop, nameof(weaponSelection.bike_play_btn_pressed), n);
                break;
            default:
                // The last choice of the three: on to the level grid, as a chosen robot goes.
                choose.OnClick(shop, nameof(weaponSelection.butterfly_play_btn_pressed), n)
                    .OnClick(menu, nameof(MainMenu.charactor_play_btn_pressed));
                break;
        }

        var locked = card.Panel(ShopItems.LockedPanel(c, n));
        locked.Image(ShopItems.LockedPanel(c, n) + "Lock", Rgba.White, UiIcons.Lock).At(Anchor.Top, 0f, 134f, 60f, 60f);
        locked.Image(ShopItems.LockedPanel(c, n) + "Coin", Rgba.White, UiIcons.Coin).At(Anchor.Top, -62f, 212f, 44f, 44f);
        // The invariant culture keeps the number's format independent of the machine's language
        // settings. This label is also the argument the buy click passes to buy_gun, so it is more
        // than decoration.
        var price = locked.Text(ShopItems.PriceLabel(c, n), ShopItems.Price(c, n).ToString(System.Globalization.CultureInfo.InvariantCulture), 40f)
            .At(Anchor.Top, 40f, 208f, 150f, 52f).Align(TextAlignment.Left).Colour(MenuLook.Gold);
        MenuLook.Action(locked, ShopItems.BuyButton(c, n), "BUY", MenuLook.Buy).At(Anchor.Bottom, 0f, -32f, 290f, 76f).Font(30f)
            .OnClickWith(shop, nameof(weaponSelection.buy_gun), price.Label);
        // Neither panel is hidden when built, unlike the card around them; the component gets both
        // so that one can be shown in place of the other.
        item.unlock_panel = owned.Object;
        item.locked_panel = locked.Object;
        return card.Object;
    }

    private static SceneObject Hint(PanelNode garage)
    {
        var hint = garage.Panel(MenuNames.GarageHint, MenuLook.Dim).Hidden();
        var card = hint.Image("GarageHintCard", MenuLook.Glass, UiSprites.Rounded).At(Anchor.Centre, 0f, 20f, 620f, 340f);
        card.Text("GarageHintTitle", "THE GARAGE", 38f).At(Anchor.Top, 0f, 24f, 560f, 50f);
        card.Text("GarageHintText", "Turn the table with the arrows to see every robot, bike and flyer.\nBuy with coins, then choose. Winning levels earns coins.", 22f)
            .At(Anchor.Top, 0f, 84f, 560f, 96f).Colour(MenuLook.TextSoft);
        var left = card.Image("GarageHintLeft", MenuLook.Accent, UiIcons.ArrowLeft).At(Anchor.Top, -60f, 186f, 56f, 56f);
        // Starts hidden while the left arrow starts visible, so the pair handed to auto_disable
        // begins with a single arrow showing.
        var right = card.Image("GarageHintRight", MenuLook.Accent, UiIcons.ArrowRight).At(Anchor.Top, 60f, 186f, 56f, 56f).Hidden();
        var hints = hint.Object.AddComponent<auto_disable>();
        hints.is_left_right = true;
        hints.next_object = [left.Object, right.Object];
        MenuLook.Action(card, MenuNames.GarageHintOk, "GOT IT", MenuLook.Accent).At(Anchor.Bottom, 0f, -24f, 220f, 60f)
            .Key(InputNames.Cancel).OnClick(hints, nameof(auto_disable.button_pressed));
        return hint.Object;
    }

    private static SceneObject NotEnoughCoins(PanelNode canvas, MainMenu menu)
    {
        var panel = canvas.Panel(MenuNames.NotEnoughCoinsPanel, MenuLook.Dim).Hidden();
        // Sits on the panel's own object, and both buttons below call its back handler.
        var back = panel.Object.AddComponent<nec_selection>();
        var card = panel.Image("NecCard", MenuLook.Glass, UiSprites.Rounded).At(Anchor.Centre, 0f, 0f, 600f, 360f);
        card.Image("NecStripe", MenuLook.Danger, UiSprites.Rounded).At(Anchor.Top, 0f, 0f, 600f, 8f);
        card.Image("NecCoin", Rgba.White, UiIcons.Coin).At(Anchor.Top, 0f, 26f, 64f, 64f);
        card.Text("NecTitle", "NOT ENOUGH COINS", 40f).At(Anchor.Top, 0f, 98f, 560f, 52f);
        card.Text("NecText", "Win levels to earn more coins, then come back to the garage.", 22f).At(Anchor.Top, 0f, 152f, 540f, 60f)
            .Colour(MenuLook.TextSoft);
        var coins = MenuLook.CoinBadge(card, MenuNames.NecCoins, Anchor.Top, 0f, 214f);
        coins.Object.AddComponent<CoinCounter>();
        MenuLook.Action(card, MenuNames.NecBack, "BACK", MenuLook.Secondary).At(Anchor.Bottom, -130f, -26f, 220f, 64f)
            .Key(InputNames.Cancel).OnClick(back, nameof(nec_selection.nec_back_pressed));
        // Registers two handlers: the back handler that the BACK button also uses, then the menu's
        // move on to the levels.
        MenuLook.Action(card, MenuNames.NecPlay, "PLAY LEVELS", MenuLook.Accent).At(Anchor.Bottom, 130f, -26f, 220f, 64f)
            .OnClick(back, nameof(nec_selection.nec_back_pressed)).OnClick(menu, nameof(MainMenu.charactor_play_btn_pressed));
        return panel.Object;
    }
}
