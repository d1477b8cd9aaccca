/*
 * Builds the level fixture and lets SceneContract.Check look it over; the check returns a list of
 * problem texts, empty when the scene holds together. One test damages the built scene to see that
 * the check notices, and the last looks at the opening state before Play is pressed.
 */
using Triform.Game.content.hud;
using Triform.Game.level_play;

namespace Triform.Game.Tests.level_play;

/// <summary>What the HUD builder hands the level scene holds together: every binding resolves, every list covers its indexes.</summary>
public class HudContractTests : HudTest
{
    [Fact]
    public void TheFixtureBuiltWithTheHudKeepsTheSceneContract()
    {
        OpenFixture();
        Assert.Empty(SceneContract.Check(Engine));
    }

    [Fact]
    public void ARewardListShortOfTheLastLevelAndAMissingFormBodyAreCaught()
    {
        OpenFixture();
        // Level 15 reads index 15, so the list needs 16 entries; without the last one only that
        // level is uncovered.
        Level.Hud.coins_given_per_level.RemoveAt(15);
        // Slot 2 is the bike's body. The fixture's list has null in slot 0 as well, and that one
        // must not be reported.
        Level.Switcher.child_player[2] = null;
        var problems = SceneContract.Check(Engine);
        // The exact count also fails when the check reports something that was not damaged.
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.Contains(nameof(ingamegui.coins_given_per_level)));
        Assert.Contains(problems, p => p.Contains(nameof(swich_player.child_player)));
    }

    [Fact]
    public void TheSceneOpensOnTheStartPanelWithEveryOtherPanelHidden()
    {
        OpenFixture(level: 7);
        Assert.True(Shows(HudNames.StartPanel));
        Assert.Equal("LEVEL 7", TextOf(HudNames.StartTitle));
        foreach (var panel in new[] { HudNames.Ingame, HudNames.PausePanel, HudNames.FailPanel, HudNames.SuccessPanel, HudNames.Fade, HudNames.LoadingPanel, HudNames.Slide, HudNames.FlyerTutorial, HudNames.Effect })
            Assert.False(Shows(panel), $"{panel} shows at the start");
        Assert.Empty(ShownForms());
        Assert.Equal(HudNames.StandbyCamera, Engine.Render.MainCamera?.Object.Name);
    }
}
