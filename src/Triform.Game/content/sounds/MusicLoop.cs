using Triform.Platform.Audio;

namespace Triform.Game.content.sounds;

/// <summary>
/// The game's music: eight bars in A minor at 128 beats a minute (15 seconds) that loop without a seam.
/// A square lead over a triangle bass, a quiet square arpeggio of each chord, and a noise-and-sine drum kit.
/// </summary>
internal static class MusicLoop
{
    public const float Bpm = 128f;
    public const float Step = 60f / Bpm / 4f; // a sixteenth note
    public const int Bars = 8;
    public const float Length = Bars * 16 * Step;

    // Am F C G | Am F G E; each bar's bass root, then the chord tones the arpeggio walks.
    private static readonly string[] Roots = { "A2", "F2", "C3", "G2", "A2", "F2", "G2", "E2" };
    private static readonly string[] Octaves = { "A3", "F3", "C4", "G3", "A3", "F3", "G3", "E3" };
    private static readonly string[][] Chords =
    {
        new[] { "A3", "C4", "E4", "C4" }, new[] { "F3", "A3", "C4", "A3" },
        new[] { "C4", "E4", "G4", "E4" }, new[] { "G3", "B3", "D4", "B3" },
        new[] { "A3", "C4", "E4", "C4" }, new[] { "F3", "A3", "C4", "A3" },
        new[] { "G3", "B3", "D4", "B3" }, new[] { "E3", "G#3", "B3", "G#3" },
    };

    private const string Melody =
        "A4 - - - C5 - E5 - D5 - C5 - B4 - C5 - | A4 - - - F4 - A4 - C5 - - - A4 - - - | " +
        "G4 - - - C5 - E5 - G5 - - - E5 - D5 - | D5 - - - B4 - - - G4 - A4 - B4 - D5 - | " +
        "E5 - - - A5 - - - G5 - E5 - C5 - E5 - | F5 - - - E5 - C5 - A4 - - - C5 - - - | " +
        "B4 - - - D5 - G5 - F5 - D5 - B4 - D5 - | E5 - - - - - - - G#4 - - - B4 - - -";

    private const string Kick = "x . . . . . . . x . x . . . . .";
    private const string Snare = ". . . . x . . . . . . . x . . .";
    private const string Hat = ". . x . . . x . . . x . . . x .";

    public static (AudioClip, Synth) Build()
    {
        var s = new Synth(Length + 0.5f); // the last notes' release rings past the end and is folded onto the start

        var lead = new Tone { Wave = Waveform.Square, Duty = 0.25f, Envelope = new Envelope(0.005f, 0.08f, 0.6f, 0.06f), Gain = 0.35f, Cutoff = 5000f, VibratoRate = 5.5f, VibratoDepth = 0.12f };
        s.AddMelody(Melody, lead, Step);

        var bass = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.004f, 0.05f, 0.8f, 0.04f), Gain = 0.4f };
        var arp = new Tone { Wave = Waveform.Square, Envelope = Envelope.Strike(0.09f), Gain = 0.12f, Cutoff = 2500f };
        var kick = new Tone { Wave = Waveform.Sine, Frequency = 140f, FrequencyEnd = 45f, Duration = 0.18f, Envelope = Envelope.Strike(0.18f), Gain = 0.5f };
        var snareBody = new Tone { Wave = Waveform.Triangle, Frequency = 220f, FrequencyEnd = 180f, Duration = 0.06f, Envelope = Envelope.Strike(0.06f), Gain = 0.2f };
        var snare = new NoiseBurst { Duration = 0.12f, Envelope = Envelope.Strike(0.12f), Gain = 0.35f, Cutoff = 5000f, CutoffEnd = 2000f, Seed = 101 };
        var hat = new NoiseBurst { Duration = 0.03f, Envelope = Envelope.Strike(0.03f), Gain = 0.12f, Cutoff = 9000f, Seed = 202 };

        for (int bar = 0; bar < Bars; bar++)
        {
            float at = bar * 16 * Step;
            string r = Roots[bar], o = Octaves[bar];
            s.AddMelody($"{r} - {o} - {r} - {o} - {r} - {o} - {r} - {o} -", bass, Step, at);
            var c = Chords[bar];
            s.AddMelody(string.Join(' ', c[0], c[1], c[2], c[3], c[0], c[1], c[2], c[3], c[0], c[1], c[2], c[3], c[0], c[1], c[2], c[3]), arp, Step, at, gate: 1f);
            s.AddHits(Kick, kick, Step, at);
            s.AddHits(Snare, snareBody, Step, at);
            s.AddHits(Snare, snare with { Seed = snare.Seed + (uint)bar }, Step, at);
            s.AddHits(Hat, hat with { Seed = hat.Seed + (uint)bar }, Step, at);
        }
        return (s.ToLoop(SoundBank.Music, Length, 0f, 0.55f), s);
    }
}
