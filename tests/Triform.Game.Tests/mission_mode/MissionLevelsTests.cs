/*
 * Holds the ten mission levels against their table, first the rows alone, then the built scene,
 * then play. MissionLevelTable gives each level's numbers, GM.EV holds the records the game counts
 * by, and the objects under GM.Levels are what really stands in the scene; all three must agree.
 * MissionLevelContract and SceneContract return lists of problems, and one test breaks a level on
 * purpose to show that the lists do not stay empty. The last test wins each level in turn.
 */
using System.Numerics;
using Triform.Game.content.mission;
using Triform.Game.game_state;
using Triform.Game.mission_mode;
using Triform.Game.opponents;
using Triform.Platform.Core;

namespace Triform.Game.Tests.mission_mode;

/// <summary>The ten mission levels: the table follows the level plan, the scene holds what each row says, and each can be won.</summary>
public class MissionLevelsTests : MissionPlayTest
{
    /// <summary>
    /// Gives the theories each index from first to last, both included, so they follow the table
    /// when its bounds change.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int i = MissionLevelTable.First; i <= MissionLevelTable.Last; i++) data.Add(i);
        return data;
    }

    [Fact]
    public void TheTableRisesAsThePlanSays()
    {
        var all = MissionLevelTable.All;
        Assert.Equal(10, all.Count);
        Assert.Equal(3, all[0].Robots);
        Assert.Equal(12, all[9].Robots);
        Assert.Equal([0, 0], new[] { all[0].Drones, all[1].Drones });
        Assert.Equal(200, all[0].Score);
        Assert.Equal(2000, all[9].Score);
        Assert.Equal((2, 5), (all[0].HealthKits, all[9].HealthKits));
        for (int i = 0; i < all.Count; i++)
        {
            Assert.Equal(i, all[i].Index);
            // The first two levels have no drones, so the range holds from level 2 on.
            if (i >= 2) Assert.InRange(all[i].Drones, 2, 6);
            // A drone start needs a portal to take: only the drone goes through.
            if (all[i].StartForm == first_start_player.Drown) Assert.True(all[i].HasPortal, $"level {i} starts as a drone with no portal");
            Assert.InRange(all[i].HealthKits, 2, 5);
            // The first row has no row before it to be compared with.
            if (i == 0) continue;
            // Ten rows that rise strictly from 3 to 12 can only add one robot each. Drones and
            // kits, in contrast, may stay equal from one level to the next.
            Assert.True(all[i].Robots > all[i - 1].Robots, $"level {i} has more robots than level {i - 1}");
            Assert.True(all[i].Score > all[i - 1].Score, $"level {i} pays more than level {i - 1}");
            Assert.True(all[i].Drones >= all[i - 1].Drones && all[i].HealthKits >= all[i - 1].HealthKits);
        }
        Assert.Equal(6, all[9].Drones);
    }

    [Fact]
    public void TheSceneHoldsWhatEveryLevelsRowSays()
    {
        OpenMission(0);
        Assert.Equal(MissionLevelTable.Count, GM.Levels.Count);
        var starts = new List<Vector3>();
        for (int i = 0; i < MissionLevelTable.Count; i++)
        {
            var d = MissionLevelTable.All[i];
            var level = GM.Levels[i]!;
            var record = GM.EV[i];
            Assert.Equal((d.Robots, d.Drones, d.HealthKits, d.Robots + d.Drones),
                (record.RobotToKill, record.DronToKill, record.HealthKitToPic, record.TotalEnemyTokill));
            Assert.Equal(d.Score, GM.Per_Level_Score[i]);
            var opponents = new List<AI_Contoller>();
            // Levels are hidden before play and so are the drones behind a portal; without the
            // inactive ones the counts would fall short.
            level.GetComponentsInChildren(opponents, includeInactive: true);
            int drones = 0;
            foreach (var o in opponents)
            {
                // Two kinds fly for the drone count; whatever else is found counts as a robot
                // below.
                if (o.AssignEnemy is AssigningEnemy.dron or AssigningEnemy.wesper) drones++;
                // A counter must watch the opponent it sits on, or a kill would be counted for
                // another one.
                Assert.Same(o, o.GetComponent<MissionKillCounter>()!.opponent);
                // Everyone needs a route, but only walkers need points on it; a flyer's may be
                // empty.
                Assert.True(o.WayPoints != null && (o.flying_object || o.WayPoints.Children.Count > 0), $"{o.Name} of level {i} has a route");
                if (!o.flying_object)
                {
                    float away = Vector3.Distance(o.Transform.Position, GM.Player_Positions[i]!.Transform.Position);
                    Assert.True(away >= MissionLevelPlan.RobotDistance, $"{o.Name} of level {i} stands {away} m from the start");
                }
            }
            Assert.Equal(d.Robots, opponents.Count - drones);
            Assert.Equal(d.Drones, drones);
            Assert.Equal(d.HasPortal, record.Portal != null);
            // The record and the list must agree on whether there is a portal: both are set for a
            // level that has one and both null otherwise.
            Assert.Equal(d.HasPortal, GM.dron_array[i] != null);
            if (d.HasPortal)
            {
                Assert.Same(level, record.Portal!.Parent);
                // The portal must release the group of its own level, not that of another.
                Assert.Same(level.FindChild(MissionLevelBuilder.BehindPortal), record.Portal.GetComponent<Dron_Portal>()!.NewEnemies);
            }
            Assert.Contains(d.Robots.ToString(), GM.Objective_Texts[i]);
            // Comparing with the earlier starts only still covers each pair of levels once.
            foreach (var other in starts) Assert.True(Vector3.Distance(other, GM.Player_Positions[i]!.Transform.Position) > 10f);
            starts.Add(GM.Player_Positions[i]!.Transform.Position);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelKeepsTheContractAndStandsOnOpenGroundThePlayerCanReach(int level)
    {
        OpenMission(level);
        Assert.Empty(SceneContract.Check(Engine));
        var problems = MissionLevelContract.Check(GM, level);
        problems.AddRange(MissionLevelContract.Placement(Engine, GM, level));
        // The problems are joined into the message, so a failing level names all of them at once.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Each row breaks one thing in level 2 and gives the words the check must report. The level
    /// has 5 robots and 2 drones, so a total of 8 cannot be right.
    /// </summary>
    [Theory]
    [InlineData("total", "TotalEnemyTokill is 8, RobotToKill 5 + DronToKill 2")]
    [InlineData("robot gone", "4 robots stand in the level, RobotToKill is 5")]
    [InlineData("no route", "'rebort 1' does not follow a route of its own with its points")]
    [InlineData("portal cut off", "the portal does not release the drones behind it")]
    [InlineData("robot in a hangar", "stands inside 'Building/Walls'")]
    public void ABrokenMissionLevelIsCaught(string fault, string expected)
    {
        OpenMission(2);
        var level = GM.Levels[2]!;
        switch (fault)
        {
            case "total":
                GM.EV[2].TotalEnemyTokill = 8;
                break;
            case "robot gone":
                // Removed at once and not at a later step, because the checks below run without
                // stepping the engine. Four of the five robots are left.
                Engine.DestroyNow(level.FindChild($"{MissionLevelBuilder.Robots}/rebort 5")!);
                break;
            case "no route":
                Engine.DestroyNow(level.FindChild($"{MissionLevelBuilder.Routes}/rebort 1 {OpponentNames.WayPoints}")!);
                break;
            case "portal cut off":
                GM.EV[2].Portal!.GetComponent<Dron_Portal>()!.NewEnemies = null;
                break;
            default:
                var hangar = Engine.Objects.FindByName(MissionLook.Root)!.FindChild($"{Triform.Game.content.levels.ArenaBuilder.RootName}/Building")!;
                // The robot is put where the hangar stands, so that the walls enclose it.
                level.FindChild($"{MissionLevelBuilder.Robots}/rebort 3")!.Transform.Position = hangar.Transform.Position;
                break;
        }
        var problems = MissionLevelContract.Check(GM, 2);
        problems.AddRange(MissionLevelContract.Placement(Engine, GM, 2));
        // One fault may cause several problems, so the expected one only has to be among them.
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>Every level can be won: its robots, its portal and its drones lead to the complete panel and the pay.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelCanBeWon(int level)
    {
        OpenMission(level);
        Play();
        // Translates the table's start form into the word FormShown gives; the last arm stands for
        // the drone.
        Assert.Equal(MissionLevelTable.All[level].StartForm switch
        {
            first_start_player.shooter => "robot",
            first_start_player.car_rebort => "car",
            _ => "drone",
        }, FormShown());
        WinLevel();
        Assert.True(GM.isLevelComplete, $"level {level} is won");
        // The kills must match the total exactly, so a kill counted twice fails as well as one
        // left out.
        Assert.Equal(GM.EV[level].TotalEnemyTokill, GameManager.EnemyDied);
        Wait(2.1f);
        Assert.True(Shows(MissionHud.CompletePanel));
        Assert.Equal(MissionLevelTable.All[level].Score, Store.GetInt(PreferenceKeys.TotalEarnings));
    }
}
