/*
 * Plays the mission mode in one window from a timetable and checks a picture of each stage. The
 * test first fills two dictionaries keyed by frame number, one of actions and one of pictures,
 * while the variable at moves forward as the current frame. WindowRunner then runs the frames:
 * BeforeDraw performs the action due, and AfterDraw saves the picture due, loads it and hands it
 * to its Check method as a Shot. Each stage starts from the screen the previous one left, so a
 * moved or dropped step upsets those after it.
 */
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;
using Triform.Game.content.mission;
using Triform.Game.front_end;
using Triform.Game.game_state;
using Triform.Game.mission_mode;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Logging;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests;

/// <summary>
/// The mission mode in the real window, in one run through the menu and four missions as a player goes: the menu,
/// its purchase dialog, a level in each form, the results and the portal message, each picture checked where the
/// engine drew what it shows. One window serves them all: each window opened costs a new graphics context.
/// </summary>
[Collection(InProcessWindow.Name)]
public class MissionWindowTests
{
    /// <summary>
    /// Fixed time per frame, which lets frame numbers stand for game time: 30 frames are one
    /// second, however long the drawing takes.
    /// </summary>
    private const float Dt = 1f / 30f;

    [DisplayFact]
    public void TheMenuTheDialogEachFormTheResultsAndThePortalAreDrawn()
    {
        using var temp = new TempFolder();
        // TRIFORM_MISSION_SHOTS keeps the pictures in that folder for a look at them.
        string folder = Environment.GetEnvironmentVariable("TRIFORM_MISSION_SHOTS") ?? temp.File("shots");
        Directory.CreateDirectory(folder);
        // A fresh start of the program: the statics of an earlier run in this process point into its closed engine.
        SoundManager.SM = null;
        GamePlayManager.GM = null;
        // Also static, so an earlier run could leave another skin on; CheckMenu looks for robot 0
        // on the stand.
        MainMenuScript.skin_worn = 0;
        var actions = new Dictionary<long, Action<Engine>>();
        var pictures = new Dictionary<long, (string Name, Action<Shot> Check)>();
        // The timetable works out as: menu at 30, dialog at 38, car at 87, drone at 140, robot at
        // 193, results at 268 and portal at 339. Waits are relative to at, so lengthening one
        // moves all later stages along with it.
        long at = 30;
        pictures[at] = ("menu", CheckMenu);
        actions[at + 1] = e => Click(e, MissionMenuScene.SkinButton(2));
        actions[at + 2] = e => Click(e, MissionMenuScene.BuyButton);
        // The += inside the index moves at before the next line uses it: the picture is due at 38
        // and the No button at 39.
        pictures[at += 8] = ("dialog", CheckDialog);
        actions[at + 1] = e => Click(e, MissionMenuScene.BuyNo);
        at = Mission(actions, at + 3, 1);
        pictures[at += 40] = ("car", CheckCar);
        // Home is evaluated first and its result is the frame on which Mission starts: 88 for the
        // pause, 94 for the missions button, 100 for play.
        at = Mission(actions, Home(actions, at + 1), 3);
        pictures[at += 40] = ("drone", CheckDrone);
        at = Mission(actions, Home(actions, at + 1), 0);
        pictures[at += 40] = ("robot", CheckRobot);
        actions[at + 1] = Kill;
        // 75 frames, or two and a half seconds, separate the kill from the picture of the results,
        // so that the panel has time to appear.
        pictures[at += 75] = ("results", CheckResults);
        actions[at + 1] = e => Click(e, MissionHud.CompleteHome);
        at = Mission(actions, at + 5, 2);
        actions[at + 10] = Kill;
        // Facing the portal 46 frames before the picture leaves the camera about a second and a
        // half to swing round.
        actions[at + 14] = _ => Face(GamePlayManager.GM!);
        pictures[at += 60] = ("portal", CheckPortal);

        // The run needs one frame more than the number of the last picture, or the portal would
        // never be reached.
        var options = new LaunchOptions
        {
            Frames = (int)at + 1, FixedDt = Dt, DataDir = temp.File("data"), Scene = GameScenes.MissionMenu, TargetFps = 0,
        };
        var session = GameSession.Create(options, TextWriter.Null)!;
        var runner = new WindowRunner(session, options);
        var checkedAt = new List<string>();
        runner.BeforeDraw = r =>
        {
            if (actions.TryGetValue(r.FramesDrawn, out var act)) act(session.Engine);
        };
        runner.AfterDraw = r =>
        {
            if (!pictures.TryGetValue(r.FramesDrawn, out var picture)) return;
            string path = Path.Combine(folder, "mission-" + picture.Name + ".png");
            // The picture is saved before it is checked, so a failed check still leaves it in the
            // folder.
            Assert.True(new ScreenCapture(new Log()).Save(path), $"the picture of {picture.Name} was not saved");
            picture.Check(new Shot(Picture.Load(path), r, session.Engine));
            checkedAt.Add(picture.Name);
        };
        Assert.Equal(0, runner.Run());
        // The names are compared in order, which catches a picture that never came due; without
        // this an early end of the run would pass unchecked.
        Assert.Equal(["menu", "dialog", "car", "drone", "robot", "results", "portal"], checkedAt);
    }

    /// <summary>From the menu: the grid, the level's button, and play once the mission scene is up.</summary>
    private static long Mission(Dictionary<long, Action<Engine>> actions, long at, int level)
    {
        // The gaps of two and four frames let each screen come up before its button is sought. The
        // result is the frame of the play click itself, so callers must add their own wait before
        // a picture.
        actions[at] = e => Click(e, MissionMenuScene.MissionsButton);
        actions[at + 2] = e => Click(e, MissionMenuScene.LevelButton(level));
        actions[at + 6] = e => Click(e, MissionHud.PlayButton);
        return at + 6;
    }

    /// <summary>Pause, and back to the mission menu.</summary>
    private static long Home(Dictionary<long, Action<Engine>> actions, long at)
    {
        // Unlike Mission, this returns a frame four after its last click, when the menu is back
        // and the next step can start directly.
        actions[at] = e => Click(e, MissionHud.PauseButton);
        actions[at + 2] = e => Click(e, MissionHud.PauseHome);
        return at + 6;
    }

    private static void CheckMenu(Shot shot)
    {
        var e = shot.Engine;
        Assert.True(Count(shot, Rect(e, MissionMenuScene.TotalEarning), IsBright) > 40, "the balance is written");
        Assert.True(Count(shot, Rect(e, "MenuTitle"), c => c.R > 200 && c.G > 150 && c.B < 120) > 150, "the gold title");
        // The free skin's robot in its orange plates stands on the turntable.
        var torso = shot.Screen(e.Objects.FindByName(MissionMenuScene.Stand)!.FindChild("Robot 0/Hips/Torso")!.Transform.Position);
        Assert.True(Count(shot, Around(torso, 25), c => c.R > 170 && c.G > 60 && c.G < 150 && c.B < 80) > 150, "the orange robot");
        // Starts at 1 because skin 0 is free and has no lock to show.
        for (int k = 1; k < MainMenuScript.SkinCount; k++)
        {
            Assert.True(Count(shot, Rect(e, MissionMenuScene.LockOf(MissionMenuScene.SkinButton(k))), IsBright) > 60, $"skin {k} shows its lock");
        }
    }

    private static void CheckDialog(Shot shot)
    {
        var e = shot.Engine;
        Assert.True(Count(shot, Rect(e, MissionMenuScene.BuyYes), c => c.G > 150 && c.R < 120) > 2000, "the green yes button");
        Assert.True(Count(shot, Rect(e, MissionMenuScene.DialogText), IsBright) > 300, "the question is written");
        var face = Rect(e, MissionMenuScene.BuyPanel);
        // Looks at a patch of 60 by 40 pixels just inside the corner: more than 2000 of its 2400
        // must be dark.
        Assert.True(Count(shot, (face.X + 10, face.Y + 10, 60, 40), c => c.R + c.G + c.B < 180) > 2000, "the dialog's dark face over the sky");
        // The robot on its stand is behind the dialog, darkened by its face.
        var torso = shot.Screen(e.Objects.FindByName(MissionMenuScene.Stand)!.FindChild("Robot 2/Hips/Torso")!.Transform.Position);
        // Two checks work together: no bright green may remain, which shows that the dialog lies
        // in front, yet over 100 pixels must still lean to green, which shows that its face lets
        // the robot through.
        Assert.True(Count(shot, Around(torso, 20), c => c.G > 120 && c.R < 120 && c.B < 120) == 0, "the green robot is seen only through the dialog");
        Assert.True(Count(shot, Around(torso, 20), c => c.G > c.R + 8 && c.G > c.B) > 100, "the robot still shows darkened through it");
    }

    private static void CheckRobot(Shot shot)
    {
        var gm = GamePlayManager.GM!;
        var torso = shot.Screen(gm.shoot_player[1]!.FindDescendant("Torso")!.Transform.Position);
        Assert.True(Count(shot, Around(torso, 30), c => c.R > 150 && c.G > 50 && c.G < 150 && c.B < 80) > 120, "the orange robot ahead of its camera");
        Assert.True(Count(shot, Rect(shot.Engine, "HumanoidHealthFill"), c => c.R > 170 && c.G < 90) > 1000, "the full health bar");
    }

    private static void CheckCar(Shot shot)
    {
        var gm = GamePlayManager.GM!;
        var body = shot.Screen(gm.car_player[1]!.FindDescendant("Hull")!.Transform.Position);
        Assert.True(Count(shot, Around(body, 40), c => c.B > 130 && c.R < 90) > 300, "the blue car ahead of its camera");
    }

    private static void CheckDrone(Shot shot)
    {
        var gm = GamePlayManager.GM!;
        // The camera is checked first, since the position on screen only makes sense when seen
        // through the drone's own.
        Assert.Same(gm.Mosquito_Cam, shot.Engine.Render.MainCamera!.Object);
        var drone = shot.Screen(gm.drown_player[1]!.Transform.Position + new Vector3(0f, 0.4f, 0f));
        // Accepts any clear hue and turns down greys: rgb(120,120,120) scores 0, while
        // rgb(200,150,120) scores 80 + 30 = 110.
        Assert.True(Count(shot, Around(drone, 40), c => Math.Abs(c.R - c.B) + Math.Abs(c.G - c.B) > 60) > 150, "the drone ahead of its camera");
    }

    private static void CheckResults(Shot shot)
    {
        var e = shot.Engine;
        Assert.True(Count(shot, Rect(e, MissionHud.CompletePanel + "Title"), c => c.G > 180 && c.R < 120) > 300, "the green title");
        Assert.True(Count(shot, Rect(e, MissionHud.RewardText), c => c.R > 200 && c.G > 150 && c.B < 120) > 150, "the gold reward");
        Assert.Equal("+200", e.Ui.FindShown<Label>(MissionHud.RewardText)!.Text);
        // Nothing is left to steer: the robot's fire button (bottom right in play) is gone.
        Assert.Null(e.Ui.FindShown<UiButton>(Triform.Game.content.rigs.RigNames.RobotFire));
        // The place is given in fixed pixels because a button that isn't shown has no rectangle to
        // ask for; Rect would throw.
        Assert.True(Count(shot, (1090, 530, 150, 150), c => c.R > 200 && c.G > 60 && c.G < 120 && c.B < 80) < 200, "no fire button");
    }

    private static void CheckPortal(Shot shot)
    {
        var gm = GamePlayManager.GM!;
        Assert.Equal(MissionNames.PortalMessage, gm.Obj_text!.Text);
        Assert.True(Count(shot, Rect(shot.Engine, MissionHud.ObjectiveText), c => c.R > 200 && c.G < 60 && c.B < 60) > 60, "the red word Portal");
        // The ring's top stones stand above the objective banner.
        var top = shot.Screen(gm.EV[2].Portal!.Transform.Position + new Vector3(0f, PortalModel.RingHeight + PortalModel.RingRadius, 0f));
        Assert.True(Count(shot, Around(top, 30), c => c.R > 140 && c.B > 170 && c.G < 140) > 40, "the violet portal ahead");
    }

    /// <summary>
    /// Runs no frames itself, since the window runner is driving them; the effect shows in the
    /// frames after, hence the gaps in the timetable.
    /// </summary>
    private static void Click(Engine engine, string button) =>
        (engine.Ui.FindShown<UiButton>(button) ?? throw new InvalidOperationException($"no shown button '{button}'")).Click();

    private static void Kill(Engine engine)
    {
        foreach (var o in engine.Objects.FindAll<AI_Contoller>())
        {
            // Opponents assigned to dron keep their health; the results and the portal message are
            // expected without their deaths.
            if (o.AssignEnemy != AssigningEnemy.dron) o.Health = 0f;
        }
    }

    /// <summary>Puts the robot on the portal's open side, some way off, facing it; its camera swings round behind it.</summary>
    private static void Face(GamePlayManager gm)
    {
        var robot = gm.shoot_player[1]!.Transform;
        var portal = gm.EV[2].Portal!.Transform;
        // With the portal at the origin and its forward along +Z, the robot lands at (0,0,20) and
        // looks along -Z, back at the portal.
        robot.Position = portal.Position + portal.Forward * 20f;
        robot.Rotation = Triform.Platform.Maths.Mathx.LookRotation(-portal.Forward);
    }

    /// <summary>
    /// Throws when the element isn't shown, so a missing panel is reported by name and not as a low
    /// pixel count. Fractions are cut off: 10.9 becomes 10.
    /// </summary>
    private static (int X, int Y, int W, int H) Rect(Engine engine, string name)
    {
        var element = engine.Ui.FindShown<UiElement>(name) ?? throw new InvalidOperationException($"nothing shown named '{name}'");
        var r = element.GetScreenRect();
        return ((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
    }

    /// <summary>
    /// A box of twice half on each side: half 25 around (400.7, 300.2) gives a corner at (375, 275)
    /// and 2500 pixels, the ceiling for any count asked of it.
    /// </summary>
    private static (int X, int Y, int W, int H) Around(Vector2 centre, int half) => ((int)centre.X - half, (int)centre.Y - half, half * 2, half * 2);

    /// <summary>
    /// The right and bottom edges are left out, so an empty rectangle counts 0.
    /// </summary>
    private static int Count(Shot shot, (int X, int Y, int W, int H) rect, Func<Color, bool> test)
    {
        int n = 0;
        for (int y = rect.Y; y < rect.Y + rect.H; y++)
        {
            for (int x = rect.X; x < rect.X + rect.W; x++)
            {
                if (test(shot.Picture[x, y])) n++;
            }
        }
        return n;
    }

    private static bool IsBright(Color c) => c.R > 200 && c.G > 200 && c.B > 200;

    private sealed record Shot(Picture Picture, WindowRunner Runner, Engine Engine)
    {
        /// <summary>
        /// Uses the drawer's view at the moment of the call, so a Shot is to be read inside
        /// AfterDraw, before the camera moves on. A point without a screen position becomes (-999,
        /// -999), far outside the picture.
        /// </summary>
        public Vector2 Screen(Vector3 world) => Runner.Drawer!.View.ToScreen(world, Picture.Width, Picture.Height) ?? new Vector2(-999f);
    }
}
