/*
 * Compares a built level with its LevelDescription and returns the differences as texts, an empty
 * list meaning that none was found. Check covers structure: group sizes, tags, routes, the
 * controller's fields and the optional nuke and lamps. Placement hands the positions to a
 * PlacementContract and returns what that finds. The private helpers append to a shared problem
 * list, so one run can report many faults. Objects and routes are paired by name through
 * LevelBuilder.RouteName, so renaming an object breaks its link. Check has to run before
 * Placement, which leaves most of the level switched off.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Game.opponents;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Game.Tests;

/// <summary>
/// What a built level must hold for the level's components: its root tagged "level", the groups its controller
/// is given with as many members as the description counts, a route for every opponent and mover, and the
/// named objects the weapons look for. Counts that disagree with each other are reported too: the ground, the
/// drone wave and the wasps must add up to the level's <c>total_enemies</c>.
/// </summary>
public static class LevelContract
{
    /// <summary>
    /// Only a missing level root ends this early, since everything after it is looked up beneath
    /// that root.
    /// </summary>
    public static List<string> Check(Engine engine, LevelDescription d)
    {
        var problems = new List<string>();
        var level = engine.Objects.FindWithTag(Tags.Level);
        if (level == null) return ["no active object tagged \"level\""];
        if (level.Name != LevelBuilder.RootName(d.Number)) problems.Add($"the level shown is '{level.Name}', not level {d.Number}");
        // The sums below use the numbers actually built. With 12 ground opponents described but 11
        // built, 4 drones, 2 wasps and a total of 18, both the group and the sum of 17 are
        // reported.
        int ground = Count(problems, level, LevelBuilder.GroundOpponents, d.Ground.Total);
        int drones = Count(problems, level, LevelBuilder.DroneWave, d.DroneWave);
        int wasps = Count(problems, level, LevelBuilder.Wasps, d.Wasps);
        if (ground + drones + wasps != d.total_enemies)
            problems.Add($"total_enemies is {d.total_enemies} but the level holds {ground} ground opponents, {drones} drones and {wasps} wasps");
        Kinds(problems, level, d.Ground);

        var routes = level.FindChild(LevelBuilder.Routes);
        var enemies = new List<SceneObject>();
        // Searches the whole level by tag, so an untagged opponent, or something else tagged as an
        // enemy in any group, upsets the count even when the groups are right.
        Collect(level, o => o.CompareTag(Tags.Enemy), enemies);
        if (enemies.Count != ground + drones + wasps) problems.Add($"{enemies.Count} objects are tagged \"Enemy\", {ground + drones + wasps} opponents were built");
        foreach (var e in enemies)
        {
            Route(problems, routes, e, opponent: true, least: 1, walkPoints: false);
            Fights(problems, routes, e);
        }
        Controller(problems, level, d);
        // Cars and trucks share one group, hence the sum. The arguments after the expected number
        // are the fewest route points, the required tag (null skips that check) and whether the
        // route points must be tagged trigger volumes.
        Movers(problems, level, routes, LevelBuilder.Traffic, d.Traffic.Cars + d.Traffic.Trucks, 2, Tags.TrafficCar, false);
        Movers(problems, level, routes, LevelBuilder.Walkers, d.Traffic.Walkers, 2, Tags.Car, false);
        Movers(problems, level, routes, LevelBuilder.Soldiers, d.Soldiers, 2, null, true);
        Movers(problems, level, routes, LevelBuilder.Animals, d.Animals.Count, 2, null, true);
        Count(problems, level, LevelBuilder.GuardDrones, d.GuardDrones);
        Count(problems, level, LevelBuilder.Props, d.Props);
        int medikits = Count(problems, level, LevelBuilder.MedikitPoints, d.Medikits.Points);
        // Catches a description that asks for medikits but lists 0 points: the group then matches
        // its expected size, and the count above reports nothing.
        if (d.Medikits.Count > 0 && medikits == 0) problems.Add("medikits without a single medikit point");

        if (level.FindChild(LevelBuilder.StartPoint) == null) problems.Add("no start point");
        if (level.FindChild(CombatNames.Shoot_Audio_Source)?.GetComponent<AudioSource>() == null) problems.Add("no \"Shoot_Audio_Source\" with an audio source");
        // Compares presence with the flag, so a missing nuke and a surplus one are both reported.
        if ((level.FindChild(LevelBuilder.Nuke) != null) != d.Nuke) problems.Add(d.Nuke ? "the nuke is missing" : "a nuke where none belongs");
        var lights = new List<SceneObject>();
        Collect(level, o => o.GetComponent<Light>() is { Kind: LightKind.Point }, lights);
        // Only point lights count as lamps, so a light of another kind does not make a daylight
        // level fail.
        if ((lights.Count > 0) != d.Arena.Night) problems.Add(d.Arena.Night ? "a night level without lamps" : $"{lights.Count} lamps in daylight");
        return problems;
    }

    /// <summary>
    /// Where everything of the level stands, checked against its arena (see <see cref="PlacementContract"/>). It
    /// switches off all but the arena to measure the ways, so it comes last in a test.
    /// </summary>
    public static List<string> Placement(Engine engine, LevelDescription d)
    {
        var level = engine.Objects.FindWithTag(Tags.Level);
        if (level?.FindChild(ArenaBuilder.RootName) is not { } arena) return ["no level with an arena"];
        var check = new PlacementContract(arena, d.Arena.HalfSize);
        var routes = level.FindChild(LevelBuilder.Routes);
        // The origin stands in for a missing start point, whose absence Check reports.
        var start = level.FindChild(LevelBuilder.StartPoint)?.Transform.Position ?? Vector3.Zero;
        // The flag selects the opponent or the mover form of the route name. Walks also demands a
        // way from the start, Flies demands clearance above the ground, and Stands allows a place
        // on a roof and needs no way to it.
        Group(check, level, routes, LevelBuilder.GroundOpponents, true, PlacementContract.Hold.Walks);
        Group(check, level, routes, LevelBuilder.Wasps, true, PlacementContract.Hold.Flies);
        Group(check, level, routes, LevelBuilder.DroneWave, true, PlacementContract.Hold.Flies);
        Group(check, level, routes, LevelBuilder.Traffic, false, PlacementContract.Hold.Walks);
        Group(check, level, routes, LevelBuilder.Walkers, false, PlacementContract.Hold.Walks);
        Group(check, level, routes, LevelBuilder.Soldiers, false, PlacementContract.Hold.Walks);
        Group(check, level, routes, LevelBuilder.Animals, false, PlacementContract.Hold.Walks);
        // Null routes mean that only the objects' own places are checked.
        Group(check, level, null, LevelBuilder.GuardDrones, false, PlacementContract.Hold.Flies);
        Group(check, level, null, LevelBuilder.MedikitPoints, false, PlacementContract.Hold.Walks);
        Group(check, level, null, LevelBuilder.Props, false, PlacementContract.Hold.Stands);
        if (level.FindChild(LevelBuilder.Nuke) is { } nuke) check.AddWithRoute(nuke, null, PlacementContract.Hold.Stands);
        // Searches the engine rather than the level's groups, so kits are checked wherever they
        // hang in the scene.
        foreach (var kit in engine.Objects.FindAll<Item_Pickup>()) check.AddWithRoute(kit.Object, null, PlacementContract.Hold.Walks);
        // The positions were copied as they were added, so switching the groups off loses none of
        // them. Nothing is switched on again afterwards.
        foreach (var c in level.Children)
        {
            if (c != arena) c.SetActive(false);
        }
        return check.Check(engine, start);
    }

    /// <summary>
    /// A missing group adds nothing, and an object without a route adds only its own place; Check
    /// is what reports such gaps.
    /// </summary>
    private static void Group(PlacementContract check, SceneObject level, SceneObject? routes, string group, bool opponents, PlacementContract.Hold hold)
    {
        foreach (var o in level.FindChild(group)?.Children ?? [])
            check.AddWithRoute(o, routes?.FindChild(LevelBuilder.RouteName(o.Name, opponents)), hold);
    }

    /// <summary>The level's controller holds the level's own groups and the description's counts.</summary>
    private static void Controller(List<string> problems, SceneObject level, LevelDescription d)
    {
        var c = level.GetComponent<Level_controller>();
        if (c == null)
        {
            problems.Add("the level root carries no Level_controller");
            return;
        }
        Holds(problems, nameof(c.enemies), c.enemies, level.FindChild(LevelBuilder.GroundOpponents));
        Holds(problems, nameof(c.child_dron), c.child_dron, level.FindChild(LevelBuilder.DroneWave));
        Holds(problems, nameof(c.medikit_spon_position), c.medikit_spon_position, level.FindChild(LevelBuilder.MedikitPoints));
        // Two nulls compare equal here, so a level without the group or the start point passes
        // these two lines and is reported in Check instead.
        if (c.dron_object != level.FindChild(LevelBuilder.DroneWave)) problems.Add("dron_object is not the drone wave");
        if (c.player_start_position != level.FindChild(LevelBuilder.StartPoint)) problems.Add("player_start_position is not the start point");
        if (c.is_dron_use != d.HasDronePhase) problems.Add($"is_dron_use is {c.is_dron_use}");
        if (c.total_enemies != d.total_enemies) problems.Add($"the controller's total_enemies is {c.total_enemies}, the description's {d.total_enemies}");
        // With no medikits described, the flag and the prefab are left unchecked.
        if (d.Medikits.Count > 0 && (!c.is_medikit_used || c.medikit_prefab == null)) problems.Add("medikits that the controller does not place");
        // The controller's total matters only for random placing: 3 described and 5 held is a
        // problem there, but goes unreported when every point gets a kit.
        if (c.is_auto_rondom_spown != (d.Medikits.Mode == MedikitMode.Random) || (c.is_auto_rondom_spown && c.total_medikit != d.Medikits.Count))
            problems.Add($"medikits placed {(c.is_auto_rondom_spown ? "at random" : "on every point")} ({c.total_medikit}), the description {d.Medikits}");
    }

    /// <summary>
    /// Compares by identity and order. When the sizes differ, the loop does not start, so no index
    /// runs past the shorter list. A message with two equal numbers therefore means a wrong member
    /// or a wrong order.
    /// </summary>
    private static void Holds(List<string> problems, string list, List<SceneObject?> entries, SceneObject? group)
    {
        var members = group?.Children ?? [];
        bool same = entries.Count == members.Count;
        for (int i = 0; same && i < members.Count; i++) same = entries[i] == members[i];
        if (!same) problems.Add($"{list} holds {entries.Count} entries, not the {members.Count} of '{group?.Name}' in order");
    }

    /// <summary>An opponent fights by its behaviour of its kind, on its own route; drones and wasps fly it.</summary>
    private static void Fights(List<string> problems, SceneObject? routes, SceneObject opponent)
    {
        var ai = opponent.GetComponent<AI_Contoller>();
        if (ai == null)
        {
            problems.Add($"'{opponent.Name}' has no AI_Contoller");
            return;
        }
        // The kind followed by a space must open the name, as in "mouse 3"; the space keeps a
        // longer word that begins with a kind from matching.
        if (!opponent.Name.StartsWith(ai.AssignEnemy + " ", StringComparison.Ordinal)) problems.Add($"'{opponent.Name}' fights as a {ai.AssignEnemy}");
        // The null test comes first because a missing route and unset WayPoints would otherwise
        // compare equal and pass.
        if (ai.WayPoints == null || ai.WayPoints != routes?.FindChild(LevelBuilder.RouteName(opponent.Name, opponent: true)))
            problems.Add($"'{opponent.Name}' does not follow its own route");
        bool flies = ai.AssignEnemy is AssigningEnemy.dron or AssigningEnemy.wesper;
        if (ai.flying_object != flies) problems.Add($"'{opponent.Name}' {(flies ? "walks" : "flies")}");
    }

    /// <summary>
    /// Counts direct children only. A missing group becomes -1, so it is reported even where 0 is
    /// expected, but the caller gets 0 and its sums stay meaningful.
    /// </summary>
    private static int Count(List<string> problems, SceneObject level, string group, int expected)
    {
        var o = level.FindChild(group);
        int n = o?.Children.Count ?? -1;
        if (n != expected) problems.Add(o == null ? $"no group '{group}'" : $"'{group}' holds {n}, the description {expected}");
        return Math.Max(0, n);
    }

    /// <summary>
    /// Checks the mix as well as the total: 5 mice and 3 robots in place of 4 and 4 still make 8,
    /// which the group count accepts.
    /// </summary>
    private static void Kinds(List<string> problems, SceneObject level, GroundOpponents g)
    {
        int mice = 0, robots = 0, monkeys = 0;
        foreach (var o in level.FindChild(LevelBuilder.GroundOpponents)?.Children ?? [])
        {
            if (o.Name.StartsWith(nameof(AssigningEnemy.mouse) + " ", StringComparison.Ordinal)) mice++;
            else if (o.Name.StartsWith(nameof(AssigningEnemy.rebort) + " ", StringComparison.Ordinal)) robots++;
            else if (o.Name.StartsWith(nameof(AssigningEnemy.monkey) + " ", StringComparison.Ordinal)) monkeys++;
            else problems.Add($"'{o.Name}' among the ground opponents is no ground kind");
        }
        if ((mice, robots, monkeys) != (g.Mice, g.Robots, g.Monkeys))
            problems.Add($"ground opponents mouse/robot/monkey {mice}/{robots}/{monkeys}, the description {g.Mice}/{g.Robots}/{g.Monkeys}");
    }

    /// <summary>
    /// Reports the group's size, then still checks each mover that is there, so a wrong count does
    /// not hide a wrong tag or route.
    /// </summary>
    private static void Movers(List<string> problems, SceneObject level, SceneObject? routes, string group, int expected, int least, string? tag, bool walkPoints)
    {
        Count(problems, level, group, expected);
        foreach (var m in level.FindChild(group)?.Children ?? [])
        {
            if (tag != null && !m.CompareTag(tag)) problems.Add($"'{m.Name}' is tagged \"{m.Tag}\", not \"{tag}\"");
            Route(problems, routes, m, opponent: false, least, walkPoints);
        }
    }

    /// <summary>
    /// Requires the route named after its owner to have at least the given number of points; a
    /// missing route is reported as having 0.
    /// </summary>
    private static void Route(List<string> problems, SceneObject? routes, SceneObject owner, bool opponent, int least, bool walkPoints)
    {
        string name = LevelBuilder.RouteName(owner.Name, opponent);
        var route = routes?.FindChild(name);
        if (route == null || route.Children.Count < least)
        {
            problems.Add($"'{owner.Name}' needs a route '{name}' of at least {least} points, it has {route?.Children.Count ?? 0}");
            return;
        }
        if (!walkPoints) return;
        foreach (var p in route.Children)
        {
            // The pattern rejects a point with no collider as well as one whose collider is solid.
            if (!p.CompareTag(Tags.WalkPoint) || p.GetComponent<Collider>() is not { IsTrigger: true })
                problems.Add($"'{name}/{p.Name}' is no trigger volume tagged \"WalkPoint\"");
        }
    }

    /// <summary>
    /// Goes depth first, testing the object itself before its children. It carries on below a
    /// match, so a tagged part inside a tagged opponent is counted as a second one.
    /// </summary>
    private static void Collect(SceneObject o, Func<SceneObject, bool> match, List<SceneObject> into)
    {
        if (match(o)) into.Add(o);
        foreach (var c in o.Children) Collect(c, match, into);
    }
}
