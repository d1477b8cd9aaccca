using Triform.Game.content.kit;
using Triform.Platform.Rendering;

namespace Triform.Game.content.hud;

/// <summary>What the HUD's panels are made of: a dimmed screen with a card in the middle, buttons with an icon and a key.</summary>
internal static class HudCards
{
    /// <summary>Width of a card's edge stripe, reference pixels.</summary>
    public const float Edge = 8f;

    /// <summary>A hidden screen-wide panel that keeps taps off the game, with a card of that size at its centre.</summary>
    public static PanelNode Screen(PanelNode canvas, string name, Rgba edge, float width, float height, out PanelNode card)
    {
        var screen = canvas.Panel(name, HudLook.Dim, sprite: null).Hidden();
        card = screen.Panel(name + "Card", HudLook.Card).At(Anchor.Centre, 0f, 0f, width, height);
        card.Image(name + "Edge", edge, UiSprites.Rounded).At(Anchor.Top, 0f, 0f, width, Edge);
        return screen;
    }

    public static TextNode Title(PanelNode card, string name, string text, Rgba colour) =>
        card.Text(name, text, 44f).At(Anchor.Top, 0f, 28f, 520f, 56f).Colour(colour);

    /// <summary>A button with its icon on the left and its key in the corner.</summary>
    public static ButtonNode Button(PanelNode parent, string name, string caption, string icon, Rgba colour, string key)
    {
        var button = parent.Button(name, caption).Font(26f).Colour(colour).Key(key);
        var node = KitOn(button);
        node.Image(name + "Icon", HudLook.Text, icon).At(Anchor.Left, 14f, 0f, 36f, 36f);
        // The caption makes room for the icon.
        button.Caption.Object.GetComponent<Platform.UI.UiRect>()!.Stretch(left: 44f);
        return button;
    }

    /// <summary>A round button showing only its icon (the pause button).</summary>
    public static ButtonNode IconButton(PanelNode parent, string name, string icon, Rgba colour, string key)
    {
        var button = parent.Button(name, "").Colour(colour).Sprite(UiSprites.Circle).Key(key);
        KitOn(button).Image(name + "Icon", HudLook.Text, icon).At(Anchor.Centre, 0f, 4f, 38f, 38f);
        return button;
    }

    private static PanelNode KitOn(ButtonNode button) => UiKit.On(button.Object);
}
