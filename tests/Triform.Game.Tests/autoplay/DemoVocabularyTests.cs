/*
 * Compares the names the demo uses to find scenes and buttons with the names the content classes
 * define, so that renaming one side alone makes the test fail.
 */
using Triform.Game.autoplay;
using Triform.Game.content.hud;
using Triform.Game.content.menu;
using Triform.Game.game_state;

namespace Triform.Game.Tests.autoplay;

/// <summary>The demo finds its way by names on screen; these are the names the menu and the HUD really give.</summary>
public class DemoVocabularyTests
{
    [Fact]
    public void EveryNameTheDemoGoesByIsTheContentsName()
    {
        // ChooseRobot and Level are only prefixes, so a sample number is appended to match what
        // the content's method builds for the same number, as "12" does for LevelButton(12).
        var pairs = new (string Demo, string Content)[]
        {
            (DemoNames.MenuScene, GameScenes.MainMenu),
            (DemoNames.Missions, MenuNames.MissionsButton),
            (DemoNames.Play, MenuNames.PlayButton),
            (DemoNames.QuitYes, MenuNames.QuitYes),
            (DemoNames.ChooseRobot + "2", ShopItems.ChooseButton(ShopItems.Robots, 2)),
            (DemoNames.NextRobot, ShopItems.NextButton(ShopItems.Robots)),
            (DemoNames.GridBack, MenuNames.GridBack),
            (DemoNames.NextPage, MenuNames.NextPage),
            (DemoNames.Level + "12", MenuNames.LevelButton(12)),
            (DemoNames.SuccessHome, HudNames.SuccessHome),
            (DemoNames.FailHome, HudNames.FailHome),
            (DemoNames.Pause, HudNames.Pause),
            (DemoNames.PauseHome, HudNames.PauseHome),
        };
        // Gathering the mismatches first reports the differing pairs together instead of stopping
        // at the first.
        Assert.Empty(Array.FindAll(pairs, p => p.Demo != p.Content));
    }
}
