using Triform.Platform.Core;

namespace Triform.Game.cameras_controls;

/// <summary>
/// The run button's handlers. No form has a faster gait to switch to, so a press changes nothing; the handlers
/// are here so that the button's bindings reach a method.
/// </summary>
public class runFast : Component
{
    public SceneObject? player;

    public void Pointer_Down()
    {
    }

    public void Pointer_Up()
    {
    }

    public void pressed()
    {
    }
}
