using System.Collections;
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Physics;
using Triform.Platform.Time;

namespace Triform.Game.opponents;

/// <summary>The volleys: one from each muzzle, the flashes on for one wait and off for the next.</summary>
public partial class AI_Contoller
{
    [NotCloned] private Sequence? firing;
    [NotCloned] private Volley? volley;

    /// <summary>
    /// One firing sequence at most: one that is still running (its target left and came back within a wait) simply
    /// goes on, and one stopped with its object (hidden while engaged) is started again.
    /// </summary>
    private void StartFiring()
    {
        if (firing != null && firing.IsRunning) return;
        firing = StartSequence(Firing());
    }

    // An opponent in range fires every couple of seconds for as long as the level lasts, so the sequence is one
    // routine object run again each time rather than a new iterator each time.
    private IEnumerator Firing() => volley ??= new Volley(this);

    /// <summary>While it fires: a shot from each muzzle with their flashes on for one wait, flashes off for the next.</summary>
    private sealed class Volley(AI_Contoller ai) : Routine(nameof(Firing))
    {
        private readonly WaitSeconds pause = new(ai.wait_shooting_time);

        protected override object? Run(int step)
        {
            if (step % 2 == 0)
            {
                if (!ai.isFiring) return End;
                ai.Shoot(ai.Pose1, sound: true);
                ai.Shoot(ai.Pose2, sound: false);
            }
            else
            {
                Flash(ai.Pose1, false);
                Flash(ai.Pose2, false);
            }
            pause.Duration = ai.wait_shooting_time;
            return pause;
        }
    }

    private void Shoot(Transform? muzzle, bool sound)
    {
        if (!Present(muzzle)) return;
        if (Present(Projectile))
        {
            var shot = Spawn(Projectile!, muzzle!.Position, muzzle.Rotation);
            // Along the opponent's own forward, which faces the target, whatever way the muzzle points.
            var body = shot.GetComponent<Body>();
            if (body != null) body.Velocity = Transform.Forward * speed;
        }
        Flash(muzzle, true);
        if (sound && Present(AS) && GunShot_S != null) AS!.PlayOneShot(GunShot_S, 1f);
    }

    private static void Flash(Transform? muzzle, bool on)
    {
        if (!Present(muzzle)) return;
        var children = muzzle!.Object.Children;
        if (children.Count > 0) children[0].SetActive(on);
    }
}
