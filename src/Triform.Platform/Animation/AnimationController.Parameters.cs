/*
 * Holds the values that drive an animation controller's transitions, and reports calls that name
 * something the graph lacks. Setters and getters resolve a name through Find to an index shared by
 * the graph's parameter list and both value arrays, which Use sizes and fills whenever a graph is
 * taken. Written values wait in the arrays until OnFrame tests transitions against them. A failed
 * lookup logs and then does nothing, so callers get false, 0 or null instead of an exception.
 */
using Triform.Platform.Logging;

namespace Triform.Platform.Animation;

/// <summary>Parameters by name, and the one-line reports for names the graph does not know.</summary>
public sealed partial class AnimationController
{
    // Indexed by parameter: float values in one, bools (0/1), ints and triggers (0/1) in the other.
    private float[] floats = Array.Empty<float>();
    private int[] ints = Array.Empty<int>();

    [Core.NotCloned] private bool reportedNoGraph;

    /// <summary>
    /// True for a parameter of whatever kind, and silent on a miss, so SetBool can still be refused
    /// after this returns true.
    /// </summary>
    public bool HasParameter(string? parameter) => graph != null && graph.ParameterIndex(parameter) >= 0;

    public void SetBool(string? parameter, bool value)
    {
        int i = Find(parameter, ParameterKind.Bool, "SetBool");
        if (i >= 0) ints[i] = value ? 1 : 0;
    }

    public bool GetBool(string? parameter)
    {
        int i = Find(parameter, ParameterKind.Bool, "GetBool");
        return i >= 0 && ints[i] != 0;
    }

    public void SetFloat(string? parameter, float value)
    {
        int i = Find(parameter, ParameterKind.Float, "SetFloat");
        if (i < 0) return;
        // NaN and infinities leave the previous value in place, because RateOf may multiply this
        // value into the playback rate and so into the state's time.
        if (float.IsFinite(value)) floats[i] = value;
        else if (FirstReport("value", parameter!)) Warn($"value {value} for '{parameter}' ignored", "value", parameter!);
    }

    public float GetFloat(string? parameter)
    {
        int i = Find(parameter, ParameterKind.Float, "GetFloat");
        return i >= 0 ? floats[i] : 0f;
    }

    public void SetInt(string? parameter, int value)
    {
        int i = Find(parameter, ParameterKind.Int, "SetInt");
        if (i >= 0) ints[i] = value;
    }

    public int GetInt(string? parameter)
    {
        int i = Find(parameter, ParameterKind.Int, "GetInt");
        return i >= 0 ? ints[i] : 0;
    }

    /// <summary>Sets the trigger; it stays set until a transition that tests it fires or it is reset.</summary>
    public void SetTrigger(string? trigger)
    {
        int i = Find(trigger, ParameterKind.Trigger, "SetTrigger");
        // A flag, not a counter: two sets before a transition fires are used up by one firing, as
        // Fire writes 0 back.
        if (i >= 0) ints[i] = 1;
    }

    public void ResetTrigger(string? trigger)
    {
        int i = Find(trigger, ParameterKind.Trigger, "ResetTrigger");
        if (i >= 0) ints[i] = 0;
    }

    public bool IsTriggerSet(string? trigger)
    {
        int i = Find(trigger, ParameterKind.Trigger, "IsTriggerSet");
        return i >= 0 && ints[i] != 0;
    }

    /// <summary>
    /// Returns -1 for a missing graph, an unknown name or another kind. The graph test must come
    /// first, since FirstReport and Warn dereference the graph.
    /// </summary>
    private int Find(string? parameter, ParameterKind kind, string call)
    {
        var g = graph;
        if (g == null) { ReportNoGraph(call); return -1; }
        int i = g.ParameterIndex(parameter);
        if (i < 0)
        {
            if (FirstReport("parameter", parameter ?? "")) Warn($"no parameter '{parameter}'; {call} does nothing", "parameter", parameter);
            return -1;
        }
        var actual = g.ParameterArray[i].Kind;
        if (actual == kind) return i;
        // Keyed by the call, so SetBool and GetBool on the same Int parameter each get their own
        // report.
        if (FirstReport(call, parameter!)) Warn($"parameter '{parameter}' is a {actual}, not a {kind}; {call} does nothing", call, parameter);
        return -1;
    }

    private ClipState? FindState(string? state, string call)
    {
        var g = graph;
        if (g == null) { ReportNoGraph(call); return null; }
        int i = g.StateIndex(state);
        if (i >= 0) return g.StateArray[i];
        if (FirstReport("state", state ?? "")) Warn($"no state '{state}'; {call} does nothing", "state", state);
        return null;
    }

    // Asked before any message is built, so that a bad name used every frame builds no strings.
    private bool FirstReport(string faultCase, string name) => graph!.FirstReport(faultCase, name);

    private void Warn(string what, string faultCase, string? name) =>
        Log.Once(LogLevel.Warning, $"anim:{graph!.Name}:{faultCase}:{name}", $"animation '{graph.Name}' on '{Name}': {what}");

    private void ReportNoGraph(string call)
    {
        if (reportedNoGraph) return;
        reportedNoGraph = true;
        Log.Once(LogLevel.Warning, $"anim:nograph:{Name}", $"animation controller on '{Name}' has no graph; {call} does nothing");
    }

    private void ReportProblems()
    {
        var g = graph;
        // The "build" mark lives on the shared graph, so the first controller to get here lists
        // the problems and later ones skip them.
        if (g == null || g.Problems.Count == 0 || !g.FirstReport("build", "")) return;
        for (int i = 0; i < g.Problems.Count; i++) Log.Once(LogLevel.Warning, "anim-build:" + g.Problems[i], g.Problems[i]);
    }
}
