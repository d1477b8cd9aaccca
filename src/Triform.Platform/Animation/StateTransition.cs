namespace Triform.Platform.Animation;

/// <summary>A move from one state (or from any state) to another once its conditions hold.</summary>
public sealed class StateTransition
{
    internal StateTransition(int from, int to, TransitionCondition[] conditions, float exitTime, float blendSeconds,
        bool toSelf)
    {
        From = from;
        To = to;
        Conditions = conditions;
        ExitTime = exitTime;
        BlendSeconds = blendSeconds;
        ToSelf = toSelf;
    }

    /// <summary>Index of the source state, or -1 for a transition from any state.</summary>
    public int From { get; }

    public int To { get; }

    internal TransitionCondition[] Conditions { get; }

    public IReadOnlyList<TransitionCondition> ConditionList => Conditions;

    /// <summary>Normalised time the source state must have reached; NaN when there is no such wait.</summary>
    public float ExitTime { get; }

    /// <summary>Kept for a future cross-fade; the switch itself is immediate.</summary>
    public float BlendSeconds { get; }

    /// <summary>
    /// Whether a transition from any state may restart the state it leads to. Off by default, otherwise a
    /// bool-driven transition would restart its state every frame.
    /// </summary>
    public bool ToSelf { get; }

    internal bool Ready(int current, double normalizedTime, float[] floats, int[] ints)
    {
        if (From < 0 && To == current && !ToSelf) return false;
        if (!float.IsNaN(ExitTime) && normalizedTime < ExitTime) return false;
        for (int i = 0; i < Conditions.Length; i++)
        {
            if (!Conditions[i].Holds(floats, ints)) return false;
        }
        return true;
    }
}
