using Triform.Platform.Storage;

namespace Triform.Game.game_state;

/// <summary>
/// The sound and music switches. A setting is exactly 1.0 or 0.0, kept both in the shared static (read by
/// everything that plays) and in the store (read back on the next start).
/// </summary>
public static class SoundSettings
{
    public const float On = 1f;
    public const float Off = 0f;

    /// <summary>Flips sound effects; the menus track "off" in their own flag, so that is what they pass.</summary>
    /// <returns>The new value.</returns>
    public static float ToggleSound(IPreferenceStore store, bool soundIsOff)
    {
        float value = soundIsOff ? On : Off;
        GameManager_1.Sound_value = value;
        store.SetFloat(PreferenceKeys.sound_value, value);
        return value;
    }

    /// <summary>Flips music, as <see cref="ToggleSound"/>.</summary>
    public static float ToggleMusic(IPreferenceStore store, bool musicIsOff)
    {
        float value = musicIsOff ? On : Off;
        GameManager_1.Music_value = value;
        store.SetFloat(PreferenceKeys.music_value, value);
        return value;
    }
}
