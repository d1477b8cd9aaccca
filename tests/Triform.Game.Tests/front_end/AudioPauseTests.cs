/*
 * Runs Audio_pause components in small scenes and checks the volume, the switched object or the
 * repeated call that follows from the sound settings. Each test fills in build, which the scene
 * "level" runs when it is loaded, so build and any stored settings must be set before Load.
 * Settings come from two places: the preference store, new for each test, and static members of
 * GameManager_1, which outlive a test and are therefore set explicitly where a case depends on
 * them. Results are read from the source itself, from the scene or from the engine's recording of
 * started voices.
 */
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Scenes;
using Triform.Platform.Storage;

namespace Triform.Game.Tests.front_end;

public class AudioPauseTests : GameTest
{
    // An exact binary fraction, so that 5.5 s is exactly 44 frames.
    private const float FrameTime = 0.125f;

    private readonly MemoryPreferenceStore store = new();
    private readonly HeadlessHost host;
    /// <summary>
    /// The scene list calls this field through a lambda, so its value is read at Load and not when
    /// the host is made. That lets a test assign it after the constructor has run.
    /// </summary>
    private Action<Engine> build = _ => { };

    public AudioPauseTests()
    {
        host = new HeadlessHost(new EngineOptions
        {
            Store = store,
            CatchComponentFaults = false,
            Scenes = new SceneList().Add("level", e => build(e)),
        }, FrameTime);
    }

    /// <summary>A source that follows a setting; it starts at a volume no setting gives, so every write shows.</summary>
    private static (AudioSource, Audio_pause) Follower(Engine e, string name, bool music, bool sound)
    {
        var o = e.Create(name);
        var source = o.AddComponent<AudioSource>();
        source.Volume = 0.5f;
        var follow = o.AddComponent<Audio_pause>();
        follow.is_music = music;
        follow.is_sound = sound;
        return (source, follow);
    }

    [Theory]
    // music, sound, stored sound, stored music, shared sound value, game sounds allowed -> volume
    [InlineData(true, false, 1f, 1f, 1f, true, 1f)]
    [InlineData(true, false, 1f, 0f, 1f, true, 0f)]
    [InlineData(true, false, 1f, 1f, 1f, false, 1f)]
    [InlineData(false, true, 1f, 1f, 1f, true, 1f)]
    [InlineData(false, true, 1f, 1f, 1f, false, 0f)]
    [InlineData(false, true, 0f, 1f, 0f, true, 0f)]
    [InlineData(false, true, 0f, 1f, 0f, false, 0f)]
    // With the shared value off the stored one rules, even while paused.
    [InlineData(false, true, 1f, 1f, 0f, false, 1f)]
    public void TheSourceTakesTheVolumeOfItsSetting(bool music, bool sound, float storedSound, float storedMusic,
        float soundValue, bool playerSound, float volume)
    {
        store.SetFloat(PreferenceKeys.sound_value, storedSound);
        store.SetFloat(PreferenceKeys.music_value, storedMusic);
        // The rows show how the values combine. Music follows its stored value alone. A sound with
        // the shared value at 1 follows the allowed flag; with the shared value at 0 it takes the
        // stored sound value, whatever the flag says.
        GameManager_1.Sound_value = soundValue;
        GameManager_1.is_player_sound = playerSound;
        AudioSource? source = null;
        // The source exists only once the scene is built, so the lambda hands it out through the
        // captured variable.
        build = e => (source, _) = Follower(e, "source", music, sound);
        host.Load("level");
        host.Step();

        Assert.Equal(volume, source!.Volume);
    }

    [Fact]
    public void AToggleOrAPauseIsHeardOnTheNextFrame()
    {
        AudioSource? music = null, shots = null;
        build = e =>
        {
            e.Create("settings").AddComponent<GameManager_1>();
            (music, _) = Follower(e, "music", music: true, sound: false);
            music.Clip = SoundBank.Get(SoundBank.Music);
            music.Loop = true;
            music.PlayOnStart = true;
            (shots, _) = Follower(e, "engine", music: false, sound: true);
            shots.Clip = SoundBank.Get(SoundBank.Engine);
            shots.Loop = true;
            shots.PlayOnStart = true;
        };
        host.Load("level");
        host.Step();
        var heard = host.Engine.Audio.Recording!;
        // Volumes are recorded per voice, so the voice each clip started on is looked up once and
        // then followed through the changes.
        int musicVoice = heard.LastStarted(SoundBank.Music)!.Value.Voice;
        int engineVoice = heard.LastStarted(SoundBank.Engine)!.Value.Voice;
        (float, float) Heard() => (heard.VolumeOf(musicVoice), heard.VolumeOf(engineVoice));
        Assert.Equal((1f, 1f), Heard());

        // Silences the engine but not the music, which keeps playing while the level is paused.
        GameManager_1.is_player_sound = false; // the level pauses
        host.Step();
        Assert.Equal((1f, 0f), Heard());

        GameManager_1.is_player_sound = true;
        host.Step();
        Assert.Equal((1f, 1f), Heard());

        // The argument gives the present state, so false means that the music is on and the toggle
        // turns it off.
        SoundSettings.ToggleMusic(store, musicIsOff: false);
        host.Step();
        Assert.Equal((0f, 1f), Heard());

        SoundSettings.ToggleSound(store, soundIsOff: false);
        host.Step();
        Assert.Equal((0f, 0f), Heard());
    }

    [Theory]
    [InlineData(1f, true, true)]
    [InlineData(1f, false, false)]
    [InlineData(0f, true, false)]
    public void TheBikeHumIsSwitchedOnceAtStart(float soundValue, bool playerSound, bool hum)
    {
        store.SetFloat(PreferenceKeys.sound_value, soundValue);
        GameManager_1.Sound_value = soundValue;
        GameManager_1.is_player_sound = playerSound;
        build = e =>
        {
            var (_, follow) = Follower(e, "bike", music: false, sound: true);
            follow.is_bike = true;
            follow.bike_sound = e.Create("bike hum");
            // Begins in the opposite state to the one expected, so the check passes only if the
            // component really switched it.
            follow.bike_sound.SetActive(!hum);
        };
        host.Load("level");
        host.Step();
        Assert.Equal(hum, host.IsShown("bike hum"));

        // Flipping the flag after the start must change nothing, even over ten frames: the hum is
        // decided once.
        GameManager_1.is_player_sound = !playerSound;
        host.Step(10);
        Assert.Equal(hum, host.IsShown("bike hum"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOwlCallsEveryFiveAndAHalfSecondsWhileEnabled(bool switchComponentOnly)
    {
        // Captured so that Switch can reach the component after the scene is built.
        Audio_pause? owl = null;
        build = e =>
        {
            var (_, follow) = Follower(e, "owl", music: false, sound: true);
            follow.is_bird = true;
            follow.owl_sound = SoundBank.Get(SoundBank.Call);
            owl = follow;
        };
        var heard = host.Engine.Audio.Recording!;
        host.Load("level");

        // 5.5 s at 0.125 s a frame is 44 frames: silence through frame 43, the first call on frame
        // 44 and the second on frame 88.
        host.Step(43);
        Assert.Equal(0, heard.CountStarted(SoundBank.Call));
        host.Step();
        Assert.Equal(1, heard.CountStarted(SoundBank.Call));
        host.Step(44);
        Assert.Equal(2, heard.CountStarted(SoundBank.Call));

        // Switches either the component alone or its whole object; both ways must stop the calls
        // and start them again.
        void Switch(bool on)
        {
            if (switchComponentOnly) owl!.Enabled = on;
            else owl!.Object.SetActive(on);
        }
        Switch(false);
        // 100 frames are 12.5 s, long enough for two calls had the loop gone on.
        host.Step(100);
        Assert.Equal(2, heard.CountStarted(SoundBank.Call));

        // A new loop, counted from the showing; the old one does not come back alongside it.
        Switch(true);
        // The wait starts from zero again: 43 silent frames, then a call on the 44th.
        host.Step(43);
        Assert.Equal(2, heard.CountStarted(SoundBank.Call));
        host.Step();
        Assert.Equal(3, heard.CountStarted(SoundBank.Call));
        host.Step(44);
        // Just one more call in 44 frames; an old loop still running beside the new one would add
        // another.
        Assert.Equal(4, heard.CountStarted(SoundBank.Call));
    }
}
