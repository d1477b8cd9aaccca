/*
 * Checks that SoundSettings writes a toggled value to the store and to the matching GameManager_1
 * static, and returns it. The flag passed in is the state before the toggle, so false gives 0 and
 * true gives 1.
 */
using Triform.Game.game_state;
using Triform.Platform.Storage;

namespace Triform.Game.Tests.game_state;

public class SoundSettingsTests : GameTest
{
    private readonly MemoryPreferenceStore store = new();

    [Fact]
    public void SoundToggleStoresExactlyZeroThenOneInTheKeyAndTheStatic()
    {
        Assert.Equal(0f, SoundSettings.ToggleSound(store, soundIsOff: false));
        Assert.Equal(PreferenceValue.Of(0f), store.Values[PreferenceKeys.sound_value]);
        Assert.Equal(0f, GameManager_1.Sound_value);

        Assert.Equal(1f, SoundSettings.ToggleSound(store, soundIsOff: true));
        Assert.Equal(PreferenceValue.Of(1f), store.Values[PreferenceKeys.sound_value]);
        Assert.Equal(1f, GameManager_1.Sound_value);
        // Two sound toggles must not create the music key, not even with a default.
        Assert.False(store.HasKey(PreferenceKeys.music_value));
    }

    [Fact]
    public void MusicToggleLeavesSoundAlone()
    {
        // Starts at 1 so that a stray 0 written by the music toggle would be noticed.
        GameManager_1.Sound_value = 1f;
        Assert.Equal(0f, SoundSettings.ToggleMusic(store, musicIsOff: false));
        Assert.Equal(PreferenceValue.Of(0f), store.Values[PreferenceKeys.music_value]);
        Assert.Equal(0f, GameManager_1.Music_value);
        Assert.Equal(1f, GameManager_1.Sound_value);

        SoundSettings.ToggleMusic(store, musicIsOff: true);
        Assert.Equal(PreferenceValue.Of(1f), store.Values[PreferenceKeys.music_value]);
        Assert.False(store.HasKey(PreferenceKeys.sound_value));
    }
}
