using Triform.Game.content.combat;
using Triform.Game.content.models;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;

namespace Triform.Game.content.range;

/// <summary>
/// What the range's car leaves: the burning wreck effect with the scorched hulk in it, so the car's place shows a
/// wreck after its flames have died down. Every wreck of one car lands on the same spot, so their hulks coincide.
/// </summary>
public static class CombatRangeWreck
{
    /// <summary>Seconds the hulk stands before it goes with its effect.</summary>
    public const float HulkSeconds = 30f;

    public static SceneObject Build(Engine engine)
    {
        var wreck = CarWreckTemplate.Build(engine);
        CarWreckModel.BuildOn(wreck.AddChild("Hulk"));
        var life = wreck.GetComponent<EffectLifetime>()!;
        life.MinLifetime = HulkSeconds;
        life.MaxLifetime = HulkSeconds;
        return wreck;
    }
}
