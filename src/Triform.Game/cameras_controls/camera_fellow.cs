using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Game.cameras_controls;

/// <summary>
/// A damped follow camera fixed in the target's own frame: it sits behind (or in front of) the target and above
/// it along the target's axes, so it tilts and rolls with it, and eases after it. The blend is the frame time
/// times the damping, clamped, so a long frame (over 1/damping seconds) lands it on its spot at once.
/// </summary>
public class camera_fellow : Component
{
    public Transform? target;

    /// <summary>Along the target's forward axis, metres.</summary>
    public float distance = 3f;

    /// <summary>Along the target's up axis, metres.</summary>
    public float height = 3f;

    /// <summary>Position smoothing rate, per second.</summary>
    public float damping = 5f;

    public bool smoothRotation = true;

    /// <summary>Behind the target (true) or in front of it, looking back (false).</summary>
    public bool followBehind = true;

    /// <summary>Rotation smoothing rate, per second.</summary>
    public float rotationDamping = 10f;

    protected override void OnFrame()
    {
        if (!Present(target)) return;
        var t = target!;
        float dt = Time.Delta;
        var wanted = t.TransformPoint(new Vector3(0f, height, followBehind ? -distance : distance));
        var position = Mathx.Lerp(Transform.Position, wanted, dt * damping);
        Transform.Position = position;
        if (smoothRotation)
        {
            var look = Mathx.LookRotation(t.Position - position, t.Up);
            Transform.Rotation = Mathx.Slerp(Transform.Rotation, look, dt * rotationDamping);
        }
        else
        {
            Transform.LookAt(t.Position, t.Up);
        }
    }
}
