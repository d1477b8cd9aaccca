/*
 * Follows a change of form from the button press to the arrival of the new form. The press hides
 * the old form and its rig and shows the effect; after ChangeSeconds of game time the new form
 * takes over the old one's place and heading, with its own camera and controls. The tests look at
 * these stages through ShownForms, LiveRigs and Shows. They also cover what disturbs the wait,
 * namely a pause or a second change, and the tutorial and button pulses that depend on the form
 * shown.
 */
using System.Numerics;
using Triform.Game.content.hud;
using Triform.Game.content.rigs;
using Triform.Game.content.sounds;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Platform.Maths;

namespace Triform.Game.Tests.level_play;

/// <summary>Changing form with the overlays' change buttons: the two stages, their timing and what shows meanwhile.</summary>
public class FormSwitchingTests : HudTest
{
    /// <summary>
    /// The last column is the animator flag held true during the change. The two changes between
    /// bike and flyer have none and show the drone-bike effect instead.
    /// </summary>
    [Theory]
    [InlineData(PlayerForm.Robot, RigNames.RobotToBike, PlayerForm.Vehicle, RigNames.BikeCamera, RigNames.BikeControls, swich_player.RobotBike)]
    [InlineData(PlayerForm.Robot, RigNames.RobotToFlyer, PlayerForm.Flyer, RigNames.FlyerCamera, RigNames.FlyerControls, swich_player.RobotParrot)]
    [InlineData(PlayerForm.Vehicle, RigNames.BikeToRobot, PlayerForm.Robot, RigNames.RobotCamera, RigNames.RobotControls, swich_player.BikeRobot)]
    [InlineData(PlayerForm.Vehicle, RigNames.BikeToFlyer, PlayerForm.Flyer, RigNames.FlyerCamera, RigNames.FlyerControls, null)]
    [InlineData(PlayerForm.Flyer, RigNames.FlyerToRobot, PlayerForm.Robot, RigNames.RobotCamera, RigNames.RobotControls, swich_player.ParrotRobot)]
    [InlineData(PlayerForm.Flyer, RigNames.FlyerToBike, PlayerForm.Vehicle, RigNames.BikeCamera, RigNames.BikeControls, null)]
    public void TheNewFormComesInThreeSecondsLaterWhereTheOldStoodFacingTheSameWay(
        PlayerForm from, string button, PlayerForm to, string camera, string controls, string? parameter)
    {
        Play(start: from);
        Wait(0.5f);
        var old = Body(from).Transform;
        // A turn of 37 degrees makes a heading that was lost or reset on the way visible, which 0
        // would not.
        old.EulerAngles = new Vector3(0f, 37f, 0f);
        // Place and heading are read after this frame, so whatever the body does in it is part of
        // the expected values.
        Step();
        var stood = old.Position;
        var facing = old.EulerAngles;

        Press(button);
        float pressedAt = Engine.Time.SinceStart;
        Assert.Empty(ShownForms());
        Assert.Empty(LiveRigs());
        Assert.True(Shows(HudNames.Effect), "the effect shows where the old form stood");
        Assert.True(Vector3.Distance(stood, Level.Set.Effect.Transform.Position) < 1e-3f);
        // Exactly one of the two ways applies: the extra effect shows when there is no flag, and
        // stays hidden when there is one.
        Assert.Equal(parameter == null, Shows(HudNames.DroneBikeEffect));
        if (parameter != null) Assert.True(Level.Switcher.transform_animator!.GetBool(parameter));
        Assert.Equal(1, Sounds.CountStarted(SoundBank.Transform));

        WaitUntil(() => ShownForms().Length > 0, "the new form comes in");
        Assert.Equal(swich_player.ChangeSeconds, Engine.Time.SinceStart - pressedAt, 0.02f);
        Assert.Equal([(int)to], ShownForms());
        // The whole list is compared, so a rig of the old form left running would fail here as
        // well.
        Assert.Equal([camera, controls], LiveRigs());
        Assert.Equal(camera, Engine.Render.MainCamera?.Object.Name);
        var body = Body(to).Transform;
        Assert.True(Vector3.Distance(stood, body.Position) < 1e-3f, $"came in at {body.Position}, the old form stood at {stood}");
        var turned = body.EulerAngles;
        Assert.True(Same(facing.X, turned.X) && Same(facing.Y, turned.Y) && Same(facing.Z, turned.Z), $"faces {turned}, the old form faced {facing}");
        Assert.False(Shows(HudNames.Effect));
        if (parameter != null) Assert.False(Level.Switcher.transform_animator!.GetBool(parameter));
        // The map changes its target only now, together with the new form's arrival.
        Assert.Same(Body(to), Level.Set.Map.Tracked);
    }

    /// <summary>
    /// Compares by the shortest turn, so 359.999 and 0 degrees count as the same heading, being
    /// 0.001 apart.
    /// </summary>
    private static bool Same(float a, float b) => MathF.Abs(Angles.DeltaAngle(a, b)) < 0.01f;

    [Fact]
    public void DuringAChangeTheMapFollowsTheOldBodyAndTheEffectCameraLooksOn()
    {
        Play(start: PlayerForm.Robot);
        Press(RigNames.RobotToBike);
        // The old form is already hidden, but its body remains the map's target until the change
        // completes.
        Assert.Same(Body(PlayerForm.Robot), Level.Set.Map.Tracked);
        Step();
        Assert.Equal(HudNames.EffectCamera, Engine.Render.MainCamera?.Object.Name);
    }

    [Fact]
    public void PausingDuringAChangeDelaysItByThePausedTime()
    {
        Play();
        Press(RigNames.RobotToBike);
        Wait(1f);
        Press(HudNames.Pause);
        Wait(4f);
        Assert.Empty(ShownForms());
        Press(HudNames.Resume);
        // Two seconds of the change were still to come when it was paused; the two taps took two frames of them.
        Wait(2f - 3f * Host.FrameTime);
        // Of the three frames held back, two stand for the taps and one is margin, so this check
        // falls just before the arrival and the next 0.1 seconds carry past it.
        Assert.Empty(ShownForms());
        Wait(0.1f);
        Assert.Equal([(int)PlayerForm.Vehicle], ShownForms());
    }

    [Fact]
    public void ResumingDuringAChangeKeepsEveryFormRigAndOverlayHiddenUntilItCompletes()
    {
        Play();
        Press(RigNames.RobotToBike);
        Wait(0.5f);
        Press(HudNames.Pause);
        Press(HudNames.Resume);
        Step(5);
        // Outside a change, Resume brings the form and its rig back at once. Doing that here would
        // put the old form on screen in the middle of the effect.
        Assert.Empty(ShownForms());
        Assert.Empty(LiveRigs());
        Assert.True(Shows(HudNames.Effect));
        Assert.Equal(HudNames.EffectCamera, Engine.Render.MainCamera?.Object.Name);
        WaitUntil(() => ShownForms().Length > 0, "the change completes");
        Assert.Equal([(int)PlayerForm.Vehicle], ShownForms());
        Assert.Equal([RigNames.BikeCamera, RigNames.BikeControls], LiveRigs());
    }

    [Fact]
    public void PauseAndResumeBringBackTheSameFormWithOneRigEvenWhenRepeated()
    {
        Play(start: PlayerForm.Vehicle);
        // The second round catches anything the first pause left behind, such as a doubled rig or
        // a wrong time scale.
        for (int i = 0; i < 2; i++)
        {
            Press(HudNames.Pause);
            Assert.Empty(ShownForms());
            Assert.Empty(LiveRigs());
            Assert.Equal(0f, Engine.Time.TimeScale);
            Assert.False(GameManager_1.is_player_sound);
            // With every rig hidden, the standby camera has to take over the picture until Resume.
            Assert.Equal(HudNames.StandbyCamera, Engine.Render.MainCamera?.Object.Name);
            Press(HudNames.Resume);
            Assert.Equal([(int)PlayerForm.Vehicle], ShownForms());
            Assert.Equal([RigNames.BikeCamera, RigNames.BikeControls], LiveRigs());
            Assert.Equal(1f, Engine.Time.TimeScale);
            Assert.True(GameManager_1.is_player_sound);
            Assert.False(Shows(HudNames.StandbyCamera));
        }
    }

    [Fact]
    public void ASecondChangeSoonAfterTheFirstCompletesWhenTheFirstsPendingWaitWakes()
    {
        Play();
        Press(RigNames.RobotToBike);
        float first = Engine.Time.SinceStart;
        WaitUntil(() => ShownForms().Length > 0, "the bike comes in");
        // One second after the bike came in, on to the flyer: the wait the bike's completion left wakes three
        // seconds after it, so the flyer comes in two seconds after its press.
        Wait(1f);
        Press(RigNames.BikeToFlyer);
        float second = Engine.Time.SinceStart;
        WaitUntil(() => ShownForms().Length > 0, "the flyer comes in");
        float took = Engine.Time.SinceStart - second;
        // Counted from the first press, the bike arrives at 3 seconds, the second press comes at 4
        // and the flyer arrives at 6, which is twice ChangeSeconds. The second change therefore
        // lasts about 2 seconds instead of 3.
        Assert.Equal(2f * swich_player.ChangeSeconds, Engine.Time.SinceStart - first, 0.02f);
        Assert.True(took < 2.1f, $"the second change took {took} s");
        Assert.Equal([(int)PlayerForm.Flyer], ShownForms());
        // The wait the second change started itself finds the change done and leaves everything as it is.
        Wait(1.5f);
        // The second change's own wait ends about 7 seconds after the first press; waiting 1.5
        // from the arrival at 6 goes past that moment.
        Assert.Equal([(int)PlayerForm.Flyer], ShownForms());
        Assert.Equal([RigNames.FlyerCamera, RigNames.FlyerControls], LiveRigs());
    }

    /// <summary>
    /// tut1 records that the tutorial has been shown: with 0 it appears, with 1 it does not. Level
    /// 0 behaves like level 1, while level 2 shows nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 0, false)]
    public void TheFlyerTutorialShowsOnTheFirstChangeIntoTheFlyerOnLevelOneOnly(int level, int tut1, bool shown)
    {
        Store.SetInt(PreferenceKeys.tut, 1);
        Store.SetInt(PreferenceKeys.tut1, tut1);
        Play(level, PlayerForm.Vehicle);
        Press(RigNames.BikeToFlyer);
        WaitUntil(() => ShownForms().Length > 0, "the flyer comes in");
        Assert.Equal(shown, Shows(HudNames.FlyerTutorial));
        // The mark becomes 1 by showing the tutorial or was 1 before. On level 2 it stays 0, so a
        // change that showed nothing does not use it up.
        Assert.Equal(shown || tut1 == 1 ? 1 : 0, Store.GetInt(PreferenceKeys.tut1));
        if (!shown) return;

        Press(HudNames.FlyerTutorialClose);
        Assert.False(Shows(HudNames.FlyerTutorial));
        Press(RigNames.FlyerToBike);
        WaitUntil(() => Shows(RigNames.BikeControls), "the bike comes in");
        // Lets the three-second wait left by the bike's arrival run out, so that it cannot cut the
        // next change short.
        Wait(3.1f);
        Press(RigNames.BikeToFlyer);
        WaitUntil(() => Shows(RigNames.FlyerControls), "the flyer comes in again");
        Assert.False(Shows(HudNames.FlyerTutorial));
    }

    [Fact]
    public void TheChangeButtonsPulseOnlyOnceTheDroneWaveIsOutForTheFormShownThenOrLater()
    {
        Play(start: PlayerForm.Robot);
        var robotToFlyer = Level.Switcher.shooter_dron_btn!;
        var bikeToRobot = Level.Switcher.bike_to_shoter_btn!;
        Wait(1f);
        Assert.False(robotToFlyer.Enabled);
        Assert.False(bikeToRobot.Enabled);

        // The flag alone is not enough: the robot's button starts pulsing because the robot is on
        // screen, and the bike's has to wait for the bike.
        GameController.is_dron_active = true;
        Step();
        Assert.True(robotToFlyer.Enabled);
        Assert.False(bikeToRobot.Enabled);
        // Being enabled does not prove a pulse, so the colour is sampled here and must differ 0.3
        // seconds later.
        var before = Level.Rigs.Robot.ToFlyer.Control.Color;
        Wait(0.3f);
        Assert.NotEqual(before, Level.Rigs.Robot.ToFlyer.Control.Color);

        Press(RigNames.RobotToBike);
        WaitUntil(() => Shows(RigNames.BikeControls), "the bike comes in");
        Step();
        Assert.True(bikeToRobot.Enabled);
        // A pulse once started stays enabled while its form is hidden.
        Assert.True(robotToFlyer.Enabled);
    }

    [Theory]
    [InlineData(RigNames.RobotToBike, "1")]
    [InlineData(RigNames.RobotToFlyer, "2")]
    public void EachChangeButtonShowsItsKeyAndTheKeyChanges(string button, string key)
    {
        Play(start: PlayerForm.Robot);
        Assert.Equal(key, Host.FindLabel(button + "Key").PlainText);
        // The label and the input have to agree: key 1 triggers the first change of the overlay
        // and key 2 the second.
        Hold(key == "1" ? Platform.Input.InputNames.ChangeFirst : Platform.Input.InputNames.ChangeSecond);
        Step(2);
        Assert.Empty(ShownForms());
        // A pause hides the forms too, so this confirms that a change is really under way.
        Assert.True(Level.Switcher.is_changing);
    }
}
