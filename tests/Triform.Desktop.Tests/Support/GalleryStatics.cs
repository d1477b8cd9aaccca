using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Game.mission_mode;

namespace Triform.Desktop.Tests.Support;

/// <summary>
/// The game's process-wide statics as a program start has them, for a run that must begin like the program does
/// although other window tests ran in this process before it (the menu would open on the level grid, the mission
/// scene find a controller of a closed engine).
/// </summary>
public static class GalleryStatics
{
    public static void Fresh()
    {
        SoundManager.SM = null;
        GamePlayManager.GM = null;
        MainMenuScript.skin_worn = 0;
        GameManager_1.is_level_selection = false;
        GameManager_1.is_player_sound = true;
        GameController.is_game_fail = false;
        GameController.is_game_complete = false;
        weaponSelection.player_no = ItemCategoryKeys.Robots;
    }
}
