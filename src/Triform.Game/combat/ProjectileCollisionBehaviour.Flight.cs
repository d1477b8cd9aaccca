using System.Numerics;
using Triform.Platform.Maths;

namespace Triform.Game.combat;

public partial class ProjectileCollisionBehaviour
{
    protected override void OnPhysicsStep()
    {
        // The step a projectile is born in is skipped: it first shows where the muzzle is.
        if (!frameDroped)
        {
            frameDroped = true;
            return;
        }
        var s = effectSettings;
        if (s == null || onCollision || tRoot == null) return;
        if (!s.UseMoveVector && !Present(tTarget))
        {
            // Nothing to fly at, because what it flew at is gone or it was never given anything (the weapon's choice
            // can fall in the frame of the shot): it ends here rather than hanging in the air for the rest of the level.
            hit = default;
            CollisionEnter();
            return;
        }

        Vector3 from = tRoot.Position;
        Vector3 destination = !s.UseMoveVector && s.IsHoming ? tTarget!.Position : forwardDirection;
        float dt = Time.Delta;
        float distance = Vector3.Distance(from, destination);
        float step = MathF.Min(s.MoveSpeed * dt, distance);
        float radius = s.ColliderRadius;
        if (distance <= radius)
        {
            hit = default;
            CollisionEnter();
        }
        var u = Mathx.NormalizeOrZero(destination - from);
        if (u != Vector3.Zero && Engine.Physics.Raycast(from, u, out var rayHit, step + radius, s.LayerMask))
        {
            hit = rayHit;
            destination = rayHit.Point - u * radius;
            CollisionEnter();
        }

        if (IsCenterLightPosition && GoLight != null && tLight != null) tLight.Position = (startPosition + from) * 0.5f;

        Vector3 sway = Vector3.Zero;
        if (RandomMoveCoordinates != RandomMoveCoordinates.None)
        {
            UpdateSmootRandomhPos();
            sway = smootRandomPos - oldSmootRandomPos;
        }

        float factor = SpeedFactor();
        Vector3 p = Mathx.MoveTowards(from, destination, factor * s.MoveSpeed * dt);
        Vector3 q = p + sway;
        if (IsLookAt && s.IsHoming && !Mathx.SamePosition(q, from)) tRoot.Rotation = Mathx.LookRotation(q - from);
        if (IsLocalSpaceRandomMove && IsRootMove)
        {
            tRoot.Position = p;
            Transform.LocalPosition += sway;
        }
        else
        {
            tRoot.Position = q;
        }
        oldSmootRandomPos = smootRandomPos;

        // Never taken off again: a report runs the handler once for every step completed before it.
        s.Collided.Add(ProjectileHitHandler.Shared);
    }

    /// <summary>The acceleration curve at the time flown so far; 1 for a curve without keys.</summary>
    private float SpeedFactor()
    {
        if (Acceleration == null || Acceleration.Length == 0) return 1f;
        float flown = Time.SinceStart - startTime;
        return Acceleration.Evaluate(AcceleraionTime > 0f ? flown / AcceleraionTime : float.PositiveInfinity);
    }

    /// <summary>
    /// The sway offset at this moment. Two sines of the flight time, scaled by the radii drawn at the start; with
    /// deviation they shrink as the projectile closes on the hit it expects, so the sway dies out where it lands.
    /// </summary>
    public void UpdateSmootRandomhPos()
    {
        float s = Time.SinceStart - startTime;
        float a = s * randomSpeed;
        float x = MathF.Sin(a) * randomDirection2 * randomRadiusX;
        float y = MathF.Sin(MathF.Sin(s * deltaSpeed) + a + s * randomDirection1 * MathF.PI * 0.5f) * randomDirection3 * randomRadiusY;
        if (IsDeviation && tRoot != null && effectSettings != null && effectSettings.MoveDistance != 0f)
        {
            float scale = Vector3.Distance(tRoot.Position, hit.Point) / effectSettings.MoveDistance;
            x *= scale;
            y *= scale;
        }
        smootRandomPos = RandomMoveCoordinates switch
        {
            RandomMoveCoordinates.XY => new Vector3(x, y, 0f),
            RandomMoveCoordinates.XZ => new Vector3(x, 0f, y),
            RandomMoveCoordinates.YZ => new Vector3(0f, x, y),
            RandomMoveCoordinates.XYZ => new Vector3(x, y, (x + y) * 0.5f * randomDirection1),
            _ => Vector3.Zero,
        };
    }

    public void InitRandomVariables()
    {
        float r = Random.Range(1f, RandomRange * 1000f + 1f);
        deltaSpeed = RandomMoveSpeed * r / 1000f - 1f;
        startTime = Time.SinceStart;
        randomRadiusX = Random.Range(RandomMoveRadius / 20f, RandomMoveRadius * 100f) / 100f;
        randomRadiusY = Random.Range(RandomMoveRadius / 20f, RandomMoveRadius * 100f) / 100f;
        randomSpeed = Random.Range(RandomMoveSpeed / 20f, RandomMoveSpeed * 100f) / 100f;
        randomDirection1 = Random.Range(0, 2) == 1 ? 1 : -1;
        randomDirection2 = Random.Range(0, 2) == 1 ? 1 : -1;
        randomDirection3 = Random.Range(0, 2) == 1 ? 1 : -1;
    }
}
