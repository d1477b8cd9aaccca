using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Game.front_end;

/// <summary>Turns the shop's display about its upright, so every side of the item on show comes round.</summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond = 24f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.Delta, 0f));
}
