/*
 * Tests the level selection grid in the real menu: which levels are open, which page shows, how
 * pages slide in and how the hint behaves. OpenGrid stores the number of unlocked levels and sets
 * a static flag that makes the menu open straight on the grid. From there the tests press the
 * arrows, hint and back buttons, and read the result from the visible objects, the click count and
 * the store.
 */
using Triform.Game.content.menu;
using Triform.Game.game_state;
using Triform.Platform.Animation;

namespace Triform.Game.Tests.front_end;

public class LevelGridTests : MenuTest
{
    private void OpenGrid(int unlocked)
    {
        Prepare((PreferenceKeys.unlock_level, unlocked));
        // Has to be set before the menu opens, because the menu chooses its first panel by it.
        GameManager_1.is_level_selection = true;
        OpenMenu();
        Assert.Equal([MenuNames.LevelSelectionPanel], ShownPanels());
    }

    private int PageShown()
    {
        // Zero means no page found yet, so a second visible page fails in the loop; with none
        // visible, 0 is returned and matches no real page.
        int shown = 0;
        for (int p = 1; p <= LevelGridPanel.Pages; p++)
        {
            if (!Shows(MenuNames.Page(p))) continue;
            Assert.Equal(0, shown);
            shown = p;
        }
        return shown;
    }

    /// <summary>
    /// Pages hold five levels each, so level 5 is still on page 1, 6 begins page 2 and 15 ends page
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(5, 1, 5)]
    [InlineData(6, 2, 6)]
    [InlineData(15, 3, 15)]
    [InlineData(16, 3, 15)] // more than there are: all open, nothing missing
    [InlineData(0, 1, 1)] // less than one: the first level still plays
    public void TheGridOpensOnThePageOfTheNewestLevelWithExactlyTheOpenLevelsPlayable(int stored, int page, int playable)
    {
        OpenGrid(stored);
        Assert.Equal(page, PageShown());
        for (int n = 1; n <= 15; n++)
        {
            // With 6 playable, levels 1 to 6 show their button and 7 to 15 their lock; a level
            // must never have both or neither.
            bool open = n <= playable;
            Assert.True(open == Any(MenuNames.LevelButton(n)).ActiveSelf, $"level {n} should be {(open ? "playable" : "locked")}");
            Assert.Equal(!open, Any(MenuNames.LockedLevel(n)).ActiveSelf);
            var pulse = Any(MenuNames.LevelButton(n)).GetComponent<AnimationController>()!;
            // The pulse marks the newest open level alone, so with 6 playable the buttons of 1 to
            // 5 stay still.
            Assert.True((n == playable) == pulse.Enabled, $"only level {playable} should pulse, level {n} is {(pulse.Enabled ? "on" : "off")}");
        }
        // Values such as 16 and 0 are limited for display only; the store keeps them as they were.
        Assert.Equal(stored, Store.GetInt(PreferenceKeys.unlock_level));
    }

    [Fact]
    public void ThePageArrowsWrapBothWaysAndClick()
    {
        OpenGrid(1);
        int before = Clicks;
        Press(MenuNames.PrevPage);
        Assert.Equal(3, PageShown());
        Press(MenuNames.NextPage);
        Assert.Equal(1, PageShown());
        Press(MenuNames.NextPage);
        Press(MenuNames.NextPage);
        Assert.Equal(3, PageShown());
        Press(MenuNames.NextPage);
        Assert.Equal(1, PageShown());
        // Five presses take the pages 3, 1, 2, 3, 1, and the wraps click just as the plain steps
        // do.
        Assert.Equal(5, Clicks - before);
    }

    [Theory]
    [InlineData(true, LevelGridPanel.SlideFrom)]
    [InlineData(false, -LevelGridPanel.SlideFrom)]
    public void APageSlidesInFromTheSideItComesFromEveryTimeItShows(bool next, float from)
    {
        OpenGrid(1);
        // The second round shows that the slide starts over on a page that has already slid in
        // once and come to rest.
        for (int round = 0; round < 2; round++)
        {
            // Three presses in one direction go once round the three pages, so page 1 is the last
            // to be shown, arriving from the side under test.
            Press(next ? MenuNames.NextPage : MenuNames.PrevPage);
            Press(next ? MenuNames.NextPage : MenuNames.PrevPage);
            Press(next ? MenuNames.NextPage : MenuNames.PrevPage);
            // Back on page 1 a third press later: drawn first at its start, never at its place, then on its way in.
            var rect = Find(MenuNames.Page(1)).GetComponent<Triform.Platform.UI.UiRect>()!;
            Assert.Equal(from, rect.AnchoredPosition.X);
            Step(6);
            // Part of the way in, the page must be on the same side it started from and nearer to
            // its place, which rules out a jump or an overshoot.
            Assert.True(Math.Sign(rect.AnchoredPosition.X) == Math.Sign(from) && MathF.Abs(rect.AnchoredPosition.X) < MathF.Abs(from),
                $"round {round}: page 1 should be on its way in from {from}, it is at {rect.AnchoredPosition.X}");
            Wait(0.4f);
            Assert.Equal(0f, rect.AnchoredPosition.X);
        }
    }

    [Fact]
    public void TheHintHidesThePageArrowsSwapsItsArrowAfterASecondAndGivesThemBack()
    {
        OpenGrid(3);
        Press(MenuNames.GridHintButton);
        Assert.True(Shows(MenuNames.GridHint));
        Assert.False(Shows(MenuNames.PageArrows));
        Assert.Equal((true, false), (Shows(MenuNames.GridHintLeft), Shows(MenuNames.GridHintRight)));
        // At 0.8 seconds the left arrow must still show; the further 0.3 brings the total to 1.1,
        // just past the swap at one second.
        Wait(0.8f);
        Assert.Equal((true, false), (Shows(MenuNames.GridHintLeft), Shows(MenuNames.GridHintRight)));
        Wait(0.3f);
        Assert.Equal((false, true), (Shows(MenuNames.GridHintLeft), Shows(MenuNames.GridHintRight)));

        Press(MenuNames.GridHintOk);
        Assert.False(Shows(MenuNames.GridHint));
        Assert.True(Shows(MenuNames.NextPage));
    }

    [Fact]
    public void EveryOpeningStartsAgainOnTheNewestPage()
    {
        // Seven unlocked levels put the newest on page 2, so moving to page 3 makes a remembered
        // page distinguishable from a fresh opening.
        OpenGrid(7);
        Press(MenuNames.NextPage);
        Assert.Equal(3, PageShown());
        Press(MenuNames.GridBack);
        // Back leads to the garage, where choosing a robot opens the grid a second time.
        Press(ShopItems.ChooseButton(ShopItems.Robots, 1));
        Assert.Equal(2, PageShown());
    }
}
