using Triform.Game.front_end;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Scenes;

namespace Triform.Game.Tests.front_end;

public class LoadingTests : GameTest
{
    private Loading? first;
    private Loading? second;

    /// <summary>
    /// Intro at index 0 whose start shows the first panel (to the menu, index 1); a second panel, hidden, leads
    /// to the level (index 2).
    /// </summary>
    private HeadlessHost Host(float frameTime, float waitTime, float secondWaitTime = 5f) => new(new EngineOptions
    {
        CatchComponentFaults = false,
        Scenes = new SceneList()
            .Add("intro", e =>
            {
                var canvas = FrontEndFixture.Canvas(e);
                first = FrontEndFixture.LoadingPanel(canvas, "first", 1, waitTime);
                second = FrontEndFixture.LoadingPanel(canvas, "second", 2, secondWaitTime);
                var cut = e.Create("intro director").AddComponent<cut_Scene>();
                cut.is_loading = true;
                cut.loading_panel = first.Object;
            })
            .Add("menu", e => FrontEndFixture.Marker(e, "menu"))
            .Add("level", e => FrontEndFixture.Marker(e, "level")),
    }, frameTime);

    [Theory]
    [InlineData(0.02f, 5f, 1, 0.004f, "LOADING 0 %")]
    [InlineData(0.02f, 5f, 94, 0.376f, "LOADING 37 %")]
    [InlineData(0.02f, 5f, 249, 0.996f, "LOADING 99 %")]
    [InlineData(1f / 60f, 2f, 45, 0.375f, "LOADING 37 %")]
    [InlineData(0.1f, 0.5f, 3, 0.6f, "LOADING 60 %")]
    public void BarAndTextFollowTheFixedTime(float frameTime, float waitTime, int frames, float fill, string text)
    {
        var host = Host(frameTime, waitTime);
        host.Load("intro");
        host.Step(frames);

        Assert.Equal(fill, first!.fill_bar!.FillAmount, 1e-4f);
        Assert.Equal(text, host.LabelText("first text"));
        Assert.Equal("intro", host.Engine.Scenes.ActiveName);
    }

    [Theory]
    // The frame after the bar is full finds it full and lets the menu in. Summing 1/120 a frame falls a hair
    // short of 1 after 120 frames, so the bar at 60 frames a second is full one frame late.
    [InlineData(0.02f, 5f, 250, 251)]
    [InlineData(1f / 60f, 2f, 121, 122)]
    // The bar fills in the first frame, but the scene is not ready until the loader has reached its gate.
    [InlineData(0.02f, 0.04f, 2, 4)]
    public void SwitchesOnTheFirstFrameThatFindsTheBarFullAndTheSceneReady(float frameTime, float waitTime, int fullFrame, int switchFrame)
    {
        var host = Host(frameTime, waitTime);
        host.Load("intro");

        host.Step(fullFrame - 1);
        Assert.True(first!.fill_bar!.FillAmount < 1f);
        host.Step(switchFrame - fullFrame);
        Assert.Equal("intro", host.Engine.Scenes.ActiveName);
        Assert.False(host.IsShown("menu root"));
        Assert.Equal(1f, first!.fill_bar!.FillAmount);
        Assert.Equal("LOADING 100 %", host.LabelText("first text"));

        host.Step();
        Assert.Equal("menu", host.Engine.Scenes.ActiveName);
        Assert.True(host.IsShown("menu root"));
        Assert.True(first.operation!.IsDone);
    }

    [Fact]
    public void APausedGameStillFillsTheBar()
    {
        var host = Host(0.02f, 5f);
        host.Engine.Time.TimeScale = 0f;
        host.Load("intro");
        host.Step(11);

        Assert.Equal(1f, host.Engine.Time.TimeScale);
        // The frame that showed the panel was still paused; the ten after it count.
        Assert.Equal(0.04f, first!.fill_bar!.FillAmount, 1e-4f);
        Assert.Equal("LOADING 4 %", host.LabelText("first text"));
    }

    [Fact]
    public void ALoadAskedForWhileAnotherIsHeldBackReplacesIt()
    {
        var host = Host(0.02f, waitTime: 1f, secondWaitTime: 3f);
        host.Load("intro");
        host.Step(25); // half a second into the menu's load
        second!.Object.SetActive(true);

        // The first bar is full after a second, but its load is no longer the one the loader holds.
        host.StepUntil(() => first!.fill_bar!.FillAmount == 1f, 1f, "the first bar fills");
        host.Step(10);
        Assert.Equal("intro", host.Engine.Scenes.ActiveName);
        Assert.False(first!.operation!.IsDone);

        host.StepUntil(() => host.Engine.Scenes.ActiveName != "intro", 4f, "a scene replaces the intro");
        Assert.Equal("level", host.Engine.Scenes.ActiveName);
        // Three seconds (150 frames) after the second panel showed, not one second after the first.
        Assert.InRange(host.Engine.Time.FrameCount, 25 + 150, 25 + 152);
        Assert.False(first.operation.IsDone);
    }

    [Fact]
    public void ShowingThePanelAgainStartsAFreshLoad()
    {
        var host = Host(0.02f, 5f);
        host.Load("intro");
        host.Step(200);
        first!.Object.SetActive(false);
        host.Step(100);
        Assert.Equal("intro", host.Engine.Scenes.ActiveName);

        var held = first.operation;
        first.Object.SetActive(true);
        Assert.NotSame(held, first.operation);
        host.Step(200);
        // Showing it takes the first step at once, so 201 steps of 0.004.
        Assert.Equal(0.804f, first.fill_bar!.FillAmount, 1e-4f);
        Assert.Equal("intro", host.Engine.Scenes.ActiveName);

        host.StepUntil(() => host.Engine.Scenes.ActiveName == "menu", 1.1f, "the menu after the bar fills again");
    }
}
