using System.Numerics;

namespace Triform.Platform.Physics;

/// <summary>
/// Finds this step's touching pairs. Only colliders with a body start a search, since a pair needs a body
/// on at least one side; static colliders are found through the grid and never searched from. A trigger
/// pair needs any body; a solid pair needs a body that physics moves (kinematic and static solids neither
/// push each other nor report). Colliders of one body never pair with each other, nor colliders on layers the
/// world keeps apart.
/// </summary>
internal sealed class PairFinder
{
    /// <summary>Shapes closer than this still count as touching, so resting contacts stay steady.</summary>
    public const float Skin = 1e-3f;

    private readonly List<int> candidates = new(256);

    /// <param name="layerRows">Bit b of entry a: layers a and b touch.</param>
    public void Find(ColliderSet set, int[] layerRows, PairTracker pairs, ContactStore store, List<SolverContact> solve)
    {
        var skin = new Vector3(Skin);
        var bodied = set.Bodied;
        for (int i = 0; i < bodied.Count; i++)
        {
            int id = bodied[i];
            ref var p = ref set[id];
            if (!p.Placed) continue;
            candidates.Clear();
            set.Candidates(p.Shape.Min - skin, p.Shape.Max + skin, candidates);
            for (int k = 0; k < candidates.Count; k++)
            {
                if (candidates[k] == id) continue;
                ref var q = ref set[candidates[k]];
                if ((layerRows[p.Collider!.Object.Layer] & (1 << q.Collider!.Object.Layer)) == 0) continue;
                Pair(ref p, ref q, pairs, store, solve);
            }
        }
    }

    private static void Pair(ref Proxy p, ref Proxy q, PairTracker pairs, ContactStore store, List<SolverContact> solve)
    {
        var a = p.Collider!;
        var b = q.Collider!;
        var bodyA = a.BodyRef!;
        var bodyB = b.BodyRef;
        if (bodyB == bodyA) return;
        if (bodyB != null && b.Serial < a.Serial) return; // the search from b's side finds this pair
        bool trigger = a.IsTrigger || b.IsTrigger;
        bool movesA = !bodyA.IsKinematic;
        bool movesB = bodyB != null && !bodyB.IsKinematic;
        if (!trigger && !movesA && !movesB) return;
        if (!ShapeContacts.Test(p.Shape, q.Shape, Skin, out var r)) return;
        // A collider that has not started yet takes part in the push-out but reports nothing, so no hook runs
        // before the component's start; the enter follows on the first step after it.
        bool report = a.Started && b.Started;
        if (trigger)
        {
            if (report) pairs.Add(a, b, trigger: true, contact: -1);
            return;
        }
        if (r.Depth > 0f) solve.Add(new SolverContact(movesA ? bodyA : null, movesB ? bodyB : null, r.Normal, r.Depth));
        if (!report) return;
        Vector3 va = movesA ? bodyA.RawVelocity : Vector3.Zero;
        Vector3 vb = movesB ? bodyB!.RawVelocity : Vector3.Zero;
        int contact = store.Add(r, va, vb, flip: a.Serial > b.Serial);
        pairs.Add(a, b, trigger: false, contact);
    }
}
