using Triform.Platform.Core;

namespace Triform.Game.Tests.combat;

/// <summary>Counts the weapon's calls of the opponent's walk trigger, which reach every component by name.</summary>
public sealed class WalkCounter : Component
{
    public int Calls;

    public void Set_AnimTrigger() => Calls++;
}
