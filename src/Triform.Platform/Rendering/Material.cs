namespace Triform.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour and a main texture named after one of the procedural textures
/// (<see cref="ProceduralTextures"/>). Renderers share a material by reference, so changing one recolours
/// everything that uses it, static scenery included.
/// </summary>
public sealed class Material
{
    public Material() { }

    public Material(string name, Rgba color, string? mainTexture = null, float tiling = 1f)
    {
        Name = name;
        Color = color;
        MainTexture = mainTexture;
        Tiling = tiling;
    }

    public string Name { get; set; } = "material";

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>A procedural texture name, or null for a plain colour. Unknown names draw plain and are logged once.</summary>
    public string? MainTexture { get; set; }

    /// <summary>Texture repeats per metre of surface, so a scaled-up wall shows more bricks rather than bigger ones.</summary>
    public float Tiling { get; set; } = 1f;

    /// <summary>Light the surface gives off by itself: 0 is fully lit by the scene, 1 ignores the lights (lamps, flashes).</summary>
    public float Emission { get; set; }

    public override string ToString() => Name;
}
