/*
 * Clears the target list and fills it from the source, through a delegate made once per list type
 * that takes both lists as plain objects.
 */
using System.Collections.Concurrent;

namespace Triform.Platform.Core;

/// <summary>Refills a clone's own list from the template's, typed, so value items are not boxed.</summary>
internal static class ListCopier
{
    private static readonly ConcurrentDictionary<Type, Action<object, object, ReuseMap>> Cache = new();

    public static Action<object, object, ReuseMap> For(Type listType) => Cache.GetOrAdd(listType, static t =>
        typeof(ListCopier<>).MakeGenericType(t.GetGenericArguments()[0]).GetMethod(nameof(ListCopier<int>.CopyInto))!
            .CreateDelegate<Action<object, object, ReuseMap>>());
}

internal static class ListCopier<T>
{
    private static readonly ValueKind Kind = ValueKinds.Of(typeof(T));

    public static void CopyInto(object from, object to, ReuseMap map)
    {
        var source = (List<T>)from;
        var target = (List<T>)to;
        // The source must be a different list, because it is read only after this clear.
        target.Clear();
        if (Kind == ValueKind.Plain)
        {
            target.AddRange(source);
            return;
        }
        // Items that are or hold references go through the map one by one, in source order.
        for (int i = 0; i < source.Count; i++) target.Add(map.Item(source[i]));
    }
}
