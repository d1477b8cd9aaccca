namespace Triform.Platform.Physics;

/// <summary>
/// Remembers last step's pairs and turns this step's into reports. Both lists are sorted by pair key and
/// walked side by side: a key only in the new list entered, one in both stayed, one only in the old list
/// ended. A collider that was switched off, deactivated or destroyed is simply missing from the new list, so its
/// exits come out in the next step, when its own side is no longer there to hear them.
/// </summary>
internal sealed class PairTracker
{
    private PairRecord[] previous = new PairRecord[256];
    private PairRecord[] current = new PairRecord[256];
    private int previousCount;
    private int currentCount;

    public int Count => previousCount;

    public void BeginStep() => currentCount = 0;

    /// <summary>Adds a pair found this step; the sides are put in join order.</summary>
    public void Add(Collider a, Collider b, bool trigger, int contact)
    {
        if (currentCount == current.Length) Array.Resize(ref current, currentCount * 2);
        if (a.Serial > b.Serial) (a, b) = (b, a);
        current[currentCount++] = new PairRecord { Key = PairRecord.KeyOf(a, b), A = a, B = b, Trigger = trigger, Contact = contact };
    }

    public void Finish(List<PairEvent> events)
    {
        PairSort.Sort(current, 0, currentCount - 1);
        int i = 0, j = 0;
        while (i < previousCount || j < currentCount)
        {
            if (j == currentCount || (i < previousCount && previous[i].Key < current[j].Key))
            {
                if (previous[i].Trigger) events.Add(new PairEvent(PairEventKind.TriggerExit, previous[i]));
                i++;
            }
            else if (i == previousCount || current[j].Key < previous[i].Key)
            {
                Entered(current[j], events);
                j++;
            }
            else
            {
                if (previous[i].Trigger != current[j].Trigger)
                {
                    // The pair changed kind (a collider became or stopped being a trigger): end the old, begin the new.
                    if (previous[i].Trigger) events.Add(new PairEvent(PairEventKind.TriggerExit, previous[i]));
                    Entered(current[j], events);
                }
                else if (current[j].Trigger)
                {
                    events.Add(new PairEvent(PairEventKind.TriggerStay, current[j]));
                }
                i++;
                j++;
            }
        }
        // Last step's records are done with; drop their references so destroyed objects are not kept alive.
        Array.Clear(previous, 0, previousCount);
        (previous, current) = (current, previous);
        previousCount = currentCount;
        currentCount = 0;
    }

    private static void Entered(in PairRecord pair, List<PairEvent> events) =>
        events.Add(new PairEvent(pair.Trigger ? PairEventKind.TriggerEnter : PairEventKind.CollisionEnter, pair));
}
