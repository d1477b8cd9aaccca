namespace Triform.Platform.Navigation;

/// <summary>
/// The open list of the path search: cells by cost, cheapest on top. A cell found again at a lower cost is simply
/// pushed again and the dearer copy skipped when it comes up, which is cheaper than finding it in the heap.
/// </summary>
internal sealed class NodeHeap
{
    private int[] cells = new int[1024];
    private float[] keys = new float[1024];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int cell, float key)
    {
        if (Count == cells.Length)
        {
            Array.Resize(ref cells, Count * 2);
            Array.Resize(ref keys, Count * 2);
        }
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (keys[parent] <= key) break;
            cells[i] = cells[parent];
            keys[i] = keys[parent];
            i = parent;
        }
        cells[i] = cell;
        keys[i] = key;
    }

    public int Pop()
    {
        int top = cells[0];
        int n = --Count;
        if (n == 0) return top;
        int cell = cells[n];
        float key = keys[n];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= n) break;
            if (child + 1 < n && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= key) break;
            cells[i] = cells[child];
            keys[i] = keys[child];
            i = child;
        }
        cells[i] = cell;
        keys[i] = key;
        return top;
    }
}
