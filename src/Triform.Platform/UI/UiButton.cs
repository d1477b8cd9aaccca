using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Platform.UI;

/// <summary>
/// A pressable rect drawn with its sprite (or as a plain rect) in <see cref="Color"/> tinted by its state colour.
/// It calls its pointer-down bindings when the pointer goes down on it, its pointer-up bindings when that pointer
/// comes up (wherever), and its click bindings when the pointer also came up on it. Its <see cref="Shortcut"/>,
/// a virtual button, works like a press: down and click when pressed, up when released.
/// </summary>
public sealed class UiButton : UiControl
{
    [NotCloned] private int clickCount;
    [NotCloned] private bool shortcutHeld;

    public string? Sprite { get; set; }

    public Rgba NormalColor { get; set; } = Rgba.White;

    public Rgba HoverColor { get; set; } = new(0.92f, 0.92f, 0.92f);

    public Rgba PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f);

    public Rgba DisabledColor { get; set; } = new(0.75f, 0.75f, 0.75f, 0.5f);

    public List<UiBinding> ClickBindings { get; set; } = new();

    public List<UiBinding> PointerDownBindings { get; set; } = new();

    public List<UiBinding> PointerUpBindings { get; set; } = new();

    /// <summary>A virtual button (e.g. "Cancel") that presses this button while it is shown and usable.</summary>
    public string? Shortcut { get; set; }

    /// <summary>Clicks received since this button was made; a press that was blocked leaves it unchanged.</summary>
    public int ClickCount => clickCount;

    public ControlState VisualState
    {
        get
        {
            if (!Interactable) return ControlState.Disabled;
            if (shortcutHeld || (IsHeldByPointer && IsHovered)) return ControlState.Pressed;
            return IsHovered ? ControlState.Hover : ControlState.Normal;
        }
    }

    /// <summary>What the drawer paints: <see cref="UiElement.Color"/> tinted by the colour of the current state.</summary>
    public Rgba CurrentColor => Color * VisualState switch
    {
        ControlState.Disabled => DisabledColor,
        ControlState.Pressed => PressedColor,
        ControlState.Hover => HoverColor,
        _ => NormalColor,
    };

    internal bool ShortcutHeld => shortcutHeld;

    public UiButton BindClick(Component target, string method) => Add(ClickBindings, UiBinding.To(target, method));

    public UiButton BindClick(Component target, string method, int argument) =>
        Add(ClickBindings, UiBinding.WithInt(target, method, argument));

    public UiButton BindClick(Component target, string method, string argument) =>
        Add(ClickBindings, UiBinding.WithString(target, method, argument));

    public UiButton BindClickObject<T>(Component target, string method, T? argument) where T : class =>
        Add(ClickBindings, UiBinding.WithObject(target, method, argument));

    public UiButton BindPointerDown(Component target, string method) => Add(PointerDownBindings, UiBinding.To(target, method));

    public UiButton BindPointerUp(Component target, string method) => Add(PointerUpBindings, UiBinding.To(target, method));

    /// <summary>What a click does, for code that presses a button directly; the pointer path checks usability first.</summary>
    public void Click()
    {
        clickCount++;
        Run(ClickBindings);
    }

    protected override void OnPointerDown(Vector2 position) => Run(PointerDownBindings);

    protected override void OnPointerUp(Vector2 position, bool cancelled) => Run(PointerUpBindings);

    protected override void OnClick() => Click();

    internal void ShortcutDown()
    {
        shortcutHeld = true;
        Run(PointerDownBindings);
        Click();
    }

    internal void ShortcutUp()
    {
        shortcutHeld = false;
        Run(PointerUpBindings);
    }

    private void Run(List<UiBinding> bindings)
    {
        // A binding may change the list (rebinding a button from its own handler); run the ones there were.
        for (int i = 0, n = bindings.Count; i < n && i < bindings.Count; i++) bindings[i].Invoke(Engine, this);
    }

    private UiButton Add(List<UiBinding> list, UiBinding binding)
    {
        list.Add(binding);
        return this;
    }
}
