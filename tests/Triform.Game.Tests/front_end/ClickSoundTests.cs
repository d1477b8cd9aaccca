/*
 * Checks when the click sound is started, by counting its starts in the headless host's audio
 * recording. The constructor builds a host with two scenes: a menu holding two kinds of click
 * player, a playfx on the camera and a SoundManager on an object of its own, and a level holding
 * neither. Tests load a scene, step it, then click through ClickSignal or directly through
 * SoundManager.SM and compare the count. The count runs on across scene loads.
 */
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Rendering;
using Triform.Platform.Scenes;
using Triform.Platform.Storage;

namespace Triform.Game.Tests.front_end;

public class ClickSoundTests : GameTest
{
    private readonly MemoryPreferenceStore store = new();
    private readonly HeadlessHost host;

    public ClickSoundTests()
    {
        host = new HeadlessHost(new EngineOptions
        {
            Store = store,
            CatchComponentFaults = false,
            Scenes = new SceneList()
                .Add("mission menu", e =>
                {
                    e.Create("settings").AddComponent<GameManager_1>();
                    var camera = e.Create("camera");
                    camera.Tag = CameraView.MainCameraTag;
                    camera.AddComponent<CameraView>();
                    camera.AddComponent<AudioSource>();
                    camera.AddComponent<playfx>().click_sound = SoundBank.Get(SoundBank.Click);
                    var clicks = e.Create("sound manager");
                    clicks.AddComponent<AudioSource>();
                    clicks.AddComponent<SoundManager>().ClickSound = SoundBank.Get(SoundBank.Click);
                })
                .Add("mission level", e => FrontEndFixture.Marker(e, "level")),
        });
    }

    private int Clicks => host.Engine.Audio.Recording!.CountStarted(SoundBank.Click);

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0f, 0)]
    public void ClicksAreHeardOnlyWithSoundOn(float sound, int heard)
    {
        // Stored before the menu loads, so the setting is already in place for whatever reads it
        // as the scene starts.
        store.SetFloat(PreferenceKeys.sound_value, sound);
        host.Load("mission menu");
        host.Step();

        ClickSignal.Send(host.Engine);
        Assert.Equal(heard, Clicks);

        SoundManager.SM!.PlayClickSound();
        // The count is cumulative: one start from the signal and one from the direct call give 2
        // with sound on, and 2 * 0 = 0 with it off. The signal may therefore start the sound once
        // only, although the scene has two click players.
        Assert.Equal(2 * heard, Clicks);
    }

    [Fact]
    public void ClickSignalWithoutAClickPlayerIsQuiet()
    {
        host.Load("mission level");
        host.Step();

        ClickSignal.Send(host.Engine);
        Assert.Equal(0, Clicks);
        // A signal nobody answers must leave no trace in the log either.
        Assert.False(host.Engine.Log.Contains("Click"));
    }

    [Fact]
    public void ReturningToTheMenuKeepsOnePersistentClickPlayer()
    {
        host.Load("mission menu");
        host.Step();
        var first = SoundManager.SM;
        Assert.NotNull(first);

        // The menu's builder creates a new SoundManager at each load, so four are made in this
        // test; the first has to outlive the level and the later ones have to go.
        for (int visit = 0; visit < 3; visit++)
        {
            host.Load("mission level");
            host.Step();
            Assert.True(Component.Present(first));
            host.Load("mission menu");
            host.Step(2);
        }

        Assert.Same(first, SoundManager.SM);
        Assert.Single(host.Engine.Objects.FindAll<SoundManager>());
        // Counting the surviving roots as well catches a duplicate whose component is gone but
        // whose object was kept.
        int kept = 0;
        foreach (var root in host.Engine.Objects.Roots) if (root.SurvivesSceneChanges) kept++;
        Assert.Equal(1, kept);

        first!.PlayClickSound();
        Assert.Equal(1, Clicks);
    }
}
