/*
 * Assembles two kinds of walker from the same civilian model, each with a fitted box, a kinematic
 * body and a navigation agent. Both first lay their route under a separate holder, so the points
 * don't move with the walker, then set up the components inside MoverBodies.Built, which delays
 * their waking until the fields are set. Only the civilian takes sounds, blood and a reward from
 * the shared MoverArms.
 */
using System.Numerics;
using Triform.Game.content.levels;
using Triform.Game.content.models;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Navigation;

namespace Triform.Game.content.movers;

/// <summary>Townsfolk: a walker the player's shots kill (tag "car"), and a stroller that only strolls its points.</summary>
public static class WalkerBuilder
{
    /// <summary>Metres from the player within which a walker runs.</summary>
    public const float RunRange = 15f;

    public static moving_car Civilian(SceneObject group, SceneObject routes, string name, IReadOnlyList<Vector3> path, MoverArms arms,
        HumanLook? look = null)
    {
        var route = MoverRoutes.Points(routes, LevelBuilder.RouteName(name, opponent: false), path, walkPoints: false);
        return CivilianOn(group.AddChild(name), route, arms, look);
    }

    public static moving_car CivilianOn(SceneObject root, SceneObject route, MoverArms arms, HumanLook? look = null) =>
        MoverBodies.Built(root.Engine, () =>
        {
            // With an empty route the root stays where it is; with one point it moves there but
            // keeps its facing.
            MoverRoutes.PlaceOnStart(root, route);
            root.Tag = Tags.Car;
            CivilianModel.BuildOn(root, look);
            // Must follow the model, since the box is measured from its renderers; with none
            // shown, each side would shrink to the 0.1 minimum.
            MoverBodies.Fit(root, trigger: false);
            var agent = root.AddComponent<NavAgent>();
            root.AddComponent<AudioSource>();
            var walker = root.AddComponent<moving_car>();
            walker.drons_moves_point = MoverRoutes.Objects(route);
            walker.naveagent = agent;
            walker.range = RunRange;
            walker.blood = arms.Blood;
            walker.death_sound.Add(arms.Death);
            walker.reward_things.Add(arms.Reward);
            return walker;
        });

    public static Moving_different_objects Stroller(SceneObject group, SceneObject routes, string name, IReadOnlyList<Vector3> points,
        HumanLook? look = null)
    {
        var route = MoverRoutes.Points(routes, LevelBuilder.RouteName(name, opponent: false), points, walkPoints: false);
        var root = group.AddChild(name);
        return MoverBodies.Built(root.Engine, () =>
        {
            MoverRoutes.PlaceOnStart(root, route);
            // A missing look becomes Mustard here, whereas the civilian passes null on to the
            // model.
            CivilianModel.BuildOn(root, look ?? HumanLook.Mustard);
            MoverBodies.Fit(root, trigger: false);
            var stroller = root.AddComponent<Moving_different_objects>();
            stroller.naveagent = root.AddComponent<NavAgent>();
            stroller.WalkingPoint = MoverRoutes.Transforms(route);
            return stroller;
        });
    }
}
