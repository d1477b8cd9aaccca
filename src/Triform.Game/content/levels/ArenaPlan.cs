using System.Numerics;
using Triform.Platform.Maths;

namespace Triform.Game.content.levels;

/// <summary>
/// Where an arena's roads, buildings and scenery stand, worked out from its style with the arena's own seed: a
/// grid of roads, blocks that hold one to four buildings or stay open, and small scenery on the open ground.
/// The same style always gives the same plan.
/// </summary>
public sealed class ArenaPlan
{
    /// <summary>Space kept free between a building and the road edge, or the boundary wall.</summary>
    public const float Sidewalk = 2.5f;

    /// <summary>The slab on top of every building; what stands on a roof stands on its top.</summary>
    public const float RoofThickness = 0.5f;

    /// <summary>Edge of the footprint of a corner tower on the boundary, centred on the corner.</summary>
    public const float TowerSize = 8f;

    private readonly List<float> roads = new();
    private readonly List<Plot> buildings = new();
    private readonly List<Plot> scatter = new();

    private ArenaPlan(ArenaStyle style) => Style = style;

    public ArenaStyle Style { get; }

    /// <summary>Centre lines of the roads; the same lines run along X and along Z, one of them through the middle.</summary>
    public IReadOnlyList<float> Roads => roads;

    public IReadOnlyList<Plot> Buildings => buildings;

    public IReadOnlyList<Plot> Scatter => scatter;

    /// <summary>North edge of the water strip, when the arena has one; everything south of it is water.</summary>
    public float WaterEdge { get; private set; } = float.NegativeInfinity;

    public static ArenaPlan For(ArenaStyle style)
    {
        var plan = new ArenaPlan(style);
        var random = new EngineRandom(style.Seed);
        plan.LayRoads();
        plan.RaiseBuildings(random);
        plan.Sprinkle(random);
        return plan;
    }

    /// <summary>A point of open ground: inside the walls, off the water and at least <paramref name="margin"/> from any building or scenery.</summary>
    public bool IsClear(Vector2 p, float margin)
    {
        float h = Style.HalfSize - margin;
        if (MathF.Abs(p.X) > h || MathF.Abs(p.Y) > h || p.Y - margin < WaterEdge) return false;
        // The corner towers stand half inside the walls.
        float tower = Style.HalfSize - TowerSize * 0.5f - margin;
        if (Style.Towers && MathF.Abs(p.X) > tower && MathF.Abs(p.Y) > tower) return false;
        foreach (var b in buildings)
        {
            if (b.Covers(p, margin)) return false;
        }
        foreach (var s in scatter)
        {
            if (s.Covers(p, margin)) return false;
        }
        return true;
    }

    /// <summary>Whether a point lies on a road or within <paramref name="margin"/> of one.</summary>
    public bool OnRoad(Vector2 p, float margin)
    {
        float half = Style.RoadWidth * 0.5f + margin;
        foreach (var r in roads)
        {
            if (MathF.Abs(p.X - r) < half || MathF.Abs(p.Y - r) < half) return true;
        }
        return false;
    }

    private void LayRoads()
    {
        var s = Style;
        // Every road leaves at least half a block of ground before the wall.
        int reach = (int)MathF.Floor((s.HalfSize - s.Block * 0.5f) / s.Block);
        for (int k = -reach; k <= reach; k++) roads.Add(k * s.Block);
        if (s.Water) WaterEdge = roads[0] - s.RoadWidth * 0.5f - Sidewalk;
    }

    private void RaiseBuildings(EngineRandom random)
    {
        var s = Style;
        var edges = new List<float> { -s.HalfSize };
        edges.AddRange(roads);
        edges.Add(s.HalfSize);
        for (int i = 0; i + 1 < edges.Count; i++)
        {
            for (int j = 0; j + 1 < edges.Count; j++)
            {
                var (x0, x1) = Inner(edges, i);
                var (z0, z1) = Inner(edges, j);
                if (z0 < WaterEdge) continue;
                if (random.Value > s.BuildingChance) continue;
                int nx = random.Range(1, s.LotsPerSide + 1), nz = random.Range(1, s.LotsPerSide + 1);
                for (int a = 0; a < nx; a++)
                {
                    for (int b = 0; b < nz; b++) Lot(random, Split(x0, x1, nx, a), Split(z0, z1, nz, b));
                }
            }
        }
    }

    private void Lot(EngineRandom random, (float Lo, float Hi) x, (float Lo, float Hi) z)
    {
        var s = Style;
        float w = (x.Hi - x.Lo) * random.Range(0.6f, 0.92f), d = (z.Hi - z.Lo) * random.Range(0.6f, 0.92f);
        if (w < 4f || d < 4f) return;
        float height = random.Range(s.MinHeight, s.MaxHeight);
        var foot = new Vector3((x.Lo + x.Hi) * 0.5f, 0f, (z.Lo + z.Hi) * 0.5f);
        buildings.Add(new Plot(foot, new Vector3(w, height, d), random.Range(0, s.Walls.Length)));
    }

    /// <summary>Scenery on open ground, off the roads, a little apart.</summary>
    private void Sprinkle(EngineRandom random)
    {
        var s = Style;
        for (int placed = 0, tries = 0; placed < s.ScatterCount && tries < s.ScatterCount * 40; tries++)
        {
            var size = ScatterSize(s.Scatter, random);
            float margin = MathF.Max(size.X, size.Z) * 0.5f + 1f;
            var p = new Vector2(random.Range(-s.HalfSize, s.HalfSize), random.Range(-s.HalfSize, s.HalfSize));
            if (!IsClear(p, margin) || OnRoad(p, margin)) continue;
            scatter.Add(new Plot(new Vector3(p.X, 0f, p.Y), size, random.Range(0, 4)));
            placed++;
        }
    }

    private static Vector3 ScatterSize(ScatterKind kind, EngineRandom random) => kind switch
    {
        ScatterKind.Crates => new Vector3(1.6f, 1.6f, 1.6f) * random.Range(0.8f, 1.3f),
        ScatterKind.Containers => random.Value < 0.5f ? new Vector3(6f, 2.6f, 2.5f) : new Vector3(2.5f, 2.6f, 6f),
        ScatterKind.Tanks => new Vector3(6f, random.Range(5f, 9f), 6f),
        ScatterKind.Rocks => new Vector3(1f, 0.6f, 1f) * random.Range(2f, 4f),
        ScatterKind.Palms => new Vector3(2f, random.Range(6f, 9f), 2f),
        ScatterKind.Pines => new Vector3(3f, random.Range(6f, 11f), 3f),
        _ => new Vector3(3f, random.Range(4.5f, 6.5f), 3f),
    };

    /// <summary>The buildable span of block <paramref name="i"/>: inside its roads' sidewalks or the wall's margin.</summary>
    private (float Lo, float Hi) Inner(List<float> edges, int i)
    {
        float roadHalf = Style.RoadWidth * 0.5f + Sidewalk;
        float lo = i == 0 ? edges[0] + Sidewalk + 2f : edges[i] + roadHalf;
        float hi = i + 2 == edges.Count ? edges[i + 1] - Sidewalk - 2f : edges[i + 1] - roadHalf;
        return (lo, hi);
    }

    private static (float Lo, float Hi) Split(float lo, float hi, int parts, int part)
    {
        float step = (hi - lo) / parts;
        return (lo + step * part, lo + step * (part + 1));
    }
}
