namespace Triform.Platform.Physics;

/// <summary>
/// Sorts pair records by key in place. The library sort with a comparer boxes it and builds a delegate on
/// every call, which would be the step's only allocation; this one allocates nothing.
/// </summary>
internal static class PairSort
{
    public static void Sort(PairRecord[] a, int lo, int hi)
    {
        while (hi - lo > 16)
        {
            int mid = lo + (hi - lo) / 2;
            // Median of three as the pivot keeps already-sorted input (the usual case) from going quadratic.
            if (a[mid].Key < a[lo].Key) Swap(a, mid, lo);
            if (a[hi].Key < a[lo].Key) Swap(a, hi, lo);
            if (a[hi].Key < a[mid].Key) Swap(a, hi, mid);
            ulong pivot = a[mid].Key;
            int i = lo, j = hi;
            while (i <= j)
            {
                while (a[i].Key < pivot) i++;
                while (a[j].Key > pivot) j--;
                if (i <= j) Swap(a, i++, j--);
            }
            // Recurse into the smaller side, loop on the larger: the stack stays shallow.
            if (j - lo < hi - i)
            {
                Sort(a, lo, j);
                lo = i;
            }
            else
            {
                Sort(a, i, hi);
                hi = j;
            }
        }
        for (int i = lo + 1; i <= hi; i++)
        {
            var x = a[i];
            int j = i - 1;
            while (j >= lo && a[j].Key > x.Key)
            {
                a[j + 1] = a[j];
                j--;
            }
            a[j + 1] = x;
        }
    }

    private static void Swap(PairRecord[] a, int i, int j) => (a[i], a[j]) = (a[j], a[i]);
}
