/*
 * Tests cut_Scene on small scenes made for it, in its story mode and its consent mode, with a
 * marker scene as the menu. Each scene's builder runs at every load and sets the mode flags,
 * panels and button bindings on a new cut_Scene. The preference store belongs to the test and
 * outlives the loads, so loading the consent scene twice acts as two starts of the game. Since the
 * builder reads the answer field, a test has to set it before loading.
 */
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Scenes;
using Triform.Platform.Storage;

namespace Triform.Game.Tests.front_end;

public class IntroTests : GameTest
{
    private readonly MemoryPreferenceStore store = new();
    private readonly HeadlessHost host;

    /// <summary>The answer the consent panel's one button gives.</summary>
    private int answer = 1;

    public IntroTests()
    {
        host = new HeadlessHost(new EngineOptions
        {
            Store = store,
            CatchComponentFaults = false,
            Scenes = new SceneList()
                .Add("story", BuildStory)
                .Add("consent", BuildConsent)
                .Add(cut_Scene.MenuScene, e => FrontEndFixture.Marker(e, "menu")),
        }, frameTime: 0.02f);
    }

    private static void BuildStory(Engine e)
    {
        var cut = e.Create("intro director").AddComponent<cut_Scene>();
        cut.is_cut_scen = true;
        // This is the gap between blast and canvas: with the blast at about 5 seconds, the canvas
        // shows at about 5 + 3 = 8.
        cut.nextLevelTime = 3f;
        cut.fireball = Hidden(e, "fireball");
        cut.NuclearAttack = Hidden(e, "nuclear attack");
        cut.DirectionalLight = e.Create("sun");
        var canvas = FrontEndFixture.Canvas(e);
        // The canvas starts hidden so that its appearance can only be the work of the story's last
        // step.
        canvas.SetActive(false);
        cut.Canvas = canvas;
        FrontEndFixture.Button(canvas, "continue", 0f).BindClick(cut, nameof(cut_Scene.Next_Level));
    }

    private void BuildConsent(Engine e)
    {
        var canvas = FrontEndFixture.Canvas(e);
        var cut = e.Create("intro director").AddComponent<cut_Scene>();
        cut.is_gdpr_consent = true;
        cut.gdpr_panel = FrontEndFixture.Panel(canvas, "consent", shown: false);
        // The answer is bound to the button here, at load time; changing the field afterwards does
        // not reach a scene already built.
        FrontEndFixture.Button(cut.gdpr_panel, "answer", 0f).BindClick(cut, nameof(cut_Scene.gdpr_btn_yes_no), answer);
        // Index 2 is the menu, the third scene in the list after the story at 0 and the consent
        // scene at 1.
        cut.loading_panel = FrontEndFixture.LoadingPanel(canvas, "loading", 2).Object;
    }

    private static SceneObject Hidden(Engine e, string name)
    {
        var o = e.Create(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The times lie 0.1 seconds to either side of each step: 4.9 and 5.1 around the blast, 7.9 and
    /// 8.1 around the canvas.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true, false, true, false)]
    [InlineData(4.9f, true, false, true, false)]
    [InlineData(5.1f, true, true, false, false)]
    [InlineData(7.9f, true, true, false, false)]
    [InlineData(8.1f, true, true, false, true)]
    public void TheStoryRunsItsStepsAtTheirTimes(float seconds, bool fireball, bool attack, bool light, bool canvas)
    {
        host.Load("story");
        host.StepSeconds(seconds);

        Assert.Equal(
            (fireball, attack, light, canvas),
            (host.IsShown("fireball"), host.IsShown("nuclear attack"), host.IsShown("sun"), host.IsShown("canvas")));
    }

    [Fact]
    public void TheStoryCanvasLeadsStraightToTheMenu()
    {
        host.Load("story");
        host.StepSeconds(8.1f);
        host.Press("continue");

        Assert.Equal(cut_Scene.MenuScene, host.Engine.Scenes.ActiveName);
        Assert.True(host.IsShown("menu root"));
    }

    [Fact]
    public void AFirstStartStoresOneAndAsksWithTheLoadingPanelHidden()
    {
        host.Load("consent");
        host.Step();

        // The store was empty, so this 1 was written by the scene itself before any button was
        // pressed.
        Assert.Equal(PreferenceValue.Of(1), store.Values[PreferenceKeys.GDPR_CONSENT]);
        Assert.True(host.IsShown("consent"));
        Assert.False(host.IsShown("loading"));
    }

    /// <summary>
    /// An answer of 7 leaves the 1 written at the start in place, yet it still closes the question
    /// and shows the loading panel.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(7, 1, true)] // not an answer: the stored one stays
    public void TheAnswerIsStoredAndDecidesTheNextStart(int given, int stored, bool askedAgain)
    {
        answer = given;
        host.Load("consent");
        host.Step();
        host.Press("answer");

        Assert.Equal(stored, store.GetInt(PreferenceKeys.GDPR_CONSENT));
        Assert.False(host.IsShown("consent"));
        Assert.True(host.IsShown("loading"));

        // The second load gets a new cut_Scene but the same store, so only the stored answer
        // decides what shows.
        host.Load("consent");
        host.Step();
        Assert.Equal(askedAgain, host.IsShown("consent"));
        Assert.Equal(!askedAgain, host.IsShown("loading"));
    }

    [Fact]
    public void AfterTheAnswerTheLoadingPanelTakesThePlayerToItsScene()
    {
        answer = 0;
        host.Load("consent");
        host.Step();
        host.Press("answer");

        // The panel's default wait is 5 seconds, 250 frames of 0.02; the limit of 5.1 leaves a few
        // frames for the switch itself.
        host.StepUntil(() => host.Engine.Scenes.ActiveName == cut_Scene.MenuScene, 5.1f, "the menu after loading");
    }
}
