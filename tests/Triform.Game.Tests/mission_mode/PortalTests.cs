/*
 * Drives real mission levels to check what the portal does for each visitor. A level is opened and
 * started, its robots are killed through the base class, and then a body is set down at the portal
 * and a few frames are stepped so that the level can react. The drone is sent on and uses the
 * portal up, the robot gets a warning, and the car or a foreign body leaves the portal standing.
 */
using System.Numerics;
using Triform.Game.content.mission;
using Triform.Game.game_state;
using Triform.Game.mission_mode;
using Triform.Platform.Core;
using static Triform.Game.content.mission.MissionControls;

namespace Triform.Game.Tests.mission_mode;

/// <summary>The robots phase, the portal message, the portal and the drones behind it.</summary>
public class PortalTests : MissionPlayTest
{
    private SceneObject Portal => GM.EV[GM.Level_Number].Portal!;

    /// <summary>
    /// Ring height above the portal's foot. It reads the live portal, so take it before the drone's
    /// crossing destroys that object.
    /// </summary>
    private Vector3 Gate => Portal.Transform.Position + new Vector3(0f, PortalModel.RingHeight, 0f);

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    public void ThePortalMessageComesOnceOnlyOnALevelWithDronesAndAPortal(int level, bool portalKept, bool message)
    {
        OpenMission(level);
        // The portal has to go before Play, because isPortalLevel is checked straight after it.
        if (!portalKept) Engine.DestroyNow(GM.EV[level].Portal!);
        Play();
        Assert.Equal(portalKept && GM.EV[level].DronToKill > 0, GM.isPortalLevel);

        int robots = KillOpponents();
        Assert.Equal(GM.EV[level].RobotToKill, robots);
        Assert.Equal(message, GM.isNotified);
        Assert.Equal(message, GM.Obj_text!.Text == MissionNames.PortalMessage);
        Assert.Equal(message, GM.dron_array[level]?.ActiveSelf ?? false);
        if (!message) return;
        Assert.Equal(MissionLevelTable.All[level].DronesBeforePortal, Opponents().Length);
        Assert.Equal("Well Done! \n Now Go to the Portal and transform yourself to kill Drones", TextOf(MissionHud.ObjectiveText));

        // A marker text: a second portal message, set off by killing the drones before the portal,
        // would overwrite it.
        GM.Obj_text.Text = "later";
        KillOpponents();
        Assert.Equal("later", GM.Obj_text.Text);
    }

    [Fact]
    public void TheDroneIsSentBeyondThePortalWhereTheRestOfTheDronesComeOut()
    {
        OpenMission(2);
        Play();
        KillOpponents();
        Change(HumanoidToDrone, "drone");

        Drone.Transform.Position = Gate;
        Step(3);

        float off = Vector3.Distance(GM.Pipe_Pos[2], Drone.Transform.Position);
        Assert.True(off < 3f, $"the drone is {off} m from where the portal sends it");
        Assert.False(Component.Present(Portal));
        var behind = GM.Levels[2]!.FindChild(MissionLevelBuilder.BehindPortal)!;
        Assert.True(behind.ActiveSelf);
        // The earlier kill took only the robots, so the drones before the portal still stand and
        // count toward the table's total.
        Assert.Equal(MissionLevelTable.All[2].Drones, Opponents().Length);
        Assert.All(Opponents(), o => Assert.Same(Drone, o.Player));

        KillOpponents();
        Assert.True(GM.isLevelComplete);
        Wait(2.1f);
        Assert.True(Shows(MissionHud.CompletePanel));
        Assert.Equal(400, Store.GetInt(PreferenceKeys.TotalEarnings));
    }

    [Fact]
    public void TheRobotIsToldToTransformAndTheCarPassesThrough()
    {
        OpenMission(2);
        Play();
        Robot.Transform.Position = Portal.Transform.Position;
        Step(3);
        Assert.Equal(MissionNames.PortalWarning, GM.Obj_text!.Text);
        Assert.True(Component.Present(Portal));

        // Clears the robot's warning, so the empty text checked below shows that the car raised no
        // message.
        GM.Obj_text.Text = "";
        Change(HumanoidToCar, "car");
        Car.Transform.Position = Portal.Transform.Position + new Vector3(0f, 0.1f, 0f);
        Step(3);
        Assert.Equal("", GM.Obj_text.Text);
        Assert.True(Component.Present(Portal));
        Assert.False(GM.Levels[2]!.FindChild(MissionLevelBuilder.BehindPortal)!.ActiveSelf);
    }

    [Fact]
    public void SomethingNotThePlayerPassesThrough()
    {
        OpenMission(2);
        Play();
        Change(HumanoidToDrone, "drone");
        var stray = Engine.Create("stray");
        stray.AddComponent<Platform.Physics.SphereCollider>().Radius = 0.5f;
        // Kinematic, so gravity cannot move it and its position can be compared exactly.
        stray.AddComponent<Platform.Physics.Body>().IsKinematic = true;
        stray.Transform.Position = Gate;
        Step(3);
        Assert.True(Component.Present(Portal));
        Assert.Equal(Gate, stray.Transform.Position);
    }
}
