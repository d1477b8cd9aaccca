namespace Triform.Platform.UI;

public enum CanvasMode
{
    /// <summary>Drawn on top of everything the camera shows.</summary>
    Overlay,

    /// <summary>
    /// Drawn through the main camera as a screen-filling plane <see cref="Canvas.PlaneDistance"/> metres in front of
    /// it, so scene objects nearer than that (a model in a shop) cover it.
    /// </summary>
    Camera,
}
