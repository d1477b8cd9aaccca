/*
 * Holds the top of the object tree and answers searches by tag, name or component type. A search
 * goes through the roots and hands each tree to a recursive helper: the First helpers stop at the
 * first hit, while the Collect helpers pass one result list down the tree. An inactive object ends
 * the descent, so its children are not looked at. Walk has its own recursion without that test.
 */
namespace Triform.Platform.Core;

/// <summary>
/// The scene's root objects in creation order, and finding over them. Finding sees active objects only,
/// in scene order: roots in order, each tree depth first.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly List<SceneObject> roots = new();
    /// <summary>
    /// Reused by the array form of FindAllWithTag and empty between calls; the array handed out is
    /// a separate copy.
    /// </summary>
    private readonly List<SceneObject> found = new();

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject o)
    {
        roots.Add(o);
        // Lifecycle.RefreshTree takes this flag as the parent state of an object without a parent,
        // so it must be set before such an object can become active.
        o.InRoots = true;
    }

    internal void RemoveRoot(SceneObject o)
    {
        roots.Remove(o);
        o.InRoots = false;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var r in roots)
        {
            var hit = FirstWithTag(r, tag);
            if (hit != null) return hit;
        }
        return null;
    }

    public SceneObject[] FindAllWithTag(string tag)
    {
        found.Clear();
        FindAllWithTag(tag, found);
        var all = found.ToArray();
        // Emptied at once: a scene left after the last look-up would live on through this list.
        found.Clear();
        return all;
    }

    /// <summary>
    /// Matches are added after whatever results already holds; a caller reusing a list clears it
    /// first.
    /// </summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (var r in roots) CollectTag(r, tag, results);
    }

    public SceneObject? FindByName(string name)
    {
        foreach (var r in roots)
        {
            var hit = FirstWithName(r, name);
            if (hit != null) return hit;
        }
        return null;
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (var r in roots)
        {
            var hit = FirstOfType<T>(r);
            if (hit != null) return hit;
        }
        return null;
    }

    public T[] FindAll<T>() where T : class
    {
        var list = new List<T>();
        FindAll(list);
        return list.ToArray();
    }

    public void FindAll<T>(List<T> results) where T : class
    {
        foreach (var r in roots) CollectType(r, results);
    }

    /// <summary>Every object of the scene, active or not, in scene order.</summary>
    public void Walk(Action<SceneObject> visit)
    {
        // Reading Count on each turn lets visit add roots, which are then visited too; removing
        // the current root would make the walk skip the next one.
        for (int i = 0; i < roots.Count; i++) WalkTree(roots[i], visit);
    }

    private static void WalkTree(SceneObject o, Action<SceneObject> visit)
    {
        visit(o);
        var c = o.ChildList;
        for (int i = 0; i < c.Count; i++) WalkTree(c[i], visit);
    }

    private static SceneObject? FirstWithTag(SceneObject o, string tag)
    {
        if (!o.ActiveInScene) return null;
        // The object is tested before its children: with roots A and C, and the tag on C and on
        // A's child B, B is found first.
        if (o.CompareTag(tag)) return o;
        var c = o.ChildList;
        for (int i = 0; i < c.Count; i++)
        {
            var hit = FirstWithTag(c[i], tag);
            if (hit != null) return hit;
        }
        return null;
    }

    private static void CollectTag(SceneObject o, string tag, List<SceneObject> results)
    {
        if (!o.ActiveInScene) return;
        if (o.CompareTag(tag)) results.Add(o);
        var c = o.ChildList;
        for (int i = 0; i < c.Count; i++) CollectTag(c[i], tag, results);
    }

    private static SceneObject? FirstWithName(SceneObject o, string name)
    {
        if (!o.ActiveInScene) return null;
        // Names must match exactly, case included; when several objects share the name, the first
        // in scene order wins.
        if (o.Name == name) return o;
        var c = o.ChildList;
        for (int i = 0; i < c.Count; i++)
        {
            var hit = FirstWithName(c[i], name);
            if (hit != null) return hit;
        }
        return null;
    }

    private static T? FirstOfType<T>(SceneObject o) where T : class
    {
        if (!o.ActiveInScene) return null;
        var own = o.GetComponent<T>();
        if (own != null) return own;
        var c = o.ChildList;
        for (int i = 0; i < c.Count; i++)
        {
            var hit = FirstOfType<T>(c[i]);
            if (hit != null) return hit;
        }
        return null;
    }

    private static void CollectType<T>(SceneObject o, List<T> results) where T : class
    {
        if (!o.ActiveInScene) return;
        // The object's own components are asked for before those of its children, to follow scene
        // order.
        o.GetComponents(results);
        var c = o.ChildList;
        for (int i = 0; i < c.Count; i++) CollectType(c[i], results);
    }
}
