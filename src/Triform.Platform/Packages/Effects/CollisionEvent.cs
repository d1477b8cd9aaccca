namespace Triform.Platform.Packages.Effects;

/// <summary>
/// The handlers an effect runs when it reports a collision, in the order they were added. A list rather than a
/// multicast delegate: shooters add a handler every step of a flight, and a delegate would be rebuilt (and
/// allocated) on every add.
/// </summary>
public sealed class CollisionEvent
{
    private readonly List<EventHandler<CollisionInfo>> handlers = new();

    public int Count => handlers.Count;

    /// <summary>Adds a handler; the same one may be added again and then runs again.</summary>
    public void Add(EventHandler<CollisionInfo>? handler)
    {
        if (handler != null) handlers.Add(handler);
    }

    /// <summary>Takes out the handler's latest addition; false when it was not there.</summary>
    public bool Remove(EventHandler<CollisionInfo>? handler)
    {
        if (handler == null) return false;
        for (int i = handlers.Count - 1; i >= 0; i--)
        {
            if (handlers[i] != handler) continue;
            handlers.RemoveAt(i);
            return true;
        }
        return false;
    }

    public void Clear() => handlers.Clear();

    /// <summary>Runs every handler there was when the report began; one added by a handler waits for the next report.</summary>
    internal void Raise(object sender, CollisionInfo info)
    {
        int n = handlers.Count;
        for (int i = 0; i < n && i < handlers.Count; i++) handlers[i](sender, info);
    }
}
