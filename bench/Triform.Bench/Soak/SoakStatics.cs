using System.Reflection;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Game.mission_mode;
using Triform.Platform.Core;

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

    /// <summary>
    /// Clears the statics that still point at an object or component of a scene that has been left (the last
    /// level's HUD, the last mission's controller, the soldiers' player). The game treats such a reference as none,
    /// and the next scene sets its own; but until then it keeps the whole left scene alive, and which scene that is
    /// depends on the path the player took, so memory counted with it would tell that path rather than a leak.
    /// </summary>
    public static int LetGoOfLeftScenes()
    {
        int cleared = 0;
        foreach (var type in typeof(GameController).Assembly.GetTypes())
        {
            if (type.IsGenericTypeDefinition) continue;
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            {
                if (f.IsLiteral || f.IsInitOnly || f.FieldType.IsValueType) continue;
                bool left = f.GetValue(null) switch
                {
                    Component c => !Component.Present(c),
                    SceneObject o => !Component.Present(o),
                    Transform t => !Component.Present(t),
                    _ => false,
                };
                if (!left) continue;
                f.SetValue(null, null);
                cleared++;
            }
        }
        return cleared;
    }
}
