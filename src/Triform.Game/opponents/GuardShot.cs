using Triform.Game.combat;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using CollisionInfo = Triform.Platform.Packages.Effects.CollisionInfo;

namespace Triform.Game.opponents;

/// <summary>
/// A guard drone's bolt: where it strikes the player's form, it takes <see cref="Demag"/> off the form's weapon, once
/// a shot. It flies like the player's bolts; this is what it does on arrival.
/// </summary>
public class GuardShot : Component
{
    public float Demag = 2.5f;

    private static EventHandler<CollisionInfo>? shared;

    // One handler for every bolt, made once, so a spawn adds it without allocating.
    private static EventHandler<CollisionInfo> Handler => shared ??= Struck;

    protected override void OnStarted() => GetComponent<EffectSettings>()?.Collided.Add(Handler);

    private static void Struck(object? sender, CollisionInfo e)
    {
        var hit = e.Hit.Object;
        if (hit == null || sender is not EffectSettings settings) return;
        var gun = hit.GetComponentInParent<GunFire>();
        if (gun == null || !gun.Object.CompareTag(Tags.Player)) return;
        var shot = settings.GetComponent<GuardShot>();
        if (shot != null) gun.health -= shot.Demag;
    }
}
