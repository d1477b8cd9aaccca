using System.Numerics;
using Triform.Platform.Rendering;

namespace Triform.Platform.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> shown as a bar filled from the left with a handle at
/// its end. The pointer sets it where it goes down and drags it while held. Every change, by the pointer or by
/// code, calls <see cref="OnValueChanged"/> with the new value (a method taking a float, or none).
/// </summary>
public sealed class UiSlider : UiControl
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;

    public float Min
    {
        get => min;
        set { min = value; Value = this.value; }
    }

    public float Max
    {
        get => max;
        set { max = value; Value = this.value; }
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Value = this.value; }
    }

    public float Value
    {
        get => value;
        set
        {
            float v = Fit(value);
            if (v == this.value) return;
            this.value = v;
            if (OnValueChanged != null && Object is not null) OnValueChanged.Invoke(Engine, this, v);
        }
    }

    /// <summary>Where the value stands between min and max, 0..1.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : (value - min) / (max - min);
        set => Value = min + (max - min) * Clamp01(value);
    }

    public UiBinding? OnValueChanged { get; set; }

    public Rgba BackgroundColor { get; set; } = new(0.2f, 0.2f, 0.2f, 0.8f);

    public Rgba FillColor { get; set; } = new(0.3f, 0.75f, 0.3f);

    public Rgba HandleColor { get; set; } = Rgba.White;

    /// <summary>Width of the handle in reference pixels; 0 draws no handle.</summary>
    public float HandleWidth { get; set; } = 20f;

    /// <summary>The filled part of the bar, in window pixels.</summary>
    public UiRectangle GetFillRect()
    {
        var r = GetScreenRect();
        return new UiRectangle(r.X, r.Y, r.Width * NormalizedValue, r.Height);
    }

    /// <summary>The handle, centred on the end of the fill, as tall as the bar.</summary>
    public UiRectangle GetHandleRect()
    {
        var r = GetScreenRect(out var scale);
        float w = HandleWidth * scale.X;
        return new UiRectangle(r.X + r.Width * NormalizedValue - w * 0.5f, r.Y, w, r.Height);
    }

    protected override void OnPointerDown(Vector2 position) => Follow(position);

    protected override void OnPointerDrag(Vector2 position) => Follow(position);

    private void Follow(Vector2 position)
    {
        var r = GetScreenRect();
        if (r.Width <= 0f) return;
        NormalizedValue = (position.X - r.X) / r.Width;
    }

    private float Fit(float v)
    {
        if (float.IsNaN(v)) v = min;
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        if (wholeNumbers) v = MathF.Round(v);
        return v < lo ? lo : v > hi ? hi : v;
    }

    private static float Clamp01(float t) => float.IsNaN(t) ? 0f : t < 0f ? 0f : t > 1f ? 1f : t;
}
