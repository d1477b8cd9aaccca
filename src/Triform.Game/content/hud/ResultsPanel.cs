/*
 * Builds the results screen of a level and wires it to the hud that runs it. Build lays out a card
 * with kill counts on the left, the reward and coin balance on the right and three buttons along
 * the bottom. The number labels go into the hud's fields, while the balance gets a show_value
 * component of its own, handed back through the out parameter. Button presses go to the hud's
 * methods by name.
 */
using Triform.Game.content.kit;
using Triform.Game.level_play;
using Triform.Platform.Input;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.hud;

/// <summary>
/// The results of a won level: what fell of each kind, the reward with the coin balance it went onto, and the
/// ways on: the next level (through the menu's level grid), home, or this level again.
/// </summary>
internal static class ResultsPanel
{
    public const float RowHeight = 40f;

    /// <summary>
    /// Matched by index with HudNames.Kinds and with the hud fields filled from earned[0] to
    /// earned[4] in Build, so a change of order must be made in all three or a count lands beside
    /// the wrong caption.
    /// </summary>
    private static readonly string[] KindCaptions = ["Drones", "Wasps", "Mice", "Robots", "Monkeys"];

    public static PanelNode Build(PanelNode canvas, ingamegui hud, out show_value coins)
    {
        var screen = HudCards.Screen(canvas, HudNames.SuccessPanel, HudLook.SuccessEdge, 760f, 470f, out var card);
        HudCards.Title(card, "SuccessTitle", "LEVEL COMPLETE", HudLook.SuccessEdge);

        var kills = card.Panel("Kills").At(Anchor.Top, -150f, 100f, 300f, 5 * RowHeight);
        kills.Column(Anchor.Top, 0f, 0f, RowHeight);
        var earned = new Label[5];
        for (int i = 0; i < 5; i++) earned[i] = Row(kills, HudNames.Kinds[i], KindCaptions[i]);
        hud.killed_dron_earn = earned[0];
        hud.killed_wesper_earn = earned[1];
        hud.killed_mouse_earn = earned[2];
        hud.killed_rebort_earn = earned[3];
        hud.killed_monkey_earn = earned[4];

        var pay = card.Panel("Pay").At(Anchor.Top, 190f, 100f, 280f, 5 * RowHeight);
        pay.Text("RewardCaption", "REWARD", 22f).At(Anchor.Top, 0f, 0f, 280f, 30f).Colour(HudLook.Muted);
        pay.Image("RewardCoin", Rgba.White, UiIcons.Coin).At(Anchor.Top, -70f, 36f, 52f, 52f);
        hud.total_coins = pay.Text(HudNames.Reward, "0", 48f).At(Anchor.Top, 40f, 34f, 160f, 56f)
            .Align(TextAlignment.Left).Colour(HudLook.Gold).Label;
        pay.Text("CoinsCaption", "COINS", 20f).At(Anchor.Top, -56f, 120f, 110f, 30f).Align(TextAlignment.Right).Colour(HudLook.Muted);
        var balance = pay.Text(HudNames.Coins, "0", 26f).At(Anchor.Top, 80f, 120f, 140f, 30f).Align(TextAlignment.Left);
        // The balance is bound to Values.Coins rather than to a hud field, so it is separate from
        // the reward label above it.
        coins = balance.Object.AddComponent<show_value>();
        coins.em_value = Values.Coins;
        coins.text_value = balance.Label;

        // The step is one button width plus a gap of 16 and the row starts one step left of
        // centre, so the three buttons sit at -1, 0 and +1 steps. They fill it in the order they
        // are made; a fourth would put the row off centre.
        card.Row(Anchor.Bottom, -(EndPanels.ButtonWidth + 16f), -32f, EndPanels.ButtonWidth + 16f);
        HudCards.Button(card, HudNames.SuccessRestart, "RESTART", UiIcons.Restart, HudLook.Restart, InputNames.Restart)
            .Size(EndPanels.ButtonWidth, EndPanels.ButtonHeight).OnClick(hud, nameof(ingamegui.restart_btn_pressed));
        HudCards.Button(card, HudNames.SuccessHome, "HOME", UiIcons.Home, HudLook.Home, InputNames.Home)
            .Size(EndPanels.ButtonWidth, EndPanels.ButtonHeight).OnClick(hud, nameof(ingamegui.home_btn_pressed));
        HudCards.Button(card, HudNames.SuccessNext, "NEXT", UiIcons.Next, HudLook.Next, InputNames.Next)
            .Size(EndPanels.ButtonWidth, EndPanels.ButtonHeight).OnClick(hud, nameof(ingamegui.next_btn_pressed));
        hud.success_panel = screen.Object;
        return screen;
    }

    /// <summary>
    /// Returns just the number's label, since the caption stays as built. Caption (200) and number
    /// (90) leave 10 free in the 300-wide row.
    /// </summary>
    private static Label Row(PanelNode column, string kind, string caption)
    {
        var row = column.Panel("Row" + kind).Size(300f, RowHeight);
        row.Text("Caption" + kind, caption, 24f).At(Anchor.Left, 0f, 0f, 200f, RowHeight).Align(TextAlignment.Left).Colour(HudLook.Muted);
        return row.Text(HudNames.Earned(kind), "0", 26f).At(Anchor.Right, 0f, 0f, 90f, RowHeight).Align(TextAlignment.Right).Label;
    }
}
