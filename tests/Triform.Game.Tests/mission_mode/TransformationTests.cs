/*
 * Presses the form-change buttons on level 2 and checks what the mission controller then holds:
 * the current form, its flags, controls and camera, and the opponents' target. Most changes hide
 * every form while an animation object plays and bring in the new form when it is through; drone
 * to robot swaps at once. The tests therefore check twice, right after the press for placement and
 * pending state, and again once time has passed. Timing, interruption, pausing and the pulsing
 * buttons are covered in tests of their own.
 */
using System.Numerics;
using Triform.Game.content.mission;
using Triform.Game.mission_mode;
using Triform.Platform.Animation;
using Triform.Platform.Maths;
using static Triform.Game.content.mission.MissionControls;

namespace Triform.Game.Tests.mission_mode;

/// <summary>The five form changes, pressed on the forms' own controls.</summary>
public class TransformationTests : MissionPlayTest
{
    /// <summary>Level 2 starts on foot and has drones, so every change is offered there.</summary>
    private void StartAsRobot()
    {
        OpenMission(2);
        Play();
    }

    [Fact]
    public void EveryChangeBringsInItsFormWithItsControlsCameraAndTheOpponentsTarget()
    {
        StartAsRobot();
        // Each button belongs to the form the previous step brought in, so the order is a chain.
        // Two of the five changes come up twice, only to reach the drone again for its second way
        // out.
        var route = new (string Button, string Form)[]
        {
            (HumanoidToCar, "car"), (CarToHumanoid, "robot"), (HumanoidToDrone, "drone"), (DroneToCar, "car"),
            (CarToHumanoid, "robot"), (HumanoidToDrone, "drone"), (DroneToHumanoid, "robot"),
        };
        foreach (var (button, form) in route)
        {
            Change(button, form);
            Step();
            var body = form switch { "robot" => Robot, "car" => Car, _ => Drone };
            Assert.Same(body, GM.current_obj);
            Assert.All(Opponents(), o => Assert.Same(body, o.Player));
            // The car is the case where both flags are false; there is no flag of its own in this
            // check.
            Assert.Equal((form == "robot", form == "drone"), (GM.isRobot, GM.isDrone));
            Assert.Equal(form == "robot", GM.is_shoot_player_active);
            Assert.Equal(form == "robot", Shows(GM.cons!.Name));
            Assert.Equal(form == "car", Shows(CarControls));
            Assert.Equal(form == "drone", GM.drown_player[3]!.ActiveInScene);
            Assert.False(GM.is_start_animation);
            Assert.False(GM.animation_parent!.ActiveSelf);
            var camera = Engine.Render.MainCamera!.Object;
            Assert.Same(form switch { "robot" => GM.shoot_player[2], "car" => GM.car_player[2], _ => GM.Mosquito_Cam }, camera);
        }
    }

    [Fact]
    public void RobotToCarLiftsTheCarTenUnitsWithTheRobotsHeadingAndShowsItOnceTheAnimationIsThrough()
    {
        StartAsRobot();
        // An off-centre place and a quarter turn, so that a lost position or heading would show.
        // The robot at (5, 0, 8) puts both the car and the animation at (5, 10, 8).
        Robot.Transform.Position = new Vector3(5f, 0f, 8f);
        Robot.Transform.Rotation = Angles.FromEuler(0f, 90f, 0f);

        Press(HumanoidToCar);

        Assert.Equal(new Vector3(5f, 10f, 8f), Car.Transform.Position);
        var euler = Angles.ToEuler(Car.Transform.Rotation);
        Assert.Equal(0f, euler.X, 3);
        Assert.Equal(90f, euler.Y, 3);
        Assert.Equal(0f, euler.Z, 3);
        Assert.Equal(new Vector3(5f, 10f, 8f), GM.animation_parent!.Transform.Position);
        Assert.True(GM.animation_object[1]!.ActiveSelf);
        Assert.Same(GM.animation_parent.FindChild(TransformAnimations.Camera), Engine.Render.MainCamera!.Object);
        Assert.Equal("none", FormShown());
        // The number tells which change is pending: 0 here for robot to car, while other tests see
        // 2 for robot to drone and 3 for drone to car.
        Assert.Equal(0, GM.check_for_active);

        // The two waits bracket the end of the animation: nothing is shown 0.2 seconds before it,
        // and the car is in by 0.1 seconds after it.
        Wait(TransformAnimations.CarSeconds - 0.2f);
        Assert.Equal("none", FormShown());
        Wait(0.3f);
        Assert.Equal("car", FormShown());
    }

    [Fact]
    public void DroneToCarPutsTheCarWhereTheDroneWasWhileTheAnimationPlaysTenHigher()
    {
        StartAsRobot();
        Change(HumanoidToDrone, "drone");
        var at = new Vector3(-60f, 14f, 60f);
        Drone.Transform.Position = at;
        Step();
        // Read back after the step, since the drone may have moved in that frame; the expected
        // places are built from where it really is.
        at = Drone.Transform.Position;

        Press(DroneToCar);

        // Unlike robot to car, the car itself is not lifted. From a drone at height 14 the car
        // goes to 14 and only the animation plays at 24.
        Assert.Equal(at, Car.Transform.Position);
        Assert.Equal(at + new Vector3(0f, 10f, 0f), GM.animation_parent!.Transform.Position);
        Assert.True(GM.animation_object[0]!.ActiveSelf);
        Assert.False(GM.Mosquito_Cam!.ActiveSelf);
        Assert.Equal(3, GM.check_for_active);
    }

    [Fact]
    public void DroneToRobotSwapsAtOnceAtFullSizeWhereTheDroneWas()
    {
        StartAsRobot();
        Change(HumanoidToDrone, "drone");
        Drone.Transform.Position = new Vector3(-50f, 6f, 66f);
        Step();
        var at = Drone.Transform.Position;

        Press(DroneToHumanoid);

        // Checked with no wait after the press: this change has no animation to sit through, so
        // the form may not pass through "none".
        Assert.Equal("robot", FormShown());
        Assert.Equal(Vector3.One, Robot.Transform.LossyScale);
        Assert.True(Vector3.Distance(at, Robot.Transform.Position) < 0.5f, $"robot at {Robot.Transform.Position}, drone was at {at}");
        Assert.True(Shows(GM.cons!.Name));
        Assert.True(GM.shoot_player[2]!.ActiveSelf);
        Assert.True(Gun(Robot).Enabled);
        Assert.True(GM.robot_mover!.Enabled);
        Assert.Same(Robot, GM.current_obj);
        Assert.All(Opponents(), o => Assert.Same(Robot, o.Player));
    }

    [Fact]
    public void TheLastOfTwoQuickChangesWins()
    {
        StartAsRobot();
        Press(HumanoidToCar);
        // The robot's controls stay up while its change plays.
        Press(HumanoidToDrone);
        // The second press has replaced the pending car change with the drone change.
        Assert.Equal(2, GM.check_for_active);

        WaitUntil(() => FormShown() != "none", "a form after the two changes", 5f);
        Assert.Equal("drone", FormShown());
        // Thirty more frames give a leftover car change the chance to come in late and replace the
        // drone.
        Step(30);
        Assert.Equal("drone", FormShown());
    }

    /// <summary>The same animation used twice plays through again, and a hidden one that played through before does not end a change.</summary>
    [Fact]
    public void EachChangeWaitsForItsOwnAnimation()
    {
        StartAsRobot();
        Change(HumanoidToCar, "car");
        Press(CarToHumanoid);
        // Both directions between robot and car use the same animation object, which has already
        // run to its end once. If it were not rewound, the robot would be in at once instead of
        // still missing at the halfway point.
        Wait(TransformAnimations.CarSeconds * 0.5f);
        Assert.Equal("none", FormShown());
        WaitUntil(() => FormShown() == "robot", "the robot back", 2f);

        Press(HumanoidToDrone);
        Wait(0.1f);
        Assert.Equal("none", FormShown());
        Assert.False(GM.animation_object[1]!.ActiveSelf);
        // With the 0.1 seconds already waited this stops 0.1 seconds short of the drone
        // animation's end, and the next wait goes 0.2 seconds past it. The car animation, finished
        // earlier and now hidden, must not end the change early.
        Wait(TransformAnimations.DroneSeconds - 0.2f);
        Assert.Equal("none", FormShown());
        Wait(0.3f);
        Assert.Equal("drone", FormShown());
    }

    [Fact]
    public void PausedTimeSlowsTheAnimationAndTheChangeWaitsForIt()
    {
        StartAsRobot();
        Change(HumanoidToCar, "car");
        Press(CarToHumanoid);
        Press(MissionHud.PauseButton);
        // Unpaused, this would be ample, as a change has to be in within 5 seconds. The clip is
        // allowed to creep a little, so the check is for less than a fifth played and not for a
        // full stop.
        Wait(10f);
        Assert.Equal("none", FormShown());
        var clip = GM.animation_object[1]!.GetComponent<AnimationController>()!;
        Assert.True(clip.NormalizedTime < 0.2f, $"the paused animation crept to {clip.NormalizedTime}");

        Press(MissionHud.ResumeButton);
        Assert.Equal("none", FormShown());
        WaitUntil(() => FormShown() == "robot", "the robot after resuming", TransformAnimations.CarSeconds + 0.2f);
    }

    [Fact]
    public void AfterTheRobotIsLeftPauseAndResumeKeepItHidden()
    {
        StartAsRobot();
        Change(HumanoidToCar, "car");
        // The robot is brought back once and left again, so resuming has a robot that was lately
        // in control and could wrongly wake its mover.
        Change(CarToHumanoid, "robot");
        Change(HumanoidToCar, "car");

        Press(MissionHud.PauseButton);
        Press(MissionHud.ResumeButton);

        Assert.Equal("car", FormShown());
        Assert.False(GM.robot_mover!.Enabled);
    }

    [Fact]
    public void TheHiddenRobotDoesNotWalkOnTheKeysThatDriveTheCar()
    {
        StartAsRobot();
        Change(HumanoidToCar, "car");
        var robotAt = Robot.Transform.Position;
        var carAt = Car.Transform.Position;
        SetAxis(Platform.Input.InputNames.Vertical, 1f);
        Wait(1.5f);
        SetAxis(Platform.Input.InputNames.Vertical, 0f);

        // Shows that the axis input really reached the scene; without it a motionless robot would
        // prove nothing.
        Assert.True(Vector3.Distance(carAt, Car.Transform.Position) > 2f, "the car drives");
        Assert.Equal(robotAt, Robot.Transform.Position);
    }

    [Fact]
    public void AChangeWhoseGateIsShutHidesEveryFormAndStops()
    {
        StartAsRobot();
        // Shuts the gate before the press. The old form still goes away, but no new one arrives,
        // and is_start_animation ends up false, so the change is over and not merely waiting.
        GM.is_rcc_controller = false;
        Press(HumanoidToCar);
        Wait(2f);
        Assert.Equal("none", FormShown());
        Assert.False(GM.is_start_animation);
    }

    [Fact]
    public void ThePortalMessagePulsesTheDroneButtonAndTheChangeStopsIt()
    {
        StartAsRobot();
        // Killing the robots is what raises the portal message on this level, and the message
        // starts the pulse.
        KillOpponents();
        Assert.True(GM.isNotified);
        var pulse = GM.humain_to_dron_btn!;
        Step(2);
        Assert.Equal(ButtonPulse.Pulse, pulse.CurrentStateName);

        Change(HumanoidToDrone, "drone");
        Step(2);
        Assert.Equal(ButtonPulse.Rest, pulse.CurrentStateName);
    }

    [Fact]
    public void ACarOnThePortalMessageSetsTheCarButtonPulsing()
    {
        StartAsRobot();
        Change(HumanoidToCar, "car");
        Step(2);
        var pulse = GM.car_to_humained_btn!;
        // Coming in as the car starts the car's way back to the robot pulsing already.
        Assert.Equal(ButtonPulse.Pulse, pulse.CurrentStateName);
        // Put to rest by hand first, so that the pulse seen after the kills can only come from the
        // portal message.
        pulse.SetTrigger(Triform.Game.mission_mode.MissionNames.Stop);
        Step(2);
        Assert.Equal(ButtonPulse.Rest, pulse.CurrentStateName);

        KillOpponents();
        Step(2);
        Assert.True(GM.is_rebort_Car_active);
        Assert.Equal(ButtonPulse.Pulse, pulse.CurrentStateName);
    }
}
