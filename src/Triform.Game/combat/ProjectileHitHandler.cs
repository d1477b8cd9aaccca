using Triform.Game.game_state;
using Triform.Game.opponents;

namespace Triform.Game.combat;

/// <summary>
/// What a player's projectile does to what it hit, by the tag of the object struck. One handler serves every
/// projectile; each projectile adds it to its collision event once per completed step of flight, so a report runs
/// it that many times: the damage of a shot grows with the length of its flight.
/// </summary>
public static class ProjectileHitHandler
{
    /// <summary>Health an opponent loses per run of the handler.</summary>
    public const float DamagePerRun = 2.3f;

    /// <summary>The message a waypoint walker (tag "car") dies by; its second call does nothing.</summary>
    public const string Die = "Die";

    /// <summary>The message a traffic car is wrecked by; every call leaves another wreck.</summary>
    public const string destoy_car = "destoy_car";

    private static EventHandler<Triform.Platform.Packages.Effects.CollisionInfo>? shared;

    /// <summary>Made the first time a projectile asks and kept for the run, so adding it each step allocates nothing.</summary>
    public static EventHandler<Triform.Platform.Packages.Effects.CollisionInfo> Shared => shared ??= OnCollided;

    private static void OnCollided(object? sender, Triform.Platform.Packages.Effects.CollisionInfo e)
    {
        var hit = e.Hit.Object;
        // An arrival with nothing struck.
        if (hit == null) return;
        if (hit.CompareTag(Tags.Enemy))
        {
            var opponent = hit.GetComponent<AI_Contoller>();
            if (opponent != null) opponent.Health -= DamagePerRun;
        }
        // The walker and the traffic car are reached by message: they are the only components with these
        // operations, and a struck object that lacks one is simply not hurt.
        if (hit.CompareTag(Tags.Car)) hit.SendMessage(Die);
        if (hit.CompareTag(Tags.TrafficCar)) hit.SendMessage(destoy_car);
    }
}
