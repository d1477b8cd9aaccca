using System.Numerics;

namespace Triform.Platform.Packages.Minimap;

/// <summary>A road on the map: a strip <see cref="Width"/> metres wide from <see cref="From"/> to <see cref="To"/>, both (x, z) on the ground.</summary>
public readonly record struct MapSegment(Vector2 From, Vector2 To, float Width)
{
    public static MapSegment Between(Vector3 from, Vector3 to, float width) => new(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), width);
}
