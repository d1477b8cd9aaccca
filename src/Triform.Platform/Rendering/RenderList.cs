/*
 * Keeps items packed and stores each one's index plus one in the item itself, so adding and
 * removing need no search.
 */
namespace Triform.Platform.Rendering;

/// <summary>An unordered list with constant-time removal: the last item moves into the hole.</summary>
internal sealed class RenderList<T> where T : class, IRenderSlot
{
    private readonly List<T> items = new();

    public int Count => items.Count;

    public List<T> Items => items;

    public bool Add(T item)
    {
        if (item.RenderSlot > 0) return false;
        items.Add(item);
        item.RenderSlot = items.Count;
        return true;
    }

    public bool Remove(T item)
    {
        int slot = item.RenderSlot - 1;
        // The identity test refuses an item listed elsewhere whose slot number also exists here.
        if (slot < 0 || slot >= items.Count || items[slot] != item) return false;
        int last = items.Count - 1;
        if (slot != last)
        {
            items[slot] = items[last];
            // Removing the first of three items moves the third to index 0, so its slot becomes 1.
            items[slot].RenderSlot = slot + 1;
        }
        items.RemoveAt(last);
        item.RenderSlot = 0;
        return true;
    }
}
