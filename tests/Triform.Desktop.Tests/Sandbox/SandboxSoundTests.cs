/*
 * Checks how the stored sound and music settings change what the sandbox plays. Each test writes
 * its setting to the store first and loads the scene afterwards, so the load happens in the tests
 * and not in a constructor. The collection attribute keeps these tests from running at the same
 * time as others in the same collection.
 */
using Triform.Desktop.Tests.Support;
using Triform.Game.content;
using Triform.Game.content.sandbox;
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Hosting;

namespace Triform.Desktop.Tests.Sandbox;

/// <summary>The sandbox's click and music against the game's stored sound and music settings, headless.</summary>
[Collection(ProcessWideSettings.Name)]
public class SandboxSoundTests
{
    private readonly HeadlessHost host = new(new EngineOptions { Scenes = SceneCatalog.Create(), CatchComponentFaults = false });

    private Engine E => host.Engine;

    private AudioSource Music => E.Objects.FindByName("Music")!.GetComponent<AudioSource>()!;

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0f, 0)]
    public void TheClickPlaysThroughTheCameraOnlyWithSoundOnWhileTheMusicPlaysEitherWay(float soundValue, int clicksHeard)
    {
        E.Store.SetFloat(PreferenceKeys.sound_value, soundValue);
        host.Load(SandboxScene.Name);
        host.Step();
        var sound = E.Audio.Recording!;
        // Cleared after the scene has started, so the count below covers only what the press sets
        // off.
        sound.Clear();
        host.Press(SandboxHud.ClickButton);
        Assert.Equal(clicksHeard, sound.CountStarted(SoundBank.Click));
        host.StepSeconds(0.5f);
        // The press is counted with the sound off too: the setting silences the click without
        // disabling the button.
        Assert.Equal(1, E.Objects.FindFirst<ClickFeedback>()!.Clicks);
        Assert.True(Music.IsPlaying);
        Assert.Equal(SandboxHud.MusicShare, Music.Volume);
    }

    [Fact]
    public void MusicOffSilencesTheMusicAndLeavesTheClick()
    {
        E.Store.SetFloat(PreferenceKeys.music_value, 0f);
        host.Load(SandboxScene.Name);
        host.Step();
        // The source is silent through its volume. The click that follows still plays, so the two
        // settings act separately.
        Assert.Equal(0f, Music.Volume);
        host.Press(SandboxHud.ClickButton);
        Assert.Equal(1, E.Audio.Recording!.CountStarted(SoundBank.Click));
    }
}
