using System.Numerics;

namespace Triform.Platform.Physics;

/// <summary>
/// Steps a ray through the grid cell by cell in the order it crosses them (a 3D digital differential analyser),
/// so a ray test can stop as soon as the next cell begins beyond the nearest hit found so far.
/// </summary>
internal struct GridWalk
{
    private int x, y, z;
    private readonly int stepX, stepY, stepZ;
    private float nextX, nextY, nextZ;
    private readonly float deltaX, deltaY, deltaZ;
    private readonly float end;
    private float enter;
    private bool first;

    /// <summary>Walks the part of the ray from distance <paramref name="from"/> to <paramref name="to"/>.</summary>
    public GridWalk(Vector3 origin, Vector3 dir, float from, float to, float cellSize)
    {
        float inv = 1f / cellSize;
        Vector3 p = origin + dir * from;
        x = CellRange.Cell(p.X, inv);
        y = CellRange.Cell(p.Y, inv);
        z = CellRange.Cell(p.Z, inv);
        Setup(origin.X, dir.X, x, cellSize, out stepX, out nextX, out deltaX);
        Setup(origin.Y, dir.Y, y, cellSize, out stepY, out nextY, out deltaY);
        Setup(origin.Z, dir.Z, z, cellSize, out stepZ, out nextZ, out deltaZ);
        enter = from;
        end = to;
        first = true;
    }

    public readonly int X => x;
    public readonly int Y => y;
    public readonly int Z => z;

    /// <summary>Distance along the ray at which the current cell begins.</summary>
    public readonly float Enter => enter;

    /// <summary>Moves to the next cell; false once the ray has left its range.</summary>
    public bool Next()
    {
        if (first)
        {
            first = false;
            return true;
        }
        if (nextX <= nextY && nextX <= nextZ)
        {
            enter = nextX;
            x += stepX;
            nextX += deltaX;
        }
        else if (nextY <= nextZ)
        {
            enter = nextY;
            y += stepY;
            nextY += deltaY;
        }
        else
        {
            enter = nextZ;
            z += stepZ;
            nextZ += deltaZ;
        }
        return enter <= end;
    }

    private static void Setup(float o, float d, int cell, float size, out int step, out float next, out float delta)
    {
        if (d > 1e-12f)
        {
            step = 1;
            delta = size / d;
            next = ((cell + 1) * size - o) / d;
        }
        else if (d < -1e-12f)
        {
            step = -1;
            delta = -size / d;
            next = (cell * size - o) / d;
        }
        else
        {
            step = 0;
            delta = float.PositiveInfinity;
            next = float.PositiveInfinity;
        }
    }
}
