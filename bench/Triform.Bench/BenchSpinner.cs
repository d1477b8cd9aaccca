using System.Collections;
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Time;

namespace Triform.Bench;

/// <summary>
/// Turns its object every frame; some also run a timed sequence that yields one cached wait over and over,
/// the way the game's repeating effects do.
/// </summary>
public sealed class BenchSpinner : Component
{
    public float DegreesPerSecond = 90f;
    public bool RunsSequence;
    public float Interval = 0.25f;
    public int Ticks;

    [NotCloned]
    private WaitSeconds? wait;

    protected override void OnStarted()
    {
        if (!RunsSequence) return;
        wait = new WaitSeconds(Interval);
        StartSequence(Tick());
    }

    protected override void OnFrame()
    {
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * (MathF.PI / 180f) * Time.Delta);
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            Ticks++;
            yield return wait;
        }
    }
}
