using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;

namespace Triform.Platform.Tests.Packages.Effects;

/// <summary>
/// Flies its parent the way the game's shots do: every completed physics step adds the one shared handler to
/// the settings' collision event again, and a ray ahead of the step ends the flight with a report. So the
/// handler runs once for every step before the hit, and a shot that starts with stale handlers would run more.
/// </summary>
public sealed class StepwiseShooter : Component
{
    public static int Runs;
    private static readonly EventHandler<CollisionInfo> Shared = (_, _) => Runs++;

    [NotCloned] private EffectSettings? settings;
    [NotCloned] private bool done;

    /// <summary>Physics steps this shot has completed.</summary>
    [NotCloned] public int Completed;

    public int EventCountAtStart = -1;

    protected override void OnEnabled()
    {
        settings = GetComponentInParent<EffectSettings>();
        EventCountAtStart = settings!.Collided.Count;
        done = false;
        Completed = 0;
    }

    protected override void OnPhysicsStep()
    {
        if (done || settings == null || !Present(settings.Target)) return;
        var root = settings.Transform;
        var to = settings.Target!.Transform.Position - root.Position;
        float step = settings.MoveSpeed * Time.Delta;
        var dir = Vector3.Normalize(to);
        if (Engine.Physics.Raycast(root.Position, dir, out var hit, step + settings.ColliderRadius, settings.LayerMask))
        {
            done = true;
            settings.ReportCollision(new CollisionInfo { Hit = hit });
            return;
        }
        root.Position += dir * step;
        settings.Collided.Add(Shared);
        Completed++;
    }
}
