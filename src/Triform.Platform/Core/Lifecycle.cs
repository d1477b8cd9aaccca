using Triform.Platform.Logging;
namespace Triform.Platform.Core;

/// <summary>
/// Brings components in line with their object's activation: created once, enabled and disabled as
/// activation changes, started once before the first frame, and kept in the lists of the frame's passes.
/// While a scene or a spawned copy is being built, activation waits until the build is finished, so that
/// every field set by the builder is in place before the first hook runs.
/// </summary>
public sealed class Lifecycle
{
    private readonly Engine engine;
    private readonly HookList frame = new(c => c.FrameSlot, (c, s) => c.FrameSlot = s);
    private readonly HookList physics = new(c => c.PhysicsSlot, (c, s) => c.PhysicsSlot = s);
    private readonly HookList late = new(c => c.LateSlot, (c, s) => c.LateSlot = s);
    private readonly List<Component> toStart = new();
    private readonly List<SceneObject> pending = new();
    private readonly Stack<List<SceneObject>> spareTops = new();
    private int buildDepth;
    private int hookDepth;

    internal Lifecycle(Engine engine) => this.engine = engine;

    /// <summary>Number of components taking the frame hook; for tests and benches.</summary>
    public int FrameHookCount => frame.Count;

    public bool Building => buildDepth > 0;

    /// <summary>True while a component hook runs; destruction asked for then waits for the end of the frame.</summary>
    public bool InHook => hookDepth > 0;

    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (buildDepth == 0 || --buildDepth > 0) return;
        // Only the tops of the built trees are refreshed; each refresh walks its tree. Activation may itself
        // spawn, and those objects wake at once because the build is over.
        // A hook may spawn again, which ends a nested build; so the tops go into a list of this call's own.
        // The lists are kept for reuse, one per depth, so that steady spawning allocates nothing.
        var tops = spareTops.Count > 0 ? spareTops.Pop() : new List<SceneObject>();
        for (int i = 0; i < pending.Count; i++)
        {
            var o = pending[i];
            if (o.Parent == null || !o.Parent.PendingActivation) tops.Add(o);
        }
        for (int i = 0; i < pending.Count; i++) pending[i].PendingActivation = false;
        pending.Clear();
        try
        {
            for (int i = 0; i < tops.Count; i++)
            {
                if (!tops[i].IsDestroyed) RefreshTree(tops[i]);
            }
        }
        finally
        {
            tops.Clear();
            spareTops.Push(tops);
        }
    }

    /// <summary>A new object joins its parent (or the roots) and wakes when the build allows.</summary>
    internal void Adopt(SceneObject o)
    {
        if (Building)
        {
            o.PendingActivation = true;
            pending.Add(o);
            return;
        }
        RefreshTree(o);
    }

    internal void RefreshTree(SceneObject o)
    {
        bool parentActive = o.Parent == null ? o.InRoots : o.Parent.ActiveInScene;
        Refresh(o, parentActive);
    }

    private void Refresh(SceneObject o, bool parentActive)
    {
        if (o.PendingActivation) return;
        bool active = parentActive && o.ActiveSelf && !o.IsTemplate && !o.IsDestroyed;
        bool was = o.ActiveInScene;
        o.ActiveInScene = active;
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++) RefreshComponent(comps[i]);
        // A hook above may have switched this object again; that nested refresh has already seen to the tree.
        if (o.ActiveInScene != active) return;
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) Refresh(children[i], active);
        if (was && !active) engine.Scheduler.StopSequencesOf(o);
    }

    internal void RefreshComponent(Component c)
    {
        var o = c.Object;
        if (o.PendingActivation || c.IsDestroyed) return;
        if (o.ActiveInScene && !c.Created)
        {
            c.Created = true;
            Guard(c, static x => x.CallCreated(), "created");
        }
        bool want = o.ActiveInScene && c.Enabled && !c.IsDestroyed && !o.IsDestroyed;
        if (want && !c.Live)
        {
            c.Live = true;
            Register(c);
            Guard(c, static x => x.CallEnabled(), "enabled");
        }
        else if (!want && c.Live)
        {
            c.Live = false;
            Unregister(c);
            Guard(c, static x => x.CallDisabled(), "disabled");
        }
    }

    /// <summary>Takes a component out for good; runs its disabled and destroyed hooks.</summary>
    internal void Retire(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Live)
        {
            c.Live = false;
            Unregister(c);
            Guard(c, static x => x.CallDisabled(), "disabled");
        }
        c.IsDestroyed = true;
        if (c.Created) Guard(c, static x => x.CallDestroyed(), "destroyed");
        engine.Scheduler.Forget(c);
    }

    private void Register(Component c)
    {
        var mask = HookMasks.Of(c.GetType());
        if ((mask & HookMask.Frame) != 0) frame.Add(c);
        if ((mask & HookMask.Physics) != 0) physics.Add(c);
        if ((mask & HookMask.Late) != 0) late.Add(c);
        if (!c.Started && !c.PendingStart)
        {
            c.PendingStart = true;
            toStart.Add(c);
        }
    }

    private void Unregister(Component c)
    {
        frame.Remove(c);
        physics.Remove(c);
        late.Remove(c);
    }

    internal void StartPending()
    {
        // Starting may enable further components; they join the end of the list and start in this pass.
        for (int i = 0; i < toStart.Count; i++)
        {
            var c = toStart[i];
            if (!c.Live) continue;
            c.PendingStart = false;
            if (c.Started) continue;
            c.Started = true;
            Guard(c, static x => x.CallStarted(), "started");
        }
        // Components that were switched off before their start stay listed until they come back.
        int w = 0;
        for (int r = 0; r < toStart.Count; r++)
        {
            var c = toStart[r];
            if (c.PendingStart && !c.IsDestroyed) toStart[w++] = c;
            else c.PendingStart = false;
        }
        toStart.RemoveRange(w, toStart.Count - w);
    }

    internal void RunPhysics() => Run(physics, static c => c.CallPhysicsStep(), "physics step");

    internal void RunFrame() => Run(frame, static c => c.CallFrame(), "frame");

    internal void RunLate() => Run(late, static c => c.CallLateFrame(), "late frame");

    private void Run(HookList list, Action<Component> hook, string what)
    {
        list.Sweep();
        int n = list.Count; // components that join during the pass wait for the next one
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c == null || !c.Live || !c.Started) continue;
            Guard(c, hook, what);
        }
        list.Sweep();
    }

    /// <summary>A fault in one component is logged and does not stop the frame for the others.</summary>
    private void Guard(Component c, Action<Component> hook, string what)
    {
        hookDepth++;
        try
        {
            hook(c);
        }
        catch (Exception e) when (engine.CatchComponentFaults)
        {
            engine.Fault($"fault:{c.GetType().FullName}:{what}:{e.GetType().Name}",
                $"{c} failed in its {what} hook: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            hookDepth--;
        }
    }
}
