/*
 * Opens the game's scenes and levels and runs the contract checks over them, then proves that
 * those checks notice faults. SceneContract looks at what components need, such as button targets,
 * tags, names and list entries; LevelContract.Check compares a level's counts, routes and lists
 * with its table entry, and its Placement looks at where things stand. The fault tests either
 * spoil a real level after opening it or build a small scene through Fixture. A step comes between
 * opening and checking, so the components have started when the check reads them.
 */
using System.Numerics;
using Triform.Game.content;
using Triform.Game.content.kit;
using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Physics;
using Triform.Platform.Scenes;

namespace Triform.Game.Tests.content;

/// <summary>Every scene of the build list, and the level scene once per level, carries what its components expect.</summary>
public class SceneContractTests : PlayTest
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        // Cases come from the catalog, so a scene added there is tested without a change here;
        // Levels does the same with the level table.
        foreach (var s in SceneCatalog.Create().All) data.Add(s.Name);
        return data;
    }

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var l in LevelTable.All) data.Add(l.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EverySceneKeepsTheContract(string scene)
    {
        Open(scene);
        Step();
        Assert.Empty(SceneContract.Check(Engine));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheLevelSceneKeepsTheContractOnEveryLevel(int number)
    {
        OpenLevel(number);
        Step();
        Assert.Empty(SceneContract.Check(Engine));
        Assert.Empty(LevelContract.Check(Engine, LevelTable.Get(number)!));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EverythingOnEveryLevelStandsOnOpenGroundThePlayerCanReach(int number)
    {
        OpenLevel(number);
        Step();
        var problems = LevelContract.Placement(Engine, LevelTable.Get(number)!);
        // The problems are joined into the message, so a failure names all the misplaced things at
        // once.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("in a building", "'mouse 1' at", "stands inside 'Building/Walls'")]
    [InlineData("under the ground", "'medikit point 1' at", "lies under the ground")]
    [InlineData("outside", "'rebort 1 WayPoints/point 2' at", "lies outside the arena")]
    [InlineData("floating", "'car 1'", "floats 3.00 m over the ground")]
    [InlineData("low flyer", "'dron 1'", "flies at 0.50 m, too low")]
    [InlineData("shut in", "'soldier 1 Route/point 1' at", "cannot be walked to from the start (Partial)")]
    [InlineData("sunk model", "'rebort 2' sinks 1.0", "m into where it stands")]
    [InlineData("prop in the air", "'Flag'", "floats 2.00 m up with nothing under it")]
    public void AThingThatStandsWhereNoneCanIsCaught(string fault, string what, string why)
    {
        // Level 3 has to hold everything the cases below name: a mouse, two reborts, a soldier, a
        // drone, a car, a flag and a building. Renaming or removing one there breaks its case
        // here.
        OpenLevel(3);
        Step();
        var level = FindTagged(Tags.Level);
        var arena = level.FindChild(ArenaBuilder.RootName)!;
        var plan = ArenaPlan.For(LevelTable.Get(3)!.Arena);
        switch (fault)
        {
            case "in a building":
                level.FindChild($"{LevelBuilder.GroundOpponents}/mouse 1")!.Transform.Position = plan.Buildings[0].Foot;
                break;
            case "under the ground":
                level.FindChild($"{LevelBuilder.MedikitPoints}/medikit point 1")!.Transform.Position += new Vector3(0f, -1f, 0f);
                break;
            case "outside":
                // Five metres past the arena's edge, as the style's half size runs from the centre
                // to the border.
                level.FindChild($"{LevelBuilder.Routes}/rebort 1 WayPoints/point 2")!.Transform.Position = new Vector3(plan.Style.HalfSize + 5f, 0f, 0f);
                break;
            case "floating":
                level.FindChild($"{LevelBuilder.Traffic}/car 1")!.Transform.Position += new Vector3(0f, 3f, 0f);
                break;
            case "low flyer":
                var drone = level.FindChild($"{LevelBuilder.DroneWave}/dron 1")!.Transform;
                drone.Position = drone.Position with { Y = 0.5f };
                break;
            case "sunk model":
                // The parts are lowered and the opponent's own position stays on the ground, so
                // just a check that measures the model can see the fault.
                foreach (var part in level.FindChild($"{LevelBuilder.GroundOpponents}/rebort 2")!.Children) part.Transform.LocalPosition += new Vector3(0f, -1f, 0f);
                break;
            case "prop in the air":
                var flag = level.FindChild($"{LevelBuilder.Props}/Flag")!.Transform;
                flag.Position = flag.Position with { Y = 2f };
                break;
            default:
                // Four walls round the soldier's first waypoint, a courtyard with no way in.
                var at = level.FindChild($"{LevelBuilder.Routes}/soldier 1 Route/point 1")!.Transform.Position;
                // The walls stand 4 m out from the point and are 10 m long, so they overlap at the
                // corners and leave no gap. They are 3 m high and raised by half of that.
                foreach (var (x, z, w, d) in new[] { (0f, 4f, 10f, 1f), (0f, -4f, 10f, 1f), (4f, 0f, 1f, 10f), (-4f, 0f, 1f, 10f) })
                {
                    var wall = arena.AddChild("Courtyard");
                    wall.Transform.Position = at + new Vector3(x, 1.5f, z);
                    wall.AddComponent<BoxCollider>().Size = new Vector3(w, 3f, d);
                }
                break;
        }
        var problems = LevelContract.Placement(Engine, LevelTable.Get(3)!);
        // Some messages carry coordinates between the name and the reason, so the two ends are
        // matched apart. Other problems may be listed too, since one moved thing can break several
        // rules.
        Assert.Contains(problems, p => p.StartsWith(what, StringComparison.Ordinal) && p.EndsWith(why, StringComparison.Ordinal));
    }

    [Fact]
    public void AFixtureThatKeepsTheContractPasses()
    {
        var host = Fixture((probe, _) =>
        {
            // Both lookups can be met: the fixture tags its robot as the player and names its
            // canvas Hud.
            probe.LooksForTag = Tags.Player;
            probe.LooksForName = "Hud";
        });
        Assert.Empty(SceneContract.Check(host.Engine));
    }

    [Theory]
    [InlineData("missing method", "ContractProbe has no public method 'Explode' taking no argument")]
    [InlineData("string for an int", "ContractProbe has no public method 'Choose' taking a String")]
    [InlineData("slider to an int method", "slider 'Volume': ContractProbe has no public method 'Choose' taking a Single")]
    [InlineData("no target", "button 'Broken' (click): binding 'Fire' has no target")]
    [InlineData("missing tag", "finds the tag \"level\", but no object has that tag")]
    [InlineData("missing name", "finds the object named \"Shoot_Audio_Source\", but no object has that name")]
    [InlineData("short list", "reads PerLevel[1..15], but it has 15 entries")]
    [InlineData("hole in list", "reads PerLevel[1..3], but it has 4 entries and entry 2 is empty")]
    public void ABrokenFixtureIsCaught(string fault, string expected)
    {
        var host = Fixture((probe, hud) =>
        {
            switch (fault)
            {
                case "missing method":
                    hud.Button("Broken", "Broken").OnClick(probe, "Explode");
                    break;
                case "string for an int":
                    // The method exists but takes an int, so the name alone must not satisfy the
                    // check; the argument's type has to match as well.
                    hud.Button("Broken", "Broken").OnClick(probe, nameof(ContractProbe.Choose), "three");
                    break;
                case "slider to an int method":
                    // A slider hands over a float, and Choose takes an int.
                    hud.Slider("Volume").OnChange(probe, nameof(ContractProbe.Choose));
                    break;
                case "no target":
                    // Built by hand rather than through OnClick, to get a binding that names a
                    // method but has no target.
                    hud.Button("Broken", "Broken").Control.ClickBindings.Add(new Platform.UI.UiBinding { Method = nameof(ContractProbe.Fire) });
                    break;
                case "missing tag":
                    probe.LooksForTag = Tags.Level;
                    break;
                case "missing name":
                    probe.LooksForName = Triform.Game.combat.CombatNames.Shoot_Audio_Source;
                    break;
                case "short list":
                    probe.Levels = 15;
                    // Fifteen entries have the indexes 0 to 14, while reading 1 to 15 needs
                    // sixteen.
                    probe.PerLevel = Slots(probe, 15);
                    break;
                default:
                    probe.Levels = 3;
                    probe.PerLevel = Slots(probe, 4);
                    // The length is right here, as four entries cover the indexes 1 to 3, so the
                    // empty entry at 2 is the sole fault.
                    probe.PerLevel[2] = null;
                    break;
            }
        });
        var problems = SceneContract.Check(host.Engine);
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void ALevelWhoseCountsDisagreeIsCaught()
    {
        // Level 3 counted with one opponent too many: its scene no longer matches it.
        var level = LevelTable.Get(3)! with { total_enemies = 8 };
        OpenLevel(3);
        Step();
        var problems = LevelContract.Check(Engine, level);
        Assert.Contains("total_enemies is 8 but the level holds 5 ground opponents, 2 drones and 0 wasps", problems);
    }

    [Fact]
    public void AnOpponentWithoutARouteIsCaught()
    {
        OpenLevel(1);
        Step();
        // Removed at once, so the check needs no further step to find the route missing and count
        // 0 points.
        Engine.DestroyNow(FindTagged(Tags.Level).FindChild($"{LevelBuilder.Routes}/mouse 2 WayPoints")!);
        var problems = LevelContract.Check(Engine, LevelTable.Get(1)!);
        Assert.Contains("'mouse 2' needs a route 'mouse 2 WayPoints' of at least 1 points, it has 0", problems);
    }

    [Fact]
    public void ALevelWhoseControllerMissesAnOpponentIsCaught()
    {
        OpenLevel(2);
        Step();
        // The opponent itself stays in the scene and just its list entry goes, leaving 3 entries
        // for 4 opponents.
        FindTagged(Tags.Level).GetComponent<Triform.Game.level_play.Level_controller>()!.enemies.RemoveAt(1);
        var problems = LevelContract.Check(Engine, LevelTable.Get(2)!);
        Assert.Contains("enemies holds 3 entries, not the 4 of 'GroundOpponents' in order", problems);
    }

    /// <summary>A scene with a player, a HUD with one good button, and the probe, set up by <paramref name="arrange"/>.</summary>
    private static HeadlessHost Fixture(Action<ContractProbe, PanelNode> arrange)
    {
        var scenes = new SceneList().Add("fixture", engine =>
        {
            engine.Create("Robot").Tag = Tags.Player;
            var hud = UiKit.Canvas(engine, "Hud");
            var probe = engine.Create("Probe").AddComponent<ContractProbe>();
            hud.Button("Good", "Fire").OnClick(probe, nameof(ContractProbe.Fire));
            hud.Slider("Loudness").OnChange(probe, nameof(ContractProbe.SetVolume));
            // Runs last while the scene is being built, so it can override the probe's defaults,
            // and its changes are in place before the first step.
            arrange(probe, hud);
        });
        var host = new HeadlessHost(new EngineOptions { Scenes = scenes, CatchComponentFaults = false });
        host.Load("fixture");
        host.Step();
        return host;
    }

    /// <summary>
    /// The entries are real objects hung under the probe, with indexes 0 to count - 1, so a list
    /// read from 1 to n needs a count of n + 1.
    /// </summary>
    private static List<SceneObject?> Slots(ContractProbe probe, int count)
    {
        var list = new List<SceneObject?>();
        for (int i = 0; i < count; i++) list.Add(probe.Object.AddChild($"slot {i}"));
        return list;
    }
}
