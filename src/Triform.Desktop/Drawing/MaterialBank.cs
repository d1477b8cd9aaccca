using Raylib_cs;
using RenderMaterial = Triform.Platform.Rendering.Material;
using Triform.Platform.Logging;

namespace Triform.Desktop.Drawing;

/// <summary>
/// One Raylib material per texture, all on the lighting shader; a draw sets the colour of the one it uses.
/// Unknown texture names draw plain and are logged once each.
/// </summary>
public sealed unsafe class MaterialBank : IDisposable
{
    /// <summary>What a renderer without a material is drawn in.</summary>
    internal static readonly RenderMaterial Fallback = new("default", new Triform.Platform.Rendering.Rgba(0.7f, 0.7f, 0.7f));

    private readonly Dictionary<string, Material> byTexture = new(StringComparer.Ordinal);
    private readonly Material plain;
    private readonly LambertShader shader;
    private readonly Log log;

    public MaterialBank(TextureBank textures, LambertShader shader, Log log)
    {
        this.shader = shader;
        this.log = log;
        plain = Make(null, textures);
        foreach (var name in Triform.Platform.Rendering.ProceduralTextures.All) byTexture[name] = Make(name, textures);
    }

    /// <summary>The Raylib material for a renderer's material, with its colour and surface values set.</summary>
    public Material Bind(RenderMaterial? material)
    {
        material ??= Fallback;
        var m = plain;
        var texture = material.MainTexture;
        if (texture != null && !byTexture.TryGetValue(texture, out m))
        {
            log.Once(LogLevel.Warning, "texture:" + texture, $"no texture named '{texture}'; '{material.Name}' is drawn plain");
            m = plain;
        }
        m.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(material.Color);
        shader.SetSurface(material.Tiling, material.Emission);
        return m;
    }

    public void Dispose()
    {
        // The textures and the shader have their own owners; only the map arrays are ours.
        Raylib.MemFree(plain.Maps);
        foreach (var m in byTexture.Values) Raylib.MemFree(m.Maps);
    }

    private Material Make(string? texture, TextureBank textures)
    {
        var m = Raylib.LoadMaterialDefault();
        m.Shader = shader.Shader;
        if (texture != null && textures.TryGet(texture, out var t)) m.Maps[(int)MaterialMapIndex.Albedo].Texture = t;
        return m;
    }
}
