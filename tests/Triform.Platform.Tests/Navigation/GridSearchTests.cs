using System.Numerics;
using Triform.Platform.Maths;
using Triform.Platform.Navigation;

namespace Triform.Platform.Tests.Navigation;

/// <summary>
/// The search skips most cells; these check on random grids that it still finds the shortest cell path (as a plain
/// search over every cell does), and that the corners it pulls from it never cross a blocked cell.
/// </summary>
public class GridSearchTests
{
    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(2, 0.3f)]
    [InlineData(3, 0.35f)]
    public void TheWayIsAsShortAsAFullSearchFindsAndItsLegsAreClear(int seed, float blockedShare)
    {
        var ground = new NavRig().Ground;
        var rng = new EngineRandom(seed);
        var finder = new PathFinder();
        var corners = new List<Vector3>();
        int compared = 0;
        for (int round = 0; round < 20; round++)
        {
            var grid = RandomGrid(rng, 30 + round, 24, blockedShare);
            for (int pair = 0; pair < 10; pair++)
            {
                int s = OpenCell(grid, rng), t = OpenCell(grid, rng);
                var start = Point(grid, s, rng);
                var goal = Point(grid, t, rng);
                corners.Clear();

                var status = finder.Find(grid, start, goal, corners, ground);

                float shortest = Dijkstra(grid, s, grid.CellAt(goal.X, goal.Z));
                if (float.IsPositiveInfinity(shortest))
                {
                    Assert.Equal(NavPathStatus.Partial, status);
                    Assert.Equal(grid.Region(s), grid.Region(grid.CellAt(corners[^1].X, corners[^1].Z)));
                    continue;
                }
                Assert.Equal(NavPathStatus.Complete, status);
                Assert.Equal(goal, corners[^1]);
                Assert.InRange(finder.LastCost, shortest - 1e-3f, shortest * 1.001f + 1e-3f);
                var from = start;
                foreach (var c in corners)
                {
                    Assert.True(grid.LineOfSight(from.X, from.Z, c.X, c.Z), $"leg {from} to {c} crosses a blocked cell");
                    from = c;
                }
                compared++;
            }
        }
        Assert.True(compared > 30, $"only {compared} reachable pairs");
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1.5f, 1.5f, false)] // through the corner where two blocked cells meet: no slipping between
    [InlineData(1.5f, 1.5f, 3.5f, 1.5f, true)] // along an open row
    [InlineData(0.5f, 0.5f, 2.5f, 0.5f, false)] // straight through a blocked cell
    [InlineData(2.5f, 0.5f, 3.5f, 2.5f, true)] // a slant over open cells only
    [InlineData(-5f, 2.9f, 8f, 2.9f, true)] // from outside to outside, along the open top row
    [InlineData(-5f, -5f, 8f, 8f, false)] // from outside to outside, across the blocked corner
    [InlineData(3.4f, 0.2f, 3.4f, 0.2f, true)] // a point in an open cell
    public void LineOfSightCountsEveryCellTheLineTouches(float ax, float az, float bx, float bz, bool clear)
    {
        var grid = new NavGrid();
        grid.Reset(0f, 0f, 4, 3, 1f);
        grid.Block(1); // column 1, row 0
        grid.Block(4); // column 0, row 1
        Assert.Equal(clear, grid.LineOfSight(ax, az, bx, bz));
        Assert.Equal(clear, grid.LineOfSight(bx, bz, ax, az));
    }

    private static NavGrid RandomGrid(EngineRandom rng, int width, int depth, float share)
    {
        var grid = new NavGrid();
        grid.Reset(-3f, 7f, width, depth, 0.5f);
        for (int c = 0; c < grid.Count; c++)
        {
            if (rng.Range(0f, 1f) < share) grid.Block(c);
        }
        // A few walls so that ways must turn corners and some goals are shut off.
        for (int w = 0; w < 4; w++)
        {
            int row = rng.Range(0, depth), from = rng.Range(0, width / 2), to = rng.Range(width / 2, width);
            for (int x = from; x < to; x++) grid.Block(row * width + x);
        }
        grid.FindRegions();
        return grid;
    }

    private static int OpenCell(NavGrid grid, EngineRandom rng)
    {
        while (true)
        {
            int c = rng.Range(0, grid.Count);
            if (!grid.IsBlocked(c)) return c;
        }
    }

    /// <summary>A point anywhere inside the cell, not only its centre.</summary>
    private static Vector3 Point(NavGrid grid, int cell, EngineRandom rng)
    {
        var centre = grid.Centre(cell);
        float h = grid.CellSize * 0.45f;
        return new Vector3(centre.X + rng.Range(-h, h), 0f, centre.Y + rng.Range(-h, h));
    }

    /// <summary>Every cell, eight ways, never across a blocked corner: the reference the search must match.</summary>
    private static float Dijkstra(NavGrid grid, int s, int t)
    {
        var dist = new float[grid.Count];
        Array.Fill(dist, float.PositiveInfinity);
        var queue = new PriorityQueue<int, float>();
        dist[s] = 0f;
        queue.Enqueue(s, 0f);
        while (queue.TryDequeue(out int n, out float d))
        {
            if (d > dist[n]) continue;
            if (n == t) return d;
            int x = n % grid.Width, y = n / grid.Width;
            for (int dy = -1; dy <= 1; dy++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if ((dx == 0 && dy == 0) || !Open(grid, x + dx, y + dy)) continue;
                    if (dx != 0 && dy != 0 && (!Open(grid, x + dx, y) || !Open(grid, x, y + dy))) continue;
                    int m = (y + dy) * grid.Width + x + dx;
                    float nd = d + (dx != 0 && dy != 0 ? MathF.Sqrt(2f) : 1f);
                    if (nd < dist[m])
                    {
                        dist[m] = nd;
                        queue.Enqueue(m, nd);
                    }
                }
            }
        }
        return float.PositiveInfinity;
    }

    private static bool Open(NavGrid grid, int x, int y) =>
        x >= 0 && y >= 0 && x < grid.Width && y < grid.Depth && !grid.IsBlocked(y * grid.Width + x);
}
