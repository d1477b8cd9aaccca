using System.Numerics;

namespace Triform.Platform.Navigation;

/// <summary>
/// The ground's plan cut into square cells, numbered row by row along +X, then +Z. A blocked cell is one whose
/// centre an agent cannot stand on; every open cell carries the number of the region it belongs to, so two cells
/// with the same number can reach each other and a goal in another region is known unreachable without a search.
/// Nothing stands outside the grid, so everything there counts as open.
/// </summary>
internal sealed class NavGrid
{
    private bool[] blocked = [];
    private int[] regions = [];
    private int[] queue = [];

    public int Width { get; private set; }

    public int Depth { get; private set; }

    public float CellSize { get; private set; } = 1f;

    public float MinX { get; private set; }

    public float MinZ { get; private set; }

    public int Count => Width * Depth;

    public bool IsEmpty => Count == 0;

    public int RegionCount { get; private set; }

    public int BlockedCount { get; private set; }

    /// <summary>Lays out an all-open grid; its arrays are kept from the last layout when they are big enough.</summary>
    public void Reset(float minX, float minZ, int width, int depth, float cellSize)
    {
        MinX = minX;
        MinZ = minZ;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        int count = width * depth;
        if (blocked.Length < count)
        {
            blocked = new bool[count];
            regions = new int[count];
            queue = new int[count];
        }
        else
        {
            Array.Clear(blocked, 0, count);
        }
        BlockedCount = 0;
        RegionCount = 0;
    }

    public void Clear() => Reset(0f, 0f, 0, 0, CellSize);

    public bool IsBlocked(int cell) => blocked[cell];

    public void Block(int cell)
    {
        if (blocked[cell]) return;
        blocked[cell] = true;
        BlockedCount++;
    }

    /// <summary>The region of an open cell (1 and up); 0 for a blocked one.</summary>
    public int Region(int cell) => regions[cell];

    /// <summary>The column of a world X, held inside the grid.</summary>
    public int Column(float x) => Math.Clamp((int)MathF.Floor((x - MinX) / CellSize), 0, Width - 1);

    public int Row(float z) => Math.Clamp((int)MathF.Floor((z - MinZ) / CellSize), 0, Depth - 1);

    /// <summary>The cell under a point, or the nearest edge cell for a point outside.</summary>
    public int CellAt(float x, float z) => Row(z) * Width + Column(x);

    public float CentreX(int column) => MinX + (column + 0.5f) * CellSize;

    public float CentreZ(int row) => MinZ + (row + 0.5f) * CellSize;

    public Vector2 Centre(int cell)
    {
        int row = cell / Width;
        return new Vector2(CentreX(cell - row * Width), CentreZ(row));
    }

    /// <summary>Numbers the regions of open cells joined side by side (a diagonal step needs both sides open anyway).</summary>
    public void FindRegions()
    {
        int count = Count;
        Array.Clear(regions, 0, count);
        int region = 0;
        for (int start = 0; start < count; start++)
        {
            if (blocked[start] || regions[start] != 0) continue;
            region++;
            int head = 0, tail = 0;
            queue[tail++] = start;
            regions[start] = region;
            while (head < tail)
            {
                int cell = queue[head++];
                int row = cell / Width, column = cell - row * Width;
                if (column > 0) Join(cell - 1, region, ref tail);
                if (column < Width - 1) Join(cell + 1, region, ref tail);
                if (row > 0) Join(cell - Width, region, ref tail);
                if (row < Depth - 1) Join(cell + Width, region, ref tail);
            }
        }
        RegionCount = region;
    }

    private void Join(int cell, int region, ref int tail)
    {
        if (blocked[cell] || regions[cell] != 0) return;
        regions[cell] = region;
        queue[tail++] = cell;
    }

    /// <summary>
    /// Whether the straight line between two points on the plan crosses only open cells. Every cell the line
    /// touches counts, also the two beside a corner it passes exactly through, so an agent walking the line
    /// never cuts into a blocked cell.
    /// </summary>
    public bool LineOfSight(float ax, float az, float bx, float bz)
    {
        if (IsEmpty) return true;
        float inv = 1f / CellSize;
        float x0 = (ax - MinX) * inv, y0 = (az - MinZ) * inv, x1 = (bx - MinX) * inv, y1 = (bz - MinZ) * inv;
        if (!Clip(ref x0, ref y0, ref x1, ref y1)) return true;
        int cx = Math.Clamp((int)MathF.Floor(x0), 0, Width - 1), cy = Math.Clamp((int)MathF.Floor(y0), 0, Depth - 1);
        int ex = Math.Clamp((int)MathF.Floor(x1), 0, Width - 1), ey = Math.Clamp((int)MathF.Floor(y1), 0, Depth - 1);
        float dx = x1 - x0, dy = y1 - y0;
        int sx = dx > 0f ? 1 : -1, sy = dy > 0f ? 1 : -1;
        float tdx = dx != 0f ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tdy = dy != 0f ? MathF.Abs(1f / dy) : float.PositiveInfinity;
        float tx = dx > 0f ? (cx + 1 - x0) * tdx : dx < 0f ? (x0 - cx) * tdx : float.PositiveInfinity;
        float ty = dy > 0f ? (cy + 1 - y0) * tdy : dy < 0f ? (y0 - cy) * tdy : float.PositiveInfinity;
        while (true)
        {
            if (blocked[cy * Width + cx]) return false;
            bool doneX = cx == ex, doneY = cy == ey;
            if (doneX && doneY) return true;
            // Rounding can leave the walk a step from the end on one axis: it then moves on the other one only.
            if (doneY || (!doneX && tx < ty - 1e-5f))
            {
                cx += sx;
                tx += tdx;
            }
            else if (doneX || ty < tx - 1e-5f)
            {
                cy += sy;
                ty += tdy;
            }
            else
            {
                // Through a corner: both cells beside it must be open too.
                if (blocked[cy * Width + cx + sx] || blocked[(cy + sy) * Width + cx]) return false;
                cx += sx;
                cy += sy;
                tx += tdx;
                ty += tdy;
            }
        }
    }

    /// <summary>Cuts the segment (in cell units) to the grid's rectangle; false when it misses it.</summary>
    private bool Clip(ref float x0, ref float y0, ref float x1, ref float y1)
    {
        float t0 = 0f, t1 = 1f, dx = x1 - x0, dy = y1 - y0;
        if (!Edge(-dx, x0, ref t0, ref t1) || !Edge(dx, Width - x0, ref t0, ref t1)
            || !Edge(-dy, y0, ref t0, ref t1) || !Edge(dy, Depth - y0, ref t0, ref t1))
        {
            return false;
        }
        float sx = x0, sy = y0;
        x0 = sx + t0 * dx;
        y0 = sy + t0 * dy;
        x1 = sx + t1 * dx;
        y1 = sy + t1 * dy;
        return true;
    }

    private static bool Edge(float p, float q, ref float t0, ref float t1)
    {
        if (p == 0f) return q >= 0f;
        float r = q / p;
        if (p < 0f)
        {
            if (r > t1) return false;
            if (r > t0) t0 = r;
        }
        else
        {
            if (r < t0) return false;
            if (r < t1) t1 = r;
        }
        return true;
    }
}
