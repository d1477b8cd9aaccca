using System.Collections.Concurrent;

namespace Triform.Platform.Core;

/// <summary>Refills a clone's own list from the template's, typed, so value items are not boxed.</summary>
internal static class ListCopier
{
    private static readonly ConcurrentDictionary<Type, Action<object, object, ReuseMap>> Cache = new();

    public static Action<object, object, ReuseMap> For(Type listType) => Cache.GetOrAdd(listType, static t =>
        typeof(TypedListCopier<>).MakeGenericType(t.GetGenericArguments()[0]).GetMethod(nameof(TypedListCopier<int>.CopyInto))!
            .CreateDelegate<Action<object, object, ReuseMap>>());
}
