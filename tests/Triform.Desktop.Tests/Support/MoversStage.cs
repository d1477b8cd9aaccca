using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.models;
using Triform.Game.content.movers;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Tests.Support;

/// <summary>
/// One of every mover at work on a concrete yard: a soldier firing at the player's body, a townsperson running past
/// it, a car and a truck on their tracks, a guard drone firing at the player's flyer in its airspace, a deer, a dog
/// and a camel roaming, and an antenna, a fan and a flag turning at the back.
/// </summary>
public sealed class MoversStage
{
    public const string Name = "movers";

    public static readonly Rgba Concrete = new(0.56f, 0.56f, 0.54f);
    public static readonly Rgba PlayerPaint = new(0.2f, 0.85f, 0.95f);

    public SceneObject? Camera { get; private set; }
    public Enemy? Soldier { get; private set; }
    public moving_car? Walker { get; private set; }
    public cars_mover? Car { get; private set; }
    public cars_mover? Truck { get; private set; }
    public Drone_AI? Guard { get; private set; }
    public AnimalAI? Deer { get; private set; }
    public AnimalAI? Dog { get; private set; }
    public AnimalAI? Camel { get; private set; }
    public SceneObject? Antenna { get; private set; }
    public SceneObject? Fan { get; private set; }
    public SceneObject? Flag { get; private set; }
    public GunFire? PlayerBody { get; private set; }
    public GunFire? Flyer { get; private set; }

    public void Build(Engine engine)
    {
        var env = engine.Render.Environment;
        env.Reset();
        env.GroundColor = Concrete;
        var sun = engine.Create("Sun");
        sun.Transform.Rotation = Angles.FromEuler(50f, 200f, 0f);
        sun.AddComponent<Light>().Kind = LightKind.Directional;
        Camera = engine.Create("Main Camera");
        Camera.Tag = CameraView.MainCameraTag;
        Camera.AddComponent<CameraView>().FieldOfView = 55f;
        Camera.Transform.Position = new Vector3(0f, 20f, 30f);
        Camera.Transform.LookAt(new Vector3(0f, 0f, 2f));
        var floor = engine.Create("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(120f, 1f, 120f);
        floor.AddComponent<NavSurface>().Size = new Vector3(120f, 1f, 120f);
        engine.Create(CombatNames.Shoot_Audio_Source).AddComponent<AudioSource>();

        var arms = MoverArms.Build(engine);
        var group = engine.Create("Movers");
        var routes = engine.Create("Routes");
        // +X is on the left of the picture.
        PlayerBody = Body(engine, "Player Body", new Vector3(9f, 0f, 12f));
        Soldier = MoverBuilder.Soldier(group, routes, "soldier 1", [new(10f, 0f, 0f), new(12f, 0f, -3f)], arms, calm: false);
        Walker = MoverBuilder.Civilian(group, routes, "walker 1", [new(4f, 0f, 12f), new(4f, 0f, 4f)], arms);
        Walker.active_player(PlayerBody.Object);
        Car = MoverBuilder.Car(group, routes, "car 1", [new(-2f, 0f, 14f), new(-2f, 0f, 6f), new(-5f, 0f, 6f), new(-5f, 0f, 14f)], arms);
        Truck = MoverBuilder.Truck(group, routes, "truck 1", [new(-14f, 0f, -8f), new(-14f, 0f, 10f)], arms, paint: TruckModel.Orange);
        Flyer = Body(engine, "Flyer", new Vector3(-6f, 7f, -2f), flies: true);
        GuardDroneBuilder.MarkMosquito(Flyer.Object, new Vector3(0f, 1f, 0f));
        Guard = MoverBuilder.GuardDrone(group, "guard drone 1", new Vector3(-1f, 6f, -6f), arms);
        Deer = MoverBuilder.Deer(group, routes, "deer 1", [new(14f, 0f, -12f), new(6f, 0f, -14f)]);
        Dog = MoverBuilder.Dog(group, routes, "dog 1", [new(2f, 0f, -4f), new(6f, 0f, -8f)]);
        Camel = MoverBuilder.Camel(group, routes, "camel 1", [new(-6f, 0f, -14f), new(-10f, 0f, -20f)]);
        Antenna = MoverBuilder.Antenna(group, "antenna 1", new Vector3(2f, 0f, -24f));
        Fan = MoverBuilder.Fan(group, "fan 1", new Vector3(-6f, 0f, -22f));
        Fan.Transform.Rotation = Angles.FromEuler(0f, 180f, 0f);
        Flag = MoverBuilder.Flag(group, "flag 1", new Vector3(10f, 0f, -22f));
        GameController.is_start_game = true;
    }

    /// <summary>A player's body painted bright cyan; the flyer's holds still in the air.</summary>
    private static GunFire Body(Engine engine, string name, Vector3 at, bool flies = false)
    {
        var o = engine.Create(name);
        o.Tag = Tags.Player;
        o.Layer = CollisionLayers.Player;
        o.Transform.Position = at;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        capsule.Center = new Vector3(0f, 1f, 0f);
        o.AddComponent<Body>().IsKinematic = true;
        var look = o.AddChild("Look");
        look.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        look.Transform.LocalScale = flies ? new Vector3(1.6f, 0.5f, 1.6f) : new Vector3(1f, 2f, 1f);
        var r = look.AddComponent<MeshRenderer>();
        r.Shape = flies ? PrimitiveShape.Sphere : PrimitiveShape.Capsule;
        r.Material = new Material(name, PlayerPaint);
        // Its weapon only keeps its health here: bullets and bolts write to it, nothing fires it.
        var gun = new GunFire { Enabled = false };
        o.AddComponent(gun);
        return gun;
    }
}
