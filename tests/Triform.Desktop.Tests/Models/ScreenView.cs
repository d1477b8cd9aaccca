using System.Numerics;
using Triform.Desktop.Drawing;

namespace Triform.Desktop.Tests.Models;

/// <summary>Where a point of the world lands in a picture taken through a camera.</summary>
public sealed record ScreenView(ViewMatrices View, int Width, int Height)
{
    public Vector2 ScreenOf(Vector3 world) =>
        View.ToScreen(world, Width, Height) ?? throw new InvalidOperationException($"{world} is behind the camera");
}
