/*
 * Steps one stroller along a three-point track and reads how it chooses its points and when it
 * sets off. xUnit makes a new instance of the class for each test case, so each gets its own yard
 * and clock. A stroller looks at its position only at its timed checks, so the waits are chosen to
 * fall just before or just after one.
 */
using System.Numerics;
using Triform.Game.content.movers;
using Triform.Game.opponents;
using Triform.Platform.Hosting;

namespace Triform.Game.Tests.opponents;

/// <summary>A stroller (the other waypoint mover): its points in order, a point reached within 1 unit, a look every 5 s.</summary>
public class StrollerTests : GameTest
{
    private static readonly Vector3[] Points = [new(0f, 0f, 0f), new(3f, 0f, 0f), new(3f, 0f, 3f)];

    private readonly MoverYard yard = new(HeadlessHost.DefaultFrameTime);

    [Fact]
    public void ItGoesThroughItsPointsInOrderAndFromTheLastToTheFirst()
    {
        var stroller = MoverBuilder.Stroller(yard.Group, yard.Routes, "stroller 1", Points);
        var reached = new List<int>();
        int at = stroller.currentwalkpoint;
        // The cap of 3600 frames ends the loop if the stroller gets stuck; the list is then too
        // short and the assert fails.
        for (int frame = 0; frame < 60 * 60 && reached.Count < 5; frame++)
        {
            yard.Step();
            if (stroller.currentwalkpoint == at) continue;
            at = stroller.currentwalkpoint;
            reached.Add(at);
        }
        Assert.Equal([1, 2, 0, 1, 2], reached);
    }

    /// <summary>At a check it stands this far from the point it walks to: only within 1 unit does it set off for the next.</summary>
    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1f, true)]
    [InlineData(1.1f, false)]
    public void APointCountsAsReachedWithinOneUnit(float away, bool reached)
    {
        var stroller = MoverBuilder.Stroller(yard.Group, yard.Routes, "stroller 1", Points);
        yard.Wait(0.5f);
        // With its agent off it stays where the next line puts it until the check.
        stroller.naveagent!.Enabled = false;
        stroller.Transform.Position = Points[0] + new Vector3(0f, 0f, -away);
        yard.Wait(Moving_different_objects.CheckSeconds);
        Assert.Equal(reached ? 1 : 0, stroller.Heading);
        Assert.Equal(Points[reached ? 1 : 0], stroller.naveagent.Destination);
        // The index stays 0 even when Heading has gone on to 1: the two do not change together.
        Assert.Equal(0, stroller.currentwalkpoint);
    }

    [Fact]
    public void ItStandsAtAPointUntilTheNextCheckAndStrollsOnAfterIt()
    {
        var stroller = MoverBuilder.Stroller(yard.Group, yard.Routes, "stroller 1", Points);
        yard.Wait(1f);
        Assert.Equal("Idle", stroller.EnemyAnim!.CurrentStateName);
        Assert.Equal(Points[0], stroller.Transform.Position);
        // 1 + 4.2 = 5.2 s, just past the 5 s check.
        yard.Wait(4.2f);
        Assert.Equal("Walk", stroller.EnemyAnim.CurrentStateName);
        Assert.True(stroller.Transform.Position.X > 0.1f, "it did not set off after the check");
    }
}
