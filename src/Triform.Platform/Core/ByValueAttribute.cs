namespace Triform.Platform.Core;

/// <summary>
/// A plain record class that a spawned copy gets its own copy of (a curve, a per-level record),
/// rather than sharing the original's.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ByValueAttribute : Attribute
{
}
