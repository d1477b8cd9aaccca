using System.Numerics;

namespace Triform.Game.content.levels;

/// <summary>Something that moves along a route: it starts on the route's first point.</summary>
public sealed record PlannedMover(string Name, Vector3[] Route)
{
    public Vector3 Start => Route[0];
}
