/*
 * Plays the level through a script of steps keyed by frame number, set up in full before the
 * window runs. BeforeDraw carries out the step due in a frame and notes whether it wants a
 * picture; AfterDraw then saves that picture, loads it and runs the step's check. Steps share
 * captured variables and build on the state left by earlier ones, so their order and spacing
 * matter. The helpers project world positions through the runner's view and count pixels around
 * them.
 */
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;
using static Triform.Desktop.Tests.Support.HudPixels;
using Triform.Game.opponents;
using Triform.Game.content.hud;
using Triform.Game.content.levels;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Platform.Core;
using Triform.Platform.Logging;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests;

/// <summary>
/// One window on the real first level, played from its start panel to its results: the fight, the bike, the
/// flyer up in the air, pause, the fail screen, and after a restart the results. Each moment's picture is saved
/// and checked at the places the scene puts what it shows.
/// </summary>
[Collection(InProcessWindow.Name)]
public class LevelTourWindowTests
{
    /// <summary>
    /// Game time per frame. The script's gaps are counted in frames, so they depend on it:
    /// ChangeFrames is 115 / 30, about 3.8 s, and a smaller step would make the changes of form end
    /// too late for their pictures.
    /// </summary>
    private const float Dt = 1f / 30f;

    // Long enough for the 3 s change and its effect to be over.
    private const int ChangeFrames = 115;

    [DisplayFact]
    public void TheLevelIsShownFromItsStartPanelThroughFormsPauseAndFailToItsResults()
    {
        using var temp = new TempFolder();
        // TRIFORM_LEVEL_SHOTS keeps the screenshots in that folder for a look at them.
        string folder = Environment.GetEnvironmentVariable("TRIFORM_LEVEL_SHOTS") ?? temp.File("shots");
        Directory.CreateDirectory(folder);
        var devices = new FakeDevices();
        // Frames is just an upper bound here. The script asks to quit at its last step, frame 553,
        // well before 2000.
        var options = new LaunchOptions { Level = 1, Frames = 2000, FixedDt = Dt, DataDir = temp.File("data"), TargetFps = 0 };
        var session = GameSession.Create(options, TextWriter.Null)!;
        var engine = session.Engine;
        var runner = new WindowRunner(session, options) { Devices = devices };
        var ui = engine.Ui;
        // Set by the step at frame 25 and read by the check at frame 70, to see whether the
        // shooting had an effect.
        AI_Contoller? target = null;
        float targetHealth = 0f;
        string? shotNow = null;
        Action<Picture>? checkNow = null;
        var taken = new List<string>();
        // The script: at each frame what to do; a name asks for that frame's picture, checked after it is drawn.
        int frame = 0;
        var steps = new SortedDictionary<int, (Action Do, string? Shot, Action<Picture>? Check)>();
        // Also moves frame to the step just added, which later lines use to compute flyerAt,
        // pauseAt and last. Steps must therefore be added in rising order, and a second step for
        // the same frame would replace the first.
        void At(int f, Action act, string? shot = null, Action<Picture>? check = null) => steps[frame = f] = (act, shot, check);

        At(5, () => { }, "start", p =>
        {
            AssertEdge(p, ui, HudNames.StartPanel, c => c.B > 180 && c.R < 120, "blue");
            var play = Rect(ui, HudNames.Play);
            Assert.True(Green(p.At(play.PointAt(new(0.93f, 0.75f)))), "the play button is green");
            AssertLight(p, Rect(ui, HudNames.StartTitle), "the level's number");
            Assert.True(p.DistinctColours() > 100, "the arena behind the panel is (nearly) flat");
        });
        // Comes one frame after the start picture, so the panel is still up there. The ! makes a
        // missing play button fail the test, while the ?. used for the slide lets it be absent.
        At(6, () => ui.FindShown<UiButton>(HudNames.Play)!.Click());
        At(20, () => ui.FindShown<UiButton>(HudNames.SlideClose)?.Click());
        At(25, () =>
        {
            // Straight to the nearest opponent, ten metres off and facing it, and the trigger held down.
            var robot = engine.Objects.FindByName(LevelForms.RobotBodyName)!.Transform;
            target = Nearest(engine, robot.Position);
            targetHealth = target.Health;
            var at = target.Object.Transform.Position;
            // The level direction from the opponent to the robot, at length 1. The robot is put
            // ten units along it and keeps its own height.
            var away = Vector3.Normalize(new Vector3(robot.Position.X - at.X, 0f, robot.Position.Z - at.Z));
            robot.Position = new Vector3(at.X, robot.Position.Y, at.Z) + away * 10f;
            // Turns the robot's +Z axis towards the opponent, against away. With away = (1, 0, 0)
            // the yaw is Atan2(-1, 0), minus 90 degrees, which makes it face -X.
            robot.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(-away.X, -away.Z), 0f, 0f);
            devices.Hold(KeyboardKey.J);
        });
        At(70, () => { }, "robot-fight", p =>
        {
            // The trigger has been held for 45 frames, 1.5 s of game time. Lost health or death
            // counts as a hit.
            Assert.True(target!.Health < targetHealth || target.isDiead, $"the held trigger hurt the opponent ({target.Health} of {targetHealth} left)");
            AssertSeen(p, runner, engine, "Torso", "the robot's orange torso");
            var fire = Rect(ui, RigNames.RobotFire);
            AssertLight(p, fire, "the fire button's icon and key");
        });
        // The key is let go before the form changes, so that no held trigger carries over into the
        // bike.
        At(71, () => { devices.Release(KeyboardKey.J); ui.FindShown<UiButton>(RigNames.RobotToBike)!.Click(); });
        At(71 + ChangeFrames, () => { }, "bike", p =>
        {
            // The buttons must have changed with the form: the bike's way to the flyer is there
            // and the robot's fire button is gone.
            Assert.NotNull(ui.FindShown<UiButton>(RigNames.BikeToFlyer));
            Assert.Null(ui.FindShown<UiButton>(RigNames.RobotFire));
            AssertSeen(p, runner, engine, "Tank", "the bike's red tank");
        });
        int flyerAt = frame + 1;
        At(flyerAt, () => ui.FindShown<UiButton>(RigNames.BikeToFlyer)!.Click());
        At(flyerAt + ChangeFrames, () => { ui.FindShown<UiButton>(HudNames.FlyerTutorialClose)?.Click(); devices.Hold(KeyboardKey.Space); });
        float groundY = 0f;
        // The height is read one frame after the up key goes down, and the check comes 59 frames
        // later, so the flyer has nearly 2 s to climb more than two units.
        At(flyerAt + ChangeFrames + 1, () => groundY = engine.Objects.FindByName(LevelForms.FlyerName)!.Transform.Position.Y);
        At(flyerAt + ChangeFrames + 60, () => { }, "flyer-air", p =>
        {
            var flyer = engine.Objects.FindByName(LevelForms.FlyerName)!;
            Assert.True(flyer.Transform.Position.Y > groundY + 2f, $"holding up climbs: {groundY} to {flyer.Transform.Position.Y}");
            Assert.NotNull(ui.FindShown<UiButton>(RigNames.FlyerUp));
            var sky = p.At(new Vector2(p.Width * 0.5f, p.Height * 0.08f));
            Assert.True(sky.B >= sky.R, $"the sky is above the flyer, got rgb({sky.R},{sky.G},{sky.B})");
            AssertFlyerSeen(p, runner, engine, flyer.Transform.Position);
        });
        int pauseAt = frame + 1;
        At(pauseAt, () => { devices.Release(KeyboardKey.Space); ui.FindShown<UiButton>(HudNames.Pause)!.Click(); });
        // Steps go by drawn frames, not game time, so the script moves on although TimeScale is 0.
        At(pauseAt + 10, () => { }, "pause", p =>
        {
            Assert.Equal(0f, engine.Time.TimeScale);
            AssertEdge(p, ui, HudNames.PausePanel, c => c.B > 180 && c.R < 120, "blue");
            AssertButton(p, ui, HudNames.Resume, Green, "green");
        });
        At(pauseAt + 11, () =>
        {
            ui.FindShown<UiButton>(HudNames.Resume)!.Click();
            // The level logic's decision: the player is lost.
            GameController.is_game_fail = true;
            // The outcome flag is set first and the score worked out by a direct call, so the fail
            // panel appears without the fight having to be lost. The results further down are
            // reached the same way with is_game_complete.
            engine.Objects.FindFirst<ingamegui>()!.calculate_score();
        });
        At(pauseAt + 16, () => { }, "fail", p =>
        {
            AssertEdge(p, ui, HudNames.FailPanel, c => c.R > 170 && c.G < 90, "red");
            var title = Rect(ui, "FailTitle");
            int red = Count(p, title, c => c.R > 170 && c.G < 90 && c.B < 90);
            Assert.True(red > 200, $"the fail title is written in red: {red} pixels");
        });
        At(pauseAt + 17, () => ui.FindShown<UiButton>(HudNames.FailRestart)!.Click());
        // Restarting brings the start panel back, so play has to be pressed a second time, 13
        // frames after the restart.
        At(pauseAt + 30, () => ui.FindShown<UiButton>(HudNames.Play)!.Click());
        At(pauseAt + 40, () =>
        {
            ui.FindShown<UiButton>(HudNames.SlideClose)?.Click();
            GameController.is_game_complete = true;
            engine.Objects.FindFirst<ingamegui>()!.calculate_score();
        });
        // 150 frames give the results 5 s of game time before their picture is taken.
        At(pauseAt + 40 + 150, () => { }, "results", p =>
        {
            AssertEdge(p, ui, HudNames.SuccessPanel, c => c.G > 160 && c.R < 120, "green");
            var coin = Rect(ui, "RewardCoin");
            int gold = Count(p, coin, c => c.R > 200 && c.G > 120 && c.B < 110);
            // The threshold follows the coin's size: a box of 60 by 60 needs more than 600 gold
            // pixels.
            Assert.True(gold > coin.Width * coin.Height / 6f, $"the reward's coin shows gold: {gold} pixels");
            AssertLight(p, Rect(ui, HudNames.Coins), "the coin balance");
        });
        int last = frame;

        runner.BeforeDraw = r =>
        {
            // Cleared in each frame, or AfterDraw would go on saving and checking the last picture
            // asked for.
            shotNow = null;
            if (steps.TryGetValue((int)r.FramesDrawn, out var step))
            {
                step.Do();
                (shotNow, checkNow) = (step.Shot, step.Check);
            }
            // Checked after the step has run, so the last step still gets its action and its
            // picture request in before the quit.
            if (r.FramesDrawn >= last) session.Services.RequestQuit();
        };
        runner.AfterDraw = r =>
        {
            if (shotNow == null) return;
            string file = Path.Combine(folder, "level-" + shotNow + ".png");
            Assert.True(new ScreenCapture(new Log()).Save(file), $"the picture of {shotNow} was not saved");
            checkNow!(Picture.Load(file));
            // Added once the check has passed, so the list holds the pictures that were both saved
            // and found right.
            taken.Add(shotNow);
        };
        Assert.Equal(0, runner.Run());
        // The exit code alone would not show a run that stopped early; the list proves that all
        // seven pictures were reached, in order.
        Assert.Equal(["start", "robot-fight", "bike", "flyer-air", "pause", "fail", "results"], taken);
    }

    private static AI_Contoller Nearest(Engine engine, Vector3 from)
    {
        AI_Contoller? best = null;
        float bestD = float.MaxValue;
        foreach (var o in engine.Objects.FindAllWithTag(Tags.Enemy))
        {
            // Tagged objects without the component and opponents already dead are passed over.
            // Squared distances give the same order as real ones, and with nobody left the method
            // throws instead of returning null.
            var health = o.GetComponent<AI_Contoller>();
            if (health == null || health.isDiead) continue;
            float d = Vector3.DistanceSquared(o.Transform.Position, from);
            if (d < bestD) (best, bestD) = (health, d);
        }
        return best ?? throw new InvalidOperationException("no opponent standing");
    }

    private static void AssertSeen(Picture p, WindowRunner runner, Engine engine, string part, string what)
    {
        var body = engine.Objects.FindByName(part) ?? throw new InvalidOperationException($"no {part}");
        // Yields null for a point behind the camera, which is reported separately from a part that
        // is merely hidden.
        var at = runner.Drawer!.View.ToScreen(body.Transform.Position, p.Width, p.Height);
        Assert.True(at != null, $"{what} is behind the camera");
        // A box round the part's middle, so a seam or a shadowed edge there does not decide it.
        var box = new UiRectangle(at!.Value.X - 15f, at.Value.Y - 15f, 30f, 30f);
        // Red must pass 100 and lead green and blue by 1.4 times: rgb(200,100,60) counts, a
        // greyish rgb(110,100,90) does not. More than a third of the 30 by 30 box has to pass.
        int red = Count(p, box, c => c.R > 100 && c.R > c.G * 1.4 && c.R > c.B * 1.4);
        Assert.True(red > 300, $"{what} should be seen at {at}: {red} of 900 pixels");
    }

    private static void AssertFlyerSeen(Picture p, WindowRunner runner, Engine engine, Vector3 position)
    {
        var at = runner.Drawer!.View.ToScreen(position, p.Width, p.Height);
        // The pattern fails for null as well, so a flyer behind the camera counts as off screen.
        Assert.True(at is { } s && s.X >= 0 && s.Y >= 0 && s.X < p.Width && s.Y < p.Height, $"the flyer is off screen at {at}");
        var box = new UiRectangle(at!.Value.X - 40f, at.Value.Y - 40f, 80f, 80f);
        int colours = 0;
        var seen = new HashSet<int>();
        // The box is cut to the picture so that no pixel outside it is read. Colours are packed
        // into one int to count the different ones: a flat patch gives 1, and more than 30 are
        // taken as a body with shading.
        for (int y = (int)MathF.Max(box.Y, 0); y < (int)MathF.Min(box.Bottom, p.Height); y++)
            for (int x = (int)MathF.Max(box.X, 0); x < (int)MathF.Min(box.Right, p.Width); x++)
                if (seen.Add((p[x, y].R << 16) | (p[x, y].G << 8) | p[x, y].B)) colours++;
        Assert.True(colours > 30, $"the flyer's body shows around {at}: {colours} colours");
    }

    /// <summary>
    /// Compares green with red alone; blue plays no part.
    /// </summary>
    private static bool Green(Color c) => c.G > 130 && c.G > c.R + 40;
}
