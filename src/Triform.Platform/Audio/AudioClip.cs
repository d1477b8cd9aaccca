namespace Triform.Platform.Audio;

/// <summary>
/// A named sound: mono samples in [-1, 1] at a sample rate. Clips are made in code (see <see cref="Synth"/>) and
/// shared by every source that plays them; nothing changes a clip once it is made.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>Takes the samples as they are; the array must not be changed afterwards.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(sampleRate, 192000);
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public ReadOnlySpan<float> Samples => samples;

    public int SampleCount => samples.Length;

    /// <summary>Seconds the clip lasts when played once.</summary>
    public float Length => samples.Length / (float)SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
