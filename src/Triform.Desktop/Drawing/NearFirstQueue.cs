namespace Triform.Desktop.Drawing;

/// <summary>
/// Draws collected this frame, nearest first. The software renderer pays for every pixel it shades; near things
/// drawn first let the depth test turn away what lies behind them before it is shaded.
/// </summary>
public sealed class NearFirstQueue
{
    private float[] keys = new float[256];
    private int[] items = new int[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(float distance, int item)
    {
        if (Count == keys.Length)
        {
            Array.Resize(ref keys, Count * 2);
            Array.Resize(ref items, Count * 2);
        }
        keys[Count] = distance;
        items[Count] = item;
        Count++;
    }

    public void Sort() => Array.Sort(keys, items, 0, Count);

    public int this[int i] => items[i];
}
