using Triform.Platform.Core;

namespace Triform.Game.Tests.combat;

/// <summary>Stands in for a traffic car's wreck and a walker's death, which the hit handler reaches by name.</summary>
public sealed class HitReceiver : Component
{
    public int Wrecks;
    public int Deaths;

    public void destoy_car() => Wrecks++;

    public void Die() => Deaths++;
}
