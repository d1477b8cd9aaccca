/*
 * Tests the idle demo on a stage that runs the real menu over a preference file and an analytics
 * file. Time passes only through the stage, frame by frame at 1/30 s, and the demo is asked before
 * each frame. The tests let the idle minute run out, wait for a scene or panel as the bot makes
 * its way, then often touch to end the demo. What the bot earns is read from the demo's copy,
 * while the stage's own file is checked to be as it was.
 */
using Triform.Game.autoplay;
using Triform.Game.content;
using Triform.Game.content.hud;
using Triform.Game.content.levels;
using Triform.Game.content.menu;
using Triform.Game.game_state;
using Triform.Platform.Storage;

namespace Triform.Game.Tests.autoplay;

/// <summary>
/// The demo: a minute untouched on the main menu and the bot plays the highest playable level on a copy of the
/// progress; a person's touch brings the menu back on the real progress, which the demo never changed.
/// </summary>
public class DemoModeTests : GameTest
{
    [Fact]
    public void FiftyNineSecondsOnTheMenuAreNoDemoAndAMinuteStartsTheBotOnALevel()
    {
        using var stage = new DemoStage();
        stage.Run(59f);
        Assert.False(stage.Demo.Playing);
        Assert.Same(stage.File, stage.Engine.Store);
        Assert.True(stage.OnMainMenuPanel);

        // 59 s is 1770 frames and this adds 32, so the count ends two frames past the 1800 of a
        // full minute, which leaves room for float rounding in the summed time.
        stage.Run(1f + 2 * DemoStage.FrameTime);
        Assert.True(stage.Demo.Playing);
        // The engine itself is switched to the copy, so whatever the game saves during the demo
        // goes there.
        Assert.Same(stage.Demo.Copy, stage.Engine.Store);

        // From the menu's own buttons into the level, past its start panel, and fighting.
        stage.RunUntil(() => stage.Engine.Scenes.ActiveName == GameScenes.Level, 20f, "the level scene through the menu");
        Assert.Equal(1, stage.Demo.Brain!.ChosenLevel);
        stage.RunUntil(() => stage.Shows(HudNames.Ingame), 10f, "the bot past the start panel");
        // The button is read from the engine's input, so this holds only once the bot's press
        // reaches the game the way a key would.
        stage.RunUntil(() => stage.Engine.Input.GetButton(Triform.Platform.Input.InputNames.Fire), 30f, "the bot firing at an opponent");
        Assert.NotNull(stage.Demo.Brain!.Level);
        Assert.True(stage.Demo.Playing);
        Assert.Equal(DemoCaption.Text, stage.Host.FindLabel(DemoCaption.TextName).PlainText);
    }

    [Fact]
    public void ATouchWithinTheMinuteStartsTheCountAgain()
    {
        using var stage = new DemoStage();
        stage.Run(40f);
        stage.Touch();
        // The touch also runs a frame, and that frame must not count as idle: the sum is still
        // exactly zero after it.
        Assert.Equal(0f, stage.Demo.IdleFor);
        stage.Run(59f);
        Assert.False(stage.Demo.Playing);
        stage.Run(1f + 2 * DemoStage.FrameTime);
        Assert.True(stage.Demo.Playing);
    }

    [Fact]
    public void TheMinuteCountsOnlyOnTheMainMenuPanel()
    {
        using var stage = new DemoStage();
        stage.Host.Press(MenuNames.SettingsButton);
        // 90 s is well over the minute, so a count that ran on under the settings panel would have
        // started the demo here.
        stage.Run(90f);
        Assert.False(stage.Demo.Playing);
        stage.Host.Press(MenuNames.SettingsBack);
        stage.Run(30f);
        Assert.False(stage.Demo.Playing);
        // Only the 30 s since the return count; the range allows for frame rounding at either end.
        Assert.InRange(stage.Demo.IdleFor, 29f, 30.1f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)] // on the grid's second page, where the grid opens
    public void TheDemoPlaysTheHighestUnlockedLevel(int highest)
    {
        using var stage = new DemoStage((PreferenceKeys.unlock_level, highest));
        stage.Run(61f);
        stage.RunUntil(() => stage.Engine.Scenes.ActiveName == GameScenes.Level, 20f, "the level scene through the menu");
        Assert.Equal(highest, stage.Demo.Brain!.ChosenLevel);
        // The bot's choice and the game's own level number are checked apart, since a press on the
        // wrong grid button would leave them different.
        Assert.Equal(highest, GameManager_1.level_no);
        // The scene's name can be active before the level's object exists, so the tag is awaited
        // before its name is compared.
        stage.RunUntil(() => stage.Engine.Objects.FindWithTag(Tags.Level) != null, 2f, "the level built");
        Assert.Equal(LevelBuilder.RootName(highest), stage.Engine.Objects.FindWithTag(Tags.Level)!.Name);
    }

    [Fact]
    public void WhatTheDemoEarnsStaysOnItsCopyAndATouchOpensTheMenuOnTheRealProgress()
    {
        using var stage = new DemoStage((PreferenceKeys.coins, 120));
        // The snapshot comes after a second on the menu, so anything the menu writes as it opens
        // is already in it. With the 60 s below, the idle time reaches 61 s.
        stage.Run(1f);
        var before = Snapshot(stage.File);
        byte[] prefs = File.ReadAllBytes(stage.PreferencePath);
        byte[] events = File.ReadAllBytes(stage.Analytics.FilePath);

        stage.Run(60f);
        Assert.True(stage.Demo.Playing);
        stage.RunUntil(() => stage.Shows(HudNames.SuccessPanel), 240f, "the bot winning level 1");
        stage.Run(1f);
        var copy = stage.Demo.Copy!;
        // The win pays level 1's reward on top of the 120 coins copied from the file, and it
        // unlocks level 2, on the copy alone.
        Assert.Equal(120 + LevelTable.Get(1)!.RewardFactor, copy.GetInt(PreferenceKeys.coins));
        Assert.Equal(2, copy.GetInt(PreferenceKeys.unlock_level));
        Assert.Equal(["Level_Start", "Level_Complete"], Names(stage.Demo.Reported!));

        stage.Touch();
        Assert.False(stage.Demo.Playing);
        Assert.Same(stage.File, stage.Engine.Store);
        Assert.Same(stage.Analytics, stage.Engine.Analytics);
        // The touch comes while the results are up, and the menu must get game time at normal
        // speed whatever the level left behind.
        Assert.Equal(1f, stage.Engine.Time.TimeScale);
        stage.Run(0.2f);
        Assert.True(stage.OnMainMenuPanel);
        Assert.Equal("120", stage.Host.FindLabel(MenuNames.MenuCoins).PlainText);
        // The values in memory and the bytes on disk are both compared, as a write could reach one
        // without the other.
        Assert.Equal(before, Snapshot(stage.File));
        Assert.Equal(prefs, File.ReadAllBytes(stage.PreferencePath));
        Assert.Equal(events, File.ReadAllBytes(stage.Analytics.FilePath));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterTheLevelTheDemoGoesHomeAndOnToTheHighestLevelOfItsCopy(bool wins)
    {
        using var stage = new DemoStage();
        stage.Run(61f);
        stage.RunUntil(() => stage.Shows(HudNames.Ingame), 20f, "the bot in level 1");
        if (!wins)
        {
            stage.Run(1f);
            // Zero health forces the loss, so the fail panel comes without the bot having to be
            // beaten.
            stage.Engine.Objects.FindFirst<Triform.Game.combat.GunFire>()!.health = 0f;
        }
        string end = wins ? HudNames.SuccessPanel : HudNames.FailPanel;
        stage.RunUntil(() => stage.Shows(end), 240f, end);
        stage.RunUntil(() => stage.Engine.Scenes.ActiveName == GameScenes.MainMenu, 20f, "home to the menu");
        stage.RunUntil(() => stage.Engine.Scenes.ActiveName == GameScenes.Level, 20f, "the level scene again through the menu");
        Assert.True(stage.Demo.Playing);
        // A win unlocks level 2 on the copy, so the second round picks 2; after a loss it picks 1
        // again. The real file stays at 1 in both cases.
        Assert.Equal(wins ? 2 : 1, stage.Demo.Brain!.ChosenLevel);
        Assert.Equal(1, stage.File.GetInt(PreferenceKeys.unlock_level));
    }

    /// <summary>
    /// Pairs of scene and panel, in the order the bot meets them from the menu to the fight.
    /// </summary>
    public static TheoryData<string, string> Moments => new()
    {
        { GameScenes.MainMenu, MenuNames.CharacterPanel },
        { GameScenes.MainMenu, MenuNames.LevelSelectionPanel },
        { GameScenes.MainMenu, MenuNames.LoadingPanel },
        { GameScenes.Level, HudNames.StartPanel },
        { GameScenes.Level, HudNames.Ingame },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void ATouchAnywhereOnTheDemosWayEndsItOnTheMenuWithTheStoreUntouched(string scene, string shown)
    {
        using var stage = new DemoStage((PreferenceKeys.coins, 75), (PreferenceKeys.unlock_level, 2));
        stage.Run(1f);
        var before = Snapshot(stage.File);
        stage.Run(60f);
        stage.RunUntil(() => stage.Engine.Scenes.ActiveName == scene && stage.Shows(shown), 30f, $"{shown} in {scene} during the demo");
        // In the level the touch falls three seconds after the panel showed, in the menu on the
        // very frame it is seen.
        if (scene == GameScenes.Level) stage.Run(3f);

        Assert.True(stage.Shows(DemoCaption.Name));
        stage.Touch();
        stage.Run(0.2f);
        Assert.False(stage.Demo.Playing);
        Assert.False(stage.Shows(DemoCaption.Name));
        Assert.True(stage.OnMainMenuPanel);
        Assert.Same(stage.File, stage.Engine.Store);
        Assert.Equal(before, Snapshot(stage.File));

        // A pending load of the level does not come in over the menu later, and the next minute is a new demo.
        stage.Run(59f);
        Assert.True(stage.OnMainMenuPanel);
        Assert.False(stage.Demo.Playing);
        // About 59.2 s have passed since the touch, so this carries the count over the minute and
        // a second run begins.
        stage.Run(1.5f);
        Assert.Equal(2, stage.Demo.Runs);
    }

    /// <summary>
    /// Copies the entries into a new dictionary, so later writes to the store cannot change what
    /// was captured.
    /// </summary>
    private static Dictionary<string, PreferenceValue> Snapshot(FilePreferenceStore store) => new(store.Values);

    /// <summary>
    /// Keeps the order of the events, so a comparison also checks that the start was reported
    /// before the completion.
    /// </summary>
    private static List<string> Names(Triform.Platform.Services.RecordingAnalytics analytics)
    {
        var names = new List<string>();
        foreach (var e in analytics.Events) names.Add(e.Name);
        return names;
    }
}
