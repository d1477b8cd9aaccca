using System.Numerics;

namespace Triform.Desktop.Drawing;

/// <summary>
/// The camera for one frame in GL space: view and projection (System.Numerics layout, row vectors), the frustum
/// for culling and the axes billboards face along.
/// </summary>
public readonly struct ViewMatrices
{
    public ViewMatrices(Vector3 worldPosition, Quaternion worldRotation, float fovDegrees, float near, float far, float aspect)
    {
        near = MathF.Max(0.01f, near);
        far = MathF.Max(near + 0.1f, far);
        aspect = aspect > 0f && float.IsFinite(aspect) ? aspect : 16f / 9f;
        fovDegrees = Math.Clamp(float.IsFinite(fovDegrees) ? fovDegrees : 60f, 1f, 170f);

        Vector3 forward = GlSpace.Direction(Vector3.Transform(Vector3.UnitZ, worldRotation));
        Vector3 up = GlSpace.Direction(Vector3.Transform(Vector3.UnitY, worldRotation));
        Eye = GlSpace.Point(worldPosition);
        View = Matrix4x4.CreateLookAt(Eye, Eye + forward, up);
        Projection = Perspective(fovDegrees * MathF.PI / 180f, aspect, near, far);
        ViewProjection = View * Projection;
        Frustum = new Frustum(ViewProjection);
        Right = new Vector3(View.M11, View.M21, View.M31);
        Up = new Vector3(View.M12, View.M22, View.M32);
        Forward = forward;
        Near = near;
        Far = far;
    }

    public Vector3 Eye { get; }
    public Vector3 Forward { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public float Near { get; }
    public float Far { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Matrix4x4 ViewProjection { get; }
    public Frustum Frustum { get; }

    /// <summary>Where a world point lands in a window of that size (pixels from the top left); null behind the eye.</summary>
    public Vector2? ToScreen(Vector3 world, float width, float height)
    {
        var clip = Vector4.Transform(new Vector4(GlSpace.Point(world), 1f), ViewProjection);
        if (clip.W <= 1e-5f) return null;
        float x = clip.X / clip.W, y = clip.Y / clip.W;
        return new Vector2((x * 0.5f + 0.5f) * width, (0.5f - y * 0.5f) * height);
    }

    /// <summary>OpenGL's perspective (depth -1..1), in the row-vector layout.</summary>
    private static Matrix4x4 Perspective(float fovY, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovY * 0.5f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }
}
