using System.Numerics;

namespace Triform.Desktop.Drawing;

/// <summary>
/// The world is left-handed (+Z forward) and OpenGL right-handed, so everything handed to the GPU is mirrored
/// in Z. A transform W becomes M·W·M with M the Z mirror: a proper transform again, so triangle winding and
/// back-face culling stay as they are, and every primitive shape is its own mirror image in Z.
/// </summary>
public static class GlSpace
{
    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    public static Vector3 Direction(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>A world transform (System.Numerics row-vector layout) as a GL-space one, same layout.</summary>
    public static Matrix4x4 Transform(in Matrix4x4 w) => new(
        w.M11, w.M12, -w.M13, w.M14,
        w.M21, w.M22, -w.M23, w.M24,
        -w.M31, -w.M32, w.M33, -w.M34,
        w.M41, w.M42, -w.M43, w.M44);

    /// <summary>Raylib-cs takes matrices in the transposed layout of System.Numerics.</summary>
    public static Matrix4x4 ForRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);
}
