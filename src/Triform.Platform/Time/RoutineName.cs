namespace Triform.Platform.Time;

/// <summary>
/// The method an iterator came from, read off the class the compiler writes for it ("&lt;firing&gt;d__12", or
/// "&lt;&lt;Outer&gt;g__firing|3_0&gt;d" for a local function). It lets a sequence started from a handle of a routine be
/// stopped by the routine's name like one started by name. A hand-written enumerator, or a method that passes on
/// another method's iterator, has no such name or the other method's.
/// </summary>
internal static class RoutineName
{
    private static readonly Dictionary<Type, string?> Cache = new();

    public static string? Of(Type iterator)
    {
        if (Cache.TryGetValue(iterator, out var known)) return known;
        string? name = Read(iterator.Name);
        Cache[iterator] = name;
        return name;
    }

    private static string? Read(string type)
    {
        if (type.Length < 3 || type[0] != '<') return null;
        int local = type.IndexOf(">g__", StringComparison.Ordinal);
        if (local > 0)
        {
            int start = local + 4;
            int bar = type.IndexOf('|', start);
            return bar > start ? type[start..bar] : null;
        }
        int close = type.IndexOf('>');
        return close > 1 && type.AsSpan(close).StartsWith(">d__") ? type[1..close] : null;
    }
}
