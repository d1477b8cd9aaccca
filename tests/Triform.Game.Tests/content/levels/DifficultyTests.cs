/*
 * Checks how difficulty climbs over the levels, partly from the tables and partly from opened
 * scenes. Tuning and medikit figures are read straight from OpponentTuning and LevelTable. The
 * scene tests open a level, step once and find it by its tag before they measure opponents and
 * routes. Figures that need not change evenly from one level to the next are averaged by Thirds,
 * which relies on fifteen numbered levels.
 */
using System.Numerics;
using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;

namespace Triform.Game.Tests.content.levels;

/// <summary>The climb from level 1 to 15: tougher opponents, fewer medikits for each of them, longer patrols.</summary>
public class DifficultyTests : PlayTest
{
    [Theory]
    [InlineData(AssigningEnemy.mouse)]
    [InlineData(AssigningEnemy.rebort)]
    [InlineData(AssigningEnemy.monkey)]
    [InlineData(AssigningEnemy.wesper)]
    [InlineData(AssigningEnemy.dron)]
    public void EveryKindGetsTougherWithEveryLevel(AssigningEnemy kind)
    {
        // Starts at the second level because each level is compared with the one before. The
        // comparisons are strict, so two levels with equal figures fail; for the wait between
        // shots, tougher means a smaller number.
        for (int n = LevelTable.First + 1; n <= LevelTable.Last; n++)
        {
            OpponentTuning before = OpponentTuning.For(n - 1, kind), now = OpponentTuning.For(n, kind);
            Assert.True(now.Health > before.Health, $"{kind} on level {n}: health {now.Health} after {before.Health}");
            Assert.True(now.DetectionRange > before.DetectionRange, $"{kind} on level {n}: sees {now.DetectionRange} m after {before.DetectionRange}");
            Assert.True(now.WaitShooting < before.WaitShooting, $"{kind} on level {n}: fires every {now.WaitShooting} s after {before.WaitShooting}");
            Assert.True(now.ShotSpeed > before.ShotSpeed, $"{kind} on level {n}: shots at {now.ShotSpeed} m/s after {before.ShotSpeed}");
        }
        // Even on the last level an opponent does not see across the arena, nor fire without pause.
        var last = OpponentTuning.For(LevelTable.Last, kind);
        Assert.InRange(last.DetectionRange, 30f, 60f);
        Assert.True(last.WaitShooting >= 0.5f);
    }

    [Theory]
    [InlineData(1, AssigningEnemy.mouse)]
    [InlineData(9, AssigningEnemy.wesper)]
    [InlineData(15, AssigningEnemy.rebort)]
    [InlineData(15, AssigningEnemy.dron)]
    public void TheOpponentsOfALevelFightWithItsTuning(int number, AssigningEnemy kind)
    {
        OpenLevel(number);
        Step();
        var t = OpponentTuning.For(number, kind);
        var all = new List<AI_Contoller>();
        // Inactive objects are included, so opponents that are not yet awake are checked too.
        FindTagged(Tags.Level).GetComponentsInChildren(all, includeInactive: true);
        var ofKind = all.FindAll(ai => ai.AssignEnemy == kind);
        Assert.NotEmpty(ofKind);
        // The floats are compared exactly, so an opponent has to carry the tuning unchanged, with
        // no scaling of its own.
        foreach (var ai in ofKind)
            Assert.Equal((t.Health, t.DetectionRange, t.WaitShooting, t.ShotSpeed), (ai.Health, ai.PlayerDetectionTreshold, ai.wait_shooting_time, ai.speed));
    }

    /// <summary>
    /// Play opens out of every opponent's sight: none that is awake from the start sees the start point from where
    /// it stands, and a form with health to lose stands a few seconds before the first shot lands.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelPlanTests.Levels), MemberType = typeof(LevelPlanTests))]
    public void NoLevelOpensUnderFire(int number)
    {
        OpenLevel(number);
        Step();
        var level = FindTagged(Tags.Level);
        var start = level.FindChild(LevelBuilder.StartPoint)!.Transform.Position;
        // The rule concerns opponents awake from the start, so only the ground and wasp groups are
        // measured, not the drone wave.
        foreach (var group in new[] { LevelBuilder.GroundOpponents, LevelBuilder.Wasps })
        {
            foreach (var o in level.FindChild(group)!.Children)
            {
                var ai = o.GetComponent<AI_Contoller>()!;
                // Measured before play is pressed, while the opponents still stand at their first
                // positions; the height of a wasp counts towards the distance.
                float away = Vector3.Distance(start, o.Transform.Position);
                Assert.True(away > ai.PlayerDetectionTreshold, $"{o.Name} sees the start from {away:0.0} m, it sees {ai.PlayerDetectionTreshold:0.0} m");
            }
        }
        Press(Triform.Game.content.hud.HudNames.Play);
        Wait(4f);
        // Health is checked only when a GunFire is found; a level that opens without one passes on
        // the distances alone.
        if (Engine.Objects.FindFirst<Triform.Game.combat.GunFire>() is { } player) Assert.Equal(100f, player.health);
    }

    [Fact]
    public void MedikitsPerOpponentFallFromEachThirdOfTheLevelsToTheNext()
    {
        var first = LevelTable.Get(1)!;
        // The cast keeps the fraction: 2 medikits for 3 opponents give 0.67, where integer
        // division would give 0.
        float Share(LevelDescription d) => d.Medikits.Count / (float)d.total_enemies;
        foreach (var d in LevelTable.All)
        {
            if (d.Number > 1) Assert.True(Share(d) < Share(first), $"level {d.Number} has {Share(d):0.00} medikits per opponent, level 1 {Share(first):0.00}");
        }
        // Levels are averaged because the share may rise between neighbours: level 3 has 3
        // medikits for 7 opponents (0.43), level 4 has 3 for 6 (0.50). Only the means of the
        // thirds have to fall, here from about 0.49 to 0.39 to 0.28.
        float[] thirds = Thirds(Share);
        Assert.True(thirds[0] > thirds[1] && thirds[1] > thirds[2], $"medikits per opponent by thirds: {string.Join(", ", thirds)}");
    }

    [Fact]
    public void PatrolsGrowLongerAcrossTheLevels()
    {
        // Indexed by level number, so slot 0 stays unused.
        var lengths = new float[LevelTable.Last + 1];
        // Holds the shortest patrol's point count from the level before. It starts at 0 so that
        // level 1 passes, and since a drop fails at once, it never falls.
        int points = 0;
        foreach (var d in LevelTable.All)
        {
            OpenLevel(d.Number);
            Step();
            var level = FindTagged(Tags.Level);
            float sum = 0f;
            int count = 0, least = int.MaxValue;
            foreach (var o in level.FindChild(LevelBuilder.GroundOpponents)!.Children)
            {
                // The route is found by a name derived from the opponent's, so renaming one
                // without the other makes the lookup return null and the test fail.
                var route = level.FindChild($"{LevelBuilder.Routes}/{LevelBuilder.RouteName(o.Name, opponent: true)}")!;
                sum += Length(route);
                least = Math.Min(least, route.Children.Count);
                count++;
            }
            Assert.True(least >= points, $"level {d.Number}'s shortest patrol has {least} points, an earlier level's {points}");
            points = least;
            // A level with no ground opponents would divide zero by zero, and the resulting NaN
            // fails the comparison of the thirds.
            lengths[d.Number] = sum / count;
        }
        float[] thirds = Thirds(d => lengths[d.Number]);
        Assert.True(thirds[0] < thirds[1] && thirds[1] < thirds[2], $"mean patrol length by thirds: {string.Join(", ", thirds)} m");
    }

    /// <summary>A patrol walked round: point to point, and from the last back to the first.</summary>
    private static float Length(SceneObject route)
    {
        var p = route.Children;
        float length = 0f;
        // The remainder leads the last point back to the first: four corners of a square with 10 m
        // sides give 40 m, not 30. A single point gives 0.
        for (int i = 0; i < p.Count; i++) length += Vector3.Distance(p[i].Transform.Position, p[(i + 1) % p.Count].Transform.Position);
        return length;
    }

    /// <summary>The mean of a figure over levels 1-5, 6-10 and 11-15.</summary>
    private static float[] Thirds(Func<LevelDescription, float> figure)
    {
        var thirds = new float[3];
        // Integer division picks the third: level 5 gives 4 / 5 = 0, level 6 gives 1, level 15
        // gives 2. A level 16 would fall outside the array, and dividing by 5 is a mean only while
        // each third holds five levels.
        foreach (var d in LevelTable.All) thirds[(d.Number - 1) / 5] += figure(d) / 5f;
        return thirds;
    }
}
