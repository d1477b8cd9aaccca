using Triform.Game.cameras_controls;
using Triform.Game.content.kit;
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Flight;
using Triform.Platform.Rendering;

namespace Triform.Game.content.sandbox;

/// <summary>
/// A small town square that is also the showroom of the engine's packages: walk the robot, ride the bike, fly
/// the drone and fire at crates on the range, one at a time, picked with the keys 1 to 4 (or their buttons),
/// with the minimap in the corner. It exercises every drawing and input path of the program (static and moving
/// renderers, lights, shadows, particles, world and screen canvases, the HUD and its controls).
/// </summary>
public static class SandboxScene
{
    public const string Name = GameScenes.Sandbox;
    public const string RobotName = "Robot";
    public const string CameraName = "Main Camera";
    public const string ShowroomName = "Showroom";

    public static void Build(Engine engine)
    {
        engine.Render.Environment.Reset();
        var sun = engine.Create("Sun");
        sun.Transform.Rotation = Angles.FromEuler(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = new Rgba(1f, 0.96f, 0.88f);
        light.Intensity = 1f;

        // Loads the stored sound and music settings, which the click player and the music follow.
        engine.Create("Game Manager").AddComponent<GameManager_1>();
        SandboxScenery.Build(engine);
        var exhibits = SandboxExhibits.Build(engine);

        var cam = engine.Create(CameraName);
        cam.Tag = CameraView.MainCameraTag;
        var view = cam.AddComponent<CameraView>();
        view.FieldOfView = 55f;
        var clickSource = CameraSounds.ClickPlayer(cam);
        var follow = cam.AddComponent<FollowCamera>();
        follow.Target = exhibits.Robot.Transform;
        follow.Snap();
        var chase = cam.AddComponent<SmoothFollow>();
        chase.distance = 6f;
        chase.height = 2.5f;
        chase.Enabled = false;
        var droneView = cam.AddComponent<FlightCamera>();
        droneView.Drone = exhibits.Flight;
        droneView.Enabled = false;

        var showroom = engine.Create(ShowroomName).AddComponent<ExhibitSwitch>();
        showroom.Follow = follow;
        showroom.Chase = chase;
        showroom.DroneView = droneView;
        foreach (var e in exhibits.InOrder()) showroom.Exhibits.Add(e);
        SandboxHud.Build(engine, exhibits, showroom, clickSource);
        // The flight camera put itself on the drone as it was made; the walk is what shows first.
        follow.Snap();
    }
}
