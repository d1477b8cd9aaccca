using Triform.Platform.Core;

namespace Triform.Game.front_end;

/// <summary>
/// Lists of panels, pages and models indexed by a 1-based number (a level, an item, a page). Entry 0 is never
/// one of them, so nothing here ever shows it; an empty entry is skipped, as the menus expect of optional parts.
/// </summary>
internal static class PanelSlots
{
    public static void Show(SceneObject? o, bool shown)
    {
        if (Component.Present(o)) o!.SetActive(shown);
    }

    /// <summary>Hides every entry there is, entry 0 included.</summary>
    public static void HideAll(List<SceneObject?> list)
    {
        for (int i = 0; i < list.Count; i++) Show(list[i], false);
    }

    /// <summary>The entry at a 1-based number, or null when the number is outside 1..count-1 or the entry is empty.</summary>
    public static SceneObject? Entry(List<SceneObject?> list, int n)
    {
        if (n < 1 || n >= list.Count) return null;
        var o = list[n];
        return Component.Present(o) ? o : null;
    }

    /// <summary>
    /// A stored number brought into the list's 1-based range before it is used as an index: the store is outside
    /// input and may hold anything, the list cannot.
    /// </summary>
    public static int Clamp(int n, List<SceneObject?> list) => Math.Clamp(n, 1, Math.Max(1, list.Count - 1));
}
