using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Platform.Vision;

/// <summary>The world box round a model's shown parts: what the eye takes in of it, whatever its root stands on.</summary>
internal sealed class ModelBounds
{
    private readonly List<SceneObject> stack = new();

    /// <summary>False when no part of the model is shown (all its renderers off or hidden).</summary>
    public bool Of(SceneObject root, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        bool any = false;
        stack.Clear();
        stack.Add(root);
        while (stack.Count > 0)
        {
            var o = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            if (!o.ActiveInScene) continue;
            var r = o.GetComponent<MeshRenderer>();
            if (r != null && r.IsActiveAndEnabled)
            {
                Add(r, ref min, ref max);
                any = true;
            }
            var children = o.Children;
            for (int i = 0; i < children.Count; i++) stack.Add(children[i]);
        }
        return any;
    }

    private static void Add(MeshRenderer r, ref Vector3 min, ref Vector3 max)
    {
        // A box turned by the object's matrix: its reach along each world axis is the sum of the turned half sides.
        var m = r.Transform.LocalToWorld;
        var h = PrimitiveBounds.HalfExtents(r.Shape);
        var centre = new Vector3(m.M41, m.M42, m.M43);
        var reach = new Vector3(
            h.X * MathF.Abs(m.M11) + h.Y * MathF.Abs(m.M21) + h.Z * MathF.Abs(m.M31),
            h.X * MathF.Abs(m.M12) + h.Y * MathF.Abs(m.M22) + h.Z * MathF.Abs(m.M32),
            h.X * MathF.Abs(m.M13) + h.Y * MathF.Abs(m.M23) + h.Z * MathF.Abs(m.M33));
        min = Vector3.Min(min, centre - reach);
        max = Vector3.Max(max, centre + reach);
    }
}
