/*
 * Checks the computed plan of a level without opening a scene: where movers start and walk, where
 * medikits lie and where cars drive, all measured against the arena's buildings and roads. Levels
 * feeds the level numbers of the table to the theories here and in DifficultyTests, so a new row
 * in the table is tested without a change to them.
 */
using System.Numerics;
using Triform.Game.content.levels;

namespace Triform.Game.Tests.content.levels;

public class LevelPlanTests : GameTest
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var l in LevelTable.All) data.Add(l.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void OpponentsKeepTheirDistanceFromTheStartAndWalkOpenGround(int number)
    {
        var plan = LevelPlan.For(LevelTable.Get(number)!);
        var all = new List<PlannedMover>();
        all.AddRange(plan.Ground);
        all.AddRange(plan.Wasps);
        all.AddRange(plan.Drones);
        foreach (var o in all)
        {
            // The height is dropped so that an opponent in the air cannot gain distance from the
            // start by its altitude alone.
            var foot = o.Start with { Y = 0f };
            Assert.True(Vector3.Distance(foot, plan.Start) >= LevelPlan.OpponentDistance, $"{o.Name} starts {Vector3.Distance(foot, plan.Start):0.0} m from the player");
            foreach (var p in o.Route) Assert.True(plan.Arena.IsClear(new Vector2(p.X, p.Z), 1f), $"{o.Name}'s point {p} lies in a building or outside");
        }
        foreach (var p in plan.MedikitPoints) Assert.True(plan.Arena.IsClear(new Vector2(p.X, p.Z), 1f), $"medikit point {p} is not reachable");
    }

    [Fact]
    public void ThePlanOfALevelIsTheSameEveryTimeAndTwoLevelsOfOneArenaShareItsBuildings()
    {
        // Levels 2 and 3 share an arena. Equal buildings but different opponent starts show that
        // buildings follow the arena and movers follow the level, while the two plans of level 2
        // show that nothing varies between calls.
        var a = LevelPlan.For(LevelTable.Get(2)!);
        var b = LevelPlan.For(LevelTable.Get(2)!);
        var c = LevelPlan.For(LevelTable.Get(3)!);
        Assert.Equal(a.Ground.Select(o => o.Start), b.Ground.Select(o => o.Start));
        Assert.Equal(a.Arena.Buildings, c.Arena.Buildings);
        Assert.NotEqual(a.Ground[0].Start, c.Ground[0].Start);
    }

    [Fact]
    public void TrafficDrivesRoundABlockOnTheRoads()
    {
        var plan = LevelPlan.For(LevelTable.Get(12)!);
        Assert.Equal(4, plan.Cars.Count);
        foreach (var car in plan.Cars)
        {
            // Four points are the corners of one round, and each has to lie on the road itself,
            // with no margin allowed.
            Assert.Equal(4, car.Route.Length);
            foreach (var p in car.Route) Assert.True(plan.Arena.OnRoad(new Vector2(p.X, p.Z), 0f), $"{car.Name} leaves the road at {p}");
        }
    }
}
