/*
 * Checks what audio sources send to the output, using a headless engine whose recording output
 * logs starts, stops and volume changes instead of being listened to. A test builds a source,
 * calls it or changes its object, and reads the log, the live voices and the source's own
 * IsPlaying. Starting, stopping and volume changes show at once, whereas running out and
 * destruction are checked after frames have been stepped. Host, engine and clips are new for each
 * test because xUnit creates a new instance.
 */
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Logging;

namespace Triform.Platform.Tests.Audio;

public class AudioSourceTests
{
    private readonly HeadlessHost host = new();
    private readonly AudioClip half = Clip("half", 0.5f);
    private readonly AudioClip hum = Clip("hum", 0.25f);

    private Engine E => host.Engine;

    /// <summary>
    /// Asks the engine afresh on each use, so a test that swaps the output must keep the old
    /// recording in a local first.
    /// </summary>
    private RecordingAudioOutput Heard => E.Audio.Recording!;

    private static AudioClip Clip(string name, float seconds) =>
        new Synth(seconds).Add(new Tone { Wave = Waveform.Sine, Frequency = 440f, Duration = seconds, Envelope = Envelope.Gate, Gain = 1f }).ToClip(name);

    /// <summary>
    /// The fields are set between BeginBuild and EndBuild so that the clip and PlayOnStart are in
    /// place before the source starts. With playOnStart the loop is already live when this returns,
    /// without a frame being stepped.
    /// </summary>
    private AudioSource Source(string name = "speaker", AudioClip? clip = null, bool loop = false, bool playOnStart = false)
    {
        E.Lifecycle.BeginBuild();
        var s = E.Create(name).AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        s.PlayOnStart = playOnStart;
        E.Lifecycle.EndBuild();
        return s;
    }

    private IEnumerable<AudioEvent> Events(AudioEventKind kind, string clip) =>
        Heard.Events.Where(e => e.Kind == kind && e.ClipName == clip);

    [Fact]
    public void OneShotPlaysAtTheScaledVolumeAndEndsAfterItsLengthOfRealTime()
    {
        var s = Source();
        s.Volume = 0.5f;
        host.Step(3);
        // The voice's volume is source volume times scale: 0.5 * 0.8 = 0.4.
        s.PlayOneShot(half, 0.8f);

        var started = Heard.LastStarted("half")!.Value;
        Assert.Equal(0.4f, started.Volume, 5);
        Assert.False(started.Loop);
        Assert.Equal(3, started.Frame);
        Assert.True(s.IsPlaying);

        // The clip lasts 30 frames. This stops at 28, where it must still sound; three more reach
        // 31, where it must have ended.
        host.StepSeconds(0.5f - 2 * HeadlessHost.DefaultFrameTime);
        Assert.True(s.IsPlaying);
        Assert.True(Heard.IsLive(started.Voice));
        host.StepSeconds(3 * HeadlessHost.DefaultFrameTime);
        Assert.False(s.IsPlaying);
        Assert.False(Heard.IsLive(started.Voice));
        Assert.Equal(0, E.Audio.VoiceCount);
        Assert.Empty(Events(AudioEventKind.Stopped, "half")); // it ran out; nobody had to stop it
    }

    [Fact]
    public void OneShotsOverlapAndPlayDoesNotCutThem()
    {
        var s = Source(clip: hum, loop: true);
        s.PlayOneShot(half);
        host.Step(1);
        s.PlayOneShot(half, 0.5f);
        s.Play();
        s.Play(); // a second Play restarts the clip but leaves the one-shots alone

        Assert.Equal(2, Heard.CountStarted("half"));
        Assert.Equal(2, Heard.LiveCountOf("half"));
        // The second Play stops the first hum and starts another: two starts, one stop, one live.
        // With the two one-shots that makes three voices.
        Assert.Equal(2, Heard.CountStarted("hum"));
        Assert.Equal(1, Heard.LiveCountOf("hum"));
        Assert.Single(Events(AudioEventKind.Stopped, "hum"));
        Assert.Equal(3, E.Audio.VoiceCount);
        var voices = Heard.Events.Where(e => e.Kind == AudioEventKind.Started).Select(e => e.Voice).ToList();
        // Voice numbers identify sounds in the log, so the hum that was replaced must not share
        // its number with a later one.
        Assert.Equal(voices.Count, voices.Distinct().Count());
    }

    [Fact]
    public void LoopPlaysUntilStopped()
    {
        var s = Source(clip: hum, loop: true);
        s.Play();
        var voice = Heard.LastStarted("hum")!.Value;
        Assert.True(voice.Loop);

        host.StepSeconds(2f); // eight times the clip's length
        Assert.True(s.IsPlaying);
        Assert.True(Heard.IsLive(voice.Voice));

        s.PlayOneShot(half);
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.False(Heard.IsLive(voice.Voice));
        Assert.Single(Events(AudioEventKind.Stopped, "hum"));
        Assert.Single(Events(AudioEventKind.Stopped, "half")); // Stop silences the one-shots too
    }

    [Fact]
    public void VolumeChangesReachEveryPlayingVoice()
    {
        var s = Source(clip: hum, loop: true);
        s.Volume = 0.6f;
        s.Play();
        s.PlayOneShot(half, 0.5f);
        // Volumes are looked up by voice number, so both are taken from the log before the changes
        // begin.
        int loop = Heard.LastStarted("hum")!.Value.Voice, shot = Heard.LastStarted("half")!.Value.Voice;

        s.Volume = 0f; // muted while paused
        Assert.Equal(0f, Heard.VolumeOf(loop));
        Assert.Equal(0f, Heard.VolumeOf(shot));
        Assert.True(s.IsPlaying); // muted is not stopped

        // Volume is clamped to 1. The one-shot returns to 1 * 0.5, which shows that its scale
        // survived the passage through zero.
        s.Volume = 1.5f;
        Assert.Equal(1f, s.Volume);
        Assert.Equal(1f, Heard.VolumeOf(loop));
        Assert.Equal(0.5f, Heard.VolumeOf(shot));

        int changes = Heard.Events.Count(e => e.Kind == AudioEventKind.VolumeChanged);
        for (int i = 0; i < 10; i++) s.Volume = 1f; // followed every frame by the game; no news, no calls
        // NaN is refused with a log entry: the volume stays 1 and no voice hears of a change.
        s.Volume = float.NaN;
        Assert.Equal(changes, Heard.Events.Count(e => e.Kind == AudioEventKind.VolumeChanged));
        Assert.Equal(1f, s.Volume);
        Assert.True(E.Log.Contains("not a number"));

        s.Volume = -3f;
        Assert.Equal(0f, s.Volume);
    }

    [Fact]
    public void PausedGameStillPlaysClicksToTheirEnd()
    {
        var s = Source();
        E.Time.TimeScale = 0f;
        s.PlayOneShot(half);
        double gameTime = E.Time.Now;
        // 0.6 s outlasts the 0.5 s clip although game time stands, because voices end by real
        // time.
        host.StepSeconds(0.6f);
        Assert.Equal(gameTime, E.Time.Now);
        Assert.False(s.IsPlaying);
        Assert.Equal(0, E.Audio.VoiceCount);
    }

    [Fact]
    public void SwitchingOffStopsTheLoopAndLetsOneShotsRingOut()
    {
        var s = Source(clip: hum, loop: true, playOnStart: true);
        Assert.Equal(1, Heard.LiveCountOf("hum"));
        s.PlayOneShot(half);

        // IsPlaying stays true here on account of the one-shot alone; the loop has stopped.
        s.Object.SetActive(false);
        Assert.Equal(0, Heard.LiveCountOf("hum"));
        Assert.Equal(1, Heard.LiveCountOf("half"));
        Assert.True(s.IsPlaying);

        s.Object.SetActive(true); // the bike's engine comes back with it
        Assert.Equal(1, Heard.LiveCountOf("hum"));
        // Coming back starts a new voice rather than resuming the old one, so the count of starts
        // rises to two.
        Assert.Equal(2, Heard.CountStarted("hum"));

        s.Enabled = false;
        Assert.Equal(0, Heard.LiveCountOf("hum"));
        s.Enabled = true;
        Assert.Equal(1, Heard.LiveCountOf("hum"));
    }

    [Fact]
    public void LoopUnderAParentStopsWhenTheParentIsHidden()
    {
        var s = Source(clip: hum, loop: true, playOnStart: true);
        var parent = E.Create("bike");
        s.Object.SetParent(parent);
        // Hiding the parent makes the child inactive too, and the loop must stop without waiting
        // for a frame.
        parent.SetActive(false);
        Assert.False(s.IsPlaying);
        Assert.Equal(0, Heard.LiveCount);
    }

    [Fact]
    public void DestroyingStopsEverythingItStarted()
    {
        var s = Source(clip: hum, loop: true, playOnStart: true);
        // A second source with the same clip shows that destruction stops voices by their owner,
        // not by their clip.
        var other = Source("other", hum, loop: true, playOnStart: true);
        s.PlayOneShot(half);
        Assert.Equal(3, Heard.LiveCount);

        E.Destroy(s.Object);
        host.Step(1);
        Assert.Equal(0, Heard.LiveCountOf("half"));
        Assert.Equal(1, Heard.LiveCountOf("hum"));
        Assert.True(other.IsPlaying);
        Assert.False(s.IsPlaying);
        Assert.Equal(1, E.Audio.VoiceCount);
    }

    [Fact]
    public void DestroyingTheSourceAloneStopsItsSounds()
    {
        var s = Source(clip: hum, loop: true, playOnStart: true);
        E.Destroy(s);
        host.Step(1);
        Assert.Equal(0, Heard.LiveCount);
        // The component is gone but its object must remain, so this looks at the object and not at
        // the source.
        Assert.True(Component.Present(s.Object));
    }

    [Fact]
    public void SpawnedCopiesPlayTheirOwnLoops()
    {
        var template = E.CreateTemplate("enemy");
        var t = template.AddComponent<AudioSource>();
        t.Clip = hum;
        t.Loop = true;
        t.PlayOnStart = true;
        t.Volume = 0.3f;

        // Copies with PlayOnStart start their loops within Spawn, with the volume taken from the
        // template.
        var a = E.Spawn(template).GetComponent<AudioSource>()!;
        var b = E.Spawn(template).GetComponent<AudioSource>()!;
        Assert.Equal(0.3f, Heard.LastStarted("hum")!.Value.Volume, 5);
        Assert.Equal(2, Heard.LiveCountOf("hum"));
        Assert.False(t.IsPlaying); // templates never play

        a.Volume = 0f;
        E.Destroy(a.Object);
        host.Step(1);
        Assert.Equal(1, Heard.LiveCountOf("hum"));
        Assert.True(b.IsPlaying);
        // b was spawned last, so the last start in the log is its voice. Muting and destroying a
        // must leave it at 0.3.
        Assert.Equal(0.3f, Heard.VolumeOf(Heard.Events.Last(e => e.Kind == AudioEventKind.Started).Voice), 5);
    }

    [Fact]
    public void SourcesThatCannotPlaySayWhyOnce()
    {
        var off = Source("off", hum);
        off.Object.SetActive(false);
        off.Play();
        off.Play();
        off.PlayOneShot(half);
        var bare = Source("bare");
        bare.Play();
        bare.PlayOneShot(null);
        bare.PlayOneShot(half, float.NaN);

        Assert.Empty(Heard.Events);
        // Two failed calls to Play may log one line between them. The space after "Play" keeps a
        // message about PlayOneShot from being counted.
        Assert.Equal(1, E.Log.Recent.Count(l => l.Contains("'off'") && l.Contains("cannot Play ")));
        Assert.True(E.Log.Contains("'bare' has no clip"));
        Assert.True(E.Log.Contains("one-shot with no clip") && E.Log.Contains("scale that is not a number"));

        new AudioSource().Play(); // not on any object: nothing to play through, and no crash
    }

    [Fact]
    public void SwappingTheOutputCarriesLoopsOver()
    {
        var s = Source(clip: hum, loop: true, playOnStart: true);
        s.PlayOneShot(half);
        var old = Heard;
        var next = new RecordingAudioOutput(E.Time);

        // The new output gets the running loop under the same voice number, so later volume
        // changes still find it. One-shots are dropped rather than started again from their
        // beginning.
        E.Audio.Output = next;
        Assert.Equal(0, old.LiveCount);
        Assert.Equal(1, next.LiveCountOf("hum"));
        Assert.Equal(0, next.LiveCountOf("half"));
        Assert.Equal(old.LastStarted("hum")!.Value.Voice, next.LastStarted("hum")!.Value.Voice);

        s.Volume = 0.2f;
        Assert.Equal(0.2f, next.VolumeOf(next.LastStarted("hum")!.Value.Voice));
        // Assigning null is ignored and the current output stays.
        E.Audio.Output = null!;
        Assert.Same(next, E.Audio.Output);
    }

    [Fact]
    public void RecordingKeepsTheNewestEventsWhenFull()
    {
        var output = new RecordingAudioOutput(E.Time, capacity: 4);
        for (int i = 1; i <= 5; i++) output.Start(i, half, 1f, loop: true);

        // The fifth start finds four events stored and leaves three, so making room drops two at
        // once: 4 - 2 + 1 = 3.
        Assert.Equal(new[] { 3, 4, 5 }, output.Events.Select(e => e.Voice));
        Assert.Equal(5, output.LiveCount); // still knows what sounds, whatever history it let go
        // Voice 1 can still be stopped although its start has left the log, since live voices are
        // tracked apart from the history.
        output.Stop(1);
        Assert.Equal(4, output.LiveCount);
    }
}
