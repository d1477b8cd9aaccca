using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Logging;

namespace Triform.Platform.Physics;

/// <summary>
/// Every registered collider with its world shape, the grid that finds them, and the queue of colliders whose
/// transform moved. Shapes are refitted only when their transform reports a move (or their size changes), so a
/// static scene costs nothing per step; a query first catches up with whatever moved since.
/// </summary>
internal sealed class ColliderSet
{
    /// <summary>A collider covering more cells than this skips the grid and sits in the oversize list.</summary>
    public const int OversizeCells = 256;

    private readonly Log log;
    private Proxy[] proxies = new Proxy[256];
    private Aabb[] bounds = new Aabb[256];
    private int[] stamps = new int[256];
    private readonly List<int> freeSlots = new();
    private readonly List<int> oversize = new();
    private readonly List<int> bodied = new();
    private readonly List<Collider> moved = new();
    private int highWater;
    private int stamp;
    private long serials;

    public ColliderSet(Log log, float cellSize)
    {
        this.log = log;
        CellSize = cellSize;
        Grid = new HashGrid();
    }

    public HashGrid Grid { get; }

    public float CellSize { get; private set; }

    public float InverseCell => 1f / CellSize;

    public int Count { get; private set; }

    public int HighWater => highWater;

    public List<int> Oversize => oversize;

    /// <summary>Proxies whose collider belongs to a body: the only ones that can start a pair.</summary>
    public List<int> Bodied => bodied;

    /// <summary>Grow-only bounds of everything in the grid; rays are clipped to it.</summary>
    public Vector3 BoundsMin { get; private set; } = new(float.PositiveInfinity);

    public Vector3 BoundsMax { get; private set; } = new(float.NegativeInfinity);

    public ref Proxy this[int id] => ref proxies[id];

    /// <summary>The packed copy of a placed proxy's bounds.</summary>
    public ref Aabb BoundsOf(int id) => ref bounds[id];

    public bool HasPendingMoves => moved.Count > 0;

    /// <summary>
    /// Goes up whenever a collider without a body comes, goes, moves or changes: navigation replans around
    /// those, and this lets it see at a glance that nothing of the kind happened.
    /// </summary>
    public int StaticVersion { get; private set; }

    public void Add(Collider c)
    {
        if (c.Registered) return;
        if (c.Serial == 0) c.Serial = ++serials;
        int id;
        if (freeSlots.Count > 0)
        {
            id = freeSlots[^1];
            freeSlots.RemoveAt(freeSlots.Count - 1);
        }
        else
        {
            if (highWater == proxies.Length)
            {
                Array.Resize(ref proxies, highWater * 2);
                Array.Resize(ref bounds, highWater * 2);
                Array.Resize(ref stamps, highWater * 2);
            }
            id = highWater++;
        }
        proxies[id] = new Proxy { Collider = c, BodiedIndex = -1 };
        c.Proxy = id;
        c.Registered = true;
        c.BodyRef = null;
        c.Transform.WatchedByPhysics = true;
        Count++;
        Refit(id);
    }

    public void Remove(Collider c)
    {
        if (!c.Registered) return;
        int id = c.Proxy;
        if (IsStatic(id)) StaticVersion++;
        TakeOut(id);
        SetBodied(id, false);
        proxies[id] = default;
        freeSlots.Add(id);
        c.Registered = false;
        Count--;
        var comps = c.Object.ComponentList;
        bool others = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider o && o.Registered) others = true;
        }
        c.Transform.WatchedByPhysics = others;
    }

    public void Queue(Collider c)
    {
        if (c.RefitQueued || !c.Registered) return;
        c.RefitQueued = true;
        moved.Add(c);
    }

    /// <summary>Catches up with every transform that moved and every body that came or went.</summary>
    public void Sync()
    {
        for (int i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            c.RefitQueued = false;
            if (c.Registered) Refit(c.Proxy);
        }
        moved.Clear();
    }

    /// <summary>Starts a new query: each proxy is then visited at most once by <see cref="Visit"/>.</summary>
    public void NewQuery()
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(stamps);
            stamp = 1;
        }
    }

    public bool Visit(int id)
    {
        if (stamps[id] == stamp) return false;
        stamps[id] = stamp;
        return true;
    }

    /// <summary>Placed proxies whose bounds overlap the box, each once, into <paramref name="into"/>.</summary>
    public void Candidates(Vector3 min, Vector3 max, List<int> into)
    {
        NewQuery();
        var r = CellRange.Of(min, max, InverseCell);
        if (r.Count > OversizeCells * 4L)
        {
            for (int id = 0; id < highWater; id++)
            {
                ref var p = ref proxies[id];
                if (p.Placed && !p.Oversize && bounds[id].Overlaps(min, max)) into.Add(id);
            }
        }
        else
        {
            for (int x = r.X0; x <= r.X1; x++)
            {
                for (int y = r.Y0; y <= r.Y1; y++)
                {
                    for (int z = r.Z0; z <= r.Z1; z++) CellCandidates(x, y, z, min, max, into);
                }
            }
        }
        for (int i = 0; i < oversize.Count; i++)
        {
            int id = oversize[i];
            if (bounds[id].Overlaps(min, max)) into.Add(id);
        }
    }

    private void CellCandidates(int x, int y, int z, Vector3 min, Vector3 max, List<int> into)
    {
        for (int e = Grid.Head(Grid.Bucket(x, y, z)); e >= 0; e = Grid.Next(e))
        {
            if (!Grid.IsCell(e, x, y, z)) continue; // another cell that hashed to this bucket
            int id = Grid.Item(e);
            if (Visit(id) && bounds[id].Overlaps(min, max)) into.Add(id);
        }
    }

    private bool IsStatic(int id) => proxies[id].Placed && proxies[id].Collider?.BodyRef == null;

    private void Refit(int id)
    {
        bool wasStatic = IsStatic(id);
        RefitShape(id);
        if (wasStatic || IsStatic(id)) StaticVersion++;
    }

    /// <summary>Re-reads the body and the shape; moves the proxy in the grid only if its cells changed.</summary>
    private void RefitShape(int id)
    {
        ref var p = ref proxies[id];
        var c = p.Collider!;
        c.BodyRef = FindBody(c.Object);
        SetBodied(id, c.BodyRef != null);
        if (!c.TryBuild(c.Transform, out var shape, out var problem))
        {
            TakeOut(id);
            if (!c.ReportedBadShape)
            {
                c.ReportedBadShape = true;
                log.Once(LogLevel.Warning, $"physics:shape:{c.GetType().Name}:{c.Object.Name}:{problem}",
                    $"{c.GetType().Name} on '{c.Object.Name}' has {problem}; it takes no part in physics until that changes");
            }
            return;
        }
        p.Shape = shape;
        bounds[id] = new Aabb(shape.Min, shape.Max);
        var cells = CellRange.Of(shape.Min, shape.Max, InverseCell);
        bool over = cells.Count > OversizeCells;
        if (!over)
        {
            // The clip box for rays must cover the collider wherever it now is, also when it stays in its cells.
            BoundsMin = Vector3.Min(BoundsMin, shape.Min);
            BoundsMax = Vector3.Max(BoundsMax, shape.Max);
        }
        if (p.Placed)
        {
            if (!p.Oversize && !over && cells.Equals(p.Cells)) return;
            TakeOut(id);
        }
        p.Placed = true;
        p.Oversize = over;
        p.Cells = cells;
        if (over)
        {
            oversize.Add(id);
            return;
        }
        Grid.Insert(id, cells);
    }

    private void TakeOut(int id)
    {
        ref var p = ref proxies[id];
        if (!p.Placed) return;
        if (p.Oversize) oversize.Remove(id);
        else Grid.Remove(id, p.Cells);
        p.Placed = false;
        p.Oversize = false;
    }

    private void SetBodied(int id, bool want)
    {
        ref var p = ref proxies[id];
        if (want == (p.BodiedIndex >= 0)) return;
        if (want)
        {
            p.BodiedIndex = bodied.Count;
            bodied.Add(id);
            return;
        }
        int last = bodied[^1];
        bodied[p.BodiedIndex] = last;
        proxies[last].BodiedIndex = p.BodiedIndex;
        bodied.RemoveAt(bodied.Count - 1);
        p.BodiedIndex = -1;
    }

    private static Body? FindBody(SceneObject o)
    {
        for (var x = o; x != null; x = x.Parent)
        {
            var comps = x.ComponentList;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Body b && b.Registered) return b;
            }
        }
        return null;
    }

    /// <summary>Rebuilds the grid for a new cell size.</summary>
    public void Rebuild(float cellSize)
    {
        CellSize = cellSize;
        Grid.Clear();
        oversize.Clear();
        BoundsMin = new Vector3(float.PositiveInfinity);
        BoundsMax = new Vector3(float.NegativeInfinity);
        for (int id = 0; id < highWater; id++)
        {
            ref var p = ref proxies[id];
            p.Placed = false;
            p.Oversize = false;
            if (p.Collider != null) Refit(id);
        }
    }
}
