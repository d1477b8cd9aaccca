namespace Triform.Platform.UI;

/// <summary>Whether a world canvas is drawn this frame, and if not, why not.</summary>
public enum WorldVisibility
{
    /// <summary>Not worked out yet: the canvas has not been through a frame's end.</summary>
    NotPlaced,

    Shown,

    /// <summary>No main camera to look through.</summary>
    NoCamera,

    /// <summary>The object it follows has been destroyed.</summary>
    NoTarget,

    /// <summary>Farther from the camera than <see cref="Canvas.MaxDistance"/>.</summary>
    TooFar,

    /// <summary>Wholly outside what the camera sees (behind it, beside it, past its far plane).</summary>
    OutsideView,

    /// <summary>Static scenery stands between the camera and the canvas's centre.</summary>
    Occluded,
}
