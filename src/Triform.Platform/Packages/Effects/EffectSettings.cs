using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Platform.Packages.Effects;

/// <summary>
/// The settings a projectile effect carries on its root: where it flies (a target, or a fixed vector), how fast
/// and how far, how big it is for hits, what it can hit, and what becomes of it after a collision. Whoever flies
/// the effect reads these and reports the collision here; the report runs the collision event's handlers with
/// these settings as the sender, then ends the effect as <see cref="AfterCollision"/> says.
/// </summary>
public sealed class EffectSettings : Component
{
    /// <summary>The object flown at, unless <see cref="UseMoveVector"/>.</summary>
    public SceneObject? Target;

    /// <summary>Flies along <see cref="MoveVector"/> instead of at the target.</summary>
    public bool UseMoveVector;

    public Vector3 MoveVector = Vector3.UnitZ;

    /// <summary>Metres per second.</summary>
    public float MoveSpeed = 20f;

    /// <summary>Follows the target where it is now rather than flying to a point fixed at the start.</summary>
    public bool IsHoming;

    /// <summary>Length of a straight flight, in metres.</summary>
    public float MoveDistance = 30f;

    /// <summary>How near counts as arrived, and the margin ahead of each step that is tested for hits.</summary>
    public float ColliderRadius = 0.2f;

    /// <summary>Radius of the spread around the aim point.</summary>
    public float EffectRadius;

    /// <summary>The layers a flight can hit.</summary>
    public LayerMask LayerMask = LayerMask.Everything;

    public EffectEnd AfterCollision = EffectEnd.Destroy;

    /// <summary>Seconds of game time from the report to switching off, with <see cref="EffectEnd.Deactivate"/>.</summary>
    public float DeactivateDelay = 1f;

    /// <summary>Seconds of game time from the report to destruction, with <see cref="EffectEnd.Destroy"/>.</summary>
    public float DestroyDelay = 1f;

    /// <summary>
    /// Stops the effect's streaming emitters (trail, smoke) at the report, so what is already in the air drifts
    /// off during the delay instead of piling up where the effect stopped.
    /// </summary>
    public bool StopStreamsOnCollision = true;

    /// <summary>Parts switched off at the report (the glowing head of a bolt), while its trail drifts off.</summary>
    public List<SceneObject> HideOnCollision = new();

    /// <summary>Spawned where the collision was reported (an explosion for a missile); none by default.</summary>
    public SceneObject? CollisionEffect;

    // A clone starts with an empty event, whatever its template holds; a reused one is emptied.
    [NotCloned] private readonly CollisionEvent collided = new();
    [NotCloned] private readonly List<ParticleEmitter> streams = new();
    [NotCloned] private double deactivateAt = -1;
    [NotCloned] private int reports;

    /// <summary>Handlers run at each report, in the order they were added.</summary>
    public CollisionEvent Collided => collided;

    /// <summary>Collisions reported in this life of the effect.</summary>
    public int Reports => reports;

    /// <summary>Runs the collision event's handlers, then ends the effect as set.</summary>
    public void ReportCollision(CollisionInfo info)
    {
        reports++;
        collided.Raise(this, info);
        if (IsDestroyed || Object.IsDestroyed) return;
        if (StopStreamsOnCollision) StopStreams();
        for (int i = 0; i < HideOnCollision.Count; i++)
        {
            if (Present(HideOnCollision[i])) HideOnCollision[i].SetActive(false);
        }
        if (CollisionEffect != null && Present(CollisionEffect))
        {
            var at = info.Hit.IsHit ? info.Hit.Point : Transform.Position;
            Engine.Spawn(CollisionEffect, at, Transform.Rotation);
        }
        switch (AfterCollision)
        {
            case EffectEnd.Deactivate:
                // The first report sets the time; a second in the same flight (arrival and hit) does not put it off.
                if (deactivateAt < 0) deactivateAt = Time.Now + Math.Max(0f, DeactivateDelay);
                break;
            case EffectEnd.Destroy:
                Engine.Destroy(Object, Math.Max(0f, DestroyDelay));
                break;
        }
    }

    internal override void ResetForReuse()
    {
        collided.Clear();
        streams.Clear();
    }

    protected override void OnEnabled() => deactivateAt = -1;

    protected override void OnFrame()
    {
        if (deactivateAt < 0 || Time.Now < deactivateAt) return;
        deactivateAt = -1;
        Object.SetActive(false);
    }

    private void StopStreams()
    {
        streams.Clear();
        Object.GetComponentsInChildren(streams);
        for (int i = 0; i < streams.Count; i++)
        {
            if (streams[i].Continuous) streams[i].Stop();
        }
        streams.Clear();
    }
}
