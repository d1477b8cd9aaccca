using Triform.Platform.Core;

namespace Triform.Game.cameras_controls;

/// <summary>
/// Keeps one form's control overlay live, as <see cref="camera_controllers"/> does for the camera rigs. A form
/// without controls of its own leaves its entry empty.
/// </summary>
public class canvas_controller : Component
{
    /// <summary>One overlay per form number; entries may be empty; entry 0 is no form and never switched on.</summary>
    public List<SceneObject?> canvas_players = new();

    /// <summary>The form whose overlay is live (or comes back on resume).</summary>
    public int currunt;

    public void enable_canvas(int player_no)
    {
        currunt = player_no;
        off_canvas();
        FormSlots.Entry(canvas_players, player_no)?.SetActive(true);
    }

    public void off_canvas() => FormSlots.HideAll(canvas_players);

    /// <summary>
    /// Only the current overlay: the others are left as they are. Every caller hid them all beforehand
    /// (pause and results go through <see cref="off_canvas"/>), so one overlay is live afterwards.
    /// </summary>
    public void on_canvase() => FormSlots.Entry(canvas_players, currunt)?.SetActive(true);
}
