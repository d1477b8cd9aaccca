/*
 * Works out by reflection, once per component type, which hooks the type overrides;
 * Lifecycle.Register reads the mask to choose the lists a component joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Triform.Platform.Core;

/// <summary>Which per-frame hooks a component type overrides; only those go into the frame's lists.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Frame = 1,
    Physics = 2,
    Late = 4,
}

internal static class HookMasks
{
    private static readonly ConcurrentDictionary<Type, HookMask> Cache = new();

    public static HookMask Of(Type type) => Cache.GetOrAdd(type, Compute);

    private static HookMask Compute(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, "OnFrame")) mask |= HookMask.Frame;
        if (Overrides(type, "OnPhysicsStep")) mask |= HookMask.Physics;
        if (Overrides(type, "OnLateFrame")) mask |= HookMask.Late;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override counts wherever it sits between the type and Component, so an inherited one
        // qualifies; a method that merely hides the hook with "new" has a different base
        // definition and does not.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
