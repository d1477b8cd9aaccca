namespace Triform.Platform.UI;

/// <summary>
/// A sprite, or a plain rect of <see cref="UiElement.Color"/> when it has none, optionally drawn only in part:
/// <see cref="FillAmount"/> of it, the way <see cref="FillMethod"/> says (health bars fill sideways, a loading ring round).
/// </summary>
public sealed class UiImage : UiElement
{
    private float fillAmount = 1f;

    /// <summary>Name of the picture the drawer shows, or null for a plain rect.</summary>
    public string? Sprite { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Kept within 0..1 (a health bar set past full shows full); not-a-number counts as 0.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : value < 0f ? 0f : value > 1f ? 1f : value;
    }

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>For a radial fill: the slice grows clockwise on screen from its start.</summary>
    public bool Clockwise { get; set; } = true;

    /// <summary>
    /// The part of the screen rect a sideways or upright fill covers; the whole rect for the other methods.
    /// <paramref name="uv"/> is the same part of the sprite, as fractions with (0, 0) at its top-left.
    /// </summary>
    public UiRectangle GetFillRect(out UiRectangle uv)
    {
        var r = GetScreenRect();
        float f = fillAmount;
        switch (FillMethod)
        {
            case FillMethod.Horizontal when FillOrigin == FillOrigin.Right:
                uv = new UiRectangle(1f - f, 0f, f, 1f);
                return new UiRectangle(r.Right - r.Width * f, r.Y, r.Width * f, r.Height);
            case FillMethod.Horizontal:
                uv = new UiRectangle(0f, 0f, f, 1f);
                return new UiRectangle(r.X, r.Y, r.Width * f, r.Height);
            case FillMethod.Vertical when FillOrigin == FillOrigin.Top:
                uv = new UiRectangle(0f, 0f, 1f, f);
                return new UiRectangle(r.X, r.Y, r.Width, r.Height * f);
            case FillMethod.Vertical:
                uv = new UiRectangle(0f, 1f - f, 1f, f);
                return new UiRectangle(r.X, r.Bottom - r.Height * f, r.Width, r.Height * f);
            default:
                uv = new UiRectangle(0f, 0f, 1f, 1f);
                return r;
        }
    }

    /// <summary>
    /// Where a radial fill starts, in degrees clockwise from straight up on screen (top 0, right 90, bottom 180,
    /// left 270); it sweeps <see cref="FillAmount"/> x 360 degrees in the <see cref="Clockwise"/> direction.
    /// </summary>
    public float RadialStartDegrees => FillOrigin switch
    {
        FillOrigin.Top => 0f,
        FillOrigin.Right => 90f,
        FillOrigin.Bottom => 180f,
        _ => 270f,
    };

    /// <summary>Nothing of it shows: fully transparent, or filled to nothing.</summary>
    public bool IsEmpty => Color.A <= 0f || (FillMethod != FillMethod.None && fillAmount <= 0f);
}
