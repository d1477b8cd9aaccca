using System.Numerics;
using Triform.Game.content.sounds;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Packages.Flight;
using Triform.Platform.Packages.Vehicles;
using Triform.Platform.Packages.Walker;
using Triform.Platform.Physics;

namespace Triform.Game.content.models;

/// <summary>
/// The player's forms ready to drive: a model with its controller wired to the model's pivots, an upright
/// collider that fits it and a kinematic body (so pickups and shots see it). Each reads the keys until the
/// game points its input elsewhere (a stick, the touch feed). They stand on colliders: in a scene without a
/// ground collider, set the controller's FloorHeight or they fall.
/// </summary>
public static class PlayableForms
{
    public static MotorbikeController DrivableBike(Engine engine, BikeDesign design, string name = "Bike")
    {
        var rig = BikeModel.Build(engine, design, name);
        ModelKinds.Mark(rig.Root, ModelKinds.OwnBike);
        var bike = rig.Root.AddComponent<MotorbikeController>();
        bike.LeanPivot = rig.Lean;
        bike.Wheels = new[] { rig.FrontWheel, rig.RearWheel };
        bike.SteeredParts = new[] { rig.Fork };
        bike.WheelRadius = rig.WheelRadius;
        bike.HalfLength = rig.Length * 0.5f;
        bike.HalfWidth = rig.Width * 0.5f;
        bike.Height = rig.Height;
        Solid(rig.Root, new Vector3(rig.Width, rig.Height, rig.Length));
        return bike;
    }

    public static CarController DrivableCar(Engine engine, string name = "Car")
    {
        var rig = MissionCarModel.Build(engine, name);
        var car = rig.Root.AddComponent<CarController>();
        car.BodyPivot = rig.Body;
        car.Wheels = rig.Wheels;
        car.SteeredParts = rig.FrontHubs;
        car.WheelRadius = rig.WheelRadius;
        car.HalfLength = rig.Length * 0.5f;
        car.HalfWidth = rig.Width * 0.5f;
        car.Height = rig.Height;
        Solid(rig.Root, new Vector3(rig.Width, rig.Height, rig.Length));
        return car;
    }

    /// <summary>A flyer with its rotors and engine sound; with a camera object, that camera follows it.</summary>
    public static FlightMovement FlyableDrone(Engine engine, FlyerDesign design, string name = "Drone", SceneObject? camera = null) =>
        FlyableDrone<FlightMovement, FlightPropellers>(engine, design, name, camera);

    /// <summary>The same flyer flown and spun by the game's own kinds of the flight package's components.</summary>
    public static TFlight FlyableDrone<TFlight, TPropellers>(Engine engine, FlyerDesign design, string name = "Drone", SceneObject? camera = null)
        where TFlight : FlightMovement, new()
        where TPropellers : FlightPropellers, new()
    {
        var rig = FlyerModel.Build(engine, design, name);
        ModelKinds.Mark(rig.Root, ModelKinds.OwnFlyer);
        var flight = rig.Root.AddComponent<TFlight>();
        flight.TiltPivot = rig.Tilt;
        flight.Radius = rig.Radius;
        flight.Height = rig.Height;
        var engineSound = rig.Root.AddComponent<AudioSource>();
        engineSound.Clip = SoundBank.Get(SoundBank.Engine);
        engineSound.Loop = true;
        flight.EngineSource = engineSound;
        rig.Root.AddComponent<TPropellers>().Rotors = rig.Rotors;
        var ball = rig.Root.AddComponent<SphereCollider>();
        ball.Radius = MathF.Min(rig.Radius, rig.Height * 0.5f);
        ball.Center = new Vector3(0f, FlyerModel.Middle, 0f);
        rig.Root.AddComponent<Body>().IsKinematic = true;
        if (camera != null)
        {
            var follow = camera.GetComponent<FlightCamera>() ?? camera.AddComponent<FlightCamera>();
            follow.Drone = flight;
        }
        return flight;
    }

    /// <summary>The robot on foot, its walk and idle driven by the walker.</summary>
    public static WalkerController WalkableRobot(Engine engine, RobotSkin skin, string name = "Robot")
    {
        var root = engine.Create(name);
        var limbs = RobotModel.BuildOn(root, skin);
        ModelKinds.Mark(root, ModelKinds.OwnRobot);
        var walker = root.AddComponent<WalkerController>();
        walker.Animator = limbs.Animator;
        walker.MovingParameter = RobotAnimation.Walking;
        walker.Height = RobotModel.Height;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = walker.Radius;
        capsule.Height = RobotModel.Height;
        capsule.Center = new Vector3(0f, RobotModel.Height * 0.5f, 0f);
        root.AddComponent<Body>().IsKinematic = true;
        return walker;
    }

    private static void Solid(SceneObject root, Vector3 size)
    {
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        root.AddComponent<Body>().IsKinematic = true;
    }
}
