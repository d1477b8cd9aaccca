using System.Globalization;
using Triform.Game.content.kit;
using Triform.Game.front_end;
using Triform.Platform.Input;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.hud;

/// <summary>
/// The start panel with its play button, and the two tutorial cards: the start slide that the first press of
/// play on level 1 shows, and the flyer card that the first change into the flyer shows. Each card closes itself.
/// </summary>
internal static class StartPanels
{
    public static PanelNode Start(PanelNode canvas, int level, out ButtonNode play)
    {
        var screen = HudCards.Screen(canvas, HudNames.StartPanel, HudLook.Title, 560f, 340f, out var card);
        // Shown from the start: the level scene opens on it.
        screen.Object.SetActive(true);
        HudCards.Title(card, HudNames.StartTitle, "LEVEL " + level.ToString(CultureInfo.InvariantCulture), HudLook.Text);
        card.Text("StartGoal", "Destroy every opponent in the arena.\nChange form whenever the fight asks for it.", 24f)
            .At(Anchor.Top, 0f, 100f, 500f, 90f).Colour(HudLook.Muted);
        play = HudCards.Button(card, HudNames.Play, "PLAY", UiIcons.Play, HudLook.Play, InputNames.Submit)
            .At(Anchor.Bottom, 0f, -32f, 240f, 72f);
        return screen;
    }

    public static PanelNode Slide(PanelNode canvas) => Card(canvas, HudNames.Slide, HudNames.SlideClose, "HOW TO PLAY",
        "Move with the stick (W A S D).\nFire with J, missiles with K.\nChange form with the buttons on the right (1, 2).\nPause with Esc.");

    public static PanelNode FlyerTutorial(PanelNode canvas) => Card(canvas, HudNames.FlyerTutorial, HudNames.FlyerTutorialClose, "FLYING",
        "Steer with the stick (W A S D).\nClimb with Space, sink with Shift.\nTurn on the spot with Z and X.");

    private static PanelNode Card(PanelNode canvas, string name, string close, string title, string text)
    {
        var screen = HudCards.Screen(canvas, name, HudLook.Gold, 640f, 380f, out var card);
        HudCards.Title(card, name + "Title", title, HudLook.Gold);
        card.Text(name + "Text", text, 24f).At(Anchor.Top, 0f, 96f, 580f, 170f).Align(TextAlignment.Top);
        var toggle = screen.Object.AddComponent<PanelToggle>();
        toggle.Panel = screen.Object;
        HudCards.Button(card, close, "GOT IT", UiIcons.Check, HudLook.Play, InputNames.Submit)
            .At(Anchor.Bottom, 0f, -28f, 240f, 68f)
            .OnClick(toggle, nameof(PanelToggle.TogglePanel));
        return screen;
    }
}
