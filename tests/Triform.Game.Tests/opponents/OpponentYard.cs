using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.opponents;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;

namespace Triform.Game.Tests.opponents;

/// <summary>
/// A flat yard on a headless engine: walkable ground, the scene's shot audio source, a shot template that only
/// flies, and opponents made by the game's own builder. The player's body is any object with a weapon.
/// </summary>
internal sealed class OpponentYard
{
    // The yard's shots touch nothing, so they neither push their shooter nor stop anywhere.
    private const int ShotLayer = 20;

    private readonly SceneObject routes;

    public OpponentYard(float frameTime = HeadlessHost.DefaultFrameTime)
    {
        Host = new HeadlessHost(new EngineOptions { CatchComponentFaults = false }, frameTime);
        var floor = Engine.Create("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        floor.AddComponent<NavSurface>().Size = new Vector3(400f, 1f, 400f);
        Engine.Create(CombatNames.Shoot_Audio_Source).AddComponent<AudioSource>();
        for (int layer = 0; layer < 32; layer++) Engine.Physics.SetLayersCollide(ShotLayer, layer, false);
        var shot = Engine.CreateTemplate("yard shot");
        shot.Layer = ShotLayer;
        shot.AddComponent<ShotMark>();
        shot.AddComponent<SphereCollider>().Radius = 0.1f;
        shot.AddComponent<Body>().UseGravity = false;
        Arms = OpponentArms.With(Engine, shot);
        routes = Engine.Create("routes");
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public OpponentArms Arms { get; }

    /// <summary>Shots fired so far (they fly on for the whole test).</summary>
    public int Shots => Engine.Objects.FindAll<ShotMark>().Length;

    public SceneObject[] ShotObjects()
    {
        var marks = Engine.Objects.FindAll<ShotMark>();
        var shots = new SceneObject[marks.Length];
        for (int i = 0; i < marks.Length; i++) shots[i] = marks[i].Object;
        return shots;
    }

    public int Heard(string clip) => Engine.Audio.Recording!.CountStarted(clip);

    public GunFire PlayerBody(Vector3 at)
    {
        var o = Engine.Create("player body");
        o.Tag = Tags.Player;
        o.Transform.Position = at;
        return o.AddComponent<GunFire>();
    }

    /// <summary>
    /// An opponent of the kind on a route of its own: a walker stands at <paramref name="at"/>, a flyer starts at
    /// the route's first point.
    /// </summary>
    public AI_Contoller Opponent(AssigningEnemy kind, Vector3 at, params Vector3[] route)
    {
        var o = Engine.Create(kind + " opponent");
        o.Transform.Position = at;
        bool flies = kind is AssigningEnemy.dron or AssigningEnemy.wesper;
        var wayPoints = OpponentBuilder.Route(routes, o.Name + " " + OpponentNames.WayPoints, route, flies);
        return OpponentBuilder.Build(o, kind, wayPoints, Arms);
    }

    /// <summary>A building: a fixed solid box standing on the ground.</summary>
    public SceneObject Building(Vector3 foot, Vector3 size)
    {
        var o = Engine.Create("building");
        o.Transform.Position = foot + new Vector3(0f, size.Y * 0.5f, 0f);
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Wait(float seconds) => Host.StepSeconds(seconds);

    public int StepUntil(Func<bool> condition, string what, float maxSeconds = 10f) => Host.StepUntil(condition, maxSeconds, what);
}
