namespace Triform.Platform.Rendering;

public enum LightKind
{
    /// <summary>Like the sun: lights everything from the direction its object faces.</summary>
    Directional,

    /// <summary>A bulb: lights all around, fading out at its range.</summary>
    Point,

    /// <summary>A lamp with a cone along its object's forward direction.</summary>
    Spot,
}
