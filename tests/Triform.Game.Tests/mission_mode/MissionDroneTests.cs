/*
 * Lifts the drone of level 3 above the walls, flies it forward for forty seconds on each of four
 * headings and checks that it stays within the arena's half size.
 */
using Triform.Game.content.mission;
using Triform.Platform.Input;

namespace Triform.Game.Tests.mission_mode;

/// <summary>The mission's drone in its arena.</summary>
public class MissionDroneTests : MissionPlayTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    public void ClimbingOverTheWallsDoesNotTakeTheDroneOutOfTheArena(float heading)
    {
        OpenMission(3); // starts as the drone
        Play();
        Drone.Transform.EulerAngles = new System.Numerics.Vector3(0f, heading, 0f);
        Hold(InputNames.Jump);
        Wait(5f); // some 30 m up, over every roof and the wall
        Release(InputNames.Jump);
        SetAxis(InputNames.Vertical, 1f);
        float furthest = 0f;
        for (int i = 0; i < 40; i++)
        {
            Wait(1f);
            var p = Drone.Transform.Position;
            // The larger of the two distances counts, as the arena is square: at X 30 and Z -42 it
            // is 42. Keeping the maximum also catches a drone that left and came back.
            furthest = MathF.Max(furthest, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)));
        }

        Assert.True(Drone.Transform.Position.Y > MissionArena.Style.BoundaryHeight, "it flew above the wall");
        Assert.True(furthest <= MissionArena.Style.HalfSize, $"{furthest:0.0} m from the middle; the walls stand at {MissionArena.Style.HalfSize} m");
    }
}
