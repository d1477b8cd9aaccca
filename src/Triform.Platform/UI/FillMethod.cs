namespace Triform.Platform.UI;

/// <summary>How an image shows its <see cref="UiImage.FillAmount"/>.</summary>
public enum FillMethod
{
    /// <summary>Always whole.</summary>
    None,

    /// <summary>A part of the width, from <see cref="UiImage.FillOrigin"/> Left (or Right).</summary>
    Horizontal,

    /// <summary>A part of the height, from <see cref="UiImage.FillOrigin"/> Bottom (or Top).</summary>
    Vertical,

    /// <summary>A pie slice starting at <see cref="UiImage.FillOrigin"/>, turning the way <see cref="UiImage.Clockwise"/> says.</summary>
    Radial360,
}
