using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Triform.Platform.Core;

/// <summary>
/// Deep copy of a template tree with the values its fields hold right now. References to objects,
/// components and transforms inside the tree are pointed at their copies; references outside stay.
/// Arrays, lists and [ByValue] records are copied; other values are shared.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]?> StructFields = new();
    private static readonly ConcurrentDictionary<Type, bool> ByValue = new();

    public static SceneObject Clone(Engine engine, SceneObject source) => Clone(engine, source, out _);

    /// <summary>A copy, and the map from every part of the source to its counterpart in the copy.</summary>
    public static SceneObject Clone(Engine engine, SceneObject source, out Dictionary<object, object> map)
    {
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var copy = CopyTree(engine, source, null, map, pairs);
        // Field copies add lists and records to the map, so the component pairs are walked from their own list.
        foreach (var (from, to) in pairs) CopyFields(from, to, map);
        return copy;
    }

    private static SceneObject CopyTree(Engine engine, SceneObject source, SceneObject? parent, Dictionary<object, object> map,
        List<(Component, Component)> pairs)
    {
        var o = engine.NewObject(source.Name, parent);
        o.Tag = source.Tag;
        o.Layer = source.Layer;
        if (!source.ActiveSelf) o.SetActive(false);
        o.Transform.LocalPosition = source.Transform.LocalPosition;
        o.Transform.LocalRotation = source.Transform.LocalRotation;
        o.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = o;
        map[source.Transform] = o.Transform;
        foreach (var c in source.ComponentList)
        {
            if (c.IsDestroyed) continue;
            // The constructor runs so that [NotCloned] bookkeeping starts as a fresh component's would.
            var nc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            map[c] = nc;
            pairs.Add((c, nc));
        }
        // Components join after the whole map exists so that field copies can find their targets.
        foreach (var c in source.ComponentList)
        {
            if (map.TryGetValue(c, out var nc)) o.AddComponent((Component)nc);
        }
        foreach (var child in source.ChildList) CopyTree(engine, child, o, map, pairs);
        return o;
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        to.EnabledRaw = from.Enabled;
        foreach (var f in FieldsOf(from.GetType())) f.SetValue(to, CopyValue(f.GetValue(from), map));
    }

    internal static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var x = t; x != null && x != typeof(Component) && x != typeof(object); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.GetCustomAttribute<NotClonedAttribute>() == null) list.Add(f);
            }
        }
        return list.ToArray();
    });

    internal static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case SceneObject or Component or Transform:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate:
                return value;
        }
        var type = value.GetType();
        if (type.IsValueType) return HoldsReferences(type) ? CopyStruct(value, type, map) : value;
        if (map.TryGetValue(value, out var seen)) return seen;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            map[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            map[value] = list;
            foreach (var item in (IList)value) list.Add(CopyValue(item, map));
            return list;
        }
        if (IsByValue(type))
        {
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            for (var x = type; x != null && x != typeof(object); x = x.BaseType)
            {
                foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    f.SetValue(copy, CopyValue(f.GetValue(value), map));
                }
            }
            return copy;
        }
        return value;
    }

    internal static bool IsByValue(Type type) =>
        ByValue.GetOrAdd(type, static t => t.IsDefined(typeof(ByValueAttribute), inherit: true));

    private static bool HoldsReferences(Type type) => !type.IsPrimitive && !type.IsEnum && StructFields.GetOrAdd(type, static t =>
    {
        // Only structs with a field that can point into the tree need a field-by-field copy.
        var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        foreach (var f in fields)
        {
            var ft = f.FieldType;
            if (!ft.IsValueType && ft != typeof(string)) return fields;
            if (ft.IsValueType && !ft.IsPrimitive && !ft.IsEnum && ft != t && HoldsReferences(ft)) return fields;
        }
        return null;
    }) != null;

    private static object CopyStruct(object boxed, Type type, Dictionary<object, object> map)
    {
        object copy = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var f in StructFields[type]!) f.SetValue(copy, CopyValue(f.GetValue(boxed), map));
        return copy;
    }
}
