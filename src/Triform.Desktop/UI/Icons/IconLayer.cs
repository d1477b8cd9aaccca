using System.Numerics;
using Triform.Platform.Rendering;

namespace Triform.Desktop.UI.Icons;

/// <summary>One coloured shape of an icon, given by its signed distance; an icon paints its layers in order, later over earlier.</summary>
public readonly record struct IconLayer(Func<Vector2, float> Shape, Rgba Colour)
{
    public static IconLayer White(Func<Vector2, float> shape) => new(shape, Rgba.White);
}
