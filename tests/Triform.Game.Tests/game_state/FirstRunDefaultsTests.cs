/*
 * Checks what each first-run step writes into an empty or partly filled store, and what it
 * returns. ApplyMainMenu and StartMissionMenu are run again on a used store to separate values
 * written once from values written on each visit. Most checks read the JournalStore, whose Writes
 * keep the order of calls; the last test runs the steps together and compares the outcome with
 * PreferenceKeyTable.
 */
using Triform.Game.game_state;
using Triform.Platform.Storage;

namespace Triform.Game.Tests.game_state;

public class FirstRunDefaultsTests : GameTest
{
    /// <summary>
    /// Compared as a sequence, so the order counts. Whole numbers appear without the "f" that ends
    /// a float entry such as "sound_value=1.0f".
    /// </summary>
    private static readonly string[] TwentyDefaults =
    [
        "tut=0", "tut1=0", "coins=10", "unlock_level=1", "gun_no=1", "character_player=1", "bike_player=1",
        "butterfly_player=1", "char1=1", "char2=0", "char3=0", "charcount=1", "bike1=1", "bike2=0", "bike3=0",
        "bikecount=1", "butterfly1=1", "butterfly2=0", "butterfly3=0", "butterflycount=1",
    ];

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one begins with an
    /// empty store and journal.
    /// </summary>
    private readonly JournalStore store = new();

    [Fact]
    public void FirstMainMenuStartWritesExactlyTheTwentyDefaultsInOrderAndASecondChangesNothing()
    {
        // The result is the number of keys written, not the number of keys known: 20 on an empty
        // store, 0 on the second call.
        Assert.Equal(20, FirstRunDefaults.ApplyMainMenu(store));
        Assert.Equal(TwentyDefaults, store.Writes);
        Assert.Equal(20, store.Inner.Values.Count);
        Assert.All(store.Inner.Values.Values, v => Assert.False(v.IsFloat));
        Assert.Equal(1, GameController.gun_no);

        store.Writes.Clear();
        GameController.gun_no = 0;
        Assert.Equal(0, FirstRunDefaults.ApplyMainMenu(store));
        Assert.Empty(store.Writes);
        Assert.Equal(0, GameController.gun_no); // mirrors the key only when the key is born
    }

    [Fact]
    public void PresentValuesAreKeptEvenWhenZero()
    {
        // Values set through Inner bypass the journal, so Writes holds only what ApplyMainMenu
        // adds itself.
        store.Inner.SetInt(PreferenceKeys.coins, 0);
        store.Inner.SetInt(PreferenceKeys.unlock_level, 9);
        store.Inner.SetInt(PreferenceKeys.char2, 1);
        store.Inner.SetInt(PreferenceKeys.gun_no, 1);

        // Four of the twenty keys are present already, which leaves 16 to write. The stored 0
        // coins count as present.
        Assert.Equal(16, FirstRunDefaults.ApplyMainMenu(store));

        Assert.Equal(0, store.GetInt(PreferenceKeys.coins));
        Assert.Equal(9, store.GetInt(PreferenceKeys.unlock_level));
        Assert.Equal(1, store.GetInt(PreferenceKeys.char2));
        // The stored gun_no is 1, yet the static field stays 0, because an existing key is not
        // copied into it.
        Assert.Equal(0, GameController.gun_no);
        Assert.DoesNotContain(store.Writes, w => w.StartsWith("coins=", StringComparison.Ordinal));
    }

    /// <summary>
    /// A missing answer is stored as 1 and the panel is due. A stored 1 makes it due again, and
    /// only a stored 0 keeps it away.
    /// </summary>
    [Theory]
    [InlineData(null, true, 1)]
    [InlineData(1, true, 1)]
    [InlineData(0, false, 0)]
    public void ConsentIsAskedOnFirstStartAndThenFollowsTheAnswer(int? stored, bool panelDue, int after)
    {
        if (stored is int v) store.Inner.SetInt(PreferenceKeys.GDPR_CONSENT, v);
        Assert.Equal(panelDue, FirstRunDefaults.ApplyConsent(store));
        Assert.Equal(after, store.GetInt(PreferenceKeys.GDPR_CONSENT));
    }

    [Fact]
    public void MissionMenuWritesPricesOnceButBalanceAndUnlocksOnEveryVisit()
    {
        Assert.Equal(9, FirstRunDefaults.StartMissionMenu(store, levelButtonCount: 10));
        Assert.Equal(
            ["TotalEarnings=50000", "UnlockedLevels=9", "Char_01=1500", "Char_02=2500", "Char_03=3500", "Char_04=5000",
             "FirstTime=1"],
            store.Writes);

        // Earn, unlock and buy skin 2, then come back to the menu.
        store.SetInt(PreferenceKeys.TotalEarnings, 73000);
        store.SetInt(PreferenceKeys.UnlockedLevels, 3);
        store.SetInt(PreferenceKeys.Char_02, 0);
        FirstRunDefaults.StartMissionMenu(store, levelButtonCount: 10);

        // The balance drops from 73000 back to 50000 and the unlocks rise from 3 back to 9, while
        // the 0 for the bought skin survives.
        Assert.Equal(50000, store.GetInt(PreferenceKeys.TotalEarnings));
        Assert.Equal(9, store.GetInt(PreferenceKeys.UnlockedLevels));
        Assert.Equal(0, store.GetInt(PreferenceKeys.Char_02));
        Assert.Equal(1500, store.GetInt(PreferenceKeys.Char_01));
    }

    /// <summary>
    /// The result is one less than the number of buttons, but at most 9: 6 buttons give 5, and both
    /// 10 and 12 give 9.
    /// </summary>
    [Theory]
    [InlineData(6, 5)]
    [InlineData(10, 9)]
    [InlineData(12, 9)]
    public void MissionUnlocksAreCappedByTheLevelButtons(int buttons, int unlocked)
    {
        Assert.Equal(unlocked, FirstRunDefaults.StartMissionMenu(store, buttons));
        Assert.Equal(unlocked, store.GetInt(PreferenceKeys.UnlockedLevels));
    }

    [Fact]
    public void EveryFirstRunStepTogetherWritesWhatTheKeyTableSays()
    {
        var memory = new MemoryPreferenceStore();
        FirstRunDefaults.ApplyMainMenu(memory);
        FirstRunDefaults.ApplySound(memory);
        FirstRunDefaults.ApplyConsent(memory);
        FirstRunDefaults.StartMissionMenu(memory, levelButtonCount: 10);

        // The comparison runs both ways: keys with a rule must hold their default and keys without
        // one must be absent, then the last loop makes sure that nothing was written under a name
        // the table lacks.
        foreach (var key in PreferenceKeyTable.All)
        {
            if (key.Rule == DefaultRule.None)
            {
                Assert.False(memory.HasKey(key.Name), key.Name);
                continue;
            }
            Assert.True(memory.Values.TryGetValue(key.Name, out var stored), key.Name);
            Assert.Equal(key.Default, stored);
        }
        foreach (var name in memory.Values.Keys) Assert.NotNull(PreferenceKeyTable.Find(name));
    }
}
