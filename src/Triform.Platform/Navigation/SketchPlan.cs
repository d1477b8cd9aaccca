using System.Numerics;

namespace Triform.Platform.Navigation;

/// <summary>
/// A ground plan drawn by hand rather than laid from the scene's colliders: its owner blocks the boxes it knows
/// of (what a walker has seen so far) and asks the same finder as <see cref="NavGround"/> for a way. Heights are
/// not known here: the corners keep the start's height.
/// </summary>
public sealed class SketchPlan
{
    private readonly NavGrid grid = new();
    private readonly PathFinder finder = new();
    private bool regionsStale = true;

    public float CellSize => grid.CellSize;

    public int BlockedCount => grid.BlockedCount;

    /// <summary>An all-open plan over the rectangle from (minX, minZ) to (maxX, maxZ), cut into cells of that edge.</summary>
    public void Reset(float minX, float minZ, float maxX, float maxZ, float cellSize)
    {
        cellSize = MathF.Max(0.1f, cellSize);
        int width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cellSize));
        grid.Reset(minX, minZ, width, depth, cellSize);
        regionsStale = true;
    }

    /// <summary>Blocks every cell whose centre lies inside the rectangle grown by <paramref name="margin"/>.</summary>
    public void BlockBox(float minX, float minZ, float maxX, float maxZ, float margin)
    {
        if (grid.IsEmpty) return;
        minX -= margin;
        minZ -= margin;
        maxX += margin;
        maxZ += margin;
        int c0 = grid.Column(minX), c1 = grid.Column(maxX), r0 = grid.Row(minZ), r1 = grid.Row(maxZ);
        for (int r = r0; r <= r1; r++)
        {
            float z = grid.CentreZ(r);
            if (z < minZ || z > maxZ) continue;
            for (int c = c0; c <= c1; c++)
            {
                float x = grid.CentreX(c);
                if (x < minX || x > maxX) continue;
                int cell = r * grid.Width + c;
                if (grid.IsBlocked(cell)) continue;
                grid.Block(cell);
                regionsStale = true;
            }
        }
    }

    public bool IsBlocked(float x, float z) => !grid.IsEmpty && grid.IsBlocked(grid.CellAt(x, z));

    public bool IsWayClear(Vector3 from, Vector3 to) => grid.LineOfSight(from.X, from.Z, to.X, to.Z);

    /// <summary>
    /// The corners to walk through after <paramref name="start"/> into <paramref name="corners"/> (cleared first):
    /// the goal alone when the line is clear, else the finder's way, to the nearest reachable spot when the goal
    /// cannot be reached.
    /// </summary>
    public NavPathStatus FindPath(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        if (grid.IsEmpty || (!grid.IsBlocked(grid.CellAt(start.X, start.Z)) && grid.LineOfSight(start.X, start.Z, goal.X, goal.Z)))
        {
            corners.Add(goal);
            return NavPathStatus.Complete;
        }
        if (regionsStale)
        {
            grid.FindRegions();
            regionsStale = false;
        }
        return finder.Find(grid, start, goal, corners, null);
    }
}
