/*
 * Answers nearest-hit ray casts and ball overlaps over the colliders held by a ColliderSet. A ray
 * cast tries the oversize colliders, clips the ray to the set's bounds, then either walks the grid
 * cells along it or scans the ids when it spans too many cells. Candidates go through Try, which
 * shortens the shared best distance so that later tests reject sooner. The inverse direction and
 * the scratch list are instance state reused between calls, so queries on one instance must not
 * overlap, and the inverse must be set before Try runs.
 */
using System.Numerics;

namespace Triform.Platform.Physics;

/// <summary>Ray tests and overlap queries over the registered colliders, through the grid.</summary>
internal sealed class SceneQueries
{
    /// <summary>A ray crossing more cells than this is cheaper to answer by testing every collider.</summary>
    private const int MaxWalkCells = 4096;

    private readonly ColliderSet set;
    private readonly List<int> scratch = new();
    private readonly SerialOrder order = new();
    private Vector3 inverseDir;

    public SceneQueries(ColliderSet set) => this.set = set;

    /// <summary>Nearest hit along a unit direction within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 dir, float maxDistance, LayerMask mask, bool hitTriggers, out RayHit hit)
    {
        // Starts a new round for set.Visit, which lets Walk test a collider once even when it is
        // listed in several cells.
        set.NewQuery();
        inverseDir = Inverse(dir);
        var best = new Best(maxDistance);
        var over = set.Oversize;
        // Oversize colliders are not in the grid. Trying them first also means a hit here shortens
        // the stretch that is clipped and walked below.
        for (int i = 0; i < over.Count; i++) Try(over[i], origin, dir, mask, hitTriggers, ref best);
        if (ClipToBounds(origin, dir, best.Distance, out float from, out float to))
        {
            float inv = set.InverseCell;
            Vector3 a = origin + dir * from, b = origin + dir * to;
            // Adds up the cell steps on each axis: from cell (0, 0, 0) to (3, -2, 1) is 6. The
            // long cast keeps the subtraction from overflowing for cells far apart.
            long cells = Math.Abs((long)CellRange.Cell(a.X, inv) - CellRange.Cell(b.X, inv)) +
                         Math.Abs((long)CellRange.Cell(a.Y, inv) - CellRange.Cell(b.Y, inv)) +
                         Math.Abs((long)CellRange.Cell(a.Z, inv) - CellRange.Cell(b.Z, inv));
            if (cells > MaxWalkCells) Scan(origin, dir, mask, hitTriggers, ref best);
            else Walk(origin, dir, from, to, mask, hitTriggers, ref best);
        }
        // The id stays -1 until Try accepts a collider.
        if (best.Id < 0)
        {
            hit = default;
            return false;
        }
        hit = new RayHit(origin + dir * best.Distance, best.Normal, best.Distance, set[best.Id].Collider!);
        return true;
    }

    /// <summary>The same answer by testing every collider; the bench compares the grid against it.</summary>
    public bool RaycastByScan(Vector3 origin, Vector3 dir, float maxDistance, LayerMask mask, bool hitTriggers, out RayHit hit)
    {
        // No new visit round is needed here, since Scan meets each id once and does not call
        // Visit.
        var best = new Best(maxDistance);
        inverseDir = Inverse(dir);
        var over = set.Oversize;
        for (int i = 0; i < over.Count; i++) Try(over[i], origin, dir, mask, hitTriggers, ref best);
        Scan(origin, dir, mask, hitTriggers, ref best);
        hit = best.Id < 0 ? default : new RayHit(origin + dir * best.Distance, best.Normal, best.Distance, set[best.Id].Collider!);
        return best.Id >= 0;
    }

    private void Walk(Vector3 origin, Vector3 dir, float from, float to, LayerMask mask, bool hitTriggers, ref Best best)
    {
        var grid = set.Grid;
        var walk = new GridWalk(origin, dir, from, to, set.CellSize);
        while (walk.Next())
        {
            // Cells come in order along the ray, so once one starts beyond the best hit, later
            // ones cannot hold a nearer hit. An equal distance still goes on, to let the serial
            // rule settle ties.
            if (walk.Enter > best.Distance) break;
            int x = walk.X, y = walk.Y, z = walk.Z;
            for (int e = grid.Head(grid.Bucket(x, y, z)); e >= 0; e = grid.Next(e))
            {
                // Different cells can share a bucket, so entries that belong to another cell are
                // passed over.
                if (!grid.IsCell(e, x, y, z)) continue;
                int id = grid.Item(e);
                if (set.Visit(id)) Try(id, origin, dir, mask, hitTriggers, ref best);
            }
        }
    }

    private void Scan(Vector3 origin, Vector3 dir, LayerMask mask, bool hitTriggers, ref Best best)
    {
        for (int id = 0; id < set.HighWater; id++)
        {
            ref var p = ref set[id];
            // Ids without a valid shape are skipped, and oversize ones were already tried by both
            // callers.
            if (p.Placed && !p.Oversize) Try(id, origin, dir, mask, hitTriggers, ref best);
        }
    }

    /// <summary>Bounds first (packed, cheap), then the collider's own flags, then the exact shape.</summary>
    private void Try(int id, Vector3 origin, Vector3 dir, LayerMask mask, bool hitTriggers, ref Best best)
    {
        if (!set.BoundsOf(id).Ray(origin, inverseDir, best.Distance)) return;
        ref var p = ref set[id];
        var c = p.Collider!;
        if (c.IsTrigger && !hitTriggers) return;
        if (!mask.Includes(c.Object.Layer)) return;
        // The limit is the best distance so far, and Cast accepts a hit exactly at it. With a best
        // of 5, a hit at 5 goes on to the tie rule while one at 5.1 stops here.
        if (!RayShapes.Cast(p.Shape, origin, dir, best.Distance, out float t, out var n)) return;
        // Equal distances go to the older collider, so the answer does not depend on grid order.
        if (best.Id >= 0 && (t > best.Distance || (t == best.Distance && c.Serial > set[best.Id].Collider!.Serial))) return;
        best.Id = id;
        best.Distance = t;
        best.Normal = n;
    }

    /// <summary>Axis-parallel directions get a huge finite inverse, so the bounds test never meets 0 times infinity.</summary>
    private static Vector3 Inverse(Vector3 d) => new(Inv(d.X), Inv(d.Y), Inv(d.Z));

    private static float Inv(float v) => MathF.Abs(v) > 1e-12f ? 1f / v : 1e30f;

    private bool ClipToBounds(Vector3 origin, Vector3 dir, float maxDistance, out float from, out float to)
    {
        // Widens the bounds slightly so that a ray running along their edge is not lost to
        // rounding.
        var pad = new Vector3(1e-3f);
        return BoxRange(set.BoundsMin - pad, set.BoundsMax + pad, origin, dir, maxDistance, out from, out to);
    }

    /// <summary>The part [from, to] of the ray within [0, maxDistance] that lies inside the box.</summary>
    public static bool BoxRange(Vector3 min, Vector3 max, Vector3 origin, Vector3 dir, float maxDistance, out float from, out float to)
    {
        // Starting from 0 drops whatever lies behind the origin. For a box from -1 to 1 and a ray
        // from -3 toward +x, a limit of 10 gives [2, 4], a limit of 3 gives [2, 3], and a limit of
        // 1 fails because the range is empty. An origin inside the box keeps from at 0.
        from = 0f;
        to = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], d = dir[i];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[i] || o > max[i]) return false;
                continue;
            }
            float inv = 1f / d;
            float t1 = (min[i] - o) * inv, t2 = (max[i] - o) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > from) from = t1;
            if (t2 < to) to = t2;
            if (from > to) return false;
        }
        return true;
    }

    /// <summary>Colliders within the ball, each once, appended to <paramref name="into"/> oldest first.</summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask mask, bool includeTriggers, List<Collider> into)
    {
        // A round shape whose two ends coincide is a ball, so the ordinary contact test can serve
        // the query.
        var ball = WorldShape.Round(center, center, radius);
        scratch.Clear();
        set.Candidates(ball.Min, ball.Max, scratch);
        int start = into.Count;
        for (int i = 0; i < scratch.Count; i++)
        {
            ref var p = ref set[scratch[i]];
            var c = p.Collider!;
            if (c.IsTrigger && !includeTriggers) continue;
            if (!mask.Includes(c.Object.Layer)) continue;
            // With a skin of 0 the shapes must touch or overlap; being merely close does not
            // count.
            if (ShapeContacts.Test(ball, p.Shape, 0f, out _)) into.Add(c);
        }
        // Sorts just the part added by this call, so entries the caller already had keep their
        // places. With 2 present and 3 added, indices 2 to 4 are sorted and 3 is returned.
        into.Sort(start, into.Count - start, order);
        return into.Count - start;
    }

    /// <summary>
    /// Running result of one ray cast, passed by reference because a copy would lose the shortened
    /// distance.
    /// </summary>
    private struct Best
    {
        public int Id;
        public float Distance;
        public Vector3 Normal;

        public Best(float maxDistance)
        {
            // No collider yet, with the caller's range as the first distance to beat.
            Id = -1;
            Distance = maxDistance;
            Normal = default;
        }
    }
}
