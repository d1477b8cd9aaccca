using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.kit;

/// <summary>
/// A piece of screen being built: its object, its place in the parent, and the children hung from it. Every
/// setter returns the node itself, so one control is one statement. Children that are given no place of their own
/// stretch over their parent (texts, images, panels) or sit at its centre (buttons, sliders, sticks), unless the
/// node lays its children out in a <see cref="Column"/> or a <see cref="Row"/>.
/// </summary>
public abstract class UiNode<TSelf> where TSelf : UiNode<TSelf>
{
    private bool flowing;
    private Anchor flowAnchor;
    private Vector2 flowStart;
    private Vector2 flowStep;
    private int flowCount;

    protected UiNode(SceneObject o) => Object = o;

    public SceneObject Object { get; }

    public UiRect Rect => Object.GetComponent<UiRect>() ?? Object.AddComponent<UiRect>();

    /// <summary>The element that <see cref="Colour"/> paints; null for a bare container.</summary>
    protected abstract UiElement? Element { get; }

    private TSelf Self => (TSelf)this;

    /// <summary>Hangs from <paramref name="anchor"/> of the parent, moved by (x, y), keeping its size.</summary>
    public TSelf At(Anchor anchor, float x, float y)
    {
        Rect.Place(anchor.Point, new Vector2(x, y), Rect.Size);
        return Self;
    }

    public TSelf At(Anchor anchor, float x, float y, float width, float height)
    {
        Rect.Place(anchor.Point, new Vector2(x, y), new Vector2(width, height));
        return Self;
    }

    public TSelf Size(float width, float height)
    {
        Rect.Size = new Vector2(width, height);
        return Self;
    }

    /// <summary>Covers the parent, these margins inside its edges.</summary>
    public TSelf Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        Rect.Stretch(left, top, right, bottom);
        return Self;
    }

    public TSelf Colour(Rgba colour)
    {
        if (Element != null) Element.Color = colour;
        return Self;
    }

    /// <summary>Built hidden: shown later by whatever opens it.</summary>
    public TSelf Hidden()
    {
        Object.SetActive(false);
        return Self;
    }

    /// <summary>Children placed from now on go one under another from (x, y), <paramref name="step"/> apart.</summary>
    public TSelf Column(Anchor anchor, float x, float y, float step) => Flow(anchor, new Vector2(x, y), new Vector2(0f, step));

    /// <summary>Children placed from now on go side by side from (x, y), <paramref name="step"/> apart.</summary>
    public TSelf Row(Anchor anchor, float x, float y, float step) => Flow(anchor, new Vector2(x, y), new Vector2(step, 0f));

    public PanelNode Panel(string name, Rgba? background = null, string? sprite = UiSprites.Rounded)
    {
        var o = Child(name, stretch: true, new Vector2(460f, 260f));
        UiImage? image = null;
        if (background != null)
        {
            image = o.AddComponent<UiImage>();
            image.Color = background.Value;
            image.Sprite = sprite;
            // A panel's face keeps taps off whatever lies under it.
            image.BlocksPointer = true;
        }
        return new PanelNode(o, image);
    }

    public TextNode Text(string name, string text, float fontSize = 24f)
    {
        var label = Child(name, stretch: true, new Vector2(360f, 36f)).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        return new TextNode(label);
    }

    public ButtonNode Button(string name, string caption)
    {
        var o = Child(name, stretch: false, new Vector2(180f, 64f));
        var button = o.AddComponent<UiButton>();
        button.Sprite = UiSprites.Rounded;
        var text = o.AddChild(name + "Label");
        text.AddComponent<UiRect>().Stretch();
        var label = text.AddComponent<Label>();
        label.Text = caption;
        label.FontSize = 28f;
        return new ButtonNode(button, label);
    }

    public ImageNode Image(string name, Rgba colour, string? sprite = null)
    {
        var image = Child(name, stretch: true, new Vector2(64f, 64f)).AddComponent<UiImage>();
        image.Color = colour;
        image.Sprite = sprite;
        return new ImageNode(image);
    }

    /// <summary>A slider starting at <paramref name="value"/>; set before any binding, so building it calls nothing.</summary>
    public SliderNode Slider(string name, float value = 0f)
    {
        var slider = Child(name, stretch: false, new Vector2(360f, 24f)).AddComponent<UiSlider>();
        slider.Value = value;
        return new SliderNode(slider);
    }

    public StickNode Stick(string name)
    {
        var stick = Child(name, stretch: false, new Vector2(200f, 200f)).AddComponent<Platform.Packages.OnScreenJoystick>();
        return new StickNode(stick);
    }

    private TSelf Flow(Anchor anchor, Vector2 start, Vector2 step)
    {
        flowing = true;
        flowAnchor = anchor;
        flowStart = start;
        flowStep = step;
        flowCount = 0;
        return Self;
    }

    private SceneObject Child(string name, bool stretch, Vector2 size)
    {
        var o = Object.AddChild(name);
        var rect = o.AddComponent<UiRect>();
        if (flowing) rect.Place(flowAnchor.Point, flowStart + flowStep * flowCount++, size);
        else if (stretch) rect.Stretch();
        else rect.Place(Anchor.Centre.Point, Vector2.Zero, size);
        return o;
    }
}
