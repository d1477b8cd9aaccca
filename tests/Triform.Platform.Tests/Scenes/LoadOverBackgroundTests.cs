using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Scenes;

namespace Triform.Platform.Tests.Scenes;

public class LoadOverBackgroundTests
{
    private readonly HeadlessHost host = new(new EngineOptions
    {
        Scenes = new SceneList().Add("Menu", e => e.Create("menu")).Add("Level", e => e.Create("level")).Add("Home", e => e.Create("home")),
        CatchComponentFaults = false,
    });

    [Fact]
    public void ALoadAskedOutrightDropsABackgroundLoadWaitingAtItsGate()
    {
        host.Load("Menu");
        var op = host.Engine.Scenes.LoadInBackground("Level", allowActivation: false)!;
        host.Step(5);
        host.Engine.Scenes.Load("Home");
        // Whoever held the gate went with its scene; a gate opened late still brings nothing in over this one.
        op.AllowActivation = true;
        host.Step(10);
        Assert.Equal("Home", host.Engine.Scenes.ActiveName);
        Assert.False(op.IsDone);
        Assert.Null(host.Engine.Objects.FindByName("level"));
    }
}
