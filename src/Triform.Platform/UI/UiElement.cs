using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Platform.UI;

/// <summary>
/// Something a canvas draws. Its place is its object's <see cref="UiRect"/> (or the parent's rect when the object has
/// none). Only elements under an active, enabled <see cref="Canvas"/> are drawn or reached by the pointer.
/// </summary>
public abstract class UiElement : Component
{
    /// <summary>The gathering of the UI system that last found this element shown.</summary>
    [NotCloned] internal int ShownInGathering;

    /// <summary>The canvas that last gathered this element.</summary>
    [NotCloned] internal Canvas? GatheredBy;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>
    /// Stops the pointer from reaching controls drawn below this element (a panel's background). Controls always
    /// take the pointer; other elements let it through unless this is set.
    /// </summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Whether the pointer stops here: at controls, and at other elements that block it.</summary>
    internal virtual bool CatchesPointer => BlocksPointer;

    /// <summary>Its rect in window pixels; on a world canvas, in that canvas's own pixels (see <see cref="Canvas.WorldPointOf"/>).</summary>
    public UiRectangle GetScreenRect() => UiLayout.RectOf(Object, out _);

    /// <summary>The canvas that last gathered it for drawing; null before its first gathering.</summary>
    public Canvas? GetCanvas() => GatheredBy;

    /// <summary>Window pixels per reference pixel for this element's contents (font size, handle size).</summary>
    public float GetPixelScale()
    {
        UiLayout.RectOf(Object, out var scale);
        return scale.Y;
    }

    /// <summary>The object's turn on screen in degrees, clockwise positive (a positive roll of the object turns it counter-clockwise).</summary>
    public float GetScreenRotation()
    {
        float roll = Angles.ToEuler(Transform.Rotation).Z;
        return roll == 0f ? 0f : 360f - roll;
    }

    internal UiRectangle GetScreenRect(out Vector2 scale) => UiLayout.RectOf(Object, out scale);
}
