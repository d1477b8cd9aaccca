using System.Numerics;
using System.Runtime.CompilerServices;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;
using Triform.Platform.Scenes;
using Triform.Platform.Tests.Core;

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
    public void NothingOfALeftSceneIsKeptAliveByTheEngine()
    {
        var scenes = new SceneList().Add("Arena", _ => { }).Add("Menu", e => e.Create("menu"));
        var host = new HeadlessHost(new EngineOptions { Scenes = scenes, CatchComponentFaults = false });
        host.Load("Arena");
        var left = PlayTheArena(host.Engine, host);

        host.Load("Menu");
        host.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(Array.Empty<string>(), new[] { "camera", "ball", "ground", "target" }.Where((_, i) => left[i].IsAlive));
        GC.KeepAlive(host);
    }

    // Kept apart so that no local of the test holds the arena's objects: the main camera looked up among two, the
    // cameras found by tag, a contact between a falling ball and the ground, a reused clone whose list points at an
    // object of the scene, and the walking grid laid over the ground.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] PlayTheArena(Engine e, HeadlessHost host)
    {
        var camera = e.Create("camera");
        camera.Tag = CameraView.MainCameraTag;
        camera.AddComponent<CameraView>();
        var spare = e.Create("spare camera");
        spare.Tag = CameraView.MainCameraTag;
        spare.AddComponent<CameraView>();
        var ground = e.Create("ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var ball = e.Create("ball");
        ball.Transform.Position = new Vector3(0f, 0.9f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        ball.AddComponent<Body>();
        var target = e.Create("target");
        var template = e.CreateTemplate("shot");
        template.ReuseClones = true;
        template.AddComponent<ReuseSubject>().Links.Add(target);
        for (int i = 0; i < 2; i++)
        {
            var shot = e.Spawn(template);
            host.Step(10);
            e.Destroy(shot);
            host.Step();
        }
        Assert.Same(camera.GetComponent<CameraView>(), e.Render.MainCamera);
        Assert.Equal(2, e.Objects.FindAllWithTag(CameraView.MainCameraTag).Length);
        Assert.False(NavGround.For(e).IsBlocked(30f, 30f));
        return [new WeakReference(camera), new WeakReference(ball), new WeakReference(ground), new WeakReference(target)];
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
