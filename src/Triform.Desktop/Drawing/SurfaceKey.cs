using Triform.Platform.Rendering;
using RenderMaterial = Triform.Platform.Rendering.Material;

namespace Triform.Desktop.Drawing;

/// <summary>
/// How a surface looks, by value. Spawned opponents carry their own copies of a few materials, so renderers
/// that agree on all of this share one draw whichever material object they hold.
/// </summary>
public readonly record struct SurfaceKey(Rgba Color, string? Texture, float Tiling, float Emission)
{
    public static SurfaceKey Of(RenderMaterial? material)
    {
        material ??= MaterialBank.Fallback;
        return new SurfaceKey(material.Color, material.MainTexture, material.Tiling, material.Emission);
    }
}
