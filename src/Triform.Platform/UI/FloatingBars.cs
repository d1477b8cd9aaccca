using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Platform.UI;

/// <summary>
/// Ready-made world canvases that float above an object and go with it: an energy bar (an image filled sideways,
/// as the player's health bar is) and a health slider (as an opponent's is). Each is a child object named
/// <see cref="CanvasName"/> of the target, so destroying the target, or that child, takes the bar away.
/// </summary>
public static class FloatingBars
{
    public const string CanvasName = "BarCanvas";
    public const string BackName = "BarBack";
    public const string FillName = "BarFill";
    public const string SliderName = "BarSlider";

    /// <summary>Width and height of a bar in metres.</summary>
    public static readonly Vector2 DefaultSize = new(1.2f, 0.16f);

    public static readonly Rgba BackColour = new(0.05f, 0.05f, 0.08f, 0.7f);

    public static readonly Rgba EnergyColour = new(0.25f, 0.9f, 0.35f);

    /// <summary>
    /// An energy bar <paramref name="height"/> metres above the target's origin; set the returned image's fill
    /// amount (0..1) to show the energy.
    /// </summary>
    public static UiImage EnergyBar(SceneObject target, float height, Rgba? colour = null, Vector2? size = null)
    {
        var canvas = AddCanvas(target, height, size ?? DefaultSize);
        var back = canvas.Object.AddChild(BackName);
        back.AddComponent<UiRect>().Stretch();
        var backImage = back.AddComponent<UiImage>();
        backImage.Color = BackColour;
        backImage.Sprite = UiSprites.Rounded;
        var fill = canvas.Object.AddChild(FillName);
        // A thin border keeps the dark back visible round the fill, so an emptying bar still reads as a bar.
        float border = canvas.PixelSize.Y * 0.12f;
        fill.AddComponent<UiRect>().Stretch(border, border, border, border);
        var image = fill.AddComponent<UiImage>();
        image.Color = colour ?? EnergyColour;
        image.Sprite = UiSprites.Rounded;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = FillOrigin.Left;
        return image;
    }

    /// <summary>A health slider from 0 to <paramref name="max"/>, full, <paramref name="height"/> metres above the target.</summary>
    public static UiSlider HealthSlider(SceneObject target, float height, float max, Rgba? colour = null, Vector2? size = null)
    {
        var canvas = AddCanvas(target, height, size ?? DefaultSize);
        var o = canvas.Object.AddChild(SliderName);
        o.AddComponent<UiRect>().Stretch();
        var slider = o.AddComponent<UiSlider>();
        slider.Max = max;
        slider.Value = max;
        slider.HandleWidth = 0f;
        slider.BackgroundColor = BackColour;
        slider.FillColor = colour ?? new Rgba(0.9f, 0.2f, 0.15f);
        return slider;
    }

    private static Canvas AddCanvas(SceneObject target, float height, Vector2 size)
    {
        var o = target.AddChild(CanvasName);
        var canvas = o.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = size;
        // Offset in world space, not as a local position, so the bar stays above a target that tilts or rolls.
        canvas.WorldOffset = new Vector3(0f, height, 0f);
        return canvas;
    }
}
