namespace Triform.Desktop.Drawing;

/// <summary>
/// When a moving part may be drawn with its coarse mesh. A six-sided outline strays from the true circle by
/// 13% of the radius (a twelve-sided one by 3%), so up to <see cref="CoarseBelowPixels"/> pixels of radius on
/// screen the coarse part differs by less than half a pixel: the same picture for a third of the vertices.
/// </summary>
public static class DetailChoice
{
    public const float CoarseBelowPixels = 3.5f;

    /// <param name="radius">The part's bounding radius, metres.</param>
    /// <param name="distance">From the eye to the part's centre, metres.</param>
    /// <param name="pixelsPerUnit">Pixels a metre spans one metre in front of the eye: half the window's height over the tangent of half the field of view.</param>
    public static bool Coarse(float radius, float distance, float pixelsPerUnit) =>
        distance > radius && radius * pixelsPerUnit < CoarseBelowPixels * distance;
}
