using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Logging;
using Triform.Platform.UI;

namespace Triform.Game.front_end;

/// <summary>
/// The shop on the character panel: the item category on show, browsing the robots, bikes and flyers on the
/// turntable, buying with coins and choosing. Each category has its own controls, models and cards; only the
/// category's controls, the item on show and its card are shown.
/// </summary>
public class weaponSelection : Component, ISceneLookups
{
    public const string SetPanelMessage = "set_panel";

    /// <summary>Parent of the robot models.</summary>
    public SceneObject? charater_parent;

    /// <summary>The robot models; index = robot number, entry 0 is never browsed.</summary>
    public List<SceneObject?> character_player = new();

    /// <summary>The category on show: 1 robots, 2 bikes, 3 flyers. Shared by every shop and card.</summary>
    public static int player_no = ItemCategoryKeys.Robots;

    /// <summary>Browse index of robots, bikes and flyers: the item on show.</summary>
    public int temp1;

    public int temp2;
    public int temp3;

    /// <summary>The coin display's label; its text is the balance a purchase spends from.</summary>
    public Label? coins_text;

    public SceneObject? nec_panel;

    /// <summary>The level-selection panel, shown once a robot is chosen.</summary>
    public SceneObject? level_selection;

    public SceneObject? bike_parent;
    public List<SceneObject?> bike_models = new();
    public SceneObject? butterfly_parent;
    public List<SceneObject?> butterfly_models = new();

    /// <summary>The controls of each category (tabs, arrows, cards), by category number.</summary>
    public List<SceneObject?> category_panels = new();

    /// <summary>The item cards of each category, by item number; the card of the item on show is shown.</summary>
    public List<SceneObject?> robot_cards = new();

    public List<SceneObject?> bike_cards = new();
    public List<SceneObject?> butterfly_cards = new();

    public weaponSelection()
    {
        temp1 = 1;
        temp2 = 1;
        temp3 = 1;
    }

    protected override void OnEnabled()
    {
        // Every opening starts on the robots, on the stored one; the browse index keeps its own value.
        PanelSlots.Show(charater_parent, true);
        player_no = ItemCategoryKeys.Robots;
        active_gun();
    }

    public void active_gun()
    {
        off_all();
        int shown = 0;
        if (player_no == ItemCategoryKeys.Robots)
        {
            shown = PanelSlots.Clamp(Engine.Store.GetInt(PreferenceKeys.character_player), character_player);
            PanelSlots.Show(PanelSlots.Entry(character_player, shown), true);
        }
        ShowCategory(shown);
    }

    public void off_all() => PanelSlots.HideAll(character_player);

    public void off_parent() => PanelSlots.Show(charater_parent, false);

    public void next_click()
    {
        off_all();
        if (player_no == ItemCategoryKeys.Robots)
        {
            temp1++;
            if (temp1 >= character_player.Count) temp1 = 1;
            ShowRobot(temp1);
        }
        ClickSignal.Send(Engine);
    }

    public void pre_click()
    {
        off_all();
        if (player_no == ItemCategoryKeys.Robots)
        {
            temp1--;
            if (temp1 <= 0) temp1 = character_player.Count - 1;
            ShowRobot(temp1);
        }
        ClickSignal.Send(Engine);
    }

    public void next_bike_click()
    {
        if (player_no == ItemCategoryKeys.Bikes)
        {
            temp2 = temp2 + 1 >= bike_models.Count ? 1 : temp2 + 1;
            ShowCategory(temp2);
        }
        ClickSignal.Send(Engine);
    }

    public void pre_bike_click()
    {
        if (player_no == ItemCategoryKeys.Bikes)
        {
            temp2 = temp2 - 1 <= 0 ? bike_models.Count - 1 : temp2 - 1;
            ShowCategory(temp2);
        }
        ClickSignal.Send(Engine);
    }

    public void next_butterfly_click()
    {
        if (player_no == ItemCategoryKeys.Flyers)
        {
            temp3 = temp3 + 1 >= butterfly_models.Count ? 1 : temp3 + 1;
            ShowCategory(temp3);
        }
        ClickSignal.Send(Engine);
    }

    public void pre_butterfly_click()
    {
        if (player_no == ItemCategoryKeys.Flyers)
        {
            temp3 = temp3 - 1 <= 0 ? butterfly_models.Count - 1 : temp3 - 1;
            ShowCategory(temp3);
        }
        ClickSignal.Send(Engine);
    }

    /// <summary>
    /// The buy control of a card, with the card's price label. The item bought is the one on that card, and an
    /// item already owned costs nothing: pressing buy on it only chooses it.
    /// </summary>
    public void buy_gun(Label? price)
    {
        if (!Present(price) || !ItemShop.TryReadWholeNumber(price!.Text, out int cost) ||
            !Present(coins_text) || !ItemShop.TryReadWholeNumber(coins_text!.Text, out int coins))
        {
            Log.Once(LogLevel.Error, "shop.numbers:" + Name,
                $"a price or the coin display of '{Name}' is not a whole number; nothing bought");
            return;
        }
        var card = price.Object.GetComponentInParent<gun>();
        if (card != null && card.gun_no != BrowseIndex())
        {
            // Only a buy control off the item on show gets here; the turntable turns to what is being bought.
            SetBrowseIndex(card.gun_no);
            ShowBrowsed();
        }
        if (card != null && card.Owned(player_no))
        {
            ItemShop.Select(Engine.Store, Log, player_no, card.gun_no);
            card.active_panel();
        }
        else if (coins >= cost)
        {
            Engine.Store.SetInt(PreferenceKeys.coins, coins - cost);
            setValues();
            GetComponentInChildren<gun>()?.active_panel();
            CoinCounter.Refresh(coins_text.Object);
        }
        else if (Present(nec_panel) && !nec_panel!.ActiveSelf)
        {
            nec_panel.SetActive(true);
            nec_panel.SendMessage(SetPanelMessage, Object);
            Object.SetActive(false);
        }
        ClickSignal.Send(Engine);
    }

    /// <summary>Records the purchase of the browsed item of the category on show.</summary>
    public void setValues()
    {
        var keys = ItemCategoryKeys.For(player_no);
        if (keys == null) return;
        int item = BrowseIndex();
        var store = Engine.Store;
        store.SetInt(keys.Chosen, item);
        var owned = keys.Owned(item);
        if (owned != null) store.SetInt(owned, 1);
        store.SetInt(keys.Count, store.GetInt(keys.Count) + 1);
    }

    public void character_play_btn_pressed(int n)
    {
        Engine.Store.SetInt(PreferenceKeys.character_player, n);
        player_no = ItemCategoryKeys.Robots;
        active_gun();
        off_parent();
        Next_btn_pressed();
        ClickSignal.Send(Engine);
    }

    public void Next_btn_pressed()
    {
        PanelSlots.Show(level_selection, true);
        Object.SetActive(false);
        ClickSignal.Send(Engine);
    }

    public void bike_play_btn_pressed(int n)
    {
        Engine.Store.SetInt(PreferenceKeys.bike_player, n);
        player_no = ItemCategoryKeys.Flyers;
        off_parent();
        active_gun();
        ClickSignal.Send(Engine);
    }

    public void butterfly_play_btn_pressed(int n)
    {
        Engine.Store.SetInt(PreferenceKeys.butterfly_player, n);
        player_no = ItemCategoryKeys.Robots;
        ClickSignal.Send(Engine);
    }

    public void back_bike_btn_pressed()
    {
        off_parent();
        PanelSlots.Show(charater_parent, true);
        player_no = ItemCategoryKeys.Robots;
        active_gun();
        ClickSignal.Send(Engine);
    }

    public void back_butterfly_btn_pressed()
    {
        off_parent();
        player_no = ItemCategoryKeys.Bikes;
        active_gun();
        ClickSignal.Send(Engine);
    }

    public void back_level_selection_btn_pressed()
    {
        off_parent();
        player_no = ItemCategoryKeys.Flyers;
        active_gun();
        ClickSignal.Send(Engine);
    }

    /// <summary>A category tab: straight to robots, bikes or flyers.</summary>
    public void category_btn_pressed(int n)
    {
        player_no = Math.Clamp(n, ItemCategoryKeys.Robots, ItemCategoryKeys.Flyers);
        PanelSlots.Show(charater_parent, player_no == ItemCategoryKeys.Robots);
        active_gun();
        ClickSignal.Send(Engine);
    }

    private void ShowBrowsed()
    {
        if (player_no != ItemCategoryKeys.Robots)
        {
            ShowCategory(0);
            return;
        }
        off_all();
        ShowRobot(temp1);
    }

    private void ShowRobot(int n)
    {
        PanelSlots.Show(PanelSlots.Entry(character_player, n), true);
        ShowCard(robot_cards, n);
    }

    /// <summary>
    /// The category's controls, its models' parent and the item on show with its card: a robot as the caller
    /// chose it, a bike or flyer by its browse index.
    /// </summary>
    private void ShowCategory(int robot)
    {
        for (int i = 1; i < category_panels.Count; i++) PanelSlots.Show(category_panels[i], i == player_no);
        PanelSlots.Show(bike_parent, player_no == ItemCategoryKeys.Bikes);
        PanelSlots.Show(butterfly_parent, player_no == ItemCategoryKeys.Flyers);
        PanelSlots.HideAll(bike_models);
        PanelSlots.HideAll(butterfly_models);
        switch (player_no)
        {
            case ItemCategoryKeys.Robots:
                ShowCard(robot_cards, robot);
                break;
            case ItemCategoryKeys.Bikes:
                temp2 = PanelSlots.Clamp(temp2, bike_models);
                PanelSlots.Show(PanelSlots.Entry(bike_models, temp2), true);
                ShowCard(bike_cards, temp2);
                break;
            case ItemCategoryKeys.Flyers:
                temp3 = PanelSlots.Clamp(temp3, butterfly_models);
                PanelSlots.Show(PanelSlots.Entry(butterfly_models, temp3), true);
                ShowCard(butterfly_cards, temp3);
                break;
        }
    }

    private static void ShowCard(List<SceneObject?> cards, int n)
    {
        PanelSlots.HideAll(cards);
        var card = PanelSlots.Entry(cards, n);
        if (card == null) return;
        card.SetActive(true);
        // Shown with the category already set, it reads the right owned flags; asked again in case it was
        // enabled earlier under another category.
        card.GetComponent<gun>()?.active_panel();
    }

    private int BrowseIndex() => player_no switch
    {
        ItemCategoryKeys.Bikes => temp2,
        ItemCategoryKeys.Flyers => temp3,
        _ => temp1,
    };

    private void SetBrowseIndex(int item)
    {
        switch (player_no)
        {
            case ItemCategoryKeys.Robots:
                temp1 = item;
                break;
            case ItemCategoryKeys.Bikes:
                temp2 = item;
                break;
            case ItemCategoryKeys.Flyers:
                temp3 = item;
                break;
        }
    }

    public void DeclareLookups(SceneLookups lookups)
    {
        int last = ItemCategoryKeys.ItemsPerCategory;
        lookups.Indexes(nameof(character_player), character_player, 1, last);
        lookups.Indexes(nameof(bike_models), bike_models, 1, last);
        lookups.Indexes(nameof(butterfly_models), butterfly_models, 1, last);
        lookups.Indexes(nameof(category_panels), category_panels, 1, ItemCategoryKeys.Flyers);
        lookups.Indexes(nameof(robot_cards), robot_cards, 1, last);
        lookups.Indexes(nameof(bike_cards), bike_cards, 1, last);
        lookups.Indexes(nameof(butterfly_cards), butterfly_cards, 1, last);
    }
}
