using Triform.Game.content.combat;
using Triform.Game.content.sounds;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;

namespace Triform.Game.content.movers;

/// <summary>What the movers of one scene shoot, drop and sound with, made once and shared by all of them.</summary>
/// <param name="Bullet">A soldier's shot.</param>
/// <param name="Blood">Left where a townsperson is shot.</param>
/// <param name="Reward">Dropped by a shot townsperson and by a wrecked car: a medikit.</param>
/// <param name="CarBlast">The blast a car on a track goes up in.</param>
/// <param name="CarWreck">The flames and smoke a wrecked car leaves burning.</param>
public sealed record MoverArms(SceneObject Bullet, SceneObject Blood, SceneObject Reward, SceneObject CarBlast, SceneObject CarWreck,
    AudioClip Shot, AudioClip Death, AudioClip Alarm, AudioClip Blast)
{
    /// <summary>The scene's set; <paramref name="reward"/> is the level's own medikit template where it has one.</summary>
    public static MoverArms Build(Engine engine, SceneObject? reward = null) => new(
        SoldierBulletTemplate.Build(engine), BloodTemplate.Build(engine), reward ?? MedikitTemplate.Build(engine),
        EffectTemplates.Explosion(engine, 1.2f), CarWreckTemplate.Build(engine),
        SoundBank.Get(SoundBank.Shot), SoundBank.Get(SoundBank.Hit), SoundBank.Get(SoundBank.Call), SoundBank.Get(SoundBank.Blast));
}
