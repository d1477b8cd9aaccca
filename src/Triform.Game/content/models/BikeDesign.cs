using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>One of the shop's bikes: its frame and its colours (paint, trim, seat, lamps).</summary>
public sealed record BikeDesign(string Name, BikeStyle Style, Rgba Paint, Rgba Trim, Rgba Seat, Rgba Lamp)
{
    public static readonly BikeDesign Racer = new("racer", BikeStyle.Racer,
        new Rgba(0.86f, 0.1f, 0.12f), new Rgba(0.92f, 0.92f, 0.95f), new Rgba(0.12f, 0.12f, 0.14f), new Rgba(1f, 0.95f, 0.75f));

    public static readonly BikeDesign Chopper = new("chopper", BikeStyle.Chopper,
        new Rgba(0.1f, 0.1f, 0.13f), new Rgba(0.78f, 0.8f, 0.85f), new Rgba(0.45f, 0.25f, 0.12f), new Rgba(1f, 0.6f, 0.15f));

    public static readonly BikeDesign Trail = new("trail", BikeStyle.Trail,
        new Rgba(0.98f, 0.8f, 0.08f), new Rgba(0.12f, 0.3f, 0.85f), new Rgba(0.15f, 0.15f, 0.18f), new Rgba(0.7f, 1f, 0.95f));

    public static readonly IReadOnlyList<BikeDesign> All = new[] { Racer, Chopper, Trail };

    /// <summary>Bikes by the 1-based number the shop stores; anything else gets the first.</summary>
    public static BikeDesign ByNumber(int n) => n switch { 2 => Chopper, 3 => Trail, _ => Racer };
}
