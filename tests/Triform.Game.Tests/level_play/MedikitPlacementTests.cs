/*
 * Checks medikit placement in two ways: on real levels opened with Start, and on a bare scene that
 * Fixture builds around a Level_controller with chosen flags, total and point count. Both ways
 * read the outcome through Medikits, which collects the positions of the active root objects
 * bearing the template's name. Fixture loads its scene and runs one frame before returning, so its
 * callers can count at once.
 */
using System.Numerics;
using Triform.Game.content.combat;
using Triform.Game.content.levels;
using Triform.Game.content.models;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Scenes;

namespace Triform.Game.Tests.level_play;

/// <summary>Where a level's medikits lie when it starts: one on every point, or all of them on one drawn point.</summary>
public class MedikitPlacementTests : LevelPlayTest
{
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(3, 3, true)]
    public void TheLevelsMedikitsLieOnItsPoints(int level, int count, bool together)
    {
        Start(level);
        var points = new List<Vector3>();
        foreach (var p in Group(LevelBuilder.MedikitPoints)) points.Add(p.Transform.Position);
        var kits = Medikits(Engine);

        Assert.Equal(count, kits.Count);
        foreach (var k in kits) Assert.Contains(points, p => Vector3.DistanceSquared(p, k) < 1e-6f);
        int distinct = 0;
        // Counts a kit only when it is the first one at its position. Three kits on one point all
        // find index 0, so only i = 0 adds 1 and distinct is 1.
        for (int i = 0; i < kits.Count; i++) distinct += kits.FindIndex(k => Vector3.DistanceSquared(k, kits[i]) < 1e-6f) == i ? 1 : 0;
        Assert.Equal(together ? 1 : count, distinct);
    }

    [Fact]
    public void TheRandomPointChangesFromPlayToPlay()
    {
        var drawn = new HashSet<Vector3>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var host = Fixture(seed, used: true, random: true, total: 2, points: 4);
            // One kit is enough to tell the drawn point, since a random level puts both of its
            // kits on the same one.
            drawn.Add(Medikits(host.Engine)[0]);
        }
        Assert.True(drawn.Count > 1, "every play drew the same point");
        Assert.True(drawn.Count <= 4);
    }

    /// <summary>
    /// With the random flag the total decides: 3 kits on a single point still make 3. Without it
    /// the points decide: a total of 5 over 3 points makes 3.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, 3, 0)]
    [InlineData(true, true, 3, 1, 3)]
    [InlineData(true, false, 5, 3, 3)]
    [InlineData(false, false, 5, 3, 0)]
    [InlineData(false, true, 5, 3, 0)]
    public void HowManyMedikitsALevelMakes(bool used, bool random, int total, int points, int made)
    {
        var host = Fixture(7, used, random, total, points);
        Assert.Equal(made, Medikits(host.Engine).Count);
    }

    /// <summary>A bare level root with its controller, the stand-in medikit and a row of points.</summary>
    private static HeadlessHost Fixture(int seed, bool used, bool random, int total, int points)
    {
        var scenes = new SceneList().Add("kits", engine =>
        {
            var root = engine.Create("level");
            root.Tag = Tags.Level;
            var c = root.AddComponent<Level_controller>();
            c.is_medikit_used = used;
            c.is_auto_rondom_spown = random;
            c.total_medikit = total;
            c.medikit_prefab = MedikitTemplate.Build(engine);
            for (int i = 0; i < points; i++)
            {
                var p = root.AddChild($"point {i}");
                // Points stand 10 apart along X, so each has a position of its own to be told by.
                p.Transform.Position = new Vector3(10f * i, 0f, 5f);
                c.medikit_spon_position.Add(p);
            }
        });
        var host = new HeadlessHost(new EngineOptions { Scenes = scenes, Seed = seed, CatchComponentFaults = false });
        host.Load("kits");
        host.Step();
        return host;
    }

    private static List<Vector3> Medikits(Engine engine)
    {
        var at = new List<Vector3>();
        foreach (var o in engine.Objects.Roots)
        {
            // The template is built into the same engine, and the rows expecting 0 hold only if it
            // is not counted.
            if (o.Name == MedikitTemplate.Name && o.ActiveInScene) at.Add(o.Transform.Position);
        }
        return at;
    }
}
