/*
 * Checks one parameter's current value against a condition, for StateTransition.Ready. Holds only
 * reads the arrays, so testing a trigger does not clear it. GraphAssembler has already matched the
 * condition to the parameter's kind.
 */
namespace Triform.Platform.Animation;

/// <summary>One test on a parameter; a transition fires when all of its tests hold.</summary>
public readonly struct TransitionCondition
{
    internal TransitionCondition(ConditionKind kind, int parameter, ParameterKind parameterKind, float threshold)
    {
        Kind = kind;
        Parameter = parameter;
        ParameterKind = parameterKind;
        Threshold = threshold;
    }

    public ConditionKind Kind { get; }

    /// <summary>Index of the parameter in its graph.</summary>
    public int Parameter { get; }

    public ParameterKind ParameterKind { get; }

    public float Threshold { get; }

    internal bool Holds(float[] floats, int[] ints)
    {
        // Floats live in one array and the other kinds in ints, both addressed by the same
        // graph-wide index, so parameter 2 is slot 2 in either.
        float value = ParameterKind == ParameterKind.Float ? floats[Parameter] : ints[Parameter];
        return Kind switch
        {
            ConditionKind.TriggerSet or ConditionKind.IsTrue => ints[Parameter] != 0,
            ConditionKind.IsFalse => ints[Parameter] == 0,
            ConditionKind.Greater => value > Threshold,
            ConditionKind.Less => value < Threshold,
            ConditionKind.Equals => value == Threshold,
            _ => value != Threshold,
        };
    }
}
