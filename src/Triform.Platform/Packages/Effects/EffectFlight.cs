using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;

namespace Triform.Platform.Packages.Effects;

/// <summary>
/// The package's own flight for effects that nobody else steers (an opponent's rocket, a showroom turret): it
/// flies the settings' object at its target, or along the move vector, in the physics step, tests a ray ahead of
/// each step, and reports exactly one collision per flight, the ray hit or an arrival with the empty hit. A
/// flight starts each time the object is switched on.
/// </summary>
public sealed class EffectFlight : Component
{
    /// <summary>Turns the flown object to face where it goes.</summary>
    public bool FaceFlight = true;

    [NotCloned] private EffectSettings? settings;
    [NotCloned] private bool flying;
    [NotCloned] private Vector3 endPoint;
    [NotCloned] private Vector3 aimOffset;
    [NotCloned] private float travelled;

    // Handed to the handlers at each report and refilled for the next flight: it is valid during the report.
    [NotCloned] private CollisionInfo? info;

    /// <summary>True between the start of a flight and its report.</summary>
    public bool IsFlying => flying;

    // The info record is kept for a flight after a comeback; everything else starts over in OnEnabled.
    internal override void ResetForReuse() { }

    protected override void OnEnabled()
    {
        settings = GetComponentInParent<EffectSettings>();
        flying = false;
        travelled = 0f;
        if (settings == null)
        {
            Log.Once(Logging.LogLevel.Warning, "effect-flight:no-settings:" + Name, $"effect '{Name}' has no effect settings above it; it stays put");
            return;
        }
        var root = settings.Transform;
        if (settings.UseMoveVector)
        {
            var v = settings.MoveVector;
            endPoint = root.Position + (v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitZ) * settings.MoveDistance;
        }
        else if (Present(settings.Target))
        {
            var c = settings.EffectRadius > 0.001f ? Engine.Render.EffectsRandom.InsideUnitCircle * settings.EffectRadius : Vector2.Zero;
            aimOffset = new Vector3(c.X, 0f, c.Y);
            endPoint = settings.Target!.Transform.Position + aimOffset;
        }
        else
        {
            Log.Once(Logging.LogLevel.Warning, "effect-flight:no-aim:" + Name, $"effect '{Name}' has neither a target nor a move vector; it stays put");
            return;
        }
        flying = true;
        if (FaceFlight) Face(root, endPoint);
    }

    protected override void OnPhysicsStep()
    {
        if (!flying || settings == null || !settings.IsActiveAndEnabled) return;
        var root = settings.Transform;
        if (!settings.UseMoveVector && settings.IsHoming && Present(settings.Target)) endPoint = settings.Target!.Transform.Position + aimOffset;
        Vector3 from = root.Position;
        Vector3 to = endPoint - from;
        float distance = to.Length();
        float step = MathF.Min(MathF.Max(0f, settings.MoveSpeed) * Time.Delta, distance);
        float radius = MathF.Max(0f, settings.ColliderRadius);
        if (distance > 1e-6f)
        {
            var dir = to / distance;
            if (Engine.Physics.Raycast(from, dir, out var hit, step + radius, settings.LayerMask) && !IsOwn(hit))
            {
                root.Position = hit.Point - dir * radius;
                Report(hit);
                return;
            }
            root.Position = from + dir * step;
            if (FaceFlight && settings.IsHoming) Face(root, endPoint);
        }
        travelled += step;
        bool outOfRange = settings.UseMoveVector || settings.IsHoming ? false : travelled >= settings.MoveDistance;
        if (distance - step <= radius || outOfRange) Report(default);
    }

    private void Report(RayHit hit)
    {
        flying = false;
        info ??= new CollisionInfo();
        info.Hit = hit;
        settings!.ReportCollision(info);
    }

    /// <summary>The flown object's own colliders are not something it can hit.</summary>
    private bool IsOwn(in RayHit hit)
    {
        for (var o = hit.Object; o != null; o = o.Parent)
        {
            if (o == settings!.Object) return true;
        }
        return false;
    }

    private static void Face(Transform t, Vector3 point)
    {
        var d = point - t.Position;
        if (d.LengthSquared() > 1e-8f) t.Rotation = Mathx.LookRotation(d);
    }
}
