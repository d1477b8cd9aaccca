using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Math;

namespace Triform.Game.content.models;

/// <summary>
/// Swings the robot's arms and legs as it walks. The gait follows how fast the root really moves over the
/// ground, so anything that moves it (a walker, a navigation agent, a script) gets matching steps.
/// </summary>
public sealed class RobotLimbs : Component
{
    public SceneObject? LeftArm;
    public SceneObject? RightArm;
    public SceneObject? LeftLeg;
    public SceneObject? RightLeg;
    public SceneObject? Body;

    /// <summary>Ground speed, m/s, at which the swing is widest.</summary>
    public float FullStrideSpeed = 4f;

    /// <summary>Widest swing of the legs, degrees; arms swing a little less.</summary>
    public float Swing = 35f;

    /// <summary>Metres covered by one full step cycle at full stride.</summary>
    public float StrideLength = 1.6f;

    /// <summary>Height of the hip pivot over the feet, where the body bobs from.</summary>
    public float HipHeight = 0.9f;

    [NotCloned] private Vector3 lastPosition;
    [NotCloned] private bool hasLast;
    [NotCloned] private float phase;
    [NotCloned] private float gait;

    /// <summary>0 standing to 1 at full stride, eased so steps start and stop softly.</summary>
    public float Gait => gait;

    protected override void OnLateFrame()
    {
        var pos = Transform.Position;
        float dt = Time.Delta;
        float speed = 0f;
        if (hasLast && dt > 0f)
        {
            var d = pos - lastPosition;
            speed = MathF.Sqrt(d.X * d.X + d.Z * d.Z) / dt;
        }
        lastPosition = pos;
        hasLast = true;
        if (dt <= 0f) return;

        float target = Mathx.Clamp01(speed / MathF.Max(0.01f, FullStrideSpeed));
        gait = Mathx.MoveTowards(gait, target, dt * 4f);
        phase += speed * dt / MathF.Max(0.1f, StrideLength) * MathF.PI * 2f;
        if (phase > MathF.PI * 2f) phase -= MathF.PI * 2f;

        float s = MathF.Sin(phase) * Swing * gait;
        Turn(LeftLeg, s);
        Turn(RightLeg, -s);
        Turn(LeftArm, -s * 0.8f);
        Turn(RightArm, s * 0.8f);
        if (Present(Body)) Body!.Transform.LocalPosition = new Vector3(0f, HipHeight + MathF.Abs(MathF.Cos(phase)) * 0.05f * gait, 0f);
    }

    private static void Turn(SceneObject? limb, float degrees)
    {
        if (Present(limb)) limb!.Transform.LocalRotation = Angles.FromEuler(degrees, 0f, 0f);
    }
}
