using Triform.Platform.Core;

namespace Triform.Game.content.menu;

/// <summary>
/// What the garage built: the room, the title line-up, the turntable, and the shop's models by category with
/// their parents (lists indexed by item number, entry 0 empty).
/// </summary>
public sealed record GarageScenery(
    SceneObject Room, SceneObject Lineup, SceneObject Turntable,
    SceneObject RobotParent, List<SceneObject?> Robots,
    SceneObject BikeParent, List<SceneObject?> Bikes,
    SceneObject FlyerParent, List<SceneObject?> Flyers);
