/*
 * Builds animals in a small yard and steps it frame by frame, watching which waypoint index the
 * animal picks and how near it gets to each point. The long roaming test records picks and visits
 * over simulated minutes, and the short one shows that an animal without a second waypoint does
 * not move at all.
 */
using System.Numerics;
using Triform.Game.content.levels;
using Triform.Game.content.movers;
using Triform.Game.opponents;
using Triform.Platform.Hosting;

namespace Triform.Game.Tests.opponents;

/// <summary>Animals roaming their waypoints at random.</summary>
public class AnimalTests : GameTest
{
    private readonly MoverYard yard = new(HeadlessHost.DefaultFrameTime);

    [Theory]
    [InlineData(AnimalKind.Deer, 2)]
    [InlineData(AnimalKind.Dog, 3)]
    [InlineData(AnimalKind.Camel, 5)]
    public void ItRoamsItsWaypointsNeverPickingTheSameTwiceInARow(AnimalKind kind, int count)
    {
        var points = new Vector3[count];
        // Spreads the points on a circle of radius 15, 2.4 radians apart; the first two are (15,
        // 0, 0) and about (-11.1, 0, 10.1).
        for (int i = 0; i < count; i++) points[i] = new Vector3(15f * MathF.Cos(i * 2.4f), 0f, 15f * MathF.Sin(i * 2.4f));
        var animal = AnimalBuilder.Build(yard.Group, yard.Routes, kind + " 1", kind, points);
        var picks = new List<int>();
        var visited = new HashSet<int>();
        yard.Step();
        picks.Add(animal.randNum);
        for (int frame = 0; frame < 60 * 360; frame++)
        {
            yard.Step();
            // A repeated pick leaves randNum unchanged, so a difference between oldNum and randNum
            // also counts as a pick. The same index is then listed twice in a row and fails the
            // check below.
            if (animal.randNum != picks[^1] || animal.oldNum != animal.randNum) picks.Add(animal.randNum);
            if (Vector3.Distance(animal.Transform.Position, points[animal.randNum]) < 3.5f) visited.Add(animal.randNum);
        }
        Assert.True(picks.Count > 8, $"only {picks.Count} waypoints picked in six minutes");
        for (int i = 1; i < picks.Count; i++) Assert.NotEqual(picks[i - 1], picks[i]);
        // It gets to them all (on its way it may touch another's volume and pick again first).
        Assert.True(count == visited.Count, $"visited {string.Join(",", visited)} picks {string.Join(",", picks)} at {animal.Transform.Position}");
        Assert.Equal(AnimalBuilder.Pace(kind), animal.navAgent!.Speed);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void WithFewerThanTwoWaypointsItStaysWhereItIs(int count)
    {
        var points = new Vector3[count];
        for (int i = 0; i < count; i++) points[i] = new Vector3(9f, 0f, 4f);
        var animal = AnimalBuilder.Build(yard.Group, yard.Routes, "deer 1", AnimalKind.Deer, points);
        // About 12 units from the single waypoint, so any walk toward it would show.
        animal.Transform.Position = new Vector3(-3f, 0f, 2f);
        yard.Wait(10f);
        Assert.Equal(new Vector3(-3f, 0f, 2f), animal.Transform.Position);
    }
}
