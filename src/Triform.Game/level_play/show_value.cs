using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.level_play;

// The scenes, the shop and the results know this component by its historical all-lower-case name.
#pragma warning disable CS8981

/// <summary>A stored count as text: the coin balance, or the airstrikes (which nothing earns, so it reads 0).</summary>
public class show_value : Component
#pragma warning restore CS8981
{
    public Values em_value;

    /// <summary>The text it writes; the label of its own object when the scene sets none.</summary>
    public Label? text_value;

    protected override void OnStarted() => calculate_values();

    // Shown again after a purchase or a payout elsewhere, it reads the store afresh.
    protected override void OnEnabled() => calculate_values();

    public void calculate_values()
    {
        if (!Present(text_value)) text_value = GetComponent<Label>();
        if (!Present(text_value)) return;
        string key = em_value == Values.Airstrike ? PreferenceKeys.airstrike : PreferenceKeys.coins;
        text_value!.Text = HudTexts.Count(Engine.Store.GetInt(key));
    }
}
