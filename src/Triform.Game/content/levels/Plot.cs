using System.Numerics;

namespace Triform.Game.content.levels;

/// <summary>A footprint on the arena: <see cref="Foot"/> is the centre at ground level, <see cref="Size"/> the box over it.</summary>
public readonly record struct Plot(Vector3 Foot, Vector3 Size, int Variant)
{
    /// <summary>Whether a point on the ground lies within <paramref name="margin"/> metres of the footprint.</summary>
    public bool Covers(Vector2 p, float margin) =>
        MathF.Abs(p.X - Foot.X) < Size.X * 0.5f + margin && MathF.Abs(p.Y - Foot.Z) < Size.Z * 0.5f + margin;
}
