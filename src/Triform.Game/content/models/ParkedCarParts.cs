using Triform.Platform.Core;

namespace Triform.Game.content.models;

/// <summary>A parked car: the intact body to switch off, the point the wreck appears at, and the (switched off) headlight beam.</summary>
public sealed record ParkedCarParts(SceneObject Root, SceneObject Intact, SceneObject WreckPoint, SceneObject Headlights);
