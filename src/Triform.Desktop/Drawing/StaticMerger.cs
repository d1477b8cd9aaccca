using System.Numerics;
using Triform.Platform.Rendering;
using RenderMaterial = Triform.Platform.Rendering.Material;

namespace Triform.Desktop.Drawing;

/// <summary>
/// Groups static renderers by material and by square patch of ground, and merges each group into meshes in GL
/// space. Materials count by reference, so each merged mesh follows later changes to its material's colour.
/// Patches keep culling useful for merged scenery; a group too big for one mesh is split.
/// </summary>
public static class StaticMerger
{
    /// <summary>Side of a patch of ground, metres.</summary>
    public const float PatchSize = 20f;

    /// <summary>
    /// One merged mesh. Wide ones hold renderers larger than a patch (a ground, a road), merged by material
    /// alone; the drawer draws them after the rest, so the depth test spares the parts other things cover.
    /// </summary>
    public readonly record struct Group(RenderMaterial? Material, MeshData Mesh, int Parts, bool Wide);

    public static List<Group> Merge(IReadOnlyList<MeshRenderer> renderers, Func<PrimitiveShape, MeshData> shapes)
    {
        var open = new Dictionary<(RenderMaterial?, int, int), (MeshData Mesh, int Parts)>();
        var done = new List<Group>();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var world = r.Transform.LocalToWorld;
            var pos = r.Transform.Position;
            bool wide = r.BoundingRadius > PatchSize * 0.5f;
            var key = wide ? (r.Material, int.MinValue, int.MinValue) : (r.Material, (int)MathF.Floor(pos.X / PatchSize), (int)MathF.Floor(pos.Z / PatchSize));
            var shape = shapes(r.Shape);
            if (!open.TryGetValue(key, out var group)) group = (new MeshData(), 0);
            if (group.Mesh.VertexCount + shape.VertexCount > MeshData.MaxVertices)
            {
                done.Add(new Group(r.Material, group.Mesh, group.Parts, wide));
                group = (new MeshData(), 0);
            }
            group.Mesh.Append(shape, GlSpace.Transform(world));
            open[key] = (group.Mesh, group.Parts + 1);
        }
        foreach (var pair in open) done.Add(new Group(pair.Key.Item1, pair.Value.Mesh, pair.Value.Parts, pair.Key.Item2 == int.MinValue));
        return done;
    }
}
