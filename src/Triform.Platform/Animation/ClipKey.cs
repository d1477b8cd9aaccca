using System.Numerics;

namespace Triform.Platform.Animation;

/// <summary>
/// A key of a track: seconds into the clip and the value there. Every property's value is held in four floats
/// (x for a number, xy for a rect offset, xyz for a vector, rgba for a colour, a quaternion for a rotation), so
/// one sampler serves every track.
/// </summary>
public readonly record struct ClipKey(float Time, Vector4 Value);
