using Triform.Platform.Logging;
namespace Triform.Platform.Audio;

/// <summary>
/// Builds a clip in code: tones, noise and other clips are added into one buffer, then the result is scaled to a
/// peak and handed out as an <see cref="AudioClip"/>. Everything is deterministic: the same calls give the
/// same samples. Content mistakes (an unknown note name, a sound placed outside the buffer) do not throw; they
/// are listed in <see cref="Problems"/> so that a test over the sound bank can catch them.
/// </summary>
public sealed class Synth
{
    public const int DefaultSampleRate = 22050;

    private readonly float[] buffer;
    private readonly List<string> problems = new();

    public Synth(float seconds, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        SampleRate = sampleRate;
        // Rounded, not ceiled: 1.2 s must give 26460 samples, not one more from float error.
        int count = float.IsFinite(seconds) && seconds > 0f ? Math.Max((int)MathF.Round(seconds * sampleRate), 1) : 0;
        buffer = new float[count];
    }

    public int SampleRate { get; }

    public float Seconds => buffer.Length / (float)SampleRate;

    public IReadOnlyList<string> Problems => problems;

    /// <summary>The mix so far, before scaling; for tests and for judging levels.</summary>
    public ReadOnlySpan<float> Mix => buffer;

    public Synth Add(in Tone tone)
    {
        if (!Place(tone.Start, tone.Envelope.Span(tone.Duration), "tone", out int first, out int count)) return this;
        if (tone.Frequency <= 0f)
        {
            problems.Add($"tone at {tone.Start:0.###} s has no frequency");
            return this;
        }
        float sr = SampleRate;
        float duty = tone.Duty <= 0f ? 0.5f : Math.Clamp(tone.Duty, 0.05f, 0.95f);
        float glide = tone.FrequencyEnd > 0f ? MathF.Log(tone.FrequencyEnd / tone.Frequency) : 0f;
        float lowPass = LowPassCoefficient(tone.Cutoff);
        float phase = 0f, filtered = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / sr;
            float frequency = tone.Frequency;
            if (glide != 0f && tone.Duration > 0f) frequency *= MathF.Exp(glide * MathF.Min(t / tone.Duration, 1f));
            if (tone.VibratoDepth != 0f) frequency *= MathF.Pow(2f, tone.VibratoDepth / 12f * MathF.Sin(MathF.Tau * tone.VibratoRate * t));
            float dt = MathF.Min(frequency / sr, 0.5f);
            float x = Oscillator.Sample(tone.Wave, phase, dt, duty);
            phase += dt;
            if (phase >= 1f) phase -= 1f;
            if (lowPass < 1f) x = filtered += lowPass * (x - filtered);
            float level = tone.Envelope.Level(t, tone.Duration) * tone.Gain;
            if (tone.TremoloDepth > 0f) level *= 1f - tone.TremoloDepth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * tone.TremoloRate * t));
            buffer[first + i] += x * level;
        }
        return this;
    }

    public Synth Add(in NoiseBurst noise)
    {
        float span = noise.Envelope.Span(noise.Duration);
        if (!Place(noise.Start, span, "noise", out int first, out int count)) return this;
        var generator = new NoiseGenerator(noise.Seed);
        float sr = SampleRate;
        float cutoffEnd = noise.CutoffEnd > 0f ? noise.CutoffEnd : noise.Cutoff;
        float filtered = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / sr;
            float x = generator.Next(noise.Colour);
            if (noise.Cutoff > 0f)
            {
                float cutoff = noise.Cutoff + (cutoffEnd - noise.Cutoff) * MathF.Min(t / span, 1f);
                x = filtered += LowPassCoefficient(cutoff) * (x - filtered);
            }
            buffer[first + i] += x * noise.Envelope.Level(t, noise.Duration) * noise.Gain;
        }
        return this;
    }

    /// <summary>Mixes another clip in at <paramref name="at"/> seconds; its sample rate must match.</summary>
    public Synth Add(AudioClip clip, float at, float gain)
    {
        if (clip.SampleRate != SampleRate)
        {
            problems.Add($"clip '{clip.Name}' is at {clip.SampleRate} Hz, not {SampleRate} Hz");
            return this;
        }
        if (!Place(at, clip.Length, $"clip '{clip.Name}'", out int first, out int count)) return this;
        var source = clip.Samples;
        for (int i = 0; i < count; i++) buffer[first + i] += source[i] * gain;
        return this;
    }

    /// <summary>
    /// Plays a line of notes, one token a step of <paramref name="step"/> seconds: a note name ("A4", "C#5")
    /// starts a note, "-" holds the previous one a step longer, "." is a rest, "|" (a bar line) takes no time.
    /// Each note is <paramref name="template"/> at that pitch, held for <paramref name="gate"/> of its steps.
    /// </summary>
    public Synth AddMelody(string pattern, Tone template, float step, float start = 0f, float gate = 0.9f)
    {
        string[] tokens = Tokens(pattern);
        int s = 0;
        for (int i = 0; i < tokens.Length; i++)
        {
            string token = tokens[i];
            if (token == "|") continue;
            if (token != "." && token != "-")
            {
                if (!NoteNames.TryParse(token, out int midi))
                {
                    problems.Add($"unknown note '{token}' at step {s}");
                    s++;
                    continue;
                }
                int length = 1;
                for (int j = i + 1; j < tokens.Length && (tokens[j] == "-" || tokens[j] == "|"); j++)
                {
                    if (tokens[j] == "-") length++;
                }
                Add(template with
                {
                    Start = start + s * step,
                    Duration = length * step * gate,
                    Frequency = NoteNames.MidiToHz(midi),
                    FrequencyEnd = 0f,
                });
            }
            s++;
        }
        return this;
    }

    /// <summary>Places <paramref name="template"/> on every step marked "x"; any other token is a rest.</summary>
    public Synth AddHits(string pattern, Tone template, float step, float start = 0f)
    {
        int s = 0;
        foreach (string token in Tokens(pattern))
        {
            if (token == "|") continue;
            if (token == "x") Add(template with { Start = start + s * step });
            s++;
        }
        return this;
    }

    /// <summary>Places <paramref name="template"/> on every step marked "x", with a fresh seed each hit.</summary>
    public Synth AddHits(string pattern, NoiseBurst template, float step, float start = 0f)
    {
        int s = 0;
        foreach (string token in Tokens(pattern))
        {
            if (token == "|") continue;
            if (token == "x") Add(template with { Start = start + s * step, Seed = template.Seed + (uint)s * 7919u });
            s++;
        }
        return this;
    }

    /// <summary>The mix scaled so that its loudest sample reaches <paramref name="peak"/> (at most 1).</summary>
    public AudioClip ToClip(string name, float peak = 0.9f) => new(name, Scaled(buffer.Length, peak), SampleRate);

    /// <summary>
    /// A clip of <paramref name="loopSeconds"/> that loops without a seam. With a <paramref name="crossfade"/>
    /// (for steady sounds such as an engine) the first seconds fade in while the same stretch after the loop end
    /// fades out over them; anything after that stretch is dropped. Without one (for music) everything sounding
    /// past the loop end, such as the last notes' release, is added onto the start, where it would sound when
    /// the loop comes round.
    /// </summary>
    public AudioClip ToLoop(string name, float loopSeconds, float crossfade = 0f, float peak = 0.9f)
    {
        int wanted = float.IsFinite(loopSeconds) ? (int)MathF.Round(loopSeconds * SampleRate) : 0;
        if (wanted < 1 || wanted > buffer.Length)
        {
            problems.Add($"a loop of {loopSeconds} s does not fit the {Seconds:0.###} s clip");
            if (buffer.Length == 0) return new AudioClip(name, Array.Empty<float>(), SampleRate);
        }
        int loop = Math.Clamp(wanted, 1, buffer.Length);
        int fadeWanted = float.IsFinite(crossfade) ? (int)MathF.Round(crossfade * SampleRate) : 0;
        int fade = Math.Clamp(fadeWanted, 0, Math.Min(loop, buffer.Length - loop));
        if (fade < fadeWanted) problems.Add($"the loop's crossfade of {crossfade} s runs past the end of the clip");
        var folded = new float[loop];
        Array.Copy(buffer, folded, folded.Length);
        for (int i = 0; i < fade; i++)
        {
            float a = (i + 0.5f) / fade;
            folded[i] = folded[i] * a + buffer[loop + i] * (1f - a);
        }
        if (fade == 0)
        {
            for (int i = loop; i < buffer.Length; i++) folded[(i - loop) % loop] += buffer[i];
        }
        return new AudioClip(name, ScaleInPlace(folded, peak), SampleRate);
    }

    private float[] Scaled(int count, float peak)
    {
        var result = new float[count];
        Array.Copy(buffer, result, count);
        return ScaleInPlace(result, peak);
    }

    private static float[] ScaleInPlace(float[] samples, float peak)
    {
        peak = Math.Clamp(peak, 0f, 1f);
        float loudest = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float a = MathF.Abs(samples[i]);
            if (a > loudest) loudest = a;
        }
        float scale = loudest > 1e-9f ? peak / loudest : 0f;
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i] * scale, -1f, 1f);
        return samples;
    }

    private bool Place(float start, float span, string what, out int first, out int count)
    {
        first = (int)MathF.Round(start * SampleRate);
        count = (int)MathF.Ceiling(span * SampleRate);
        if (!float.IsFinite(start) || !float.IsFinite(span) || first < 0 || first >= buffer.Length || count <= 0)
        {
            problems.Add($"{what} at {start:0.###} s for {span:0.###} s lies outside the {Seconds:0.###} s clip");
            count = 0;
            return false;
        }
        count = Math.Min(count, buffer.Length - first);
        return true;
    }

    private float LowPassCoefficient(float cutoff) =>
        cutoff <= 0f ? 1f : 1f - MathF.Exp(-MathF.Tau * MathF.Min(cutoff, SampleRate * 0.45f) / SampleRate);

    private static string[] Tokens(string pattern) =>
        pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
}
