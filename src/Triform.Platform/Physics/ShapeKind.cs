namespace Triform.Platform.Physics;

/// <summary>
/// Spheres and capsules are one kind to the tests: a core segment (a point for a sphere) with a radius.
/// </summary>
internal enum ShapeKind : byte
{
    Box,
    Round,
}
