using Triform.Platform.Core;

namespace Triform.Game.combat;

/// <summary>Removes its object <see cref="time"/> seconds after it starts.</summary>
public class Destory_Time : Component
{
    public float time;

    protected override void OnStarted() => Destroy(Object, time);
}
