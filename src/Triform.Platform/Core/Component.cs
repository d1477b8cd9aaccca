using System.Collections;
using System.Numerics;
using Triform.Platform.Logging;
using Triform.Platform.Maths;
using Triform.Platform.Physics;
using Triform.Platform.Time;

namespace Triform.Platform.Core;

/// <summary>
/// Base of every behaviour. Hooks run only while the object is active in the scene and the component is
/// enabled, except <see cref="OnCreated"/> (first time the object is active) and <see cref="OnDestroyed"/>.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? owner;

    internal bool Created;
    internal bool Started;
    internal bool Live;
    internal int FrameSlot = -1;
    internal int PhysicsSlot = -1;
    internal int LateSlot = -1;
    internal bool PendingStart;

    public SceneObject Object => owner!;

    public Transform Transform => owner!.Transform;

    public Engine Engine => owner!.Engine;

    public string Name => owner!.Name;

    public string Tag => owner!.Tag;

    public bool IsDestroyed { get; internal set; }

    public Clock Time => owner!.Engine.Time;

    public EngineRandom Random => owner!.Engine.Random;

    public Log Log => owner!.Engine.Log;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner != null) owner.Engine.Lifecycle.RefreshComponent(this);
        }
    }

    internal bool EnabledRaw
    {
        get => enabled;
        set => enabled = value;
    }

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsActiveAndEnabled => Live;

    internal void Attach(SceneObject o) => owner = o;

    /// <summary>The engine's own bookkeeping as a new component has it, for a clone that comes back.</summary>
    internal void ResetForComeback(bool enabledAsTemplate)
    {
        enabled = enabledAsTemplate;
        Created = false;
        Started = false;
        Live = false;
        FrameSlot = -1;
        PhysicsSlot = -1;
        LateSlot = -1;
        PendingStart = false;
        IsDestroyed = false;
    }

    /// <summary>
    /// A component type whose [NotCloned] fields start with objects of their own (buffers, caches) overrides this
    /// to make a clone that comes back look new; its value fields are reset for it, its references are left to
    /// it. Without an override such a type is never reused.
    /// </summary>
    internal virtual void ResetForReuse() { }

    /// <summary>
    /// A clone made ready in a pool before play: a component that makes something on its first outing (a
    /// buffer) makes it here instead, since the clone never wakes until a spawn brings it out.
    /// </summary>
    internal virtual void MakeReady() { }

    /// <summary>True while the object or component exists: not null and not destroyed.</summary>
    public static bool Present(SceneObject? o) => o != null && !o.IsDestroyed;

    public static bool Present(Component? c) => c != null && !c.IsDestroyed && !c.Object.IsDestroyed;

    public static bool Present(Transform? t) => t != null && !t.Object.IsDestroyed;

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnStarted() { }
    protected virtual void OnFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }

    // The engine reaches the protected hooks through these.
    internal void CallCreated() => OnCreated();
    internal void CallEnabled() => OnEnabled();
    internal void CallStarted() => OnStarted();
    internal void CallFrame() => OnFrame();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallLateFrame() => OnLateFrame();
    internal void CallDisabled() => OnDisabled();
    internal void CallDestroyed() => OnDestroyed();
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    public T? GetComponent<T>() where T : class => owner!.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        owner!.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => owner!.GetComponentInParent<T>();

    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation) =>
        owner!.Engine.Spawn(template, position, rotation);

    public SceneObject Spawn(SceneObject template) => owner!.Engine.Spawn(template);

    public void Destroy(SceneObject? target, float delay = 0f) => owner!.Engine.Destroy(target, delay);

    public void Destroy(Component? target, float delay = 0f) => owner!.Engine.Destroy(target, delay);

    public SceneObject? FindWithTag(string tag) => owner!.Engine.Objects.FindWithTag(tag);

    public SceneObject[] FindAllWithTag(string tag) => owner!.Engine.Objects.FindAllWithTag(tag);

    public SceneObject? FindByName(string name) => owner!.Engine.Objects.FindByName(name);

    public T? FindFirst<T>() where T : class => owner!.Engine.Objects.FindFirst<T>();

    public T[] FindAll<T>() where T : class => owner!.Engine.Objects.FindAll<T>();

    public void SendMessage(string method, object? argument = null, bool requireReceiver = false) =>
        owner!.SendMessage(method, argument, requireReceiver);

    /// <summary>Calls this component's public method of that name after a delay in game time.</summary>
    public void Invoke(string method, float delay) => owner!.Engine.Scheduler.Invoke(this, method, delay, -1f);

    public void InvokeRepeating(string method, float delay, float interval) =>
        owner!.Engine.Scheduler.Invoke(this, method, delay, interval);

    public void CancelInvoke(string method) => owner!.Engine.Scheduler.CancelInvoke(this, method);

    public void CancelInvoke() => owner!.Engine.Scheduler.CancelInvoke(this, null);

    public bool IsInvoking(string method) => owner!.Engine.Scheduler.IsInvoking(this, method);

    /// <summary>Starts a timed sequence; its first part runs at once, up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator routine) => owner!.Engine.Scheduler.Start(this, routine, null);

    /// <summary>Starts the sequence returned by this component's public or private method of that name.</summary>
    public Sequence? StartSequence(string method, object? argument = null) =>
        owner!.Engine.Scheduler.StartByName(this, method, argument);

    public void StopSequence(Sequence? sequence) => owner!.Engine.Scheduler.Stop(sequence);

    /// <summary>
    /// Stops every sequence of this component running the routine of that name, whether it was started by name or
    /// from a handle (<c>StartSequence(firing())</c>). A routine that only passes on another method's iterator
    /// answers to that other method's name.
    /// </summary>
    public void StopSequence(string method) => owner!.Engine.Scheduler.StopByName(this, method);

    public void StopAllSequences() => owner!.Engine.Scheduler.StopAll(this);

    public override string ToString() => $"{owner?.Name ?? "?"} ({GetType().Name})";
}
