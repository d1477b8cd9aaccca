using Triform.Platform.Core;

namespace Triform.Game.front_end;

/// <summary>The not-enough-coins panel: it remembers the panel it replaced and brings it back when closed.</summary>
public class nec_selection : Component
{
    public SceneObject? pre_panel;

    /// <summary>By the message "set_panel" from the shop.</summary>
    public void set_panel(SceneObject? panel) => pre_panel = panel;

    public void nec_back_pressed()
    {
        PanelSlots.Show(pre_panel, true);
        Object.SetActive(false);
        ClickSignal.Send(Engine);
    }
}
