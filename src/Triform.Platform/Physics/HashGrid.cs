namespace Triform.Platform.Physics;

/// <summary>
/// The broadphase: a uniform grid of cubic cells, stored sparsely by hashing each cell's coordinates into a
/// table of buckets. Each bucket holds a linked list of (item, cell) entries in pooled arrays, so moving an item
/// between cells allocates nothing once the pools are big enough. Two cells may share a bucket; that only adds
/// candidates, which the caller filters by bounds. A grid suits the arena: colliders of similar size spread over
/// the ground, and a ray visits only the cells along its path (see <see cref="GridWalk"/>).
/// </summary>
internal sealed class HashGrid
{
    private int[] heads;
    private int mask;
    private int[] next = new int[1024];
    private int[] item = new int[1024];
    private int[] cellX = new int[1024];
    private int[] cellY = new int[1024];
    private int[] cellZ = new int[1024];
    private int used;
    private int free = -1;
    private int live;

    public HashGrid(int buckets = 4096)
    {
        heads = new int[buckets];
        mask = buckets - 1;
        Array.Fill(heads, -1);
    }

    public int EntryCount => live;

    public int Bucket(int x, int y, int z) => (int)((uint)(x * 73856093 ^ y * 19349663 ^ z * 83492791) & (uint)mask);

    public int Head(int bucket) => heads[bucket];

    public int Next(int entry) => next[entry];

    public int Item(int entry) => item[entry];

    public void Insert(int id, in CellRange r)
    {
        for (int x = r.X0; x <= r.X1; x++)
        {
            for (int y = r.Y0; y <= r.Y1; y++)
            {
                for (int z = r.Z0; z <= r.Z1; z++) Add(id, x, y, z);
            }
        }
        if (live > heads.Length * 2) Rehash(heads.Length * 4);
    }

    public void Remove(int id, in CellRange r)
    {
        for (int x = r.X0; x <= r.X1; x++)
        {
            for (int y = r.Y0; y <= r.Y1; y++)
            {
                for (int z = r.Z0; z <= r.Z1; z++) Unlink(id, x, y, z);
            }
        }
    }

    public void Clear()
    {
        Array.Fill(heads, -1);
        used = 0;
        free = -1;
        live = 0;
    }

    private void Add(int id, int x, int y, int z)
    {
        int e;
        if (free >= 0)
        {
            e = free;
            free = next[e];
        }
        else
        {
            if (used == next.Length) Grow();
            e = used++;
        }
        item[e] = id;
        cellX[e] = x;
        cellY[e] = y;
        cellZ[e] = z;
        int b = Bucket(x, y, z);
        next[e] = heads[b];
        heads[b] = e;
        live++;
    }

    private void Unlink(int id, int x, int y, int z)
    {
        int b = Bucket(x, y, z);
        int prev = -1;
        for (int e = heads[b]; e >= 0; prev = e, e = next[e])
        {
            if (item[e] != id || cellX[e] != x || cellY[e] != y || cellZ[e] != z) continue;
            if (prev < 0) heads[b] = next[e];
            else next[prev] = next[e];
            next[e] = free;
            free = e;
            live--;
            return;
        }
    }

    private void Grow()
    {
        int n = next.Length * 2;
        Array.Resize(ref next, n);
        Array.Resize(ref item, n);
        Array.Resize(ref cellX, n);
        Array.Resize(ref cellY, n);
        Array.Resize(ref cellZ, n);
    }

    /// <summary>A bigger table keeps the lists short as the scene fills; entries are relinked, not copied.</summary>
    private void Rehash(int buckets)
    {
        heads = new int[buckets];
        mask = buckets - 1;
        Array.Fill(heads, -1);
        var isFree = new bool[used];
        for (int e = free; e >= 0; e = next[e]) isFree[e] = true;
        for (int e = 0; e < used; e++)
        {
            if (isFree[e]) continue;
            int b = Bucket(cellX[e], cellY[e], cellZ[e]);
            next[e] = heads[b];
            heads[b] = e;
        }
        // The free list lived in the same next array; rebuild it from the marks.
        free = -1;
        for (int e = used - 1; e >= 0; e--)
        {
            if (!isFree[e]) continue;
            next[e] = free;
            free = e;
        }
    }
}
