namespace Triform.Platform.Animation;

/// <summary>
/// Writes a graph in a few lines of scene code. Names may be used before they are declared; they are resolved
/// by <see cref="Build"/>, which never throws: whatever does not fit is left out and listed in
/// <see cref="AnimationGraph.Problems"/>.
/// </summary>
/// <example>
/// AnimationGraph.Define("soldier")
///     .Bool("Walk").Bool("Run")
///     .State("Idle", 1.5f, loop: true)
///     .State("Walk", 1.0f, loop: true, forwardSpeed: 1.4f)
///     .Transition("Idle", "Walk", t => t.WhenTrue("Walk"))
///     .Build();
/// </example>
public sealed class AnimationGraphBuilder
{
    internal readonly string GraphName;
    internal readonly List<(string Name, ParameterKind Kind, float F, int I)> Parameters = new();
    internal readonly List<(string Name, float Length, bool Loop, float Speed, float Forward, string? SpeedParameter, AnimationClip? Clip)> States = new();
    internal readonly List<(string State, float Time, string Method)> Events = new();
    internal readonly List<(string? From, string To, TransitionBuilder When)> Transitions = new();
    internal string? DefaultState;

    internal AnimationGraphBuilder(string name) => GraphName = name;

    public AnimationGraphBuilder Bool(string parameter, bool initial = false) =>
        Parameter(parameter, ParameterKind.Bool, 0f, initial ? 1 : 0);

    public AnimationGraphBuilder Float(string parameter, float initial = 0f) =>
        Parameter(parameter, ParameterKind.Float, initial, 0);

    public AnimationGraphBuilder Int(string parameter, int initial = 0) => Parameter(parameter, ParameterKind.Int, 0f, initial);

    public AnimationGraphBuilder Trigger(string parameter) => Parameter(parameter, ParameterKind.Trigger, 0f, 0);

    /// <summary>
    /// A state playing a clip of <paramref name="length"/> seconds. <paramref name="forwardSpeed"/> (metres per
    /// second at rate 1) walks the object along its forward while the clip plays; <paramref name="speedParameter"/>
    /// names a float parameter that multiplies the state's rate. A <paramref name="clip"/> is sampled at the
    /// state's time in seconds, so keys past <paramref name="length"/> are never reached.
    /// </summary>
    public AnimationGraphBuilder State(string state, float length, bool loop = false, float speed = 1f,
        float forwardSpeed = 0f, string? speedParameter = null, AnimationClip? clip = null)
    {
        States.Add((state, length, loop, speed, forwardSpeed, speedParameter, clip));
        return this;
    }

    /// <summary>A state that plays <paramref name="clip"/>, as long as the clip is.</summary>
    public AnimationGraphBuilder State(string state, AnimationClip clip, bool loop = false, float speed = 1f,
        float forwardSpeed = 0f, string? speedParameter = null) =>
        State(state, clip?.Length ?? 0f, loop, speed, forwardSpeed, speedParameter, clip);

    /// <summary>The state a controller starts in; without one, the first state.</summary>
    public AnimationGraphBuilder Default(string state)
    {
        DefaultState = state;
        return this;
    }

    /// <summary>Sends <paramref name="method"/> to the object each time play passes that point of the state's clip.</summary>
    public AnimationGraphBuilder Event(string state, float normalizedTime, string method)
    {
        Events.Add((state, normalizedTime, method));
        return this;
    }

    /// <summary>
    /// A transition between two states. Without conditions and without an exit time it waits for the clip to play
    /// through once (exit time 1), so that it cannot fire every frame.
    /// </summary>
    public AnimationGraphBuilder Transition(string from, string to, Action<TransitionBuilder>? when = null) =>
        AddTransition(from, to, when);

    /// <summary>A transition from whatever state is playing; checked before the current state's own transitions.</summary>
    public AnimationGraphBuilder AnyTransition(string to, Action<TransitionBuilder>? when = null) =>
        AddTransition(null, to, when);

    public AnimationGraph Build() => new GraphAssembler(this).Assemble();

    private AnimationGraphBuilder Parameter(string parameter, ParameterKind kind, float f, int i)
    {
        Parameters.Add((parameter, kind, f, i));
        return this;
    }

    private AnimationGraphBuilder AddTransition(string? from, string to, Action<TransitionBuilder>? when)
    {
        var t = new TransitionBuilder();
        when?.Invoke(t);
        Transitions.Add((from, to, t));
        return this;
    }
}
