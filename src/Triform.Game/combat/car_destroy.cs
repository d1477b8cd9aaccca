using System.Numerics;
using Triform.Game.opponents;
using Triform.Platform.Audio;
using Triform.Platform.Core;

namespace Triform.Game.combat;

/// <summary>
/// A car the player's shots wreck: one wreck effect and one medikit, then it goes out of sight. A shot calls this
/// once per run of its hit handler, which is once per step of its flight, so a far missile would call it a hundred
/// times; only the first call of each time the car is out counts, or one hit would leave a hundred medikits.
/// </summary>
public class car_destroy : Component
{
    /// <summary>Seconds from the first blast to the car going out of sight.</summary>
    public const float DisableDelay = 0.3f;

    public SceneObject? destoy_particles;
    public SceneObject? medikit_point;
    public AudioClip? destroy_sound;

    [NotCloned] private bool wrecked;

    // A car brought back on its track can be wrecked again.
    protected override void OnEnabled() => wrecked = false;

    public void destoy_car()
    {
        if (wrecked) return;
        wrecked = true;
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
