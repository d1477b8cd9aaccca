namespace Triform.Platform.Audio;

/// <summary>
/// One sample of each wave at a phase in [0, 1). The square and saw jumps are smoothed over one sample
/// (polyBLEP), which keeps high notes from turning into a harsh buzz at our low sample rate.
/// </summary>
internal static class Oscillator
{
    public static float Sample(Waveform wave, float phase, float dt, float duty) => wave switch
    {
        Waveform.Sine => MathF.Sin(MathF.Tau * phase),
        Waveform.Square => (phase < duty ? 1f : -1f) + Blep(phase, dt) - Blep(Wrap(phase - duty), dt),
        Waveform.Saw => 2f * phase - 1f - Blep(phase, dt),
        _ => 1f - 4f * MathF.Abs(phase - 0.5f),
    };

    private static float Wrap(float p) => p < 0f ? p + 1f : p;

    private static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
