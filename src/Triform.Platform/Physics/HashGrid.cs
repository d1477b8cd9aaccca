namespace Triform.Platform.Physics;

/// <summary>
/// The broadphase: a uniform grid of cubic cells, stored sparsely by hashing each cell's coordinates into a
/// table of buckets. Each bucket holds a linked list of (item, cell) entries in one pooled array, so moving an
/// item between cells allocates nothing once the pool is big enough, and reading an entry touches one cache
/// line. Two cells may share a bucket; entries carry their cell so a query skips the strangers. A grid suits
/// the arena: colliders of similar size spread over the ground, and a ray visits only the cells along its
/// path (see <see cref="GridWalk"/>).
/// </summary>
internal sealed class HashGrid
{
    private int[] heads;
    private int mask;
    private Entry[] entries = new Entry[1024];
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

    public int Next(int entry) => entries[entry].Next;

    public int Item(int entry) => entries[entry].Item;

    public bool IsCell(int entry, int x, int y, int z)
    {
        ref var e = ref entries[entry];
        return e.X == x && e.Y == y && e.Z == z;
    }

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
            free = entries[e].Next;
        }
        else
        {
            if (used == entries.Length) Array.Resize(ref entries, used * 2);
            e = used++;
        }
        int b = Bucket(x, y, z);
        entries[e] = new Entry { Item = id, X = x, Y = y, Z = z, Next = heads[b] };
        heads[b] = e;
        live++;
    }

    private void Unlink(int id, int x, int y, int z)
    {
        int b = Bucket(x, y, z);
        int prev = -1;
        for (int e = heads[b]; e >= 0; prev = e, e = entries[e].Next)
        {
            ref var en = ref entries[e];
            if (en.Item != id || en.X != x || en.Y != y || en.Z != z) continue;
            if (prev < 0) heads[b] = en.Next;
            else entries[prev].Next = en.Next;
            en.Item = -1;
            en.Next = free;
            free = e;
            live--;
            return;
        }
    }

    /// <summary>A bigger table keeps the lists short as the scene fills; entries are relinked, not copied.</summary>
    private void Rehash(int buckets)
    {
        heads = new int[buckets];
        mask = buckets - 1;
        Array.Fill(heads, -1);
        free = -1;
        for (int e = used - 1; e >= 0; e--)
        {
            ref var en = ref entries[e];
            if (en.Item < 0)
            {
                en.Next = free;
                free = e;
                continue;
            }
            int b = Bucket(en.X, en.Y, en.Z);
            en.Next = heads[b];
            heads[b] = e;
        }
    }

    private struct Entry
    {
        public int Next;
        public int Item;
        public int X;
        public int Y;
        public int Z;
    }
}
