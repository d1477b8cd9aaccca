using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;

namespace Triform.Game.content.combat;

/// <summary>
/// What a car leaves when it is blown up: the package's explosion, then flames and a black column of smoke
/// that go on burning where the car stood after it has gone.
/// </summary>
public static class CarWreckTemplate
{
    public const string Name = "Car Wreck";

    public static SceneObject Build(Engine engine)
    {
        var root = EffectTemplates.Explosion(engine, 1.5f);
        root.Name = Name;
        var life = root.GetComponent<EffectLifetime>()!;
        var flames = CombatLook.Emitter(root, "Flames", CombatLook.Up, new Vector3(0f, 0.5f, 0f));
        CombatLook.Flames(flames, 1f, 4f, 24f);
        var smoke = CombatLook.Emitter(root, "Smoke Column", CombatLook.Up, new Vector3(0f, 1.2f, 0f));
        CombatLook.SmokeColumn(smoke, 1f, 5.5f, 9f);
        life.Emitters.Add(flames);
        life.Emitters.Add(smoke);
        life.MaxLifetime = 10f;
        return root;
    }
}
