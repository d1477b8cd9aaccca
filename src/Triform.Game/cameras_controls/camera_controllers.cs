using Triform.Game.game_state;
using Triform.Platform.Core;

namespace Triform.Game.cameras_controls;

/// <summary>
/// Keeps exactly one form's camera rig live. Level start-up and form switching pick the rig by form number; the
/// pause and results screens switch every rig off and, on resume, bring back the same form's.
/// </summary>
public class camera_controllers : Component, ISceneLookups
{
    /// <summary>One rig per form number; entry 0 is no form and never switched on.</summary>
    public List<SceneObject?> camara_for_players = new();

    /// <summary>The form whose rig is live (or comes back on resume).</summary>
    public int current_no;

    public void DeclareLookups(SceneLookups lookups) =>
        lookups.Indexes(nameof(camara_for_players), camara_for_players, FormSlots.First, FormSlots.Last);

    public void enabale_camera(int player_no)
    {
        current_no = player_no;
        off_camera();
        FormSlots.Entry(camara_for_players, player_no)?.SetActive(true);
    }

    public void off_camera() => FormSlots.HideAll(camara_for_players);

    /// <summary>Everything off first, so however often it is called one rig stays live.</summary>
    public void on_camera()
    {
        off_camera();
        FormSlots.Entry(camara_for_players, current_no)?.SetActive(true);
    }
}
