namespace Triform.Platform.Rendering;

/// <summary>
/// Sprite names the drawer makes in code for images and buttons, besides the procedural textures
/// (<see cref="ProceduralTextures"/>), which work as sprites too. An unknown name draws a plain rect.
/// </summary>
public static class UiSprites
{
    /// <summary>A disc filling the rect (a joystick's base and knob, round buttons).</summary>
    public const string Circle = "circle";

    /// <summary>A circle outline (a radial timer's track).</summary>
    public const string Ring = "ring";

    /// <summary>A rect with rounded corners; the corners keep their size however the rect is stretched.</summary>
    public const string Rounded = "rounded";

    /// <summary>A soft glow fading to its edge.</summary>
    public const string Soft = "soft";
}
