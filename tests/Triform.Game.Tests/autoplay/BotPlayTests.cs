using Triform.Game.autoplay;

namespace Triform.Game.Tests.autoplay;

/// <summary>The bot on single levels: it gets from the start panel to the results by the screen and the pad alone.</summary>
public class BotPlayTests : GameTest
{
    [Fact]
    public void TheBotWinsTheFirstLevelFromTheStartPanel()
    {
        var outcome = BotRun.Play(PlayTarget.Main(1));
        Assert.True(outcome.Result == PlayResult.Won, outcome.Line);
        Assert.StartsWith("level 1: won in ", outcome.Line);
        Assert.InRange(outcome.Health, 1, 100);
    }
}
