using System.Numerics;
using Triform.Platform.Rendering;

namespace Triform.Platform.Packages.Shattering;

/// <summary>One piece cut from a part, in world space: the shape it is drawn as, where it sits and how big it is.</summary>
public struct FragmentPiece
{
    public PrimitiveShape Shape;
    public Vector3 Position;
    public Quaternion Rotation;

    /// <summary>Scale of the piece's primitive, so that it fills its share of the part.</summary>
    public Vector3 Scale;

    /// <summary>The renderer the piece came from; its material colours the piece.</summary>
    public MeshRenderer Source;
}
