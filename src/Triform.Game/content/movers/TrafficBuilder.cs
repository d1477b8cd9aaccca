using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.levels;
using Triform.Game.content.models;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.movers;

/// <summary>
/// Cars and trucks on a track (tag "TrafficCar"): the model with its rolling wheels, a box and a kinematic body,
/// its own source for the blasts, the wreck a shot leaves and the mover that drives it round and brings it back.
/// </summary>
public static class TrafficBuilder
{
    /// <summary>A car or truck on the track through <paramref name="track"/>; at night its headlights are on.</summary>
    public static cars_mover Build(SceneObject group, SceneObject routes, string name, IReadOnlyList<Vector3> track, MoverArms arms,
        bool truck = false, Rgba? paint = null, bool night = false)
    {
        var route = MoverRoutes.Points(routes, LevelBuilder.RouteName(name, opponent: false), track, walkPoints: false);
        return BuildOn(group.AddChild(name), route, arms, truck, paint, night);
    }

    public static cars_mover BuildOn(SceneObject root, SceneObject route, MoverArms arms, bool truck = false, Rgba? paint = null,
        bool night = false) =>
        MoverBodies.Built(root.Engine, () =>
        {
            MoverRoutes.OrientTrack(route);
            MoverRoutes.PlaceOnStart(root, route);
            root.Tag = Tags.TrafficCar;
            var parts = truck ? TruckModel.BuildOn(root, paint) : CarModel.BuildOn(root, paint);
            parts.Headlights.SetActive(night);
            MoverBodies.Fit(root, trigger: false, footClearance: 0.05f);
            root.AddComponent<AudioSource>();
            var wreck = root.AddComponent<car_destroy>();
            wreck.destoy_particles = arms.CarWreck;
            wreck.medikit_point = arms.Reward;
            wreck.destroy_sound = arms.Blast;
            var mover = root.AddComponent<cars_mover>();
            mover.drons_moves_point = MoverRoutes.Objects(route);
            mover.explosion_particle = arms.CarBlast;
            mover.explosion_sound = arms.Blast;
            return mover;
        });
}
