using Triform.Platform.Core;
using Triform.Platform.Input;

namespace Triform.Game.combat;

/// <summary>A nuke prop: its own key sets off a blast where it stands, once per press.</summary>
public class NukeBomb : Component
{
    /// <summary>The blast spawned at each press.</summary>
    public SceneObject? NukePrefab;

    protected override void OnFrame()
    {
        if (NukePrefab == null || !Engine.Input.GetButtonDown(InputNames.Fire1)) return;
        Spawn(NukePrefab, Transform.Position, Transform.Rotation);
    }
}
