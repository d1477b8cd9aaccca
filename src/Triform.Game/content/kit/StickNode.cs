/*
 * Wraps an on-screen joystick as a chainable node; UiNode.Stick creates the joystick and passes it
 * in.
 */
using Triform.Platform.Packages;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.kit;

/// <summary>An on-screen thumb stick.</summary>
public sealed class StickNode : UiNode<StickNode>
{
    internal StickNode(OnScreenJoystick stick) : base(stick.Object) => Control = stick;

    public OnScreenJoystick Control { get; }

    protected override UiElement Element => Control;

    /// <summary>
    /// Separate from Colour, which sets the Color of the element itself.
    /// </summary>
    public StickNode Knob(Rgba colour)
    {
        Control.KnobColor = colour;
        return this;
    }
}
