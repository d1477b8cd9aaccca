using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.opponents;

/// <summary>The box round the shown parts of a model, in its root's own space, for a collider that fits it.</summary>
public static class ModelBounds
{
    public static (Vector3 Min, Vector3 Max) Local(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var r in renderers)
        {
            // Parts switched off (muzzle flashes) come and go; the body is what stays.
            if (!ShownUnder(r.Object, root)) continue;
            var toLocal = r.Transform.LocalToWorld * toRoot;
            var half = PrimitiveBounds.HalfExtents(r.Shape);
            for (int corner = 0; corner < 8; corner++)
            {
                var c = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                var p = Vector3.Transform(c, toLocal);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return min.X > max.X ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }

    private static bool ShownUnder(SceneObject o, SceneObject root)
    {
        for (var x = o; x != null && x != root; x = x.Parent)
        {
            if (!x.ActiveSelf) return false;
        }
        return true;
    }
}
