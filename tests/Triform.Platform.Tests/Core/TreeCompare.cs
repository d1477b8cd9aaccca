/*
 * Walks two object trees in step and returns one line of text per difference found. Differences
 * first maps the objects of each tree to a path, then Walk compares the objects pairwise and reads
 * component fields by reflection, handing each pair of values to Value, which recurses into lists
 * and by-value types. The two path maps and the list of differences are passed down through the
 * whole recursion. The trees are only read.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Triform.Platform.Core;

namespace Triform.Platform.Tests.Core;

/// <summary>
/// Says where two spawned trees differ: names, tags, layers, activity, local placement, and every field of every
/// component, with references into each tree compared by their place in it and others by identity.
/// </summary>
public static class TreeCompare
{
    // Where a component sits in the engine's lists: differs between any two live things and says nothing of state.
    private static readonly HashSet<string> ListPlaces = new(StringComparer.Ordinal)
    {
        "FrameSlot", "PhysicsSlot", "LateSlot", "renderSlot", "Proxy", "Serial", "Slot",
        // Buffers a reused component keeps: made on first use, their contents are not state.
        "particles", "info",
    };

    public static List<string> Differences(SceneObject a, SceneObject b)
    {
        // Both maps must be complete before Walk starts, since a field may point at an object
        // further on in the tree. Keys are compared by identity, so a type that overrides Equals
        // cannot merge two entries.
        var places = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        var placesB = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        Index(a, "/", places);
        Index(b, "/", placesB);
        var diffs = new List<string>();
        Walk(a, b, "/", places, placesB, diffs);
        return diffs;
    }

    private static void Index(SceneObject o, string path, Dictionary<object, string> places)
    {
        places[o] = path;
        places[o.Transform] = path + "#t";
        // Paths are built from child and component indexes: the second component on the root's
        // first child is "/0/#1", whatever the objects are called.
        for (int i = 0; i < o.Components.Count; i++) places[o.Components[i]] = path + "#" + i;
        for (int i = 0; i < o.Children.Count; i++) Index(o.Children[i], path + i + "/", places);
    }

    private static void Walk(SceneObject a, SceneObject b, string path, Dictionary<object, string> pa, Dictionary<object, string> pb, List<string> diffs)
    {
        // Uses object equality, so nulls are allowed and positions, rotations and scales must
        // match exactly, with no tolerance.
        void Same(string what, object? x, object? y)
        {
            if (!Equals(x, y)) diffs.Add($"{path} {what}: {x} vs {y}");
        }
        Same("name", a.Name, b.Name);
        Same("tag", a.Tag, b.Tag);
        Same("layer", a.Layer, b.Layer);
        Same("active", a.ActiveSelf, b.ActiveSelf);
        Same("in scene", a.ActiveInScene, b.ActiveInScene);
        Same("position", a.Transform.LocalPosition, b.Transform.LocalPosition);
        Same("rotation", a.Transform.LocalRotation, b.Transform.LocalRotation);
        Same("scale", a.Transform.LocalScale, b.Transform.LocalScale);
        Same("world position", a.Transform.Position, b.Transform.Position);
        Same("children", a.Children.Count, b.Children.Count);
        Same("components", a.Components.Count, b.Components.Count);
        // A count mismatch has been noted above; the shorter length lets the shared part still be
        // compared without running off either list.
        for (int i = 0; i < Math.Min(a.Components.Count, b.Components.Count); i++)
        {
            var ca = a.Components[i];
            var cb = b.Components[i];
            Same($"component {i} type", ca.GetType(), cb.GetType());
            if (ca.GetType() != cb.GetType()) continue;
            Same($"component {i} enabled", ca.Enabled, cb.Enabled);
            Same($"component {i} live", ca.IsActiveAndEnabled, cb.IsActiveAndEnabled);
            // Reflection on a derived type does not return its base types' private fields, so each
            // level is visited in turn. DeclaredOnly keeps inherited fields from being compared
            // twice.
            for (var t = ca.GetType(); t != null && t != typeof(object); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // The match is by name alone at each level of the type chain, so a new
                    // component field that reuses one of these names is not compared.
                    if (f.Name == "owner" || ListPlaces.Contains(f.Name)) continue;
                    Value($"{path}#{i}.{f.Name}", f.GetValue(ca), f.GetValue(cb), pa, pb, diffs, 0);
                }
            }
        }
        for (int i = 0; i < Math.Min(a.Children.Count, b.Children.Count); i++) Walk(a.Children[i], b.Children[i], path + i + "/", pa, pb, diffs);
    }

    private static void Value(string where, object? x, object? y, Dictionary<object, string> pa, Dictionary<object, string> pb, List<string> diffs, int depth)
    {
        // Depth is 0 for a component's own field and grows by one per list item or nested field.
        // The limit ends cycles, and anything deeper than 8 goes unreported.
        if (depth > 8) return;
        if (x == null || y == null)
        {
            if (x != null || y != null) diffs.Add($"{where}: {x ?? "null"} vs {y ?? "null"}");
            return;
        }
        if (x is SceneObject or Component or Transform)
        {
            bool inA = pa.TryGetValue(x, out var px), inB = pb.TryGetValue(y, out var py);
            // Inside the trees the paths must agree, so two different objects both at "/0/#0"
            // match. Outside them only the same instance matches, and one inside with one outside
            // is a difference.
            if (inA != inB || (inA ? px != py : !ReferenceEquals(x, y))) diffs.Add($"{where}: {px ?? x} vs {py ?? y}");
            return;
        }
        var type = x.GetType();
        if (type != y.GetType())
        {
            diffs.Add($"{where}: {type.Name} vs {y.GetType().Name}");
            return;
        }
        // Primitives have to stop here: a boxed int has a field that is itself an int, so the
        // field walk below would go round until the depth limit. Delegates are equal only if their
        // targets are too.
        if (type.IsPrimitive || type.IsEnum || x is string || x is Delegate || x is Vector3 || x is Quaternion || x is Vector2)
        {
            if (!Equals(x, y)) diffs.Add($"{where}: {x} vs {y}");
            return;
        }
        if (x is IList lx)
        {
            // The cast holds because the runtime types were found equal above.
            var ly = (IList)y;
            if (lx.Count != ly.Count) diffs.Add($"{where}: {lx.Count} items vs {ly.Count}");
            for (int i = 0; i < Math.Min(lx.Count, ly.Count); i++) Value($"{where}[{i}]", lx[i], ly[i], pa, pb, diffs, depth + 1);
            return;
        }
        if (type.IsValueType || type.IsDefined(typeof(ByValueAttribute), true) || IsEngineBookkeeping(type))
        {
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    Value($"{where}.{f.Name}", f.GetValue(x), f.GetValue(y), pa, pb, diffs, depth + 1);
                }
            }
            return;
        }
        // Other reference types count as equal only when both sides share the instance; two
        // separate ones are reported without looking inside.
        if (!ReferenceEquals(x, y)) diffs.Add($"{where}: a separate {type.Name} in each");
    }

    // Each clone has its own; what matters is what is inside.
    private static bool IsEngineBookkeeping(Type type) => type.Namespace?.StartsWith("Triform.Platform", StringComparison.Ordinal) == true
        && !typeof(Component).IsAssignableFrom(type) && type.Name.Contains("Event", StringComparison.Ordinal);
}
