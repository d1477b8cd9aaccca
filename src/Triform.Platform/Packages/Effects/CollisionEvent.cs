namespace Triform.Platform.Packages.Effects;

/// <summary>
/// The handlers an effect runs when it reports a collision, in the order they were added. Not a multicast
/// delegate: shooters add a handler every step of a flight, and a delegate would be rebuilt (and allocated) on
/// every add. The same handler added several times in a row is kept once with a count, so a long flight does not
/// grow the list, and a reused effect's list never has to grow again.
/// </summary>
public sealed class CollisionEvent
{
    private readonly List<Entry> entries = new();
    private int count;

    public int Count => count;

    /// <summary>Adds a handler; the same one may be added again and then runs again.</summary>
    public void Add(EventHandler<CollisionInfo>? handler)
    {
        if (handler == null) return;
        int last = entries.Count - 1;
        if (last >= 0 && entries[last].Handler == handler) entries[last] = entries[last] with { Runs = entries[last].Runs + 1 };
        else entries.Add(new Entry(handler, 1));
        count++;
    }

    /// <summary>Takes out the handler's latest addition; false when it was not there.</summary>
    public bool Remove(EventHandler<CollisionInfo>? handler)
    {
        if (handler == null) return false;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Handler != handler) continue;
            if (entries[i].Runs > 1) entries[i] = entries[i] with { Runs = entries[i].Runs - 1 };
            else entries.RemoveAt(i);
            count--;
            return true;
        }
        return false;
    }

    public void Clear()
    {
        entries.Clear();
        count = 0;
    }

    /// <summary>Runs every handler there was when the report began; one added by a handler waits for the next report.</summary>
    internal void Raise(object sender, CollisionInfo info)
    {
        int left = count;
        for (int i = 0; i < entries.Count && left > 0; i++)
        {
            var handler = entries[i].Handler;
            int runs = Math.Min(entries[i].Runs, left);
            for (int r = 0; r < runs; r++) handler(sender, info);
            left -= runs;
        }
    }

    private readonly record struct Entry(EventHandler<CollisionInfo> Handler, int Runs);
}
