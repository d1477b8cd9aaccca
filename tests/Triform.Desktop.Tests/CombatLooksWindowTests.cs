/*
 * Runs a staged combat scene for a fixed number of frames in a window inside the test process,
 * then judges the saved screenshot by its colours. The run has to end first, because the picture,
 * the drawer's view and the engine's objects are all read in their state after the loop. Stage
 * positions are projected through that view into picture pixels, and Count and Average sample
 * small squares around them.
 */
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;
using Triform.Platform.Scenes;

namespace Triform.Desktop.Tests;

/// <summary>The damage templates drawn in a real window, checked in the screenshot where the engine put them.</summary>
[Collection(InProcessWindow.Name)]
public class CombatLooksWindowTests
{
    // Ten seconds at 30 frames a second: the blast's smoke has cleared off a dome ten metres across.
    private const int Frames = 300;

    [DisplayFact]
    public void MedikitShotWreckAndBlastShowTheirColours()
    {
        using var temp = new TempFolder();
        // TRIFORM_COMBAT_SHOT keeps the screenshot somewhere for a look at it.
        var shot = Environment.GetEnvironmentVariable("TRIFORM_COMBAT_SHOT") ?? temp.File("combat.png");
        var options = new LaunchOptions { Frames = Frames, FixedDt = 1f / 30f, DataDir = temp.File("data"), Screenshot = shot };
        var session = GameSession.Create(options, TextWriter.Null, new SceneList().Add(CombatLooksStage.Name, CombatLooksStage.Build))!;
        var runner = new WindowRunner(session, options);
        Assert.Equal(0, runner.Run());
        var picture = Picture.Load(shot);
        var view = runner.Drawer!.View;
        // The picture's own size goes into the projection, so the result is in its pixels. A point
        // the view cannot place gives null, and .Value then throws and ends the test.
        Vector2 Screen(Vector3 world) => view.ToScreen(world, picture.Width, picture.Height)!.Value;
        bool Reddish(Color c) => c.R > 150 && c.G < 110 && c.B < 100;
        bool Whitish(Color c) => c.R > 180 && c.G > 180 && c.B > 170;

        var kit = Screen(CombatLooksStage.MedikitAt + new Vector3(0f, 0.3f, 0f));
        // A reach of 30 covers 61 by 61 = 3721 pixels, so 300 white ones are about 8 percent of
        // the square.
        Assert.True(Count(picture, kit, 30, Whitish) > 300, "the medikit shows a white case");
        Assert.True(Count(picture, kit, 30, Reddish) > 30, "the medikit shows its red cross");
        Assert.True(Count(picture, Screen(CombatLooksStage.ShotAt), 12, c => c.R > 200 && c.B < 150) > 15, "the shot glows red and orange");

        var engine = session.Engine;
        Assert.Null(engine.Objects.FindByName(CombatLooksStage.WreckedCar));
        Assert.NotNull(engine.Objects.FindByName(CombatLooksStage.IntactCar));
        Assert.Equal(2, engine.Objects.FindAll<Game.level_play.Item_Pickup>().Length);

        // Seen through the dome the ground is tinted warm; beside it, it is its own grey.
        var inside = Average(picture, Screen(CombatLooksStage.NukeAt + new Vector3(-3.5f, 0f, -2.5f)));
        var outside = Average(picture, Screen(CombatLooksStage.NukeAt + new Vector3(-8f, 0f, -4f)));
        // Red minus blue measures warmth apart from brightness: a grey (90, 90, 90) gives 0, a
        // tinted (110, 95, 80) gives 30, and the two spots must differ by more than 12.
        Assert.True(inside.X - inside.Z > outside.X - outside.Z + 12f, $"the dome should tint the ground warm: {inside} inside, {outside} beside it");
    }

    /// <summary>
    /// Offsets from -3 to 3 each way make 7 by 7 = 49 samples, hence the divisor; the result stays
    /// on the 0 to 255 scale.
    /// </summary>
    private static Vector3 Average(Picture picture, Vector2 centre)
    {
        var sum = Vector3.Zero;
        for (int y = -3; y <= 3; y++)
        {
            for (int x = -3; x <= 3; x++)
            {
                var c = picture[(int)centre.X + x, (int)centre.Y + y];
                sum += new Vector3(c.R, c.G, c.B);
            }
        }
        return sum / 49f;
    }

    /// <summary>
    /// The bounds include both ends, so half = 12 tests 25 by 25 = 625 pixels.
    /// </summary>
    private static int Count(Picture picture, Vector2 centre, int half, Func<Color, bool> test)
    {
        int n = 0;
        for (int y = (int)centre.Y - half; y <= (int)centre.Y + half; y++)
        {
            for (int x = (int)centre.X - half; x <= (int)centre.X + half; x++)
            {
                if (test(picture[x, y])) n++;
            }
        }
        return n;
    }

    private static string Show(Color c) => $"({c.R}, {c.G}, {c.B})";
}
