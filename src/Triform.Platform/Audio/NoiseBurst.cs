namespace Triform.Platform.Audio;

/// <summary>
/// A stretch of noise for <see cref="Synth"/>, through a low-pass filter whose cutoff can sweep from
/// <see cref="Cutoff"/> to <see cref="CutoffEnd"/> over the sound's whole span: a blast starts bright and darkens.
/// </summary>
public readonly record struct NoiseBurst
{
    public NoiseColour Colour { get; init; }

    public float Start { get; init; }

    /// <summary>Seconds held; the envelope's release comes after.</summary>
    public float Duration { get; init; }

    public Envelope Envelope { get; init; }

    public float Gain { get; init; }

    public uint Seed { get; init; }

    /// <summary>Hz; 0 leaves the noise unfiltered.</summary>
    public float Cutoff { get; init; }

    /// <summary>Hz at the end; 0 keeps <see cref="Cutoff"/>.</summary>
    public float CutoffEnd { get; init; }
}
