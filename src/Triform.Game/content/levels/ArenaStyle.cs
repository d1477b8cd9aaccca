using Triform.Platform.Rendering;

namespace Triform.Game.content.levels;

/// <summary>
/// What an arena is made of and how it looks. The arena is square, crossed by roads every <see cref="Block"/>
/// metres; blocks hold buildings or stay open. Two levels in the same arena share its buildings; what stands
/// where in between is the level's own.
/// </summary>
public sealed record ArenaStyle
{
    public required string Name { get; init; }

    /// <summary>Fixes the arena's buildings, so every visit builds the same arena.</summary>
    public required int Seed { get; init; }

    /// <summary>The arena spans -HalfSize..HalfSize on X and Z, walled round.</summary>
    public float HalfSize { get; init; } = 80f;

    public float Block { get; init; } = 36f;
    public float RoadWidth { get; init; } = 8f;

    /// <summary>Chance that a block holds buildings rather than open ground.</summary>
    public float BuildingChance { get; init; } = 0.6f;

    public float MinHeight { get; init; } = 5f;
    public float MaxHeight { get; init; } = 12f;

    /// <summary>Largest number of buildings a block is split into, per side (1 or 2).</summary>
    public int LotsPerSide { get; init; } = 2;

    public required Rgba Ground { get; init; }
    public string GroundTexture { get; init; } = ProceduralTextures.Noise;
    public required Rgba Road { get; init; }

    /// <summary>Colours the buildings are painted in, one drawn per building.</summary>
    public required Rgba[] Walls { get; init; }
    public string WallTexture { get; init; } = ProceduralTextures.Panels;

    /// <summary>Roof colour: a slab on top of each building.</summary>
    public required Rgba Roof { get; init; }

    public required Rgba Boundary { get; init; }
    public float BoundaryHeight { get; init; } = 6f;

    public required Rgba SkyTop { get; init; }
    public required Rgba SkyHorizon { get; init; }
    public Rgba Ambient { get; init; } = new(0.35f, 0.38f, 0.45f);
    public float Fog { get; init; } = 350f;

    public Rgba Sun { get; init; } = new(1f, 0.96f, 0.88f);
    public float SunIntensity { get; init; } = 1f;

    /// <summary>Degrees the sun stands below straight ahead (90 is overhead).</summary>
    public float SunPitch { get; init; } = 50f;

    /// <summary>A night arena: dim moonlight and street lamps along the roads.</summary>
    public bool Night { get; init; }

    public ScatterKind Scatter { get; init; }
    public int ScatterCount { get; init; }

    /// <summary>A strip of water along the south edge (the harbour's basin).</summary>
    public bool Water { get; init; }

    /// <summary>Corner towers on the boundary walls.</summary>
    public bool Towers { get; init; }
}
