using Triform.Game.game_state;
using Triform.Platform.Core;

// The scenes know this component by its historical all-lower-case name.
#pragma warning disable CS8981

namespace Triform.Game.front_end;

/// <summary>
/// One item card of the shop: its owned panel or its locked panel, from the stored owned flags of the category
/// the shop is on (<see cref="weaponSelection.player_no"/>).
/// </summary>
public class gun : Component
#pragma warning restore CS8981
{
    /// <summary>The card's item, 1 to 3.</summary>
    public int gun_no;

    public SceneObject? unlock_panel;
    public SceneObject? locked_panel;

    protected override void OnEnabled() => active_panel();

    protected override void OnStarted()
    {
        PanelSlots.Show(locked_panel, true);
        PanelSlots.Show(unlock_panel, false);
        active_panel();
    }

    public void active_panel()
    {
        switch (weaponSelection.player_no)
        {
            case ItemCategoryKeys.Robots:
                active_character();
                break;
            case ItemCategoryKeys.Bikes:
                active_bike();
                break;
            case ItemCategoryKeys.Flyers:
                active_butterfly();
                break;
        }
    }

    public void active_character() => Refresh(ItemCategoryKeys.Robots);

    public void active_bike() => Refresh(ItemCategoryKeys.Bikes);

    public void active_butterfly() => Refresh(ItemCategoryKeys.Flyers);

    private void Refresh(int category)
    {
        var owned = ItemCategoryKeys.For(category)?.Owned(gun_no);
        // A card numbered outside 1..3 keeps the locked panel it showed when it started.
        if (owned == null) return;
        int v = Engine.Store.GetInt(owned);
        if (v != 0 && v != 1) return;
        PanelSlots.Show(unlock_panel, v == 1);
        PanelSlots.Show(locked_panel, v == 0);
    }

    /// <summary>Whether the card's item is owned in that category.</summary>
    public bool Owned(int category)
    {
        var owned = ItemCategoryKeys.For(category)?.Owned(gun_no);
        return owned != null && Engine.Store.GetInt(owned) == 1;
    }
}
