using System.Numerics;

namespace Triform.Platform.Vision;

/// <summary>
/// A mark on the minimap. <see cref="Offset"/> is metres from the map's centre (x east, y north) as the mark
/// shows it, <see cref="World"/> the ground point that is (at the height of 0). A mark <see cref="AtEdge"/> sits
/// on the map's rim and only tells the way, not the distance. The player's arrow carries its heading.
/// </summary>
public readonly record struct SeenBlip(bool IsPlayer, Vector2 Offset, Vector3 World, float Heading, bool AtEdge);
