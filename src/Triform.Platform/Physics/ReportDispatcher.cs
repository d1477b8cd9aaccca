using Triform.Platform.Core;
using Triform.Platform.Logging;

namespace Triform.Platform.Physics;

/// <summary>
/// Hands each report to both sides: to the enabled components of each collider's object, and of its body's
/// object when the body sits higher up. A side whose object is gone or inactive hears nothing. Solid contacts
/// share one <see cref="Collision"/> instance, refilled for every call.
/// </summary>
internal sealed class ReportDispatcher
{
    private readonly Engine engine;
    private readonly Collision collision = new();

    public ReportDispatcher(Engine engine) => this.engine = engine;

    public void Deliver(List<PairEvent> events, ContactStore store)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind == PairEventKind.CollisionEnter)
            {
                ref var d = ref store[e.Contact];
                collision.Fill(e.B, d.Normal, d.VelocityB - d.VelocityA, store.PointsOf(d), d.Depth);
                Side(e.A, e.B, e.Kind);
                collision.Fill(e.A, -d.Normal, d.VelocityA - d.VelocityB, store.PointsOf(d), d.Depth);
                Side(e.B, e.A, e.Kind);
                // The reused report must not hold the last collider touched, and with it its scene, after the call.
                collision.Release();
            }
            else
            {
                // An exit can come a step after a side left; a side that has since come back as a reused clone
                // is not the one that was inside.
                if (e.SameA) Side(e.A, e.B, e.Kind);
                if (e.SameB) Side(e.B, e.A, e.Kind);
            }
        }
    }

    private void Side(Collider self, Collider other, PairEventKind kind)
    {
        Receive(self.Object, other, kind);
        var body = self.BodyRef;
        if (body != null && body.Object != self.Object) Receive(body.Object, other, kind);
    }

    private void Receive(SceneObject o, Collider other, PairEventKind kind)
    {
        if (o.IsDestroyed || !o.ActiveInScene) return;
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Live) continue;
            if (!engine.CatchComponentFaults)
            {
                Call(c, other, kind);
                continue;
            }
            try
            {
                Call(c, other, kind);
            }
            catch (Exception ex)
            {
                engine.Fault($"fault:{c.GetType().FullName}:{kind}:{ex.GetType().Name}",
                    $"{c} failed in its {kind} hook: {ex.GetType().Name}: {ex.Message}");
            }
        }
    }

    private void Call(Component c, Collider other, PairEventKind kind)
    {
        switch (kind)
        {
            case PairEventKind.TriggerEnter: c.CallTriggerEnter(other); break;
            case PairEventKind.TriggerStay: c.CallTriggerStay(other); break;
            case PairEventKind.TriggerExit: c.CallTriggerExit(other); break;
            default: c.CallCollisionEnter(collision); break;
        }
    }
}
