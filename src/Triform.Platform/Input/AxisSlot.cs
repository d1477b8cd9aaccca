namespace Triform.Platform.Input;

/// <summary>One virtual axis: the value fed since the last frame and the value the current frame sees.</summary>
internal sealed class AxisSlot
{
    public float Raw;
    public float Value;
}
