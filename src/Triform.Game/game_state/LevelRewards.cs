using Triform.Platform.Logging;
using Triform.Platform.Storage;

namespace Triform.Game.game_state;

/// <summary>What winning a level pays and unlocks, in either mode.</summary>
public static class LevelRewards
{
    public const int LastMainLevel = 15;
    public const int LastMissionLevel = 9;

    /// <summary>
    /// Main mode: level × its coin factor goes onto "coins", and the next level opens. Replaying an old level
    /// pays but never lowers "unlock_level".
    /// </summary>
    /// <returns>The reward paid; 0, with nothing changed, when the list has no entry for the level.</returns>
    public static int PayMainLevel(IPreferenceStore store, Log log, IReadOnlyList<int> coins_given_per_level, int level)
    {
        if ((uint)level >= (uint)coins_given_per_level.Count)
        {
            log.Once(LogLevel.Error, $"reward:main:{level}",
                $"level {level} has no entry in coins_given_per_level ({coins_given_per_level.Count} entries); nothing paid");
            return 0;
        }
        int reward = level * coins_given_per_level[level];
        store.SetInt(PreferenceKeys.coins, store.GetInt(PreferenceKeys.coins) + reward);
        int next = level + 1 >= LastMainLevel ? LastMainLevel : level + 1;
        if (next >= store.GetInt(PreferenceKeys.unlock_level)) store.SetInt(PreferenceKeys.unlock_level, next);
        return reward;
    }

    /// <summary>
    /// Mission mode: the level's score goes onto "TotalEarnings"; winning the highest open level opens the
    /// next one, up to the last.
    /// </summary>
    /// <returns>The reward paid; 0, with nothing changed, when the list has no entry for the level.</returns>
    public static int PayMissionLevel(IPreferenceStore store, Log log, IReadOnlyList<int> Per_Level_Score, int level)
    {
        if ((uint)level >= (uint)Per_Level_Score.Count)
        {
            log.Once(LogLevel.Error, $"reward:mission:{level}",
                $"mission level {level} has no entry in Per_Level_Score ({Per_Level_Score.Count} entries); nothing paid");
            return 0;
        }
        int reward = Per_Level_Score[level];
        store.SetInt(PreferenceKeys.TotalEarnings, store.GetInt(PreferenceKeys.TotalEarnings) + reward);
        int unlocked = store.GetInt(PreferenceKeys.UnlockedLevels);
        if (store.GetInt(PreferenceKeys.Level) == unlocked)
        {
            int next = unlocked + 1;
            store.SetInt(PreferenceKeys.UnlockedLevels, next >= LastMissionLevel ? LastMissionLevel : next);
        }
        return reward;
    }
}
