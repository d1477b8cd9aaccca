/*
 * Orders two objects by lifting the deeper one to the other's depth, climbing both to siblings,
 * then comparing their places in the sibling list.
 */
using Triform.Platform.Core;

namespace Triform.Platform.UI;

/// <summary>Compares two objects by scene order: roots in order, each tree depth first, a parent before its children.</summary>
internal static class SceneOrder
{
    public static int Compare(SceneObject a, SceneObject b)
    {
        if (a == b) return 0;
        int depthA = Depth(a), depthB = Depth(b);
        var x = a;
        var y = b;
        for (int d = depthA; d > depthB; d--) x = x.Parent!;
        for (int d = depthB; d > depthA; d--) y = y.Parent!;
        // They meet only when one is the other's ancestor; the shallower sorts first, so depths 1
        // and 3 give -1.
        if (x == y) return depthA < depthB ? -1 : 1;
        // Equal depths make both climbs reach the roots together, where two null parents match and
        // end the loop.
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return IndexOf(x).CompareTo(IndexOf(y));
    }

    private static int Depth(SceneObject o)
    {
        int d = 0;
        for (var p = o.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    private static int IndexOf(SceneObject o)
    {
        IReadOnlyList<SceneObject> siblings = o.Parent == null ? o.Engine.Objects.Roots : o.Parent.ChildList;
        for (int i = 0; i < siblings.Count; i++)
        {
            if (siblings[i] == o) return i;
        }
        // An object absent from its list sorts after listed siblings.
        return int.MaxValue;
    }
}
