using Triform.Game.content.levels;
using Triform.Platform.Rendering;

namespace Triform.Game.content.mission;

/// <summary>
/// The mission mode's one arena: a walled base of concrete yards and teal hangars, wide enough that each mission
/// level fights in a part of its own. Its look keeps it apart from every main-mode arena.
/// </summary>
public static class MissionArena
{
    public static readonly ArenaStyle Style = new()
    {
        Name = "mission base", Seed = 1207, HalfSize = 110f, Block = 40f, BuildingChance = 0.5f, MinHeight = 5f, MaxHeight = 16f,
        LotsPerSide = 1,
        Ground = new(0.62f, 0.6f, 0.52f), GroundTexture = ProceduralTextures.Panels, Road = new(0.27f, 0.28f, 0.3f),
        Walls = [new(0.16f, 0.52f, 0.55f), new(0.72f, 0.74f, 0.7f), new(0.22f, 0.36f, 0.5f)], WallTexture = ProceduralTextures.Stripes,
        Roof = new(0.86f, 0.5f, 0.16f), Boundary = new(0.42f, 0.44f, 0.42f), BoundaryHeight = 5f,
        SkyTop = new(0.2f, 0.42f, 0.78f), SkyHorizon = new(0.9f, 0.82f, 0.7f), Ambient = new(0.38f, 0.4f, 0.44f), Fog = 320f,
        Sun = new(1f, 0.92f, 0.8f), SunPitch = 45f, Scatter = ScatterKind.Containers, ScatterCount = 18, Towers = true,
    };
}
