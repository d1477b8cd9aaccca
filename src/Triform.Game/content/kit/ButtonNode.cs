using Triform.Platform.Core;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.kit;

/// <summary>
/// A button with its caption. Its operations are bound by method name; pass the name with <c>nameof</c> so the
/// compiler keeps it right, and the scene contract test checks the method takes what the binding hands over.
/// </summary>
public sealed class ButtonNode : UiNode<ButtonNode>
{
    internal ButtonNode(UiButton button, Label caption) : base(button.Object)
    {
        Control = button;
        Caption = caption;
    }

    public UiButton Control { get; }

    public Label Caption { get; }

    /// <summary>The small label naming the button's key, once <see cref="Key"/> gave it one.</summary>
    public Label? KeyHint { get; private set; }

    protected override UiElement Element => Control;

    public ButtonNode OnClick(Component target, string method)
    {
        Control.BindClick(target, method);
        return this;
    }

    public ButtonNode OnClick(Component target, string method, int argument)
    {
        Control.BindClick(target, method, argument);
        return this;
    }

    public ButtonNode OnClick(Component target, string method, string argument)
    {
        Control.BindClick(target, method, argument);
        return this;
    }

    public ButtonNode OnClickWith<T>(Component target, string method, T? argument) where T : class
    {
        Control.BindClickObject(target, method, argument);
        return this;
    }

    /// <summary>Runs while the pointer goes down on it: a hold button's start.</summary>
    public ButtonNode OnDown(Component target, string method)
    {
        Control.BindPointerDown(target, method);
        return this;
    }

    /// <summary>Runs when that pointer comes up, wherever: a hold button's end.</summary>
    public ButtonNode OnUp(Component target, string method)
    {
        Control.BindPointerUp(target, method);
        return this;
    }

    /// <summary>Presses with a virtual button too, and shows its key in the top-right corner.</summary>
    public ButtonNode Key(string virtualButton)
    {
        Control.Shortcut = virtualButton;
        if (KeyHint == null)
        {
            var o = Object.AddChild(Object.Name + "Key");
            o.AddComponent<UiRect>().Place(Anchor.TopRight.Point, new System.Numerics.Vector2(-6f, 4f), new System.Numerics.Vector2(72f, 20f));
            KeyHint = o.AddComponent<Label>();
            KeyHint.FontSize = 15f;
            KeyHint.Alignment = TextAlignment.TopRight;
            KeyHint.Color = new Rgba(1f, 1f, 1f, 0.75f);
        }
        KeyHint.Text = KeyHints.For(virtualButton);
        return this;
    }

    public ButtonNode Font(float size)
    {
        Caption.FontSize = size;
        return this;
    }

    public ButtonNode Sprite(string? sprite)
    {
        Control.Sprite = sprite;
        return this;
    }

    /// <summary>Shown but not usable (a locked level, an item not yet affordable).</summary>
    public ButtonNode Locked(bool locked = true)
    {
        Control.Interactable = !locked;
        return this;
    }
}
