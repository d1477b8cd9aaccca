using System.Numerics;
using Triform.Platform.Navigation;

namespace Triform.Game.autoplay;

/// <summary>
/// Where to look next for opponents not in sight: the middle of the part of the arena the overview showed, then
/// round it on a near ring and a far one, and round again. A spot the walker cannot get to in good time, or one
/// that turns out to be built on, is passed.
/// </summary>
public sealed class MissionSearch
{
    private const float Reached = 3f;
    private const float GiveUpAfter = 15f;
    private static readonly float[] Rings = [0f, 24f, 42f];
    private const int Spokes = 8;

    private Vector3 centre;
    private int step;
    private float onStep;

    public bool HasCentre { get; private set; }

    public Vector3 Centre => centre;

    public void CentreOn(Vector3 at)
    {
        centre = new Vector3(at.X, 0f, at.Z);
        HasCentre = true;
        step = 0;
        onStep = 0f;
    }

    /// <summary>
    /// The spot to head for now, moving on once <paramref name="me"/> got there or took too long, or once the plan
    /// shows something built on it.
    /// </summary>
    public Vector3 Next(Vector3 me, float dt, SketchPlan plan)
    {
        var spot = Spot(step);
        onStep += dt;
        for (int tries = 0; tries < Spokes * Rings.Length; tries++)
        {
            if (Flat.Distance(me, spot) >= Reached && onStep <= GiveUpAfter && !plan.IsBlocked(spot.X, spot.Z)) break;
            step++;
            onStep = 0f;
            spot = Spot(step);
        }
        return new Vector3(spot.X, me.Y, spot.Z);
    }

    private Vector3 Spot(int i)
    {
        int perRound = 1 + (Rings.Length - 1) * Spokes;
        i %= perRound;
        if (i == 0) return centre;
        int ring = 1 + (i - 1) / Spokes;
        int spoke = (i - 1) % Spokes;
        // Each ring starts half a spoke round from the last, so the far ring looks between the near one's spots.
        float a = (spoke + 0.5f * (ring - 1)) * MathF.Tau / Spokes;
        return centre + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * Rings[ring];
    }
}
