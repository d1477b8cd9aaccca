using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Game.content.models;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Packages.Vehicles;
using Triform.Platform.Packages.Walker;
using Triform.Platform.Physics;

namespace Triform.Game.Tests.cameras_controls;

/// <summary>
/// The three forms on a wide ground with their rigs and controls from the level's rig builder, all hidden, as
/// the level scene holds them before play. <see cref="StartOn"/> brings one form in as level start-up does.
/// </summary>
internal sealed class FormsFixture
{
    public FormsFixture()
    {
        var ground = E.Create("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        Flyer = PlayableForms.FlyableDrone<DroneMovement, DronePropelers>(E, FlyerDesign.Parrot, "Flyer");
        Bike = PlayableForms.DrivableBike(E, BikeDesign.Racer);
        Robot = PlayableForms.WalkableRobot(E, RobotSkin.Frost);
        Rigs = FormRigs.Build(E, Flyer, Bike, Robot);
        foreach (var form in Forms) form.SetActive(false);
    }

    public HeadlessHost Host { get; } = new();

    public Engine E => Host.Engine;

    public DroneMovement Flyer { get; }

    public MotorbikeController Bike { get; }

    public WalkerController Robot { get; }

    public FormRigSet Rigs { get; }

    private SceneObject[] Forms => [Flyer.Object, Bike.Object, Robot.Object];

    /// <summary>Shows the form at a point with its controls and then its camera, in the order level start-up uses.</summary>
    public void StartOn(PlayerForm form, Vector3 at)
    {
        var body = Forms[(int)form - 1];
        body.Transform.Position = at;
        body.SetActive(true);
        Rigs.Canvases.enable_canvas((int)form);
        Rigs.Cameras.enabale_camera((int)form);
    }
}
