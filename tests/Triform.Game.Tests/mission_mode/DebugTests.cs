/*
 * Opens mission 0, logs the first player position and then the robot's position, scale and active
 * state over the first frames of play, and delivers the log as the message of Assert.Fail.
 */
using System.Numerics;
namespace Triform.Game.Tests.mission_mode;
public class DebugTests : MissionPlayTest
{
    [Fact]
    public void Probe()
    {
        OpenMission(0);
        var start = GM.Player_Positions[0]!.Transform.Position;
        var log = new System.Text.StringBuilder();
        log.AppendLine($"start {start}");
        Play();
        for (int i = 0; i < 5; i++) { log.AppendLine($"robot {Robot.Transform.Position} scale {Robot.Transform.LossyScale} active {Robot.ActiveInScene}"); Step(); }
        Wait(1f);
        log.AppendLine($"robot {Robot.Transform.Position}");
        Assert.Fail(log.ToString());
    }
}
