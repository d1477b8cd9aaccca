namespace Triform.Platform.Animation;

/// <summary>
/// The definition of an animation controller: parameters, states and transitions. It never changes after it
/// is built, so every controller that plays it (and every spawned copy) shares one instance.
/// </summary>
public sealed class AnimationGraph
{
    private readonly Dictionary<string, int> stateIndex;
    private readonly Dictionary<string, int> parameterIndex;
    private readonly HashSet<(string Case, string Name)> reported = new();

    internal AnimationGraph(string name, GraphParameter[] parameters, ClipState[] states,
        StateTransition[] anyTransitions, int defaultState, string[] problems)
    {
        Name = name;
        ParameterArray = parameters;
        StateArray = states;
        AnyTransitions = anyTransitions;
        DefaultState = defaultState;
        Problems = problems;
        stateIndex = new Dictionary<string, int>(states.Length, StringComparer.Ordinal);
        for (int i = 0; i < states.Length; i++) stateIndex[states[i].Name] = i;
        parameterIndex = new Dictionary<string, int>(parameters.Length, StringComparer.Ordinal);
        for (int i = 0; i < parameters.Length; i++) parameterIndex[parameters[i].Name] = i;
    }

    /// <summary>Starts a definition.</summary>
    public static AnimationGraphBuilder Define(string name) => new(name);

    public string Name { get; }

    public IReadOnlyList<GraphParameter> Parameters => ParameterArray;

    public IReadOnlyList<ClipState> States => StateArray;

    /// <summary>Index of the state a controller starts in, or -1 for a graph without states.</summary>
    public int DefaultState { get; }

    /// <summary>What the builder had to leave out; controllers log each of these once.</summary>
    public IReadOnlyList<string> Problems { get; }

    internal GraphParameter[] ParameterArray { get; }

    internal ClipState[] StateArray { get; }

    internal StateTransition[] AnyTransitions { get; }

    public int StateIndex(string? name) => name != null && stateIndex.TryGetValue(name, out int i) ? i : -1;

    public int ParameterIndex(string? name) => name != null && parameterIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>
    /// True the first time a kind of fault is seen for a name on this graph. Callers build their log line only
    /// then, so a bad name used every frame costs a set lookup and no garbage.
    /// </summary>
    internal bool FirstReport(string faultCase, string name) => reported.Add((faultCase, name));

    public override string ToString() => Name;
}
