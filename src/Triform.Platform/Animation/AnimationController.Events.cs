namespace Triform.Platform.Animation;

/// <summary>Clip events: messages sent to the object as play passes marked points of the current clip.</summary>
public sealed partial class AnimationController
{
    /// <param name="from">Normalised time before this frame's advance.</param>
    /// <param name="to">After it; for a loop not wrapped, so a crossing of a loop boundary is seen.</param>
    private void RaiseEvents(ClipState s, double from, double to, bool forward)
    {
        int entry = entries;
        if (!s.Loop)
        {
            from = Clamp01(from);
            to = Clamp01(to);
        }
        var events = s.Events;
        for (int i = 0; i < events.Length; i++)
        {
            if (!Passes(s.Loop, forward, from, to, events[i].NormalizedTime)) continue;
            string method = events[i].Method;
            if (!Object.SendMessage(method, null, requireReceiver: false) && FirstReport("event", method))
            {
                Warn($"clip event '{method}' of state '{s.Name}' found no receiver", "event", method);
            }
            // The handler played another state or switched the graph: the rest belongs to a clip no longer playing.
            if (entries != entry || current != s) return;
        }
    }

    private bool Passes(bool loop, bool forward, double from, double to, double at)
    {
        if (!loop)
        {
            if (forward) return (fresh ? from <= at : from < at) && at <= to;
            return (fresh ? at <= from : at < from) && at >= to;
        }
        // The nearest repetition of the point beyond where play stood, in the direction it runs.
        if (forward)
        {
            double k = fresh ? Math.Ceiling(from - at) : Math.Floor(from - at) + 1.0;
            return k + at <= to;
        }
        double back = fresh ? Math.Floor(from - at) : Math.Ceiling(from - at) - 1.0;
        return back + at >= to;
    }
}
