using Triform.Game.content.kit;
using Triform.Game.front_end;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.menu;

/// <summary>
/// A loading panel: a strip along the bottom with a spinner, the bar and "LOADING n %", over a veil that keeps
/// taps off the screen it leaves (unless that screen stays usable meanwhile). Built hidden; showing it starts
/// the load of its scene.
/// </summary>
public static class LoadingScreen
{
    public static Loading Build<T>(UiNode<T> parent, string name, int sceneIndex, string caption, bool veiled = true) where T : UiNode<T>
    {
        var panel = parent.Panel(name, veiled ? new Rgba(0f, 0f, 0f, 0.35f) : null).Hidden();
        var strip = panel.Image(name + "Strip", MenuLook.Glass, UiSprites.Rounded).At(Anchor.Bottom, 0f, -36f, 900f, 120f);
        strip.Text(name + "Caption", caption, 24f).At(Anchor.TopLeft, 110f, 14f, 640f, 32f).Align(TextAlignment.Left).Colour(MenuLook.TextSoft);
        var spinner = strip.Image(name + "Spinner", MenuLook.Accent, UiSprites.Ring).At(Anchor.Left, 26f, 0f, 60f, 60f)
            .Round(FillOrigin.Top, 0.7f);
        spinner.Object.AddComponent<LoadingRotation>();
        var track = strip.Image(name + "Track", new Rgba(1f, 1f, 1f, 0.12f), UiSprites.Rounded).At(Anchor.TopLeft, 110f, 56f, 560f, 22f);
        var fill = track.Image(name + "Bar", MenuLook.Accent, UiSprites.Rounded).Stretch(3f, 3f, 3f, 3f).Sideways(0f);
        var text = strip.Text(name + "Text", Loading.TextFor(0f), 24f).At(Anchor.TopRight, -20f, 50f, 200f, 34f)
            .Align(TextAlignment.Right);
        var loading = panel.Object.AddComponent<Loading>();
        loading.fill_bar = fill.Picture;
        loading.prctage_txt = text.Label;
        loading.scen_index = sceneIndex;
        return loading;
    }
}
