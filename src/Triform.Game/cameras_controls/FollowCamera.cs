using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Game.cameras_controls;

/// <summary>Keeps the camera at a fixed offset from its target in world axes, easing after it, looking at it.</summary>
public sealed class FollowCamera : Component
{
    public Transform? Target;

    /// <summary>Where the camera sits relative to the target, world axes.</summary>
    public Vector3 Offset = new(0f, 4.5f, -8f);

    /// <summary>Point above the target's feet that the camera looks at.</summary>
    public float LookHeight = 1.2f;

    /// <summary>How quickly it catches up, per second; higher is stiffer.</summary>
    public float Stiffness = 6f;

    protected override void OnStarted() => Snap();

    protected override void OnLateFrame()
    {
        if (!Present(Target)) return;
        float k = 1f - MathF.Exp(-Stiffness * Time.Delta);
        Transform.Position = Vector3.Lerp(Transform.Position, Target!.Position + Offset, k);
        Transform.LookAt(Target.Position + new Vector3(0f, LookHeight, 0f));
    }

    /// <summary>Jumps straight to the resting spot behind the target.</summary>
    public void Snap()
    {
        if (!Present(Target)) return;
        Transform.Position = Target!.Position + Offset;
        Transform.LookAt(Target.Position + new Vector3(0f, LookHeight, 0f));
    }
}
