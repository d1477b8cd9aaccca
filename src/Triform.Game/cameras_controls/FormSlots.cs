using Triform.Game.game_state;
using Triform.Platform.Core;

namespace Triform.Game.cameras_controls;

/// <summary>
/// The per-form lists of the two switchboards: entry n belongs to form n. Entry 0 is no form: a number that is
/// not a form's (0 before any form came in, or one past the list) selects nothing, so whatever a scene keeps at
/// entry 0 is never switched on.
/// </summary>
internal static class FormSlots
{
    public const int First = (int)PlayerForm.Flyer;
    public const int Last = (int)PlayerForm.Robot;

    /// <summary>The entry of that form, or null when the number is not a form's or the entry is empty.</summary>
    public static SceneObject? Entry(List<SceneObject?> list, int form)
    {
        if (form < First || form > Last || form >= list.Count) return null;
        var o = list[form];
        return Component.Present(o) ? o : null;
    }

    /// <summary>Hides every entry there is, entry 0 included.</summary>
    public static void HideAll(List<SceneObject?> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (Component.Present(o)) o!.SetActive(false);
        }
    }
}
