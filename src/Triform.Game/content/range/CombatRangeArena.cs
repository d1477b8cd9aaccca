/*
 * Builds the combat range's fixed surroundings from code, in one pass: sky and sun, ground and
 * floor, walls and cover, then the crates. Build does the work and hands walls and cover blocks to
 * Solid, which pairs a drawn box with a collider. Static pieces hang under one "Arena" object,
 * while the crates are created on their own. The range scene runs Build before placing the robot
 * and reuses HalfSize as the robot's walking bounds, so resizing the yard moves both walls and
 * bounds.
 */
using System.Numerics;
using Triform.Game.content.models;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Game.content.range;

/// <summary>
/// The yard: walkable ground, four walls that stop shots and bodies, a few concrete blocks for cover at the sides,
/// and crates by the nuke for its shock wave to break. Everything but the crates is static.
/// </summary>
public static class CombatRangeArena
{
    /// <summary>Half the edge of the square floor; the walls stand just outside it.</summary>
    public const float HalfSize = 30f;

    public const float WallHeight = 3.5f;

    public const string CratePrefix = "Crate";

    /// <summary>
    /// Points on the ground, not crate centres; Build adds the lift. They ring the nuke at (13, 0,
    /// -5): the first two are about 3.6 m away, the third about 4.7 m.
    /// </summary>
    public static readonly Vector3[] CrateFeet = [new(10f, 0f, -7f), new(16f, 0f, -3f), new(14.5f, 0f, -9.5f)];

    public static void Build(Engine engine)
    {
        var env = engine.Render.Environment;
        env.Reset();
        env.SkyTop = new Rgba(0.3f, 0.45f, 0.7f);
        env.SkyHorizon = new Rgba(0.75f, 0.78f, 0.8f);
        env.GroundColor = new Rgba(0.33f, 0.34f, 0.32f);
        var sun = engine.Create("Sun");
        sun.Transform.Rotation = Angles.FromEuler(55f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = new Rgba(1f, 0.96f, 0.9f);

        var root = engine.Create("Arena");
        float span = HalfSize * 2f;
        var ground = new Material("range ground", new Rgba(0.46f, 0.47f, 0.44f), ProceduralTextures.Panels, 0.25f);
        Parts.Add(root, "Ground", PrimitiveShape.Plane, ground, Vector3.Zero, new Vector3(span, 1f, span), isStatic: true);
        // The drawn plane gets no collider here, so this unseen slab carries bodies and
        // navigation. It is 1 m thick and centred at -0.5, which puts its top at ground level, y =
        // 0.
        var floor = root.AddChild("Floor");
        floor.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(span, 1f, span);
        floor.AddComponent<NavSurface>().Size = new Vector3(span, 1f, span);
        // Lines every ten metres, so distances read at a glance.
        var paint = new Material("range lines", new Rgba(0.85f, 0.82f, 0.55f));
        // Starts one step in from the south wall and stops short of the north one, giving lines at
        // z = -20, -10, 0, 10 and 20.
        for (float z = -HalfSize + 10f; z < HalfSize; z += 10f)
        {
            Parts.Add(root, "Line", PrimitiveShape.Box, paint, new Vector3(0f, 0.01f, z), new Vector3(span, 0.02f, 0.2f), isStatic: true);
        }

        var stone = new Material("range wall", new Rgba(0.58f, 0.5f, 0.44f), ProceduralTextures.Bricks, 0.3f);
        // Walls are 2 m thick and centred at 31, so their inner faces lie at 30, the floor's edge.
        // A length of 64 reaches 32 each way, which closes the corners.
        float y = WallHeight * 0.5f, outside = HalfSize + 1f, length = span + 4f;
        Solid(root, "WallNorth", stone, new Vector3(0f, y, outside), new Vector3(length, WallHeight, 2f));
        Solid(root, "WallSouth", stone, new Vector3(0f, y, -outside), new Vector3(length, WallHeight, 2f));
        Solid(root, "WallEast", stone, new Vector3(outside, y, 0f), new Vector3(2f, WallHeight, length));
        Solid(root, "WallWest", stone, new Vector3(-outside, y, 0f), new Vector3(2f, WallHeight, length));

        var concrete = new Material("range cover", new Rgba(0.7f, 0.7f, 0.68f), ProceduralTextures.Panels, 0.5f);
        Solid(root, "CoverWest", concrete, new Vector3(-20f, 1f, 2f), new Vector3(4f, 2f, 1.2f));
        Solid(root, "CoverEast", concrete, new Vector3(22f, 1f, 4f), new Vector3(1.2f, 2f, 4f));

        var wood = new Material("crate", new Rgba(0.62f, 0.43f, 0.22f), ProceduralTextures.Panels, 2f);
        for (int i = 0; i < CrateFeet.Length; i++)
        {
            var crate = engine.Create($"{CratePrefix} {i + 1}");
            // A prop the shock wave may break, and nothing else does.
            crate.Layer = CollisionLayers.Breakable;
            // Half the 1.2 m edge, so the crate rests on the ground; change it together with the
            // scale below.
            crate.Transform.Position = CrateFeet[i] + new Vector3(0f, 0.6f, 0f);
            crate.Transform.Rotation = Angles.FromEuler(0f, 20f * i, 0f);
            crate.Transform.LocalScale = new Vector3(1.2f);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<MeshRenderer>().Material = wood;
        }
    }

    private static void Solid(SceneObject root, string name, Material material, Vector3 centre, Vector3 size) =>
        Parts.Add(root, name, PrimitiveShape.Box, material, centre, size, isStatic: true).Object.AddComponent<BoxCollider>();
}
