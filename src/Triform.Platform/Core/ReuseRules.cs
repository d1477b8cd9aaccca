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
    /// A type qualifies when its [NotCloned] fields hold only values, or when it resets its own referenced
    /// bookkeeping (it overrides <see cref="Component.ResetForReuse"/>): a buffer kept from an earlier life must
    /// not show.
    /// </summary>
    public static bool CanReuse(Type type) => Reusable.GetOrAdd(type, static t =>
    {
        var reset = t.GetMethod(nameof(Component.ResetForReuse), BindingFlags.Instance | BindingFlags.NonPublic);
        if (reset != null && reset.DeclaringType != typeof(Component)) return true;
        foreach (var f in FieldCopier.AllFields(t, typeof(Component)))
        {
            if (f.IsDefined(typeof(NotClonedAttribute)) && ValueKinds.Of(f.FieldType) != ValueKind.Plain) return false;
        }
        return true;
    });

    public static Component NewInstance(Type type) =>
        Pristine.GetOrAdd(type, static t => (Component)Activator.CreateInstance(t, nonPublic: true)!);
}
