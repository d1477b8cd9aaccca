namespace Triform.Game.content.levels;

/// <summary>The small scenery an arena sprinkles over its open ground.</summary>
public enum ScatterKind
{
    None,
    Crates,
    Trees,
    Containers,
    Tanks,
    Palms,
    Pines,
    Rocks,
}
