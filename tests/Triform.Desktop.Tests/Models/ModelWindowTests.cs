/*
 * Renders a lineup in a real window and judges the models by the pixels of the screenshot. Shoot
 * runs the scene for a fixed number of frames, loads the picture and rebuilds the camera's
 * projection, so that each entry's world point can be turned into a pixel. The tests then measure
 * with Shade how much of the area around that pixel fits the expected colour. Faults are collected
 * and asserted at the end, so one run reports every model that fails.
 */
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Drawing;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;
using Triform.Platform.Rendering;
using Triform.Platform.Scenes;

namespace Triform.Desktop.Tests.Models;

/// <summary>
/// Every model in a real window, checked through the screenshot: each stands out from the concrete and the sky
/// in its own colour where the camera must show it.
/// </summary>
[Collection(InProcessWindow.Name)]
public class ModelWindowTests
{
    /// <summary>
    /// At the fixed step of 1/60 s this is 0.75 s of game time.
    /// </summary>
    private const int Frames = 45;

    [DisplayFact]
    public void TheLineupShowsEveryModelInItsOwnColour()
    {
        var lineup = new ModelLineup();
        var (picture, view) = Shoot(lineup.Build, () => lineup.Camera!, "lineup.png");

        var ground = picture.At(view.ScreenOf(new Vector3(0f, 0f, 16f)));
        var sky = picture.At(new Vector2(picture.Width / 2f, 20f));
        var faults = new List<string>();
        foreach (var e in lineup.Entries)
        {
            var at = view.ScreenOf(e.SpotPosition);
            // If the background itself passed for the model's colour, the share below could be met
            // with the model missing, so that counts as a fault of its own.
            if (Shade.Matches(ground, e.Colour) || Shade.Matches(sky, e.Colour))
                faults.Add($"{e.Label}: its colour {Shade.Show(e.Colour)} would not stand out from the ground {Shade.Show(ground)} or the sky {Shade.Show(sky)}");
            // Tries the 169 centres within 6 pixels, each with a 5 by 5 square. At least 20 of the
            // 25 pixels must match: 20/25 is 0.8 and passes, 19/25 is 0.76 and fails.
            double share = Shade.BestShare(picture, at, 6, 2, e.Colour);
            if (share < 0.8) faults.Add($"{e.Label} at {at}: {share:P0} of the pixels show its colour {Shade.Show(e.Colour)}, around {Shade.Show(picture.At(at))}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [DisplayFact]
    public void TheFiveOpponentsAreToldApartByColourAt30Metres()
    {
        var lineup = new ModelLineup();
        var (picture, view) = Shoot(lineup.BuildOpponents, () => lineup.Camera!, "opponents.png");

        var faults = new List<string>();
        foreach (var e in lineup.Entries)
        {
            var at = view.ScreenOf(e.SpotPosition);
            // Tighter than in the lineup test: centres within 3 pixels and 3 by 3 squares, where 8
            // of 9 pixels must match, as 7/9 is only 0.78.
            double own = Shade.BestShare(picture, at, 3, 1, e.Colour);
            if (own < 0.8) faults.Add($"{e.Label} at {at}: {own:P0} of the pixels show its colour {Shade.Show(e.Colour)}, around {Shade.Show(picture.At(at))}");
            foreach (var other in lineup.Entries)
            {
                if (other == e) continue;
                // No search here, only the 9 pixels around the spot: two that fit another
                // opponent's colour pass (0.22), three are a fault (0.33). Each pair is checked
                // both ways round, since each opponent has its own spot.
                double confused = Shade.ShareMatching(picture, at, 1, other.Colour);
                if (confused > 0.3) faults.Add($"{e.Label} at {at} looks like the {other.Label} ({confused:P0} of its pixels fit {Shade.Show(other.Colour)})");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Runs a scene in the window for some frames and returns its screenshot and the camera it was taken through.</summary>
    private static (Picture, ScreenView) Shoot(Action<Triform.Platform.Core.Engine> build, Func<Triform.Platform.Core.SceneObject> camera, string name)
    {
        using var temp = new TempFolder();
        var shot = temp.File(name);
        var options = new LaunchOptions { Frames = Frames, FixedDt = 1f / 60f, DataDir = temp.File("data"), Screenshot = shot };
        var session = GameSession.Create(options, TextWriter.Null, new SceneList().Add("models", build))!;
        Assert.Equal(0, new WindowRunner(session, options).Run());
        // Kept beside the test assembly, so a person can look at what was checked.
        File.Copy(shot, Path.Combine(AppContext.BaseDirectory, name), overwrite: true);
        var picture = Picture.Load(shot);
        // The camera comes as a delegate because it does not exist until Run has built the scene;
        // asking for it any earlier would give null.
        var cam = camera();
        var view = cam.GetComponent<CameraView>()!;
        // The aspect ratio comes from the saved picture, so the projection fits the size that was
        // really drawn.
        return (picture, new ScreenView(new ViewMatrices(cam.Transform.Position, cam.Transform.Rotation, view.FieldOfView,
            view.Near, view.Far, picture.Width / (float)picture.Height), picture.Width, picture.Height));
    }
}
