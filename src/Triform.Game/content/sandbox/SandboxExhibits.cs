using System.Numerics;
using Triform.Game.content.models;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Motion;

namespace Triform.Game.content.sandbox;

/// <summary>
/// The showroom's exhibits, each in its own corner of the square: the robot on foot in the middle, a bike on the
/// cross road heading east, a drone hovering over the north end looking back at the square, and the firing range
/// out on the grass to the south west. Every one is built put away; the exhibit switch brings in the first.
/// </summary>
public static class SandboxExhibits
{
    public const string BikeName = "Bike";
    public const string DroneName = "Drone";

    public static readonly Vector3 BikeAt = new(-36f, 0f, 30f);
    public static readonly Vector3 DroneAt = new(0f, 5f, 40f);
    public static readonly Vector3 RangeAt = new(-34f, 0f, -34f);

    public static ShowroomExhibits Build(Engine engine)
    {
        var robot = PlayableForms.WalkableRobot(engine, RobotSkin.Ember, SandboxScene.RobotName);
        robot.Object.Tag = Tags.Player;
        robot.WalkSpeed = 4f;
        robot.TurnSpeed = 600f;
        robot.Bounds = 100f;
        // The ground collider holds the feet; this is a last floor should anything ever slip through it.
        robot.FloorHeight = 0f;
        var walk = Describe(robot, "Walk", "<color=#ffd040>WASD</color>, the arrows or the stick to walk, Space to jump, Shift to run", ExhibitView.Follow);

        var bike = PlayableForms.DrivableBike(engine, BikeDesign.Racer, BikeName);
        bike.Transform.SetPositionAndRotation(BikeAt, Angles.FromEuler(0f, 90f, 0f));
        bike.Source = ControlSource.Stick;
        bike.FloorHeight = 0f;
        var ride = Describe(bike, "Bike", "<color=#ffd040>W</color> to ride, <color=#ffd040>S</color> to brake and reverse, <color=#ffd040>A D</color> or the stick to steer", ExhibitView.Chase);

        var drone = PlayableForms.FlyableDrone(engine, FlyerDesign.Parrot, DroneName);
        drone.Transform.SetPositionAndRotation(DroneAt, Angles.FromEuler(0f, 180f, 0f));
        drone.FloorHeight = 0f;
        var fly = Describe(drone, "Drone", "<color=#ffd040>W S</color> ahead and back, <color=#ffd040>A D</color> to turn, <color=#ffd040>Space</color> to climb, <color=#ffd040>Shift</color> to sink", ExhibitView.Flight);
        fly.Hum = drone.EngineSource;

        var stand = SandboxRange.Build(engine, RangeAt);
        var range = Describe(stand, "Range", "hold <color=#ffd040>J</color> to fire bolts at the crates, <color=#ffd040>K</color> for a missile", ExhibitView.Follow);
        // A stand has no controller: its on-screen fire buttons are what come and go with it.
        range.Mover = null;
        range.FollowOffset = new Vector3(0f, 6f, -15f);

        var all = new ShowroomExhibits(walk, robot, ride, bike, fly, drone, range, stand);
        foreach (var e in all.InOrder()) e.Show(false);
        return all;
    }

    private static Exhibit Describe(Component mover, string title, string hint, ExhibitView view)
    {
        var e = mover.Object.AddComponent<Exhibit>();
        e.Title = title;
        e.Hint = hint;
        e.Mover = mover;
        e.View = view;
        return e;
    }
}
