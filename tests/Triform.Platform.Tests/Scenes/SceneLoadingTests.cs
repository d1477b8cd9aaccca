/*
 * Checks how scenes replace one another: at once, at the end of a frame, by reload, or in the
 * background behind an activation gate. The constructor registers two small scenes, and each test
 * loads one, asks for a change and looks at the active name, the surviving objects and the
 * journal. The Intro scene carries a Probe that writes its lifecycle events to the journal, and
 * building MainMenu raises a counter.
 */
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Logging;
using Triform.Platform.Scenes;
using Triform.Platform.Tests.Core;

namespace Triform.Platform.Tests.Scenes;

public class SceneLoadingTests
{
    /// <summary>
    /// Static, so it keeps counting across tests although xUnit makes a new instance for each.
    /// Tests must compare it with an earlier reading, never with a fixed number.
    /// </summary>
    private static int builds;
    private readonly HeadlessHost host;
    private readonly List<string> journal = new();

    public SceneLoadingTests()
    {
        // The order of adding sets the index: Intro is 0 and MainMenu is 1, which the tests that
        // load by number or read ActiveIndex rely on.
        var list = new SceneList()
            .Add("Intro", e => e.Create("intro-thing").AddComponent(new Probe { Journal = journal, Label = "intro" }))
            .Add("MainMenu", e => { builds++; e.Create("menu-thing"); e.CreateTemplate("menu-template"); });
        host = new HeadlessHost(new EngineOptions { Scenes = list, CatchComponentFaults = false });
    }

    private Engine E => host.Engine;

    [Fact]
    public void LoadKeepsSurvivorsAndDropsTheRest()
    {
        host.Load(0);
        var keeper = E.Create("sound-manager");
        keeper.KeepAcrossScenes();
        var intro = E.Objects.FindByName("intro-thing")!;
        // One step gives the probe its started, frame and late entries, so the journal below can
        // show a full life from created to destroyed.
        host.Step(1);

        E.Scenes.Load("MainMenu");
        Assert.Equal("MainMenu", E.Scenes.ActiveName); // asked outside a frame, it happens at once
        Assert.False(Component.Present(intro));
        Assert.True(Component.Present(keeper));
        Assert.NotNull(E.Objects.FindByName("menu-thing"));
        Assert.Equal(new[] { "intro.created", "intro.enabled", "intro.started", "intro.frame", "intro.late", "intro.disabled", "intro.destroyed" }, journal);
    }

    [Fact]
    public void LoadAskedDuringAFrameHappensAtItsEnd()
    {
        host.Load("Intro");
        var asker = E.Create("asker").AddComponent<LoadAsker>();
        // The asker calls for the load in the middle of this step, and the switch must be complete
        // by the time the step returns.
        host.Step(1);
        Assert.True(asker.Asked);
        Assert.Equal("MainMenu", E.Scenes.ActiveName);
        Assert.Equal(1, E.Scenes.ActiveIndex);
        Assert.False(Component.Present(asker));
        Assert.Contains("intro.late", journal); // the old scene finished its frame
    }

    [Fact]
    public void ReloadBuildsTheActiveSceneAgainAndDropsItsTemplates()
    {
        host.Load("MainMenu");
        int before = builds;
        var menu = E.Objects.FindByName("menu-thing");
        E.Scenes.ReloadActive();
        Assert.Equal(before + 1, builds);
        Assert.False(Component.Present(menu));
        // The old menu object must be gone and the new template must not count as a root, which
        // leaves only the rebuilt menu object.
        Assert.Single(E.Objects.Roots);
    }

    [Fact]
    public void BackgroundLoadWaitsAtTheActivationGate()
    {
        host.Load("Intro");
        var op = E.Scenes.LoadInBackground("MainMenu")!;
        // Closed before the first step, so the load has had no chance to activate.
        op.AllowActivation = false;
        host.Step(10);
        // Progress stops at 0.9 while the gate is shut; the last tenth stands for activation and
        // is reached only when the scene is switched.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("Intro", E.Scenes.ActiveName);

        op.AllowActivation = true;
        host.Step(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("MainMenu", E.Scenes.ActiveName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABackgroundLoadStartedWithItsGateClosedActivatesNothingUntilTheGateOpens(bool byIndex)
    {
        host.Load("Intro");
        var intro = E.Objects.FindByName("intro-thing");
        // Here the gate is closed from the call itself, and both the name and the index overload
        // must honour that.
        var op = byIndex ? E.Scenes.LoadInBackground(1, allowActivation: false)! : E.Scenes.LoadInBackground("MainMenu", allowActivation: false)!;
        Assert.False(op.AllowActivation);
        // Far more steps than the load needs, so it is the gate that holds it back and not
        // unfinished work.
        host.Step(120);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("Intro", E.Scenes.ActiveName);
        Assert.True(Component.Present(intro));
        Assert.Null(E.Objects.FindByName("menu-thing"));

        op.AllowActivation = true;
        host.Step(1);
        Assert.True(op.IsDone);
        Assert.Equal("MainMenu", E.Scenes.ActiveName);
        Assert.False(Component.Present(intro));
    }

    [Fact]
    public void UnknownSceneIsLoggedAndNothingChanges()
    {
        host.Load("Intro");
        Assert.False(E.Scenes.Load("Nowhere"));
        // Just indexes 0 and 1 exist, so 7 is refused in the same way as an unknown name.
        Assert.False(E.Scenes.Load(7));
        Assert.Null(E.Scenes.LoadInBackground("Nowhere"));
        Assert.Equal("Intro", E.Scenes.ActiveName);
        Assert.Contains(E.Log.Recent, l => l.Contains("'Nowhere'"));
    }

    private sealed class LoadAsker : Component
    {
        public bool Asked;

        protected override void OnFrame()
        {
            // Asks once only; the flag is set before the call so that later frames cannot ask
            // again.
            if (Asked) return;
            Asked = true;
            Engine.Scenes.Load("MainMenu");
            // Still the old scene straight after the call, which shows that a load asked inside a
            // frame is put off and does not pull the scene away from running components.
            Assert.Equal("Intro", Engine.Scenes.ActiveName);
        }
    }
}
