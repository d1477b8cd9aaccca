using System.Collections;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Time;

namespace Triform.Game.combat;

public partial class GunFire
{
    /// <summary>Seconds a launch keeps the missile button unusable.</summary>
    public const float MissileCooldown = 5f;

    [NotCloned] private WaitSeconds? flashWait;
    [NotCloned] private WaitSeconds? volleyWait;
    [NotCloned] private MissileLaunch? missileLaunch;
    [NotCloned] private WaitSeconds? missileWait;
    [NotCloned] private WaitSeconds? refreshWait;
    [NotCloned] private double missileReadyAt;

    /// <summary>The fire control pressed: volleys until it is let go.</summary>
    public void Pointer_Down()
    {
        isFiring = true;
        StartSequence(firing());
    }

    /// <summary>The fire control let go: no step of a running volley follows.</summary>
    public void Pointer_Up()
    {
        StopSequence(nameof(firing));
        isFiring = false;
    }

    public void Mesile_Pointer_Down()
    {
        // A hidden form could not run the cooldown, and its button would stay unusable for good.
        if (isMesileFire || !Object.ActiveInScene) return;
        StartSequence(Mesile_Fire());
        isMesileFire = true;
        if (Mesile_Buton != null) Mesile_Buton.Interactable = false;
    }

    private IEnumerator firing()
    {
        while (isFiring)
        {
            FindShotSource();
            Shoot(pos1, GunShot_S, flash: true);
            Shoot(pos2, GunShot_S, flash: true);
            Shoot(pos3, null, flash: false);
            float beat = 10f / speed;
            yield return Wait(ref flashWait, beat * 0.25f);
            Flash(pos1, false);
            Flash(pos2, false);
            yield return Wait(ref volleyWait, beat);
        }
    }

    // A launch as often as the cooldown lets it, all level long: one routine object run again each time.
    private IEnumerator Mesile_Fire() => missileLaunch ??= new MissileLaunch(this);

    /// <summary>The missiles leave at once; the button comes back after the cooldown.</summary>
    private sealed class MissileLaunch(GunFire gun) : Routine(nameof(Mesile_Fire))
    {
        protected override object? Run(int step)
        {
            if (step == 0) return gun.LaunchMissiles();
            gun.Mesile_Ready();
            return End;
        }
    }

    private WaitSeconds LaunchMissiles()
    {
        missileReadyAt = Time.Now + MissileCooldown;
        FindShotSource();
        if (Mesile_Pos1 != null)
        {
            Launch(Mesile_Pos1);
            if (AS != null && mesile_Fire_s != null) AS.PlayOneShot(mesile_Fire_s, 1f);
        }
        if (Mesile_Pose2 != null) Launch(Mesile_Pose2);
        return Wait(ref missileWait, MissileCooldown);
    }

    private void Mesile_Ready()
    {
        isMesileFire = false;
        if (Mesile_Buton != null) Mesile_Buton.Interactable = true;
    }

    private void Shoot(Transform? point, Triform.Platform.Audio.AudioClip? sound, bool flash)
    {
        if (point == null || Projectile == null) return;
        Spawn(Projectile, point.Position, point.Rotation);
        // The flash is the point's first child; it shows for the first wait of the volley. Only the first two
        // points have one: nothing would switch a third one off.
        if (flash) Flash(point, true);
        if (sound != null && AS != null) AS.PlayOneShot(sound, 1f);
    }

    /// <summary>
    /// A missile takes the target its template holds when it leaves; the default aim is written after each
    /// launch, so missiles never chase the chosen opponent.
    /// </summary>
    private void Launch(Transform point)
    {
        if (Mesile == null) return;
        Spawn(Mesile, point.Position, point.Rotation);
        WriteTarget(Mesile, Temp_Target);
    }

    private static void Flash(Transform? point, bool on)
    {
        if (point == null) return;
        var children = point.Object.Children;
        if (children.Count > 0) children[0].SetActive(on);
    }

    /// <summary>Without an object named for it the weapon fires silently, looking again at the next volley.</summary>
    private void FindShotSource()
    {
        if (AS == null) AS = FindByName(CombatNames.Shoot_Audio_Source)?.GetComponent<Triform.Platform.Audio.AudioSource>();
    }

    private static void WriteTarget(SceneObject? template, SceneObject? target)
    {
        var settings = template?.GetComponent<EffectSettings>();
        if (settings != null) settings.Target = target;
    }

    private static WaitSeconds Wait(ref WaitSeconds? cached, float seconds)
    {
        cached ??= new WaitSeconds(seconds);
        cached.Duration = seconds;
        return cached;
    }
}
