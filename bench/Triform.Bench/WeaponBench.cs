using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Bench;

/// <summary>
/// The player's weapon in steady fire: a form armed with bolts and missiles holds the trigger and launches a
/// missile whenever it can, at 20 opponents 10 to 45 m away among 200 static blocks. Goal: no bytes allocated in
/// steady frames (shots, sparks and blasts come back from their templates' kept clones, and a launch every five
/// seconds runs the weapon's one launch routine again).
/// </summary>
public sealed class WeaponBench : IBench
{
    private const int Opponents = 20;
    private const int Blocks = 200;
    private const float FrameTime = 1f / 60f;

    public string Name => "weapon";

    public string Description => "a form firing volleys and missiles at 20 opponents among 200 blocks [frames]";

    public void Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 3000;
        var engine = new HeadlessHost(new EngineOptions()).Engine;
        var gun = Build(engine, out var opponents);
        gun.Pointer_Down();

        // Two seconds of play first, so every template has clones to give back and methods are recompiled.
        long warm = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warm).TotalSeconds < 2.0) Frame(engine, gun, opponents);
        var times = new double[frames];
        long spawnedBefore = CountShots(engine);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Frame(engine, gun, opponents);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        double median = times[frames / 2];
        Console.WriteLine($"weapon: {Opponents} opponents, {Blocks} blocks, {CountShots(engine)} shots in the air at the end (from {spawnedBefore} at the start)");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median frame ms over {frames} frames: {median:0.0000}; {bytes / (double)frames:0.0} bytes a frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"result: weapon opponents={Opponents} frame_ms={median:0.0000} bytes_per_frame={bytes / (double)frames:0.0}"));
    }

    private static void Frame(Engine engine, GunFire gun, AI_Contoller[] opponents)
    {
        engine.Frame(FrameTime);
        gun.Mesile_Pointer_Down();
        // Opponents here never die; their health is kept up so the numbers stay ordinary.
        for (int i = 0; i < opponents.Length; i++) opponents[i].Health = 100f;
    }

    private static long CountShots(Engine engine)
    {
        long n = 0;
        foreach (var o in engine.Objects.Roots)
        {
            if (o.GetComponentInChildren<ProjectileCollisionBehaviour>() != null) n++;
        }
        return n;
    }

    private static GunFire Build(Engine engine, out AI_Contoller[] opponents)
    {
        var random = new Triform.Platform.Maths.EngineRandom(7);
        engine.Create(CombatNames.Shoot_Audio_Source).AddComponent<AudioSource>();
        var ground = engine.Create("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        for (int i = 0; i < Blocks; i++)
        {
            var b = engine.Create("Block");
            b.Transform.Position = new Vector3(random.Range(-60f, 60f), 1.5f, random.Range(50f, 90f));
            b.AddComponent<BoxCollider>().Size = new Vector3(2f, 3f, 2f);
        }
        opponents = new AI_Contoller[Opponents];
        var look = new Material("opponent", new Rgba(0.8f, 0.25f, 0.2f));
        for (int i = 0; i < Opponents; i++)
        {
            var o = engine.Create("Opponent");
            o.Tag = Tags.Enemy;
            o.Transform.Position = new Vector3(random.Range(-12f, 12f), 0.9f, random.Range(10f, 45f));
            o.AddComponent<BoxCollider>().Size = new Vector3(1f, 1.8f, 1f);
            o.AddComponent<MeshRenderer>().Material = look;
            opponents[i] = o.AddComponent<AI_Contoller>();
        }
        var kit = WeaponKit.Build(engine);
        var form = engine.Create("Robot");
        form.Tag = Tags.Player;
        var capsule = form.AddComponent<CapsuleCollider>();
        capsule.Height = 2f;
        capsule.Center = new Vector3(0f, 1f, 0f);
        form.AddComponent<Body>().IsKinematic = true;
        return PlayerWeapon.Arm(form, kit, [new Vector3(-0.45f, 1f, 0.4f), new Vector3(0.45f, 1f, 0.4f)],
            [new Vector3(-0.3f, 1.8f, 0f), new Vector3(0.3f, 1.8f, 0f)], aimHeight: 1.2f);
    }
}
