/*
 * Measures what moving characters and traffic cost by timing the same level twice in one engine.
 * Run builds level 12 without its own opponent and traffic groups, adds a player body and has
 * Measure time the bare frames. Populate then fills that level and Measure runs again, so the
 * reported cost is the difference of two medians. Measure drives everything through Frame, which
 * moves the player and advances the engine. Populate takes its starting points from Open and its
 * walking routes from Route, all drawn from one seeded generator.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.levels;
using Triform.Game.content.movers;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;

namespace Triform.Bench;

/// <summary>
/// What the movers add to a level's frame: the night city (level 12) with a player's body going round, measured
/// bare and then with 40 cars and trucks on their tracks, 20 townsfolk walking, 20 soldiers all chasing the player
/// and 20 animals roaming. Goal: the added median under 0.5 ms, and no bytes allocated in steady frames.
/// </summary>
public sealed class MoversBench : IBench
{
    private const int Traffic = 40;
    private const int Walkers = 20;
    private const int Soldiers = 20;
    private const int Animals = 20;
    private const float FrameTime = 1f / 60f;

    public string Name => "movers";

    public string Description => "40 cars and trucks, 20 walkers, 20 chasing soldiers and 20 animals added to a level [frames]";

    public void Run(string[] args)
    {
        // A missing, unreadable, zero or negative first argument gives 3000 frames, so Measure has
        // at least one time to take a median from.
        int frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 3000;
        var engine = new Engine(new EngineOptions { CatchComponentFaults = false });
        var d = LevelTable.Get(12)!;
        var template = LevelBuilder.BuildTemplate(engine, d);
        // The level's own stand-ins stay out: what is measured is what the movers add.
        foreach (var group in new[] { LevelBuilder.GroundOpponents, LevelBuilder.Wasps, LevelBuilder.DroneWave, LevelBuilder.Traffic,
                     LevelBuilder.Walkers, LevelBuilder.Soldiers, LevelBuilder.Animals, LevelBuilder.GuardDrones })
            engine.DestroyNow(template.FindChild(group)!);
        // The level is spawned after the groups are taken out of the template, so the copy that
        // gets measured starts without them.
        var level = engine.Spawn(template, Vector3.Zero, Quaternion.Identity);
        var player = Player(engine);
        GameController.is_start_game = true;

        // This has to run before Populate: both measurements share the engine and nothing takes
        // the movers out again.
        var (bare, _) = Measure(engine, player, frames);
        var plan = ArenaPlan.For(d.Arena);
        // The fixed seed keeps the layout the same from run to run, so figures can be compared.
        var soldiers = Populate(engine, level, plan, new EngineRandom(11));
        var (loaded, bytes) = Measure(engine, player, frames);
        // Shows whether the loaded figure really covers a chase: a count well below 20 means
        // soldiers had dropped out of it by the last frame.
        int chasing = 0;
        foreach (var s in soldiers)
        {
            if (s.FollowPlayer && s.EnemyAnim!.IsInState(MoverNames.Run)) chasing++;
        }
        // A difference of medians, not a median of differences, so noise can push it slightly
        // below zero when the movers cost little.
        double added = loaded - bare;
        Console.WriteLine($"movers: {Traffic} cars and trucks, {Walkers} walkers, {Soldiers} soldiers ({chasing} chasing at the end), {Animals} animals in the {d.Arena.Name}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median frame ms over {frames} frames: {bare:0.0000} bare, {loaded:0.0000} with the movers; {bytes:0.0} bytes a frame with them"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"result: movers added_ms={added:0.0000} bytes_per_frame={bytes:0.0}"));
    }

    /// <summary>Two seconds of warm-up (methods are recompiled after a while), then the median frame and the bytes a frame.</summary>
    private static (double Median, double Bytes) Measure(Engine engine, SceneObject player, int frames)
    {
        long warm = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warm).TotalSeconds < 2.0) Frame(engine, player);
        // Allocated before the byte counter is read; otherwise 3000 doubles would add about 8
        // bytes to each frame's figure.
        var times = new double[frames];
        // The counter covers this thread only, so memory allocated on other threads does not show
        // in the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Frame(engine, player);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        // Takes the sorted middle, the upper one for an even count: index 1500 of 3000.
        return (times[frames / 2], bytes / (double)frames);
    }

    /// <summary>The player's body goes round the middle of the arena at a walk, so the chase never settles.</summary>
    private static void Frame(Engine engine, SceneObject player)
    {
        // At 0.1 radians a second on a 30 m circle the body moves 3 m/s and needs about 63 seconds
        // a lap. The angle comes from engine time, so the second measurement carries on where the
        // first stopped.
        float a = engine.Time.SinceStart * 0.1f;
        player.Transform.Position = new Vector3(30f * MathF.Cos(a), 0f, 30f * MathF.Sin(a));
        engine.Frame(FrameTime);
    }

    private static List<Enemy> Populate(Engine engine, SceneObject level, ArenaPlan plan, EngineRandom random)
    {
        var arms = MoverArms.Build(engine);
        var group = level.AddChild("Bench Movers");
        var routes = level.AddChild("Bench Routes");
        // Routes keep 6 m inside the arena's edge; h is the limit on both X and Z for each point
        // chosen below.
        float h = plan.Style.HalfSize - 6f;
        for (int i = 0; i < Traffic; i++)
        {
            var corner = Open(plan, random, h);
            float w = random.Range(12f, 30f), l = random.Range(12f, 30f);
            Vector3[] loop = [corner, corner + new Vector3(0f, 0f, l), corner + new Vector3(w, 0f, l), corner + new Vector3(w, 0f, 0f)];
            // Pulls corners beyond the limit back onto it. A start 5 m short of the limit with a
            // width of 20 m gives a loop only 5 m wide.
            for (int k = 0; k < loop.Length; k++) loop[k] = Vector3.Clamp(loop[k], new Vector3(-h, 0f, -h), new Vector3(h, 0f, h));
            // Each fourth one is a truck (3, 7, up to 39), which makes 10 trucks and 30 cars out
            // of 40.
            if (i % 4 == 3) MoverBuilder.Truck(group, routes, $"truck {i}", loop, arms, night: true);
            else MoverBuilder.Car(group, routes, $"car {i}", loop, arms, night: true);
        }
        for (int i = 0; i < Walkers; i++) MoverBuilder.Civilian(group, routes, $"walker {i}", Route(plan, random, h), arms);
        var soldiers = new List<Enemy>();
        for (int i = 0; i < Soldiers; i++)
        {
            var s = MoverBuilder.Soldier(group, routes, $"soldier {i}", Route(plan, random, h), arms, calm: false);
            // Held in the chase for good: never near enough to stand and fire, never far enough to give up.
            s.Range = 0f;
            s.MaxRange = 1000f;
            s.AlertEnemy();
            soldiers.Add(s);
        }
        // The remainder goes through the first three enum values in turn, so 20 animals split 7, 7
        // and 6.
        for (int i = 0; i < Animals; i++) AnimalBuilder.Build(group, routes, $"animal {i}", (AnimalKind)(i % 3), Route(plan, random, h));
        return soldiers;
    }

    /// <summary>
    /// Three points: a clear start and two more, each offset from the start and not from the point
    /// before, so they stay within 14 m of it on either axis.
    /// </summary>
    private static Vector3[] Route(ArenaPlan plan, EngineRandom random, float h)
    {
        var start = Open(plan, random, h);
        var route = new Vector3[3];
        route[0] = start;
        for (int k = 1; k < route.Length; k++)
        {
            // Stands in if all 40 tries fail: the point then repeats the start, and the route
            // still has three entries.
            var p = start;
            for (int t = 0; t < 40; t++)
            {
                var q = start + new Vector3(random.Range(-14f, 14f), 0f, random.Range(-14f, 14f));
                if (MathF.Abs(q.X) > h || MathF.Abs(q.Z) > h || !plan.IsClear(new Vector2(q.X, q.Z), 1.5f)) continue;
                p = q;
                break;
            }
            route[k] = p;
        }
        return route;
    }

    /// <summary>
    /// Draws random points until the plan reports one clear with 1.5 m given as the margin. The
    /// plan is flat, so the Y of its Vector2 is the world's Z. After 400 failures the middle of the
    /// arena is returned.
    /// </summary>
    private static Vector3 Open(ArenaPlan plan, EngineRandom random, float h)
    {
        for (int t = 0; t < 400; t++)
        {
            var q = new Vector2(random.Range(-h, h), random.Range(-h, h));
            if (plan.IsClear(q, 1.5f)) return new Vector3(q.X, 0f, q.Y);
        }
        return Vector3.Zero;
    }

    private static SceneObject Player(Engine engine)
    {
        engine.Create(CombatNames.Shoot_Audio_Source).AddComponent<AudioSource>();
        var form = engine.Create("Robot");
        form.Tag = Tags.Player;
        form.Layer = CollisionLayers.Player;
        var capsule = form.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        // With a height of 2 and its centre at 1, the capsule spans 0 to 2 m above the object's
        // origin, which Frame keeps at ground level.
        capsule.Center = new Vector3(0f, 1f, 0f);
        // Kinematic because Frame sets the position itself; gravity and contacts must not move the
        // body off its circle.
        form.AddComponent<Body>().IsKinematic = true;
        return form;
    }
}
