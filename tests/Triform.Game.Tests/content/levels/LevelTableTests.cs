/*
 * Checks the level table as plain data, without opening a scene: what a win pays, how levels are
 * numbered and how they get harder.
 */
using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Platform.Logging;
using Triform.Platform.Storage;

namespace Triform.Game.Tests.content.levels;

public class LevelTableTests : GameTest
{
    [Theory]
    [InlineData(1, 100)]
    [InlineData(4, 200)]
    [InlineData(15, 300)]
    public void AWinPaysTheLevelTimesItsFactor(int level, int reward)
    {
        // The store lives in memory, so the payout touches no saved preferences. Level 4 has
        // factor 50 and pays 4 * 50 = 200; level 15 has factor 20 and pays 300.
        var store = new MemoryPreferenceStore();
        Assert.Equal(reward, LevelRewards.PayMainLevel(store, new Log(), LevelTable.CoinsGivenPerLevel(), level));
    }

    [Fact]
    public void TheTableHoldsLevelsOneToFifteenInOrder()
    {
        Assert.Equal(15, LevelTable.All.Count);
        for (int n = 1; n <= 15; n++) Assert.Equal(n, LevelTable.Get(n)!.Number);
        // A number outside the table gives null instead of throwing, so callers have to check for
        // it.
        Assert.Null(LevelTable.Get(0));
        Assert.Null(LevelTable.Get(16));
        // Sixteen entries for fifteen levels, because the level number is the index and slot 0
        // belongs to no level.
        Assert.Equal(16, LevelTable.CoinsGivenPerLevel().Length);
    }

    [Fact]
    public void LaterLevelsAreHarder()
    {
        for (int n = 2; n <= 15; n++)
        {
            LevelDescription before = LevelTable.Get(n - 1)!, now = LevelTable.Get(n)!;
            // Neighbouring levels may be equal here; only a drop fails.
            Assert.True(now.Ground.Total >= before.Ground.Total, $"level {n} has no fewer ground opponents than level {n - 1}");
            Assert.True(now.RoutePoints >= before.RoutePoints, $"level {n} routes are no shorter");
        }
        // Only the first and last levels are compared: by the rows of the plan, 2 medikits for 3
        // opponents (0.67) against 6 for 26 (0.23).
        float first = LevelTable.Get(1)!.Medikits.Count / (float)LevelTable.Get(1)!.total_enemies;
        float last = LevelTable.Get(15)!.Medikits.Count / (float)LevelTable.Get(15)!.total_enemies;
        Assert.True(last < first, "fewer medikits per opponent at the end");
    }
}
