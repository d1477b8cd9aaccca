/*
 * Plays each exhibit in a real window from a script of key presses, then compares the final
 * screenshot with the state of the engine that drew it. Play runs the script and returns both. A
 * test asks the engine where an object stands, projects that point to the screen and counts pixels
 * of the expected colour round it. Most counts are set against a second area that should lack the
 * colour, so a tint over the whole picture cannot pass.
 */
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Tests.Support;
using Triform.Game.content.models;
using Triform.Game.content.sandbox;
using Triform.Game.level_play;
using Triform.Platform.Core;
using Triform.Platform.Packages.Flight;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.Packages.Shattering;
using Triform.Platform.Packages.Vehicles;
using MinimapComponent = Triform.Platform.Packages.Minimap.Minimap;

namespace Triform.Desktop.Tests;

/// <summary>
/// The showroom played in a real window with the keys a player presses, each exhibit checked in the screenshot
/// at the place the engine says it stands.
/// </summary>
[Collection(InProcessWindow.Name)]
public class ShowroomWindowTests
{
    [DisplayFact]
    public void TheBikeRidesDownTheCrossRoadInItsRedPaintWithTheCameraBehindIt()
    {
        // W stays down while D is added, so the bike is still under power when it turns and the
        // lean is measured at speed.
        var shot = Play("bike", new WindowPlay()
            .Press(KeyboardKey.Two).Step(3).Hold(KeyboardKey.W).StepSeconds(1.2f).Hold(KeyboardKey.D).StepSeconds(0.4f));
        var bike = shot.Engine.Objects.FindFirst<MotorbikeController>()!;
        Assert.True(bike.Speed > 8f && bike.Transform.Position.X > SandboxExhibits.BikeAt.X + 8f, $"the bike rides, at {bike.Speed:0.0} m/s, now at {bike.Transform.Position}");
        Assert.True(bike.Lean > 5f, $"turning right it leans right, by {bike.Lean:0.0} degrees");

        var at = shot.ScreenOf(bike.Transform.Position + new Vector3(0f, 0.6f, 0f));
        // The middle third of a 1280 pixel width, about 427 to 853, which a camera following
        // behind the bike should keep it in.
        Assert.InRange(at.X, 1280f / 3f, 1280f * 2f / 3f);
        int paint = Count(shot.Picture, at, 60, Red);
        int beside = Count(shot.Picture, at + new Vector2(300f, 0f), 60, Red);
        // Both squares are 120 pixels wide and their centres 300 apart, so they cannot overlap.
        // With 160 red pixels on the bike, at most 15 may lie beside it.
        Assert.True(paint > 150 && beside < paint / 10, $"the racer's red where the bike stands at {at}: {paint} red pixels, {beside} beside it");
    }

    [DisplayFact]
    public void TheDroneClimbsAndFliesAheadTiltedIntoItsFlightAboveTheSquare()
    {
        // Space is released before W goes down, so the climb and the flight ahead are separate
        // steps and the height reached must hold while it flies.
        var shot = Play("drone", new WindowPlay()
            .Press(KeyboardKey.Three).Step(3).Hold(KeyboardKey.Space).StepSeconds(1f).Release(KeyboardKey.Space)
            .Hold(KeyboardKey.W).StepSeconds(0.8f));
        var drone = shot.Engine.Objects.FindFirst<FlightMovement>()!;
        var p = drone.Transform.Position;
        Assert.True(p.Y > SandboxExhibits.DroneAt.Y + 2f && p.Z < SandboxExhibits.DroneAt.Z - 3f, $"the drone climbed and flew south to {p}");
        Assert.True(drone.TiltPitch > 5f, $"flying ahead it noses down, by {drone.TiltPitch:0.0} degrees");

        var at = shot.ScreenOf(p + new Vector3(0f, FlyerModel.Middle, 0f));
        var below = shot.ScreenOf(new Vector3(p.X, 0f, p.Z));
        // Screen Y grows downward, so the drone must have the smaller value, by at least 40
        // pixels, than the ground point straight below it.
        Assert.True(at.Y < below.Y - 40f, $"drawn well above the ground under it ({at} over {below})");
        int paint = Count(shot.Picture, at, 40, Red);
        int beside = Count(shot.Picture, at + new Vector2(250f, 0f), 40, Red);
        Assert.True(paint > 120 && beside < paint / 10, $"the parrot's red where the drone flies at {at}: {paint} red pixels, {beside} beside it");
    }

    [DisplayFact]
    public void AMissileBlowsACrateUpInAFireball()
    {
        // The script stops 0.12 s after the break, while the flame and flash are still on the
        // screen to be counted.
        var shot = Play("explosion", new WindowPlay()
            .Press(KeyboardKey.Four).Step(10).Press(KeyboardKey.K)
            .StepUntil(e => Stand(e).Breaks > 0, 4f, "the missile blows the crate up").StepSeconds(0.12f));
        var stand = Stand(shot.Engine);
        Assert.Equal(1, stand.MissilesFired);
        var crate = stand.Crates[0].Transform.Position;
        var at = shot.ScreenOf(crate);
        int fire = Count(shot.Picture, at, 100, Fiery);
        var turret = shot.ScreenOf(stand.Barrel!.Position);
        int elsewhere = Count(shot.Picture, turret, 100, Fiery);
        // With 800 fiery pixels at the crate, fewer than 20 may be found round the turret, so
        // flame colours elsewhere in the scene cannot account for the match.
        Assert.True(fire > 600 && elsewhere < fire / 40, $"the blast's flame and flash round the crate at {at}: {fire} fiery pixels, {elsewhere} round the turret");
    }

    [DisplayFact]
    public void HeldFireShattersACrateIntoPiecesScatteredAcrossTheRange()
    {
        // Fire is released at the first break so that the other crates stay whole, and the 0.8 s
        // after it gives the pieces time to spread.
        var shot = Play("shattered", new WindowPlay()
            .Press(KeyboardKey.Four).Step(10).Hold(KeyboardKey.J)
            .StepUntil(e => Stand(e).Breaks > 0, 4f, "the bolts take the crate's energy").Release(KeyboardKey.J).StepSeconds(0.8f));
        var stand = Stand(shot.Engine);
        Assert.False(stand.Crates[0].ActiveInScene);
        Assert.True(stand.BoltsFired >= 10, $"{stand.BoltsFired} bolts");

        // Where the engine says each piece is, the picture shows crate wood, and together they cover far more
        // of the screen than the crate did.
        var pieces = MeshShatterer.For(shot.Engine).Live;
        Assert.True(pieces.Count >= 8, $"{pieces.Count} pieces");
        int wooden = 0;
        // Starting from the opposite extremes lets the first piece set both ends; the later ones
        // only widen the span.
        float left = float.MaxValue, right = float.MinValue;
        foreach (var piece in pieces)
        {
            var at = shot.ScreenOf(piece.Transform.Position);
            left = MathF.Min(left, at.X);
            right = MathF.Max(right, at.X);
            if (Wood(shot.Picture.At(at))) wooden++;
        }
        var crate = stand.Crates[0].Transform.Position;
        // The crate's width on the screen is the distance between the projections of two points
        // half a crate to each side of its middle along X.
        float crateWide = shot.ScreenOf(crate + new Vector3(SandboxRange.CrateSize * 0.5f, 0f, 0f)).X - shot.ScreenOf(crate - new Vector3(SandboxRange.CrateSize * 0.5f, 0f, 0f)).X;
        // Half of the pieces are enough, since a piece can be hidden by another or show a dark
        // side: of 8 pieces, 4 must show wood.
        Assert.True(wooden * 2 >= pieces.Count, $"{wooden} of {pieces.Count} pieces show crate wood where they lie");
        Assert.True(right - left > crateWide * 2.5f, $"the pieces spread over {right - left:0} px; the crate was {crateWide:0} px wide");

        // The map in the corner tracks the range and shows the two crates still standing as red dots.
        var map = shot.Engine.Ui.FindShown<MinimapComponent>(MinimapOverlay.ObjectName)!;
        Assert.True(map.GetScreenRect().Right > 1250f && map.GetScreenRect().Y < 20f, "the map is in the top right corner");
        // The map must follow the range object itself, which shows that choosing the exhibit also
        // moved the map to it.
        Assert.Same(shot.Find(SandboxRange.Name), map.Tracked);
        var dots = map.Blips.Where(b => b.Kind == BlipKind.Dot).ToList();
        Assert.Equal(2, dots.Count);
        Assert.All(dots, d => Assert.True(Red(shot.Picture.At(d.Position)), $"a red dot at {d.Position}, got {WindowShot.Show(shot.Picture.At(d.Position))}"));
    }

    private static RangeStand Stand(Engine e) => e.Objects.FindFirst<RangeStand>()!;

    /// <summary>
    /// Strong red with little green or blue, so orange flame and brown wood, which carry more
    /// green, are mostly left out.
    /// </summary>
    private static bool Red(Color c) => c.R > 140 && c.G < 80 && c.B < 80;

    // Flame orange, short of the lane lines' yellow.
    private static bool Fiery(Color c) => c.R > 220 && c.G > 90 && c.G < 190 && c.B < 110;

    /// <summary>
    /// Brown is a falling order from red to blue with clear gaps: (160, 120, 80) passes with gaps
    /// of 80 and 40, while a grey such as (120, 118, 115) fails.
    /// </summary>
    private static bool Wood(Color c) => c.R > c.G && c.G > c.B && c.R - c.B > 45 && c.G - c.B > 18;

    /// <summary>
    /// Counts the matching pixels in a square of side 2 x half round the centre; half 60 covers 120
    /// x 120 = 14400 pixels. Pixels beyond the picture's edge are skipped before the picture is
    /// read, so a centre near the edge, or outside it, gives a lower count and not an error.
    /// </summary>
    private static int Count(Picture picture, Vector2 centre, int half, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = (int)centre.Y - half; y < (int)centre.Y + half; y++)
        {
            for (int x = (int)centre.X - half; x < (int)centre.X + half; x++)
            {
                if (x >= 0 && y >= 0 && x < picture.Width && y < picture.Height && match(picture[x, y])) n++;
            }
        }
        return n;
    }

    /// <summary>
    /// Runs the script and returns the finished shot. The temporary folder is disposed on return,
    /// so callers must work from the picture and engine held in the shot and not from the file.
    /// </summary>
    private static WindowShot Play(string name, WindowPlay play)
    {
        using var temp = new TempFolder();
        // TRIFORM_SHOWROOM_SHOTS names a folder to keep the screenshots in, for a look at them.
        var keep = Environment.GetEnvironmentVariable("TRIFORM_SHOWROOM_SHOTS");
        // Creating a folder that already exists does nothing, so the tests can share one folder,
        // each writing under its own name.
        if (keep != null) Directory.CreateDirectory(keep);
        var shot = play.Run(temp.File("data"), keep != null ? Path.Combine(keep, name + ".png") : temp.File(name + ".png"));
        // A blank or nearly blank window is caught here, before a colour count fails with a less
        // helpful message.
        Assert.True(shot.Picture.DistinctColours() > 100, "the picture is (nearly) one flat colour");
        return shot;
    }
}
