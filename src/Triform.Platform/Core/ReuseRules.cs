using System.Collections.Concurrent;
using System.Reflection;

namespace Triform.Platform.Core;

/// <summary>
/// Which component types a clone may be reused with, and a newly constructed instance of each to take the
/// starting values of [NotCloned] fields from.
/// </summary>
internal static class ReuseRules
{
    private static readonly ConcurrentDictionary<Type, bool> Reusable = new();
    private static readonly ConcurrentDictionary<Type, Component> Pristine = new();

    /// <summary>
    /// A type qualifies when its [NotCloned] fields hold values, or references a new instance starts without
    /// (those are cleared), or when it resets its own referenced bookkeeping (it overrides
    /// <see cref="Component.ResetForReuse"/>): a buffer kept from an earlier life must not show.
    /// </summary>
    public static bool CanReuse(Type type) => Reusable.GetOrAdd(type, static t =>
    {
        if (ResetsItself(t)) return true;
        var fresh = NewInstance(t);
        foreach (var f in FieldCopier.AllFields(t, typeof(Component)))
        {
            if (!f.IsDefined(typeof(NotClonedAttribute))) continue;
            var kind = ValueKinds.Of(f.FieldType);
            // A reference a new instance starts without is simply cleared; one it starts with would be shared.
            if (kind == ValueKind.StructWithReferences || (kind == ValueKind.Reference && f.GetValue(fresh) != null)) return false;
        }
        return true;
    });

    /// <summary>The type (or a base below <see cref="Component"/>) overrides <see cref="Component.ResetForReuse"/>.</summary>
    public static bool ResetsItself(Type type)
    {
        var reset = type.GetMethod(nameof(Component.ResetForReuse), BindingFlags.Instance | BindingFlags.NonPublic);
        return reset != null && reset.DeclaringType != typeof(Component);
    }

    public static Component NewInstance(Type type) =>
        Pristine.GetOrAdd(type, static t => (Component)Activator.CreateInstance(t, nonPublic: true)!);
}
