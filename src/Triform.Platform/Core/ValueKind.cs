using System.Collections.Concurrent;
using System.Reflection;

namespace Triform.Platform.Core;

/// <summary>How a field's value is carried into a copy.</summary>
internal enum ValueKind
{
    /// <summary>Copied as it is: numbers, enums, strings, structs without references.</summary>
    Plain,

    /// <summary>A reference: may point into the tree, or be an array, list or record of the copy's own.</summary>
    Reference,

    /// <summary>A struct with a reference somewhere inside.</summary>
    StructWithReferences,
}

internal static class ValueKinds
{
    private static readonly ConcurrentDictionary<Type, ValueKind> Cache = new();

    public static ValueKind Of(Type type) => Cache.GetOrAdd(type, static t => Compute(t, 0));

    private static ValueKind Compute(Type t, int depth)
    {
        if (t == typeof(string) || t.IsPrimitive || t.IsEnum || t.IsPointer) return ValueKind.Plain;
        if (!t.IsValueType) return ValueKind.Reference;
        if (depth > 16) return ValueKind.StructWithReferences;
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (Compute(f.FieldType, depth + 1) != ValueKind.Plain) return ValueKind.StructWithReferences;
        }
        return ValueKind.Plain;
    }
}
