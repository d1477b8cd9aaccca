using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.combat;

/// <summary>
/// A nuclear blast: its shock wave grows at a steady rate for as long as it lives, its light fades along two
/// curves over <see cref="NukeDuration"/>, and it removes itself after <see cref="Lifetime"/> seconds, when the
/// curves are about half-way through.
/// </summary>
public class Nuclear_bomb : Component
{
    /// <summary>Seconds after which the blast removes itself.</summary>
    public const float Lifetime = 20f;

    public float NukeDuration = 40f;
    public float CurrentDuration;
    public float LightRadius = 2048f;
    public Curve LightRadius_curve = new();
    public float LightPower = 64f;
    public Curve LightPower_curve = new();
    public float FinalCurveVaue;
    public Vector3 finalShockWaveSize;
    public float sizeSpeed = 1f;
    public float finalShockSizeF;
    public Transform? ShockWaveTransform;
    public Light? BlastLight;

    protected override void OnStarted()
    {
        finalShockWaveSize = Vector3.Zero;
        finalShockSizeF = 0f;
        CurrentDuration = 0f;
    }

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        finalShockSizeF += dt * sizeSpeed;
        finalShockWaveSize = new Vector3(finalShockSizeF);
        if (ShockWaveTransform != null) ShockWaveTransform.LocalScale = finalShockWaveSize;

        CurrentDuration += dt;
        float k = Mathx.Clamp01(CurrentDuration / NukeDuration);
        FinalCurveVaue = k;
        if (BlastLight != null)
        {
            BlastLight.Intensity = LightPower * LightPower_curve.Evaluate(k);
            BlastLight.Range = Mathx.Lerp(LightRadius, 0f, LightRadius_curve.Evaluate(k));
        }
        if (CurrentDuration > Lifetime) Destroy(Object);
    }
}
