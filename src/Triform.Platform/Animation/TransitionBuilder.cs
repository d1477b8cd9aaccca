namespace Triform.Platform.Animation;

/// <summary>The conditions of one transition, as scene code writes them; names are resolved when the graph is built.</summary>
public sealed class TransitionBuilder
{
    internal readonly List<(ConditionKind Kind, string Parameter, float Threshold)> Conditions = new();

    internal float ExitTime = float.NaN;
    internal float BlendSeconds;
    internal bool ToSelf;

    /// <summary>Fires when the trigger is set, and clears it.</summary>
    public TransitionBuilder WhenTrigger(string trigger) => Add(ConditionKind.TriggerSet, trigger, 0f);

    public TransitionBuilder WhenTrue(string boolean) => Add(ConditionKind.IsTrue, boolean, 0f);

    public TransitionBuilder WhenFalse(string boolean) => Add(ConditionKind.IsFalse, boolean, 0f);

    public TransitionBuilder WhenBool(string boolean, bool value) => value ? WhenTrue(boolean) : WhenFalse(boolean);

    /// <summary>A float or int parameter above the threshold.</summary>
    public TransitionBuilder WhenGreater(string parameter, float threshold) => Add(ConditionKind.Greater, parameter, threshold);

    /// <summary>A float or int parameter below the threshold.</summary>
    public TransitionBuilder WhenLess(string parameter, float threshold) => Add(ConditionKind.Less, parameter, threshold);

    public TransitionBuilder WhenEquals(string intParameter, int value) => Add(ConditionKind.Equals, intParameter, value);

    public TransitionBuilder WhenNotEquals(string intParameter, int value) => Add(ConditionKind.NotEquals, intParameter, value);

    /// <summary>Waits until the source state's normalised time has reached this value (1 = played through once).</summary>
    public TransitionBuilder AtExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    public TransitionBuilder BlendOver(float seconds)
    {
        BlendSeconds = seconds;
        return this;
    }

    /// <summary>Lets a transition from any state restart the state it leads to.</summary>
    public TransitionBuilder EvenToSelf()
    {
        ToSelf = true;
        return this;
    }

    private TransitionBuilder Add(ConditionKind kind, string parameter, float threshold)
    {
        Conditions.Add((kind, parameter, threshold));
        return this;
    }
}
