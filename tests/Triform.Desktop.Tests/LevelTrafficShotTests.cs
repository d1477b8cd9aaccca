using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Drawing;
using Triform.Desktop.Tests.Models;
using Triform.Desktop.Tests.Support;
using Triform.Game.content;
using Triform.Game.content.hud;
using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests;

/// <summary>
/// The program started on level 3 as a player would start it, its screenshot read against a headless twin of the
/// same run (same seed, same frame time, same number of frames): where the twin has a car in the open, the picture
/// shows its paint.
/// </summary>
[Collection(InProcessWindow.Name)]
public class LevelTrafficShotTests
{
    private const int Seed = 7;
    private const float FrameTime = 1f / 60f;
    private const int MaxFrames = 3600;
    private const int Width = 1280, Height = 720;

    /// <summary>
    /// Only a car with a strong colour is looked for: seen from the circling camera across the town, the fog takes
    /// most of a paint's brightness, and what is left to tell it from the grey roads is its hue.
    /// </summary>
    private const float MinChroma = 60f;

    [DisplayFact]
    public void TheCityBlocksTrafficShowsInTheScreenshotWhereTheHeadlessTwinHasIt()
    {
        int before = GameManager_1.level_no;
        try
        {
            // The start panel covers the middle of the view and buildings stand between the circling camera and the
            // roads: the twin is stepped to the first frame with a car on screen, clear of the panel, in plain sight.
            GameManager_1.level_no = 3;
            var host = new HeadlessHost(new EngineOptions { Seed = Seed, Scenes = SceneCatalog.Create() }, FrameTime);
            host.Load(GameScenes.LevelIndex);
            // The level is built in the scene's first frame.
            host.Step();
            int frames = 1;
            var cars = host.Engine.Objects.FindAll<cars_mover>();
            Assert.Equal(LevelTable.Get(3)!.Traffic.Cars, cars.Length);
            var panel = Card(host.Engine);
            cars_mover? inView = null;
            string why = "";
            Vector2 at = default;
            while (inView == null)
            {
                Assert.True(frames < MaxFrames, $"no car came into plain sight in {MaxFrames} frames: {why}");
                host.Step();
                frames++;
                var view = View(host.Engine);
                foreach (var car in cars)
                {
                    if (Chroma(PaintOf(car)).Length() < MinChroma) continue;
                    var roof = car.Object.FindChild("Roof")!.Transform.Position;
                    var p = view.ScreenOf(roof);
                    if (p.X < 20 || p.Y < 20 || p.X > Width - 20 || p.Y > Height - 20 || Near(panel, p, 16f))
                    {
                        if (frames % 600 == 0) why += $"\n{frames}: {car.Object.Name} at {p} off screen or behind the panel {panel}";
                        continue;
                    }
                    if (!InSight(host.Engine, roof, car.Object))
                    {
                        if (frames % 600 == 0) why += $"\n{frames}: {car.Object.Name} at {p} hidden";
                        continue;
                    }
                    inView = car;
                    at = p;
                    break;
                }
            }

            using var temp = new TempFolder();
            var shot = temp.File("level3.png");
            var run = ProgramRun.Start("--level", "3", "--frames", frames.ToString(CultureInfo.InvariantCulture),
                "--fixed-dt", FrameTime.ToString("R", CultureInfo.InvariantCulture), "--seed", Seed.ToString(CultureInfo.InvariantCulture),
                "--data-dir", temp.File("data"), "--screenshot", shot);
            Assert.True(run.ExitCode == 0, run.ToString());
            // TRIFORM_LEVEL_SHOTS keeps the screenshot in that folder for a look at it.
            if (Environment.GetEnvironmentVariable("TRIFORM_LEVEL_SHOTS") is { } keep) File.Copy(shot, Path.Combine(keep, "level3-traffic.png"), true);
            var picture = Picture.Load(shot);
            Assert.Equal((Width, Height), (picture.Width, picture.Height));

            var paint = PaintOf(inView);
            double share = BestShare(picture, at, 5, 1, paint);
            Assert.True(share >= 0.5,
                $"frame {frames}: {inView.Object.Name} at {at} shows {share:P0} of its paint {Shade.Show(paint)}, around {Shade.Show(picture.At(at))}");
            // And it got there by driving: it has left the point it started on.
            Assert.True(Vector3.Distance(inView.Transform.Position, inView.drons_moves_point[inView.start_point]!.Transform.Position) > 2f);
        }
        finally
        {
            GameManager_1.level_no = before;
            GameController.is_start_game = false;
        }
    }

    private static Rgba PaintOf(cars_mover car) => car.Object.FindChild("Roof")!.GetComponent<MeshRenderer>()!.Material!.Color;

    /// <summary>A colour less its grey: which way it leans from its own mean, in 0..255 units.</summary>
    private static Vector3 Chroma(Vector3 c) => c - new Vector3((c.X + c.Y + c.Z) / 3f);

    private static Vector3 Chroma(Rgba c) => Chroma(new Vector3(c.R, c.G, c.B) * 255f);

    /// <summary>A pixel leaning the paint's way, by at least a fifth of the paint's own lean.</summary>
    private static bool Leans(Color pixel, Rgba paint)
    {
        var p = Chroma(new Vector3(pixel.R, pixel.G, pixel.B));
        var c = Chroma(paint);
        return p.Length() >= c.Length() * 0.2f && Vector3.Dot(Vector3.Normalize(p), Vector3.Normalize(c)) > 0.85f;
    }

    /// <summary>The best share of leaning pixels in the squares of 2r+1 centred within <paramref name="search"/> pixels.</summary>
    private static double BestShare(Picture picture, Vector2 centre, int search, int r, Rgba paint)
    {
        double best = 0;
        for (int cy = -search; cy <= search; cy++)
        {
            for (int cx = -search; cx <= search; cx++)
            {
                int hit = 0, all = 0;
                for (int dy = -r; dy <= r; dy++)
                {
                    for (int dx = -r; dx <= r; dx++)
                    {
                        all++;
                        if (Leans(picture[(int)centre.X + cx + dx, (int)centre.Y + cy + dy], paint)) hit++;
                    }
                }
                best = Math.Max(best, hit / (double)all);
            }
        }
        return best;
    }

    private static ScreenView View(Engine engine)
    {
        var cam = engine.Render.MainCamera!;
        return new ScreenView(new ViewMatrices(cam.Transform.Position, cam.Transform.Rotation, cam.FieldOfView, cam.Near, cam.Far,
            Width / (float)Height), Width, Height);
    }

    /// <summary>The start panel's card: the widest holder of its play button short of the whole screen.</summary>
    private static UiRectangle Card(Engine engine)
    {
        var button = engine.Ui.FindShown<UiButton>(HudNames.Play)!;
        var card = button.GetScreenRect();
        for (var o = button.Object.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<UiRect>() is not { } rect) continue;
            var r = rect.GetScreenRect();
            if (r.Width < Width - 1f && r.Width * r.Height > card.Width * card.Height) card = r;
        }
        return card;
    }

    private static bool Near(UiRectangle r, Vector2 p, float margin) =>
        p.X > r.X - margin && p.X < r.Right + margin && p.Y > r.Y - margin && p.Y < r.Bottom + margin;

    /// <summary>Nothing but the car itself between the camera and the car's roof.</summary>
    private static bool InSight(Engine engine, Vector3 roof, SceneObject car)
    {
        var eye = engine.Render.MainCamera!.Transform.Position;
        var to = roof - eye;
        if (!engine.Physics.Raycast(eye, Vector3.Normalize(to), out var hit, to.Length() + 0.5f)) return true;
        for (var o = hit.Collider?.Object; o != null; o = o.Parent)
        {
            if (o == car) return true;
        }
        return false;
    }
}
