using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;

namespace Triform.Game.front_end;

// The scenes and the click signal know this component by its historical all-lower-case name.
#pragma warning disable CS8981

/// <summary>The main camera's click player: every control's click signal ends up here.</summary>
public class playfx : Component
#pragma warning restore CS8981
{
    public AudioClip? click_sound;
    public AudioSource? audio_source;

    protected override void OnStarted() => audio_source = GetComponent<AudioSource>();

    /// <summary>Receives the click signal (<see cref="ClickSignal"/>).</summary>
    public void Click()
    {
        if (GameManager_1.Sound_value > 0f && Present(audio_source)) audio_source!.PlayOneShot(click_sound);
    }
}
