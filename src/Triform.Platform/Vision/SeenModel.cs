using System.Numerics;
using Triform.Platform.UI;

namespace Triform.Platform.Vision;

/// <summary>
/// A model on screen: the kind its look shows, where it stands (the middle of its parts' bounds), the box its
/// shown parts fill, how far it is from the camera, and the rect it covers in the 1280x720 reference frame.
/// </summary>
public readonly record struct SeenModel(string Kind, Vector3 Position, Vector3 Min, Vector3 Max, float Distance, UiRectangle ScreenRect)
{
    /// <summary>The bottom of its box under its middle: where it stands on the ground.</summary>
    public Vector3 Foot => new(Position.X, Min.Y, Position.Z);
}
