using System.Reflection;
using Triform.Game.game_state;
using Triform.Platform.Core;

namespace Triform.Bench.Soak;

/// <summary>The game's process-wide statics as a soak sees them between levels.</summary>
public static class SoakStatics
{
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
