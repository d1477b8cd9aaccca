/*
 * Keeps three lists of work that waits on the engine's clock: calls by method name, sequences and
 * delayed destructions. Other code adds to them through Invoke, Start and DestroyLater, and RunDue
 * then carries out what has come due, in that order. Stopping or cancelling only marks an entry; a
 * sweep at the end of each pass takes it out, so the lists keep their indexes while game code runs
 * in the middle of a pass. Start and RunSequences both go through Advance, which drives a stack of
 * nested iterators until one yields a wait.
 */
using System.Collections;
using Triform.Platform.Core;
using Triform.Platform.Logging;

namespace Triform.Platform.Time;

/// <summary>
/// Delayed calls by name and timed sequences, both in game time. Delayed calls go on while their object is
/// inactive and are dropped when it is destroyed; sequences stop when their object goes inactive or away.
/// </summary>
public sealed class Scheduler
{
    private readonly Engine engine;
    private readonly List<DelayedCall> calls = new();
    /// <summary>
    /// Ended calls kept for reuse by Invoke. DropEndedCalls clears their target first, so the pool
    /// does not hold a destroyed component in memory.
    /// </summary>
    private readonly Stack<DelayedCall> endedCalls = new();
    private readonly List<Sequence> sequences = new();
    /// <summary>
    /// Each entry names an object or a component, plus the generation its object had when the timer
    /// was set, which RunDestroyTimers compares before destroying.
    /// </summary>
    private readonly List<(SceneObject? obj, Component? comp, double due, int generation)> destroyTimers = new();
    private bool runningCalls;

    internal Scheduler(Engine engine) => this.engine = engine;

    public int RunningSequences
    {
        // Counted by scanning, because a halted sequence stays in the list until the next
        // RunSequences sweep.
        get
        {
            int n = 0;
            foreach (var s in sequences) if (s.IsRunning) n++;
            return n;
        }
    }

    /// <summary>Delayed calls waiting to run; for benches that watch for leaks.</summary>
    public int PendingCalls => calls.Count;

    /// <summary>Destructions waiting for their delay.</summary>
    public int PendingDestroys => destroyTimers.Count;

    internal void Invoke(Component target, string method, float delay, float interval)
    {
        if (target.IsDestroyed) return;
        // The name is checked when the call is made, so a wrong one is reported here and
        // RunCallsOnce can rely on finding the method.
        if (MethodCache.Find(target.GetType(), method, null, includePrivate: true) == null)
        {
            engine.Log.Once(LogLevel.Error, $"invoke:{target.GetType().FullName}:{method}",
                $"delayed call '{method}' names no method of {target.GetType().Name}");
            return;
        }
        var call = endedCalls.Count > 0 ? endedCalls.Pop() : new DelayedCall();
        // A negative delay counts as 0. With Now at 10, a delay of 2 and an interval of 0.5, the
        // call is due at 12, then 12.5; an interval of 0 or less makes it run once.
        calls.Add(call.Set(target, method, engine.Time.Now + MathF.Max(0f, delay), interval));
    }

    internal void CancelInvoke(Component target, string? method)
    {
        foreach (var c in calls)
        {
            // Marked, not removed, since this may be called from a method that RunCallsOnce is
            // running. PendingCalls counts the entry until the sweep.
            if (c.Target == target && (method == null || c.Method == method)) c.Cancelled = true;
        }
    }

    internal bool IsInvoking(Component target, string method)
    {
        foreach (var c in calls)
        {
            if (!c.Cancelled && c.Target == target && c.Method == method) return true;
        }
        return false;
    }

    internal void DestroyLater(SceneObject? obj, Component? comp, float delay) =>
        destroyTimers.Add((obj, comp, engine.Time.Now + delay, (obj ?? comp!.Object).Generation));

    internal Sequence Start(Component owner, IEnumerator routine, string? name)
    {
        // Started from a handle, it still answers to its routine's name, so stopping by name finds it too.
        var steps = routine as Routine;
        // An explicit name wins, then the Routine's own, then the one read from the iterator's
        // type. It may stay null, and StopByName cannot then find the sequence.
        name ??= steps?.Name ?? RoutineName.Of(routine.GetType());
        var s = steps?.Sequence;
        bool startable = owner.Object.ActiveInScene && !owner.IsDestroyed;
        if (s != null && s.Advancing && startable)
        {
            // Started again from inside its own step: it starts over once that step returns.
            s.StartOver = true;
            return s;
        }
        if (s == null)
        {
            s = new Sequence(owner, routine, name);
            if (steps != null) steps.Sequence = s;
        }
        else
        {
            s.Begin(owner, routine, name);
        }
        // A Routine that ended answers false to MoveNext until it is reset, so a second run would
        // end at once without this.
        steps?.Reset();
        if (!startable)
        {
            engine.Log.Once(LogLevel.Warning, $"seq-inactive:{owner.GetType().FullName}:{name}",
                $"{owner} cannot start a sequence while its object is inactive");
            s.Halt();
            return s;
        }
        // A Routine's sequence may be restarted before the sweep has removed it; Listed keeps it
        // from being added twice.
        if (!s.Listed)
        {
            sequences.Add(s);
            s.Listed = true;
        }
        // The first step runs inside this call, up to the first wait, so the sequence returned may
        // already have ended.
        Advance(s);
        return s;
    }

    internal Sequence? StartByName(Component owner, string method, object? argument)
    {
        var m = MethodCache.Find(owner.GetType(), method, argument?.GetType(), includePrivate: true);
        if (m == null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            engine.Log.Once(LogLevel.Error, $"seq:{owner.GetType().FullName}:{method}",
                $"sequence '{method}' names no sequence method of {owner.GetType().Name}");
            return null;
        }
        // For an iterator method this only creates the iterator; its body starts to run in Start.
        var routine = (IEnumerator?)MethodCache.Call(m, owner, argument);
        return routine == null ? null : Start(owner, routine, method);
    }

    internal void Stop(Sequence? s) => s?.Halt();

    internal void StopByName(Component owner, string method)
    {
        foreach (var s in sequences)
        {
            if (s.Owner == owner && s.Name == method) s.Halt();
        }
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in sequences)
        {
            if (s.Owner == owner) s.Halt();
        }
    }

    internal void StopSequencesOf(SceneObject o)
    {
        foreach (var s in sequences)
        {
            if (s.Owner.Object == o) s.Halt();
        }
    }

    /// <summary>Drops what a destroyed component had waiting.</summary>
    internal void Forget(Component c)
    {
        foreach (var call in calls)
        {
            if (call.Target == c) call.Cancelled = true;
        }
        StopAll(c);
    }

    internal void RunDue()
    {
        // One reading of game time serves all three passes. Destructions come last, so a call or
        // sequence due in the same frame as its object's destruction still gets its turn.
        double now = engine.Time.Now;
        RunCalls(now);
        RunSequences(now);
        RunDestroyTimers(now);
    }

    private void RunCalls(double now)
    {
        // A called method that leads back here must not start a second pass over the same list.
        // The finally block lifts the guard even when a call throws, or no delayed call would run
        // again.
        if (runningCalls) return;
        runningCalls = true;
        try
        {
            RunCallsOnce(now);
        }
        finally
        {
            runningCalls = false;
        }
    }

    private void RunCallsOnce(double now)
    {
        // Calls added while running wait for the next frame; the count is fixed first.
        int n = calls.Count;
        for (int i = 0; i < n; i++)
        {
            var c = calls[i];
            if (c.Cancelled || c.Due > now) continue;
            if (c.Target.IsDestroyed || c.Target.Object.IsDestroyed) { c.Cancelled = true; continue; }
            // Settled before the method runs, so the method can cancel its own repeats, or
            // schedule itself anew. A late repeat catches up one run per frame: due at 12 with
            // interval 0.5 and now at 13.2, it runs once, becomes due at 12.5 and runs again next
            // frame.
            if (c.Interval > 0f) c.Due += c.Interval;
            else c.Cancelled = true;
            var m = MethodCache.Find(c.Target.GetType(), c.Method, null, includePrivate: true)!;
            engine.Messages.Invoke(m, c.Target, null, c.Method);
        }
        DropEndedCalls();
    }

    private void DropEndedCalls()
    {
        // Closes the gaps in place and keeps the order: of A, B (cancelled) and C, A stays at 0, C
        // moves to 1 and the last slot is cut.
        int w = 0;
        for (int r = 0; r < calls.Count; r++)
        {
            var c = calls[r];
            if (c.Cancelled || c.Target.IsDestroyed)
            {
                c.Set(null!, "", 0, 0f);
                endedCalls.Push(c);
            }
            else
            {
                calls[w++] = c;
            }
        }
        calls.RemoveRange(w, calls.Count - w);
    }

    private void RunSequences(double now)
    {
        // Sequences started during this pass land past n; Start has already run their first step.
        int n = sequences.Count;
        for (int i = 0; i < n; i++)
        {
            var s = sequences[i];
            if (!s.IsRunning || engine.Time.FrameCount < s.NotBeforeFrame) continue;
            if (s.Awaited != null)
            {
                if (s.Awaited.IsRunning) continue;
                // Cleared before advancing, as Awaited and Until are tested ahead of ResumeAt and
                // a leftover would mask the next wait. A halted sequence ends the wait just as a
                // finished one does.
                s.Awaited = null;
            }
            else if (s.Until != null)
            {
                if (!s.Until()) continue;
                s.Until = null;
            }
            else if ((s.RealTime ? engine.Time.RealNow : now) < s.ResumeAt)
            {
                continue;
            }
            Advance(s);
        }
        int w = 0;
        for (int r = 0; r < sequences.Count; r++)
        {
            if (sequences[r].IsRunning) sequences[w++] = sequences[r];
            else sequences[r].Listed = false;
        }
        sequences.RemoveRange(w, sequences.Count - w);
    }

    private void Advance(Sequence s)
    {
        // Tells Start that a restart comes from inside the sequence's own step. If it stayed set
        // after an exception, later starts would only request a restart and never run.
        s.Advancing = true;
        try
        {
            AdvanceSteps(s);
        }
        finally
        {
            s.Advancing = false;
        }
    }

    private void AdvanceSteps(Sequence s)
    {
        while (s.IsRunning)
        {
            var top = s.Stack.Peek();
            bool more;
            if (engine.CatchComponentFaults)
            {
                try { more = top.MoveNext(); }
                catch (Exception e)
                {
                    engine.Fault($"seqfault:{s.Owner.GetType().FullName}:{e.GetType().Name}",
                        $"{s.Owner} sequence failed: {e.GetType().Name}: {e.Message}");
                    // Only this sequence ends; with CatchComponentFaults off, the exception goes
                    // on to the caller of Advance.
                    s.Halt();
                    return;
                }
            }
            else
            {
                more = top.MoveNext();
            }
            // Tested before the results of the step, so a restart holds even if that step returned
            // End. Start sets the flag only for a sequence kept by a Routine, which is why the
            // cast holds.
            if (s.StartOver)
            {
                var routine = (Routine)s.Root;
                s.Begin(s.Owner, routine, s.Name);
                routine.Reset();
                continue;
            }
            // The step may have stopped its own sequence, and what it yielded then no longer
            // matters.
            if (!s.IsRunning) return;
            if (!more)
            {
                // When a nested iterator ends, the one that yielded it goes on in the same frame;
                // when the last one ends, so does the sequence.
                s.Stack.Pop();
                if (s.Stack.Count == 0) { s.IsRunning = false; return; }
                continue;
            }
            // Whatever it waits for, a sequence resumes in a later frame than the one it yielded in.
            s.NotBeforeFrame = engine.Time.FrameCount + 1;
            // Cases that return leave a wait for RunSequences to test. Those that continue, such
            // as a condition already true or a sequence already ended, go straight to the next
            // step.
            switch (top.Current)
            {
                case null:
                    s.ResumeAt = double.NegativeInfinity; // next frame
                    s.RealTime = false;
                    return;
                case WaitSeconds w:
                    s.ResumeAt = engine.Time.Now + w.Duration;
                    s.RealTime = false;
                    return;
                case WaitRealSeconds rw:
                    s.ResumeAt = engine.Time.RealNow + rw.Duration;
                    s.RealTime = true;
                    return;
                case WaitUntil u:
                    if (u.Condition()) continue;
                    s.Until = u.Condition;
                    return;
                case Sequence other:
                    if (!other.IsRunning) continue;
                    s.Awaited = other;
                    return;
                case IEnumerator nested:
                    // A Routine yielded by another sequence does not pass through Start, so it is
                    // put back to step 0 here.
                    if (nested is Routine waited) waited.Reset();
                    s.Stack.Push(nested);
                    continue;
                // A bare number is seconds of game time: yielding 2 at Now 10 resumes in the first
                // later frame where Now is at least 12.
                case float f:
                    s.ResumeAt = engine.Time.Now + f;
                    s.RealTime = false;
                    return;
                case int i:
                    s.ResumeAt = engine.Time.Now + i;
                    s.RealTime = false;
                    return;
                // Any other value waits one frame, like null. That includes a double: 0.5 without
                // the f suffix is not half a second.
                default:
                    s.ResumeAt = double.NegativeInfinity;
                    s.RealTime = false;
                    return;
            }
        }
    }

    private void RunDestroyTimers(double now)
    {
        // Walks backwards so that RemoveAt shifts only entries already visited; timers added by a
        // destruction go to the end and wait for the next pass.
        for (int i = destroyTimers.Count - 1; i >= 0; i--)
        {
            var t = destroyTimers[i];
            if (t.due > now) continue;
            destroyTimers.RemoveAt(i);
            // A clone that ended and came back since is a new thing to the game: the old timer is not for it.
            if ((t.obj ?? t.comp!.Object).Generation != t.generation) continue;
            if (t.obj != null) engine.Destroy(t.obj);
            else engine.Destroy(t.comp);
        }
    }

    /// <summary>Everything pending for objects that a scene load removed.</summary>
    internal void DropDestroyed()
    {
        DropEndedCalls();
        destroyTimers.RemoveAll(static t => (t.obj?.IsDestroyed ?? false) || (t.comp?.IsDestroyed ?? false));
    }
}
