/*
 * Holds the arena data that level descriptions point at, one shared, read-only style per place.
 * LevelBuilder.Look copies the sky, ambient, fog and sun values onto the level's root, and the
 * rest of the style describes the ground, roads, buildings and boundary. A property left out here
 * takes its default from ArenaStyle, so changing a default there alters each arena that omits it;
 * RoadWidth is omitted by all of them and is therefore 8 throughout. The fields are readonly but
 * the Walls arrays are not, so writing to an element would repaint that arena for every level
 * using it.
 */
using Triform.Platform.Rendering;

namespace Triform.Game.content.levels;

/// <summary>The nine arenas of the main levels, each with a look of its own so a glance tells them apart.</summary>
public static class Arenas
{
    /// <summary>
    /// Block divides the 128 m side exactly: 2 * 64 / 32 gives 4 blocks a side, 16 in all, of which
    /// a chance of 0.35 builds on five or six on average. LotsPerSide stays at 2, so a built block
    /// can hold up to four buildings.
    /// </summary>
    public static readonly ArenaStyle TrainingYard = new()
    {
        Name = "training yard", Seed = 101, HalfSize = 64f, Block = 32f, BuildingChance = 0.35f, MinHeight = 3.5f, MaxHeight = 6f,
        Ground = new(0.66f, 0.64f, 0.58f), GroundTexture = ProceduralTextures.Panels, Road = new(0.36f, 0.35f, 0.33f),
        Walls = [new(0.45f, 0.5f, 0.32f), new(0.58f, 0.55f, 0.42f), new(0.35f, 0.4f, 0.3f)], WallTexture = ProceduralTextures.Stripes,
        Roof = new(0.3f, 0.32f, 0.26f), Boundary = new(0.5f, 0.48f, 0.42f), BoundaryHeight = 3f,
        SkyTop = new(0.3f, 0.56f, 0.9f), SkyHorizon = new(0.8f, 0.88f, 0.96f), Scatter = ScatterKind.Crates, ScatterCount = 14,
    };

    /// <summary>
    /// Here the side is not a whole number of blocks: 168 / 40 is 4.2. Seed fixes which wall colour
    /// each building draws, so adding or removing an entry in Walls can repaint existing buildings.
    /// </summary>
    public static readonly ArenaStyle CityBlock = new()
    {
        Name = "city block", Seed = 202, HalfSize = 84f, Block = 40f, BuildingChance = 0.85f, MinHeight = 10f, MaxHeight = 30f,
        Ground = new(0.58f, 0.58f, 0.6f), GroundTexture = ProceduralTextures.Panels, Road = new(0.22f, 0.22f, 0.25f),
        Walls = [new(0.72f, 0.38f, 0.3f), new(0.8f, 0.76f, 0.66f), new(0.55f, 0.68f, 0.82f), new(0.6f, 0.6f, 0.62f)],
        WallTexture = ProceduralTextures.Bricks, Roof = new(0.3f, 0.3f, 0.32f), Boundary = new(0.45f, 0.45f, 0.48f),
        SkyTop = new(0.26f, 0.5f, 0.88f), SkyHorizon = new(0.76f, 0.84f, 0.95f), Scatter = ScatterKind.Trees, ScatterCount = 10,
    };

    /// <summary>
    /// LotsPerSide of 1 leaves each built block as a single building instead of up to four. Water
    /// takes a strip along the south edge, so less of the square is dry ground than HalfSize
    /// suggests.
    /// </summary>
    public static readonly ArenaStyle Harbour = new()
    {
        Name = "harbour", Seed = 303, HalfSize = 84f, Block = 42f, BuildingChance = 0.55f, MinHeight = 7f, MaxHeight = 13f, LotsPerSide = 1,
        Ground = new(0.52f, 0.5f, 0.46f), GroundTexture = ProceduralTextures.Noise, Road = new(0.3f, 0.3f, 0.32f),
        Walls = [new(0.7f, 0.22f, 0.18f), new(0.2f, 0.42f, 0.62f), new(0.78f, 0.62f, 0.2f)], WallTexture = ProceduralTextures.Stripes,
        Roof = new(0.36f, 0.38f, 0.4f), Boundary = new(0.4f, 0.4f, 0.42f), BoundaryHeight = 4f,
        SkyTop = new(0.45f, 0.58f, 0.72f), SkyHorizon = new(0.82f, 0.86f, 0.88f), Ambient = new(0.4f, 0.42f, 0.46f), Fog = 300f,
        Scatter = ScatterKind.Containers, ScatterCount = 22, Water = true,
    };

    /// <summary>
    /// Sun changes only the light's colour; intensity and pitch keep their defaults of 1 and 50
    /// degrees.
    /// </summary>
    public static readonly ArenaStyle IndustrialYard = new()
    {
        Name = "industrial yard", Seed = 404, HalfSize = 80f, Block = 40f, BuildingChance = 0.65f, MinHeight = 8f, MaxHeight = 18f, LotsPerSide = 1,
        Ground = new(0.45f, 0.42f, 0.36f), GroundTexture = ProceduralTextures.Noise, Road = new(0.28f, 0.27f, 0.26f),
        Walls = [new(0.55f, 0.52f, 0.48f), new(0.42f, 0.45f, 0.5f), new(0.62f, 0.5f, 0.36f)], WallTexture = ProceduralTextures.Panels,
        Roof = new(0.5f, 0.3f, 0.2f), Boundary = new(0.35f, 0.33f, 0.3f),
        SkyTop = new(0.62f, 0.6f, 0.45f), SkyHorizon = new(0.86f, 0.8f, 0.62f), Ambient = new(0.42f, 0.38f, 0.32f), Fog = 230f,
        Sun = new(1f, 0.88f, 0.66f), Scatter = ScatterKind.Tanks, ScatterCount = 10,
    };

    /// <summary>
    /// Look darkens the ground tint to 0.8 of Ground, so 0.86, 0.74, 0.5 becomes about 0.69, 0.59,
    /// 0.4.
    /// </summary>
    public static readonly ArenaStyle DesertTown = new()
    {
        Name = "desert town", Seed = 505, HalfSize = 84f, Block = 34f, BuildingChance = 0.6f, MinHeight = 3f, MaxHeight = 7f,
        Ground = new(0.86f, 0.74f, 0.5f), GroundTexture = ProceduralTextures.Noise, Road = new(0.7f, 0.58f, 0.4f),
        Walls = [new(0.85f, 0.68f, 0.48f), new(0.78f, 0.5f, 0.34f), new(0.92f, 0.86f, 0.72f)], WallTexture = ProceduralTextures.Noise,
        Roof = new(0.72f, 0.56f, 0.4f), Boundary = new(0.76f, 0.62f, 0.44f), BoundaryHeight = 4f,
        SkyTop = new(0.42f, 0.62f, 0.86f), SkyHorizon = new(0.98f, 0.9f, 0.74f), Ambient = new(0.46f, 0.42f, 0.36f),
        Sun = new(1f, 0.94f, 0.78f), SunIntensity = 1.15f, SunPitch = 62f, Scatter = ScatterKind.Palms, ScatterCount = 16,
    };

    /// <summary>
    /// Fog of 200 is longer than the 168 m side but shorter than the diagonal of about 238 m.
    /// </summary>
    public static readonly ArenaStyle ForestBase = new()
    {
        Name = "forest base", Seed = 606, HalfSize = 84f, Block = 42f, BuildingChance = 0.4f, MinHeight = 3f, MaxHeight = 5.5f, LotsPerSide = 1,
        Ground = new(0.3f, 0.5f, 0.24f), GroundTexture = ProceduralTextures.Grass, Road = new(0.42f, 0.34f, 0.24f),
        Walls = [new(0.32f, 0.38f, 0.28f), new(0.4f, 0.42f, 0.38f)], WallTexture = ProceduralTextures.Panels,
        Roof = new(0.24f, 0.3f, 0.2f), Boundary = new(0.3f, 0.28f, 0.22f), BoundaryHeight = 4f,
        SkyTop = new(0.34f, 0.52f, 0.62f), SkyHorizon = new(0.7f, 0.8f, 0.76f), Ambient = new(0.3f, 0.38f, 0.32f), Fog = 200f,
        Scatter = ScatterKind.Pines, ScatterCount = 60,
    };

    /// <summary>
    /// Night does not darken the scene in Look, which never reads it; the darkness comes from the
    /// sky, Ambient and SunIntensity values set here. The flag is also handed to the traffic
    /// builder for each car and truck, so keep both in step.
    /// </summary>
    public static readonly ArenaStyle NightCity = new()
    {
        Name = "night city", Seed = 707, HalfSize = 84f, Block = 40f, BuildingChance = 0.9f, MinHeight = 18f, MaxHeight = 45f,
        Ground = new(0.22f, 0.22f, 0.26f), GroundTexture = ProceduralTextures.Panels, Road = new(0.1f, 0.1f, 0.12f),
        Walls = [new(0.2f, 0.24f, 0.4f), new(0.34f, 0.22f, 0.4f), new(0.18f, 0.3f, 0.34f)], WallTexture = ProceduralTextures.Stripes,
        Roof = new(0.1f, 0.1f, 0.14f), Boundary = new(0.16f, 0.16f, 0.2f),
        SkyTop = new(0.02f, 0.03f, 0.08f), SkyHorizon = new(0.12f, 0.1f, 0.2f), Ambient = new(0.14f, 0.15f, 0.24f), Fog = 260f,
        Sun = new(0.55f, 0.62f, 0.9f), SunIntensity = 0.3f, Night = true, Scatter = ScatterKind.Trees, ScatterCount = 8,
    };

    /// <summary>
    /// The boundary, at 12, stands higher than the shortest buildings, which start at 8.
    /// </summary>
    public static readonly ArenaStyle Fortress = new()
    {
        Name = "fortress", Seed = 808, HalfSize = 76f, Block = 38f, BuildingChance = 0.55f, MinHeight = 8f, MaxHeight = 22f, LotsPerSide = 1,
        Ground = new(0.5f, 0.5f, 0.5f), GroundTexture = ProceduralTextures.Bricks, Road = new(0.36f, 0.36f, 0.38f),
        Walls = [new(0.56f, 0.56f, 0.58f), new(0.46f, 0.47f, 0.5f)], WallTexture = ProceduralTextures.Bricks,
        Roof = new(0.3f, 0.3f, 0.34f), Boundary = new(0.42f, 0.42f, 0.45f), BoundaryHeight = 12f,
        SkyTop = new(0.42f, 0.46f, 0.52f), SkyHorizon = new(0.72f, 0.74f, 0.76f), Ambient = new(0.36f, 0.37f, 0.4f), Fog = 240f,
        Sun = new(0.9f, 0.9f, 0.92f), SunIntensity = 0.8f, Scatter = ScatterKind.Rocks, ScatterCount = 12, Towers = true,
    };

    /// <summary>
    /// At a pitch of 18 degrees the sunlight comes in low: a 30 m building blocks it for about 92
    /// m, against about 25 m at the default 50.
    /// </summary>
    public static readonly ArenaStyle FortressCore = new()
    {
        Name = "fortress core", Seed = 909, HalfSize = 70f, Block = 35f, BuildingChance = 0.6f, MinHeight = 12f, MaxHeight = 30f, LotsPerSide = 1,
        Ground = new(0.32f, 0.24f, 0.22f), GroundTexture = ProceduralTextures.Bricks, Road = new(0.2f, 0.16f, 0.16f),
        Walls = [new(0.42f, 0.18f, 0.16f), new(0.26f, 0.22f, 0.24f)], WallTexture = ProceduralTextures.Bricks,
        Roof = new(0.16f, 0.12f, 0.12f), Boundary = new(0.3f, 0.2f, 0.18f), BoundaryHeight = 14f,
        SkyTop = new(0.28f, 0.14f, 0.24f), SkyHorizon = new(0.95f, 0.45f, 0.25f), Ambient = new(0.34f, 0.24f, 0.24f), Fog = 220f,
        Sun = new(1f, 0.6f, 0.4f), SunIntensity = 0.9f, SunPitch = 18f, Scatter = ScatterKind.Rocks, ScatterCount = 10, Towers = true,
    };
}
