using Triform.Game.opponents;
using Triform.Platform.Core;

namespace Triform.Game.Tests.opponents;

/// <summary>Hurts an opponent as projectiles and blasts do, from outside: in one physics step, or late in a frame.</summary>
public sealed class Hitter : Component
{
    public AI_Contoller? Target;
    public float Damage;
    public int HitsInNextStep;
    public int LateHits;

    protected override void OnPhysicsStep()
    {
        for (; HitsInNextStep > 0; HitsInNextStep--) Target!.Health -= Damage;
    }

    protected override void OnLateFrame()
    {
        // Only once the opponent has begun to die: these hits land while it is on its way out.
        if (!Target!.isDiead) return;
        for (; LateHits > 0; LateHits--) Target.Health -= Damage;
    }
}
