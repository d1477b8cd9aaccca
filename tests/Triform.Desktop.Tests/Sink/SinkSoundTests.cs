using Triform.Desktop.Tests.Support;
using Triform.Game.content.sandbox;
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests.Sink;

/// <summary>
/// What the program's sound output really hands a sound server: the sandbox plays in a window into a null sink
/// of the test's own PulseAudio, and the sink's monitor is recorded. A click is found in the recording by fitting
/// the click clip itself to it (<see cref="SinkSignal.FindClip"/>), which reads the volume it sounded at; music
/// under it reads near zero there, so the click needs no silence around it and the music need not stop. Where no
/// server can be started (no pulseaudio installed) the tests report themselves skipped, except under .ci/run,
/// which installs it and sets TRIFORM_REQUIRE_SOUND so a broken setup fails instead of hiding.
/// </summary>
[Collection(InProcessWindow.Name)]
public class SinkSoundTests
{
    private static readonly AudioClip Click = SoundBank.Get(SoundBank.Click);
    private static readonly AudioClip Music = SoundBank.Get(SoundBank.Music);

    /// <summary>Clicks are a second apart; anything closer than this to a found one is the same click.</summary>
    private const double Apart = 0.3;

    /// <summary>
    /// Gain above which a place in the recording counts as a click. The music alone reads up to about 0.02 (the
    /// same spots of it each run, as the cues keep time from the start of play), a click at a quarter volume
    /// about 0.17 and at full volume about 0.69.
    /// </summary>
    private const float NoClick = 0.04f;

    [SkippableFact]
    public void ClicksReachTheSinkAtTheStoredVolumeAndAtTheVolumeTheSliderSetsOverTheMusic()
    {
        using var server = StartServer();
        var play = SinkPlay.Run(server, Click.SampleRate, storedVolume: 1f, seconds: 3.4,
            (1.2, PressClick), (2.0, e => SlideVolume(e, 0.25f)), (2.2, PressClick));
        Assert.True(play.DeviceReady, "the program opened no sound device on the test's server");
        Assert.Equal(2, play.Clicks);

        var hits = SinkSignal.FindClip(play.Sound, Click.Samples, 3, play.Samples(Apart));
        var (full, quarter, stray) = (hits[0], hits[1], hits[2]);
        // The stored full volume arrives at the output's own full gain: 1 with no panning, about 0.69 with
        // raylib's centre pan. A click played at the stored volume squared, or not at all, falls outside.
        Assert.True(full.Gain is > 0.55f and < 1.05f, $"the first click reached the sink at gain {full.Gain:0.000}, not at full volume");
        Assert.True(quarter.At > full.At, $"the louder click came second ({play.SecondsAt(full.At):0.00} s after {play.SecondsAt(quarter.At):0.00} s)");
        double gap = play.SecondsAt(quarter.At - full.At);
        Assert.True(gap is > 0.6 and < 1.8, $"the clicks sounded {gap:0.00} s apart; they were pressed 1.0 s apart");
        float ratio = quarter.Gain / full.Gain;
        Assert.True(ratio is > 0.2f and < 0.3f, $"after the slider went to 0.25 the click sounded at {ratio:0.000} of the first");
        Assert.True(stray.Gain < NoClick, $"a third click-like sound at {play.SecondsAt(stray.At):0.00} s, gain {stray.Gain:0.000}");

        // The music under the clicks, in the second before the first and between the two, at its source's
        // volume through the same output gain the click measured.
        var rms = SinkSignal.WindowRms(play.Sound, play.Samples(0.1));
        var under = new List<float>();
        AddWindows(under, rms, play, full.At - play.Samples(1.0), full.At - play.Samples(0.1));
        AddWindows(under, rms, play, full.At + play.Samples(0.2), quarter.At - play.Samples(0.1));
        float expected = MusicVolume(play.Engine) * full.Gain * SinkSignal.Rms(Music.Samples);
        float level = Median(under) / expected;
        Assert.True(level is > 0.6f and < 1.5f, $"the music under the clicks is at {level:0.00} of its volume ({Median(under):0} of {expected:0})");
    }

    /// <summary>
    /// A click that must not be heard, for either of two reasons: the click volume stored as 0, or the game's sound
    /// setting stored as off (the click player on the camera then plays nothing). The silent click comes first;
    /// then the slider goes up, or the sound is switched on, and one more click marks the recording, which shows
    /// that this run's clicks do reach the sink and tells where in the recording the silent one fell.
    /// </summary>
    [SkippableTheory]
    [InlineData(0f, SoundSettings.On, "slider")]
    [InlineData(1f, SoundSettings.Off, "sound")]
    public void AClickAtVolumeZeroOrWithSoundOffIsNotHeardWhileTheMusicPlaysOn(float storedVolume, float storedSound, string unmute)
    {
        using var server = StartServer();
        Action<Engine> back = unmute == "slider" ? e => SlideVolume(e, 0.5f) : SwitchSoundOn;
        var play = SinkPlay.Run(server, Click.SampleRate, storedVolume, storedSound, seconds: 3.2,
            (1.2, PressClick), (2.2, back), (2.6, PressClick));
        Assert.True(play.DeviceReady, "the program opened no sound device on the test's server");
        Assert.Equal(2, play.Clicks);

        var hits = SinkSignal.FindClip(play.Sound, Click.Samples, 2, play.Samples(Apart));
        var (marker, silent) = (hits[0], hits[1]);
        Assert.True(marker.Gain > 0.2f, $"the click after the {unmute} came back reached the sink at gain {marker.Gain:0.000}");
        Assert.True(silent.Gain < NoClick,
            $"a click was heard at {play.SecondsAt(silent.At):0.00} s (gain {silent.Gain:0.000}) with the click volume stored as {storedVolume} and the sound as {storedSound}; the audible one was at {play.SecondsAt(marker.At):0.00} s");

        // Around where the silent click was pressed (1.4 s before the marker) the music goes on at its source's
        // volume. A stopped stream leaves the windows quiet from then on; a machine busy with other work may let
        // a stream run dry for a moment, so one or two quiet windows of the twenty are let pass.
        var rms = SinkSignal.WindowRms(play.Sound, play.Samples(0.1));
        var around = new List<float>();
        AddWindows(around, rms, play, marker.At - play.Samples(2.2), marker.At - play.Samples(0.1));
        float expected = MusicVolume(play.Engine) * SinkSignal.Rms(Music.Samples);
        float level = Median(around) / expected;
        // The output's gain is 1 with no panning or about 0.69 with raylib's centre pan.
        Assert.True(level is > 0.4f and < 1.1f, $"the music is at {level:0.00} of its volume ({Median(around):0} of {expected:0})");
        int quiet = 0;
        foreach (var r in around)
        {
            if (r < 0.3f * Median(around)) quiet++;
        }
        Assert.True(quiet * 10 <= around.Count, $"the music fell quiet in {quiet} of the {around.Count} windows of 100 ms around the silent click");
    }

    private static SoundServer StartServer()
    {
        string? noDisplay = TestDisplay.Problem;
        Skip.If(noDisplay != null, $"needs a display: {noDisplay} (run under xvfb-run, as .ci/run does)");
        var server = SoundServer.TryStart(out string why);
        if (server == null && Environment.GetEnvironmentVariable("TRIFORM_REQUIRE_SOUND") == "1")
        {
            Assert.Fail($"TRIFORM_REQUIRE_SOUND is set but no sound server could be started: {why}");
        }
        Skip.If(server == null, $"needs a sound server: {why}");
        return server!;
    }

    private static void PressClick(Engine e) => Press(e, SandboxHud.ClickButton);

    /// <summary>As the menus' sound button does: the setting goes on, in the shared static and in the store.</summary>
    private static void SwitchSoundOn(Engine e)
    {
        SoundSettings.ToggleSound(e.Store, soundIsOff: true);
        Assert.Equal(SoundSettings.On, e.Store.GetFloat(PreferenceKeys.sound_value));
    }

    /// <summary>As a player does: opens the settings panel and sets its click-volume slider.</summary>
    private static void SlideVolume(Engine e, float volume)
    {
        Press(e, SandboxHud.PanelButton);
        var slider = e.Ui.FindShown<UiSlider>("VolumeSlider") ?? throw new InvalidOperationException("the panel shows no volume slider");
        slider.NormalizedValue = volume;
        Assert.Equal(volume, e.Store.GetFloat(ClickFeedback.VolumeKey), 3);
    }

    private static void Press(Engine e, string name) =>
        (e.Ui.FindShown<UiButton>(name) ?? throw new InvalidOperationException($"no button '{name}' is shown")).Click();

    private static float MusicVolume(Engine e) =>
        (e.Objects.FindByName("Music")?.GetComponent<AudioSource>() ?? throw new InvalidOperationException("the sandbox has no music source")).Volume;

    private static void AddWindows(List<float> into, float[] rms, SinkPlay play, int from, int to)
    {
        int size = play.Samples(0.1);
        for (int w = Math.Max(0, from / size); w < Math.Min(rms.Length, to / size); w++) into.Add(rms[w]);
    }

    private static float Median(List<float> values)
    {
        Assert.NotEmpty(values);
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
