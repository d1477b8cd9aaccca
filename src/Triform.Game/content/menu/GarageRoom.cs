/*
 * Builds the 3D scene behind the menu out of primitives, lights and generated models, and returns
 * handles to the parts the menu has to switch or turn. Build resets the render environment, fills
 * one room object with walls, lamps and clutter, then creates the line-up and the turntable as
 * separate root objects. Keeping those two apart from the room lets either be shown or hidden
 * without touching the walls. Turntable makes the scenery record, and Build completes it with the
 * room and the line-up. The placement constants are shared between models and lights, so moving
 * one moves its spot too.
 */
using System.Numerics;
using Triform.Game.content.models;
using Triform.Game.front_end;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.menu;

/// <summary>
/// The menu's 3D backdrop: a lit garage with the robot, the bike and the flyer lined up for the title screen,
/// and a turntable for the shop that shows one item at a time. Metres, the camera looking along +Z.
/// </summary>
public static class GarageRoom
{
    public const string LineupName = "Lineup";
    public const string TurntableName = "Turntable";

    /// <summary>
    /// From here to LooksAt the view drops 0.95 m over 7.4 m, a tilt of about 7 degrees downwards.
    /// </summary>
    public static readonly Vector3 CameraAt = new(0f, 2.1f, -6.2f);
    public static readonly Vector3 LooksAt = new(0f, 1.15f, 1.2f);
    /// <summary>
    /// Negative x is the side of WallL, so the table stands left of centre, while the shop's cards
    /// are anchored to the right of the screen.
    /// </summary>
    public static readonly Vector3 TurntableAt = new(-0.9f, 0f, 1f);
    public static readonly Vector3 LineupRobotAt = new(1.3f, 0f, 1f);
    public static readonly Vector3 LineupBikeAt = new(-1.4f, 0f, 1.4f);
    /// <summary>
    /// The 0.5 height is the top of the plinth, which Lineup places from this same point; change
    /// one and the flyer floats or sinks.
    /// </summary>
    public static readonly Vector3 LineupFlyerAt = new(3.9f, 0.5f, 1.6f);

    /// <summary>
    /// Creates new root objects on each call and does not look for earlier ones, so a second call
    /// would add a second garage.
    /// </summary>
    public static GarageScenery Build(Engine engine)
    {
        var env = engine.Render.Environment;
        // Has to come before the settings below, since a reset after them would discard them.
        env.Reset();
        // The room brings its own floor box, whose top lies at y = 0.
        env.DrawGround = false;
        env.SkyTop = new Rgba(0.08f, 0.09f, 0.12f);
        env.SkyHorizon = new Rgba(0.16f, 0.16f, 0.2f);
        env.Ambient = new Rgba(0.36f, 0.34f, 0.37f);
        env.FogDistance = 0f;

        var room = engine.Create("Garage");
        Walls(room);
        Lamps(room);
        Clutter(room);
        var lineup = Lineup(engine);
        var scenery = Turntable(engine);
        // Turntable fills Room and Lineup with the table for want of the real objects; this copy
        // puts the right ones in, so the record is only correct from here on.
        return scenery with { Room = room, Lineup = lineup };
    }

    private static void Walls(SceneObject room)
    {
        var floor = new Material("garage floor", new Rgba(0.42f, 0.43f, 0.46f), ProceduralTextures.Panels, 7f);
        var bricks = new Material("garage wall", new Rgba(0.56f, 0.46f, 0.4f), ProceduralTextures.Bricks, 5f);
        var door = new Material("roller door", new Rgba(0.5f, 0.56f, 0.64f), ProceduralTextures.Stripes, 8f);
        var hazard = new Material("floor line", new Rgba(0.95f, 0.75f, 0.1f), ProceduralTextures.Stripes, 6f);
        // Centred at -0.05 and 0.1 thick, so the walking surface is exactly y = 0, the level the
        // other pieces are measured from.
        Static(room, "Floor", PrimitiveShape.Box, floor, new Vector3(0f, -0.05f, 2f), new Vector3(18f, 0.1f, 16f));
        Static(room, "BackWall", PrimitiveShape.Box, bricks, new Vector3(0f, 3f, 6.15f), new Vector3(18f, 6f, 0.3f));
        Static(room, "WallL", PrimitiveShape.Box, bricks, new Vector3(-8.6f, 3f, 2f), new Vector3(0.3f, 6f, 16f));
        Static(room, "WallR", PrimitiveShape.Box, bricks, new Vector3(8.6f, 3f, 2f), new Vector3(0.3f, 6f, 16f));
        // The back wall's inner face is at 6.15 - 0.15 = 6.0. The door spans 5.93 to 6.01, so it
        // stands out 0.07 and its rear is buried in the bricks, which keeps the two faces from
        // flickering.
        Static(room, "RollerDoor", PrimitiveShape.Box, door, new Vector3(0f, 1.9f, 5.97f), new Vector3(7f, 3.8f, 0.08f));
        Static(room, "DoorBeam", PrimitiveShape.Box, new Material("beam", new Rgba(0.2f, 0.21f, 0.24f)), new Vector3(0f, 3.9f, 5.95f), new Vector3(7.6f, 0.3f, 0.2f));
        // A display mat for the line-up with a hazard edge along its front: the title screen's stage.
        var mat = new Material("display mat", new Rgba(0.2f, 0.24f, 0.32f), ProceduralTextures.Checker, 10f);
        Static(room, "DisplayMat", PrimitiveShape.Box, mat, new Vector3(1.2f, 0.006f, 1.4f), new Vector3(8.4f, 0.012f, 3.2f));
        // Reaches up to 0.017 against the mat's 0.012, so where the two overlap by a centimetre in
        // depth the edge stays on top.
        Static(room, "MatEdge", PrimitiveShape.Box, hazard, new Vector3(1.2f, 0.01f, -0.25f), new Vector3(8.4f, 0.014f, 0.12f));
    }

    private static void Lamps(SceneObject room)
    {
        var glow = ModelKit.Glow("lamp tube", new Rgba(1f, 0.96f, 0.86f));
        var hood = new Material("lamp hood", new Rgba(0.25f, 0.27f, 0.3f));
        // Gives lamps at x = -4.2, 0 and 4.2; adding 2 to i turns -1, 0, 1 into name suffixes 1,
        // 2, 3.
        for (int i = -1; i <= 1; i++)
        {
            var at = new Vector3(i * 4.2f, 4.35f, 3.2f);
            Static(room, "LampTube" + (i + 2), PrimitiveShape.Box, glow, at, new Vector3(1.8f, 0.08f, 0.26f));
            Static(room, "LampHood" + (i + 2), PrimitiveShape.Box, hood, at + new Vector3(0f, 0.09f, 0f), new Vector3(2f, 0.1f, 0.4f));
            // Centred 0.9 above the tube and 1.6 long, the wire runs from 0.1 to 1.7 above it,
            // ending at 6.05, just over the 6 m wall tops.
            Static(room, "LampWire" + (i + 2), PrimitiveShape.Cylinder, hood, at + new Vector3(0f, 0.9f, 0f), new Vector3(0.03f, 1.6f, 0.03f));
            var light = room.AddChild("Lamp" + (i + 2));
            // The light sits 0.4 below the tube, clear of the tube and hood meshes.
            light.Transform.LocalPosition = at - new Vector3(0f, 0.4f, 0f);
            var l = light.AddComponent<Light>();
            l.Kind = LightKind.Point;
            l.Color = new Rgba(1f, 0.92f, 0.8f);
            l.Intensity = 1.25f;
            l.Range = 12f;
        }
        // A spot over the turntable and one over the robot of the line-up: the stars of either screen stand lit.
        Spot(room, "TurntableSpot", TurntableAt + new Vector3(0f, 5f, -1.2f), TurntableAt + new Vector3(0f, 0.8f, 0f), 1.5f);
        Spot(room, "LineupSpot", LineupRobotAt + new Vector3(0f, 5f, -1.2f), LineupRobotAt + new Vector3(0f, 1f, 0f), 1.1f);
        var sun = room.AddChild("Fill");
        // A directional light is defined by its rotation alone, so no position is set.
        sun.Transform.Rotation = Angles.FromEuler(35f, 20f, 0f);
        var fill = sun.AddComponent<Light>();
        fill.Kind = LightKind.Directional;
        fill.Color = new Rgba(0.75f, 0.8f, 1f);
        fill.Intensity = 0.35f;
    }

    /// <summary>
    /// The position is local to the room and the target is a scene point; they agree because the
    /// room is left untransformed at the origin.
    /// </summary>
    private static void Spot(SceneObject room, string name, Vector3 at, Vector3 target, float intensity)
    {
        var o = room.AddChild(name);
        o.Transform.LocalPosition = at;
        // Must follow the position, since the direction is worked out from where the light stands.
        o.Transform.LookAt(target);
        var l = o.AddComponent<Light>();
        l.Kind = LightKind.Spot;
        l.Color = new Rgba(1f, 0.95f, 0.88f);
        l.Intensity = intensity;
        // The targets used here are about 4.4 m away (4.2 down and 1.2 along for the turntable),
        // well inside this range.
        l.Range = 9f;
        l.SpotAngle = 50f;
    }

    private static void Clutter(SceneObject room)
    {
        var wood = new Material("bench", new Rgba(0.5f, 0.33f, 0.2f));
        var board = new Material("tool board", new Rgba(0.22f, 0.27f, 0.33f), ProceduralTextures.Checker, 6f);
        var rubber = new Material("tyre", new Rgba(0.08f, 0.08f, 0.09f));
        var drum = new Material("drum", new Rgba(0.78f, 0.16f, 0.12f), ProceduralTextures.Stripes, 2f);
        var steel = new Material("steel", new Rgba(0.6f, 0.62f, 0.66f));
        Static(room, "Bench", PrimitiveShape.Box, wood, new Vector3(-6f, 0.45f, 4.9f), new Vector3(2.6f, 0.9f, 0.9f));
        Static(room, "BenchVice", PrimitiveShape.Box, steel, new Vector3(-5.2f, 1f, 4.8f), new Vector3(0.3f, 0.2f, 0.3f));
        Static(room, "ToolBoard", PrimitiveShape.Box, board, new Vector3(-6f, 2.2f, 5.96f), new Vector3(2.6f, 1.3f, 0.05f));
        // Tyres are 0.3 thick at steps of 0.33, leaving 0.03 between them; the lowest starts at
        // 0.01 and the top one ends at 1.30.
        for (int i = 0; i < 4; i++)
            Static(room, "Tyre" + i, PrimitiveShape.Cylinder, rubber, new Vector3(7.3f, 0.16f + i * 0.33f, 4.6f), new Vector3(1f, 0.3f, 1f));
        Static(room, "DrumA", PrimitiveShape.Cylinder, drum, new Vector3(-4.6f, 0.45f, 5.3f), new Vector3(0.62f, 0.9f, 0.62f));
        Static(room, "DrumB", PrimitiveShape.Cylinder, drum, new Vector3(-3.9f, 0.45f, 5.5f), new Vector3(0.62f, 0.9f, 0.62f));
        Static(room, "Shelf", PrimitiveShape.Box, steel, new Vector3(-7.9f, 1.6f, 1.5f), new Vector3(0.6f, 3.2f, 2.4f));
    }

    /// <summary>
    /// Uses its own model instances, separate from those on the turntable, so posing or hiding the
    /// line-up leaves the shop's models alone.
    /// </summary>
    private static SceneObject Lineup(Engine engine)
    {
        var lineup = engine.Create(LineupName);
        var robot = RobotModel.Build(engine, RobotSkin.Ember, "LineupRobot");
        Stand(robot, lineup, LineupRobotAt, 195f, 1f);
        var bike = BikeModel.Racer(engine, "LineupBike").Root;
        Stand(bike, lineup, LineupBikeAt, 125f, 1.1f);
        var plinth = new Material("plinth", new Rgba(0.3f, 0.32f, 0.36f), ProceduralTextures.Panels, 1f);
        // Centred 0.25 below the flyer's point and 0.5 high, so it fills the space from the floor
        // up to the flyer.
        Parts.Add(lineup, "Plinth", PrimitiveShape.Box, plinth, LineupFlyerAt - new Vector3(0f, 0.25f, 0f), new Vector3(1.4f, 0.5f, 1.4f), isStatic: true);
        var flyer = FlyerModel.Parrot(engine, "LineupFlyer").Root;
        Stand(flyer, lineup, LineupFlyerAt, 215f, 1.35f);
        return lineup;
    }

    /// <summary>
    /// Makes the table and the nine shop models, three per category, under one spinning node. The
    /// parents and lists are what the shop later uses to show an item.
    /// </summary>
    private static GarageScenery Turntable(Engine engine)
    {
        var table = engine.Create(TurntableName);
        table.Transform.Position = TurntableAt;
        var metal = new Material("turntable", new Rgba(0.17f, 0.18f, 0.21f), ProceduralTextures.Panels, 2f);
        Parts.Add(table, "Base", PrimitiveShape.Cylinder, metal, new Vector3(0f, 0.08f, 0f), new Vector3(3.2f, 0.16f, 3.2f));
        // Wider than the base by 0.08 all round but only 0.06 high, so it shows as a glowing ring
        // at the foot.
        Parts.Add(table, "Rim", PrimitiveShape.Cylinder, ModelKit.Glow("turntable rim", new Rgba(1f, 0.55f, 0.12f)), new Vector3(0f, 0.03f, 0f), new Vector3(3.36f, 0.06f, 3.36f));
        // Base and rim are siblings of this node, not children, so turning it moves the models
        // only. Its height of 0.16 is the top of the base.
        var spinner = table.AddChild("Spinner");
        spinner.Transform.LocalPosition = new Vector3(0f, 0.16f, 0f);
        spinner.Transform.LocalRotation = Angles.FromEuler(0f, 200f, 0f);
        // As a type argument the name means the component, not the method it stands in.
        spinner.AddComponent<Turntable>();

        var robots = spinner.AddChild("Robots");
        var bikes = spinner.AddChild("Bikes");
        var flyers = spinner.AddChild("Flyers");
        // The null keeps index 0 empty, so robotList[n] is item n, matching the shop's numbering.
        var robotList = new List<SceneObject?> { null };
        var bikeList = new List<SceneObject?> { null };
        var flyerList = new List<SceneObject?> { null };
        for (int n = 1; n <= 3; n++)
        {
            // The first argument of ModelName is the category: 1 for robots, 2 for bikes, 3 for
            // flyers.
            robotList.Add(OnTable(RobotModel.Build(engine, RobotSkin.ByNumber(n), ShopItems.ModelName(1, n)), robots, 1f));
            bikeList.Add(OnTable(BikeModel.Build(engine, BikeDesign.ByNumber(n), ShopItems.ModelName(2, n)).Root, bikes, 1.15f));
            flyerList.Add(OnTable(FlyerModel.Build(engine, FlyerDesign.ByNumber(n), ShopItems.ModelName(3, n)).Root, flyers, 1.5f));
        }
        // The first two arguments stand in for the room and the line-up until Build replaces them.
        return new GarageScenery(table, table, table, robots, robotList, bikes, bikeList, flyers, flyerList);
    }

    /// <summary>
    /// Leaves the model inactive at its parent's origin. The models share that one spot, so they
    /// would stand inside each other if more than one were active.
    /// </summary>
    private static SceneObject OnTable(SceneObject model, SceneObject parent, float scale)
    {
        model.SetParent(parent, keepWorld: false);
        model.Transform.LocalScale = new Vector3(scale);
        model.SetActive(false);
        return model;
    }

    /// <summary>
    /// Parents first without keeping the world pose, then sets the local values, so the numbers
    /// given are relative to the parent.
    /// </summary>
    private static void Stand(SceneObject model, SceneObject parent, Vector3 at, float yaw, float scale)
    {
        model.SetParent(parent, keepWorld: false);
        model.Transform.LocalPosition = at;
        model.Transform.LocalRotation = Angles.FromEuler(0f, yaw, 0f);
        model.Transform.LocalScale = new Vector3(scale);
    }

    /// <summary>
    /// Marks the piece as static, so this is only for things that do not move; the turntable's
    /// parts go through Parts.Add without the flag.
    /// </summary>
    private static void Static(SceneObject parent, string name, PrimitiveShape shape, Material material, Vector3 at, Vector3 size) =>
        Parts.Add(parent, name, shape, material, at, size, isStatic: true);
}
