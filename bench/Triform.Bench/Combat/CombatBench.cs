using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.content.models;
using Triform.Game.content.opponents;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Navigation;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Packages.Shattering;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Bench.Combat;

/// <summary>
/// A fight at its peak, headless: 200 of the player's shots in flight, 40 opponents of the five kinds (the game's
/// own builder) engaged and firing volleys, and 300 shattered fragments, in a walled yard; nobody dies, so the fight
/// never thins out. One fixed step per frame, so a whole engine frame (hooks, physics, particles, spawns and ends) is
/// what one step of the fight costs. Goals: median under 1 ms, 0 bytes a steady step (shots, their sparks and
/// blasts, the opponents' shots and the fragments all come back from their kept clones).
/// </summary>
public sealed class CombatBench : IBench
{
    private const int Opponents = 40;
    private const int Projectiles = 200;
    private const int Fragments = 300;
    private const float Step = 0.02f;

    public string Name => "combat";

    public string Description => "200 shots in flight, 40 opponents firing, 300 fragments: ms and bytes per fixed step [steps]";

    public void Run(string[] args)
    {
        int steps = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 3000;
        var engine = new HeadlessHost(new EngineOptions()).Engine;
        var load = Build(engine);
        var shatterer = MeshShatterer.For(engine);

        // Five minutes of fight first: every template has clones to give back for the busiest moments, the JIT is done,
        // and the lists the clones keep (a shot's handlers grow with the longest flight it has made) are grown.
        for (int i = 0; i < 15000; i++) engine.Frame(Step);

        var times = new double[steps];
        long particles = 0, flying = 0, pieces = 0, enemyShots = 0, firing = 0;
        for (int i = 0; i < steps; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            engine.Frame(Step);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            flying += InFlight(engine);
            particles += Particles(engine);
            pieces += shatterer.LiveCount;
            enemyShots += engine.Objects.FindAll<Auto_Destroy>().Length;
            firing += Firing(load);
        }

        const int batch = 1000;
        int gen0 = GC.CollectionCount(0);
        long builtBefore = engine.Clones.Built;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < batch; i++) engine.Frame(Step);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        long built = engine.Clones.Built - builtBefore;
        int collections = GC.CollectionCount(0) - gen0;
        double perStep = (double)allocated / batch;

        Array.Sort(times);
        double median = times[steps / 2];
        Console.WriteLine(Inv($"combat: mean {flying / (double)steps:0} player shots in flight, {firing / (double)steps:0.0} of {Opponents} opponents firing, {enemyShots / (double)steps:0} opponents' shots alive, {pieces / (double)steps:0} fragments, {particles / (double)steps:0} particles"));
        Console.WriteLine(Inv($"spawns of reusing templates: {engine.Clones.Revived} answered by a reused clone, {engine.Clones.Built} built anew"));
        Console.WriteLine(Inv($"ms per fixed step over {steps}: median {median:0.000}, p90 {times[steps * 9 / 10]:0.000}, p99 {times[steps * 99 / 100]:0.000}, max {times[steps - 1]:0.000}"));
        Console.WriteLine(Inv($"allocated over {batch} steady steps: {allocated} bytes ({perStep:0.0} per step), {built} clones built anew, gen0 collections {collections}"));
        Console.WriteLine(Inv($"result: combat step_ms={median:0.000} bytes_per_step={perStep:0.0}"));
    }

    private static int InFlight(Engine engine)
    {
        int n = 0;
        var flights = engine.Objects.FindAll<ProjectileCollisionBehaviour>();
        for (int i = 0; i < flights.Length; i++)
        {
            if (!flights[i].onCollision) n++;
        }
        return n;
    }

    private static int Particles(Engine engine)
    {
        int n = 0;
        var list = engine.Render.Emitters;
        for (int i = 0; i < list.Count; i++) n += list[i].Count;
        return n;
    }

    private static int Firing(CombatLoad load)
    {
        int n = 0;
        for (int i = 0; i < load.Opponents.Count; i++)
        {
            if (load.Opponents[i].isFiring) n++;
        }
        return n;
    }

    private static CombatLoad Build(Engine engine)
    {
        engine.Lifecycle.BeginBuild();
        var ground = engine.Create("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(140f, 1f, 140f);
        ground.AddComponent<NavSurface>().Size = new Vector3(140f, 1f, 140f);
        foreach (var (x, z, w, d) in new[] { (0f, 61f, 124f, 2f), (0f, -61f, 124f, 2f), (61f, 0f, 2f, 124f), (-61f, 0f, 2f, 124f) })
        {
            var wall = engine.Create("Wall");
            wall.Transform.Position = new Vector3(x, 2f, z);
            wall.AddComponent<BoxCollider>().Size = new Vector3(w, 4f, d);
        }
        engine.Create(CombatNames.Shoot_Audio_Source).AddComponent<AudioSource>();

        var kit = WeaponKit.Build(engine);
        var walker = PlayableForms.WalkableRobot(engine, RobotSkin.Ember);
        var robot = walker.Object;
        robot.Tag = Tags.Player;
        var gun = PlayerWeapon.Arm(robot, kit, [new Vector3(-0.52f, 1.45f, 0.45f), new Vector3(0.52f, 1.45f, 0.45f)],
            [new Vector3(-0.3f, 2.05f, -0.1f), new Vector3(0.3f, 2.05f, -0.1f)], aimHeight: 1.2f);

        var shot = OpponentShotTemplate.Build(engine);
        var arms = OpponentArms.With(engine, shot);
        var routes = engine.Create("Routes");
        var load = engine.Create("Combat Load").AddComponent<CombatLoad>();
        load.InFlight = Projectiles;
        load.LivePieces = Fragments;
        load.Bolt = kit.Bolt;
        load.Missile = kit.Missile;
        load.Player = gun;
        var kinds = new[] { AssigningEnemy.dron, AssigningEnemy.wesper, AssigningEnemy.mouse, AssigningEnemy.rebort, AssigningEnemy.monkey };
        for (int i = 0; i < Opponents; i++)
        {
            var kind = kinds[i % kinds.Length];
            bool flies = OpponentKind.Of(kind).Flies;
            float a = i * MathF.Tau / Opponents;
            // Within every kind's reach of the player, so all of them engage and fire.
            float r = 18f + (i % 4) * 3f;
            var at = new Vector3(MathF.Cos(a) * r, flies ? 6f + i % 3 : 0f, MathF.Sin(a) * r);
            var o = engine.Create(kind + " " + i.ToString(CultureInfo.InvariantCulture));
            o.Transform.Position = at;
            var route = flies
                ? new[] { at, at + new Vector3(3f, 0.5f, 0f), at + new Vector3(0f, -0.5f, 3f) }
                : new[] { at, at + new Vector3(2f, 0f, 2f) };
            var ai = OpponentBuilder.Build(o, kind, OpponentBuilder.Route(routes, o.Name + " " + OpponentNames.WayPoints, route, flies), arms);
            load.Opponents.Add(ai);
        }

        var wood = new Material("crate", new Rgba(0.62f, 0.43f, 0.22f), ProceduralTextures.Panels, 2f);
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.Tau / 24f;
            var c = EffectDemo.PlaceCrate(engine, new Vector3(MathF.Cos(a) * 45f, 0f, MathF.Sin(a) * 45f));
            c.Layer = CollisionLayers.Breakable;
            c.GetComponent<MeshRenderer>()!.Material = wood;
            c.SetActive(false);
            load.Crates.Add(c);
        }
        engine.Lifecycle.EndBuild();

        GameController.is_start_game = true;
        foreach (var ai in load.Opponents) ai.check_index(robot);
        gun.Pointer_Down();

        // As a level would at its start: enough clones and pieces at hand for the busiest moments.
        engine.PrepareClones(kit.Bolt, Projectiles + 100);
        engine.PrepareClones(kit.Missile, 60);
        engine.PrepareClones(gun.Mesile!, 4);
        engine.PrepareClones(kit.Impact, Projectiles + 100);
        engine.PrepareClones(kit.MissileBlast, 80);
        engine.PrepareClones(shot, 160);
        engine.PrepareClones(arms.Explosion, 8);
        MeshShatterer.For(engine).Prepare(Fragments + 64);
        return load;
    }

    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
