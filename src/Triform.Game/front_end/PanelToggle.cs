using Triform.Platform.Core;

namespace Triform.Game.front_end;

/// <summary>Shows and hides a panel from a button.</summary>
public sealed class PanelToggle : Component
{
    public SceneObject? Panel;

    public void TogglePanel()
    {
        if (Present(Panel)) Panel!.SetActive(!Panel.ActiveSelf);
    }
}
