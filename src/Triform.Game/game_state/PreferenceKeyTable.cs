using Triform.Platform.Storage;

namespace Triform.Game.game_state;

/// <summary>
/// The one list of the store's keys. The main-mode keys come in the order the main menu writes their
/// defaults, so that order is part of the table.
/// </summary>
public static class PreferenceKeyTable
{
    private const PreferenceGroup Main = PreferenceGroup.Main;
    private const PreferenceGroup Shared = PreferenceGroup.Shared;
    private const PreferenceGroup Mission = PreferenceGroup.Mission;

    public static readonly IReadOnlyList<PreferenceKey> All =
    [
        MainDefault(PreferenceKeys.tut, 0),
        MainDefault(PreferenceKeys.tut1, 0),
        MainDefault(PreferenceKeys.coins, 10),
        MainDefault(PreferenceKeys.unlock_level, 1),
        MainDefault(PreferenceKeys.gun_no, 1),
        MainDefault(PreferenceKeys.character_player, 1),
        MainDefault(PreferenceKeys.bike_player, 1),
        MainDefault(PreferenceKeys.butterfly_player, 1),
        MainDefault(PreferenceKeys.char1, 1),
        MainDefault(PreferenceKeys.char2, 0),
        MainDefault(PreferenceKeys.char3, 0),
        MainDefault(PreferenceKeys.charcount, 1),
        MainDefault(PreferenceKeys.bike1, 1),
        MainDefault(PreferenceKeys.bike2, 0),
        MainDefault(PreferenceKeys.bike3, 0),
        MainDefault(PreferenceKeys.bikecount, 1),
        MainDefault(PreferenceKeys.butterfly1, 1),
        MainDefault(PreferenceKeys.butterfly2, 0),
        MainDefault(PreferenceKeys.butterfly3, 0),
        MainDefault(PreferenceKeys.butterflycount, 1),
        // Shown by the coin display in its airstrike mode; nothing ever writes it.
        PreferenceKey.Int(PreferenceKeys.airstrike, Main, DefaultRule.None, 0),

        PreferenceKey.Float(PreferenceKeys.sound_value, Shared, DefaultRule.WhenMissing, 1f),
        PreferenceKey.Float(PreferenceKeys.music_value, Shared, DefaultRule.WhenMissing, 1f),
        PreferenceKey.Int(PreferenceKeys.GDPR_CONSENT, Shared, DefaultRule.WhenMissing, 1),

        PreferenceKey.Int(PreferenceKeys.TotalEarnings, Mission, DefaultRule.EveryMissionMenuStart, 50000),
        PreferenceKey.Int(PreferenceKeys.UnlockedLevels, Mission, DefaultRule.EveryMissionMenuStart, 9),
        PreferenceKey.Int(PreferenceKeys.Level, Mission, DefaultRule.None, 0),
        PreferenceKey.Int(PreferenceKeys.Char_01, Mission, DefaultRule.MissionFirstRun, 1500),
        PreferenceKey.Int(PreferenceKeys.Char_02, Mission, DefaultRule.MissionFirstRun, 2500),
        PreferenceKey.Int(PreferenceKeys.Char_03, Mission, DefaultRule.MissionFirstRun, 3500),
        PreferenceKey.Int(PreferenceKeys.Char_04, Mission, DefaultRule.MissionFirstRun, 5000),
        // Written last by the first-run step: once it is 1 the prices above are never written again.
        PreferenceKey.Int(PreferenceKeys.FirstTime, Mission, DefaultRule.MissionFirstRun, 1),
    ];

    /// <summary>The twenty keys the main menu fills in on its first start, in writing order.</summary>
    public static readonly IReadOnlyList<PreferenceKey> MainMenuDefaults = Select(Main, DefaultRule.WhenMissing);

    /// <summary>The mission skin prices and "FirstTime", in writing order.</summary>
    public static readonly IReadOnlyList<PreferenceKey> MissionFirstRunDefaults = Select(Mission, DefaultRule.MissionFirstRun);

    public static PreferenceKey? Find(string name)
    {
        foreach (var key in All)
        {
            if (string.Equals(key.Name, name, StringComparison.Ordinal)) return key;
        }
        return null;
    }

    private static PreferenceKey MainDefault(string name, int value) =>
        PreferenceKey.Int(name, Main, DefaultRule.WhenMissing, value);

    private static PreferenceKey[] Select(PreferenceGroup group, DefaultRule rule)
    {
        var list = new List<PreferenceKey>();
        foreach (var key in All)
        {
            if (key.Group == group && key.Rule == rule) list.Add(key);
        }
        return list.ToArray();
    }
}
