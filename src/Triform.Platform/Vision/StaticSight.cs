using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Platform.Vision;

/// <summary>
/// Whether a line from the eye reaches a point past the arena's buildings and walls: colliders without a body.
/// Things that move (bodies) and the looked-at model's own colliders do not hide it.
/// </summary>
internal static class StaticSight
{
    // Each hop steps past one collider that does not count; a line crossing more than this many is taken as clear.
    private const int MaxHops = 8;

    public static bool Clear(PhysicsWorld physics, Vector3 eye, Vector3 point, SceneObject model)
    {
        var to = point - eye;
        float left = to.Length();
        if (left < 1e-4f) return true;
        var dir = to / left;
        var from = eye;
        for (int hop = 0; hop < MaxHops; hop++)
        {
            if (!physics.Raycast(from, dir, out var hit, left, LayerMask.Everything)) return true;
            var c = hit.Collider!;
            if (c.AttachedBody == null && !Within(c.Object, model)) return false;
            float step = hit.Distance + 0.01f;
            from += dir * step;
            left -= step;
            if (left <= 0f) return true;
        }
        return true;
    }

    private static bool Within(SceneObject o, SceneObject model)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == model) return true;
        }
        return false;
    }
}
