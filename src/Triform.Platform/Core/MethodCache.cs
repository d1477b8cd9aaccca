using System.Collections.Concurrent;
using System.Reflection;

namespace Triform.Platform.Core;

/// <summary>
/// Finds methods by name once per type, for messages, delayed calls, sequences by name and control bindings.
/// A method fits when it takes no parameter, or one parameter that the given argument type can fill.
/// </summary>
public static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string, Type?, bool), MethodInfo?> Cache = new();
    private static readonly ConcurrentDictionary<MethodInfo, Type[]> Parameters = new();

    /// <summary>A public instance method of that name; with an argument type, one that accepts it first.</summary>
    public static MethodInfo? Find(Type type, string name, Type? argumentType, bool includePrivate = false) =>
        Cache.GetOrAdd((type, name, argumentType, includePrivate), static key => Lookup(key.Item1, key.Item2, key.Item3, key.Item4));

    private static MethodInfo? Lookup(Type type, string name, Type? argumentType, bool includePrivate)
    {
        var flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.FlattenHierarchy;
        if (includePrivate) flags |= BindingFlags.NonPublic;
        MethodInfo? noArgs = null;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) noArgs ??= m;
                else if (ps.Length == 1 && argumentType != null && Accepts(ps[0].ParameterType, argumentType)) return m;
            }
        }
        return noArgs;
    }

    private static bool Accepts(Type parameter, Type argument) =>
        parameter.IsAssignableFrom(argument) || (parameter == typeof(float) && argument == typeof(int));

    /// <summary>The parameter types of a method, read once; reflection copies the list on every ask.</summary>
    public static Type[] ParameterTypes(MethodInfo method) =>
        Parameters.GetOrAdd(method, static m => Array.ConvertAll(m.GetParameters(), p => p.ParameterType));

    /// <summary>Calls a method found here, fitting the argument to its parameter list.</summary>
    public static object? Call(MethodInfo method, object target, object? argument)
    {
        var ps = ParameterTypes(method);
        if (ps.Length == 0) return method.Invoke(target, null);
        object? arg = argument;
        if (ps[0] == typeof(float) && argument is int i) arg = (float)i;
        return method.Invoke(target, new[] { arg });
    }
}
