/*
 * Assembles a hidden panel with a spinner, a bar and a text, then puts a Loading component on the
 * panel itself, wired to that bar and text; LevelHud.Build takes the component back and reaches
 * the panel through it.
 */
using Triform.Game.content.kit;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.hud;

/// <summary>The panel that home and next show: it loads the menu while its bar fills, a spinner turning above it.</summary>
internal static class LoadingScreen
{
    public static Loading Build(PanelNode canvas)
    {
        var panel = canvas.Panel(HudNames.LoadingPanel, HudLook.LoadingBack, sprite: null).Hidden();
        panel.Image("LoadingSpinner", HudLook.LoadingFill, UiIcons.Restart).At(Anchor.Centre, 0f, -90f, 84f, 84f)
            .Object.AddComponent<LoadingRotation>().flag = true;
        var back = panel.Image("LoadingBack", HudLook.Glass, UiSprites.Rounded).At(Anchor.Centre, 0f, 10f, 620f, 30f);
        // Starts at zero fill to agree with the text, which starts from TextFor(0f). The 3-unit
        // inset leaves 614 by 24 inside the 620 by 30 back.
        var fill = UiKit.On(back.Object).Image(HudNames.LoadingFill, HudLook.LoadingFill, UiSprites.Rounded).Stretch(3f, 3f, 3f, 3f).Sideways(0f);
        var text = panel.Text(HudNames.LoadingText, Loading.TextFor(0f), 30f).At(Anchor.Centre, 0f, 60f, 620f, 44f);
        var loading = panel.Object.AddComponent<Loading>();
        loading.fill_bar = fill.Picture;
        loading.prctage_txt = text.Label;
        loading.scen_index = GameScenes.MainMenuIndex;
        return loading;
    }
}
