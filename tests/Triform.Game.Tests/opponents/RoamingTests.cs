/*
 * Sends a mouse opponent to a single waypoint and follows its position while the yard's frames
 * run. One route crosses a raised walkable deck, to show that height follows the ground; the other
 * is blocked by a building. Each test gets its own yard, since xUnit makes a new instance of the
 * class for every test.
 */
using System.Numerics;
using Triform.Game.game_state;
using Triform.Platform.Animation;
using Triform.Platform.Navigation;

namespace Triform.Game.Tests.opponents;

/// <summary>A walker out of a fight: it turns toward its waypoint and its walk carries it there over the ground.</summary>
public class RoamingTests : GameTest
{
    private readonly OpponentYard yard = new();

    [Fact]
    public void AWalkerTurnsTowardItsWaypointAndWalksThereOverTheGround()
    {
        // A raised stretch of walkable ground on the way, with nothing solid to climb.
        var deck = yard.Engine.Create("deck");
        // Centred at 0.25 and 0.5 high, the deck has its top at 0.5, and it spans X 6 to 10. So
        // the mouse should be at height 0.5 past X 8 and back at 0 past X 11.
        deck.Transform.Position = new Vector3(8f, 0.25f, 0f);
        deck.AddComponent<NavSurface>().Size = new Vector3(4f, 0.5f, 6f);
        var mouse = yard.Opponent(AssigningEnemy.mouse, Vector3.Zero, new Vector3(16f, 0f, 0f));
        var animator = mouse.GetComponent<AnimationController>()!;

        yard.Wait(1f);
        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.True(Vector3.Dot(mouse.Transform.Forward, Vector3.UnitX) > 0.999f, $"it faces {mouse.Transform.Forward}, not its waypoint");

        yard.StepUntil(() => mouse.Transform.Position.X > 8f, "the mouse to cross the deck");
        Assert.Equal(0.5f, mouse.Transform.Position.Y, 3);
        yard.StepUntil(() => mouse.Transform.Position.X > 11f, "the mouse to come off the deck");
        Assert.Equal(0f, mouse.Transform.Position.Y, 3);

        var waypoint = new Vector3(16f, 0f, 0f);
        yard.StepUntil(() => Vector3.Distance(mouse.Transform.Position, waypoint) < mouse.destinationReachedTreshold, "the mouse to reach its waypoint");
    }

    [Fact]
    public void AWalkerGoesRoundABuildingInItsWayInsteadOfThroughIt()
    {
        var mouse = yard.Opponent(AssigningEnemy.mouse, new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, 10f));
        // The box covers X and Z from -3 to 3, squarely across the straight line to the waypoint.
        yard.Building(Vector3.Zero, new Vector3(6f, 8f, 6f));
        var waypoint = new Vector3(0f, 0f, 10f);

        yard.StepUntil(() =>
        {
            var p = mouse.Transform.Position;
            // Asserting inside the condition tests the position each time the wait asks, so a
            // brief cut through a corner fails too.
            Assert.False(MathF.Abs(p.X) < 3f && MathF.Abs(p.Z) < 3f, $"the mouse walked into the building, to {p}");
            return Vector3.Distance(p, waypoint) < mouse.destinationReachedTreshold;
        }, "the mouse to get round the building to its waypoint", maxSeconds: 30f);
    }
}
