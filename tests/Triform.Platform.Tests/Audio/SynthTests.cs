/*
 * Checks synthesized sound by measuring its samples. Tests create a Synth of a given length, add
 * tones, noise, melodies or clips, and render with ToClip, which scales the mix to a peak, or
 * ToLoop, which makes the end meet the start. Signal then counts zero crossings for pitch and
 * takes peaks, levels or steps over stretches of time. Content that does not fit is collected in
 * Problems, so those tests read the list after the calls. Envelopes and note names are tested
 * directly.
 */
using Triform.Platform.Audio;

namespace Triform.Platform.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Full level from the first sample to the end of the duration, with no fades, so measurements
    /// show the wave itself.
    /// </summary>
    private static readonly Envelope Flat = new(0f, 0f, 1f, 0f);

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void EveryWavePlaysItsPitchAndStaysInRange(Waveform wave)
    {
        var s = new Synth(1f);
        s.Add(new Tone { Wave = wave, Frequency = 441f, Duration = 1f, Envelope = Flat, Gain = 3f });
        var clip = s.ToClip("tone", 0.8f);

        Assert.Equal(22050, clip.SampleCount);
        Assert.Equal(1f, clip.Length, 4);
        // A wave crosses zero twice per cycle, so 441 Hz gives 882 crossings a second; 1% either
        // way is allowed.
        Assert.Equal(882f, Signal.CrossingsPerSecond(clip, 0f, 1f), 0.01f * 882f);
        // A gain of 3 would overshoot, yet the peak must come out at the 0.8 asked of ToClip.
        Assert.Equal(0.8f, Signal.Peak(clip, 0f, 1f), 4);
        foreach (float x in clip.Samples) Assert.True(x >= -1f && x <= 1f, $"sample {x} out of range");
    }

    [Fact]
    public void LoudLayersAreScaledDownNotClipped()
    {
        var s = new Synth(0.5f);
        for (int i = 0; i < 6; i++)
        {
            // Different start pitches, the glide and the vibrato keep the six squares from staying
            // in step, so the highest peaks of the sum are rare.
            s.Add(new Tone { Wave = Waveform.Square, Frequency = 200f + 37f * i, FrequencyEnd = 2000f, Duration = 0.5f, Envelope = Flat, Gain = 1f, VibratoRate = 6f, VibratoDepth = 2f });
        }
        s.Add(new NoiseBurst { Colour = NoiseColour.White, Duration = 0.5f, Envelope = Flat, Gain = 2f, Seed = 3 });
        var clip = s.ToClip("loud", 1f);

        float peak = 0f;
        int atFull = 0;
        foreach (float x in clip.Samples)
        {
            Assert.False(float.IsNaN(x));
            peak = MathF.Max(peak, MathF.Abs(x));
            // Scaling by one factor brings just the highest peaks to full scale, while clipping
            // would flatten long runs of samples there.
            if (MathF.Abs(x) > 0.999f) atFull++;
        }
        Assert.Equal(1f, peak, 4);
        Assert.True(atFull < 5, $"{atFull} samples sit at full scale: the mix was clipped rather than scaled");
    }

    [Fact]
    public void GlideMovesThePitchFromStartToEnd()
    {
        var s = new Synth(1f);
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 200f, FrequencyEnd = 800f, Duration = 1f, Envelope = Flat, Gain = 1f });
        var clip = s.ToClip("glide");

        // Crossings halved give Hz. The glide multiplies the pitch evenly, so halfway it is
        // sqrt(200 * 800) = 400, where a straight line would give 500. The first tenth runs from
        // 200 to about 230 Hz.
        Assert.InRange(Signal.CrossingsPerSecond(clip, 0f, 0.1f) / 2f, 195f, 240f);
        Assert.InRange(Signal.CrossingsPerSecond(clip, 0.45f, 0.55f) / 2f, 380f, 420f); // even in pitch: 400 Hz halfway
        Assert.InRange(Signal.CrossingsPerSecond(clip, 0.9f, 1f) / 2f, 720f, 810f);
    }

    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]     // half way up the attack
    [InlineData(0.1f, 1f)]        // top of the attack
    [InlineData(0.2f, 0.625f)]    // half way through the decay: 0.5 + 0.5 * 0.5^2
    [InlineData(0.3f, 0.5f)]      // sustain
    [InlineData(0.9f, 0.5f)]
    [InlineData(1.2f, 0.125f)]    // half way through the release: 0.5 * 0.5^2
    [InlineData(1.4f, 0f)]
    [InlineData(3f, 0f)]
    public void EnvelopeShape(float t, float level)
    {
        // Attack 0.1 s, decay 0.2 s, sustain level 0.5, release 0.4 s. With the note held for 1 s,
        // the release ends at 1.4 s, which is also the span; outside that the level is 0.
        var e = new Envelope(0.1f, 0.2f, 0.5f, 0.4f);
        Assert.Equal(level, e.Level(t, held: 1f), 4);
        Assert.Equal(1.4f, e.Span(1f), 4);
    }

    [Fact]
    public void ReleaseDuringTheAttackFallsFromWhereTheNoteWas()
    {
        var e = new Envelope(0.1f, 0.2f, 0.5f, 0.4f);
        Assert.Equal(0.5f, e.Level(0.05f, held: 0.05f), 4);
        // Let go at 0.05 s, the note had reached 0.5. Halfway through the 0.4 s release it is at
        // 0.5 * 0.5^2 = 0.125; a fall from full level would give 0.25.
        Assert.Equal(0.125f, e.Level(0.25f, held: 0.05f), 4);
    }

    [Fact]
    public void EnvelopeShapesTheRenderedTone()
    {
        var s = new Synth(1f);
        // The duration is the held time and the release follows it: up until 0.2 s, full until 0.6
        // s, silent from 0.8 s.
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 500f, Duration = 0.6f, Envelope = new Envelope(0.2f, 0f, 1f, 0.2f), Gain = 1f });
        var clip = s.ToClip("shaped", 1f);

        float full = Signal.Peak(clip, 0.3f, 0.6f);
        Assert.Equal(1f, full, 2);
        // The 0.02 s windows hold ten cycles of 500 Hz, so a crest falls inside them and the peak
        // follows the envelope.
        Assert.InRange(Signal.Peak(clip, 0.09f, 0.11f), 0.45f, 0.56f);   // half way up
        Assert.InRange(Signal.Peak(clip, 0.69f, 0.71f), 0.2f, 0.3f);     // half way down: 0.5^2
        Assert.Equal(0f, Signal.Peak(clip, 0.81f, 1f));                   // silent after the release
    }

    [Fact]
    public void NoiseIsDeterministicPerSeed()
    {
        static float[] Make(uint seed, NoiseColour colour)
        {
            var s = new Synth(0.2f);
            s.Add(new NoiseBurst { Colour = colour, Duration = 0.2f, Envelope = Flat, Gain = 1f, Seed = seed, Cutoff = 3000f, CutoffEnd = 300f });
            return s.ToClip("n").Samples.ToArray();
        }

        // Arrays are compared sample by sample, so the same seed must repeat exactly, with the
        // filter sweep included.
        Assert.Equal(Make(7, NoiseColour.White), Make(7, NoiseColour.White));
        Assert.Equal(Make(7, NoiseColour.Brown), Make(7, NoiseColour.Brown));
        Assert.NotEqual(Make(7, NoiseColour.White), Make(8, NoiseColour.White));
    }

    [Fact]
    public void BrownNoiseAndTheLowPassDarkenTheSound()
    {
        static AudioClip Noise(NoiseColour colour, float cutoff)
        {
            var s = new Synth(1f);
            s.Add(new NoiseBurst { Colour = colour, Duration = 1f, Envelope = Flat, Gain = 1f, Seed = 5, Cutoff = cutoff });
            return s.ToClip("n");
        }

        // A cutoff of 0 leaves the noise unfiltered. Neighbouring white samples differ in sign
        // about half the time, near 11025 crossings a second; darker sound changes more slowly and
        // crosses less.
        float white = Signal.CrossingsPerSecond(Noise(NoiseColour.White, 0f), 0f, 1f);
        float brown = Signal.CrossingsPerSecond(Noise(NoiseColour.Brown, 0f), 0f, 1f);
        float filtered = Signal.CrossingsPerSecond(Noise(NoiseColour.White, 300f), 0f, 1f);
        Assert.InRange(white, 9000f, 13000f); // about half the sample rate
        Assert.True(brown < white * 0.2f, $"brown {brown} vs white {white}");
        Assert.True(filtered < white * 0.3f, $"low-passed {filtered} vs white {white}");
    }

    [Fact]
    public void MelodyPlaysItsNotesOnTheirSteps()
    {
        var s = new Synth(0.5f);
        // With 0.1 s steps, A4 fills 0 to 0.2 s because "-" holds it, "." rests until 0.3 s, "|"
        // takes no time, and C5 ends at 0.4 s. The windows below stay just inside those borders.
        s.AddMelody("A4 - . | C5", new Tone { Wave = Waveform.Sine, Envelope = Flat, Gain = 1f }, step: 0.1f, gate: 1f);
        var clip = s.ToClip("m");

        Assert.Empty(s.Problems);
        Assert.InRange(Signal.CrossingsPerSecond(clip, 0.01f, 0.19f) / 2f, 430f, 450f); // A4 held two steps
        Assert.Equal(0f, Signal.Peak(clip, 0.205f, 0.295f));                            // the rest
        Assert.InRange(Signal.CrossingsPerSecond(clip, 0.31f, 0.39f) / 2f, 510f, 537f); // C5 = 523 Hz
        Assert.Equal(0f, Signal.Peak(clip, 0.405f, 0.5f));
    }

    [Fact]
    public void ContentMistakesAreListedNotThrown()
    {
        var s = new Synth(0.5f);
        s.AddMelody("A4 H4 C", new Tone { Wave = Waveform.Sine, Envelope = Flat, Gain = 1f }, 0.1f);
        s.Add(new Tone { Wave = Waveform.Sine, Start = 2f, Frequency = 440f, Duration = 0.1f, Envelope = Flat, Gain = 1f });
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 0f, Duration = 0.1f, Envelope = Flat, Gain = 1f });

        // The four are H4, which is no note, C without an octave, a tone starting at 2 s in a 0.5
        // s buffer, and a frequency of 0.
        Assert.Equal(4, s.Problems.Count);
        Assert.Contains(s.Problems, p => p.Contains("'H4'"));
        Assert.Contains(s.Problems, p => p.Contains("outside"));
        Assert.True(Signal.Peak(s.ToClip("partly"), 0f, 0.1f) > 0f); // the good note still plays
    }

    [Fact]
    public void LoopsThatDoNotFitAreListedNotThrown()
    {
        var empty = new Synth(0f);
        Assert.Equal(0, empty.ToLoop("empty", 1f).SampleCount);
        Assert.Single(empty.Problems);

        var s = new Synth(1f);
        // The 1 s buffer cannot give a 2 s loop, nor 0.5 s of crossfade beyond a 1 s loop. Both
        // are listed and still return 22050 samples.
        Assert.Equal(22050, s.ToLoop("long", 2f).SampleCount);
        Assert.Equal(22050, s.ToLoop("faded", 1f, crossfade: 0.5f).SampleCount);
        Assert.Equal(1, s.ToLoop("nan", float.NaN).SampleCount); // the least a loop can be
        Assert.Equal(3, s.Problems.Count);
    }

    [Fact]
    public void LoopCrossfadeLeavesNoSeam()
    {
        // 100.25 cycles do not fit the loop: cut plainly, the seam would jump from the crest of the wave to zero.
        // The buffer runs on past the crossfade; that last stretch must not land on the loop.
        var s = new Synth(1.3f);
        s.Add(new Tone { Wave = Waveform.Sine, Frequency = 100.25f, Duration = 1.3f, Envelope = Flat, Gain = 1f });
        s.Add(new NoiseBurst { Colour = NoiseColour.Brown, Duration = 1.3f, Envelope = Flat, Gain = 0.3f, Seed = 9 });
        var plain = s.ToClip("plain");
        // The loop uses 1 s plus the 0.2 s after it for the crossfade, leaving 0.1 s of the buffer
        // over.
        var loop = s.ToLoop("loop", 1f, crossfade: 0.2f);

        Assert.Equal(22050, loop.SampleCount);
        // The same rendering cut at 1 s without a crossfade, to prove that the sound has a seam to
        // remove.
        var cut = new AudioClip("cut", plain.Samples[..22050].ToArray(), 22050);
        float natural = Signal.LargestStep(cut); // the biggest step the sound itself takes
        Assert.True(Signal.SeamStep(cut) > 4f * natural, "the fixture should show a seam when cut plainly");
        Assert.True(Signal.SeamStep(loop) <= 1.5f * natural, $"seam {Signal.SeamStep(loop)} vs {natural}");
        Assert.True(Signal.LargestStep(loop) <= 1.5f * natural, $"a jump inside the loop: {Signal.LargestStep(loop)} vs {natural}");
    }

    [Fact]
    public void LoopFoldsRingingTailsOntoItsStart()
    {
        var s = new Synth(1.3f);
        // The note sounds from 0.9 to 1.2 s, so its last 0.2 s lies beyond the 1 s loop and must
        // be added from 0 to 0.2 s.
        s.Add(new Tone { Wave = Waveform.Sine, Start = 0.9f, Frequency = 300f, Duration = 0.3f, Envelope = Flat, Gain = 1f });
        var loop = s.ToLoop("loop", 1f);

        Assert.Equal(1f, loop.Length, 3);
        // A full-scale sine has an RMS of about 0.71, so more than 0.5 means the tail arrived at
        // nearly full strength.
        Assert.True(Signal.Rms(loop, 0f, 0.19f) > 0.5f, "the note's last 0.2 s sounds at the start of the loop");
        Assert.Equal(0f, Signal.Peak(loop, 0.21f, 0.89f));
    }

    [Fact]
    public void MixingAClipAddsItAtItsTime()
    {
        var blip = new Synth(0.1f).Add(new Tone { Wave = Waveform.Sine, Frequency = 1000f, Duration = 0.1f, Envelope = Flat, Gain = 1f }).ToClip("blip", 0.5f);
        var s = new Synth(0.5f).Add(blip, 0.2f, 1f).Add(blip, 0.35f, 0.5f);
        var clip = s.ToClip("two", 1f);

        Assert.Equal(0f, Signal.Peak(clip, 0f, 0.19f));
        // The blip peaks at 0.5, so the two copies enter at 0.5 and 0.25. Scaling the mix to 1
        // doubles both and keeps their ratio.
        Assert.Equal(1f, Signal.Peak(clip, 0.2f, 0.3f), 3);
        Assert.Equal(0.5f, Signal.Peak(clip, 0.35f, 0.45f), 3);
        Assert.Single(new Synth(0.5f, 44100).Add(blip, 0f, 1f).Problems); // wrong sample rate
    }

    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#5", 73)]
    [InlineData("Bb2", 46)]
    [InlineData("g#3", 56)]
    public void NoteNames_ParseToMidi(string name, int midi)
    {
        Assert.True(NoteNames.TryParse(name, out int parsed));
        // MIDI number is 12 * (octave + 1) plus semitones above C: A4 is 60 + 9 = 69, Bb2 is 36 +
        // 10 = 46. Lower-case letters count as well.
        Assert.Equal(midi, parsed);
    }

    /// <summary>
    /// A name needs a letter from A to G and an octave, also after a sharp; a negative octave is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("A#")]
    [InlineData("A-1")]
    [InlineData("x")]
    public void NoteNames_RefuseNonsense(string name) => Assert.False(NoteNames.TryParse(name, out _));
}
