namespace Triform.Platform.Audio;

/// <summary>
/// Loudness over a note's life: a linear rise over <see cref="Attack"/>, a fall to <see cref="Sustain"/> over
/// <see cref="Decay"/>, the sustain while the note is held, then a fall to silence over <see cref="Release"/>
/// once it is let go. The falls are quadratic, which the ear hears as a natural fade where a straight line
/// sounds like it stops short. Times in seconds, sustain 0..1.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level while held, with tiny ramps so that the note starts and ends without a click.</summary>
    public static readonly Envelope Gate = new(0.004f, 0f, 1f, 0.01f);

    /// <summary>A struck sound: an instant rise and a fall to silence over <paramref name="decay"/> seconds.</summary>
    public static Envelope Strike(float decay) => new(0.002f, decay, 0f, 0f);

    /// <summary>Seconds the note sounds when held for <paramref name="held"/> seconds.</summary>
    public float Span(float held) => MathF.Max(held, 0f) + MathF.Max(Release, 0f);

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t <= held) return HeldLevel(t);
        if (Release <= 0f) return 0f;
        float r = (t - held) / Release;
        if (r >= 1f) return 0f;
        float left = 1f - r;
        return HeldLevel(held) * left * left;
    }

    private float HeldLevel(float t)
    {
        float sustain = Math.Clamp(Sustain, 0f, 1f);
        if (Attack > 0f)
        {
            if (t < Attack) return t / Attack;
            t -= Attack;
        }
        if (Decay > 0f && t < Decay)
        {
            float left = 1f - t / Decay;
            return sustain + (1f - sustain) * left * left;
        }
        return sustain;
    }
}
