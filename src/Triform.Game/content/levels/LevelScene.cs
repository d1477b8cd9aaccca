using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Game.content.placeholders;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.levels;

/// <summary>
/// The main mode's level scene, for now: the level numbered <see cref="GameManager_1.level_no"/> spawned from its
/// template at the origin, seen from the camera that circles it while the start panel is up, and a caption saying
/// what is still to come. The forms, the HUD and play arrive with the level start-up.
/// </summary>
public static class LevelScene
{
    public const string CameraName = "Main Camera";

    public static void Build(Engine engine)
    {
        // Opened straight from the command line nothing has chosen a level yet; the first one stands in.
        var level = LevelTable.Get(GameManager_1.level_no) ?? LevelTable.Get(LevelTable.First)!;
        engine.Render.Environment.Reset();
        var template = LevelBuilder.BuildTemplate(engine, level);
        engine.Spawn(template, Vector3.Zero, Quaternion.Identity);

        var cam = engine.Create(CameraName);
        cam.Tag = CameraView.MainCameraTag;
        cam.AddComponent<CameraView>().FieldOfView = 55f;
        cam.Transform.Position = new Vector3(0f, 60f, -90f);
        var overview = cam.AddComponent<ArenaOverviewCamera>();
        overview.Radius = level.Arena.HalfSize * 1.15f;
        overview.Height = level.Arena.HalfSize * 0.75f;

        PlaceholderScene.Label(engine, GameScenes.Level, $"level {level.Number}, the {level.Arena.Name}: start panel, forms and play to come");
    }
}
