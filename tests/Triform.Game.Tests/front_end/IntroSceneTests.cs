/*
 * Plays the game's real intro scene from its start: the consent question, the falling fireball,
 * the blast, and the title with its typed story line. Tests wait out the scene's own times, then
 * look at what is shown, what is stored and which scene is active. Opening the intro a second time
 * on the same store stands for the next start of the game.
 */
using Triform.Game.content.intro;
using Triform.Game.game_state;
using Triform.Platform.UI;

namespace Triform.Game.Tests.front_end;

public class IntroSceneTests : MenuTest
{
    private void OpenIntro()
    {
        Open(GameScenes.Intro);
        Step();
    }

    [Theory]
    [InlineData(IntroNames.ConsentNo, 0, false)]
    [InlineData(IntroNames.ConsentYes, 1, true)]
    public void NoEndsTheQuestionAndYesAsksAgainAtTheNextStart(string answer, int stored, bool askedAgain)
    {
        OpenIntro();
        // Opening the scene already stores 1, before any answer. Yes keeps that 1, so the question
        // returns at the next start; No replaces it with 0, which ends it.
        Assert.Equal(1, Store.GetInt(PreferenceKeys.GDPR_CONSENT));
        Press(answer);
        Assert.Equal(stored, Store.GetInt(PreferenceKeys.GDPR_CONSENT));
        Assert.Equal((false, true), (Shows(IntroNames.ConsentPanel), Shows(IntroNames.LoadingPanel)));

        OpenIntro();
        Assert.Equal(askedAgain, Shows(IntroNames.ConsentPanel));
        Assert.Equal(!askedAgain, Shows(IntroNames.LoadingPanel));
    }

    [Fact]
    public void TheStoryEndsOnTheTitleWhoseContinueGoesStraightToTheMenu()
    {
        OpenIntro();
        Assert.True(Shows(IntroNames.Fireball));
        // Just past five seconds, when the blast appears and the sun goes out; the title must
        // still be hidden.
        Wait(5.05f);
        Assert.Equal((true, false), (Shows(IntroNames.NuclearAttack), Shows(IntroNames.Sun)));
        Assert.False(Shows(IntroNames.StoryCanvas));
        Wait(IntroScene.BlastToTitle);
        Assert.True(Shows(IntroNames.StoryCanvas));
        // The story line types itself out.
        Assert.True(TextOf(IntroNames.StoryLine).Length < IntroScene.Story.Length);
        // Allows 0.05 seconds for each character, so the wait grows with the story's length.
        Wait(IntroScene.Story.Length * 0.05f);
        Assert.Equal(IntroScene.Story, TextOf(IntroNames.StoryLine));

        Press(IntroNames.ConsentYes);
        Press(IntroNames.ContinueButton);
        Assert.Equal(GameScenes.MainMenu, Engine.Scenes.ActiveName);
    }

    [Fact]
    public void TheFireballFallsOntoTheCity()
    {
        OpenIntro();
        var ball = Find(IntroNames.Fireball).Transform;
        float high = ball.Position.Y;
        Wait(4.5f);
        // Measured at 4.5 seconds, while the fireball is still falling and before the blast at
        // about five.
        Assert.True(ball.Position.Y < high - 40f, $"the fireball should have fallen from {high}, it is at {ball.Position.Y}");
    }
}
