/*
 * Puts the level fixture on one player form and checks which camera rig, control overlay and
 * buttons are shown and whether they respond. Tests that need a form call StartOn and then step a
 * frame before reading the screen or touching it. AssertShown compares all rigs and overlays with
 * the one expected, so a leftover from another form fails too. The last test needs no form and
 * checks the scene contract against the fixture as built.
 */
using System.Numerics;
using Triform.Game.Tests.cameras_controls;
using Triform.Game.content.rigs;
using Triform.Game.game_state;

namespace Triform.Game.Tests.content.rigs;

/// <summary>The rigs and overlays the level scene gets from the rig builder, switched as level start-up and the HUD switch them.</summary>
public class FormRigsTests : GameTest
{
    private readonly FormsFixture level = new();

    [Theory]
    [InlineData(PlayerForm.Flyer, RigNames.FlyerCamera, RigNames.FlyerControls)]
    [InlineData(PlayerForm.Vehicle, RigNames.BikeCamera, RigNames.BikeControls)]
    [InlineData(PlayerForm.Robot, RigNames.RobotCamera, RigNames.RobotControls)]
    public void AFormBroughtInIsSeenThroughItsOwnRigWithOnlyItsControls(PlayerForm form, string camera, string controls)
    {
        level.StartOn(form, new Vector3(0f, 2f, 0f));
        level.Host.Step();
        AssertShown(camera, controls);

        // Pause, then resume: the same form's rig and controls come back.
        level.Rigs.Cameras.off_camera();
        level.Rigs.Canvases.off_canvas();
        level.Host.Step();
        Assert.Null(level.E.Render.MainCamera);
        // Null equals none of the names, so all three rigs and all three overlays must be hidden.
        AssertShown(null, null);
        level.Rigs.Cameras.on_camera();
        level.Rigs.Canvases.on_canvase();
        level.Host.Step();
        AssertShown(camera, controls);
    }

    [Theory]
    [InlineData(PlayerForm.Flyer, RigNames.FlyerUp, "Space")]
    [InlineData(PlayerForm.Flyer, RigNames.FlyerDown, "Shift")]
    [InlineData(PlayerForm.Flyer, RigNames.FlyerTurnLeft, "Z")]
    [InlineData(PlayerForm.Flyer, RigNames.FlyerTurnRight, "X")]
    [InlineData(PlayerForm.Flyer, RigNames.FlyerToRobot, "Tab")]
    [InlineData(PlayerForm.Flyer, RigNames.FlyerToBike, null)]
    [InlineData(PlayerForm.Vehicle, RigNames.BikeToFlyer, "Tab")]
    [InlineData(PlayerForm.Vehicle, RigNames.BikeToRobot, null)]
    [InlineData(PlayerForm.Robot, RigNames.RobotFire, "J")]
    [InlineData(PlayerForm.Robot, RigNames.RobotMissile, "K")]
    [InlineData(PlayerForm.Robot, RigNames.RobotToBike, "Tab")]
    [InlineData(PlayerForm.Robot, RigNames.RobotToFlyer, null)]
    public void EveryButtonTakesATapAndShowsItsKey(PlayerForm form, string button, string? key)
    {
        level.StartOn(form, new Vector3(0f, 2f, 0f));
        level.Host.Step();
        Assert.True(level.Host.TryPress(button), $"a tap on '{button}' did not land");
        // A null key means that no key label may show, though the tap must still land. Of a form's
        // two change buttons one has Tab and the other has none: on the flyer, the one to the
        // robot shows Tab and the one to the bike shows nothing.
        if (key == null) Assert.False(level.Host.IsShown(button + "Key"));
        else Assert.Equal(key, level.Host.FindLabel(button + "Key").PlainText);
    }

    [Theory]
    [InlineData(PlayerForm.Vehicle, RigNames.BikeStick)]
    [InlineData(PlayerForm.Robot, RigNames.RobotStick)]
    public void TheBikeAndTheRobotGoWhereTheirStickIsPushed(PlayerForm form, string stick)
    {
        level.StartOn(form, Vector3.Zero);
        level.Host.Step();
        var body = form == PlayerForm.Vehicle ? level.Bike.Transform : level.Robot.Transform;
        // The pointer stays down after the drag, so the stick is still pushed during the two
        // seconds that follow; ReleasePointer ends it.
        level.Host.Drag(stick, new Vector2(0.5f, 0f), frames: 2, release: false);
        level.Host.StepSeconds(2f);
        level.Host.ReleasePointer();
        // The start is the origin, so Z is the distance gone ahead.
        Assert.True(body.Position.Z > 3f, $"{form} got only to {body.Position}");
    }

    [Fact]
    public void TheSceneContractHoldsAndMissesARigThatIsGone()
    {
        // The untouched scene must pass first; only then can the one problem found below be put
        // down to the missing rig.
        Assert.Empty(SceneContract.Check(level.E));
        // The camera slots are indexed by the form's numeric value, so the order of PlayerForm and
        // that of the array belong together.
        level.Rigs.Cameras.camara_for_players[(int)PlayerForm.Vehicle] = null;
        var problem = Assert.Single(SceneContract.Check(level.E));
        Assert.Contains("camara_for_players", problem);
    }

    private void AssertShown(string? camera, string? controls)
    {
        foreach (var rig in new[] { RigNames.FlyerCamera, RigNames.BikeCamera, RigNames.RobotCamera })
            Assert.Equal(rig == camera, level.Host.IsShown(rig));
        foreach (var overlay in new[] { RigNames.FlyerControls, RigNames.BikeControls, RigNames.RobotControls })
            Assert.Equal(overlay == controls, level.Host.IsShown(overlay));
        // Being shown is not enough: the engine must also render through that rig's camera.
        if (camera != null) Assert.Equal(camera, level.E.Render.MainCamera?.Object.Name);
    }
}
