using System.Globalization;
using System.Numerics;
using Triform.Desktop.Drawing;
using Triform.Desktop.Tests.Models;
using Triform.Desktop.Tests.Support;
using Triform.Game.content;
using Triform.Game.content.range;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Rendering;
using Xunit.Abstractions;

namespace Triform.Desktop.Tests.Range;

/// <summary>
/// The program started on the combat range as a player would start it, its screenshot read against a headless twin
/// of the same run (same seed, same frame time, same number of frames): each mover the twin has in plain sight of
/// the camera shows its own colour where the twin puts it.
/// </summary>
[Collection(InProcessWindow.Name)]
public class CombatRangeMoversShotTests
{
    private const int Seed = 11;
    private const float FrameTime = 1f / 30f;

    // Two seconds in: the traffic and the animals are under way, the fan's blades and the dish have turned.
    private const int Frames = 60;
    private const int Width = 1280, Height = 720;

    private readonly ITestOutputHelper output;

    public CombatRangeMoversShotTests(ITestOutputHelper output) => this.output = output;

    /// <summary>Each kind of mover with the part whose colour tells it apart and a spot on that part.</summary>
    private static readonly (string Kind, string Name, string Part, Vector3 Spot)[] Kinds =
    [
        ("soldier", CombatRangeMovers.SoldierName, "Body/Vest", new Vector3(0f, 0.2f, 0f)),
        ("walker", CombatRangeMovers.WalkerName, "Body/Torso", Vector3.Zero),
        ("car", CombatRangeMovers.CarName, "Roof", Vector3.Zero),
        ("truck", CombatRangeMovers.TruckName, "Cab", new Vector3(0f, 0.45f, 0f)),
        ("guard drone", CombatRangeMovers.GuardName, "Body/Hull", new Vector3(0f, 0.3f, 0f)),
        ("deer", CombatRangeMovers.DeerName, "Body/Barrel", new Vector3(0f, 0.3f, 0f)),
        ("dog", CombatRangeMovers.DogName, "Body/Barrel", new Vector3(0f, 0.3f, 0f)),
        ("camel", CombatRangeMovers.CamelName, "Body/Hump", Vector3.Zero),
        ("antenna", "antenna 1", "Dish/Bowl", Vector3.Zero),
        ("fan", "fan 1", "Blades/Arm0/Blade", Vector3.Zero),
        ("flag", "flag 1", "Cloth/Top", Vector3.Zero),
    ];

    [DisplayFact]
    public void EachMoverInPlainSightShowsItsOwnColourInTheScreenshot()
    {
        var host = new HeadlessHost(new EngineOptions { Seed = Seed, Scenes = SceneCatalog.Create() }, FrameTime);
        var spots = new List<(string Kind, Vector2 At, Rgba Colour)>();
        try
        {
            host.Load(GameScenes.CombatRange);
            host.Step(Frames);
            var engine = host.Engine;
            var view = View(engine);
            var hidden = new List<string>();
            foreach (var (kind, name, part, spot) in Kinds)
            {
                var root = engine.Objects.FindByName(name) ?? throw new InvalidOperationException($"the range has no {name}");
                var piece = root.FindChild(part) ?? throw new InvalidOperationException($"{name} has no {part}");
                var world = piece.Transform.TransformPoint(spot);
                if (view.View.ToScreen(world, Width, Height) is not { } at)
                {
                    hidden.Add($"{kind} behind the camera");
                    continue;
                }
                if (at.X < 20 || at.Y < 20 || at.X > Width - 20 || at.Y > Height - 20)
                {
                    hidden.Add($"{kind} off screen at {at}");
                    continue;
                }
                if (!InSight(engine, world, root))
                {
                    hidden.Add($"{kind} hidden at {at}");
                    continue;
                }
                spots.Add((kind, at, piece.GetComponent<MeshRenderer>()!.Material!.Color));
            }
            output.WriteLine($"frame {Frames}: in sight {string.Join(", ", spots.ConvertAll(s => s.Kind))}; {string.Join("; ", hidden)}");
            // From behind the robot at its start, two seconds in, the camera takes in eight of the eleven: the soldier,
            // the truck, the guard drone, the deer, the camel, the antenna, the fan and the flag. The walker is behind
            // the mech robot, the car's lane runs off the left of the picture and the dog's off the right.
            Assert.True(spots.Count >= 8, $"only {spots.Count} of {Kinds.Length} kinds in plain sight: {string.Join("; ", hidden)}");
        }
        finally
        {
            GameController.is_start_game = false;
        }

        using var temp = new TempFolder();
        var shot = temp.File("range-movers.png");
        var run = ProgramRun.Start("--scene", CombatRangeScene.Name, "--frames", Frames.ToString(CultureInfo.InvariantCulture),
            "--fixed-dt", FrameTime.ToString("R", CultureInfo.InvariantCulture), "--seed", Seed.ToString(CultureInfo.InvariantCulture),
            "--data-dir", temp.File("data"), "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.ToString());
        // TRIFORM_RANGE_SHOTS keeps the screenshot in that folder for a look at it.
        if (Environment.GetEnvironmentVariable("TRIFORM_RANGE_SHOTS") is { } keep) File.Copy(shot, Path.Combine(keep, "range-movers.png"), true);
        var picture = Picture.Load(shot);
        Assert.Equal((Width, Height), (picture.Width, picture.Height));

        var faults = new List<string>();
        foreach (var (kind, at, colour) in spots)
        {
            double share = Shade.BestShare(picture, at, 5, 1, colour);
            output.WriteLine($"{kind} at {at}: {share:P0} of {Shade.Show(colour)}");
            if (share < 0.5) faults.Add($"{kind} at {at}: {share:P0} of the pixels show {Shade.Show(colour)}, around {Shade.Show(picture.At(at))}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static ScreenView View(Engine engine)
    {
        var cam = engine.Render.MainCamera!;
        return new ScreenView(new ViewMatrices(cam.Transform.Position, cam.Transform.Rotation, cam.FieldOfView, cam.Near, cam.Far,
            Width / (float)Height), Width, Height);
    }

    /// <summary>Nothing but the mover itself between the camera and the spot.</summary>
    private static bool InSight(Engine engine, Vector3 spot, SceneObject mover)
    {
        var eye = engine.Render.MainCamera!.Transform.Position;
        var to = spot - eye;
        if (!engine.Physics.Raycast(eye, Vector3.Normalize(to), out var hit, to.Length() - 0.05f)) return true;
        for (var o = hit.Collider?.Object; o != null; o = o.Parent)
        {
            if (o == mover) return true;
        }
        return false;
    }
}
