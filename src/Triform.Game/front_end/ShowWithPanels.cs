using Triform.Platform.Core;

namespace Triform.Game.front_end;

/// <summary>
/// Scenery that belongs to some panels: shown while any of them is shown, with another set shown otherwise
/// (the shop's turntable, and the line-up it replaces). It sits on an object that stays shown, since the
/// scenery it switches cannot switch itself back on.
/// </summary>
public sealed class ShowWithPanels : Component
{
    public List<SceneObject?> Panels = new();
    public List<SceneObject?> ShownWith = new();
    public List<SceneObject?> ShownWithout = new();

    protected override void OnLateFrame()
    {
        bool any = false;
        for (int i = 0; i < Panels.Count && !any; i++) any = Present(Panels[i]) && Panels[i]!.ActiveInScene;
        for (int i = 0; i < ShownWith.Count; i++) PanelSlots.Show(ShownWith[i], any);
        for (int i = 0; i < ShownWithout.Count; i++) PanelSlots.Show(ShownWithout[i], !any);
    }
}
