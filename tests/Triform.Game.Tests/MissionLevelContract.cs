using Triform.Game.content.levels;
using Triform.Game.content.mission;
using Triform.Game.game_state;
using Triform.Game.mission_mode;
using Triform.Game.opponents;
using Triform.Platform.Core;

namespace Triform.Game.Tests;

/// <summary>
/// What a mission level built into the mission scene must hold for the controller: its level object, a record
/// whose total is its robots and drones and whose counts are the opponents the level holds, a route for every
/// opponent, a start, and on a portal level the portal, the drone group shown with the portal message and the
/// drones behind the portal; and where all of it stands in the mission arena.
/// </summary>
public static class MissionLevelContract
{
    public static List<string> Check(GamePlayManager gm, int index)
    {
        var problems = new List<string>();
        if (index >= gm.Levels.Count || gm.Levels[index] is not { } level) return [$"no level object for mission level {index}"];
        if (index >= gm.EV.Count) return [$"no record for mission level {index}"];
        var record = gm.EV[index];
        if (record.TotalEnemyTokill != record.RobotToKill + record.DronToKill)
            problems.Add($"TotalEnemyTokill is {record.TotalEnemyTokill}, RobotToKill {record.RobotToKill} + DronToKill {record.DronToKill}");
        var routes = level.FindChild(MissionLevelBuilder.Routes);
        int robots = Opponents(problems, level.FindChild(MissionLevelBuilder.Robots), routes, flying: false);
        var drones = level.FindChild(MissionLevelBuilder.Drones);
        var behind = level.FindChild(MissionLevelBuilder.BehindPortal);
        int dronesHeld = Opponents(problems, drones, routes, flying: true) + Opponents(problems, behind, routes, flying: true);
        if (robots != record.RobotToKill) problems.Add($"{robots} robots stand in the level, RobotToKill is {record.RobotToKill}");
        if (dronesHeld != record.DronToKill) problems.Add($"{dronesHeld} drones wait in the level, DronToKill is {record.DronToKill}");
        bool portal = record.DronToKill > 0;
        if ((record.Portal != null) != portal) problems.Add(portal ? "drones to kill but no portal" : "a portal with no drones behind it");
        if (record.Portal != null && record.Portal.GetComponent<Dron_Portal>()?.NewEnemies != behind) problems.Add("the portal does not release the drones behind it");
        if (index >= gm.dron_array.Count || gm.dron_array[index] != drones) problems.Add("dron_array does not hold the level's drone group");
        if (index >= gm.Player_Positions.Count || gm.Player_Positions[index] == null) problems.Add("no start point");
        if (index >= gm.Pipe_Pos.Count) problems.Add("no place for the portal to send the drone to");
        if (index == gm.Level_Number && record.HealthKitToPic > 0 && gm.HealthKitPos.Count == 0) problems.Add("health kits without a single point");
        return problems;
    }

    /// <summary>Where level <paramref name="index"/>'s things stand; only the chosen level has its health kit points in the scene.</summary>
    public static List<string> Placement(Engine engine, GamePlayManager gm, int index)
    {
        var arena = engine.Objects.FindByName(MissionLook.Root)?.FindChild(ArenaBuilder.RootName);
        if (arena == null || gm.Levels[index] is not { } level || gm.Player_Positions[index] is not { } start) return ["no arena, level or start"];
        var check = new PlacementContract(arena, MissionArena.Style.HalfSize);
        var routes = level.FindChild(MissionLevelBuilder.Routes);
        Group(check, level.FindChild(MissionLevelBuilder.Robots), routes, PlacementContract.Hold.Walks);
        Group(check, level.FindChild(MissionLevelBuilder.Drones), routes, PlacementContract.Hold.Flies);
        Group(check, level.FindChild(MissionLevelBuilder.BehindPortal), routes, PlacementContract.Hold.Flies);
        if (gm.EV[index].Portal is { } portal)
        {
            check.AddWithRoute(portal, null, PlacementContract.Hold.Walks);
            check.Add("where the portal sends the drone", gm.Pipe_Pos[index], PlacementContract.Hold.Flies);
        }
        if (index == gm.Level_Number)
        {
            for (int i = 0; i < gm.HealthKitPos.Count; i++) check.Add($"health kit point {i + 1}", gm.HealthKitPos[i], PlacementContract.Hold.Walks);
        }
        return check.Check(engine, start.Transform.Position);
    }

    private static void Group(PlacementContract check, SceneObject? group, SceneObject? routes, PlacementContract.Hold hold)
    {
        foreach (var o in group?.Children ?? [])
            check.AddWithRoute(o, routes?.FindChild(o.Name + " " + OpponentNames.WayPoints), hold);
    }

    /// <summary>The opponents of a group, each fighting on its own route; flyers drones, walkers any ground kind.</summary>
    private static int Opponents(List<string> problems, SceneObject? group, SceneObject? routes, bool flying)
    {
        int n = 0;
        foreach (var o in group?.Children ?? [])
        {
            n++;
            var ai = o.GetComponent<AI_Contoller>();
            if (ai == null)
            {
                problems.Add($"'{o.Name}' has no AI_Contoller");
                continue;
            }
            if (flying != (ai.AssignEnemy == AssigningEnemy.dron)) problems.Add($"'{o.Name}' fights as a {ai.AssignEnemy}");
            var route = routes?.FindChild(o.Name + " " + OpponentNames.WayPoints);
            if (route == null || ai.WayPoints != route || (!flying && route.Children.Count == 0))
                problems.Add($"'{o.Name}' does not follow a route of its own with its points");
            if (o.GetComponent<MissionKillCounter>()?.opponent != ai) problems.Add($"'{o.Name}' does not report its death");
        }
        return n;
    }
}
