using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.movers;
using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;
using Triform.Platform.Time;
using Triform.Platform.UI;

namespace Triform.Game.Tests.opponents;

/// <summary>
/// A flat yard on a headless engine for the movers: walkable ground, the scene's shot audio source, the movers'
/// shared templates, a group and a route holder, and movers made by the game's own builders. By default a frame is
/// one physics step long, so a test of something that moves in the physics step can count steps as frames.
/// </summary>
internal sealed class MoverYard
{
    public MoverYard(float frameTime = Clock.FixedStep)
    {
        Host = new HeadlessHost(new EngineOptions { CatchComponentFaults = false }, frameTime);
        var floor = Engine.Create("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        floor.AddComponent<NavSurface>().Size = new Vector3(400f, 1f, 400f);
        Engine.Create(CombatNames.Shoot_Audio_Source).AddComponent<AudioSource>();
        Arms = MoverArms.Build(Engine);
        Group = Engine.Create("movers");
        Routes = Engine.Create("routes");
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public MoverArms Arms { get; }

    public SceneObject Group { get; }

    public SceneObject Routes { get; }

    public float Now => Engine.Time.SinceStart;

    /// <summary>
    /// The player's body as the forms carry it: tagged, an upright capsule with a kinematic body on the player's layer,
    /// its weapon switched off (what its health does at 0 is not under test here) with a health bar.
    /// </summary>
    public GunFire Player(Vector3 at, bool tagged = true)
    {
        var o = Engine.Create("Player Body");
        if (tagged) o.Tag = Tags.Player;
        o.Layer = CollisionLayers.Player;
        o.Transform.Position = at;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        capsule.Center = new Vector3(0f, 1f, 0f);
        o.AddComponent<Body>().IsKinematic = true;
        var gun = new GunFire { Enabled = false };
        o.AddComponent(gun);
        gun.Health_Bar = o.AddChild("Health Bar").AddComponent<UiImage>();
        return gun;
    }

    /// <summary>Active root objects of that name: spawned shots, effects and rewards.</summary>
    public int Count(string name)
    {
        int n = 0;
        foreach (var o in Engine.Objects.Roots)
        {
            if (o.Name == name && o.ActiveInScene) n++;
        }
        return n;
    }

    public int Heard(string clip) => Engine.Audio.Recording!.CountStarted(clip);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Wait(float seconds) => Host.StepSeconds(seconds);

    public int StepUntil(Func<bool> condition, string what, float maxSeconds = 10f) => Host.StepUntil(condition, maxSeconds, what);
}
