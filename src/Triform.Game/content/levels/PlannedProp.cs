using System.Numerics;

namespace Triform.Game.content.levels;

/// <summary>A turning prop and the point it stands on (a roof for antennas).</summary>
public readonly record struct PlannedProp(PropKind Kind, Vector3 Foot);
