using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Bench.Rendering;

/// <summary>Turns a moving bench primitive about its up axis, so moving renderers really move.</summary>
public sealed class BenchTurner : Component
{
    public float DegreesPerSecond = 60f;

    protected override void OnFrame() =>
        Transform.LocalRotation = Transform.LocalRotation * Angles.FromEuler(0f, DegreesPerSecond * Time.Delta, 0f);
}
