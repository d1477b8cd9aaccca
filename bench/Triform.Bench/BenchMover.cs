using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Bench;

/// <summary>Frame work typical of a game component: drifts its object back and forth along a direction.</summary>
public sealed class BenchMover : Component
{
    public Vector3 Direction = Vector3.UnitX;
    public float Speed = 1f;
    public float Phase;

    protected override void OnFrame()
    {
        Phase += Time.Delta;
        float sign = MathF.Sin(Phase) >= 0f ? 1f : -1f;
        Transform.Position += Direction * (Speed * sign * Time.Delta);
    }
}
