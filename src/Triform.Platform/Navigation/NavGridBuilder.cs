using System.Numerics;
using Triform.Platform.Physics;

namespace Triform.Platform.Navigation;

/// <summary>
/// Lays the fixed colliders onto a <see cref="NavGrid"/>. A cell is blocked when a collider's outline on the plan
/// comes within the agents' radius of its centre and the collider reaches into the space an agent fills there:
/// above a step over the ground, below its head. So the floor under the agents, a kerb it steps over and a bridge
/// it walks under block nothing.
/// </summary>
internal sealed class NavGridBuilder
{
    /// <summary>Cells kept open around the outermost collider, so a way round it always exists inside the grid.</summary>
    private const int MarginCells = 2;

    /// <summary>A larger plan gets coarser cells rather than arrays the size of a photograph.</summary>
    private const int MaxCellsPerSide = 2048;

    private float[] heights = [];
    private int heightStamp;
    private int[] heightStamps = [];

    /// <summary>Lays out the grid around the shapes and blocks what they cover; false when there is nothing to lay.</summary>
    public bool Build(NavGrid grid, List<WorldShape> shapes, NavGround ground, float cellSize, out float usedCellSize)
    {
        usedCellSize = cellSize;
        if (shapes.Count == 0)
        {
            grid.Clear();
            return false;
        }
        float reach = ground.AgentRadius;
        float minX = float.PositiveInfinity, minZ = float.PositiveInfinity;
        float maxX = float.NegativeInfinity, maxZ = float.NegativeInfinity;
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            minX = MathF.Min(minX, s.Min.X);
            minZ = MathF.Min(minZ, s.Min.Z);
            maxX = MathF.Max(maxX, s.Max.X);
            maxZ = MathF.Max(maxZ, s.Max.Z);
        }
        float extent = MathF.Max(maxX - minX, maxZ - minZ) + 2f * (reach + (MarginCells + 1) * cellSize);
        if (extent / cellSize > MaxCellsPerSide) usedCellSize = cellSize = extent / MaxCellsPerSide;
        float pad = reach + MarginCells * cellSize;
        minX -= pad;
        minZ -= pad;
        int width = Math.Max(1, (int)MathF.Ceiling((maxX + pad - minX) / cellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling((maxZ + pad - minZ) / cellSize));
        grid.Reset(minX, minZ, width, depth, cellSize);
        PrepareHeights(grid.Count);
        GroundRange(ground, out float lowest, out float highest);
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            // The floor itself, and whatever is all below a step or above a head wherever the ground is, blocks
            // nothing: not looking at its cells saves most of the work.
            if (s.Max.Y <= lowest + ground.StepHeight || s.Min.Y >= highest + ground.AgentHeight) continue;
            Lay(grid, s, ground, reach);
        }
        grid.FindRegions();
        return true;
    }

    /// <summary>How low and how high the ground goes anywhere; 0, the base, is in the range since uncovered ground is there.</summary>
    private static void GroundRange(NavGround ground, out float lowest, out float highest)
    {
        lowest = highest = 0f;
        var surfaces = ground.Surfaces;
        for (int i = 0; i < surfaces.Count; i++)
        {
            if (!surfaces[i].TryGetTopRange(out float low, out float high)) continue;
            lowest = MathF.Min(lowest, low);
            highest = MathF.Max(highest, high);
        }
    }

    private void Lay(NavGrid grid, in WorldShape s, NavGround ground, float reach)
    {
        int c0 = grid.Column(s.Min.X - reach), c1 = grid.Column(s.Max.X + reach);
        int r0 = grid.Row(s.Min.Z - reach), r1 = grid.Row(s.Max.Z + reach);
        float reach2 = reach * reach;
        for (int row = r0; row <= r1; row++)
        {
            float z = grid.CentreZ(row);
            for (int column = c0; column <= c1; column++)
            {
                int cell = row * grid.Width + column;
                if (grid.IsBlocked(cell)) continue;
                float x = grid.CentreX(column);
                if (OutlineDistanceSquared(s, x, z) > reach2) continue;
                float floor = GroundHeight(cell, x, z, ground);
                if (s.Max.Y <= floor + ground.StepHeight || s.Min.Y >= floor + ground.AgentHeight) continue;
                grid.Block(cell);
            }
        }
    }

    /// <summary>Squared distance on the plan from a point to the shape's outline seen from above (0 inside it).</summary>
    private static float OutlineDistanceSquared(in WorldShape s, float x, float z)
    {
        if (s.Kind == ShapeKind.Round) return RoundDistanceSquared(s, x, z);
        // An upright box (any of its axes vertical) shows a turned rectangle; any other tilt is taken by its bounds.
        for (int k = 0; k < 3; k++)
        {
            if (MathF.Abs(s.Axis(k).Y) < 0.999f) continue;
            int a = (k + 1) % 3, b = (k + 2) % 3;
            Vector3 ua = s.Axis(a), ub = s.Axis(b);
            float dx = x - s.Center.X, dz = z - s.Center.Z;
            float u = MathF.Max(MathF.Abs(dx * ua.X + dz * ua.Z) - Half(s, a), 0f);
            float v = MathF.Max(MathF.Abs(dx * ub.X + dz * ub.Z) - Half(s, b), 0f);
            return u * u + v * v;
        }
        float ex = MathF.Max(MathF.Max(s.Min.X - x, x - s.Max.X), 0f);
        float ez = MathF.Max(MathF.Max(s.Min.Z - z, z - s.Max.Z), 0f);
        return ex * ex + ez * ez;
    }

    private static float Half(in WorldShape s, int axis) => axis == 0 ? s.Half.X : axis == 1 ? s.Half.Y : s.Half.Z;

    /// <summary>A sphere or capsule seen from above: its core segment flattened, widened by the radius.</summary>
    private static float RoundDistanceSquared(in WorldShape s, float x, float z)
    {
        float ax = s.P0.X, az = s.P0.Z, bx = s.P1.X - ax, bz = s.P1.Z - az;
        float len2 = bx * bx + bz * bz;
        float t = len2 > 1e-12f ? Math.Clamp(((x - ax) * bx + (z - az) * bz) / len2, 0f, 1f) : 0f;
        float dx = x - (ax + t * bx), dz = z - (az + t * bz);
        float d = MathF.Max(MathF.Sqrt(dx * dx + dz * dz) - s.Radius, 0f);
        return d * d;
    }

    private void PrepareHeights(int count)
    {
        if (heights.Length < count)
        {
            heights = new float[count];
            heightStamps = new int[count];
            heightStamp = 0;
        }
        if (++heightStamp == int.MaxValue)
        {
            Array.Clear(heightStamps);
            heightStamp = 1;
        }
    }

    /// <summary>
    /// The walkable surface under a cell centre, asked only for cells near a collider and then kept for the build.
    /// Where no surface covers the point the ground is taken at height 0, the level's base.
    /// </summary>
    private float GroundHeight(int cell, float x, float z, NavGround ground)
    {
        if (heightStamps[cell] == heightStamp) return heights[cell];
        float h = ground.TryGetHeight(x, z, out float found) ? found : 0f;
        heights[cell] = h;
        heightStamps[cell] = heightStamp;
        return h;
    }
}
