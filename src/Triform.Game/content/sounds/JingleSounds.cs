/*
 * Writes each jingle as rows of note text, where a dash holds the note before it and a dot is a
 * rest. Rows in one jingle share a step length, which keeps the layers in time. The Synth is
 * returned beside the clip so that SoundBank.Build can collect its problems.
 */
using Triform.Platform.Audio;

namespace Triform.Game.content.sounds;

/// <summary>The medikit pickup arpeggio and the win and fail jingles.</summary>
internal static class JingleSounds
{
    public static (AudioClip, Synth) Pickup()
    {
        // Seven steps of 0.06 and a release of 0.08 come to 0.5, so longer text needs a longer
        // Synth.
        var s = new Synth(0.5f);
        var lead = new Tone { Wave = Waveform.Square, Duty = 0.25f, Envelope = new Envelope(0.002f, 0.08f, 0.5f, 0.08f), Gain = 0.5f, Cutoff = 6000f };
        s.AddMelody("C6 E6 G6 C7 - - -", lead, 0.06f);
        s.AddMelody("C5 E5 G5 C6 - - -", lead with { Wave = Waveform.Triangle, Gain = 0.3f }, 0.06f);
        return (s.ToClip(SoundBank.Pickup, 0.6f), s);
    }

    /// <summary>A rising C major fanfare that lands on a held top C.</summary>
    public static (AudioClip, Synth) Win()
    {
        const float step = 0.11f;
        // Fourteen steps of 0.11 plus the 0.25 release take 1.79.
        var s = new Synth(1.8f);
        var lead = new Tone { Wave = Waveform.Square, Envelope = new Envelope(0.005f, 0.1f, 0.7f, 0.25f), Gain = 0.45f, Cutoff = 4000f, VibratoRate = 5.5f, VibratoDepth = 0.1f };
        s.AddMelody("C5 E5 G5 C6 - G5 C6 - - - - - - -", lead, step);
        // Three rests keep the harmony out until the lead first reaches C6.
        s.AddMelody(".  .  .  E5 - D5 E5 - - - - - - -", lead with { Duty = 0.25f, Gain = 0.2f }, step);
        s.AddMelody("C3 - - C3 - G2 C3 - - - - - - -", lead with { Wave = Waveform.Triangle, Gain = 0.6f, VibratoDepth = 0f }, step);
        return (s.ToClip(SoundBank.Win, 0.7f), s);
    }

    /// <summary>Four falling notes with a wobble on the last, the classic "too bad".</summary>
    public static (AudioClip, Synth) Fail()
    {
        const float step = 0.14f;
        // Thirteen steps of 0.14 plus the 0.3 release take 2.12.
        var s = new Synth(2.2f);
        var lead = new Tone { Wave = Waveform.Saw, Envelope = new Envelope(0.01f, 0.1f, 0.7f, 0.3f), Gain = 0.5f, Cutoff = 1500f, VibratoRate = 5f, VibratoDepth = 0.25f };
        s.AddMelody("G4 - F#4 - F4 - E4 - - - - - -", lead, step);
        s.AddMelody("G3 - F#3 - F3 - E3 - - - - - -", lead with { Wave = Waveform.Triangle, Gain = 0.5f, Cutoff = 0f }, step);
        return (s.ToClip(SoundBank.Fail, 0.65f), s);
    }
}
