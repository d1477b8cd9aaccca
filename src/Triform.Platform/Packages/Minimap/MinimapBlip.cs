using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Platform.Packages.Minimap;

/// <summary>
/// One mark on the map: where it is in window pixels, what it is, and its heading in degrees clockwise from
/// straight up on screen (north, +Z, is up, so the heading is the object's yaw). <see cref="AtEdge"/> marks a dot
/// that lies outside the map's range and was pulled in to the map's edge, toward where it is.
/// </summary>
public readonly record struct MinimapBlip(BlipKind Kind, Vector2 Position, float Heading, bool AtEdge, SceneObject Source);
