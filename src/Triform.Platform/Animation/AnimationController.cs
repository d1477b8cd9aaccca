using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Logging;

namespace Triform.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimationGraph"/> on its object in game time: one state at a time, moved on by
/// transitions whose conditions read the controller's parameters. Switched off (or on an inactive object) it
/// freezes where it is. A state with a clip writes its keyed values to the objects under the controller after
/// every advance; other poses are procedural, and the renderer reads <see cref="CurrentState"/> and
/// <see cref="PoseTime"/>.
/// </summary>
public sealed partial class AnimationController : Component
{
    private AnimationGraph? graph;
    private ClipState? current;

    // Double: a loop's normalised time counts loops, and a float would lose the phase after a long session.
    private double time;

    private float speed = 1f;

    // Events at the very point a state was entered at are still due on its first advance.
    private bool fresh;

    // Bumped on every state entry, so an event handler that changes state stops the rest of the old state's events.
    private int entries;

    [NotCloned] private bool reportedBadSpeed;

    public AnimationGraph? Graph
    {
        get => graph;
        set => Use(value);
    }

    /// <summary>The state playing now; null without a graph or with a graph that has no states.</summary>
    public ClipState? CurrentState => current;

    public string CurrentStateName => current?.Name ?? "";

    /// <summary>
    /// Progress through the current state's clip: 1 means played through once. A loop keeps counting past 1
    /// (2.5 is half-way through the third loop); a state that plays once keeps counting too while it holds its
    /// last pose. Backwards, a loop wraps below 0 into [0, 1) and a single clip stops at 0.
    /// </summary>
    public float NormalizedTime => (float)time;

    /// <summary>Where in the clip the pose is, 0 to 1.</summary>
    public float PoseTime
    {
        get => current == null ? 0f : PoseOf(current);
    }

    /// <summary>Playback speed of the whole controller; negative plays backwards.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (float.IsFinite(value)) { speed = value; return; }
            if (reportedBadSpeed) return;
            reportedBadSpeed = true;
            Log.Once(LogLevel.Warning, $"anim:speed:{Name}", $"animation controller on '{Name}': speed {value} ignored");
        }
    }

    /// <summary>The current state's clips per second times its length: controller speed, state speed and speed parameter.</summary>
    public float EffectiveRate => current == null ? 0f : RateOf(current);

    /// <summary>Takes a graph and starts it afresh: parameters at their initial values, the default state from its start.</summary>
    public AnimationController Use(AnimationGraph? newGraph)
    {
        graph = newGraph;
        int n = newGraph?.ParameterArray.Length ?? 0;
        floats = new float[n];
        ints = new int[n];
        for (int i = 0; i < n; i++)
        {
            var p = newGraph!.ParameterArray[i];
            floats[i] = p.InitialFloat;
            ints[i] = p.Kind == ParameterKind.Trigger ? 0 : p.InitialInt;
        }
        current = null;
        time = 0;
        bindings = null;
        if (newGraph != null && newGraph.DefaultState >= 0) Enter(newGraph.StateArray[newGraph.DefaultState], float.NaN);
        if (IsActiveAndEnabled) ReportProblems();
        return this;
    }

    public bool HasState(string? state) => graph != null && graph.StateIndex(state) >= 0;

    public bool IsInState(string? state)
    {
        var s = FindState(state, "IsInState");
        return s != null && s == current;
    }

    /// <summary>Starts the named state from its start: 0, or 1 for a single clip that plays backwards.</summary>
    public void Play(string? state) => Play(state, float.NaN);

    /// <summary>Starts the named state at a normalised time (NaN: from its start).</summary>
    public void Play(string? state, float normalizedTime)
    {
        var s = FindState(state, "Play");
        if (s == null) return;
        Enter(s, float.IsInfinity(normalizedTime) ? float.NaN : normalizedTime);
    }

    protected override void OnCreated() => ReportProblems();

    protected override void OnFrame()
    {
        var s = current;
        float dt = Time.Delta;
        // Game time standing still stands the whole machine still, transitions included.
        if (s == null || dt == 0f) return;
        Advance(s, dt);
        // The state that played this frame shows where it got to (a single clip its last key) before a
        // transition hands over; the state taken over then shows its start.
        var played = current;
        if (played == null) return;
        Sample(played);
        TakeTransition(played);
        if (current != played) Sample(current!);
    }

    private float RateOf(ClipState s)
    {
        float rate = speed * s.Speed;
        if (s.SpeedParameter >= 0) rate *= floats[s.SpeedParameter];
        return rate;
    }

    private void Enter(ClipState s, float normalizedTime)
    {
        current = s;
        entries++;
        fresh = true;
        if (float.IsNaN(normalizedTime)) time = !s.Loop && RateOf(s) < 0f ? 1.0 : 0.0;
        else if (s.Loop) time = normalizedTime < 0f ? normalizedTime - Math.Floor(normalizedTime) : normalizedTime;
        else time = normalizedTime < 0f ? 0.0 : normalizedTime;
    }

    private void Advance(ClipState s, float dt)
    {
        float rate = RateOf(s);
        if (rate == 0f) return;
        double before = time;
        double step = dt * (double)rate / s.Length;
        double after;
        double moved;
        if (s.Loop)
        {
            after = before + step;
            moved = step;
            time = after < 0.0 ? after - Math.Floor(after) : after;
        }
        else
        {
            // Counting on past the end keeps "played through" readable; going back starts from the held last pose.
            after = step > 0.0 ? before + step : Math.Max(0.0, Math.Min(before, 1.0) + step);
            moved = Clamp01(after) - Clamp01(before);
            time = after;
        }
        if (s.ForwardSpeed != 0f && moved != 0.0) Walk((float)(moved * s.Length * s.ForwardSpeed));
        int entry = entries;
        if (s.Events.Length > 0) RaiseEvents(s, before, s.Loop ? before + step : after, step > 0.0);
        // A handler that played a state has made a fresh start that its first advance must still see.
        if (entries == entry) fresh = false;
    }

    private void Walk(float distance)
    {
        // Over the ground: a soldier looking up at a flyer still walks level.
        Vector3 f = Transform.Forward;
        f.Y = 0f;
        float length = f.Length();
        if (length < 1e-6f) return;
        Transform.Position += f * (distance / length);
    }

    private void TakeTransition(ClipState s)
    {
        var any = graph!.AnyTransitions;
        for (int i = 0; i < any.Length; i++)
        {
            if (any[i].Ready(s.Index, time, floats, ints)) { Fire(any[i]); return; }
        }
        var own = s.Transitions;
        for (int i = 0; i < own.Length; i++)
        {
            if (own[i].Ready(s.Index, time, floats, ints)) { Fire(own[i]); return; }
        }
    }

    private void Fire(StateTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Length; i++)
        {
            if (conditions[i].Kind == ConditionKind.TriggerSet) ints[conditions[i].Parameter] = 0;
        }
        Enter(graph!.StateArray[t.To], float.NaN);
    }

    private static double Clamp01(double v) => v < 0.0 ? 0.0 : v > 1.0 ? 1.0 : v;
}
