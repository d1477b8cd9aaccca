using Triform.Game.content.kit;
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.menu;

/// <summary>
/// The main mode's menu scene: the garage with the title line-up behind the main menu, the settings, the shop
/// on the turntable, the level grid, and the loading panels that lead to a level and to the missions.
/// </summary>
public static class MainMenuScene
{
    public const string CameraName = "Main Camera";

    public static void Build(Engine engine)
    {
        var scenery = GarageRoom.Build(engine);
        engine.Create("GameManager").AddComponent<GameManager_1>();
        Camera(engine);

        var canvas = UiKit.Canvas(engine, MenuNames.Canvas, sortOrder: 10);
        var menu = canvas.Object.AddComponent<MainMenu>();
        menu.mainmenu_panel = MainPanels.Main(canvas, menu);
        menu.setting_panel = MainPanels.Settings(canvas, menu);
        var shop = GaragePanel.Build(canvas, menu, scenery);
        menu.charactor_panel = shop.Object;
        menu.level_selection_panel = LevelGridPanel.Build(canvas, menu);
        shop.level_selection = menu.level_selection_panel;
        menu.loading_panel = LoadingScreen.Build(canvas, MenuNames.LoadingPanel, GameScenes.LevelIndex, "Into the arena...").Object;
        menu.mission_loading_panel = LoadingScreen.Build(canvas, MenuNames.MissionLoadingPanel, GameScenes.MissionMenuIndex, "Off to the missions...").Object;
        menu.quit_panel = MainPanels.Quit(canvas, menu);

        // The turntable stands in for the line-up while the shop, or its coins dialog, is up.
        var swap = scenery.Room.AddComponent<ShowWithPanels>();
        swap.Panels = [menu.charactor_panel, shop.nec_panel];
        swap.ShownWith = [scenery.Turntable];
        swap.ShownWithout = [scenery.Lineup];
        scenery.Turntable.SetActive(false);
    }

    private static void Camera(Engine engine)
    {
        var cam = engine.Create(CameraName);
        cam.Tag = CameraView.MainCameraTag;
        cam.Transform.Position = GarageRoom.CameraAt;
        cam.Transform.LookAt(GarageRoom.LooksAt);
        cam.AddComponent<CameraView>().FieldOfView = 50f;
        CameraSounds.ClickPlayer(cam);
        CameraSounds.Music(cam);
    }
}
