using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Platform.UI;

/// <summary>
/// Screen rects of objects under a canvas. A canvas object covers the whole window; an object without a
/// <see cref="UiRect"/> covers its parent's rect.
/// </summary>
internal static class UiLayout
{
    /// <summary>
    /// The object's rect in window pixels; <paramref name="scale"/> is how many window pixels one reference pixel
    /// of its contents takes (window scale times the local scales above).
    /// </summary>
    public static UiRectangle RectOf(SceneObject o, out Vector2 scale)
    {
        var ui = o.Engine.Ui;
        if (o.Parent == null || HasCanvas(o))
        {
            scale = new Vector2(ui.Scale);
            var whole = new UiRectangle(0f, 0f, ui.ScreenSize.X, ui.ScreenSize.Y);
            if (HasCanvas(o)) return whole;
            var lone = o.GetComponent<UiRect>();
            return lone == null ? whole : lone.Layout(whole, scale, out scale);
        }
        var parentRect = RectOf(o.Parent, out var parentScale);
        var rect = o.GetComponent<UiRect>();
        if (rect == null)
        {
            scale = parentScale;
            return parentRect;
        }
        return rect.Layout(parentRect, parentScale, out scale);
    }

    private static bool HasCanvas(SceneObject o)
    {
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Canvas && !comps[i].IsDestroyed) return true;
        }
        return false;
    }
}
