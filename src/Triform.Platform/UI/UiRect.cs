using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Platform.UI;

/// <summary>
/// Where an object sits inside its parent's rect. Every vector here uses the screen's orientation: (0, 0) is the
/// top-left corner, X grows right and Y grows down, so (1, 1) is the bottom-right corner.
/// <para>
/// The anchors mark two points of the parent rect as fractions of it. <see cref="AnchoredPosition"/> moves the
/// pivot away from its spot between the anchors, and <see cref="Size"/> is added to the distance between the
/// anchors: with both anchors on one point it is simply the rect's size; with stretching anchors it is how much
/// larger (positive) or smaller (negative) the rect is than the stretched span. Both are in reference pixels of the
/// 1280x720 frame and are scaled with the window (<see cref="UiSystem.Scale"/>); the anchors spread with the
/// window, so a rect anchored to a corner stays in that corner at any size.
/// </para>
/// <para>The object's local scale (X, Y) scales the rect about its pivot and everything inside it.</para>
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Anchors both at one point of the parent, with the pivot there too, and a fixed size.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        Size = size;
        return this;
    }

    /// <summary>Stretches over the parent, keeping these margins (reference pixels) from its edges.</summary>
    public UiRect Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f) =>
        StretchBetween(Vector2.Zero, Vector2.One, left, top, right, bottom);

    /// <summary>Stretches between two anchors, keeping these margins (reference pixels) inside them.</summary>
    public UiRect StretchBetween(Vector2 anchorMin, Vector2 anchorMax, float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        SetOffsets(new Vector2(left, top), new Vector2(-right, -bottom));
        return this;
    }

    /// <summary>
    /// The top-left corner's offset from the min anchor point and the bottom-right corner's offset from the max
    /// anchor point, in reference pixels; keeps the pivot.
    /// </summary>
    public void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        Size = offsetMax - offsetMin;
        AnchoredPosition = offsetMin + Size * Pivot;
    }

    public UiRectangle GetScreenRect() => UiLayout.RectOf(Object, out _);

    /// <summary>Lays this rect out in the parent's screen rect, whose contents are scaled by <paramref name="parentScale"/>.</summary>
    internal UiRectangle Layout(UiRectangle parent, Vector2 parentScale, out Vector2 scale)
    {
        var parentSize = parent.Size;
        var minPoint = parent.Position + AnchorMin * parentSize;
        var span = (AnchorMax - AnchorMin) * parentSize;
        var size = span + Size * parentScale;
        var pivotPoint = minPoint + span * Pivot + AnchoredPosition * parentScale;
        var own = Transform.LocalScale;
        var ownScale = new Vector2(MathF.Abs(own.X), MathF.Abs(own.Y));
        size = Vector2.Max(size * ownScale, Vector2.Zero);
        scale = parentScale * ownScale;
        var corner = pivotPoint - size * Pivot;
        return new UiRectangle(corner.X, corner.Y, size.X, size.Y);
    }
}
