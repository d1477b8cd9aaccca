/*
 * Handles choosing and buying skins in the garage. CharacterSelect records the skin that Buy then
 * asks about, and Buy_Yes or Buy_No closes the dialog. A stored price of 0 means the skin is
 * owned, so a purchase writes 0 both to the store and to prices, which the labels are drawn from.
 * The canvas is in Overlay mode while the dialog is open and returns to Camera when it closes.
 */
using System.Globalization;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.mission_mode;

/// <summary>The garage: choosing a skin, and the purchase dialog with its three states.</summary>
public partial class MainMenuScript
{
    /// <summary>Seconds the shortage message stays up before the dialog closes itself.</summary>
    public const float ShortageSeconds = 1.5f;

    private static readonly string[] SkinKeys =
        [PreferenceKeys.Char_01, PreferenceKeys.Char_02, PreferenceKeys.Char_03, PreferenceKeys.Char_04];

    /// <summary>The store key of skin 1 to 4's price.</summary>
    public static string SkinKey(int skin) => SkinKeys[skin - 1];

    public void CharacterSelect(int n)
    {
        char_selected = n;
        if (n == 0)
        {
            SetActive(Garrage_BuyBtn, false);
            skin_worn = 0;
        }
        else if (n >= 1 && n < SkinCount)
        {
            // A skin still priced above 0 becomes the selection only; skin_worn keeps its value,
            // so looking at a locked skin does not change what the robot wears.
            bool owned = Engine.Store.GetInt(SkinKey(n)) == 0;
            SetActive(Garrage_BuyBtn, !owned);
            if (owned) skin_worn = n;
        }
    }

    public void Buy()
    {
        if (dilogText != null)
        {
            dilogText.Text = MissionNames.BuyQuestionStart + prices[char_selected].ToString(CultureInfo.InvariantCulture) + MissionNames.BuyQuestionEnd;
        }
        SetActive(buy_panel, true);
        SetCanvasMode(CanvasMode.Overlay);
        // A shortage leaves both answers hidden, so they have to be shown again at each opening.
        SetAnswers(true);
    }

    public void Buy_Yes()
    {
        var store = Engine.Store;
        int price = prices[char_selected];
        int earnings = store.GetInt(PreferenceKeys.TotalEarnings);
        // A balance equal to the price is enough: 500 coins against a price of 500 leaves 0.
        if (earnings < price)
        {
            if (dilogText != null) dilogText.Text = MissionNames.NotEnoughCoins;
            Invoke(nameof(Buy_No), ShortageSeconds);
            // Hidden during the wait, so the shortage message takes no second answer before the
            // delayed Buy_No closes the dialog.
            SetAnswers(false);
            return;
        }
        store.SetInt(PreferenceKeys.TotalEarnings, earnings - price);
        int k = char_selected;
        if (k >= 1 && k < SkinCount)
        {
            store.SetInt(SkinKey(k), 0);
            prices[k] = 0;
        }
        ShowEarnings();
        SetActive(Garrage_BuyBtn, false);
        if (k >= 0 && k < CharacterBtns.Length) Lock(CharacterBtns[k])?.SetActive(false);
        SetActive(buy_panel, false);
        SetCanvasMode(CanvasMode.Camera);
        // What was just bought is what the robot wears next.
        skin_worn = k;
        ShowPrices();
    }

    public void Buy_No()
    {
        SetActive(buy_panel, false);
        SetCanvasMode(CanvasMode.Camera);
    }

    private void SetAnswers(bool shown)
    {
        if (!Present(buy_panel)) return;
        var children = buy_panel!.Children;
        for (int i = 0; i < 2 && i < children.Count; i++) children[i].SetActive(shown);
    }

    private void SetCanvasMode(CanvasMode mode)
    {
        var canvas = FindByName(MissionNames.Canvas)?.GetComponent<Canvas>();
        if (canvas != null) canvas.Mode = mode;
    }
}
