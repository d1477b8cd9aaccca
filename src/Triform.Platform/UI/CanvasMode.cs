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

    /// <summary>
    /// A flat panel in the scene, <see cref="Canvas.WorldSize"/> metres across, floating at an object (an energy bar
    /// above an opponent's head). Its elements are laid out in its own pixels (<see cref="Canvas.PixelSize"/>, origin
    /// top-left) instead of the window's, so their screen rects are rects on the panel. It is drawn in depth with the
    /// scene, only while <see cref="Canvas.Placement"/> says it is shown, and never takes the pointer.
    /// </summary>
    World,
}
