using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Game.opponents;

/// <summary>The walker's death and its return.</summary>
public partial class moving_car
{
    /// <summary>Seconds the body lies before it goes off.</summary>
    public const float DisableDelay = 3f;

    /// <summary>Seconds it stays off before it walks again.</summary>
    public const float ReturnDelay = 15f;

    /// <summary>Killed by a shot; a dead walker takes no more (and pays no more).</summary>
    public void Die()
    {
        if (stop_moving) return;
        stop_moving = true;
        var above = Transform.Position + Vector3.UnitY;
        if (reward_things.Count > 0)
        {
            var reward = reward_things[Random.Range(0, reward_things.Count)];
            if (Present(reward)) Spawn(reward, above, Quaternion.Identity);
        }
        if (Present(blood)) Spawn(blood!, above, Transform.Rotation);
        if (animator != null)
        {
            animator.SetBool(MoverNames.Die, true);
            animator.SetBool(MoverNames.walking, false);
            animator.SetBool(MoverNames.Running, false);
        }
        if (death_sound.Count > 0 && adsource != null) adsource.PlayOneShot(death_sound[Random.Range(0, death_sound.Count)]);
        // The body lies where it fell: its agent would otherwise carry it on along its path.
        if (naveagent != null) naveagent.IsStopped = true;
        Invoke(nameof(cardisable), DisableDelay);
    }

    public void cardisable()
    {
        Object.SetActive(false);
        Invoke(nameof(carenable), ReturnDelay);
    }

    /// <summary>Up again, "Die" cleared, walking on from where it fell.</summary>
    public void carenable()
    {
        Object.SetActive(true);
        stop_moving = false;
        animator?.SetBool(MoverNames.Die, false);
        if (naveagent != null) naveagent.IsStopped = false;
    }
}
