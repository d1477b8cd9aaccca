namespace Triform.Platform.Input;

/// <summary>One virtual button: what the feeder says now, and what the current frame sees.</summary>
internal sealed class ButtonSlot
{
    public bool Raw;
    public bool PendingDown;
    public bool PendingUp;
    public bool Held;
    public bool Down;
    public bool Up;
}
