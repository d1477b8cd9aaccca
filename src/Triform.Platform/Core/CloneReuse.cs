namespace Triform.Platform.Core;

/// <summary>
/// Keeps the destroyed clones of templates that allow it and brings them back on the next spawn, set from the
/// template as a new copy would be: names, tags, layers, active flags, local placement, component fields and
/// [NotCloned] starting values. A clone whose tree was taken apart in its life (a part moved elsewhere) or whose
/// template has changed shape is let go, and the spawn builds a new copy.
/// </summary>
internal sealed class CloneReuse
{
    /// <summary>Ended clones kept per template at most; more are let go.</summary>
    public const int MaxPooled = 512;

    private readonly Engine engine;
    private readonly ReuseMap map = new();

    public CloneReuse(Engine engine) => this.engine = engine;

    /// <summary>Spawns answered by a clone that came back; for tests and benches.</summary>
    public long Revived { get; private set; }

    /// <summary>Spawns of reusing templates that had to build a new copy.</summary>
    public long Built { get; private set; }

    /// <summary>A copy made by the cloner: remember how it pairs with its template, if the template reuses.</summary>
    public void Note(SceneObject template, SceneObject copy, Dictionary<object, object> cloneMap)
    {
        if (!template.ReuseClones || !template.IsTemplate) return;
        Built++;
        if (!AllReusable(template)) return;
        int nodes = 0, parts = 0;
        Count(template, ref nodes, ref parts);
        var record = new CloneRecord(template, copy, nodes, parts);
        int node = 0, part = 0;
        Fill(record, template, -1, cloneMap, ref node, ref part);
        foreach (var v in cloneMap.Values)
        {
            if (v is not (SceneObject or Component or Transform)) record.Owned.Add(v);
        }
        copy.Record = record;
    }

    /// <summary>A kept clone of the template, brought back and waiting for the build to end; null if none.</summary>
    public SceneObject? Revive(SceneObject template)
    {
        var pool = template.Pool;
        while (pool != null && pool.Count > 0)
        {
            var record = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            if (!record.MatchesTemplate()) continue;
            Restore(record);
            Revived++;
            return record.Root;
        }
        return null;
    }

    /// <summary>Called once a clone root has been destroyed: keeps it for a later spawn when it qualifies.</summary>
    public void Keep(SceneObject root)
    {
        var record = root.Record;
        if (record == null) return;
        var template = record.Template;
        if (!template.ReuseClones || template.IsDestroyed || !record.StillWhole()) return;
        template.Pool ??= new List<CloneRecord>();
        if (template.Pool.Count < MaxPooled) template.Pool.Add(record);
    }

    private void Restore(CloneRecord r)
    {
        map.Begin(r);
        for (int i = 0; i < r.Nodes.Length; i++)
        {
            r.Nodes[i].ChildList.Clear();
            r.Nodes[i].ComponentList.Clear();
        }
        for (int i = 0; i < r.Nodes.Length; i++)
        {
            var c = r.Nodes[i];
            var t = r.TemplateNodes[i];
            var parent = i == 0 ? null : r.Nodes[r.Parents[i]];
            c.SetParentRaw(parent);
            parent?.ChildList.Add(c);
            c.Name = t.Name;
            c.Tag = t.Tag;
            c.Layer = t.Layer;
            c.SetActiveRaw(t.ActiveSelf);
            c.IsDestroyed = false;
            c.QueuedForDestroy = false;
            c.ActiveInScene = false;
            c.IsTemplate = false;
            c.SurvivesSceneChanges = false;
            c.Generation++;
            c.Transform.ResetLocal(t.Transform.LocalPosition, t.Transform.LocalRotation, t.Transform.LocalScale);
        }
        for (int j = 0; j < r.Parts.Length; j++)
        {
            var p = r.Parts[j];
            var tp = r.TemplateParts[j];
            var type = p.GetType();
            r.Nodes[r.PartNode[j]].ComponentList.Add(p);
            p.ResetForComeback(tp.Enabled);
            FieldCopier.ClonedFields(type)(tp, p, map);
            FieldCopier.NotClonedValues(type)(ReuseRules.NewInstance(type), p, map);
            p.ResetForReuse();
        }
        map.End(r);
        engine.Objects.AddRoot(r.Root);
        // The spawn's build is under way, so these only queue; hooks run once the whole tree is set.
        for (int i = 0; i < r.Nodes.Length; i++) engine.Lifecycle.Adopt(r.Nodes[i]);
    }

    private static bool AllReusable(SceneObject o)
    {
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!comps[i].IsDestroyed && !ReuseRules.CanReuse(comps[i].GetType())) return false;
        }
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (!AllReusable(children[i])) return false;
        }
        return true;
    }

    private static void Count(SceneObject o, ref int nodes, ref int parts)
    {
        nodes++;
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!comps[i].IsDestroyed) parts++;
        }
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) Count(children[i], ref nodes, ref parts);
    }

    private static void Fill(CloneRecord r, SceneObject t, int parent, Dictionary<object, object> cloneMap, ref int node, ref int part)
    {
        int here = node++;
        r.TemplateNodes[here] = t;
        r.Nodes[here] = (SceneObject)cloneMap[t];
        r.Parents[here] = parent;
        var comps = t.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i].IsDestroyed) continue;
            r.TemplateParts[part] = comps[i];
            r.Parts[part] = (Component)cloneMap[comps[i]];
            r.PartNode[part] = here;
            part++;
        }
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Fill(r, children[i], here, cloneMap, ref node, ref part);
    }
}
