/*
 * Turns a finished ArenaPlan into scene objects under one root. Build lays the ground and its
 * collider first, then roads, buildings and boundary walls, passes the scenery to ScatterBuilder,
 * and adds water or lamps only when the style asks for them. Positions come from the plan and its
 * style, and nothing here draws a random number, so equal plans give equal layouts. Roof thickness
 * and tower size are read from ArenaPlan, whose placement checks must agree with what is built.
 */
using System.Numerics;
using Triform.Game.content.models;
using Triform.Platform.Core;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Game.content.levels;

/// <summary>
/// The still part of an arena: walkable ground, roads, buildings and walls that stop shots and bodies (box
/// colliders), scenery, water and, at night, street lamps. Everything here is static, so the drawer merges it.
/// </summary>
public static class ArenaBuilder
{
    public const string RootName = "Arena";

    public static SceneObject Build(SceneObject parent, ArenaPlan plan)
    {
        var s = plan.Style;
        var root = parent.AddChild(RootName);
        var ground = new Material(s.Name + " ground", s.Ground, s.GroundTexture, 0.25f);
        float span = s.HalfSize * 2f;
        Parts.Add(root, "Ground", PrimitiveShape.Plane, ground, Vector3.Zero, new Vector3(span, 1f, span), isStatic: true);
        // A separate object for physics and navigation: a slab 1 thick, centred at -0.5 so that
        // its top lies at height 0, level with the visible plane.
        var floor = root.AddChild("Floor");
        floor.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(span, 1f, span);
        floor.AddComponent<NavSurface>().Size = new Vector3(span, 1f, span);
        Roads(root, plan);
        Buildings(root, plan);
        Boundary(root, s);
        ScatterBuilder.Build(root, plan);
        if (s.Water) Water(root, plan);
        if (s.Night) Lamps(root, plan);
        return root;
    }

    /// <summary>
    /// Each entry yields two crossing roads, one along Z at x = at and one along X at z = at, which
    /// works because the plan uses the same lines for both directions.
    /// </summary>
    private static void Roads(SceneObject root, ArenaPlan plan)
    {
        var s = plan.Style;
        var road = new Material(s.Name + " road", s.Road, ProceduralTextures.Noise, 0.5f);
        var paint = new Material(s.Name + " road paint", new Rgba(0.92f, 0.9f, 0.8f));
        float span = s.HalfSize * 2f;
        for (int i = 0; i < plan.Roads.Count; i++)
        {
            float at = plan.Roads[i];
            // The four strips get different heights so that no two top faces coincide and flicker
            // at a crossing: their tops lie at 0.02, 0.025, 0.04 and 0.045, with paint above both
            // road surfaces.
            Parts.Add(root, "RoadNS", PrimitiveShape.Box, road, new(at, 0.01f, 0f), new(s.RoadWidth, 0.02f, span), isStatic: true);
            Parts.Add(root, "RoadEW", PrimitiveShape.Box, road, new(0f, 0.015f, at), new(span, 0.02f, s.RoadWidth), isStatic: true);
            Parts.Add(root, "LineNS", PrimitiveShape.Box, paint, new(at, 0.03f, 0f), new(0.25f, 0.02f, span), isStatic: true);
            Parts.Add(root, "LineEW", PrimitiveShape.Box, paint, new(0f, 0.035f, at), new(span, 0.02f, 0.25f), isStatic: true);
        }
    }

    private static void Buildings(SceneObject root, ArenaPlan plan)
    {
        var s = plan.Style;
        // One material per wall colour, shared by the buildings. A plot's Variant indexes this
        // array, so it must keep the length and order of the style's Walls.
        var walls = new Material[s.Walls.Length];
        for (int i = 0; i < walls.Length; i++)
        {
            // Night walls glow a little, as if lit from inside.
            walls[i] = new Material($"{s.Name} wall {i}", s.Walls[i], s.WallTexture, 0.25f) { Emission = s.Night ? 0.25f : 0f };
        }
        var roof = new Material(s.Name + " roof", s.Roof, ProceduralTextures.Noise, 0.5f);
        for (int i = 0; i < plan.Buildings.Count; i++)
        {
            var b = plan.Buildings[i];
            var o = root.AddChild("Building");
            o.Transform.LocalPosition = b.Foot;
            ModelKinds.Mark(o, ModelKinds.Building);
            // The object stands at the building's foot, so the box is raised by half its height.
            // For a height of 12 the walls centre at 6, the roof slab at 12.25, and the roof's top
            // is at 12.5.
            var shell = Parts.Add(o, "Walls", PrimitiveShape.Box, walls[b.Variant], new(0f, b.Size.Y * 0.5f, 0f), b.Size, isStatic: true);
            shell.Object.AddComponent<BoxCollider>();
            // The extra 0.6 makes the roof overhang the walls by 0.3 on each side.
            Parts.Add(o, "Roof", PrimitiveShape.Box, roof, new(0f, b.Size.Y + ArenaPlan.RoofThickness * 0.5f, 0f), new(b.Size.X + 0.6f, ArenaPlan.RoofThickness, b.Size.Z + 0.6f), isStatic: true);
        }
    }

    private static void Boundary(SceneObject root, ArenaStyle s)
    {
        var stone = new Material(s.Name + " boundary", s.Boundary, ProceduralTextures.Bricks, 0.3f);
        // The walls are 2 thick and centred 1 outside the edge, so their inner faces lie exactly
        // on HalfSize. With HalfSize 100 they centre at 101 and are 202 long, which makes
        // neighbours overlap at the corners and leaves no gap.
        float h = s.HalfSize, y = s.BoundaryHeight * 0.5f, span = h * 2f + 2f;
        Wall(root, "WallNorth", stone, new(0f, y, h + 1f), new(span, s.BoundaryHeight, 2f));
        Wall(root, "WallSouth", stone, new(0f, y, -h - 1f), new(span, s.BoundaryHeight, 2f));
        Wall(root, "WallEast", stone, new(h + 1f, y, 0f), new(2f, s.BoundaryHeight, span));
        Wall(root, "WallWest", stone, new(-h - 1f, y, 0f), new(2f, s.BoundaryHeight, span));
        if (!s.Towers) return;
        float top = s.BoundaryHeight + 6f;
        // Centred on the corners, so a quarter of each footprint reaches into the arena;
        // ArenaPlan.IsClear keeps that ground free. The towers rise 6 above the walls.
        foreach (var (x, z) in new[] { (h, h), (-h, h), (h, -h), (-h, -h) })
        {
            var tower = Parts.Add(root, "Tower", PrimitiveShape.Cylinder, stone, new(x, top * 0.5f, z), new(ArenaPlan.TowerSize, top, ArenaPlan.TowerSize), isStatic: true);
            ModelKinds.Mark(tower.Object, ModelKinds.Building);
            tower.Object.AddComponent<BoxCollider>();
        }
    }

    private static void Wall(SceneObject root, string name, Material stone, Vector3 centre, Vector3 size) =>
        Parts.Add(root, name, PrimitiveShape.Box, stone, centre, size, isStatic: true).Object.AddComponent<BoxCollider>();

    /// <summary>The harbour basin south of the quay, with the quay's edge.</summary>
    private static void Water(SceneObject root, ArenaPlan plan)
    {
        var s = plan.Style;
        var water = new Material("water", new Rgba(0.12f, 0.32f, 0.5f), ProceduralTextures.Stripes, 0.1f) { Emission = 0.15f };
        var edge = new Material("quay edge", new Rgba(0.35f, 0.34f, 0.32f));
        // Needs a finite WaterEdge, which the plan sets only when the style has water. With
        // HalfSize 100 and an edge at -60 the strip is 40 deep, centred at -80, and reaches from
        // the south wall to the quay.
        float depth = plan.WaterEdge + s.HalfSize, span = s.HalfSize * 2f;
        // Height 0.05 is just above the highest road paint at 0.045, so the water hides the roads
        // that run on beneath it.
        Parts.Add(root, "Water", PrimitiveShape.Plane, water, new(0f, 0.05f, -s.HalfSize + depth * 0.5f), new(span, 1f, depth), isStatic: true);
        Parts.Add(root, "QuayEdge", PrimitiveShape.Box, edge, new(0f, 0.15f, plan.WaterEdge), new(span, 0.3f, 0.6f), isStatic: true);
    }

    /// <summary>Street lamps beside the roads, between the crossings, alternating sides.</summary>
    private static void Lamps(SceneObject root, ArenaPlan plan)
    {
        var s = plan.Style;
        var post = new Material("lamp post", new Rgba(0.25f, 0.26f, 0.3f));
        var bulb = new Material("lamp bulb", new Rgba(1f, 0.9f, 0.65f)) { Emission = 1f };
        // Places the post 0.8 outside the road's edge: a road 8 wide gives 4.8 from its centre
        // line.
        float side = s.RoadWidth * 0.5f + 0.8f;
        int n = 0;
        foreach (var road in plan.Roads)
        {
            // Takes each gap between neighbouring roads, so a single road gets no lamps. Roads at
            // -40, 0 and 40 have gaps centred at -20 and 20, which makes 3 x 2 x 2 = 12 lamps.
            for (int i = 0; i + 1 < plan.Roads.Count; i++)
            {
                float mid = (plan.Roads[i] + plan.Roads[i + 1]) * 0.5f;
                // The counter runs on across roads, so the side swaps at every step; the lamp on
                // the crossing road takes the opposite sign.
                float flip = (n++ & 1) == 0 ? 1f : -1f;
                Lamp(root, new Vector3(road + side * flip, 0f, mid), post, bulb);
                Lamp(root, new Vector3(mid, 0f, road - side * flip), post, bulb);
            }
        }
    }

    /// <summary>
    /// Expects a foot at ground height. The post is 5 tall, the bulb sits on its end at 5.1, and
    /// the light hangs a little lower at 4.8.
    /// </summary>
    private static void Lamp(SceneObject root, Vector3 foot, Material post, Material bulb)
    {
        var l = root.AddChild("Lamp");
        l.Transform.LocalPosition = foot;
        Parts.Add(l, "Post", PrimitiveShape.Cylinder, post, new(0f, 2.5f, 0f), new(0.18f, 5f, 0.18f), isStatic: true);
        Parts.Add(l, "Bulb", PrimitiveShape.Sphere, bulb, new(0f, 5.1f, 0f), new(0.5f, 0.5f, 0.5f), isStatic: true);
        var glow = l.AddChild("Glow");
        glow.Transform.LocalPosition = new Vector3(0f, 4.8f, 0f);
        var light = glow.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Rgba(1f, 0.82f, 0.55f);
        light.Intensity = 1.4f;
        light.Range = 14f;
    }
}
