using System.Globalization;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.front_end;

/// <summary>
/// The menu's coin display: its label shows the stored "coins" as a plain number, which the shop reads back as
/// the balance. It redraws when shown and on the redraw message the menu and the shop send after every change,
/// the message the level's counter display answers too, so either kind can sit on a menu's coin label.
/// </summary>
public class CoinCounter : Component
{
    /// <summary>The redraw message, sent by name to the display's object.</summary>
    public const string Redraw = "calculate_values";

    public Label? text_value;

    protected override void OnEnabled() => calculate_values();

    public void calculate_values()
    {
        text_value ??= GetComponent<Label>();
        if (Present(text_value)) text_value!.Text = Engine.Store.GetInt(PreferenceKeys.coins).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Asks the display on that object, whichever kind it is, to show the store again.</summary>
    public static void Refresh(SceneObject? display)
    {
        if (Present(display)) display!.SendMessage(Redraw, null, requireReceiver: false);
    }
}
