using System.Numerics;
using Triform.Game.opponents;
using Triform.Platform.Audio;
using Triform.Platform.Core;

namespace Triform.Game.combat;

/// <summary>
/// A car the player's shots wreck. Every call leaves another wreck effect and another medikit: one shot calls
/// it once per run of its hit handler, so a wreck pays out a small pile of medikits.
/// </summary>
public class car_destroy : Component
{
    /// <summary>Seconds from the first blast to the car going out of sight.</summary>
    public const float DisableDelay = 0.3f;

    public SceneObject? destoy_particles;
    public SceneObject? medikit_point;
    public AudioClip? destroy_sound;

    public void destoy_car()
    {
        var at = Transform.Position;
        if (destoy_particles != null) Spawn(destoy_particles, at, Quaternion.Identity);
        if (medikit_point != null) Spawn(medikit_point, at + Vector3.UnitY, Quaternion.Identity);
        var source = GetComponent<AudioSource>();
        if (source != null && destroy_sound != null) source.PlayOneShot(destroy_sound);
        Invoke(nameof(disable_car), DisableDelay);
        // A car on a track goes off and comes back by its mover, which takes only the first wreck of each outing.
        GetComponent<cars_mover>()?.destroy_car();
    }

    public void disable_car() => Object.SetActive(false);
}
