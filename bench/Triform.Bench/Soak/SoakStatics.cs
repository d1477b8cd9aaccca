using System.Reflection;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Game.mission_mode;

namespace Triform.Bench.Soak;

/// <summary>
/// Puts the game's process-wide statics back to their values at program start, so that two runs in one process
/// (a test's) begin alike. The same holders and start values as the game tests' reset.
/// </summary>
public static class SoakStatics
{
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
