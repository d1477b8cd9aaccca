using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Platform.Navigation;

/// <summary>
/// Walkable ground: a box of <see cref="Size"/> in its object's own space, centred on the object, whose top face
/// (at half the height above the centre) agents walk on. It follows the object's position, rotation and scale,
/// so a tilted box is a ramp and a unit box scaled like a level's floor matches it.
/// </summary>
public sealed class NavSurface : Component
{
    public Vector3 Size = Vector3.One;

    [NotCloned] private NavGround? ground;

    /// <summary>Height of the top face over the point, if the face covers it.</summary>
    public bool TryGetHeight(float x, float z, out float height)
    {
        height = 0f;
        var t = Transform;
        Quaternion rotation = t.Rotation;
        Vector3 scale = t.LossyScale;
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        // A box on its side or upside down offers no top to stand on.
        if (up.Y < 0.05f) return false;
        Vector3 top = t.Position + up * (MathF.Abs(Size.Y * scale.Y) * 0.5f);
        float y = top.Y - (up.X * (x - top.X) + up.Z * (z - top.Z)) / up.Y;
        Vector3 local = Vector3.Transform(new Vector3(x, y, z) - top, Quaternion.Conjugate(rotation));
        if (MathF.Abs(local.X) > MathF.Abs(Size.X * scale.X) * 0.5f) return false;
        if (MathF.Abs(local.Z) > MathF.Abs(Size.Z * scale.Z) * 0.5f) return false;
        height = y;
        return true;
    }

    /// <summary>The lowest and highest points of the top face; false for a box that offers no top.</summary>
    internal bool TryGetTopRange(out float low, out float high)
    {
        low = high = 0f;
        var t = Transform;
        Quaternion rotation = t.Rotation;
        Vector3 half = Vector3.Abs(Size * t.LossyScale) * 0.5f;
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        if (up.Y < 0.05f) return false;
        Vector3 top = t.Position + up * half.Y;
        float spread = MathF.Abs(Vector3.Transform(Vector3.UnitX, rotation).Y) * half.X
                       + MathF.Abs(Vector3.Transform(Vector3.UnitZ, rotation).Y) * half.Z;
        low = top.Y - spread;
        high = top.Y + spread;
        return true;
    }

    protected override void OnEnabled()
    {
        ground = NavGround.For(Engine);
        ground.Add(this);
    }

    protected override void OnDisabled() => ground?.Remove(this);
}
