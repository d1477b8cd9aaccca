using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Platform.Packages.Shattering;

/// <summary>
/// One piece of a shattered object: it flies under physics, tumbles, drags to a stop and lies flat once on
/// the ground, then fades out and goes back to the shatterer's pool. Physics has no friction or spin of its own,
/// so the piece adds both.
/// </summary>
public sealed class Fragment : Component
{
    /// <summary>Velocity kept per second while lying on something, as a fraction.</summary>
    private const float GroundGrip = 7f;

    [NotCloned] internal MeshShatterer? Owner;
    [NotCloned] internal int LiveSlot = -1;
    [NotCloned] internal Body? Body;
    [NotCloned] internal MeshRenderer? Renderer;
    [NotCloned] internal BoxCollider? Box;
    [NotCloned] internal Material? Own;
    [NotCloned] internal Vector3 Spin;
    [NotCloned] internal float Age;
    [NotCloned] internal float Lifetime = 3.8f;
    [NotCloned] internal float FadeTime = 0.8f;
    [NotCloned] internal float StartAlpha = 1f;
    [NotCloned] private int restingSteps;

    /// <summary>Seconds since the shatter that threw it.</summary>
    public float Since => Age;

    /// <summary>True once it lies still on something.</summary>
    public bool Resting => restingSteps >= 5;

    internal override void ResetForReuse() { }

    internal void Begin(Vector3 velocity, Vector3 spin, float lifetime, float fadeTime)
    {
        Age = 0f;
        Lifetime = lifetime;
        FadeTime = MathF.Max(0.01f, MathF.Min(fadeTime, lifetime));
        Spin = spin;
        restingSteps = 0;
        if (Body != null) Body.Velocity = velocity;
    }

    protected override void OnPhysicsStep()
    {
        if (Body == null) return;
        float dt = Time.Delta;
        var v = Body.Velocity;
        // The push-out of the last step took away the fall: something is underneath.
        bool supported = MathF.Abs(v.Y) < 0.05f && Age > 0.05f;
        if (supported)
        {
            float keep = MathF.Max(0f, 1f - GroundGrip * dt);
            v.X *= keep;
            v.Z *= keep;
            Spin *= keep * keep;
            if (v.X * v.X + v.Z * v.Z < 0.0025f) { v.X = 0f; v.Z = 0f; }
            Body.Velocity = v;
            restingSteps = v.X == 0f && v.Z == 0f ? restingSteps + 1 : 0;
            LieFlat(dt);
        }
        else
        {
            restingSteps = 0;
        }
        if (Spin.LengthSquared() > 1f)
        {
            var turn = Angles.FromEuler(Spin * dt);
            Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
        }
        else
        {
            Spin = Vector3.Zero;
        }
    }

    protected override void OnFrame()
    {
        Age += Time.Delta;
        if (Age >= Lifetime)
        {
            Owner?.Release(this);
            return;
        }
        if (Own == null) return;
        float fade = Mathx.Clamp01((Lifetime - Age) / FadeTime);
        Own.Color = Own.Color.WithAlpha(StartAlpha * fade);
    }

    /// <summary>Turns the face nearest the ground onto it, so a piece comes to rest lying flat, not on an edge.</summary>
    private void LieFlat(float dt)
    {
        var rot = Transform.Rotation;
        var best = Vector3.Transform(Vector3.UnitY, rot);
        var x = Vector3.Transform(Vector3.UnitX, rot);
        var z = Vector3.Transform(Vector3.UnitZ, rot);
        if (MathF.Abs(x.Y) > MathF.Abs(best.Y)) best = x;
        if (MathF.Abs(z.Y) > MathF.Abs(best.Y)) best = z;
        if (best.Y < 0f) best = -best;
        if (best.Y > 0.9999f) return;
        var axis = Vector3.Cross(best, Vector3.UnitY);
        float len = axis.Length();
        if (len < 1e-6f) return;
        float angle = MathF.Acos(Mathx.Clamp(best.Y, -1f, 1f));
        var upright = Quaternion.CreateFromAxisAngle(axis / len, angle) * rot;
        Transform.Rotation = Quaternion.Slerp(rot, upright, Mathx.Clamp01(12f * dt));
    }
}
