using System.Numerics;

namespace Triform.Platform.UI;

/// <summary>
/// Where a world canvas floats this frame: its centre, its axes (unit vectors: <see cref="Right"/> along the
/// canvas's pixel rows, <see cref="Up"/> against its pixel columns, <see cref="Normal"/> out of its front, toward
/// the viewer) and its distance from the camera.
/// </summary>
public readonly record struct WorldPlacement(WorldVisibility Visibility, Vector3 Centre, Vector3 Right, Vector3 Up, Vector3 Normal, float Distance)
{
    public bool Shown => Visibility == WorldVisibility.Shown;
}
