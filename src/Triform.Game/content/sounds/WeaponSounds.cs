using Triform.Platform.Audio;

namespace Triform.Game.content.sounds;

/// <summary>Gun volley, missile launch, explosion and the clank of a hit.</summary>
internal static class WeaponSounds
{
    /// <summary>A falling square "pew" over a noise crack and a low thump.</summary>
    public static (AudioClip, Synth) Shot()
    {
        var s = new Synth(0.3f);
        s.Add(new Tone { Wave = Waveform.Square, Duty = 0.3f, Frequency = 900f, FrequencyEnd = 180f, Duration = 0.14f, Envelope = new Envelope(0.001f, 0.14f, 0f, 0f), Gain = 0.6f, Cutoff = 5000f });
        s.Add(new NoiseBurst { Duration = 0.06f, Envelope = Envelope.Strike(0.06f), Gain = 0.8f, Cutoff = 8000f, CutoffEnd = 1500f, Seed = 21 });
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 160f, FrequencyEnd = 50f, Duration = 0.12f, Envelope = Envelope.Strike(0.12f), Gain = 0.7f });
        return (s.ToClip(SoundBank.Shot, 0.75f), s);
    }

    /// <summary>Exhaust rumble and a hiss that brighten as the missile leaves, with a rising whistle.</summary>
    public static (AudioClip, Synth) Missile()
    {
        var s = new Synth(1.0f);
        s.Add(new NoiseBurst { Colour = NoiseColour.Brown, Duration = 0.8f, Envelope = new Envelope(0.05f, 0.3f, 0.6f, 0.15f), Gain = 0.8f, Cutoff = 600f, CutoffEnd = 2500f, Seed = 31 });
        s.Add(new NoiseBurst { Duration = 0.8f, Envelope = new Envelope(0.02f, 0.2f, 0.5f, 0.15f), Gain = 0.35f, Cutoff = 2000f, CutoffEnd = 6000f, Seed = 32 });
        s.Add(new Tone { Wave = Waveform.Saw, Frequency = 220f, FrequencyEnd = 660f, Duration = 0.8f, Envelope = new Envelope(0.05f, 0.2f, 0.5f, 0.15f), Gain = 0.2f, Cutoff = 2000f, VibratoRate = 12f, VibratoDepth = 0.3f });
        return (s.ToClip(SoundBank.Missile, 0.8f), s);
    }

    /// <summary>A bright crack that darkens into a long rumble, over a deep falling thump.</summary>
    public static (AudioClip, Synth) Blast()
    {
        var s = new Synth(1.6f);
        s.Add(new NoiseBurst { Colour = NoiseColour.Brown, Duration = 1.45f, Envelope = new Envelope(0.003f, 1.45f, 0f, 0f), Gain = 1f, Cutoff = 2500f, CutoffEnd = 150f, Seed = 41 });
        s.Add(new NoiseBurst { Duration = 0.25f, Envelope = new Envelope(0.001f, 0.25f, 0f, 0f), Gain = 0.5f, Cutoff = 7000f, CutoffEnd = 1500f, Seed = 42 });
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 110f, FrequencyEnd = 32f, Duration = 0.6f, Envelope = new Envelope(0.002f, 0.6f, 0f, 0f), Gain = 0.9f });
        s.Add(new NoiseBurst { Colour = NoiseColour.Brown, Start = 0.15f, Duration = 0.9f, Envelope = new Envelope(0.05f, 0.9f, 0f, 0f), Gain = 0.4f, Cutoff = 400f, Seed = 43 });
        return (s.ToClip(SoundBank.Blast, 0.95f), s);
    }

    /// <summary>A metallic clank: a noise strike, a short falling buzz and two inharmonic rings.</summary>
    public static (AudioClip, Synth) Hit()
    {
        var s = new Synth(0.25f);
        s.Add(new NoiseBurst { Duration = 0.08f, Envelope = Envelope.Strike(0.08f), Gain = 0.7f, Cutoff = 6000f, CutoffEnd = 1200f, Seed = 51 });
        s.Add(new Tone { Wave = Waveform.Square, Duty = 0.4f, Frequency = 420f, FrequencyEnd = 160f, Duration = 0.12f, Envelope = new Envelope(0.001f, 0.12f, 0f, 0f), Gain = 0.35f, Cutoff = 3000f });
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 1250f, Duration = 0.2f, Envelope = new Envelope(0.001f, 0.2f, 0f, 0f), Gain = 0.25f });
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 1870f, Duration = 0.15f, Envelope = new Envelope(0.001f, 0.15f, 0f, 0f), Gain = 0.15f });
        return (s.ToClip(SoundBank.Hit, 0.75f), s);
    }
}
