namespace Triform.Platform.UI;

/// <summary>How a control looks: what the pointer or its shortcut is doing to it, or that it is not usable.</summary>
public enum ControlState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
