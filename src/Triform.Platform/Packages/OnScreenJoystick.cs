using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Platform.Packages;

/// <summary>
/// A thumb stick drawn on screen: a round base filling its rect and a knob. Dragging the knob away from the centre
/// deflects it, up to the base's radius times <see cref="HandleRange"/>; <see cref="Horizontal"/> and
/// <see cref="Vertical"/> read -1..1 (right and up positive) and the deflection never leaves the unit circle. Let go,
/// it springs back to 0. While nobody drags it, it shows the virtual axes named by <see cref="HorizontalAxis"/> and
/// <see cref="VerticalAxis"/>, so keys steer whatever reads the stick.
/// </summary>
public sealed class OnScreenJoystick : UiControl
{
    [NotCloned] private Vector2 dragged;
    [NotCloned] private bool dragging;

    /// <summary>How far the knob may travel, as a fraction of the base's radius.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Deflections shorter than this (0..1) read as 0.</summary>
    public float DeadZone { get; set; }

    /// <summary>Axis read while the stick is not dragged; null or empty for none.</summary>
    public string? HorizontalAxis { get; set; } = InputNames.Horizontal;

    public string? VerticalAxis { get; set; } = InputNames.Vertical;

    public string? BaseSprite { get; set; }

    public string? KnobSprite { get; set; }

    public Rgba KnobColor { get; set; } = Rgba.White;

    /// <summary>The knob's diameter as a fraction of the base's.</summary>
    public float KnobSize { get; set; } = 0.45f;

    public bool IsDragged => dragging;

    public float Horizontal => Deflection.X;

    public float Vertical => Deflection.Y;

    /// <summary>(horizontal, vertical), right and up positive, length at most 1.</summary>
    public Vector2 Deflection
    {
        get
        {
            if (dragging || !IsActiveAndEnabled) return dragging ? dragged : Vector2.Zero;
            var input = Engine.Input;
            var keys = new Vector2(Axis(input, HorizontalAxis), Axis(input, VerticalAxis));
            return Shape(keys);
        }
    }

    /// <summary>The knob in window pixels, at the centre moved by the deflection.</summary>
    public UiRectangle GetKnobRect()
    {
        var r = GetScreenRect();
        float radius = MathF.Min(r.Width, r.Height) * 0.5f;
        float size = radius * 2f * KnobSize;
        var d = Deflection;
        var centre = r.Center + new Vector2(d.X, -d.Y) * radius * HandleRange;
        return new UiRectangle(centre.X - size * 0.5f, centre.Y - size * 0.5f, size, size);
    }

    protected override void OnPointerDown(Vector2 position)
    {
        dragging = true;
        Follow(position);
    }

    protected override void OnPointerDrag(Vector2 position) => Follow(position);

    protected override void OnPointerUp(Vector2 position, bool cancelled)
    {
        dragging = false;
        dragged = Vector2.Zero;
    }

    protected override void OnDisabled()
    {
        dragging = false;
        dragged = Vector2.Zero;
    }

    private void Follow(Vector2 position)
    {
        var r = GetScreenRect();
        float reach = MathF.Min(r.Width, r.Height) * 0.5f * HandleRange;
        if (reach <= 0f)
        {
            dragged = Vector2.Zero;
            return;
        }
        var offset = (position - r.Center) / reach;
        dragged = Shape(new Vector2(offset.X, -offset.Y));
    }

    private Vector2 Shape(Vector2 v)
    {
        float length = v.Length();
        if (length > 1f) v /= length;
        if (length < DeadZone || !float.IsFinite(length)) return Vector2.Zero;
        return v;
    }

    private static float Axis(InputState input, string? name) => string.IsNullOrEmpty(name) ? 0f : input.GetAxis(name);
}
