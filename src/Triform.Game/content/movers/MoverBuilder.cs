using System.Numerics;
using Triform.Game.content.levels;
using Triform.Game.content.models;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.movers;

/// <summary>
/// One call for each thing that moves through a level besides the fighting. Each makes the mover under
/// <paramref name="group"/>, named, on the first of its points, and its route under <paramref name="routes"/> named as
/// the level's routes are (the mover's name and " Route"); points are in the routes' space. The scene's
/// <see cref="MoverArms"/> are made once and given to all.
/// </summary>
public static class MoverBuilder
{
    public static Enemy Soldier(SceneObject group, SceneObject routes, string name, IReadOnlyList<Vector3> patrol, MoverArms arms, bool calm = true) =>
        SoldierBuilder.Build(group, routes, name, patrol, arms, calm);

    public static moving_car Civilian(SceneObject group, SceneObject routes, string name, IReadOnlyList<Vector3> path, MoverArms arms, HumanLook? look = null) =>
        WalkerBuilder.Civilian(group, routes, name, path, arms, look);

    public static Moving_different_objects Stroller(SceneObject group, SceneObject routes, string name, IReadOnlyList<Vector3> points) =>
        WalkerBuilder.Stroller(group, routes, name, points);

    public static cars_mover Car(SceneObject group, SceneObject routes, string name, IReadOnlyList<Vector3> track, MoverArms arms, Rgba? paint = null, bool night = false) =>
        TrafficBuilder.Build(group, routes, name, track, arms, truck: false, paint, night);

    public static cars_mover Truck(SceneObject group, SceneObject routes, string name, IReadOnlyList<Vector3> track, MoverArms arms, Rgba? paint = null, bool night = false) =>
        TrafficBuilder.Build(group, routes, name, track, arms, truck: true, paint, night);

    public static Drone_AI GuardDrone(SceneObject group, string name, Vector3 at, MoverArms arms) => GuardDroneBuilder.Build(group, name, at, arms);

    public static AnimalAI Deer(SceneObject group, SceneObject routes, string name, IReadOnlyList<Vector3> waypoints) =>
        AnimalBuilder.Build(group, routes, name, AnimalKind.Deer, waypoints);

    public static AnimalAI Dog(SceneObject group, SceneObject routes, string name, IReadOnlyList<Vector3> waypoints) =>
        AnimalBuilder.Build(group, routes, name, AnimalKind.Dog, waypoints);

    public static AnimalAI Camel(SceneObject group, SceneObject routes, string name, IReadOnlyList<Vector3> waypoints) =>
        AnimalBuilder.Build(group, routes, name, AnimalKind.Camel, waypoints);

    public static SceneObject Antenna(SceneObject group, string name, Vector3 foot) => PropBuilder.Build(group, name, PropKind.Antenna, foot);

    public static SceneObject Fan(SceneObject group, string name, Vector3 foot) => PropBuilder.Build(group, name, PropKind.Fan, foot);

    public static SceneObject Flag(SceneObject group, string name, Vector3 foot) => PropBuilder.Build(group, name, PropKind.Flag, foot);
}
