using Triform.Game.content.sounds;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;

namespace Triform.Game.content.opponents;

/// <summary>What the opponents of one scene fire and sound with, made once and shared by all of them.</summary>
/// <param name="Shot">The shot template: a body, its collider and its own hit behaviour.</param>
/// <param name="Explosion">The template spawned where an opponent dies.</param>
public sealed record OpponentArms(SceneObject Shot, SceneObject Explosion, AudioClip GunShot, AudioClip Blast)
{
    /// <summary>The given shot with the game's blast and sounds.</summary>
    public static OpponentArms With(Engine engine, SceneObject shot) =>
        new(shot, EffectTemplates.Explosion(engine, 1.5f), SoundBank.Get(SoundBank.Shot), SoundBank.Get(SoundBank.Blast));
}
