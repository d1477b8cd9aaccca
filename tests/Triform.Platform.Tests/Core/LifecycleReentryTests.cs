using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Scenes;
using Triform.Platform.Tests.Core;

namespace Triform.Platform.Tests.Core;

/// <summary>Hooks that change activation or destroy things while the engine is still waking or tearing down a tree.</summary>
public class LifecycleReentryTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = new();

    private Engine E => host.Engine;

    /// <summary>A panel that hides itself the first time it wakes, as menus often do.</summary>
    private sealed class HideOnCreated : Component
    {
        protected override void OnCreated() => Object.SetActive(false);
    }

    /// <summary>A one-shot set-up component that removes itself once it has run.</summary>
    private sealed class RemoveSelfOnEnabled : Component
    {
        protected override void OnEnabled() => Destroy(this);
    }

    /// <summary>Takes a neighbouring component with it when its object goes.</summary>
    private sealed class TakesComponentAlong : Component
    {
        public Component? Victim;

        protected override void OnDestroyed() => Destroy(Victim);
    }

    [Fact]
    public void ObjectThatHidesItselfWhileWakingLeavesItsChildrenAsleep()
    {
        var panel = E.CreateTemplate("panel");
        panel.AddComponent<HideOnCreated>();
        panel.AddChild("button").AddComponent(new Probe { Label = "button" });

        var copy = E.Spawn(panel);
        var button = copy.FindChild("button")!;
        var probe = button.GetComponent<Probe>()!;
        host.Step(3);

        Assert.False(copy.ActiveInScene);
        Assert.False(button.ActiveInScene);   // its parent is hidden
        Assert.False(probe.IsActiveAndEnabled);
        Assert.Equal(0, probe.Frames);
    }

    [Fact]
    public void ComponentThatRemovesItselfWhileWakingDoesNotSkipItsNeighbour()
    {
        // Scene loads build outside a frame, so the self-removal happens at once, mid-way through the wake-up.
        var scenes = new SceneList().Add("Level", e =>
        {
            var o = e.Create("door");
            o.AddComponent<RemoveSelfOnEnabled>();
            o.AddComponent(new Probe { Journal = journal, Label = "door" });
        });
        var h = new HeadlessHost(new EngineOptions { Scenes = scenes, CatchComponentFaults = false });
        h.Load("Level");
        h.Step(2);

        var probe = h.Engine.Objects.FindByName("door")!.GetComponent<Probe>()!;
        Assert.Contains("door.enabled", journal);
        Assert.Equal(2, probe.Frames);
    }

    [Fact]
    public void ComponentDestroyedFromADestroyedHookGoesAtTheEndOfThatFrame()
    {
        var enemy = E.Create("enemy");
        var bar = (Probe)E.Create("hud").AddComponent(new Probe { Label = "bar" });
        enemy.AddComponent(new TakesComponentAlong { Victim = bar });
        host.Step(1);
        int framesBefore = bar.Frames;

        enemy.AddComponent<DestroyOwnObjectOnFrame>();
        host.Step(1);   // the enemy goes at the end of this frame, and its hook asks for the bar to go

        Assert.False(Component.Present(enemy));
        Assert.False(Component.Present(bar));   // it should not live into the next frame
        host.Step(1);
        Assert.Equal(framesBefore + 1, bar.Frames);
    }

    private sealed class DestroyOwnObjectOnFrame : Component
    {
        protected override void OnFrame() => Destroy(Object);
    }
}
