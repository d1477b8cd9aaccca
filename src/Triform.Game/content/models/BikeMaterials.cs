/*
 * Turns a bike design into the set of materials that the frame builders give to its parts.
 */
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>The materials one bike is made of, from its design.</summary>
public sealed record BikeMaterials(Material Paint, Material Trim, Material Seat, Material Lamp, Material TailLamp,
    Material Tyre, Material Metal, Material Glass)
{
    /// <summary>
    /// Paint, trim, seat and headlamp take their colours from the design; the rest look the same on
    /// each bike. Paint is a new object per call, so recolouring one bike leaves the others alone.
    /// </summary>
    public static BikeMaterials For(BikeDesign d) => new(
        new Material(d.Name + " paint", d.Paint, ProceduralTextures.Panels, 3f),
        new Material(d.Name + " trim", d.Trim),
        new Material(d.Name + " seat", d.Seat, ProceduralTextures.Noise, 4f),
        ModelKit.Glow(d.Name + " lamp", d.Lamp),
        ModelKit.Glow(d.Name + " tail lamp", new Rgba(1f, 0.15f, 0.1f)),
        new Material(d.Name + " tyre", new Rgba(0.09f, 0.09f, 0.1f), ProceduralTextures.Noise, 6f),
        new Material(d.Name + " metal", new Rgba(0.32f, 0.33f, 0.36f)),
        new Material(d.Name + " glass", new Rgba(0.35f, 0.55f, 0.75f, 0.7f)));
}
