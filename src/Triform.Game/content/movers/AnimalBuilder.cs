/*
 * Puts together an animal that roams a route: Build first makes the route from waypoints and a
 * child object for the animal, then BuildOn adds model, trigger body, agent and AnimalAI to that
 * object. BuildOn also serves callers that already have a root and a route.
 */
using System.Numerics;
using Triform.Game.content.levels;
using Triform.Game.content.models;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Navigation;

namespace Triform.Game.content.movers;

/// <summary>Deer, dogs and camels roaming their waypoints: the model, a trigger box that meets the waypoint volumes, an agent.</summary>
public static class AnimalBuilder
{
    public static AnimalAI Build(SceneObject group, SceneObject routes, string name, AnimalKind kind, IReadOnlyList<Vector3> waypoints)
    {
        var route = MoverRoutes.Points(routes, LevelBuilder.RouteName(name, opponent: false), waypoints, walkPoints: true);
        return BuildOn(group.AddChild(name), route, kind);
    }

    public static AnimalAI BuildOn(SceneObject root, SceneObject route, AnimalKind kind) =>
        MoverBodies.Built(root.Engine, () =>
        {
            // Repeated here because a route passed straight to BuildOn has not been through Build.
            MoverRoutes.MarkWalkPoints(route);
            MoverRoutes.PlaceOnStart(root, route);
            // Called only for the parts each model adds to the root; the result is dropped. Any
            // other kind becomes a deer, matching the fallback in Pace.
            _ = kind switch
            {
                AnimalKind.Dog => DogModel.BuildOn(root),
                AnimalKind.Camel => CamelModel.BuildOn(root),
                _ => DeerModel.BuildOn(root),
            };
            MoverBodies.Fit(root, trigger: true);
            var animal = root.AddComponent<AnimalAI>();
            animal.navAgent = root.AddComponent<NavAgent>();
            animal.moveSpeed = Pace(kind);
            animal.waypointGO = route;
            return animal;
        });

    /// <summary>A dog trots, a camel ambles; a deer keeps the usual pace.</summary>
    public static float Pace(AnimalKind kind) => kind switch
    {
        AnimalKind.Dog => 1.8f,
        AnimalKind.Camel => 1.1f,
        _ => 1.25f,
    };
}
