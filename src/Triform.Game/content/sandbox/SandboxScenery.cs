/*
 * Builds a fixed world under one "Scenery" root: Build makes the shared materials, then hands them
 * to helpers that place each house, tree and lamp. A helper makes a child at the foot point on the
 * ground and lays its parts out in local coordinates, so heights count up from that foot.
 * Parts.Add makes what is seen, while colliders are added separately, so a change to a visible
 * size often needs a matching change to its collider. Nothing is kept between calls.
 */
using System.Numerics;
using Triform.Game.content.models;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Game.content.sandbox;

/// <summary>
/// The sandbox's still scenery: ground, roads, buildings, trees and street lamps, all static. The ground, the
/// walls, the trunks, the crowns and the lamp posts are solid, so the bike stops at a house, the drone cannot
/// fly through a tree and shattered pieces land; low walls nobody sees keep everything on the grass.
/// </summary>
public static class SandboxScenery
{
    /// <summary>Half the width of the grass, and where the unseen walls at its edge stand.</summary>
    public const float HalfSize = 120f;

    /// <summary>
    /// Each call adds another complete root, since nothing here looks for an earlier one.
    /// </summary>
    public static void Build(Engine engine)
    {
        var root = engine.Create("Scenery");
        // The box is 1 high and centred at -0.5, so its top lies at 0, level with the grass plane
        // and with the foot of everything placed below.
        Solid(root, "GroundSolid", new Vector3(0f, -0.5f, 0f), new Vector3(HalfSize * 2f, 1f, HalfSize * 2f));
        // The walls stand at 120 - 2 = 118, inside the edge of the grass. Each runs the full 240,
        // so they cross at the corners and leave no gap, and they reach from the ground up to 40.
        float edge = HalfSize - 2f;
        Solid(root, "EdgeNorth", new Vector3(0f, 20f, edge), new Vector3(HalfSize * 2f, 40f, 1f));
        Solid(root, "EdgeSouth", new Vector3(0f, 20f, -edge), new Vector3(HalfSize * 2f, 40f, 1f));
        Solid(root, "EdgeEast", new Vector3(edge, 20f, 0f), new Vector3(1f, 40f, HalfSize * 2f));
        Solid(root, "EdgeWest", new Vector3(-edge, 20f, 0f), new Vector3(1f, 40f, HalfSize * 2f));
        var grass = new Material("grass", new Rgba(0.42f, 0.62f, 0.3f), ProceduralTextures.Grass, 0.5f);
        var road = new Material("road", new Rgba(0.3f, 0.3f, 0.33f), ProceduralTextures.Noise, 0.5f);
        // The 240 here and in both roads is HalfSize * 2 written out, so a change to HalfSize has
        // to be repeated in these three lines.
        Parts.Add(root, "Ground", PrimitiveShape.Plane, grass, Vector3.Zero, new Vector3(240f, 1f, 240f), isStatic: true);
        Parts.Add(root, "RoadNorth", PrimitiveShape.Box, road, new Vector3(0f, 0.01f, 0f), new Vector3(6f, 0.02f, 240f), isStatic: true);
        // Its top is at 0.025 and the other road's at 0.02; the small step keeps the two surfaces
        // from flickering where they cross at z = 30.
        Parts.Add(root, "RoadEast", PrimitiveShape.Box, road, new Vector3(0f, 0.015f, 30f), new Vector3(240f, 0.02f, 6f), isStatic: true);

        var brick = new Material("brick", new Rgba(0.72f, 0.38f, 0.3f), ProceduralTextures.Bricks, 0.5f);
        var concrete = new Material("concrete", new Rgba(0.78f, 0.78f, 0.74f), ProceduralTextures.Panels, 0.25f);
        var glass = new Material("glass", new Rgba(0.55f, 0.7f, 0.85f), ProceduralTextures.Stripes, 0.5f);
        var roof = new Material("roof", new Rgba(0.35f, 0.2f, 0.18f), ProceduralTextures.Stripes, 1f);
        var houseA = Building(root, "HouseA", new Vector3(-14f, 0f, 14f), new Vector3(8f, 6f, 8f), brick, roof);
        Chimney(houseA, brick);
        Building(root, "HouseB", new Vector3(14f, 0f, 12f), new Vector3(7f, 5f, 9f), brick, roof);
        // Without a roof material the building stays flat on top and its door takes the material
        // of the walls.
        Building(root, "TowerA", new Vector3(-16f, 0f, 44f), new Vector3(10f, 22f, 10f), concrete, null);
        Building(root, "TowerB", new Vector3(18f, 0f, 46f), new Vector3(12f, 16f, 9f), glass, null);
        Building(root, "Depot", new Vector3(-20f, 0f, -18f), new Vector3(12f, 5f, 10f), concrete, roof);
        Building(root, "Shop", new Vector3(16f, 0f, -16f), new Vector3(9f, 4f, 7f), glass, null);

        var bark = new Material("bark", new Rgba(0.4f, 0.27f, 0.16f), ProceduralTextures.Noise, 2f);
        var leaves = new Material("leaves", new Rgba(0.2f, 0.5f, 0.2f), ProceduralTextures.Noise, 1f);
        Tree(root, new Vector3(-7f, 0f, 22f), 1f, bark, leaves, cone: true);
        Tree(root, new Vector3(8f, 0f, 24f), 1.3f, bark, leaves, cone: false);
        Tree(root, new Vector3(-9f, 0f, -6f), 0.9f, bark, leaves, cone: false);
        Tree(root, new Vector3(9f, 0f, -4f), 1.1f, bark, leaves, cone: true);
        Tree(root, new Vector3(-26f, 0f, 4f), 1.4f, bark, leaves, cone: true);
        Tree(root, new Vector3(27f, 0f, 2f), 1.2f, bark, leaves, cone: false);

        var metal = new Material("lamp post", new Rgba(0.25f, 0.26f, 0.3f));
        var bulb = new Material("lamp bulb", new Rgba(1f, 0.92f, 0.7f)) { Emission = 1f };
        Lamp(root, new Vector3(-4.5f, 0f, 6f), metal, bulb);
        Lamp(root, new Vector3(4.5f, 0f, 6f), metal, bulb);
        Lamp(root, new Vector3(-4.5f, 0f, 20f), metal, bulb);
        Lamp(root, new Vector3(4.5f, 0f, 20f), metal, bulb);
    }

    /// <summary>
    /// The foot is the middle of the base and size the full width, height and depth. Only the walls
    /// get a collider; roof and door are just for show.
    /// </summary>
    private static SceneObject Building(SceneObject root, string name, Vector3 foot, Vector3 size, Material walls, Material? roof)
    {
        var b = root.AddChild(name);
        b.Transform.LocalPosition = foot;
        Parts.Add(b, "Walls", PrimitiveShape.Box, walls, new Vector3(0f, size.Y * 0.5f, 0f), size, isStatic: true).Object.AddComponent<BoxCollider>();
        if (roof != null)
        {
            // Half of the cone's height of 3 is added so that its base rests on the walls. For
            // HouseA it spans 6 to 9 and is 8 * 1.3 = 10.4 across, 1.2 past the middle of each
            // wall.
            Parts.Add(b, "Roof", PrimitiveShape.Cone, roof, new Vector3(0f, size.Y + 1.5f, 0f), new Vector3(size.X * 1.3f, 3f, size.Z * 1.3f), isStatic: true);
        }
        // Half the door's thickness is added outside the -Z wall, so its back touches the wall and
        // none of it is buried: for HouseA it fills z from -4 to -4.1.
        Parts.Add(b, "Door", PrimitiveShape.Box, roof ?? walls, new Vector3(0f, 1.1f, -size.Z * 0.5f - 0.05f), new Vector3(1.4f, 2.2f, 0.1f), isStatic: true);
        return b;
    }

    /// <summary>A chimney on the roof with a steady plume of smoke rising from it.</summary>
    private static void Chimney(SceneObject house, Material walls)
    {
        // These offsets fit HouseA alone. The stack spans 7 to 9.4, so its foot is hidden inside
        // the roof and its top clears the tip at 9; the smoke starts 0.2 above that.
        Parts.Add(house, "Chimney", PrimitiveShape.Box, walls, new Vector3(2f, 8.2f, 1.5f), new Vector3(0.9f, 2.4f, 0.9f), isStatic: true);
        var smoke = house.AddChild("Smoke");
        smoke.Transform.LocalPosition = new Vector3(2f, 9.6f, 1.5f);
        smoke.Transform.LocalRotation = Angles.FromEuler(-90f, 0f, 0f); // forward points up
        var e = smoke.AddComponent<ParticleEmitter>();
        e.Burst = 0;
        e.Continuous = true;
        e.Rate = 10f;
        e.Spread = 30f;
        e.SpeedMin = 0.6f;
        e.SpeedMax = 1.2f;
        e.Gravity = -0.04f;
        e.LifetimeMin = 2.5f;
        e.LifetimeMax = 4f;
        e.StartSize = 0.7f;
        e.StartColor = new Rgba(0.85f, 0.85f, 0.88f, 0.7f);
        // Each puff grows fourfold while its alpha falls to zero, so it thins out instead of
        // vanishing at full size.
        e.SizeOverLife = Curve.Linear(0f, 0.6f, 1f, 2.4f);
        e.ColorOverLife = new ColorGradient(Rgba.White, Rgba.White.WithAlpha(0f));
    }

    /// <summary>A solid box without a look: the ground under the grass, the walls at its edge.</summary>
    private static void Solid(SceneObject root, string name, Vector3 centre, Vector3 size)
    {
        var o = root.AddChild(name);
        o.Transform.LocalPosition = centre;
        // The size goes on the collider and the object's scale is left alone, so the numbers
        // passed in are the real extents.
        o.AddComponent<BoxCollider>().Size = size;
    }

    private static void Tree(SceneObject root, Vector3 foot, float size, Material bark, Material leaves, bool cone)
    {
        var t = root.AddChild("Tree");
        t.Transform.LocalPosition = foot;
        // Scaling the parent resizes trunk, crown and colliders together, so all numbers below are
        // for size 1. At 1.3 the 2.5 trunk becomes 3.25 high.
        t.Transform.LocalScale = new Vector3(size, size, size);
        Parts.Add(t, "Trunk", PrimitiveShape.Cylinder, bark, new Vector3(0f, 1.25f, 0f), new Vector3(0.45f, 2.5f, 0.45f), isStatic: true);
        var trunk = t.AddComponent<CapsuleCollider>();
        trunk.Radius = 0.25f;
        trunk.Height = 2.5f;
        trunk.Center = new Vector3(0f, 1.25f, 0f);
        // Both crowns begin below the trunk's top at 2.5, so no gap shows: the cone at 4 - 2.25 =
        // 1.75, the ball at 3.6 - 1.5 = 2.1.
        var crown = cone
            ? Parts.Add(t, "Crown", PrimitiveShape.Cone, leaves, new Vector3(0f, 4f, 0f), new Vector3(3f, 4.5f, 3f), isStatic: true)
            : Parts.Add(t, "Crown", PrimitiveShape.Sphere, leaves, new Vector3(0f, 3.6f, 0f), new Vector3(3.2f, 3f, 3.2f), isStatic: true);
        // A ball stretched by the crown's largest scale: round crowns fill it, cones about their lower half.
        crown.Object.AddComponent<SphereCollider>().Radius = cone ? 0.3f : 0.5f;
    }

    private static void Lamp(SceneObject root, Vector3 foot, Material metal, Material bulb)
    {
        var l = root.AddChild("Lamp");
        l.Transform.LocalPosition = foot;
        Parts.Add(l, "Post", PrimitiveShape.Cylinder, metal, new Vector3(0f, 2f, 0f), new Vector3(0.16f, 4f, 0.16f), isStatic: true);
        var post = l.AddComponent<CapsuleCollider>();
        post.Radius = 0.12f;
        // Taller than the drawn post of 4, so that the capsule also reaches past the bulb, whose
        // top is at 4.15 + 0.225 = 4.375.
        post.Height = 4.4f;
        post.Center = new Vector3(0f, 2.2f, 0f);
        Parts.Add(l, "Bulb", PrimitiveShape.Sphere, bulb, new Vector3(0f, 4.15f, 0f), new Vector3(0.45f, 0.45f, 0.45f), isStatic: true);
        var glow = l.AddChild("Glow");
        // The light hangs just under the bulb. From 3.8 up, a range of 9 reaches a circle of about
        // 8.2 on the ground, so lamps 14 apart along the road overlap.
        glow.Transform.LocalPosition = new Vector3(0f, 3.8f, 0f);
        var light = glow.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Rgba(1f, 0.85f, 0.6f);
        light.Intensity = 1.2f;
        light.Range = 9f;
    }
}
