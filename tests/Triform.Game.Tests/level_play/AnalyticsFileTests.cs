/*
 * Plays a level fixture with FileAnalytics writing to a temporary folder, then compares the file's
 * text line by line. Pressing Play produces the start event, and calculate_score with is_game_fail
 * set produces the failed one; seq counts up from 1.
 */
using Triform.Game.content;
using Triform.Game.content.hud;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Logging;
using Triform.Platform.Services;

namespace Triform.Game.Tests.level_play;

/// <summary>The level's three events as the program keeps them: lines in the analytics file of the data folder.</summary>
public class AnalyticsFileTests : GameTest
{
    [Fact]
    public void StartAndFailOfALevelAreLinesOfTheAnalyticsFileWithTheLevelNumber()
    {
        // The fixture's options are static, so values left by another test would otherwise shape
        // this scene.
        HudFixture.ResetOptions();
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.Path);
        var scenes = SceneCatalog.Create().Add(HudFixture.SceneName, HudFixture.Build);
        var host = new HeadlessHost(new EngineOptions { Scenes = scenes, Analytics = new FileAnalytics(temp.Path, new Log()), CatchComponentFaults = false });
        // Set before Load because the fixture reads level_no while it builds the HUD.
        GameManager_1.level_no = 5;
        host.Load(HudFixture.SceneName);
        host.Step();
        host.Press(HudNames.Play);
        GameController.is_game_fail = true;
        HudFixture.Last!.Hud.calculate_score();

        var lines = File.ReadAllLines(Path.Combine(temp.Path, FileAnalytics.FileName));
        Assert.Equal(
        [
            """{"seq":1,"event":"Level_Start","values":{"GamePlay":5}}""",
            """{"seq":2,"event":"Level_Failed","values":{"GamePlay":5}}""",
        ], lines);
    }
}
