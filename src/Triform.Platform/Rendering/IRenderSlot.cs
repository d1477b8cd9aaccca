namespace Triform.Platform.Rendering;

/// <summary>
/// Where a component sits in one of the render world's lists, plus one; 0 means not listed. Zero as the empty
/// value matters: a spawned copy starts with its uncopied fields at their defaults.
/// </summary>
internal interface IRenderSlot
{
    int RenderSlot { get; set; }
}
