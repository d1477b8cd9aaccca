/*
 * Refills a list in place from another, in bulk for plain items and remapped one by one otherwise.
 */
namespace Triform.Platform.Core;

/// <summary>The list copy for one item type.</summary>
internal static class TypedListCopier<T>
{
    private static readonly ValueKind Kind = ValueKinds.Of(typeof(T));

    public static void CopyInto(object from, object to, ReuseMap map)
    {
        var source = (List<T>)from;
        var target = (List<T>)to;
        // Clear keeps the capacity, so a refill of equal size needs no new array.
        target.Clear();
        if (Kind == ValueKind.Plain)
        {
            target.AddRange(source);
            return;
        }
        for (int i = 0; i < source.Count; i++) target.Add(map.Item(source[i]));
    }
}
