using Triform.Game.cameras_controls;
using Triform.Game.content.models;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Walker;
using Triform.Platform.Rendering;

namespace Triform.Game.content.sandbox;

/// <summary>
/// A small town square to walk the robot around in: it exercises every drawing and input path of the program
/// (static and moving renderers, lights, shadows, particles, the HUD and its controls).
/// </summary>
public static class SandboxScene
{
    public const string Name = GameScenes.Sandbox;
    public const string RobotName = "Robot";
    public const string CameraName = "Main Camera";

    public static void Build(Engine engine)
    {
        engine.Render.Environment.Reset();
        var sun = engine.Create("Sun");
        sun.Transform.Rotation = Angles.FromEuler(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = new Rgba(1f, 0.96f, 0.88f);
        light.Intensity = 1f;

        SandboxScenery.Build(engine);

        var robot = RobotModel.Build(engine, RobotSkin.Ember, RobotName);
        robot.Tag = "Player";
        var walker = robot.AddComponent<WalkerController>();
        walker.WalkSpeed = 4f;
        walker.TurnSpeed = 600f;
        walker.Bounds = 100f;
        // The square is a picture without colliders: its ground is the plane at height 0.
        walker.FloorHeight = 0f;
        SandboxHud.Build(engine, robot);

        var cam = engine.Create(CameraName);
        cam.Tag = CameraView.MainCameraTag;
        var view = cam.AddComponent<CameraView>();
        view.FieldOfView = 55f;
        var follow = cam.AddComponent<FollowCamera>();
        follow.Target = robot.Transform;
        follow.Snap();
    }
}
