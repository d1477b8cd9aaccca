using System.Numerics;

namespace Triform.Platform.Navigation;

/// <summary>
/// Finds a way over a <see cref="NavGrid"/>: A* over the cells in eight directions (never across the corner of a
/// blocked cell) with jump points, then the cell path pulled tight into the few corners an agent walks between, each leg checked
/// clear over the grid. Its arrays live as long as the grid's size does, so a search allocates nothing.
/// </summary>
internal sealed class PathFinder
{
    private const float Diagonal = 1.41421356f;

    // A hair over the true distance: of two equally cheap cells the one nearer the goal goes first, which keeps
    // the search to a narrow band in the open at the price of paths at most a thousandth longer.
    private const float TieBreak = 1.001f;

    private float[] cost = [];
    private int[] from = [];
    private int[] seen = [];
    private int[] closed = [];
    private int[] cells = [];
    private int search;
    private readonly NodeHeap open = new();
    private NavGrid? grid;
    private int width;
    private int depth;
    private int goal;
    private int goalX;
    private int goalY;

    /// <summary>Cells taken off the open list by the last search, for the bench and for tests.</summary>
    public int LastExpanded { get; private set; }

    /// <summary>Length of the last search's cell path, in cells (a diagonal step counts the square root of 2).</summary>
    public float LastCost { get; private set; }

    /// <summary>
    /// Fills <paramref name="corners"/> with the points to walk through after <paramref name="start"/>, ending at
    /// <paramref name="goal"/> or, when no way leads there, at the reachable cell nearest to it.
    /// </summary>
    public NavPathStatus Find(NavGrid grid, Vector3 start, Vector3 goal, List<Vector3> corners, NavGround? ground)
    {
        Fit(grid.Count);
        int s = grid.CellAt(start.X, start.Z);
        var from2 = new Vector2(start.X, start.Z);
        bool escaping = grid.IsBlocked(s);
        if (escaping)
        {
            // Standing in a blocked cell (pushed there, or put there by the game): first out to the nearest open one.
            s = Nearest(grid, from2, 0);
            if (s < 0) return NavPathStatus.None;
        }
        int region = grid.Region(s);
        int t = grid.CellAt(goal.X, goal.Z);
        bool complete = !grid.IsBlocked(t) && grid.Region(t) == region;
        if (!complete) t = Nearest(grid, new Vector2(goal.X, goal.Z), region);

        int count = Search(grid, s, t);
        if (count == 0) return NavPathStatus.None;
        Vector2 anchor = escaping ? grid.Centre(s) : from2;
        if (escaping) corners.Add(Corner(anchor, start.Y, ground));
        Vector2 end = complete ? new Vector2(goal.X, goal.Z) : grid.Centre(t);
        Pull(grid, anchor, end, count, corners, start.Y, ground);
        if (complete) corners[^1] = goal;
        return complete ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    private void Fit(int count)
    {
        if (cost.Length >= count) return;
        cost = new float[count];
        from = new int[count];
        seen = new int[count];
        closed = new int[count];
        cells = new int[count];
        search = 0;
    }

    /// <summary>
    /// A* from cell s to cell t, which share a region, with jump points: along a straight or diagonal line only the
    /// cells where a wall ends (or the goal) go on the open list, since every other cell on the line is reached at
    /// least as cheaply some other way. Leaves the cell path in <see cref="cells"/> and answers its length.
    /// </summary>
    private int Search(NavGrid grid, int s, int t)
    {
        if (++search == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            search = 1;
        }
        this.grid = grid;
        width = grid.Width;
        depth = grid.Depth;
        goal = t;
        goalX = t % width;
        goalY = t / width;
        int stamp = search;
        open.Clear();
        cost[s] = 0f;
        from[s] = -1;
        seen[s] = stamp;
        open.Push(s, Estimate(s % width, s / width));
        int expanded = 0;
        while (open.Count > 0)
        {
            int n = open.Pop();
            if (closed[n] == stamp) continue;
            closed[n] = stamp;
            expanded++;
            if (n == t) break;
            Expand(n);
        }
        LastExpanded = expanded;
        // Cells of one region always reach each other; should the search ever miss, no way beats a wrong one.
        if (closed[t] != stamp) return 0;
        LastCost = cost[t];
        return Trace(s, t);
    }

    private void Expand(int n)
    {
        int y = n / width, x = n - y * width;
        int p = from[n];
        if (p < 0)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx != 0 || dy != 0) Try(n, x, y, dx, dy);
                }
            }
            return;
        }
        int py = p / width;
        int ddx = Math.Sign(x - (p - py * width)), ddy = Math.Sign(y - py);
        if (ddx != 0 && ddy != 0)
        {
            Try(n, x, y, ddx, ddy);
            Try(n, x, y, ddx, 0);
            Try(n, x, y, 0, ddy);
        }
        else if (ddx != 0)
        {
            Try(n, x, y, ddx, 0);
            // A wall behind that ends here opens the side and the diagonal past it.
            if (!Free(x - ddx, y + 1) && Free(x, y + 1))
            {
                Try(n, x, y, 0, 1);
                Try(n, x, y, ddx, 1);
            }
            if (!Free(x - ddx, y - 1) && Free(x, y - 1))
            {
                Try(n, x, y, 0, -1);
                Try(n, x, y, ddx, -1);
            }
        }
        else
        {
            Try(n, x, y, 0, ddy);
            if (!Free(x + 1, y - ddy) && Free(x + 1, y))
            {
                Try(n, x, y, 1, 0);
                Try(n, x, y, 1, ddy);
            }
            if (!Free(x - 1, y - ddy) && Free(x - 1, y))
            {
                Try(n, x, y, -1, 0);
                Try(n, x, y, -1, ddy);
            }
        }
    }

    private void Try(int parent, int x, int y, int dx, int dy)
    {
        int j = dx != 0 && dy != 0 ? JumpDiagonal(x, y, dx, dy) : JumpStraight(x, y, dx, dy);
        if (j < 0) return;
        int stamp = search;
        if (closed[j] == stamp) return;
        int jy = j / width, jx = j - jy * width;
        float g = cost[parent] + Octile(Math.Abs(jx - x), Math.Abs(jy - y));
        if (seen[j] == stamp && cost[j] <= g) return;
        seen[j] = stamp;
        cost[j] = g;
        from[j] = parent;
        open.Push(j, g + Estimate(jx, jy));
    }

    /// <summary>The next cell along a row or column worth stopping at: the goal, or where a wall beside ends.</summary>
    private int JumpStraight(int x, int y, int dx, int dy)
    {
        while (true)
        {
            x += dx;
            y += dy;
            if (!Free(x, y)) return -1;
            int c = y * width + x;
            if (c == goal) return c;
            if (dx != 0)
            {
                if ((!Free(x - dx, y + 1) && Free(x, y + 1)) || (!Free(x - dx, y - 1) && Free(x, y - 1))) return c;
            }
            else if ((!Free(x + 1, y - dy) && Free(x + 1, y)) || (!Free(x - 1, y - dy) && Free(x - 1, y)))
            {
                return c;
            }
        }
    }

    /// <summary>The next cell along a diagonal from which a straight line finds something, or the goal.</summary>
    private int JumpDiagonal(int x, int y, int dx, int dy)
    {
        while (true)
        {
            // Never across the corner of a blocked cell.
            if (!Free(x + dx, y) || !Free(x, y + dy) || !Free(x + dx, y + dy)) return -1;
            x += dx;
            y += dy;
            int c = y * width + x;
            if (c == goal) return c;
            if (JumpStraight(x, y, dx, 0) >= 0 || JumpStraight(x, y, 0, dy) >= 0) return c;
        }
    }

    private bool Free(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)depth && !grid!.IsBlocked(y * width + x);

    /// <summary>The jump points from t back to s, filled in cell by cell along the lines between them.</summary>
    private int Trace(int s, int t)
    {
        int count = 0;
        for (int c = t; c != s; c = from[c])
        {
            int p = from[c];
            int cy = c / width, cx = c - cy * width, py = p / width, px = p - py * width;
            int dx = Math.Sign(px - cx), dy = Math.Sign(py - cy);
            int steps = Math.Max(Math.Abs(px - cx), Math.Abs(py - cy));
            for (int i = 0; i < steps; i++) cells[count++] = (cy + dy * i) * width + cx + dx * i;
        }
        cells[count++] = s;
        Array.Reverse(cells, 0, count);
        return count;
    }

    /// <summary>Eight-way distance in cells, never more than the true way (bar the tie-break).</summary>
    private float Estimate(int x, int y) => Octile(Math.Abs(x - goalX), Math.Abs(y - goalY)) * TieBreak;

    private static float Octile(int dx, int dy) => dx + dy + (Diagonal - 2f) * Math.Min(dx, dy);

    /// <summary>
    /// The cell path as corners: from each corner, the farthest cell along the path still in clear sight becomes
    /// the next one. Sight is probed at doubling distances and then narrowed down, so a long straight stretch
    /// costs a few checks instead of one per cell.
    /// </summary>
    private void Pull(NavGrid grid, Vector2 anchor, Vector2 end, int count, List<Vector3> corners, float y, NavGround? ground)
    {
        int last = count - 1;
        int at = 0;
        bool onCentre = false;
        while (true)
        {
            if (at >= last || Sight(grid, anchor, end))
            {
                corners.Add(Corner(end, y, ground));
                return;
            }
            if (!onCentre && !Sight(grid, anchor, grid.Centre(cells[at + 1])))
            {
                // Only the real start, off its cell's centre, can miss the next cell: go by the centre first.
                anchor = grid.Centre(cells[at]);
                corners.Add(Corner(anchor, y, ground));
                onCentre = true;
                continue;
            }
            onCentre = true;
            int good = at + 1, bad = -1;
            for (int step = 1; good < last; step *= 2)
            {
                int probe = Math.Min(good + step, last);
                if (!Sight(grid, anchor, grid.Centre(cells[probe])))
                {
                    bad = probe;
                    break;
                }
                good = probe;
            }
            while (bad > good + 1)
            {
                int mid = (good + bad) >> 1;
                if (Sight(grid, anchor, grid.Centre(cells[mid]))) good = mid;
                else bad = mid;
            }
            if (good == last)
            {
                // The last cell is in sight but the goal point in it is not: the centre is the way in.
                anchor = grid.Centre(cells[last]);
                corners.Add(Corner(anchor, y, ground));
                at = last;
                continue;
            }
            anchor = grid.Centre(cells[good]);
            corners.Add(Corner(anchor, y, ground));
            at = good;
        }
    }

    private static bool Sight(NavGrid grid, Vector2 a, Vector2 b) => grid.LineOfSight(a.X, a.Y, b.X, b.Y);

    private static Vector3 Corner(Vector2 p, float y, NavGround? ground) =>
        new(p.X, ground != null && ground.TryGetHeight(p.X, p.Y, out float h) ? h : y, p.Y);

    /// <summary>
    /// The open cell nearest to a point, searched ring by ring outward, within one region when
    /// <paramref name="region"/> is above 0; -1 when there is none.
    /// </summary>
    private static int Nearest(NavGrid grid, Vector2 point, int region)
    {
        int cx = grid.Column(point.X), cy = grid.Row(point.Y);
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        int rings = Math.Max(grid.Width, grid.Depth);
        float cell = grid.CellSize;
        for (int r = 0; r <= rings; r++)
        {
            for (int y = cy - r; y <= cy + r; y++)
            {
                if (y < 0 || y >= grid.Depth) continue;
                bool edge = y == cy - r || y == cy + r;
                for (int x = cx - r; x <= cx + r; x += edge ? 1 : 2 * r)
                {
                    if (x >= 0 && x < grid.Width) Consider(grid, y * grid.Width + x, point, region, ref best, ref bestDistance);
                    if (r == 0) break;
                }
            }
            // Cells of the next ring are at least half a cell less than a ring farther away.
            float bound = (r + 0.5f) * cell;
            if (best >= 0 && bestDistance <= bound * bound) break;
        }
        return best;
    }

    private static void Consider(NavGrid grid, int c, Vector2 point, int region, ref int best, ref float bestDistance)
    {
        if (grid.IsBlocked(c) || (region > 0 && grid.Region(c) != region)) return;
        float d = Vector2.DistanceSquared(grid.Centre(c), point);
        if (d < bestDistance)
        {
            best = c;
            bestDistance = d;
        }
    }
}
