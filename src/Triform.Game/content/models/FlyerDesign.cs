using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>One of the shop's flyers: its shape and its colours (body, wings, beak and claws, eyes).</summary>
public sealed record FlyerDesign(string Name, FlyerShape Shape, Rgba Paint, Rgba Wing, Rgba Accent, Rgba Eyes)
{
    public static readonly FlyerDesign Parrot = new("parrot", FlyerShape.Parrot,
        new Rgba(0.9f, 0.16f, 0.12f), new Rgba(0.15f, 0.7f, 0.3f), new Rgba(1f, 0.82f, 0.1f), new Rgba(0.3f, 0.95f, 1f));

    public static readonly FlyerDesign Hawk = new("hawk", FlyerShape.Hawk,
        new Rgba(0.45f, 0.5f, 0.56f), new Rgba(0.88f, 0.9f, 0.92f), new Rgba(0.95f, 0.65f, 0.1f), new Rgba(1f, 0.3f, 0.2f));

    public static readonly FlyerDesign Owl = new("owl", FlyerShape.Owl,
        new Rgba(0.55f, 0.34f, 0.18f), new Rgba(0.93f, 0.85f, 0.66f), new Rgba(0.3f, 0.22f, 0.16f), new Rgba(1f, 0.85f, 0.2f));

    public static readonly IReadOnlyList<FlyerDesign> All = new[] { Parrot, Hawk, Owl };

    /// <summary>Flyers by the 1-based number the shop stores; anything else gets the first.</summary>
    public static FlyerDesign ByNumber(int n) => n switch { 2 => Hawk, 3 => Owl, _ => Parrot };
}
