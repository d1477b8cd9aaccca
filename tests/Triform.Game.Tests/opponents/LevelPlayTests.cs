/*
 * Simulates a long stretch of one level without a display and checks that its movers survive,
 * fight and recover as expected. The level is built as a template, trimmed, spawned, and joined by
 * an armed player steered by a ShooterBot. The main loop steps the host frame by frame, adding up
 * lost health and watching cars switch off and on, and takes a slower sample of positions and
 * medikits. The verdicts come after the loop, so one run yields all the figures.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.content.levels;
using Triform.Game.content.movers;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;

namespace Triform.Game.Tests.opponents;

/// <summary>
/// The harbour level (level 4: cars, walkers, soldiers, dogs, and here a guard drone too) as the level builder makes
/// it, played for ten minutes by a plain player that walks up to soldiers and cars and fires at them.
/// </summary>
public class LevelPlayTests : GameTest
{
    private const float Minutes = 10f;

    [Fact]
    public void TenMinutesOfPlayWithTrafficAndSoldiers()
    {
        // The with expression makes a changed copy, so the level table keeps its own entry.
        var d = LevelTable.Get(4)! with { GuardDrones = 1 };
        // Component faults are not caught, so an exception in a mover's code should end the run
        // instead of being passed over.
        var host = new HeadlessHost(new EngineOptions { CatchComponentFaults = false });
        var engine = host.Engine;
        var template = LevelBuilder.BuildTemplate(engine, d);
        // Only the movers are played here: the fighting opponents' stand-ins would draw the weapon's aim.
        foreach (var group in new[] { LevelBuilder.GroundOpponents, LevelBuilder.Wasps, LevelBuilder.DroneWave })
            engine.DestroyNow(template.FindChild(group)!);
        var level = engine.Spawn(template, Vector3.Zero, Quaternion.Identity);
        var player = Player(engine, level.FindChild(LevelBuilder.StartPoint)!.Transform.Position);
        GameController.is_start_game = true;

        var soldiers = All<Enemy>(level);
        var cars = All<cars_mover>(level);
        var walkers = All<moving_car>(level);
        var animals = All<AnimalAI>(level);
        Assert.Equal(d.Soldiers, soldiers.Count);
        Assert.Equal(d.Traffic.Cars, cars.Count);
        Assert.Equal(d.Traffic.Walkers, walkers.Count);
        Assert.Equal(d.Animals.Count, animals.Count);
        // The bot gets its targets, legs and gun before the first host step, so it does not run
        // without them.
        var bot = player.Object.AddComponent<ShooterBot>();
        bot.Soldiers = soldiers.ToArray();
        bot.Cars = cars.ToArray();
        bot.Legs = player.GetComponent<NavAgent>();
        bot.Gun = player;

        var movers = new List<SceneObject>();
        foreach (var c in All<Component>(level))
        {
            // Guard drones are not collected, because the height limits checked below suit movers
            // that stay on the ground.
            if (c is Enemy or cars_mover or moving_car or AnimalAI) movers.Add(c.Object);
        }
        float half = d.Arena.HalfSize;
        float lost = 0f;
        int wrecks = 0, returns = 0, medikits = 0;
        var wasOn = new bool[cars.Count];
        for (int i = 0; i < cars.Count; i++) wasOn[i] = true;
        var faults = new List<string>();
        int frames = (int)(Minutes * 60f / host.FrameTime);
        for (int frame = 0; frame < frames; frame++)
        {
            // Health is read before the step and compared right after it, and the refill comes
            // last. A fall from 45 to 35 adds 10 to the loss, and the jump back to 100 adds
            // nothing.
            float before = player.health;
            host.Step();
            // Medikits of its own: the level's would be picked up the same way.
            if (player.health < before) lost += before - player.health;
            if (player.health < 40f) player.health = 100f;
            for (int i = 0; i < cars.Count; i++)
            {
                // Only a change of state counts: on to off is a wreck and off to on a return. This
                // must run on each frame, ahead of the continue below, or a quick change could be
                // missed.
                bool on = cars[i].Object.ActiveSelf;
                if (wasOn[i] && !on) wrecks++;
                if (!wasOn[i] && on) returns++;
                wasOn[i] = on;
            }
            if (frame % 30 != 0) continue;
            // This keeps the largest number of medikits present at one sample, not a total of
            // those dropped.
            medikits = Math.Max(medikits, engine.Objects.FindAll<Triform.Game.level_play.Item_Pickup>().Length);
            foreach (var m in movers)
            {
                if (!m.ActiveInScene) continue;
                var p = m.Transform.Position;
                // A mover may stray up to 1 m past the arena's edge and stand between 0.2 m below
                // and 0.5 m above the ground level.
                if (MathF.Abs(p.X) > half + 1f || MathF.Abs(p.Z) > half + 1f || p.Y < -0.2f || p.Y > 0.5f)
                    faults.Add($"{m.Name} at {p} after {engine.Time.SinceStart:0} s");
            }
        }

        Assert.True(faults.Count == 0, "movers out of the arena or off the ground:\n" + string.Join("\n", faults.GetRange(0, Math.Min(10, faults.Count))));
        Assert.False(GameController.is_game_fail);
        Assert.True(lost > 0f, "the soldiers never hurt the player");
        foreach (var s in soldiers) Assert.True(s.Health <= 0f && !s.Object.ActiveSelf, $"{s.Name} still stands with {s.Health} health");
        Assert.True(wrecks >= 2, $"{wrecks} cars wrecked in ten minutes");
        Assert.True(medikits > 0, "the wrecks left no medikit");
        // Each car may be lying wrecked when time runs out, so the returns may trail the wrecks by
        // at most the number of cars. With 3 cars and 7 wrecks, at least 4 returns are needed.
        Assert.True(returns >= wrecks - cars.Count, $"{wrecks} wrecks, {returns} cars back");
        Assert.True(returns >= 1, "no wrecked car came back");
        foreach (var c in cars)
        {
            // Despite its name, stop_moving is expected to be true for a car that is under way; a
            // false value is reported as standing.
            if (c.Object.ActiveSelf) Assert.True(c.stop_moving, $"{c.Name} came back standing");
        }
    }

    private static List<T> All<T>(SceneObject root) where T : class
    {
        var list = new List<T>();
        // Inactive objects are included, so movers that are switched off are still found.
        root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    private static GunFire Player(Engine engine, Vector3 at)
    {
        var form = engine.Create("Robot");
        form.Tag = Tags.Player;
        form.Transform.Position = at;
        var capsule = form.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        // A height of 2 with the centre at 1 puts the capsule's foot at the form's own position.
        capsule.Height = 2f;
        capsule.Center = new Vector3(0f, 1f, 0f);
        form.AddComponent<Body>().IsKinematic = true;
        form.AddComponent<NavAgent>().Speed = 3.5f;
        return PlayerWeapon.Arm(form, WeaponKit.Build(engine), [new Vector3(-0.45f, 1.2f, 0.5f), new Vector3(0.45f, 1.2f, 0.5f)],
            [new Vector3(0f, 1.8f, 0f)], aimHeight: 1.2f);
    }
}
