using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Platform.UI;

/// <summary>
/// Screen rects of objects under a canvas. A canvas object covers the whole window (a world canvas its own pixels);
/// an object without a <see cref="UiRect"/> covers its parent's rect.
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
        var canvas = CanvasOn(o);
        if (canvas is { Mode: CanvasMode.World })
        {
            // A world canvas is its own little screen: its pixels are the reference pixels of what it holds.
            scale = Vector2.One;
            var size = Vector2.Max(canvas.PixelSize, Vector2.Zero);
            return new UiRectangle(0f, 0f, size.X, size.Y);
        }
        if (o.Parent == null || canvas != null)
        {
            scale = new Vector2(ui.Scale);
            var whole = new UiRectangle(0f, 0f, ui.ScreenSize.X, ui.ScreenSize.Y);
            if (canvas != null) return whole;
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

    private static Canvas? CanvasOn(SceneObject o)
    {
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Canvas c && !c.IsDestroyed) return c;
        }
        return null;
    }
}
