using Triform.Platform.Core;

namespace Triform.Game.front_end;

/// <summary>
/// A hint panel: while it is shown it keeps another part of the screen out of the way, and it can swap a pair
/// of arrow pictures after a moment, to point one way and then the other.
/// </summary>
public class auto_disable : Component
{
    public bool is_left_right;

    /// <summary>Seconds of game time before the arrows swap.</summary>
    public float next_arrow_time;

    /// <summary>Two pictures: element 0 is hidden and element 1 shown when the delay ends.</summary>
    public List<SceneObject?> next_object = new();

    /// <summary>Hidden while the hint is shown; optional.</summary>
    public SceneObject? canvas;

    public auto_disable()
    {
        next_arrow_time = 1.0f;
    }

    protected override void OnEnabled()
    {
        PanelSlots.Show(canvas, false);
        if (is_left_right) Invoke(nameof(next_arrow), next_arrow_time);
    }

    public void next_arrow()
    {
        if (next_object.Count > 0) PanelSlots.Show(next_object[0], false);
        if (next_object.Count > 1) PanelSlots.Show(next_object[1], true);
    }

    public void button_pressed()
    {
        PanelSlots.Show(canvas, true);
        Object.SetActive(false);
    }

    public void disable_me() => Object.SetActive(false);
}
