using Triform.Game.mission_mode;
using Triform.Platform.Core;

namespace Triform.Game.content.mission;

/// <summary>A built mission level: its root, the drone group shown with the portal message, and its portal.</summary>
public sealed record MissionLevel(SceneObject Root, SceneObject? Drones, Dron_Portal? Portal);
