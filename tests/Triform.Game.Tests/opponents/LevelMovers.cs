using Triform.Game.content.levels;
using Triform.Game.content.movers;
using Triform.Platform.Core;

namespace Triform.Game.Tests.opponents;

/// <summary>
/// Turns the stand-ins of a level template into the movers themselves, with the builders' calls that build on an
/// object already placed and its route: traffic, walkers, soldiers, animals, guard drones and props.
/// </summary>
internal static class LevelMovers
{
    public static void Fill(Engine engine, SceneObject level, LevelDescription d, MoverArms arms)
    {
        var routes = level.FindChild(LevelBuilder.Routes)!;
        foreach (var o in Members(engine, level, LevelBuilder.Traffic))
            TrafficBuilder.BuildOn(o, Route(routes, o), arms, truck: o.Name.StartsWith("truck", StringComparison.Ordinal), night: d.Arena.Night);
        foreach (var o in Members(engine, level, LevelBuilder.Walkers)) WalkerBuilder.CivilianOn(o, Route(routes, o), arms);
        foreach (var o in Members(engine, level, LevelBuilder.Soldiers)) SoldierBuilder.BuildOn(o, Route(routes, o), arms);
        foreach (var o in Members(engine, level, LevelBuilder.Animals)) AnimalBuilder.BuildOn(o, Route(routes, o), d.Animals.Kind);
        foreach (var o in Members(engine, level, LevelBuilder.GuardDrones)) GuardDroneBuilder.BuildOn(o, arms);
        foreach (var o in Members(engine, level, LevelBuilder.Props)) PropBuilder.BuildOn(o, Enum.Parse<PropKind>(o.Name));
    }

    /// <summary>The members of a group with their stand-in shapes taken off.</summary>
    private static List<SceneObject> Members(Engine engine, SceneObject level, string group)
    {
        var members = new List<SceneObject>(level.FindChild(group)!.Children);
        foreach (var m in members)
        {
            for (int i = m.Children.Count - 1; i >= 0; i--) engine.DestroyNow(m.Children[i]);
            foreach (var r in m.GetComponents<Triform.Platform.Rendering.MeshRenderer>()) engine.DestroyNow(r);
        }
        return members;
    }

    private static SceneObject Route(SceneObject routes, SceneObject mover) =>
        routes.FindChild(LevelBuilder.RouteName(mover.Name, opponent: false))!;
}
