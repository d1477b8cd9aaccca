using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Game.content.models;

/// <summary>
/// Poses the robot from its animation state: in "Walk" the arms and legs swing with the clip's time, in "Idle" the
/// body breathes. It also tells the controller how fast the root really moves over the ground, so anything that
/// moves the robot (a walker, a navigation agent, a script) gets steps that match.
/// </summary>
public sealed class RobotLimbs : Component
{
    public SceneObject? LeftArm;
    public SceneObject? RightArm;
    public SceneObject? LeftLeg;
    public SceneObject? RightLeg;
    public SceneObject? Body;
    public AnimationController? Animator;

    /// <summary>Ground speed, m/s, at which the walk clip plays at rate 1 and the swing is widest.</summary>
    public float FullStrideSpeed = 4f;

    /// <summary>Below this ground speed, m/s, the robot stands.</summary>
    public float StandBelow = 0.2f;

    /// <summary>Widest swing of the legs, degrees; arms swing a little less.</summary>
    public float Swing = 35f;

    /// <summary>Height of the hip pivot over the feet, where the body bobs from.</summary>
    public float HipHeight = 0.9f;

    [NotCloned] private Vector3 lastPosition;
    [NotCloned] private bool hasLast;
    [NotCloned] private float gait;

    /// <summary>How wide the swing is now, 0 standing to 1 at full stride; eased so steps start and stop softly.</summary>
    public float Gait => gait;

    /// <summary>Measured ground speed of the last frame, m/s.</summary>
    public float GroundSpeed { get; private set; }

    protected override void OnLateFrame()
    {
        float dt = Time.Delta;
        var pos = Transform.Position;
        if (hasLast && dt > 0f)
        {
            var d = pos - lastPosition;
            GroundSpeed = MathF.Sqrt(d.X * d.X + d.Z * d.Z) / dt;
        }
        lastPosition = pos;
        hasLast = true;
        if (dt <= 0f) return;

        float stride = Mathx.Clamp01(GroundSpeed / MathF.Max(0.01f, FullStrideSpeed));
        if (Present(Animator))
        {
            Animator!.SetBool(RobotAnimation.Walking, GroundSpeed >= StandBelow);
            Animator.SetFloat(RobotAnimation.WalkSpeed, MathF.Max(0.25f, stride));
        }
        bool walking = Present(Animator) && Animator!.IsInState(RobotAnimation.Walk);
        gait = Mathx.MoveTowards(gait, walking ? stride : 0f, dt * 4f);
        float cycle = Present(Animator) ? Animator!.PoseTime * MathF.PI * 2f : 0f;

        float s = walking || gait > 0f ? MathF.Sin(cycle) * Swing * gait : 0f;
        Turn(LeftLeg, s);
        Turn(RightLeg, -s);
        Turn(LeftArm, -s * 0.8f);
        Turn(RightArm, s * 0.8f);
        float bob = walking ? MathF.Abs(MathF.Cos(cycle)) * 0.05f * gait : MathF.Sin(cycle) * 0.01f;
        if (Present(Body)) Body!.Transform.LocalPosition = new Vector3(0f, HipHeight + bob, 0f);
    }

    private static void Turn(SceneObject? limb, float degrees)
    {
        if (Present(limb)) limb!.Transform.LocalRotation = Angles.FromEuler(degrees, 0f, 0f);
    }
}
