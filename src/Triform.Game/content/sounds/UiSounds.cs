/*
 * Layers short strikes in a Synth slightly longer than its longest layer, then returns the clip
 * together with the Synth, whose problems SoundBank.Build reads.
 */
using Triform.Platform.Audio;

namespace Triform.Game.content.sounds;

/// <summary>The menu click and the typing/countdown tick: short, bright and quiet enough to hear often.</summary>
internal static class UiSounds
{
    public static (AudioClip, Synth) Click()
    {
        var s = new Synth(0.06f);
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 1600f, FrequencyEnd = 1100f, Duration = 0.04f, Envelope = Envelope.Strike(0.04f), Gain = 1f });
        // Twice the first tone's starting pitch and gone after 0.015, so it brightens only the
        // onset.
        s.Add(new Tone { Wave = Waveform.Triangle, Frequency = 3200f, Duration = 0.015f, Envelope = Envelope.Strike(0.015f), Gain = 0.3f });
        s.Add(new NoiseBurst { Duration = 0.008f, Envelope = Envelope.Strike(0.008f), Gain = 0.25f, Cutoff = 6000f, Seed = 11 });
        return (s.ToClip(SoundBank.Click, 0.6f), s);
    }

    public static (AudioClip, Synth) Tick()
    {
        var s = new Synth(0.03f);
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 2400f, Duration = 0.02f, Envelope = Envelope.Strike(0.02f), Gain = 1f });
        // An octave above the 2400 tone, and over in 0.006 of its 0.02, which gives the tick its
        // edge.
        s.Add(new Tone { Wave = Waveform.Square, Frequency = 4800f, Duration = 0.006f, Envelope = Envelope.Strike(0.006f), Gain = 0.2f });
        return (s.ToClip(SoundBank.Tick, 0.45f), s);
    }
}
