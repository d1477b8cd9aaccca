using System.Numerics;
using Triform.Desktop.Drawing;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Models;
using Triform.Desktop.Tests.Support;
using Triform.Game.content.models;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Rendering;
using Triform.Platform.Scenes;

namespace Triform.Desktop.Tests;

/// <summary>Every mover at work in a real window, each found in the screenshot in its own colour where the engine put it.</summary>
[Collection(Support.InProcessWindow.Name)]
public class MoversWindowTests
{
    // Four seconds at 30 frames a second: the soldier has stood to fire, the drone has engaged, the traffic is under way.
    private const int Frames = 120;

    [DisplayFact]
    public void EachMoverShowsAtWorkInItsOwnColour()
    {
        var stage = new MoversStage();
        using var temp = new TempFolder();
        var shot = temp.File("movers.png");
        var options = new LaunchOptions { Frames = Frames, FixedDt = 1f / 30f, DataDir = temp.File("data"), Screenshot = shot };
        var session = GameSession.Create(options, TextWriter.Null, new SceneList().Add(MoversStage.Name, stage.Build))!;
        try
        {
            Assert.Equal(0, new WindowRunner(session, options).Run());
        }
        finally
        {
            // Process-wide: the other window tests of this process run their scenes from app start.
            Triform.Game.game_state.GameController.is_start_game = false;
        }
        File.Copy(shot, Path.Combine(AppContext.BaseDirectory, "movers.png"), overwrite: true);
        var picture = Picture.Load(shot);
        var cam = stage.Camera!;
        var lens = cam.GetComponent<CameraView>()!;
        var view = new ScreenView(new ViewMatrices(cam.Transform.Position, cam.Transform.Rotation, lens.FieldOfView, lens.Near, lens.Far,
            picture.Width / (float)picture.Height), picture.Width, picture.Height);

        // What the movers were doing when the picture was taken.
        Assert.Equal(MoverNames.Fire, stage.Soldier!.EnemyAnim!.CurrentStateName);
        Assert.True(stage.PlayerBody!.health < 100f, "the soldier's bullets did not reach the player");
        Assert.True(stage.Walker!.animator!.GetBool(MoverNames.Running), "the townsperson walked past the player");
        Assert.True(stage.Guard!.isLooking);
        Assert.True(stage.Flyer!.health < 100f, "the guard drone's bolts did not reach the flyer");
        Assert.True(stage.Car!.count != 1 || stage.Car.Transform.Position.Z < 14f, "the car did not drive");

        var faults = new List<string>();
        void Look(string label, SceneObject root, string part, Vector3 spot, Rgba colour, int search = 6)
        {
            var at = view.ScreenOf((root.FindChild(part) ?? throw new InvalidOperationException($"{label} has no {part}")).Transform.TransformPoint(spot));
            double share = Shade.BestShare(picture, at, search, 2, colour);
            if (share < 0.6) faults.Add($"{label} at {at}: {share:P0} of the pixels show {Shade.Show(colour)}, around {Shade.Show(picture.At(at))}");
        }
        Look("soldier", stage.Soldier.Object, "Body/Vest", new Vector3(0f, 0.2f, 0f), SoldierModel.Kit);
        Look("townsperson", stage.Walker.Object, "Body/Torso", Vector3.Zero, HumanLook.Teal.Shirt);
        Look("car", stage.Car.Object, "Roof", Vector3.Zero, CarModel.Blue);
        Look("truck", stage.Truck!.Object, "Cab", new Vector3(0f, 0.45f, 0f), TruckModel.Orange);
        Look("guard drone", stage.Guard.Object, "Body/Hull", new Vector3(0f, 0.3f, 0f), DroneModel.Hull);
        Look("deer", stage.Deer!.Object, "Body/Barrel", new Vector3(0f, 0.3f, 0f), DeerModel.Coat);
        Look("dog", stage.Dog!.Object, "Body/Barrel", new Vector3(0f, 0.3f, 0f), DogModel.Coat);
        Look("camel", stage.Camel!.Object, "Body/Hump", Vector3.Zero, CamelModel.Coat);
        Look("antenna", stage.Antenna!, "Dish/Bowl", Vector3.Zero, AntennaModel.White);
        Look("fan", stage.Fan!, "Blades/Arm0/Blade", Vector3.Zero, FanModel.Blade, search: 4);
        Look("flag", stage.Flag!, "Cloth/Top", Vector3.Zero, FlagModel.Red);
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // Turned by the props' components: the dish from where it started, the blades about their hub.
        Assert.True(stage.Antenna!.FindChild("Dish")!.Transform.LocalEulerAngles.Y > 100f);
    }
}
