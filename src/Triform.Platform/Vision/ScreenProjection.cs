using System.Numerics;
using Triform.Platform.UI;

namespace Triform.Platform.Vision;

/// <summary>
/// The main camera as a picture in the 1280x720 reference frame: what lies inside its view and where a point
/// lands. The reference frame, not the window, so a window of any size and a run without one agree.
/// </summary>
public readonly struct ScreenProjection
{
    public const float Width = UiSystem.ReferenceWidth;
    public const float Height = UiSystem.ReferenceHeight;

    private readonly Vector3 right, up;
    private readonly float tanY, tanX, near, far;

    public ScreenProjection(Vector3 eye, Quaternion rotation, float fovDegrees, float nearPlane, float farPlane)
    {
        Eye = eye;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        right = Vector3.Transform(Vector3.UnitX, rotation);
        up = Vector3.Transform(Vector3.UnitY, rotation);
        float fov = Math.Clamp(float.IsFinite(fovDegrees) ? fovDegrees : 60f, 1f, 170f);
        tanY = MathF.Tan(fov * MathF.PI / 360f);
        tanX = tanY * Width / Height;
        near = MathF.Max(0.01f, nearPlane);
        far = MathF.Max(near + 0.1f, farPlane);
    }

    public Vector3 Eye { get; }

    public Vector3 Forward { get; }

    /// <summary>False only when the sphere lies wholly outside one of the six sides of the view.</summary>
    public bool InView(Vector3 centre, float radius)
    {
        var d = centre - Eye;
        float z = Vector3.Dot(d, Forward);
        if (z < near - radius || z > far + radius) return false;
        float x = Vector3.Dot(d, right), y = Vector3.Dot(d, up);
        // Distance to a side plane through the eye: the plane's normal is (1, -tan) / |(1, -tan)| in (side, depth).
        float sx = 1f / MathF.Sqrt(1f + tanX * tanX), sy = 1f / MathF.Sqrt(1f + tanY * tanY);
        return (z * tanX - MathF.Abs(x)) * sx >= -radius && (z * tanY - MathF.Abs(y)) * sy >= -radius;
    }

    /// <summary>Where the point lands in reference pixels (top left origin); false when it is behind the near plane.</summary>
    public bool ToScreen(Vector3 world, out Vector2 at)
    {
        var d = world - Eye;
        float z = Vector3.Dot(d, Forward);
        if (z < near)
        {
            at = default;
            return false;
        }
        float nx = Vector3.Dot(d, right) / (z * tanX), ny = Vector3.Dot(d, up) / (z * tanY);
        at = new Vector2((nx * 0.5f + 0.5f) * Width, (0.5f - ny * 0.5f) * Height);
        return true;
    }

    /// <summary>The rect a box covers on screen, held to the frame; false when no corner is in front of the camera.</summary>
    public bool RectOf(Vector3 min, Vector3 max, out UiRectangle rect)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        bool any = false;
        for (int i = 0; i < 8; i++)
        {
            var c = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            if (!ToScreen(c, out var p)) continue;
            any = true;
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }
        if (!any)
        {
            rect = default;
            return false;
        }
        x0 = Math.Clamp(x0, 0f, Width);
        x1 = Math.Clamp(x1, 0f, Width);
        y0 = Math.Clamp(y0, 0f, Height);
        y1 = Math.Clamp(y1, 0f, Height);
        rect = new UiRectangle(x0, y0, x1 - x0, y1 - y0);
        return true;
    }
}
