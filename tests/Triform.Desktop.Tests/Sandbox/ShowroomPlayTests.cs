/*
 * Plays the sandbox's four exhibits without a window: the robot, the bike, the drone and the
 * firing range. The constructor loads the scene and runs one frame, and a test then picks an
 * exhibit with its number key, drives it by axes or held buttons, and reads the result from the
 * live objects. Input goes only to the exhibit shown, so choosing the exhibit has to come before
 * the keys meant for it. The range tests follow a crate from full energy to pieces and back
 * through the stand's counters, its energy bars and the blips on the map.
 */
using System.Numerics;
using Triform.Game.content;
using Triform.Game.content.sandbox;
using Triform.Game.content.sounds;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Input;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.Packages.Shattering;
using Triform.Platform.UI;
using MinimapComponent = Triform.Platform.Packages.Minimap.Minimap;

namespace Triform.Desktop.Tests.Sandbox;

/// <summary>The sandbox's showroom played headless: the number keys, each exhibit driven by its keys, the range, the map.</summary>
public class ShowroomPlayTests
{
    /// <summary>
    /// The order is the exhibits' numbering: number 1 takes index 0, so moving an entry makes a
    /// test show the wrong exhibit.
    /// </summary>
    private static readonly string[] Choices = { InputNames.Choice1, InputNames.Choice2, InputNames.Choice3, InputNames.Choice4 };

    private readonly HeadlessHost host = new(new EngineOptions { Scenes = SceneCatalog.Create(), CatchComponentFaults = false });

    public ShowroomPlayTests()
    {
        host.Load(SandboxScene.Name);
        host.Step();
    }

    private Engine E => host.Engine;
    private ExhibitSwitch Showroom => E.Objects.FindFirst<ExhibitSwitch>()!;
    private RangeStand Stand => E.Objects.FindFirst<RangeStand>()!;
    private MinimapComponent Map => E.Ui.FindShown<MinimapComponent>(MinimapOverlay.ObjectName)!;

    /// <summary>Taps a virtual button as a key would: down for a frame, then up.</summary>
    private void Tap(string button)
    {
        host.Hold(button);
        host.Step();
        host.Release(button);
        // The frame after the release lets the engine see the button up, so tapping the same
        // button again counts as a new press.
        host.Step();
    }

    private void Show(int number) => Tap(Choices[number - 1]);

    [Theory]
    [InlineData(1, "Walk", "Robot")]
    [InlineData(2, "Bike", SandboxExhibits.BikeName)]
    [InlineData(3, "Drone", SandboxExhibits.DroneName)]
    [InlineData(4, "Range", SandboxRange.Name)]
    public void ANumberKeyBringsInItsExhibitAloneWithTheCameraTheMapAndTheHintOnIt(int number, string title, string objectName)
    {
        if (number == 1) Show(4); // away first, so coming back is seen
        Show(number);
        Assert.Equal(number, Showroom.Current);
        var shown = E.Objects.FindByName(objectName)!;
        Assert.Same(shown.GetComponent<Exhibit>(), Showroom.CurrentExhibit);
        foreach (var e in Showroom.Exhibits)
        {
            // Exactly the current exhibit may be shown, and the same pass checks that its mover
            // and the colour of its button agree. An exhibit without a mover skips that one check.
            Assert.Equal(e == Showroom.CurrentExhibit, e!.IsShown);
            if (e.Mover != null) Assert.Equal(e.IsShown, e.Mover.Enabled);
            Assert.Equal(e.IsShown ? Showroom.LitColour : Showroom.IdleColour, e.Button!.Color);
        }
        Assert.StartsWith($"<color=#ffd040>{title}</color>", host.LabelText(SandboxHud.Hint));
        Assert.Same(shown, Map.Tracked);
        Assert.Equal(number == 4, E.Ui.FindShown<UiButton>(SandboxHud.FireButton) != null);

        // The camera is near it and looks at it.
        host.StepSeconds(0.5f);
        var cam = E.Render.MainCamera!.Transform;
        var to = shown.Transform.Position - cam.Position;
        Assert.InRange(to.Length(), 3f, 20f);
        // Both vectors have length 1, so the dot product is the cosine of the angle between them.
        // Above 0.9 means the exhibit lies within about 26 degrees of the camera's line of sight.
        Assert.True(Vector3.Dot(Vector3.Normalize(to), cam.Forward) > 0.9f, $"the camera at {cam.Position} looks at {cam.Forward}, the exhibit is at {shown.Transform.Position}");
    }

    [Fact]
    public void OnlyTheExhibitShownAnswersTheKeysAndTheOthersWaitWhereTheyWere()
    {
        var robot = E.Objects.FindByName(SandboxScene.RobotName)!.Transform;
        var bike = E.Objects.FindByName(SandboxExhibits.BikeName)!.Transform;
        var drone = E.Objects.FindByName(SandboxExhibits.DroneName)!.Transform;
        Show(2);
        host.SetAxis(InputNames.Vertical, 1f);
        host.StepSeconds(1.5f);
        // The bike starts out facing +X, so pushing forward carries it east, where the same axis
        // takes the robot north.
        Assert.True(bike.Position.X > SandboxExhibits.BikeAt.X + 6f, $"the bike rode east to {bike.Position}");
        Assert.Equal(Vector3.Zero, robot.Position);
        Assert.Equal(SandboxExhibits.DroneAt, drone.Position);

        // The bike is swapped out while still riding. The exact comparison after a second of
        // walking shows that it neither rolls on nor answers the axis once it is hidden.
        var parked = bike.Position;
        Show(1);
        host.StepSeconds(1f);
        Assert.True(robot.Position.Z > 3f, $"the robot walked north to {robot.Position}");
        Assert.Equal(parked, bike.Position);
    }

    [Fact]
    public void TheBikeStopsAtAHouseWallAndTheDroneSettlesOnTheGround()
    {
        Show(2);
        var bike = E.Objects.FindByName(SandboxExhibits.BikeName)!;
        // Across the square toward the brick house east of the north road, whose wall stands at x 10.5.
        bike.Transform.SetPositionAndRotation(new Vector3(0f, 0f, 12f), Angles.FromEuler(0f, 90f, 0f));
        host.SetAxis(InputNames.Vertical, 1f);
        host.StepSeconds(3f);
        // The bike's position must end up to 2 units short of the wall, not past it. The lower
        // bound also proves that it really rode there from x 0.
        Assert.InRange(bike.Transform.Position.X, 8.5f, 10.5f);
        Assert.Equal(0f, bike.Transform.Position.Y, 2);
        host.SetAxis(InputNames.Vertical, 0f);

        Show(3);
        var drone = E.Objects.FindByName(SandboxExhibits.DroneName)!.Transform;
        host.StepSeconds(1f);
        // With no input for a second the drone holds its starting height, so the descent below
        // comes from the held button and not from sinking by itself.
        Assert.Equal(SandboxExhibits.DroneAt.Y, drone.Position.Y, 1);
        host.Hold(InputNames.Run);
        host.StepSeconds(3f);
        // The small negative bound allows for rounding but fails a drone that sinks through the
        // ground.
        Assert.InRange(drone.Position.Y, -0.01f, 0.05f);
    }

    [Fact]
    public void HeldFireDrainsTheAimedCrateThenBlowsItUpAndANewOneStandsAfterAWhile()
    {
        var crate = Stand.Crates[0];
        host.Hold(InputNames.Fire);
        host.StepSeconds(0.5f);
        Assert.Equal(0, Stand.BoltsFired); // the range's fire is not shown while walking
        host.Release(InputNames.Fire);
        host.Step();
        // One dot stands for each of the three crates; the count drops to two once the first is
        // gone.
        Assert.Equal(3, Map.Blips.Count(b => b.Kind == BlipKind.Dot));

        Show(4);
        host.Hold(InputNames.Fire);
        host.StepSeconds(0.5f);
        Assert.True(Stand.BoltsFired >= 4, $"{Stand.BoltsFired} bolts in half a second");
        // The crate must be damaged but still standing here, since the next step waits for the
        // break. The bar is then compared with the same energy value.
        Assert.InRange(Stand.EnergyOf(0), 0.01f, 0.9f);
        Assert.Equal(Stand.EnergyOf(0), Stand.Bars[0]!.FillAmount, 4);
        host.StepUntil(() => Stand.Breaks == 1, 3f, "the bolts take the last of the crate's energy");
        Assert.False(crate.ActiveInScene);
        Assert.True(MeshShatterer.For(E).LiveCount > 5, "the crate lies in pieces");
        var blast = E.Objects.FindByName("Explosion");
        Assert.True(blast != null && Vector3.Distance(blast.Transform.Position, crate.Transform.Position) < 0.5f, "an explosion goes off where the crate stood");
        // Fire is let go as soon as the first crate breaks. Held on, it would go to work on the
        // next crate and spoil the checks of one break and two dots.
        host.Release(InputNames.Fire);
        host.StepSeconds(0.6f);
        // They land on the ground rather than falling through where the grass is only a picture.
        Assert.All(MeshShatterer.For(E).Live, f => Assert.True(f.Transform.Position.Y > -0.2f, $"a piece at {f.Transform.Position}"));
        // With crate 0 down the aim moves on to crate 1, and it returns to 0 when that crate
        // stands again.
        Assert.Equal(1, Stand.Aimed);
        Assert.Equal(2, Map.Blips.Count(b => b.Kind == BlipKind.Dot));

        // The limit is the full return time plus a margin, although 0.6 s have already passed
        // since the break, so it is generous and not a measure of the exact delay.
        host.StepUntil(() => crate.ActiveInScene, Stand.CrateBackAfter + 0.1f, "a new crate stands in the place of the old");
        Assert.Equal(1f, Stand.EnergyOf(0));
        Assert.Equal(1f, Stand.Bars[0]!.FillAmount);
        Assert.Equal(0, Stand.Aimed);
        Assert.Equal(1, Stand.Breaks);
    }

    [Fact]
    public void AMissileFliesAtTheAimedCrateAndBlowsItUpAtOnce()
    {
        Show(4);
        Tap(InputNames.Fire2);
        Assert.Equal(1, Stand.MissilesFired);
        // The tap has run only two frames, so a crate already gone would mean the missile hit
        // without flying.
        Assert.True(Stand.Crates[0].ActiveInScene, "it takes the missile a moment to get there");
        host.StepUntil(() => Stand.Breaks == 1, 3f, "the missile reaches the crate");
        // One missile takes all the energy at once, where bolts wear it down.
        Assert.Equal(0f, Stand.EnergyOf(0));
        Assert.True(Stand.Crates[1].ActiveInScene && Stand.Crates[2].ActiveInScene, "one missile takes one crate");
        Assert.Equal(1, E.Audio.Recording!.CountStarted(SoundBank.Blast));
    }
}
