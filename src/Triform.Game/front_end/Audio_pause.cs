using System.Collections;
using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Time;

namespace Triform.Game.front_end;

/// <summary>
/// Makes one sound source follow the sound or music setting, and holds game sounds silent while the level is
/// paused or over. The stored values are read again every frame, so a toggle anywhere is heard on the next one.
/// </summary>
public class Audio_pause : Component
{
    /// <summary>Seconds between two owl calls.</summary>
    public const float OwlInterval = 5.5f;

    public bool is_music;
    public bool is_sound;
    public AudioSource? audio_source;
    public bool is_bike;
    public SceneObject? bike_sound;
    public bool is_bird;
    public AudioClip? owl_sound;

    [NotCloned] private OwlCalls? owlCalls;

    protected override void OnEnabled()
    {
        if (is_bird) StartSequence(nameof(rond_owl));
    }

    // Only the object going away stops a sequence on its own; a source switched off alone must not leave a
    // loop behind that the next enable would double.
    protected override void OnDisabled() => StopSequence(nameof(rond_owl));

    protected override void OnStarted()
    {
        var own = GetComponent<AudioSource>();
        if (own != null) audio_source = own;
        bool hasSource = Present(audio_source);
        var store = Engine.Store;
        if (is_music && hasSource) audio_source!.Volume = store.GetFloat(PreferenceKeys.music_value);
        if (!is_sound) return;
        bool audible = GameManager_1.Sound_value <= 0f || GameManager_1.is_player_sound;
        if (hasSource) audio_source!.Volume = audible ? store.GetFloat(PreferenceKeys.sound_value) : 0f;
        // The engine hum is only for a level that is being played with sound on; it is decided once, here.
        if (is_bike && Present(bike_sound)) bike_sound!.SetActive(GameManager_1.Sound_value > 0f && GameManager_1.is_player_sound);
    }

    protected override void OnFrame()
    {
        if (!Present(audio_source)) return;
        var store = Engine.Store;
        if (is_music) audio_source!.Volume = store.GetFloat(PreferenceKeys.music_value);
        if (is_sound)
        {
            bool audible = GameManager_1.Sound_value <= 0f || GameManager_1.is_player_sound;
            audio_source!.Volume = audible ? store.GetFloat(PreferenceKeys.sound_value) : 0f;
        }
    }

    /// <summary>
    /// The owl calls every few seconds while its object is shown; started by name. It goes round in one routine
    /// rather than starting itself again, which would make a new sequence for every call.
    /// </summary>
    public IEnumerator rond_owl() => owlCalls ??= new OwlCalls(this);

    private sealed class OwlCalls(Audio_pause owner) : Routine(nameof(rond_owl))
    {
        private readonly WaitSeconds interval = new(OwlInterval);

        protected override object? Run(int step)
        {
            if (step > 0 && Present(owner.audio_source)) owner.audio_source!.PlayOneShot(owner.owl_sound);
            return interval;
        }
    }
}
