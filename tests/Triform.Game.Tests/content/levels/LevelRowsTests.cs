/*
 * Opens each level, presses play and compares what the scene holds with one row of expected
 * figures. Small helpers turn groups of scene objects into the same counts and short texts that
 * the rows use, so a mismatch shows as two readable values. Groups are looked up below the tagged
 * level object by LevelBuilder's names, whereas medikits are searched for in the whole engine.
 * Component counts go through Count, which takes in inactive objects, so opponents still asleep
 * are counted as well.
 */
using System.Numerics;
using Triform.Game.content.hud;
using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Game.opponents;
using Triform.Platform.Animation;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.Tests.content.levels;

/// <summary>
/// Each level as the player meets it, against its row of the level plan: the rows below are the plan's own,
/// and every figure is read from the level scene after play is pressed, from the components that do the work.
/// </summary>
public class LevelRowsTests : PlayTest
{
    /// <summary>
    /// The ground text gives mouse/rebort/monkey, followed by drones, wasps and the total of these
    /// five. Level 3 has 2+2+1 on the ground, 2 drones and no wasps, so 7; its one soldier is not
    /// part of the total. The last figure is the coin factor.
    /// </summary>
    [Theory]
    [InlineData(1, "training yard", "robot", "3/0/0", 0, 0, 3, "2 fixed", "", 0, "2 deer", 100)]
    [InlineData(2, "city block", "robot", "2/2/0", 0, 0, 4, "2 fixed", "2 cars", 0, "", 90)]
    [InlineData(3, "city block", "bike", "2/2/1", 2, 0, 7, "3 random", "3 cars", 1, "", 80)]
    [InlineData(4, "harbour", "robot", "0/3/2", 0, 1, 6, "3 fixed", "2 cars, 2 walkers", 2, "2 dogs", 50)]
    [InlineData(5, "harbour", "flyer", "2/2/2", 3, 0, 9, "3 random", "3 cars", 2, "", 50)]
    [InlineData(6, "industrial yard", "robot", "3/3/0", 0, 2, 8, "4 fixed", "2 trucks", 3, "", 45)]
    [InlineData(7, "industrial yard", "bike", "2/3/3", 3, 0, 11, "4 random", "3 cars", 3, "", 40)]
    [InlineData(8, "desert town", "robot", "0/4/4", 0, 2, 10, "4 fixed", "2 cars", 3, "3 camels", 35)]
    [InlineData(9, "desert town", "flyer", "3/3/3", 4, 1, 14, "4 random", "2 cars", 4, "", 30)]
    [InlineData(10, "forest base", "robot", "4/4/2", 0, 2, 12, "5 fixed", "2 walkers", 4, "3 deer", 30)]
    [InlineData(11, "forest base", "bike", "3/4/4", 4, 0, 15, "5 random", "2 cars", 4, "", 25)]
    [InlineData(12, "night city", "robot", "4/4/4", 4, 2, 18, "5 fixed", "4 cars", 5, "", 25)]
    [InlineData(13, "night city", "flyer", "4/5/4", 5, 2, 20, "6 fixed", "4 cars", 5, "", 22)]
    [InlineData(14, "fortress", "robot", "5/5/5", 5, 2, 22, "6 fixed", "2 cars", 6, "", 21)]
    [InlineData(15, "fortress core", "bike", "5/6/6", 6, 3, 26, "6 fixed", "2 cars", 6, "", 20)]
    public void EachLevelHoldsWhatItsRowOfThePlanSays(int number, string arena, string start, string ground, int drones, int wasps,
        int total, string medikits, string traffic, int soldiers, string animals, int factor)
    {
        OpenLevel(number);
        Step();
        Press(HudNames.Play);
        Step();
        var level = FindTagged(Tags.Level);

        Assert.Equal(arena + " ground", level.FindChild($"{ArenaBuilder.RootName}/Ground")!.GetComponent<MeshRenderer>()!.Material!.Name);
        // Any other number becomes "none", which matches no row, so a level without a known active
        // form fails.
        Assert.Equal(start, GameController.currant_active_player switch { 3 => "robot", 2 => "bike", 1 => "flyer", _ => "none" });
        Assert.Equal(ground, $"{Kinds(level, LevelBuilder.GroundOpponents, AssigningEnemy.mouse)}/{Kinds(level, LevelBuilder.GroundOpponents, AssigningEnemy.rebort)}/{Kinds(level, LevelBuilder.GroundOpponents, AssigningEnemy.monkey)}");
        Assert.Equal(drones, Kinds(level, LevelBuilder.DroneWave, AssigningEnemy.dron));
        Assert.Equal(wasps, Kinds(level, LevelBuilder.Wasps, AssigningEnemy.wesper));
        var controller = level.GetComponent<Level_controller>()!;
        Assert.Equal(total, controller.total_enemies);
        // The controller's flag has to agree with the count: set where the row has drones, clear
        // where it has none.
        Assert.Equal(drones > 0, controller.is_dron_use);
        Assert.Equal(medikits, Medikits());
        Assert.Equal(traffic, Traffic(level));
        Assert.Equal(soldiers, Count<Enemy>(level.FindChild(LevelBuilder.Soldiers)!));
        Assert.Equal(animals, Animals(level));
        // The array is indexed by the level number itself, not by the number less one.
        Assert.Equal(factor, FindTagged(Tags.Ingamegui).GetComponent<ingamegui>()!.coins_given_per_level[number]);

        Assert.NotNull(level.FindChild(Triform.Game.combat.CombatNames.Shoot_Audio_Source)!.GetComponent<AudioSource>());
        // Checked both ways: the nuke has to be there from level 12 on and absent before.
        // Likewise, the next check allows point lights in the night city alone.
        Assert.Equal(number >= 12, level.FindChild(LevelBuilder.Nuke) != null);
        Assert.Equal(arena == "night city", Count<Light>(level, l => l.Kind == LightKind.Point) > 0);
        TurningProps(level);
    }

    /// <summary>Opponents of a group that fight as <paramref name="kind"/>.</summary>
    private static int Kinds(SceneObject level, string group, AssigningEnemy kind) =>
        Count<AI_Contoller>(level.FindChild(group)!, ai => ai.AssignEnemy == kind);

    /// <summary>"N fixed" for N medikits on N points, "N random" for N on one point.</summary>
    private string Medikits()
    {
        var kits = Engine.Objects.FindAll<Item_Pickup>();
        var points = new List<Vector3>();
        foreach (var k in kits)
        {
            // Positions less than 1 cm apart count as one point, so rounding in the floats does
            // not split a shared spot.
            if (!points.Exists(p => Vector3.Distance(p, k.Transform.Position) < 0.01f)) points.Add(k.Transform.Position);
        }
        // Three kits on three points read "3 fixed", three on one point "3 random". The fixed case
        // is tested first, so a lone kit counts as fixed, and a mixture such as three kits on two
        // points gives a text that no row holds.
        string mode = points.Count == kits.Length ? "fixed" : points.Count == 1 ? "random" : $"on {points.Count} points";
        return $"{kits.Length} {mode}";
    }

    /// <summary>"2 cars, 2 walkers": the movers on tracks by the model they drive, and the walkers.</summary>
    private static string Traffic(SceneObject level)
    {
        int cars = 0, trucks = 0;
        foreach (var m in level.FindChild(LevelBuilder.Traffic)!.Children)
        {
            Assert.NotNull(m.GetComponent<cars_mover>());
            // Trucks are told by the start of their name; whatever else moves in this group counts
            // as a car.
            if (m.Name.StartsWith("truck ", StringComparison.Ordinal)) trucks++;
            else cars++;
        }
        int walkers = Count<moving_car>(level.FindChild(LevelBuilder.Walkers)!);
        // Kinds with a count of zero are left out, so a level without traffic gives the empty text
        // its row expects. The order is fixed, because the rows are compared as whole strings.
        var parts = new List<string>();
        if (cars > 0) parts.Add($"{cars} cars");
        if (trucks > 0) parts.Add($"{trucks} trucks");
        if (walkers > 0) parts.Add($"{walkers} walkers");
        return string.Join(", ", parts);
    }

    private static string Animals(SceneObject level)
    {
        var herd = level.FindChild(LevelBuilder.Animals)!.Children;
        if (herd.Count == 0) return "";
        // The kind is the first animal's name up to its first space, so a name without a space
        // throws here. The rest of the herd has to begin with the same word: a level holds one
        // kind of animal.
        string kind = herd[0].Name[..herd[0].Name.IndexOf(' ')];
        foreach (var a in herd)
        {
            Assert.NotNull(a.GetComponent<AnimalAI>());
            Assert.StartsWith(kind + " ", a.Name);
        }
        // "deer" keeps its form in the plural, the other kinds take an "s": "2 deer", but "2
        // dogs".
        return $"{herd.Count} {(kind == "deer" ? kind : kind + "s")}";
    }

    /// <summary>Antennas, fans and flags, each of the three turning or waving.</summary>
    private static void TurningProps(SceneObject level)
    {
        var props = level.FindChild(LevelBuilder.Props)!.Children;
        var kinds = new HashSet<string>();
        foreach (var p in props)
        {
            // One moving component of any of the three types is enough for a prop to pass.
            bool turns = Count<AntinaRotation>(p) + Count<rotating>(p) + Count<AnimationController>(p) > 0;
            Assert.True(turns, $"the {p.Name} stands still");
            kinds.Add(p.Name);
        }
        // Sorted because a set promises no order. Each kind has to appear at least once, and a
        // prop with any other name fails the comparison.
        Assert.Equal(["Antenna", "Fan", "Flag"], kinds.Order());
    }

    private static int Count<T>(SceneObject root, Func<T, bool>? match = null) where T : Component
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: true);
        // Without a match function, every component found counts.
        return match == null ? found.Count : found.FindAll(c => match(c)).Count;
    }
}
