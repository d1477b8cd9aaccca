using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.models;
using Triform.Game.content.sounds;
using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Game.content.combat;

/// <summary>
/// A car parked in the arena that the player's shots wreck: tagged as traffic, solid, with a source for the blast
/// and the wreck effect and medikit it leaves. It counts as a breakable prop, so a shock wave shatters it too.
/// </summary>
public static class ParkedCarBuilder
{
    public static readonly Vector3 Size = new(2f, 1.7f, 4.2f);

    private static readonly Rgba[] Paints = [CarModel.Cherry, CarModel.Cream, CarModel.Blue, CarModel.Lime];

    /// <summary>Makes a parked car of <paramref name="o"/>, which stands where the car is to stand.</summary>
    public static car_destroy BuildOn(SceneObject o, int paint, SceneObject? wreck, SceneObject? medikit)
    {
        CollisionLayers.Apply(o.Engine.Physics);
        o.Tag = Tags.TrafficCar;
        // Before the parts, which take their layer from the car.
        o.Layer = CollisionLayers.Breakable;
        CarModel.BuildOn(o, Paints[paint % Paints.Length], parked: true);
        var box = o.AddComponent<BoxCollider>();
        box.Size = Size;
        box.Center = new Vector3(0f, 0.3f + Size.Y * 0.5f, 0f);
        o.AddComponent<AudioSource>();
        var car = o.AddComponent<car_destroy>();
        car.destoy_particles = wreck;
        car.medikit_point = medikit;
        car.destroy_sound = SoundBank.Get(SoundBank.Blast);
        return car;
    }
}
