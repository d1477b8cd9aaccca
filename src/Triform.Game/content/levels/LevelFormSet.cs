using Triform.Game.combat;
using Triform.Game.content.rigs;
using Triform.Platform.Core;

namespace Triform.Game.content.levels;

/// <summary>The player's three forms in the level scene, with their rigs and controls from <see cref="FormRigs"/>.</summary>
public sealed record LevelFormSet(
    SceneObject Flyer,
    SceneObject Bike,
    SceneObject RobotForm,
    SceneObject RobotBody,
    GunFire RobotWeapon,
    GunFire FlyerWeapon,
    FormRigSet Rigs)
{
    /// <summary>The roots by form number, as the level start-up keeps them; entry 0 is no form.</summary>
    public List<SceneObject?> Roots() => [null, Flyer, Bike, RobotForm];
}
