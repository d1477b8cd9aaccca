/*
 * Builds movers through MoverBuilder and checks them in two ways. SceneContract.Check returns a
 * list of problems, which must be empty for a complete scene and must name the missing part for a
 * faulty one. The other tests read tags, routes and references directly, including those of a
 * level spawned from a template. OneOfEach supplies the common set, and the tests find its members
 * again by the names it gives them.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.levels;
using Triform.Game.content.movers;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.Tests.opponents;

/// <summary>What each builder makes carries what its component looks up, and keeps working when copied out of a template.</summary>
public class MoverBuilderTests : GameTest
{
    /// <summary>
    /// Four corners of a 10 m square, used as the route in most tests. The first corner is also
    /// where a mover is expected to stand once built.
    /// </summary>
    private static readonly Vector3[] Square = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 10f), new(0f, 0f, 10f)];

    private readonly MoverYard yard = new();

    [Fact]
    public void OneOfEachMeetsTheSceneContract()
    {
        OneOfEach(yard.Group, yard.Routes);
        var flyer = yard.Player(new Vector3(0f, 5f, -40f)).Object;
        // The flyer satisfies two demands at once: its body is the player, and the marked volume
        // is what the guard drone needs. The next test leaves both out and expects both
        // complaints.
        GuardDroneBuilder.MarkMosquito(flyer, Vector3.UnitY);
        Assert.Empty(SceneContract.Check(yard.Engine));
    }

    [Fact]
    public void WithoutAPlayerOrAFlyerTheContractSaysWhatIsMissing()
    {
        OneOfEach(yard.Group, yard.Routes);
        var problems = SceneContract.Check(yard.Engine);
        Assert.Contains(problems, p => p.Contains(Tags.Player));
        Assert.Contains(problems, p => p.Contains(Tags.Mosquito));
    }

    /// <summary>A walker on one point, a walker with no reward, an animal with one waypoint: the contract names what is short.</summary>
    [Theory]
    [InlineData("walker on one point", nameof(moving_car.drons_moves_point))]
    [InlineData("walker without a reward", nameof(moving_car.reward_things))]
    [InlineData("animal on one waypoint", nameof(AnimalAI.waypointGO))]
    [InlineData("car on one point", nameof(cars_mover.drons_moves_point))]
    public void AMoverShortOfItsPointsOrRewardBreaksTheContract(string mover, string list)
    {
        // A player is present and no guard drone is built, so neither can add a complaint. That
        // leaves room for the single problem asserted at the end.
        yard.Player(new Vector3(0f, 0f, -40f));
        Vector3[] one = [Vector3.Zero];
        switch (mover)
        {
            case "walker on one point":
                MoverBuilder.Civilian(yard.Group, yard.Routes, "walker 1", one, yard.Arms);
                break;
            case "walker without a reward":
                // The walker is built complete with a full route and only then loses its rewards,
                // so the reward list is the one thing short.
                MoverBuilder.Civilian(yard.Group, yard.Routes, "walker 1", Square, yard.Arms).reward_things.Clear();
                break;
            case "animal on one waypoint":
                MoverBuilder.Dog(yard.Group, yard.Routes, "dog 1", one);
                break;
            default:
                MoverBuilder.Car(yard.Group, yard.Routes, "car 1", one, yard.Arms);
                break;
        }
        // Exactly one problem is allowed: a second would mean that the fault also upset some other
        // rule, and none would mean it went unnoticed.
        var problem = Assert.Single(SceneContract.Check(yard.Engine));
        Assert.Contains(list, problem);
    }

    /// <summary>Each mover as the level contract reads it: its tag, and its route under the level's name with its points.</summary>
    [Theory]
    [InlineData("soldier 1", Tags.Soldier, true)]
    [InlineData("walker 1", Tags.Car, false)]
    [InlineData("car 1", Tags.TrafficCar, false)]
    [InlineData("truck 1", Tags.TrafficCar, false)]
    [InlineData("deer 1", SceneObject.Untagged, true)]
    [InlineData("dog 1", SceneObject.Untagged, true)]
    [InlineData("camel 1", SceneObject.Untagged, true)]
    public void EachMoverHasItsTagAndARouteNamedAsTheLevelsAre(string name, string tag, bool walkPoints)
    {
        OneOfEach(yard.Group, yard.Routes);
        var mover = yard.Group.FindChild(name)!;
        Assert.Equal(tag, mover.Tag);
        var route = yard.Routes.FindChild(LevelBuilder.RouteName(name, opponent: false))!;
        Assert.Equal(Square.Length, route.Children.Count);
        Assert.Equal(Square[0], mover.Transform.Position);
        // Both directions are tested. Points of soldiers and animals must carry the tag and a
        // trigger collider, while those of walkers, cars and trucks must have neither.
        foreach (var p in route.Children)
        {
            Assert.Equal(walkPoints, p.CompareTag(Tags.WalkPoint));
            // The pattern is false for a missing collider as well as for one that is no trigger,
            // so either satisfies a route without walk points.
            Assert.Equal(walkPoints, p.GetComponent<Collider>() is { IsTrigger: true });
        }
    }

    [Fact]
    public void SpawnedFromALevelTemplateEveryMoverGoesByItsOwnCopiedRoute()
    {
        var template = yard.Engine.CreateTemplate("level");
        var group = template.AddChild("movers");
        // Movers and routes are siblings under the template root, so one spawn copies both and
        // references between them can be carried over to the copies.
        var routes = template.AddChild("routes");
        OneOfEach(group, routes);
        yard.Player(new Vector3(0f, 0f, -60f));
        // The shift of 30 m keeps the copy apart from the template's coordinates: point 1 lies at
        // x 0 in the template and at x 30 in the level.
        var level = yard.Engine.Spawn(template, new Vector3(30f, 0f, 0f), System.Numerics.Quaternion.Identity);
        yard.Wait(2f);

        var clonedRoutes = level.FindChild("routes")!;
        var soldier = level.FindChild("movers/soldier 1")!.GetComponent<Enemy>()!;
        // Assert.Same compares references, so a point at the right place but belonging to the
        // template would still fail. Names count from 1 and the lists from 0, so point 1 is entry
        // 0.
        Assert.Same(clonedRoutes.FindChild("soldier 1 Route/point 1")!.Transform, soldier.WalkingPoint[0]);
        var car = level.FindChild("movers/car 1")!.GetComponent<cars_mover>()!;
        Assert.Same(clonedRoutes.FindChild("car 1 Route/point 1"), car.drons_moves_point[0]);
        // The car starts at x 30 and its first leg leads to x 40, so any value above 30 shows that
        // it has set off along the copied track.
        Assert.True(car.Transform.Position.X > 30f, "the copied car did not drive its copied track");
        var walker = level.FindChild("movers/walker 1")!.GetComponent<moving_car>()!;
        Assert.Same(clonedRoutes.FindChild("walker 1 Route/point 2"), walker.drons_moves_point[1]);
        var deer = level.FindChild("movers/deer 1")!.GetComponent<AnimalAI>()!;
        Assert.Same(clonedRoutes.FindChild("deer 1 Route"), deer.waypointGO);
        // The limits sit slightly below 30 to allow for small movements. A copy bound to the
        // template's route would head for x 0 to 10 and drop below them.
        Assert.True(soldier.Transform.Position.X >= 29.9f && deer.Transform.Position.X >= 28f, "a copy walks the template's own ground");
        var guard = level.FindChild("movers/guard drone 1")!.GetComponent<GunFire>()!;
        // The guard's projectile is the model its bolts are made from, and it must stay inactive
        // in the spawned level.
        Assert.False(guard.Projectile!.ActiveInScene);
    }

    /// <summary>
    /// The parents are parameters so that the same set can be built straight into the yard or
    /// inside a template. Tests look the movers up by these names, and the route names derive from
    /// them, so a renamed mover must be changed there too. The guard drone and the props stand at
    /// fixed places and take no route.
    /// </summary>
    private void OneOfEach(SceneObject group, SceneObject routes)
    {
        var arms = yard.Arms;
        MoverBuilder.Soldier(group, routes, "soldier 1", Square, arms);
        MoverBuilder.Civilian(group, routes, "walker 1", Square, arms);
        MoverBuilder.Stroller(group, routes, "stroller 1", Square);
        MoverBuilder.Car(group, routes, "car 1", Square, arms);
        MoverBuilder.Truck(group, routes, "truck 1", Square, arms);
        MoverBuilder.GuardDrone(group, "guard drone 1", new Vector3(0f, 12f, 0f), arms);
        MoverBuilder.Deer(group, routes, "deer 1", Square);
        MoverBuilder.Dog(group, routes, "dog 1", Square);
        MoverBuilder.Camel(group, routes, "camel 1", Square);
        MoverBuilder.Antenna(group, "antenna 1", new Vector3(-10f, 0f, 0f));
        MoverBuilder.Fan(group, "fan 1", new Vector3(-10f, 0f, 5f));
        MoverBuilder.Flag(group, "flag 1", new Vector3(-10f, 0f, 10f));
    }
}
