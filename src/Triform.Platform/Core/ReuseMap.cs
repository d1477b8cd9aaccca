using System.Collections.Concurrent;

namespace Triform.Platform.Core;

/// <summary>
/// What one comeback maps: the template's objects, transforms and components to the clone's, and the template's
/// arrays, lists and records to the clone's own copies. Those copies are filled again in place when the clone
/// still holds them, which is what keeps a steady stream of spawns from allocating; anything else is copied
/// anew, as a first spawn would.
/// </summary>
internal sealed class ReuseMap
{
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    // Stands in for the record's sets between comebacks; it is never written, as nothing is owned then.
    private readonly HashSet<object> idle = new(ReferenceEqualityComparer.Instance);
    private HashSet<object> owned;
    private HashSet<object> filled;

    public ReuseMap() => owned = filled = idle;

    public void Begin(CloneRecord record)
    {
        map.Clear();
        for (int i = 0; i < record.Nodes.Length; i++)
        {
            map[record.TemplateNodes[i]] = record.Nodes[i];
            map[record.TemplateNodes[i].Transform] = record.Nodes[i].Transform;
        }
        for (int i = 0; i < record.Parts.Length; i++) map[record.TemplateParts[i]] = record.Parts[i];
        owned = record.Owned;
        filled = record.Spare;
        filled.Clear();
    }

    /// <summary>What the clone now owns becomes the record's set; the old set is kept as the spare.</summary>
    public void End(CloneRecord record)
    {
        foreach (var v in map.Values)
        {
            if (v is not (SceneObject or Component or Transform)) filled.Add(v);
        }
        record.Owned = filled;
        record.Spare = owned;
        owned.Clear();
        map.Clear();
        // Between comebacks nothing of the last clone stays here: its lists may point into a scene that is left.
        owned = filled = idle;
    }

    /// <summary>The clone's value for a reference field, given the template's value and the clone's current one.</summary>
    public object? Value(object? source, object? existing)
    {
        switch (source)
        {
            case null:
                return null;
            case string:
            case Delegate:
                return source;
            case SceneObject or Component or Transform:
                return map.TryGetValue(source, out var mapped) ? mapped : source;
        }
        if (map.TryGetValue(source, out var seen)) return seen;
        var type = source.GetType();
        if (type.IsValueType) return Cloner.CopyValue(source, map);
        if (existing != null && existing.GetType() == type && owned.Contains(existing) && !filled.Contains(existing) &&
            FillInPlace(source, existing, type))
        {
            filled.Add(existing);
            return existing;
        }
        return Cloner.CopyValue(source, map);
    }

    /// <summary>A remapped copy of a struct that holds references.</summary>
    public T Struct<T>(T value) => StructRemap<T>.Remap(value, this);

    /// <summary>One item of a list, remapped as its kind needs.</summary>
    public T Item<T>(T value)
    {
        var kind = ValueKinds.Of(typeof(T));
        if (kind == ValueKind.Plain) return value;
        if (kind == ValueKind.StructWithReferences) return StructRemap<T>.Remap(value, this);
        return (T)Value(value, null)!;
    }

    private bool FillInPlace(object source, object existing, Type type)
    {
        var shape = Shapes.GetOrAdd(type, static t => ShapeOf(t));
        switch (shape)
        {
            case Shape.Array:
            case Shape.PlainArray:
                var from = (Array)source;
                var to = (Array)existing;
                if (from.Length != to.Length) return false;
                map[source] = existing;
                if (shape == Shape.PlainArray)
                {
                    Array.Copy(from, to, from.Length);
                    return true;
                }
                var a = (object?[])from;
                var b = (object?[])to;
                for (int i = 0; i < a.Length; i++) b[i] = Value(a[i], b[i]);
                return true;
            case Shape.List:
                map[source] = existing;
                ListCopier.For(type)(source, existing, this);
                return true;
            case Shape.Record:
                map[source] = existing;
                FieldCopier.RecordFields(type)(source, existing, this);
                return true;
            default:
                return false;
        }
    }

    private enum Shape { Other, PlainArray, Array, List, Record }

    // Read once per type: what the runtime answers about a type can be dropped by a collection and rebuilt, which
    // allocates, so a comeback after a collection would otherwise allocate for every list and array it fills.
    private static readonly ConcurrentDictionary<Type, Shape> Shapes = new();

    private static Shape ShapeOf(Type type)
    {
        if (type.IsArray)
        {
            if (type.GetArrayRank() != 1 || type != type.GetElementType()!.MakeArrayType()) return Shape.Other;
            return ValueKinds.Of(type.GetElementType()!) switch
            {
                ValueKind.Plain => Shape.PlainArray,
                ValueKind.StructWithReferences => Shape.Other,
                _ => Shape.Array,
            };
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return Shape.List;
        return Cloner.IsByValue(type) ? Shape.Record : Shape.Other;
    }
}
