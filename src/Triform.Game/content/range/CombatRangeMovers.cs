using System.Numerics;
using Triform.Game.content.models;
using Triform.Game.content.movers;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.content.range;

/// <summary>
/// One of each thing that moves through a level besides the fighting, round the edges of the yard: the traffic on
/// lanes along the side walls, the soldier, the walker and the guard drone along the far wall, the animals on the
/// flanks, the props in the corners. The soldier patrols beyond its chase range from the robot's start, and the
/// guard drone fires only at flyers, so the fight with the opponents stays the opponents' alone until the player
/// walks over to them.
/// </summary>
public static class CombatRangeMovers
{
    public const string GroupName = "Movers";
    public const string RoutesName = "Mover Routes";
    public const string SoldierName = "soldier 1";
    public const string WalkerName = "walker 1";
    public const string CarName = "car 1";
    public const string TruckName = "truck 1";
    public const string GuardName = "guard drone 1";
    public const string DeerName = "deer 1";
    public const string DogName = "dog 1";
    public const string CamelName = "camel 1";

    public static readonly Vector3[] SoldierPatrol = [new(-16f, 0f, 25f), new(-8f, 0f, 27f), new(-12f, 0f, 22f)];
    public static readonly Vector3[] WalkerPath = [new(0f, 0f, 26f), new(10f, 0f, 26f)];
    public static readonly Vector3[] CarLane = [new(-26.5f, 0f, -24f), new(-26.5f, 0f, 24f), new(-23.5f, 0f, 24f), new(-23.5f, 0f, -24f)];
    public static readonly Vector3[] TruckLane = [new(26f, 0f, 24f), new(26f, 0f, -24f)];
    public static readonly Vector3 GuardAt = new(16f, 7f, 25f);
    public static readonly Vector3[] DeerWay = [new(-18f, 0f, 8f), new(-14f, 0f, 14f), new(-19f, 0f, 16f)];
    public static readonly Vector3[] DogWay = [new(17f, 0f, -18f), new(21f, 0f, -13f), new(13f, 0f, -15f)];
    public static readonly Vector3[] CamelWay = [new(-16f, 0f, -10f), new(-12f, 0f, -6f), new(-17f, 0f, -3f)];
    public static readonly Vector3 AntennaAt = new(19f, 0f, 28f);
    public static readonly Vector3 FanAt = new(-20f, 0f, 28f);
    public static readonly Vector3 FlagAt = new(-9f, 0f, -7f);

    public const string DecoyName = "Target Flyer";

    /// <summary>
    /// The middle of the circle the target flyer goes round: above the guard drone and off to its side, so the
    /// target comes out of the airspace for a moment each turn and the drone's volleys climb out of the yard,
    /// never down at the robot.
    /// </summary>
    public static readonly Vector3 DecoyCircleAt = new(10f, 12f, 25f);

    public const float DecoyCircleRadius = 8f;

    /// <summary>Degrees a frame the target flyer goes round: a turn in twelve seconds at 60 frames a second.</summary>
    public const float DecoyDegreesPerFrame = 0.5f;

    public static Enemy Build(Engine engine)
    {
        var arms = MoverArms.Build(engine);
        var group = engine.Create(GroupName);
        var routes = engine.Create(RoutesName);
        var soldier = MoverBuilder.Soldier(group, routes, SoldierName, SoldierPatrol, arms);
        MoverBuilder.Civilian(group, routes, WalkerName, WalkerPath, arms);
        MoverBuilder.Car(group, routes, CarName, CarLane, arms);
        MoverBuilder.Truck(group, routes, TruckName, TruckLane, arms);
        MoverBuilder.GuardDrone(group, GuardName, GuardAt, arms);
        Decoy(group);
        MoverBuilder.Deer(group, routes, DeerName, DeerWay);
        MoverBuilder.Dog(group, routes, DogName, DogWay);
        MoverBuilder.Camel(group, routes, CamelName, CamelWay);
        MoverBuilder.Antenna(group, "antenna 1", AntennaAt);
        MoverBuilder.Fan(group, "fan 1", FanAt);
        MoverBuilder.Flag(group, "flag 1", FlagAt);
        return soldier;
    }

    /// <summary>
    /// The range has no flyer of the player's, and a guard drone notices nothing else: a target flyer on the
    /// player's layer, with the flyer's "Mosquito" volume, goes round through the drone's airspace to show it at work.
    /// </summary>
    private static void Decoy(SceneObject group)
    {
        var circle = group.AddChild(DecoyName + " Circle");
        circle.Transform.LocalPosition = DecoyCircleAt;
        var turn = circle.AddComponent<rotating>();
        turn.yAngle = DecoyDegreesPerFrame;
        turn.is_self = true;
        var decoy = circle.AddChild(DecoyName);
        decoy.Layer = CollisionLayers.Player;
        decoy.Transform.LocalPosition = new Vector3(DecoyCircleRadius, 0f, 0f);
        FlyerModel.BuildOn(decoy, FlyerDesign.Hawk);
        var body = decoy.AddComponent<Body>();
        body.UseGravity = false;
        body.IsKinematic = true;
        GuardDroneBuilder.MarkMosquito(decoy, new Vector3(0f, FlyerModel.Middle, 0f));
    }
}
