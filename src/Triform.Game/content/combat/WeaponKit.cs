using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;

namespace Triform.Game.content.combat;

/// <summary>
/// The templates a scene's player weapons share, made once per scene. Bolts are aimed anew every frame, so one
/// template serves every form; each armed form gets a missile template of its own (see <see cref="PlayerWeapon"/>),
/// and <see cref="Missile"/> is the one to give a weapon armed by other means.
/// </summary>
public sealed class WeaponKit
{
    private WeaponKit(SceneObject bolt, SceneObject missile, SceneObject impact, SceneObject missileBlast, SceneObject formBlast)
    {
        Bolt = bolt;
        Missile = missile;
        Impact = impact;
        MissileBlast = missileBlast;
        FormBlast = formBlast;
    }

    public SceneObject Bolt { get; }
    public SceneObject Missile { get; }

    /// <summary>The sparks a bolt leaves on what it strikes.</summary>
    public SceneObject Impact { get; }

    /// <summary>Where a missile lands.</summary>
    public SceneObject MissileBlast { get; }

    /// <summary>Where the player's form is destroyed.</summary>
    public SceneObject FormBlast { get; }

    public static WeaponKit Build(Engine engine)
    {
        var impact = EffectTemplates.ImpactSparks(engine);
        var missileBlast = EffectTemplates.Explosion(engine, 0.8f);
        var formBlast = EffectTemplates.Explosion(engine, 1.6f);
        return new WeaponKit(ShotTemplates.Bolt(engine, impact), ShotTemplates.Missile(engine, missileBlast), impact, missileBlast, formBlast);
    }
}
