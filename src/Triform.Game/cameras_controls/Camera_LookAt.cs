using Triform.Platform.Core;

namespace Triform.Game.cameras_controls;

/// <summary>Keeps its object facing another one (world up), whatever either does.</summary>
public class Camera_LookAt : Component
{
    public SceneObject? Source;

    protected override void OnFrame()
    {
        if (Present(Source)) Transform.LookAt(Source!.Transform.Position);
    }
}
