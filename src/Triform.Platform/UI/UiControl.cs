using System.Numerics;

namespace Triform.Platform.UI;

/// <summary>
/// An element the pointer acts on. The topmost control under the pointer takes it; a control that is not
/// usable still takes it (so nothing below reacts) but does nothing with it.
/// </summary>
public abstract class UiControl : UiElement
{
    /// <summary>The usable state: a control that is not usable ignores the pointer and its shortcut.</summary>
    public bool Interactable { get; set; } = true;

    internal override bool CatchesPointer => true;

    /// <summary>Pressed by the pointer right now (it went down on this control and has not come up).</summary>
    public bool IsHeldByPointer => Present(this) && Engine.Ui.PressedControl == this;

    /// <summary>The pointer is over this control, and nothing above it takes the pointer.</summary>
    public bool IsHovered => Present(this) && Engine.Ui.HoveredControl == this;

    /// <summary>The pointer went down on this usable control.</summary>
    protected virtual void OnPointerDown(Vector2 position) { }

    /// <summary>Every frame while the pointer that went down here stays down, wherever it is.</summary>
    protected virtual void OnPointerDrag(Vector2 position) { }

    /// <summary>
    /// The pointer that went down here came up; <paramref name="cancelled"/> when the control went away (hidden,
    /// disabled, destroyed) before that.
    /// </summary>
    protected virtual void OnPointerUp(Vector2 position, bool cancelled) { }

    /// <summary>Down and up on this control, and it was usable at both.</summary>
    protected virtual void OnClick() { }

    internal void CallPointerDown(Vector2 position) => OnPointerDown(position);

    internal void CallPointerDrag(Vector2 position) => OnPointerDrag(position);

    internal void CallPointerUp(Vector2 position, bool cancelled) => OnPointerUp(position, cancelled);

    internal void CallClick() => OnClick();
}
