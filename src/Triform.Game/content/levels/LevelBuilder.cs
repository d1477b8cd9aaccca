using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.content.models;
using Triform.Game.content.movers;
using Triform.Game.content.opponents;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Game.opponents;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Game.content.levels;

/// <summary>
/// Builds a level from its description: the static arena, and under the root tagged "level" the groups the
/// level's components will be given: the start point, the ground opponents, the wasps, the drone wave, the
/// medikit points, traffic, walkers, soldiers, animals, guard drones, props and the nuke. The movers are built
/// whole, each on its route under "Routes".
/// </summary>
public static class LevelBuilder
{
    public const string StartPoint = "StartPoint";
    public const string GroundOpponents = "GroundOpponents";
    public const string Wasps = "Wasps";
    public const string DroneWave = "DroneWave";
    public const string MedikitPoints = "MedikitPoints";
    public const string Traffic = "Traffic";
    public const string Walkers = "Walkers";
    public const string Soldiers = "Soldiers";
    public const string Animals = "Animals";
    public const string GuardDrones = "GuardDrones";
    public const string Props = "Props";
    public const string Nuke = "Nuke";

    /// <summary>
    /// Where every route of the level is kept. A route is not a child of what follows it, or it would move
    /// along with its follower.
    /// </summary>
    public const string Routes = "Routes";

    /// <summary>Ends the name of a mover's route (traffic tracks, walkers' paths, patrols, animals' waypoints).</summary>
    public const string Route = "Route";

    /// <summary>Half the edge of the trigger volume on a soldier's or animal's waypoint.</summary>
    public const float WalkPointSize = 2f;

    public static string RootName(int number) => $"Level {number}";

    /// <summary>The name of the route of the opponent or mover named <paramref name="owner"/>.</summary>
    public static string RouteName(string owner, bool opponent) => owner + " " + (opponent ? OpponentNames.WayPoints : Route);

    /// <summary>The level as a template, to be spawned where the level scene wants it, placing copies of <paramref name="medikit"/>.</summary>
    public static SceneObject BuildTemplate(Engine engine, LevelDescription level, SceneObject? medikit = null)
    {
        var root = engine.CreateTemplate(RootName(level.Number));
        Build(root, LevelPlan.For(level), medikit);
        return root;
    }

    public static void Build(SceneObject root, LevelPlan plan, SceneObject? medikit = null)
    {
        var d = plan.Level;
        root.Tag = Tags.Level;
        Look(root, d.Arena);
        ArenaBuilder.Build(root, plan.Arena);
        var start = root.AddChild(StartPoint);
        start.Transform.LocalPosition = plan.Start;
        start.Transform.LocalRotation = Angles.FromEuler(0f, plan.StartYaw, 0f);
        var shots = root.AddChild(CombatNames.Shoot_Audio_Source);
        shots.AddComponent<AudioSource>();
        shots.AddComponent<Audio_pause>().is_sound = true;

        var routes = root.AddChild(Routes);
        var arms = OpponentArms.With(root.Engine, OpponentShotTemplate.Build(root.Engine));
        var ground = root.AddChild(GroundOpponents);
        Opponents(ground, routes, plan.Ground, d.Number, arms);
        Opponents(root.AddChild(Wasps), routes, plan.Wasps, d.Number, arms);
        var drones = root.AddChild(DroneWave);
        Opponents(drones, routes, plan.Drones, d.Number, arms);
        var medikits = root.AddChild(MedikitPoints);
        for (int i = 0; i < plan.MedikitPoints.Count; i++) medikits.AddChild($"medikit point {i + 1}").Transform.LocalPosition = plan.MedikitPoints[i];

        // One set of shots, blood, wrecks and rewards for every mover of the level; a wrecked car or a shot
        // townsperson leaves the level's own medikit.
        var movers = MoverArms.Build(root.Engine, medikit);
        bool night = d.Arena.Night;
        var traffic = root.AddChild(Traffic);
        for (int i = 0; i < plan.Cars.Count; i++)
            TrafficBuilder.BuildOn(Mover(traffic, routes, plan.Cars[i], out var track), track, movers, truck: false, Paint(i), night);
        for (int i = 0; i < plan.Trucks.Count; i++)
            TrafficBuilder.BuildOn(Mover(traffic, routes, plan.Trucks[i], out var track), track, movers, truck: true, Paint(i + 1), night);
        var walkers = root.AddChild(Walkers);
        foreach (var w in plan.Walkers) WalkerBuilder.CivilianOn(Mover(walkers, routes, w, out var path), path, movers);
        var soldiers = root.AddChild(Soldiers);
        foreach (var s in plan.Soldiers) SoldierBuilder.BuildOn(Mover(soldiers, routes, s, out var patrol), patrol, movers);
        var animals = root.AddChild(Animals);
        foreach (var a in plan.Animals) AnimalBuilder.BuildOn(Mover(animals, routes, a, out var waypoints), waypoints, d.Animals.Kind);
        var guards = root.AddChild(GuardDrones);
        foreach (var g in plan.GuardDrones)
        {
            var o = guards.AddChild(g.Name);
            o.Transform.LocalPosition = g.Start;
            GuardDroneBuilder.BuildOn(o, movers);
        }

        var props = root.AddChild(Props);
        foreach (var p in plan.Props) PropBuilder.Build(props, p.Kind.ToString(), p.Kind, p.Foot);
        if (plan.Nuke is { } nuke)
        {
            var o = root.AddChild(Nuke);
            o.Transform.LocalPosition = nuke;
            PropModels.Nuke(o);
        }
        // Enough shots made up front for every opponent's volleys in the air at once, so a fight that grows
        // busier than any before it builds none in the middle of play.
        int opponents = plan.Ground.Count + plan.Wasps.Count + plan.Drones.Count;
        root.Engine.PrepareClones(arms.Shot, ShotsPerOpponent * opponents);
        root.Engine.PrepareClones(movers.Bullet, ShotsPerOpponent * plan.Soldiers.Count);
        LevelObjectives.Wire(root.AddComponent<Level_controller>(), d, start, ground, drones, medikits, medikit);
    }

    /// <summary>
    /// A shooter's shots in the air at once: two a volley, and a shot lives 1.5 s, so at the quickest fire waits the
    /// next volley leaves before the last one is gone.
    /// </summary>
    private const int ShotsPerOpponent = 4;

    /// <summary>An arena's sky, ground tint, haze and sun, on its root.</summary>
    public static void Look(SceneObject root, ArenaStyle s)
    {
        var look = root.AddComponent<ArenaLook>();
        look.SkyTop = s.SkyTop;
        look.SkyHorizon = s.SkyHorizon;
        look.Ground = new Rgba(s.Ground.R * 0.8f, s.Ground.G * 0.8f, s.Ground.B * 0.8f);
        look.Ambient = s.Ambient;
        look.FogDistance = s.Fog;
        var sun = root.AddChild("Sun");
        sun.Transform.LocalRotation = Angles.FromEuler(s.SunPitch, 35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = s.Sun;
        light.Intensity = s.SunIntensity;
    }

    /// <summary>Opponents tagged "Enemy", standing on the first point of their route.</summary>
    private static void Opponents(SceneObject group, SceneObject routes, List<PlannedMover> opponents, int level, OpponentArms arms)
    {
        foreach (var m in opponents)
        {
            var o = group.AddChild(m.Name);
            o.Tag = Tags.Enemy;
            o.Transform.LocalPosition = m.Start;
            var route = Points(routes, RouteName(m.Name, opponent: true), m.Route);
            OpponentSetup.Arm(o, KindOf(m.Name), route, level, arms);
        }
    }

    /// <summary>A mover named as planned on its start, facing along its route, and its route under <paramref name="routes"/>.</summary>
    private static SceneObject Mover(SceneObject group, SceneObject routes, PlannedMover m, out SceneObject route)
    {
        var o = group.AddChild(m.Name);
        o.Transform.LocalPosition = m.Start;
        if (m.Route.Length > 1) o.Transform.LocalRotation = Mathx.LookRotation(m.Route[1] - m.Route[0]);
        route = Points(routes, RouteName(m.Name, opponent: false), m.Route);
        return o;
    }

    /// <summary>Paint by place in the traffic, so neighbours on a road differ.</summary>
    private static Rgba Paint(int i) => (i % 4) switch
    {
        0 => CarModel.Cherry,
        1 => CarModel.Cream,
        2 => CarModel.Blue,
        _ => CarModel.Lime,
    };

    /// <summary>
    /// A route's points, in order, as children of one holder that stands on the first point: a flyer's route starts
    /// with the holder itself, and that must be a point of the route, not the middle of the arena.
    /// </summary>
    private static SceneObject Points(SceneObject routes, string holderName, Vector3[] route)
    {
        var holder = routes.AddChild(holderName);
        holder.Transform.LocalPosition = route[0];
        for (int i = 0; i < route.Length; i++) holder.AddChild($"point {i + 1}").Transform.LocalPosition = route[i] - route[0];
        return holder;
    }

    private static AssigningEnemy KindOf(string name)
    {
        int space = name.IndexOf(' ');
        return Enum.Parse<AssigningEnemy>(space < 0 ? name : name[..space]);
    }
}
