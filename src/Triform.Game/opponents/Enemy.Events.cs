using System.Collections;
using System.Numerics;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;
using Triform.Platform.Time;

namespace Triform.Game.opponents;

/// <summary>What the soldier's clips and the scene call: its alarm, its shots, its wounds, its death, the player's death.</summary>
public partial class Enemy
{
    /// <summary>Seconds the fallen body lies before the soldier is switched off.</summary>
    public const float RemoveSeconds = 3f;

    [NotCloned] private WaitSeconds? removal;

    public void AlertEnemy()
    {
        if (Health <= 0f) return;
        SetFlag(MoverNames.Run, true);
        if (naveagent != null) naveagent.Enabled = true;
        var player = FindWithTag(Tags.Player);
        if (player != null) Face(player.Transform.Position);
        FollowPlayer = true;
    }

    /// <summary>Sent by the firing clip at each shot: the bullet leaves the rifle aimed at the middle of the player's body.</summary>
    public void FireBullet()
    {
        var player = FindWithTag(Tags.Player);
        if (player == null) return;
        Face(player.Transform.Position);
        if (Present(Bullet) && Present(OwnFirePoint))
        {
            var from = OwnFirePoint!.Position;
            var aim = AimPoint(player) - from;
            Spawn(Bullet!, from, aim.LengthSquared() > 1e-6f ? Mathx.LookRotation(aim) : OwnFirePoint.Rotation);
        }
        if (voice != null)
        {
            voice.Volume = 0.5f;
            if (Shoot != null) voice.PlayOneShot(Shoot);
        }
    }

    /// <summary>A wound; the first one alerts the soldier to the player. At 0 or less it falls, again at every later wound.</summary>
    public void DamageTake(float Damage)
    {
        bool first = !hurt;
        hurt = true;
        Health -= Damage;
        if (Health <= 0f)
        {
            EnemyHit();
            return;
        }
        if (first) AlertEnemy();
    }

    public void EnemyHit()
    {
        StopSequence(nameof(StopAndMOveToNextPoint));
        FollowPlayer = false;
        if (EnemyAnim != null) EnemyAnim.Enabled = false;
        if (voice != null)
        {
            voice.Volume = 1f;
            if (EnemyDie != null) voice.PlayOneShot(EnemyDie);
        }
        if (naveagent != null) naveagent.Enabled = false;
        if (Present(Hip1)) Hip1!.SetActive(false);
        if (Present(Body)) Body!.SetActive(false);
        if (Present(NewSoldier)) NewSoldier!.SetActive(true);
        StartSequence(Timer());
    }

    public void PlayerDied()
    {
        FollowPlayer = false;
        if (!InState(MoverNames.Fire) && !InState(MoverNames.Run)) return;
        SetFlag(MoverNames.Fire, false);
        SetFlag(MoverNames.Run, false);
        SetFlag(MoverNames.Idle, true);
    }

    private IEnumerator Timer()
    {
        removal ??= new WaitSeconds(RemoveSeconds);
        yield return removal;
        Object.SetActive(false);
    }

    private static Vector3 AimPoint(SceneObject target)
    {
        var body = target.GetComponent<Collider>();
        return body != null ? target.Transform.TransformPoint(body.Center) : target.Transform.Position + Vector3.UnitY;
    }
}
