using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Scenes;

namespace Triform.Platform.Tests.Scenes;

/// <summary>What the old scene's destroyed hooks do while a load tears it down.</summary>
public class SceneTeardownTests
{
    /// <summary>An enemy that leaves a pickup behind when it goes.</summary>
    private sealed class DropsPickup : Component
    {
        protected override void OnDestroyed() => Engine.Create("pickup");
    }

    /// <summary>A player whose end sends the game to its game-over screen.</summary>
    private sealed class GameOverOnDestroyed : Component
    {
        protected override void OnDestroyed() => Engine.Scenes.Load("GameOver");
    }

    [Fact]
    public void ObjectsMadeByTheOldScenesDestroyedHooksDoNotLeakIntoTheNext()
    {
        var scenes = new SceneList()
            .Add("Arena", e => e.Create("enemy").AddComponent<DropsPickup>())
            .Add("Menu", e => e.Create("menu"));
        var host = new HeadlessHost(new EngineOptions { Scenes = scenes, CatchComponentFaults = false });
        host.Load("Arena");
        host.Step(1);

        host.Load("Menu");
        host.Step(1);

        Assert.Equal("Menu", host.Engine.Scenes.ActiveName);
        Assert.Null(host.Engine.Objects.FindByName("pickup"));
    }

    [Fact]
    public void LoadAskedByADestroyedHookDuringALoadDoesNotMergeTwoScenes()
    {
        var scenes = new SceneList()
            .Add("Arena", e => e.Create("player").AddComponent<GameOverOnDestroyed>())
            .Add("Menu", e => e.Create("menu"))
            .Add("GameOver", e => e.Create("game-over"));
        var host = new HeadlessHost(new EngineOptions { Scenes = scenes, CatchComponentFaults = false });
        host.Load("Arena");
        host.Step(1);

        host.Load("Menu");   // tearing the arena down destroys the player, whose hook asks for another load
        host.Step(2);

        var e = host.Engine;
        bool menu = e.Objects.FindByName("menu") != null;
        bool gameOver = e.Objects.FindByName("game-over") != null;
        Assert.False(menu && gameOver, "both scenes are in play at once");
        Assert.Equal(menu ? "Menu" : "GameOver", e.Scenes.ActiveName);
    }
}
