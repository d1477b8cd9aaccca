using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;

namespace Triform.Game.front_end;

/// <summary>
/// Holds a source at a share of a stored on/off setting ("music_value" or "sound_value"), read again every frame
/// as <see cref="Audio_pause"/> does: for music that plays under other sounds rather than at full volume, and
/// stops being heard the moment the setting goes off.
/// </summary>
public sealed class SettingVolume : Component
{
    public AudioSource? Source;

    /// <summary>The preference key followed.</summary>
    public string Setting = PreferenceKeys.music_value;

    /// <summary>The source's volume while the setting is on (1).</summary>
    public float Share = 1f;

    protected override void OnStarted()
    {
        Source ??= GetComponent<AudioSource>();
        Follow();
    }

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (Present(Source)) Source!.Volume = Share * Engine.Store.GetFloat(Setting);
    }
}
