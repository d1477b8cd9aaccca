/*
 * Builds the hidden pause, fail and fade layers under the HUD canvas. Each method creates its
 * layer, wires any buttons to handlers on the HUD component by method name, and stores the layer's
 * root object in the matching HUD field, through which that component can reach it. The two panels
 * share the restart and home handlers, so those run the same way from either one.
 */
using Triform.Game.content.kit;
using Triform.Game.level_play;
using Triform.Platform.Input;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.hud;

/// <summary>The panels that stop play: pause (blue), the fail screen (red) and the fade to the results.</summary>
internal static class EndPanels
{
    public const float ButtonWidth = 230f;
    public const float ButtonHeight = 70f;

    public static PanelNode Pause(PanelNode canvas, ingamegui hud)
    {
        var screen = HudCards.Screen(canvas, HudNames.PausePanel, HudLook.PauseEdge, 560f, 380f, out var card);
        HudCards.Title(card, "PauseTitle", "PAUSED", HudLook.Text);
        // The step is the button height plus a 14 pixel gap, 84 in all, so the three buttons start
        // at 110, 194 and 278. The last ends at 348, inside the card's 380; a fourth would need a
        // taller card.
        card.Column(Anchor.Top, 0f, 110f, ButtonHeight + 14f);
        HudCards.Button(card, HudNames.Resume, "RESUME", UiIcons.Play, HudLook.Play, InputNames.Cancel)
            .Size(ButtonWidth, ButtonHeight).OnClick(hud, nameof(ingamegui.resume_btn_pressed));
        HudCards.Button(card, HudNames.PauseRestart, "RESTART", UiIcons.Restart, HudLook.Restart, InputNames.Restart)
            .Size(ButtonWidth, ButtonHeight).OnClick(hud, nameof(ingamegui.restart_btn_pressed));
        HudCards.Button(card, HudNames.PauseHome, "HOME", UiIcons.Home, HudLook.Home, InputNames.Home)
            .Size(ButtonWidth, ButtonHeight).OnClick(hud, nameof(ingamegui.home_btn_pressed));
        hud.pause_panel = screen.Object;
        return screen;
    }

    public static PanelNode Fail(PanelNode canvas, ingamegui hud)
    {
        var screen = HudCards.Screen(canvas, HudNames.FailPanel, HudLook.FailEdge, 600f, 320f, out var card);
        HudCards.Title(card, "FailTitle", "DESTROYED", HudLook.FailEdge);
        card.Text("FailText", "Your form was destroyed. Try the level again.", 24f).At(Anchor.Top, 0f, 96f, 540f, 40f).Colour(HudLook.Muted);
        // Starting half a step left of centre keeps the pair symmetrical: with a step of 250 the
        // buttons centre on -125 and 125, leaving 20 between them.
        card.Row(Anchor.Bottom, -(ButtonWidth + 20f) * 0.5f, -34f, ButtonWidth + 20f);
        HudCards.Button(card, HudNames.FailRestart, "RESTART", UiIcons.Restart, HudLook.Restart, InputNames.Restart)
            .Size(ButtonWidth, ButtonHeight).OnClick(hud, nameof(ingamegui.restart_btn_pressed));
        HudCards.Button(card, HudNames.FailHome, "HOME", UiIcons.Home, HudLook.Home, InputNames.Home)
            .Size(ButtonWidth, ButtonHeight).OnClick(hud, nameof(ingamegui.home_btn_pressed));
        hud.fail_panel = screen.Object;
        return screen;
    }

    /// <summary>A black screen over everything but the panels that follow it.</summary>
    public static ImageNode Fade(PanelNode canvas, ingamegui hud)
    {
        // Blocking the pointer keeps taps from reaching the controls beneath while the fade is
        // shown.
        var fade = canvas.Image(HudNames.Fade, HudLook.Fade).BlocksPointer().Hidden();
        hud.fade_image = fade.Object;
        return fade;
    }
}
