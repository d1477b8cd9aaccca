/*
 * Gives a flyer its six materials: body, wing, accent and eye colours come from the design, while
 * blade and metal are the same for all designs.
 */
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>The materials one flyer is made of, from its design.</summary>
public sealed record FlyerMaterials(Material Paint, Material Wing, Material Accent, Material Eyes, Material Blade, Material Metal)
{
    /// <summary>
    /// The design's name prefixes each material's name, as in "hawk wing".
    /// </summary>
    public static FlyerMaterials For(FlyerDesign d) => new(
        new Material(d.Name + " body", d.Paint, ProceduralTextures.Panels, 3f),
        new Material(d.Name + " wing", d.Wing, ProceduralTextures.Stripes, 5f),
        new Material(d.Name + " accent", d.Accent),
        ModelKit.Glow(d.Name + " eyes", d.Eyes),
        new Material(d.Name + " blade", new Rgba(0.16f, 0.17f, 0.2f, 0.85f)),
        new Material(d.Name + " metal", new Rgba(0.34f, 0.35f, 0.38f)));
}
