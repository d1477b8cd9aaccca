using Triform.Platform.Core;

namespace Triform.Game.game_state;

/// <summary>
/// Settings and the chosen level, shared by both modes and the menus. Every scene that starts the game
/// carries one, so the sound settings are loaded wherever play can begin.
/// </summary>
public class GameManager_1 : Component
{
    public static float Sound_value;
    public static float Music_value;

    /// <summary>While false, every game-sound source that follows the settings is held silent.</summary>
    public static bool is_player_sound = true;

    /// <summary>Asks the menu to open straight on the level grid.</summary>
    public static bool is_level_selection;

    /// <summary>The main-mode level being played, 1..15.</summary>
    public static int level_no;

    // The menus, the button pictures and the sound sources read the settings in their own start steps,
    // and the order of start steps within a scene is not something a scene should have to arrange.
    // The created step of every component of a freshly built scene runs before any component starts,
    // so loading here guarantees the values are in place for all of them.
    protected override void OnCreated()
    {
        FirstRunDefaults.ApplySound(Engine.Store);
    }
}
