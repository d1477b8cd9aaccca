using System.Reflection;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Game.mission_mode;

namespace Triform.Tests.SharedGame;

/// <summary>
/// Puts every static of the game's holders back to its value at app start, as if the program had just
/// been launched. Every game test starts from here, and so does each soak run in one process; the file is linked
/// into both projects so the list of holders is kept in one place.
/// </summary>
public static class GameStatics
{
    /// <summary>Every class whose public statics carry game state across scenes.</summary>
    private static readonly Type[] Holders =
    [
        typeof(GameController),
        typeof(GameManager_1),
        typeof(GameManager),
        typeof(EnemiValues),
        typeof(SoundManager),
        typeof(Level_controller),
        typeof(weaponSelection),
        typeof(GamePlayManager),
        typeof(MainMenuScript),
    ];

    public static void ResetToAppStart()
    {
        // Zero, false or none is the start value of every field that is not listed below, so a field added
        // to a holder later is covered without touching this helper.
        foreach (var holder in Holders)
        {
            foreach (var f in holder.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (f.IsLiteral || f.IsInitOnly) continue;
                f.SetValue(null, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
            }
        }
        GameManager_1.is_player_sound = true;
        weaponSelection.player_no = ItemCategoryKeys.Robots;
    }
}
