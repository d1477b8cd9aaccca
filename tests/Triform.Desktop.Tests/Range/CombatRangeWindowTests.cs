using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Hosting;
using Triform.Desktop.Launch;
using Triform.Desktop.Tests.Support;
using Triform.Game.combat;
using Triform.Game.content.range;
using Xunit.Abstractions;

namespace Triform.Desktop.Tests.Range;

/// <summary>The combat range in the real window in the middle of its fight, checked in the screenshot.</summary>
[Collection(InProcessWindow.Name)]
public class CombatRangeWindowTests
{
    private readonly ITestOutputHelper output;

    public CombatRangeWindowTests(ITestOutputHelper output) => this.output = output;

    // Two seconds in at 30 frames a second: the missiles have burst on the mech robot and the monkey has gone up,
    // the car the first volley struck is a smoking wreck, and the bolts are on their way to the mouse.
    private const int Frames = 63;

    [DisplayFact]
    public void InMidFightTheRangeShowsShotsInFlightAnExplosionAWreckAndEnergyBars()
    {
        using var temp = new TempFolder();
        // TRIFORM_RANGE_SHOT keeps the screenshot somewhere for a look at it.
        var shot = Environment.GetEnvironmentVariable("TRIFORM_RANGE_SHOT") ?? temp.File("range.png");
        var options = new LaunchOptions { Scene = CombatRangeScene.Name, Frames = Frames, FixedDt = 1f / 30f, DataDir = temp.File("data"), Screenshot = shot };
        var session = GameSession.Create(options, TextWriter.Null)!;
        var runner = new WindowRunner(session, options);
        RangeMoment? moment = null;
        runner.BeforeDraw = r =>
        {
            // What the fire button (held) and the missile button do; the window's own keys cannot be pressed here.
            if (r.FramesDrawn == 0)
            {
                var gun = session.Engine.Objects.FindByName(CombatRangeScene.RobotName)!.GetComponent<GunFire>()!;
                gun.Pointer_Down();
                gun.Mesile_Pointer_Down();
            }
            if (r.FramesDrawn == Frames - 1) moment = RangeMoment.Read(session.Engine);
        };
        Assert.Equal(0, runner.Run());
        var m = moment!;
        var picture = Picture.Load(shot);
        var view = runner.Drawer!.View;
        Vector2? Screen(Vector3 world) => view.ToScreen(world, picture.Width, picture.Height);

        int bolts = 0;
        foreach (var b in m.Bolts)
        {
            if (Screen(b) is { } p && Count(picture, p, 6, 6, Glowing) >= 3) bolts++;
        }
        output.WriteLine($"{bolts} of {m.Bolts.Count} bolts in flight glow where they are");
        Assert.True(bolts > 0, $"none of {m.Bolts.Count} bolts in flight shows");

        int fieriest = 0;
        foreach (var e in m.Explosions)
        {
            if (Screen(e) is { } p) fieriest = Math.Max(fieriest, Count(picture, p, 30, 30, Fiery));
        }
        output.WriteLine($"{m.Explosions.Count} explosions, the fieriest with {fieriest} fire-coloured pixels");
        Assert.True(fieriest > 40, $"no explosion of {m.Explosions.Count} shows its fire");

        Assert.NotEmpty(m.Wrecks);
        var wreck = Screen(m.Wrecks[0] + new Vector3(0f, 0.7f, 0f))!.Value;
        int dark = Count(picture, wreck, 50, 30, Dark), blue = Count(picture, wreck, 50, 30, CarBlue);
        output.WriteLine($"at the wreck: {dark} dark pixels, {blue} of the car's blue");
        Assert.True(dark > 400, "a dark hulk and its smoke stand where the car was");
        Assert.True(blue < 5, "the car itself is gone");

        Assert.True(m.Bars.Count >= 3, $"{m.Bars.Count} opponents standing");
        foreach (var (at, fill) in m.Bars)
        {
            if (fill < 0.5f || Screen(at) is not { } p) continue;
            int green = Count(picture, p, 16, 4, Green);
            output.WriteLine($"bar over {at}: {green} green pixels");
            Assert.True(green >= 10, $"the energy bar over {at} does not show");
        }

        // The robot's health bar at the top left, 312 reference pixels of fill inside its border.
        int filled = (int)(312f * m.Health / 100f);
        Assert.InRange(m.Health, 1f, 99f);
        int red = Count(picture, new Vector2(28f + filled * 0.5f, 107f), filled / 2 - 4, 6, Red);
        int past = Count(picture, new Vector2(28f + filled + (312 - filled) * 0.5f, 107f), (312 - filled) / 2 - 4, 6, Red);
        Assert.True(red > (filled - 8) * 13 * 8 / 10, $"the health bar shows {red} red pixels for {m.Health} health");
        Assert.Equal(0, past);
    }

    private static bool Glowing(Color c) => c.R > 200 && c.G > 100 && c.B < 140;

    // Flame to ember: well redder than green, green above blue; the grey ground and smoke are neither.
    private static bool Fiery(Color c) => c.R > 130 && c.R - c.G > 60 && c.G - c.B > 20;

    private static bool Dark(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) < 70;

    private static bool CarBlue(Color c) => c.B > 140 && c.R < 90;

    private static bool Green(Color c) => c.G > 160 && c.R < 140 && c.B < 150 && c.G - c.R > 50;

    private static bool Red(Color c) => c.R > 180 && c.G < 100 && c.B < 100;

    private static int Count(Picture picture, Vector2 centre, int halfWidth, int halfHeight, Func<Color, bool> test)
    {
        int n = 0;
        for (int y = (int)centre.Y - halfHeight; y <= (int)centre.Y + halfHeight; y++)
        {
            for (int x = (int)centre.X - halfWidth; x <= (int)centre.X + halfWidth; x++)
            {
                if (test(picture[x, y])) n++;
            }
        }
        return n;
    }
}
