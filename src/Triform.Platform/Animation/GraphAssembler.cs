/*
 * Turns the names in an AnimationGraphBuilder into the indices an AnimationGraph runs on. Assemble
 * works in a fixed order: parameters, then states, then transitions, because a state may name a
 * float parameter and a transition names both states and parameters. Entries that fail a check are
 * dropped or given a default, mostly with a line in the shared problem list, which goes to the
 * graph at the end. An instance serves one Assemble call, as its lists and name tables are not
 * cleared.
 */
namespace Triform.Platform.Animation;

/// <summary>Resolves a builder's names into a graph, leaving out (and noting) whatever does not fit.</summary>
internal sealed class GraphAssembler
{
    private readonly AnimationGraphBuilder source;
    private readonly List<string> problems = new();
    private readonly List<GraphParameter> parameters = new();
    private readonly Dictionary<string, GraphParameter> parameterByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> stateByName = new(StringComparer.Ordinal);

    public GraphAssembler(AnimationGraphBuilder source) => this.source = source;

    public AnimationGraph Assemble()
    {
        AddParameters();
        var states = AddStates();
        var any = AddTransitions(states);
        // With no states the index is -1; otherwise the first kept state is the start unless the
        // named default is found. A default that was itself left out counts as missing.
        int defaultState = states.Count == 0 ? -1 : 0;
        if (source.DefaultState != null)
        {
            if (stateByName.TryGetValue(source.DefaultState, out int d)) defaultState = d;
            else Note($"default state '{source.DefaultState}' does not exist; starting in the first state");
        }
        return new AnimationGraph(source.GraphName, parameters.ToArray(), states.ToArray(), any, defaultState, problems.ToArray());
    }

    private void Note(string problem) => problems.Add($"animation graph '{source.GraphName}': {problem}");

    private void AddParameters()
    {
        foreach (var p in source.Parameters)
        {
            if (string.IsNullOrEmpty(p.Name)) { Note("a parameter without a name was left out"); continue; }
            if (parameterByName.ContainsKey(p.Name)) { Note($"parameter '{p.Name}' is declared twice; the first stays"); continue; }
            float f = float.IsFinite(p.F) ? p.F : 0f;
            // True just when the value was replaced, since NaN differs even from itself.
            if (f != p.F) Note($"parameter '{p.Name}' starts at 0 instead of {p.F}");
            // The index is the position among kept parameters, so skipped entries leave no gaps:
            // if the second of three is dropped, the third gets index 1.
            var parameter = new GraphParameter(p.Name, p.Kind, f, p.I, parameters.Count);
            parameters.Add(parameter);
            parameterByName[p.Name] = parameter;
        }
    }

    private List<ClipState> AddStates()
    {
        var states = new List<ClipState>();
        foreach (var s in source.States)
        {
            if (string.IsNullOrEmpty(s.Name)) { Note("a state without a name was left out"); continue; }
            if (stateByName.ContainsKey(s.Name)) { Note($"state '{s.Name}' is declared twice; the first stays"); continue; }
            // Negated so that NaN fails too. The check comes before the name is stored, so a later
            // state of the same name can still be taken, and it lets EventsOf divide by the
            // length.
            if (!(s.Length > 0f) || !float.IsFinite(s.Length)) { Note($"state '{s.Name}' has length {s.Length}; left out"); continue; }
            float speed = float.IsFinite(s.Speed) ? s.Speed : 1f;
            if (speed != s.Speed) Note($"state '{s.Name}' has speed {s.Speed}; using 1");
            float forward = float.IsFinite(s.Forward) ? s.Forward : 0f;
            if (forward != s.Forward) Note($"state '{s.Name}' has forward speed {s.Forward}; using 0");
            int speedParameter = -1;
            if (s.SpeedParameter != null)
            {
                if (parameterByName.TryGetValue(s.SpeedParameter, out var p) && p.Kind == ParameterKind.Float) speedParameter = p.Index;
                else Note($"state '{s.Name}': speed parameter '{s.SpeedParameter}' is not a float parameter; ignored");
            }
            if (s.Clip != null)
            {
                foreach (var problem in s.Clip.Problems) Note($"state '{s.Name}': {problem}");
            }
            // Stored before the add, so the count is the index the state is about to take.
            stateByName[s.Name] = states.Count;
            states.Add(new ClipState(states.Count, s.Name, s.Length, s.Loop, speed, forward, speedParameter,
                EventsOf(s.Name, s.Length, s.Clip), s.Clip));
        }
        return states;
    }

    private ClipEvent[] EventsOf(string state, float length, AnimationClip? clip)
    {
        var list = new List<ClipEvent>();
        foreach (var e in source.Events)
        {
            if (e.State != state) continue;
            if (string.IsNullOrEmpty(e.Method)) { Note($"state '{state}': an event without a method was left out"); continue; }
            if (!(e.Time >= 0f && e.Time <= 1f)) { Note($"state '{state}': event '{e.Method}' at {e.Time} is outside 0..1; left out"); continue; }
            list.Add(new ClipEvent(e.Time, e.Method));
        }
        if (clip != null)
        {
            foreach (var (time, method) in clip.Events)
            {
                // Clip events are in seconds and are scaled by the state's length: 1 s in a 4 s
                // state becomes 0.25. One exactly at the end gives 1 and is kept.
                if (time > length) { Note($"state '{state}': event '{method}' at {time} s lies past the state's {length} s; left out"); continue; }
                list.Add(new ClipEvent(time / length, method));
            }
        }
        // In clip order, so that events passed in one frame are sent in the order they lie in.
        return list.OrderBy(e => e.NormalizedTime).ToArray();
    }

    private StateTransition[] AddTransitions(List<ClipState> states)
    {
        // EventsOf runs for kept states alone, so events naming an absent state would go
        // unreported without this pass.
        foreach (var e in source.Events)
        {
            if (!stateByName.ContainsKey(e.State)) Note($"event '{e.Method}' names the missing state '{e.State}'; left out");
        }
        var any = new List<StateTransition>();
        var own = new List<StateTransition>[states.Count];
        for (int i = 0; i < own.Length; i++) own[i] = new List<StateTransition>();
        foreach (var t in source.Transitions)
        {
            var made = Resolve(t.From, t.To, t.When);
            if (made == null) continue;
            if (made.From < 0) any.Add(made);
            else own[made.From].Add(made);
        }
        for (int i = 0; i < states.Count; i++) states[i].Transitions = own[i].ToArray();
        return any.ToArray();
    }

    private StateTransition? Resolve(string? from, string to, TransitionBuilder when)
    {
        string label = $"transition {from ?? "(any)"} -> {to}";
        // Stays -1 when from is null, as the lookup is then skipped; StateTransition reads that as
        // any state.
        int fromIndex = -1;
        if (from != null && !stateByName.TryGetValue(from, out fromIndex)) { Note($"{label}: no state '{from}'; left out"); return null; }
        if (!stateByName.TryGetValue(to, out int toIndex)) { Note($"{label}: no state '{to}'; left out"); return null; }
        // One bad condition drops the whole transition, since leaving out just that test would let
        // it fire more readily than written.
        var conditions = new TransitionCondition[when.Conditions.Count];
        for (int i = 0; i < conditions.Length; i++)
        {
            var c = when.Conditions[i];
            if (!parameterByName.TryGetValue(c.Parameter, out var p)) { Note($"{label}: no parameter '{c.Parameter}'; left out"); return null; }
            if (!Fits(c.Kind, p.Kind)) { Note($"{label}: {c.Kind} does not apply to {p.Kind} parameter '{p.Name}'; left out"); return null; }
            if (!float.IsFinite(c.Threshold)) { Note($"{label}: threshold {c.Threshold} on '{p.Name}'; left out"); return null; }
            conditions[i] = new TransitionCondition(c.Kind, p.Index, p.Kind, c.Threshold);
        }
        float exit = when.ExitTime;
        if (float.IsInfinity(exit)) { Note($"{label}: exit time {exit}; left out"); return null; }
        // With neither conditions nor an exit time, Ready would hold at once; 1 makes the source
        // state play through first.
        if (float.IsNaN(exit) && conditions.Length == 0) exit = 1f;
        // A negative, NaN or infinite blend becomes 0 without a note.
        float blend = when.BlendSeconds >= 0f && float.IsFinite(when.BlendSeconds) ? when.BlendSeconds : 0f;
        return new StateTransition(fromIndex, toIndex, conditions, exit, blend, when.ToSelf);
    }

    /// <summary>
    /// Equals and NotEquals reach the last arm and take ints alone; a float can be tested just with
    /// Greater or Less.
    /// </summary>
    private static bool Fits(ConditionKind condition, ParameterKind parameter) => condition switch
    {
        ConditionKind.TriggerSet => parameter == ParameterKind.Trigger,
        ConditionKind.IsTrue or ConditionKind.IsFalse => parameter == ParameterKind.Bool,
        ConditionKind.Greater or ConditionKind.Less => parameter is ParameterKind.Float or ParameterKind.Int,
        _ => parameter == ParameterKind.Int,
    };
}
