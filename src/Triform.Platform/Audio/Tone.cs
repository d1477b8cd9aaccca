namespace Triform.Platform.Audio;

/// <summary>
/// One oscillator note for <see cref="Synth"/>: a wave starting at <see cref="Start"/> seconds, held for
/// <see cref="Duration"/> seconds (its envelope's release comes after), gliding from <see cref="Frequency"/> to
/// <see cref="FrequencyEnd"/> over the held part when that is set.
/// </summary>
public readonly record struct Tone
{
    public Waveform Wave { get; init; }

    public float Start { get; init; }

    public float Duration { get; init; }

    /// <summary>Hz.</summary>
    public float Frequency { get; init; }

    /// <summary>Hz at the end of the held part; 0 keeps the pitch steady. The glide is even in pitch, not in Hz.</summary>
    public float FrequencyEnd { get; init; }

    public Envelope Envelope { get; init; }

    public float Gain { get; init; }

    /// <summary>Share of each cycle a square wave spends high, 0.05..0.95; 0 means an even square.</summary>
    public float Duty { get; init; }

    /// <summary>Pitch wobble: rate in Hz and depth in semitones.</summary>
    public float VibratoRate { get; init; }

    public float VibratoDepth { get; init; }

    /// <summary>Loudness wobble: rate in Hz and depth 0..1 (1 dips to silence each cycle).</summary>
    public float TremoloRate { get; init; }

    public float TremoloDepth { get; init; }

    /// <summary>Low-pass cutoff in Hz that softens bright waves; 0 leaves the wave as it is.</summary>
    public float Cutoff { get; init; }
}
