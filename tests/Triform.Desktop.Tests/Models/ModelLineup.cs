/*
 * Sets up the game's models for a screenshot test and records where the colour of each should
 * appear. Build and BuildOpponents are alternative scene builders: each calls Stage for light,
 * ground and camera, then Add for each model, which places it and appends an entry. A test hands
 * one of them to the scene list, so Camera and Entries are filled only once the scene has been
 * built. Neither builder clears what an earlier call left in Entries, so one lineup object serves
 * one scene.
 */
using System.Numerics;
using Triform.Game.content.models;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Tests.Models;

/// <summary>
/// A test range: every model of the game on grey concrete in three rows facing a camera, each turned a little so
/// its side shows too. The entries say where to look for each one in the picture.
/// </summary>
public sealed class ModelLineup
{
    /// <summary>
    /// The unlit base colour: scaled by 255 it is about (142, 142, 137). Sunlight changes what
    /// reaches the screen, so compare pixels with a sample of the picture and not with this value.
    /// </summary>
    public static readonly Rgba Concrete = new(0.56f, 0.56f, 0.54f);

    /// <summary>
    /// Kept in the order of the Add calls, which is also the order in which a test reports its
    /// faults.
    /// </summary>
    public List<LineupEntry> Entries { get; } = new();

    /// <summary>
    /// Null until Stage has run; a later Stage call replaces it with the newer camera.
    /// </summary>
    public SceneObject? Camera { get; private set; }

    /// <summary>Everything, small things in front.</summary>
    public void Build(Engine engine)
    {
        Stage(engine, new Vector3(0f, 11f, 25f), new Vector3(0f, 0.4f, 0f));
        // The front row, 16 m from the camera (+X is on the left of the picture).
        Add("medikit", MedikitModel.Build(engine).Root, new Vector3(8.5f, 0f, 11f), "Kit/Case", new Vector3(0.36f, 0.3f, 0f), MedikitModel.Case);
        Add("dog", DogModel.Build(engine).Root, new Vector3(6f, 0f, 11f), "Body/Barrel", new Vector3(0f, 0.25f, -0.2f), DogModel.Coat);
        Add("mouse", MouseModel.Build(engine).Root, new Vector3(3.4f, 0f, 11f), "Body/Shell", new Vector3(0.2f, 0.25f, -0.35f), MouseModel.Violet);
        // Flyers get their height from the Y of the position, here 2 m. Vector3.Zero as the spot
        // means the part's own origin.
        Add("wasp", WaspModel.Build(engine).Root, new Vector3(0.6f, 2f, 11f), "Body/Tail/Ring2", Vector3.Zero, WaspModel.Yellow);
        Add("drone", DroneModel.Build(engine).Root, new Vector3(-2.2f, 2.6f, 11f), "Body/Hull", new Vector3(0.3f, 0.15f, -0.2f), DroneModel.Hull);
        // Build is given no look here, so this entry relies on the civilian wearing the teal shirt
        // by default.
        Add("civilian", CivilianModel.Build(engine).Root, new Vector3(-4.8f, 0f, 11f), "Body/Torso", Vector3.Zero, HumanLook.Teal.Shirt);
        Add("soldier", SoldierModel.Build(engine).Root, new Vector3(-6.9f, 0f, 11f), "Body/Vest", new Vector3(-0.2f, 0.2f, 0f), SoldierModel.Kit);
        Add("deer", DeerModel.Build(engine).Root, new Vector3(-9.5f, 0f, 11f), "Body/Barrel", new Vector3(0.2f, 0.3f, -0.1f), DeerModel.Coat);
        // The middle row, 25 m away.
        Add("robot", MechRobotModel.Build(engine).Root, new Vector3(10f, 0f, 2f), "Body/Hull/Shell", new Vector3(0.3f, 0.3f, 0f), MechRobotModel.Steel);
        Add("monkey", MonkeyModel.Build(engine).Root, new Vector3(5.5f, 0f, 2f), "Body/Chest", new Vector3(0.38f, 0.2f, 0f), MonkeyModel.Fur);
        Add("camel", CamelModel.Build(engine).Root, new Vector3(1f, 0f, 2f), "Body/Hump", Vector3.Zero, CamelModel.Coat);
        Add("car", CarModel.Build(engine).Root, new Vector3(-4.5f, 0f, 2f), "Roof", Vector3.Zero, CarModel.Blue);
        Add("parked car", ParkedCarModel.Build(engine).Root, new Vector3(-10f, 0f, 2f), "Intact/Roof", Vector3.Zero, CarModel.Cherry);
        // This Build returns the root object itself, so there is no Root to take from it.
        Add("wreck", CarWreckModel.Build(engine), new Vector3(-15.5f, 0f, 2f), "Hulk/Roof", Vector3.Zero, CarWreckModel.Scorch);
        // The back row, 35 m away.
        Add("truck", TruckModel.Build(engine).Root, new Vector3(17f, 0f, -9f), "Cab", new Vector3(0f, 0.3f, 0f), TruckModel.Green);
        Add("nuke", NukeModel.Build(engine).Root, new Vector3(7f, 0f, -9f), "Deck", new Vector3(0f, 0.5f, 0f), NukeModel.Olive);
        Add("antenna", AntennaModel.Build(engine).Root, new Vector3(-1f, 0f, -9f), "Dish/Bowl", Vector3.Zero, AntennaModel.White);
        Add("fan", FanModel.Build(engine).Root, new Vector3(-7f, 0f, -9f), "Blades/Arm0/Blade", Vector3.Zero, FanModel.Blade);
        Add("flag", FlagModel.Build(engine).Root, new Vector3(-12f, 0f, -9f), "Cloth/Top", Vector3.Zero, FlagModel.Red);
    }

    /// <summary>The five opponents side by side, 30 m from a camera at a player's eye height.</summary>
    public void BuildOpponents(Engine engine)
    {
        Stage(engine, new Vector3(0f, 3f, 30f), new Vector3(0f, 1.5f, 0f));
        // Parts and spots repeat those in Build; a model whose parts are renamed or reshaped needs
        // both places changed. The five stand 4 m apart from X 8 to -8, which runs left to right
        // in the picture, so the outer two are about 31 m from the camera.
        Add("drone", DroneModel.Build(engine).Root, new Vector3(8f, 2.5f, 0f), "Body/Hull", new Vector3(0.3f, 0.15f, -0.2f), DroneModel.Hull);
        Add("wasp", WaspModel.Build(engine).Root, new Vector3(4f, 2.2f, 0f), "Body/Tail/Ring2", Vector3.Zero, WaspModel.Yellow);
        Add("mouse", MouseModel.Build(engine).Root, new Vector3(0f, 0f, 0f), "Body/Shell", new Vector3(0.2f, 0.25f, -0.35f), MouseModel.Violet);
        Add("robot", MechRobotModel.Build(engine).Root, new Vector3(-4f, 0f, 0f), "Body/Hull/Shell", new Vector3(0.3f, 0.3f, 0f), MechRobotModel.Steel);
        Add("monkey", MonkeyModel.Build(engine).Root, new Vector3(-8f, 0f, 0f), "Body/Chest", new Vector3(0.38f, 0.2f, 0f), MonkeyModel.Fur);
    }

    /// <summary>Sun over the camera's shoulder, concrete to the horizon, and the camera looking at <paramref name="lookAt"/>.</summary>
    public void Stage(Engine engine, Vector3 eye, Vector3 lookAt)
    {
        var env = engine.Render.Environment;
        // Reset has to come before the ground colour is set, or it could undo it.
        env.Reset();
        env.GroundColor = Concrete;
        var sun = engine.Create("Sun");
        // Pitched 45 degrees down and turned to 200, which is 20 degrees off the heading of a
        // camera looking along -Z, so the sides facing the camera are lit.
        sun.Transform.Rotation = Angles.FromEuler(45f, 200f, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = new Rgba(1f, 0.97f, 0.9f);
        Camera = engine.Create("Main Camera");
        Camera.Tag = CameraView.MainCameraTag;
        Camera.AddComponent<CameraView>().FieldOfView = 55f;
        Camera.Transform.Position = eye;
        Camera.Transform.LookAt(lookAt);
    }

    /// <summary>
    /// Places a built model and notes where to look for it. The spot stays in the part's local
    /// space and is turned into a world point only when SpotPosition is read, so a part that has
    /// moved since is still found. For the same reason a wrong part path does not fail here but
    /// when the test reads the entry.
    /// </summary>
    public void Add(string label, SceneObject root, Vector3 at, string part, Vector3 spot, Rgba colour, float yaw = -30f)
    {
        root.Transform.Position = at;
        // Replaces any rotation the builder gave the root; only the yaw can be chosen.
        root.Transform.Rotation = Angles.FromEuler(0f, yaw, 0f);
        Entries.Add(new LineupEntry(label, root, part, spot, colour));
    }
}
