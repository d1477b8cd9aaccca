/*
 * Checks what LevelRewards pays for a won level in two modes that use separate store keys.
 * PayMainLevel multiplies the level by the factor at that index, adds the result to coins and may
 * raise unlock_level; PayMissionLevel adds the score at the index to TotalEarnings and may raise
 * UnlockedLevels. Both return the amount paid, which is 0 when the list has no entry for the
 * level.
 */
using Triform.Game.game_state;
using Triform.Platform.Logging;
using Triform.Platform.Storage;

namespace Triform.Game.Tests.game_state;

public class LevelRewardsTests : GameTest
{
    // Factor of level L is 10 + L, so a wrong index shows up in the reward.
    private static readonly int[] CoinFactors = [0, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25];

    private readonly MemoryPreferenceStore store = new();
    private readonly Log log = new();

    /// <summary>
    /// Level 3 has factor 13, so 39 coins join the 100 and make 139. It would open level 4, but 9
    /// is already open and stays. Level 15 is the top, so winning it does not open a 16.
    /// </summary>
    [Theory]
    [InlineData(15, 15, 15 * 25, 15)] // the last level pays and stays the highest
    [InlineData(14, 14, 14 * 24, 15)] // winning 14 opens 15
    [InlineData(3, 9, 3 * 13, 9)] // a replay never lowers the unlock level
    [InlineData(1, 1, 1 * 11, 2)]
    [InlineData(5, 6, 5 * 15, 6)] // next equals the unlock level: written, unchanged
    public void MainLevelPaysLevelTimesFactorAndOpensTheNext(int level, int unlockBefore, int reward, int unlockAfter)
    {
        store.SetInt(PreferenceKeys.coins, 100);
        store.SetInt(PreferenceKeys.unlock_level, unlockBefore);

        Assert.Equal(reward, LevelRewards.PayMainLevel(store, log, CoinFactors, level));

        Assert.Equal(100 + reward, store.GetInt(PreferenceKeys.coins));
        Assert.Equal(unlockAfter, store.GetInt(PreferenceKeys.unlock_level));
    }

    /// <summary>
    /// The factors cover indexes 0 to 15, so these are the nearest levels past either end.
    /// </summary>
    [Theory]
    [InlineData(16)]
    [InlineData(-1)]
    public void MainLevelWithoutAFactorPaysNothingAndSaysSoOnce(int level)
    {
        store.SetInt(PreferenceKeys.coins, 100);
        store.SetInt(PreferenceKeys.unlock_level, 4);

        Assert.Equal(0, LevelRewards.PayMainLevel(store, log, CoinFactors, level));
        Assert.Equal(0, LevelRewards.PayMainLevel(store, log, CoinFactors, level));

        Assert.Equal(100, store.GetInt(PreferenceKeys.coins));
        Assert.Equal(4, store.GetInt(PreferenceKeys.unlock_level));
        Assert.Single(log.Recent, l => l.Contains("coins_given_per_level", StringComparison.Ordinal));
    }

    /// <summary>
    /// The ten scores cover levels 0 to 9. Winning level 2 with 2 open adds 400 to 50000 and opens
    /// 3; winning level 1 with 3 open adds 200 and leaves 3.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 9)] // the last level stays the last
    [InlineData(2, 2, 3)]
    [InlineData(8, 8, 9)]
    [InlineData(1, 3, 3)] // an earlier level opens nothing
    public void MissionWinAddsTheScoreAndOpensTheNextFromTheHighest(int level, int unlockedBefore, int unlockedAfter)
    {
        int[] scores = [100, 200, 400, 500, 600, 700, 800, 900, 1000, 1100];
        store.SetInt(PreferenceKeys.TotalEarnings, 50000);
        store.SetInt(PreferenceKeys.Level, level);
        store.SetInt(PreferenceKeys.UnlockedLevels, unlockedBefore);

        Assert.Equal(scores[level], LevelRewards.PayMissionLevel(store, log, scores, level));

        Assert.Equal(50000 + scores[level], store.GetInt(PreferenceKeys.TotalEarnings));
        Assert.Equal(unlockedAfter, store.GetInt(PreferenceKeys.UnlockedLevels));
    }

    [Fact]
    public void MissionLevelWithoutAScorePaysNothing()
    {
        store.SetInt(PreferenceKeys.TotalEarnings, 50000);
        // A single score covers index 0 only, so level 3 has no entry and the log names the list
        // that is too short.
        Assert.Equal(0, LevelRewards.PayMissionLevel(store, log, new List<int> { 100 }, 3));
        Assert.Equal(50000, store.GetInt(PreferenceKeys.TotalEarnings));
        Assert.True(log.Contains("Per_Level_Score"));
    }
}
