using Triform.Game.content.combat;
using Triform.Game.opponents;
using Triform.Platform.Core;

namespace Triform.Game.content.movers;

/// <summary>
/// A soldier's bullet: the opponents' shot (it passes out of its shooter, hurts the player's form and is gone at
/// the first thing it touches, a wall as well) flying straight on by itself at <see cref="Speed"/>.
/// </summary>
public static class SoldierBulletTemplate
{
    public const string Name = "Soldier Bullet";

    public const float Speed = 30f;

    /// <summary>Health a bullet takes off the player's form.</summary>
    public const float Damage = 3f;

    public static SceneObject Build(Engine engine)
    {
        var root = OpponentShotTemplate.Build(engine, Damage);
        root.Name = Name;
        root.AddComponent<SoldierBullet>().speed = Speed;
        return root;
    }
}
