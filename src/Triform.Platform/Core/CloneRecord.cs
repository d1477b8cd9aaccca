namespace Triform.Platform.Core;

/// <summary>
/// How one clone pairs with its template, part for part, so that it can be set from the template again
/// without building anything. Nodes are in the order the template tree is walked (depth first).
/// </summary>
internal sealed class CloneRecord
{
    public CloneRecord(SceneObject template, SceneObject root, int nodes, int parts)
    {
        Template = template;
        Root = root;
        TemplateNodes = new SceneObject[nodes];
        Nodes = new SceneObject[nodes];
        Parents = new int[nodes];
        TemplateParts = new Component[parts];
        Parts = new Component[parts];
        PartNode = new int[parts];
    }

    public SceneObject Template { get; }

    public SceneObject Root { get; }

    public SceneObject[] TemplateNodes { get; }

    public SceneObject[] Nodes { get; }

    /// <summary>Index of each node's parent; -1 for the root.</summary>
    public int[] Parents { get; }

    public Component[] TemplateParts { get; }

    public Component[] Parts { get; }

    /// <summary>Index of the node each component sits on.</summary>
    public int[] PartNode { get; }

    /// <summary>Arrays, lists and records the clone got as its own copies; filled again in place when it comes back.</summary>
    public HashSet<object> Owned { get; set; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>The second set, swapped with <see cref="Owned"/> at each comeback.</summary>
    public HashSet<object> Spare { get; set; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>True while the template still has exactly the nodes and components it had when this clone was made.</summary>
    public bool MatchesTemplate()
    {
        int node = 0, part = 0;
        return Matches(Template, ref node, ref part) && node == Nodes.Length && part == Parts.Length;
    }

    private bool Matches(SceneObject t, ref int node, ref int part)
    {
        if (node >= TemplateNodes.Length || TemplateNodes[node] != t) return false;
        int here = node++;
        var comps = t.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i].IsDestroyed) continue;
            if (part >= TemplateParts.Length || TemplateParts[part] != comps[i] || PartNode[part] != here) return false;
            part++;
        }
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (!Matches(children[i], ref node, ref part)) return false;
        }
        return true;
    }

    /// <summary>True when every part of the clone is still in its place in the clone's tree.</summary>
    public bool StillWhole()
    {
        for (int i = 1; i < Nodes.Length; i++)
        {
            if (Nodes[i].Parent != Nodes[Parents[i]]) return false;
        }
        return Root.Parent == null;
    }
}
