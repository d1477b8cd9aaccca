/*
 * Turns the scatter plots of an arena plan into static scene objects, one child of the root per
 * plot, and the plan's style fixes a single kind for them all. Build picks the materials once,
 * then shapes each item from its plot's size, handing trees to Tree. Solid adds the part that
 * blocks movement, while caps and crowns go straight through Parts.Add and get no collider here.
 */
using System.Numerics;
using Triform.Game.content.models;
using Triform.Platform.Core;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Game.content.levels;

/// <summary>The small scenery of an arena's open ground; whatever a body would bump into has a collider.</summary>
public static class ScatterBuilder
{
    private static readonly Rgba[] ContainerPaint = [new(0.75f, 0.2f, 0.15f), new(0.15f, 0.4f, 0.65f), new(0.2f, 0.55f, 0.3f), new(0.85f, 0.6f, 0.15f)];

    public static void Build(SceneObject root, ArenaPlan plan)
    {
        var kind = plan.Style.Scatter;
        // Made once before the loop, so items of one kind share the same material instances.
        var materials = Materials(kind);
        foreach (var p in plan.Scatter)
        {
            // The plural kind names the item in the singular: Crates gives "Crate".
            var o = root.AddChild(kind.ToString().TrimEnd('s'));
            o.Transform.LocalPosition = p.Foot;
            ModelKinds.Mark(o, ModelKinds.Obstacle);
            var size = p.Size;
            var a = materials[0];
            // Entry 0 is left out of the variation. With five container entries, variant 5 gives 1
            // + 5 % 4 = 2, the second paint. Each list needs at least two entries, or the
            // remainder divides by zero.
            var b = materials[Math.Min(materials.Length - 1, 1 + p.Variant % (materials.Length - 1))];
            switch (kind)
            {
                case ScatterKind.Crates or ScatterKind.Containers:
                    Solid(o, PrimitiveShape.Box, kind == ScatterKind.Crates ? a : b, new(0f, size.Y * 0.5f, 0f), size);
                    break;
                case ScatterKind.Tanks:
                    Solid(o, PrimitiveShape.Cylinder, a, new(0f, size.Y * 0.5f, 0f), size);
                    // Centred on the cylinder's top, so the lower half is hidden inside and a dome
                    // 0.8 high shows.
                    Parts.Add(o, "Cap", PrimitiveShape.Sphere, a, new(0f, size.Y, 0f), new(size.X, 1.6f, size.Z), isStatic: true);
                    break;
                case ScatterKind.Rocks:
                    // Centred below half its height, so the rock sits sunk: 15% of it lies under
                    // the ground.
                    Solid(o, PrimitiveShape.Sphere, a, new(0f, size.Y * 0.35f, 0f), size);
                    break;
                default:
                    Tree(o, kind, size, a, b);
                    break;
            }
        }
    }

    private static void Tree(SceneObject o, ScatterKind kind, Vector3 size, Material bark, Material leaves)
    {
        // Palms are nearly all trunk; other trees leave 60% of the height to the crown.
        float trunk = kind == ScatterKind.Palms ? size.Y * 0.85f : size.Y * 0.4f;
        // Only this thin trunk blocks, so bodies pass under or through the crown. A pine 10 high
        // has a trunk of 4 and a cone from 3 to 10, overlapping the trunk by 1 and ending at the
        // plot's height. A round crown instead rests on the trunk and takes its height from the
        // plot's width.
        Solid(o, PrimitiveShape.Cylinder, bark, new(0f, trunk * 0.5f, 0f), new(0.4f, trunk, 0.4f));
        if (kind == ScatterKind.Pines)
            Parts.Add(o, "Crown", PrimitiveShape.Cone, leaves, new(0f, trunk + (size.Y - trunk) * 0.5f - 0.5f, 0f), new(size.X, size.Y - trunk + 1f, size.Z), isStatic: true);
        else if (kind == ScatterKind.Palms)
            Parts.Add(o, "Crown", PrimitiveShape.Sphere, leaves, new(0f, trunk + 0.3f, 0f), new(size.X * 2.2f, 0.8f, size.Z * 2.2f), isStatic: true);
        else
            Parts.Add(o, "Crown", PrimitiveShape.Sphere, leaves, new(0f, trunk + size.X * 0.45f, 0f), new(size.X, size.X * 0.9f, size.Z), isStatic: true);
    }

    /// <summary>
    /// The collider is a box whatever the shape, and sits on the part, not on the item marked as an
    /// obstacle.
    /// </summary>
    private static void Solid(SceneObject o, PrimitiveShape shape, Material m, Vector3 centre, Vector3 size) =>
        Parts.Add(o, "Body", shape, m, centre, size, isStatic: true).Object.AddComponent<BoxCollider>();

    /// <summary>Entry 0 is the main material (bark, crate wood, tank steel); the rest vary per item.</summary>
    private static Material[] Materials(ScatterKind kind) => kind switch
    {
        ScatterKind.Crates => [new("crate", new Rgba(0.6f, 0.45f, 0.25f), ProceduralTextures.Stripes, 1f), new("crate", new Rgba(0.6f, 0.45f, 0.25f))],
        ScatterKind.Containers => Paints(),
        ScatterKind.Tanks => [new("tank", new Rgba(0.78f, 0.78f, 0.74f), ProceduralTextures.Panels, 0.5f), new("tank", new Rgba(0.7f, 0.7f, 0.7f))],
        ScatterKind.Rocks => [new("rock", new Rgba(0.45f, 0.43f, 0.42f), ProceduralTextures.Noise, 1f), new("rock", new Rgba(0.4f, 0.4f, 0.4f))],
        ScatterKind.Palms => [new("palm trunk", new Rgba(0.55f, 0.42f, 0.28f), ProceduralTextures.Stripes, 2f), new("palm leaves", new Rgba(0.3f, 0.55f, 0.2f))],
        ScatterKind.Pines => [new("bark", new Rgba(0.35f, 0.24f, 0.15f), ProceduralTextures.Noise, 2f), new("pine", new Rgba(0.12f, 0.32f, 0.16f), ProceduralTextures.Noise, 1f), new("pine", new Rgba(0.16f, 0.38f, 0.18f), ProceduralTextures.Noise, 1f)],
        _ => [new("bark", new Rgba(0.4f, 0.27f, 0.16f), ProceduralTextures.Noise, 2f), new("leaves", new Rgba(0.22f, 0.5f, 0.2f), ProceduralTextures.Noise, 1f), new("leaves", new Rgba(0.3f, 0.55f, 0.22f), ProceduralTextures.Noise, 1f)],
    };

    private static Material[] Paints()
    {
        // One slot more than there are paints: slot 0 repeats the first, because Build varies only
        // from entry 1 on and would otherwise never show it.
        var m = new Material[ContainerPaint.Length + 1];
        m[0] = new Material("container", ContainerPaint[0], ProceduralTextures.Stripes, 0.5f);
        for (int i = 0; i < ContainerPaint.Length; i++) m[i + 1] = new Material("container", ContainerPaint[i], ProceduralTextures.Stripes, 0.5f);
        return m;
    }
}
