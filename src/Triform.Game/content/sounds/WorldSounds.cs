using Triform.Platform.Audio;

namespace Triform.Game.content.sounds;

/// <summary>The owl's call, the bike's engine hum and the whoosh of a form change.</summary>
internal static class WorldSounds
{
    /// <summary>"Hoo ... hoo-hoo": soft sine hoots that sag in pitch, with a little breath.</summary>
    public static (AudioClip, Synth) Call()
    {
        var s = new Synth(1.2f);
        Hoot(s, 0f, 0.28f, 1f);
        Hoot(s, 0.55f, 0.16f, 0.8f);
        Hoot(s, 0.8f, 0.22f, 0.9f);
        return (s.ToClip(SoundBank.Call, 0.7f), s);
    }

    private static void Hoot(Synth s, float at, float held, float gain)
    {
        var envelope = new Envelope(0.06f, 0.1f, 0.8f, 0.12f);
        s.Add(new Tone { Wave = Waveform.Sine, Start = at, Frequency = 420f, FrequencyEnd = 360f, Duration = held, Envelope = envelope, Gain = 0.7f * gain, VibratoRate = 6f, VibratoDepth = 0.15f });
        s.Add(new Tone { Wave = Waveform.Triangle, Start = at, Frequency = 420f, FrequencyEnd = 360f, Duration = held, Envelope = envelope, Gain = 0.15f * gain, Cutoff = 1200f });
        s.Add(new NoiseBurst { Start = at, Duration = held, Envelope = envelope, Gain = 0.05f * gain, Cutoff = 1500f, Seed = 61 });
    }

    /// <summary>
    /// A two-second idle hum that loops: every periodic part fits a whole number of cycles into the loop, and
    /// the rumble noise is crossfaded over the seam.
    /// </summary>
    public static (AudioClip, Synth) EngineHum()
    {
        const float loop = 2f, fade = 0.25f, all = loop + fade;
        var flat = new Envelope(0f, 0f, 1f, 0f);
        var s = new Synth(all);
        s.Add(new Tone { Wave = Waveform.Saw, Frequency = 55f, Duration = all, Envelope = flat, Gain = 0.5f, Cutoff = 700f, TremoloRate = 27.5f, TremoloDepth = 0.5f });
        s.Add(new Tone { Wave = Waveform.Square, Duty = 0.3f, Frequency = 110f, Duration = all, Envelope = flat, Gain = 0.2f, Cutoff = 900f });
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 82.5f, Duration = all, Envelope = flat, Gain = 0.25f });
        s.Add(new NoiseBurst { Colour = NoiseColour.Brown, Duration = all, Envelope = flat, Gain = 0.35f, Cutoff = 500f, Seed = 71 });
        return (s.ToLoop(SoundBank.Engine, loop, fade, 0.5f), s);
    }

    /// <summary>Noise and a saw sweeping up together, closed by a small two-note chime.</summary>
    public static (AudioClip, Synth) Transform()
    {
        var s = new Synth(0.95f);
        s.Add(new NoiseBurst { Duration = 0.7f, Envelope = new Envelope(0.25f, 0.3f, 0.4f, 0.2f), Gain = 0.7f, Cutoff = 300f, CutoffEnd = 5000f, Seed = 81 });
        s.Add(new Tone { Wave = Waveform.Saw, Frequency = 140f, FrequencyEnd = 880f, Duration = 0.6f, Envelope = new Envelope(0.1f, 0.3f, 0.6f, 0.2f), Gain = 0.35f, Cutoff = 2500f, VibratoRate = 7f, VibratoDepth = 0.4f });
        s.Add(new Tone { Wave = Waveform.Sine, Start = 0.55f, Frequency = 1760f, Duration = 0.3f, Envelope = new Envelope(0.002f, 0.3f, 0f, 0f), Gain = 0.25f });
        s.Add(new Tone { Wave = Waveform.Sine, Start = 0.6f, Frequency = 2637f, Duration = 0.3f, Envelope = new Envelope(0.002f, 0.3f, 0f, 0f), Gain = 0.15f });
        return (s.ToClip(SoundBank.Transform, 0.75f), s);
    }
}
