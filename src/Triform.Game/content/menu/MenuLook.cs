using Triform.Game.content.kit;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.menu;

/// <summary>
/// The front end's colours and the few control styles every menu screen repeats: a dark glass panel, a warm
/// main action, cool secondary actions, round icon buttons.
/// </summary>
public static class MenuLook
{
    public static readonly Rgba Glass = new(0.05f, 0.07f, 0.11f, 0.94f);
    public static readonly Rgba GlassLight = new(0.12f, 0.15f, 0.22f, 0.96f);
    public static readonly Rgba Dim = new(0f, 0f, 0f, 0.5f);
    public static readonly Rgba Accent = new(0.98f, 0.56f, 0.12f);
    public static readonly Rgba Secondary = new(0.2f, 0.48f, 0.9f);
    public static readonly Rgba Buy = new(0.22f, 0.72f, 0.34f);
    public static readonly Rgba Danger = new(0.84f, 0.24f, 0.2f);
    public static readonly Rgba Muted = new(0.32f, 0.35f, 0.42f);
    public static readonly Rgba Gold = new(1f, 0.82f, 0.25f);
    public static readonly Rgba TextSoft = new(0.78f, 0.82f, 0.9f);

    /// <summary>A panel of the menu's dark glass, placed by the caller.</summary>
    public static PanelNode GlassPanel<T>(UiNode<T> parent, string name) where T : UiNode<T> =>
        parent.Panel(name, Glass);

    public static ButtonNode Action<T>(UiNode<T> parent, string name, string caption, Rgba colour) where T : UiNode<T> =>
        parent.Button(name, caption).Colour(colour).Font(26f);

    /// <summary>A square button showing one white icon on a colour.</summary>
    public static ButtonNode IconButton<T>(UiNode<T> parent, string name, string icon, Rgba colour, float size = 64f) where T : UiNode<T>
    {
        var button = parent.Button(name, "").Colour(colour).Size(size, size);
        UiKit.On(button.Object).Image(name + "Icon", Rgba.White, icon).Stretch(size * 0.2f, size * 0.2f, size * 0.2f, size * 0.2f);
        return button;
    }

    /// <summary>A coin icon with the balance beside it; the label is plain digits, as the shop reads it back.</summary>
    public static TextNode CoinBadge<T>(UiNode<T> parent, string name, Anchor anchor, float x, float y) where T : UiNode<T>
    {
        var badge = parent.Image(name + "Badge", Glass, UiSprites.Rounded).At(anchor, x, y, 200f, 52f);
        badge.Image(name + "Icon", Rgba.White, UiIcons.Coin).At(Anchor.Left, 10f, 0f, 36f, 36f);
        return badge.Text(name, "0", 28f).At(Anchor.Left, 56f, 0f, 136f, 40f).Align(TextAlignment.Left).Colour(Gold);
    }
}
