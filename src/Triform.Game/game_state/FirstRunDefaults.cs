using Triform.Platform.Storage;

namespace Triform.Game.game_state;

/// <summary>
/// The first-run values of the store. A fresh install has no keys; each of these steps fills in its own
/// group the first time its scene starts and, with the two mission exceptions, never touches a present value.
/// </summary>
public static class FirstRunDefaults
{
    public const int MissionStartEarnings = 50000;
    public const int MissionStartUnlockedLevels = 9;

    /// <summary>The main menu's first-run step: the twenty main-mode keys, each only when missing.</summary>
    /// <returns>How many keys were written.</returns>
    public static int ApplyMainMenu(IPreferenceStore store)
    {
        int written = 0;
        foreach (var key in PreferenceKeyTable.MainMenuDefaults)
        {
            if (store.HasKey(key.Name)) continue;
            store.SetInt(key.Name, key.Default.Int);
            written++;
            // The static mirrors the key only at the moment the key is born; nothing reads either later.
            if (key.Name == PreferenceKeys.gun_no) GameController.gun_no = key.Default.Int;
        }
        return written;
    }

    /// <summary>Sound and music default to on, then the stored values become the shared settings.</summary>
    public static void ApplySound(IPreferenceStore store)
    {
        if (!store.HasKey(PreferenceKeys.sound_value)) store.SetFloat(PreferenceKeys.sound_value, SoundSettings.On);
        GameManager_1.Sound_value = store.GetFloat(PreferenceKeys.sound_value);
        if (!store.HasKey(PreferenceKeys.music_value)) store.SetFloat(PreferenceKeys.music_value, SoundSettings.On);
        GameManager_1.Music_value = store.GetFloat(PreferenceKeys.music_value);
    }

    /// <summary>A first start asks for consent; afterwards the stored answer decides.</summary>
    /// <returns>True when the consent panel is due (the stored value is 1).</returns>
    public static bool ApplyConsent(IPreferenceStore store)
    {
        if (!store.HasKey(PreferenceKeys.GDPR_CONSENT)) store.SetInt(PreferenceKeys.GDPR_CONSENT, 1);
        return store.GetInt(PreferenceKeys.GDPR_CONSENT) == 1;
    }

    /// <summary>
    /// The mission menu's start. Balance and unlock level are put back on every visit, so mission earnings
    /// only last until the player comes back to this menu; the skin prices are written once.
    /// </summary>
    /// <returns>The stored "UnlockedLevels" after the step.</returns>
    public static int StartMissionMenu(IPreferenceStore store, int levelButtonCount)
    {
        store.SetInt(PreferenceKeys.TotalEarnings, MissionStartEarnings);
        store.SetInt(PreferenceKeys.UnlockedLevels, MissionStartUnlockedLevels);
        if (store.GetInt(PreferenceKeys.FirstTime) != 1)
        {
            foreach (var key in PreferenceKeyTable.MissionFirstRunDefaults) store.SetInt(key.Name, key.Default.Int);
        }
        int highestButton = levelButtonCount - 1;
        if (store.GetInt(PreferenceKeys.UnlockedLevels) > highestButton) store.SetInt(PreferenceKeys.UnlockedLevels, highestButton);
        return store.GetInt(PreferenceKeys.UnlockedLevels);
    }
}
