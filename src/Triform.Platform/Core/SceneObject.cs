using System.Numerics;

namespace Triform.Platform.Core;

/// <summary>
/// A thing in the scene: a name, a tag, a layer, an own active flag, a transform, a parent with ordered
/// children, and components. It is active in the scene when it and all its ancestors are active.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    internal SceneObject(Engine engine, string name, bool template)
    {
        Engine = engine;
        Name = name;
        IsTemplate = template;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value < 0 ? 0 : value > 31 ? 31 : value;
    }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInScene { get; internal set; }

    /// <summary>Templates are kept out of the scene: they never run and are only copied.</summary>
    public bool IsTemplate { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    public bool SurvivesSceneChanges { get; internal set; }

    /// <summary>
    /// On a template: a clone of it that was destroyed may come back from a later spawn, set from the template
    /// exactly as a new copy would be, so steady spawning allocates nothing. Only for things nobody keeps a
    /// reference to once they end (effects, shots, debris): a reference kept to an ended clone would see it
    /// come back to life.
    /// </summary>
    public bool ReuseClones { get; set; }

    /// <summary>On a template: its ended clones, ready to come back.</summary>
    internal List<CloneRecord>? Pool { get; set; }

    /// <summary>On the root of a clone of a reusing template: how its parts pair with the template's.</summary>
    internal CloneRecord? Record { get; set; }

    /// <summary>Goes up each time the object comes back, so that a delayed destroy asked for earlier is dropped.</summary>
    internal int Generation { get; set; }

    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    internal bool InRoots { get; set; }

    internal bool PendingActivation { get; set; }

    internal bool QueuedForDestroy { get; set; }

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null) o = o.Parent;
            return o;
        }
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        Engine.Lifecycle.RefreshTree(this);
    }

    /// <summary>Marks a root object to be kept when another scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent != null) SetParent(null);
        SurvivesSceneChanges = true;
    }

    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed) return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) return; // no loops
        }
        Vector3 pos = Transform.Position;
        Quaternion rot = Transform.Rotation;
        Vector3 scale = Transform.LossyScale;

        Detach();
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            IsTemplate = parent.IsTemplate;
        }
        else if (!IsTemplate)
        {
            Engine.Objects.AddRoot(this);
        }
        Transform.MarkDirty();
        if (keepWorld)
        {
            Transform.Position = pos;
            Transform.Rotation = rot;
            var ps = parent?.Transform.LossyScale ?? Vector3.One;
            Transform.LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        Engine.Lifecycle.RefreshTree(this);
    }

    internal void SetParentRaw(SceneObject? parent) => Parent = parent;

    internal void SetActiveRaw(bool value) => activeSelf = value;

    internal void Detach()
    {
        if (Parent != null) Parent.children.Remove(this);
        else if (InRoots) Engine.Objects.RemoveRoot(this);
        Parent = null;
    }

    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(Engine, name, IsTemplate) { Parent = this, Layer = Layer };
        children.Add(child);
        Engine.Lifecycle.Adopt(child);
        return child;
    }

    /// <summary>A child by name, or a path of names separated by '/'; inactive children included.</summary>
    public SceneObject? FindChild(string path)
    {
        SceneObject? current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var c in current!.children)
            {
                if (c.Name == part) { next = c; break; }
            }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Any descendant with the given name, depth first; inactive ones included.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            var d = c.FindDescendant(name);
            if (d != null) return d;
        }
        return null;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.Object != null) throw new InvalidOperationException("component already belongs to an object");
        component.Attach(this);
        components.Add(component);
        Engine.Lifecycle.RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>First component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInScene && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in children)
        {
            if (!includeInactive && !c.activeSelf) continue;
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        GetComponents(results);
        foreach (var c in children) c.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Calls the public method of that name on every component of this object. Inactive objects get nothing.
    /// With <paramref name="requireReceiver"/>, finding no receiver is logged.
    /// </summary>
    public bool SendMessage(string method, object? argument = null, bool requireReceiver = false) =>
        Engine.Messages.Send(this, method, argument, requireReceiver);

    public override string ToString() => Name;

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    internal void RemoveComponent(Component component) => components.Remove(component);
}
