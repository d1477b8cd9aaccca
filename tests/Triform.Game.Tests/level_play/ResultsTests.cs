using Triform.Game.content.hud;
using Triform.Game.content.menu;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Platform.Input;

namespace Triform.Game.Tests.level_play;

/// <summary>Winning and failing a level: the screens, their timing, the payout, the unlock and what the analytics hear.</summary>
public class ResultsTests : HudTest
{
    [Fact]
    public void TheLevelsStartIsReportedWhenItsSceneStartsBeforePlayIsPressed()
    {
        OpenFixture(level: 4);
        var start = Assert.Single(Analytics.Events);
        Assert.Equal(ingamegui.LevelStart, start.Name);
        Assert.Equal(4, Assert.Single(start.Values, v => v.Key == ingamegui.GamePlay).Value);
    }

    [Theory]
    // level, "unlock_level" and "coins" before, the reward, "unlock_level" after
    [InlineData(3, 3, 10, 240, 4)]
    [InlineData(3, 9, 10, 240, 9)]
    [InlineData(14, 14, 0, 294, 15)]
    [InlineData(15, 15, 10, 300, 15)]
    [InlineData(1, 1, 10, 100, 2)]
    public void AWinPaysLevelTimesItsFactorAndOpensTheNextLevelWithoutEverLoweringTheUnlock(int level, int unlock, int coins, int reward, int unlockAfter)
    {
        Store.SetInt(PreferenceKeys.unlock_level, unlock);
        Store.SetInt(PreferenceKeys.coins, coins);
        Play(level);
        DecideWin();
        Wait(ingamegui.FadeDelay + ingamegui.ResultsDelay + 0.05f);

        Assert.True(Shows(HudNames.SuccessPanel));
        Assert.Equal(coins + reward, Store.GetInt(PreferenceKeys.coins));
        Assert.Equal(unlockAfter, Store.GetInt(PreferenceKeys.unlock_level));
        Assert.Equal(reward.ToString(), TextOf(HudNames.Reward));
        Assert.Equal((coins + reward).ToString(), TextOf(HudNames.Coins));
        var complete = Assert.Single(Analytics.Events, e => e.Name == ingamegui.LevelComplete);
        Assert.Equal(level, complete.Values[ingamegui.GamePlay]);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(1.9f)]
    public void ASecondDecisionWithinTheWinSequenceFadesPaysAndReportsNothingMore(float later)
    {
        Store.SetInt(PreferenceKeys.coins, 10);
        Play(level: 3);
        GameController.killed_mouse = 2;
        GameController.killed_rebort = 2;
        GameController.killed_monkey = 1;
        DecideWin();
        float decided = Engine.Time.SinceStart;
        if (later > 0f) Wait(later);
        // Both tests met in one decision, or one more kill before the results.
        DecideWin();

        if (later < ingamegui.FadeDelay)
        {
            WaitUntil(() => Shows(HudNames.Fade), "the fade");
            Assert.Equal(ingamegui.FadeDelay, Engine.Time.SinceStart - decided, 0.02f);
        }
        WaitUntil(() => Shows(HudNames.SuccessPanel), "the results");
        Assert.Equal(ingamegui.FadeDelay + ingamegui.ResultsDelay, Engine.Time.SinceStart - decided, 0.02f);
        Assert.False(Shows(HudNames.Fade));
        Assert.False(Shows(HudNames.Ingame));
        Assert.Equal(0f, Engine.Time.TimeScale);
        Assert.Empty(ShownForms());
        Assert.Empty(LiveRigs());
        Assert.Equal(["0", "0", "2", "2", "1"], Earned());

        // Time stands at 0, so only a step the results do not stop could still come: none does.
        Engine.Time.TimeScale = 1f;
        Wait(3f);
        Assert.Equal(1, CountEvents(ingamegui.LevelComplete));
        Assert.Equal(10 + 240, Store.GetInt(PreferenceKeys.coins));
        Assert.Equal(["coins=10", "coins=250"], Store.Writes.FindAll(w => w.StartsWith(PreferenceKeys.coins + "=")));
    }

    [Fact]
    public void TheFailScreenShowsAtOnceWithTheGameStoppedAndIsReported()
    {
        Play(level: 6);
        Wait(1f);
        DecideFail();
        Assert.True(Shows(HudNames.FailPanel));
        Assert.False(Shows(HudNames.Ingame));
        Assert.Equal(0f, Engine.Time.TimeScale);
        Assert.False(GameController.is_game_fail);
        Assert.Empty(ShownForms());
        Assert.Empty(LiveRigs());
        var failed = Assert.Single(Analytics.Events, e => e.Name == ingamegui.LevelFailed);
        Assert.Equal(6, failed.Values[ingamegui.GamePlay]);
        // The weapon at 0 health may say so again; the screen and the report stay single.
        DecideFail();
        Assert.Equal(1, CountEvents(ingamegui.LevelFailed));
    }

    [Fact]
    public void HomeDuringAPendingWinDropsItsStepsAndNoLaterDecisionActsWhileTheMenuLoads()
    {
        Store.SetInt(PreferenceKeys.coins, 10);
        Play(level: 3);
        DecideWin();
        Wait(1f);
        Press(HudNames.Pause);
        Press(HudNames.PauseHome);
        Assert.True(Shows(HudNames.LoadingPanel));
        // Another kill lands while the panel loads: nothing of it shows or pays.
        Wait(0.5f);
        DecideWin();
        Wait(5.5f);

        Assert.Equal(GameScenes.MainMenu, Engine.Scenes.ActiveName);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.Equal(10, Store.GetInt(PreferenceKeys.coins));
        Assert.Equal(0, CountEvents(ingamegui.LevelComplete));
        Assert.True(GameManager_1.is_player_sound);
        Assert.False(GameManager_1.is_level_selection);
        // Left between the decision and the payout: the flag goes on into the next level, as the level logic keeps it.
        Assert.True(GameController.is_game_complete);
    }

    [Theory]
    [InlineData(HudNames.SuccessNext, GameScenes.MainMenu, true)]
    [InlineData(HudNames.SuccessHome, GameScenes.MainMenu, false)]
    [InlineData(HudNames.SuccessRestart, HudFixture.SceneName, false)]
    public void TheResultsLeadToTheMenuOrToTheLevelAgain(string button, string scene, bool levelSelection)
    {
        Play(level: 2);
        DecideWin();
        WaitUntil(() => Shows(HudNames.SuccessPanel), "the results");
        Press(button);
        WaitUntil(() => Engine.Scenes.ActiveName == scene && Engine.Scenes.LoadCount > 1, "the next scene", 8f);
        Step();
        // Next asks the menu for its level grid; the menu opens it once and lowers the flag.
        if (scene == GameScenes.MainMenu) Assert.Equal(levelSelection, Shows(MenuNames.LevelSelectionPanel));
        Assert.False(GameManager_1.is_level_selection);
        Assert.Equal(1f, Engine.Time.TimeScale);
        if (scene == HudFixture.SceneName)
        {
            // The level starts over on its start panel, without waiting for a bar.
            Assert.True(Shows(HudNames.StartPanel));
            Assert.False(GameManager_1.is_player_sound);
        }
    }

    [Fact]
    public void HomeDuringAChangeLeavesTheNewFormOutWhileTheMenuLoads()
    {
        Play(level: 2);
        Press(RigNames.RobotToBike);
        Press(HudNames.Pause);
        Press(HudNames.PauseHome);
        // The loading panel runs the clock again; the change must not finish under it.
        Wait(4f);
        Assert.Equal(HudFixture.SceneName, Engine.Scenes.ActiveName);
        Assert.Empty(ShownForms());
        Assert.Empty(LiveRigs());
        Assert.False(Shows(HudNames.Effect));
    }

    [Fact]
    public void TheKeysOfThePanelsUnderTheLoadingPanelDoNothingWhileTheMenuLoads()
    {
        Play(level: 2);
        Press(HudNames.Pause);
        Press(HudNames.PauseHome);
        // The pause panel is still there under the loading panel; its resume key must not bring the level back.
        Hold(InputNames.Cancel);
        Step();
        Release(InputNames.Cancel);
        Hold(InputNames.Fire);
        Wait(1f);

        Assert.True(Shows(HudNames.LoadingPanel));
        Assert.Empty(ShownForms());
        Assert.Empty(LiveRigs());
        Assert.False(Engine.Log.Contains("cannot start a sequence"));
    }

    private string[] Earned()
    {
        var texts = new string[HudNames.Kinds.Length];
        for (int i = 0; i < texts.Length; i++) texts[i] = TextOf(HudNames.Earned(HudNames.Kinds[i]));
        return texts;
    }
}
