/*
 * Examines the clips of the sound bank as plain sample data, so nothing has to be played. The
 * table test checks each clip's name, rate, length and loudness, and the later tests treat loops
 * and one-shots apart: a loop must join its own start, a one-shot must begin and end near silence.
 * The remaining tests cover lookup, caching, repeatable synthesis and handing the clips to an
 * audio output.
 */
using Triform.Game.content.sounds;
using Triform.Platform.Audio;

namespace Triform.Game.Tests.content.sounds;

public class SoundBankTests : GameTest
{
    [Theory]
    [InlineData(SoundBank.Click, 0.02f, 0.15f)]
    [InlineData(SoundBank.Tick, 0.01f, 0.1f)]
    [InlineData(SoundBank.Shot, 0.1f, 0.6f)]
    [InlineData(SoundBank.Hit, 0.1f, 0.6f)]
    [InlineData(SoundBank.Missile, 0.4f, 2f)]
    [InlineData(SoundBank.Blast, 0.8f, 3f)]
    [InlineData(SoundBank.Call, 0.5f, 3f)]
    [InlineData(SoundBank.Pickup, 0.2f, 1f)]
    [InlineData(SoundBank.Transform, 0.4f, 1.5f)]
    [InlineData(SoundBank.Win, 1f, 4f)]
    [InlineData(SoundBank.Fail, 1f, 4f)]
    [InlineData(SoundBank.Engine, 1f, 4f)]
    [InlineData(SoundBank.Music, 8f, 16f)]
    public void EveryClipIsThereAudibleAndOfASaneLength(string name, float shortest, float longest)
    {
        var clip = SoundBank.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(Synth.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, shortest, longest);
        float peak = 0f;
        // A double, because a float would lose precision over so many small squares.
        double energy = 0;
        foreach (float x in clip.Samples)
        {
            Assert.True(x >= -1f && x <= 1f, $"{name}: sample {x}");
            peak = MathF.Max(peak, MathF.Abs(x));
            energy += x * x;
        }
        Assert.InRange(peak, 0.3f, 1f);
        // The root mean square catches what the peak misses: a single sample of 0.5 among 10,000
        // otherwise silent ones passes the peak check but comes to only 0.005 here.
        Assert.True(Math.Sqrt(energy / clip.SampleCount) > 0.05, $"{name} is nearly silent");
    }

    [Fact]
    public void TheBankNamesEveryClipOnceAndBuildsWithoutContentMistakes()
    {
        // A new sound changes this number and also needs its own row in the table above.
        Assert.Equal(13, SoundBank.Names.Distinct().Count());
        Assert.Empty(SoundBank.Problems);
        // An unknown name has two outcomes: Find returns null, Get throws.
        Assert.Null(SoundBank.Find("kazoo"));
        Assert.Throws<KeyNotFoundException>(() => SoundBank.Get("kazoo"));
    }

    [Fact]
    public void ClipsAreBuiltOnceAndTheSameEveryTime()
    {
        Assert.Same(SoundBank.Get(SoundBank.Music), SoundBank.Get(SoundBank.Music));
        // Blast is synthesised anew here, bypassing the bank, so equal samples show that the
        // synthesis gives the same result each time.
        var (again, _) = WeaponSounds.Blast();
        Assert.Equal(SoundBank.Get(SoundBank.Blast).Samples.ToArray(), again.Samples.ToArray());
    }

    [Theory]
    [InlineData(SoundBank.Engine)]
    [InlineData(SoundBank.Music)]
    public void LoopsComeRoundWithoutASeamOrAGap(string name)
    {
        var s = SoundBank.Get(name).Samples;
        float largest = 0f;
        for (int i = 1; i < s.Length; i++) largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        // In a loop the last sample is followed by the first. If the largest step inside is 0.2,
        // ending at 0.1 and starting at 0.25 passes, as the seam jumps 0.15.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largest, $"{name}: the seam jumps more than the sound ever does");

        // No quiet hole anywhere in a loop: every tenth of a second carries sound.
        int window = Synth.DefaultSampleRate / 10;
        // The condition keeps the last window inside the clip, so only whole windows are measured.
        for (int a = 0; a + window <= s.Length; a += window)
        {
            double sum = 0;
            for (int i = a; i < a + window; i++) sum += s[i] * s[i];
            Assert.True(Math.Sqrt(sum / window) > 0.05, $"{name} goes quiet at {a / (float)Synth.DefaultSampleRate:0.0} s");
        }
    }

    [Fact]
    public void OneShotsStartAndEndAtRest()
    {
        // A sound that ends on a non-zero sample ends with a click.
        foreach (var name in SoundBank.Names)
        {
            // Loops are judged by their seam instead, and need not be at rest at either end.
            if (name is SoundBank.Engine or SoundBank.Music) continue;
            var s = SoundBank.Get(name).Samples;
            Assert.True(MathF.Abs(s[^1]) < 0.01f, $"{name} ends at {s[^1]}");
            Assert.True(MathF.Abs(s[0]) < 0.05f, $"{name} starts at {s[0]}");
        }
    }

    [Fact]
    public void PreloadHandsEveryClipToTheOutput()
    {
        var output = new CountingOutput();
        SoundBank.PreloadInto(output);
        // Compares the sequences, so the clips must arrive in the order of Names, each once.
        Assert.Equal(SoundBank.Names, output.Preloaded);
    }

    /// <summary>
    /// Notes the names of preloaded clips; the other members do nothing and are there because the
    /// interface demands them.
    /// </summary>
    private sealed class CountingOutput : IAudioOutput
    {
        public List<string> Preloaded { get; } = new();

        public void Preload(AudioClip clip) => Preloaded.Add(clip.Name);

        public void Start(int voice, AudioClip clip, float volume, bool loop) { }

        public void SetVolume(int voice, float volume) { }

        public void Stop(int voice) { }

        public void Update() { }
    }
}
