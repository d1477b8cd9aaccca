using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.sounds;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Physics;

namespace Triform.Game.content.combat;

/// <summary>
/// Puts the player's weapon on a form: muzzle points with their flashes, missile launchers with the form's own
/// missile template, the default aim ahead of the form, the trigger volume that notices an opponent at its back, and the form on the player's layer so its
/// own shots pass through it.
/// </summary>
public static class PlayerWeapon
{
    public const string Aim = "Aim";

    /// <summary>How far ahead of the form its shots go when no opponent is chosen.</summary>
    public const float AimDistance = 40f;

    /// <summary>Radius of the volume round the form within which an opponent is too close to aim at.</summary>
    public const float BackRadius = 1.5f;

    public static GunFire Arm(SceneObject form, WeaponKit kit, Vector3[] muzzles, Vector3[] launchers, float aimHeight)
    {
        var gun = form.AddComponent<GunFire>();
        gun.Projectile = kit.Bolt;
        gun.Mesile = ShotTemplates.Missile(form.Engine, kit.MissileBlast);
        gun.Explosion = kit.FormBlast;
        gun.GunShot_S = SoundBank.Get(SoundBank.Shot);
        gun.mesile_Fire_s = SoundBank.Get(SoundBank.Missile);
        if (muzzles.Length > 0) gun.pos1 = ShotTemplates.MuzzlePoint(form, "Muzzle 1", muzzles[0]);
        if (muzzles.Length > 1) gun.pos2 = ShotTemplates.MuzzlePoint(form, "Muzzle 2", muzzles[1]);
        if (muzzles.Length > 2) gun.pos3 = ShotTemplates.MuzzlePoint(form, "Muzzle 3", muzzles[2], withFlash: false);
        if (launchers.Length > 0) gun.Mesile_Pos1 = ShotTemplates.MuzzlePoint(form, "Launcher 1", launchers[0], withFlash: false);
        if (launchers.Length > 1) gun.Mesile_Pose2 = ShotTemplates.MuzzlePoint(form, "Launcher 2", launchers[1], withFlash: false);
        var aim = form.AddChild(Aim);
        aim.Transform.LocalPosition = new Vector3(0f, aimHeight, AimDistance);
        gun.Temp_Target = aim;
        // A missile leaves with the target its template held before the launch: a form of its own keeps that the
        // form's own aim, from the very first launch on.
        gun.Mesile.GetComponent<EffectSettings>()!.Target = aim;
        var back = form.AddComponent<SphereCollider>();
        back.IsTrigger = true;
        back.Radius = BackRadius;
        back.Center = new Vector3(0f, aimHeight, 0f);
        ShotLayers.MarkPlayerBody(form);
        ShotLayers.Configure(form.Engine.Physics);
        return gun;
    }
}
