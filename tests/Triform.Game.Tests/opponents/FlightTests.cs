/*
 * Drives flying opponents through a small test world and reads their public state and transforms
 * after each step. Each test lays out a route, has the Flyer helper build an opponent on it, then
 * advances the yard and compares what the flyer did with the route. The three tests cover the
 * order in which points are visited, the speed of single steps, and the halt and resumption around
 * a fight. Nothing moves between calls to the yard, so a position read after a step stays valid
 * until the next one.
 */
using System.Numerics;
using Triform.Game.content.opponents;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Game.Tests.opponents;

/// <summary>A flyer's route, its jittered pace, and its hover while it fights.</summary>
public class FlightTests : GameTest
{
    [Fact]
    public void TheRouteRunsThroughTheShownDescendantsAndBackToTheRouteObject()
    {
        var yard = new OpponentYard();
        var routes = yard.Engine.Create("flyer routes");
        // The first position belongs to the route object itself and the other two to its children,
        // so a is a point as well as the parent of b and c. Point d hangs one level deeper and
        // closes a 4 m square, while the hidden point is inactive and must be left out.
        var a = OpponentBuilder.Route(routes, "wasp WayPoints", [new(0f, 8f, 0f), new(4f, 8f, 0f), new(4f, 8f, 4f)], flying: true);
        var b = a.Children[0];
        var c = a.Children[1];
        var d = c.AddChild("point under c");
        d.Transform.Position = new Vector3(0f, 8f, 4f);
        var hidden = a.AddChild("hidden point");
        hidden.Transform.Position = new Vector3(-30f, 8f, 0f);
        hidden.SetActive(false);
        // A quarter turn on b alone makes its rotation recognisable when the flyer takes it over.
        b.Transform.Rotation = Angles.FromEuler(0f, 90f, 0f);
        var wasp = Flyer(yard, a);
        yard.Step();

        var visited = new List<SceneObject> { wasp.temp! };
        Quaternion? atB = null;
        yard.StepUntil(() =>
        {
            if (wasp.temp != visited[^1])
            {
                visited.Add(wasp.temp!);
                // The list starts with a and grows when the target changes: the second entry, b,
                // means a was reached, and the third, c, means b was. The rotation must be read at
                // that moment, before the flight to c goes on.
                if (visited.Count == 3) atB = wasp.Transform.Rotation;
            }
            return visited.Count == 6;
        }, "the wasp to come round its route again");

        Assert.Equal([a, b, c, d, a, b], visited);
        Assert.Equal([a.Transform, b.Transform, c.Transform, d.Transform], wasp.drons_moves_point);
        Assert.True(Mathx.AngleBetween(atB!.Value, b.Transform.Rotation) < 0.01f, "it did not take the rotation of the point it reached");
    }

    [Fact]
    public void EachStepGoesAtAWholeNumberOfMetresASecondFromSixToThirteen()
    {
        // One physics step per frame, so a frame's move is one step's.
        var yard = new OpponentYard(frameTime: 0.02f);
        var routes = yard.Engine.Create("flyer routes");
        var far = OpponentBuilder.Route(routes, "drone WayPoints", [new(0f, 10f, 0f), new(0f, 10f, 500f)], flying: true);
        var drone = Flyer(yard, far);
        // It starts on the route object, its first point, which its first step reaches where it stands.
        yard.Step(2);

        // Six to thirteen inclusive makes eight speeds, and 300 steps must show all of them. Even
        // at 13 m/s that is 0.26 m a step or 78 m in all, so the flyer never gets to the far point
        // at 500 m, where a turn would spoil the measurement.
        var seen = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            var before = drone.Transform.Position;
            yard.Step();
            float pace = Vector3.Distance(before, drone.Transform.Position) / 0.02f;
            int whole = (int)MathF.Round(pace);
            Assert.True(MathF.Abs(pace - whole) < 0.01f, $"step {i} went at {pace} m/s");
            Assert.InRange(whole, 6, 13);
            Assert.Equal(whole, drone.speed_dron);
            seen.Add(whole);
        }
        Assert.Equal(8, seen.Count);
    }

    [Fact]
    public void AFlyerHoversFacingItsTargetWhileItFightsAndFliesOnAfter()
    {
        GameController.is_start_game = true;
        var yard = new OpponentYard();
        var routes = yard.Engine.Create("flyer routes");
        var route = OpponentBuilder.Route(routes, "drone WayPoints", [new(0f, 10f, 0f), new(0f, 10f, 200f)], flying: true);
        var drone = Flyer(yard, route);
        drone.PlayerDetectionTreshold = 20f;
        yard.Wait(1f);
        // The offset of 10 m across and 6 m down is about 11.7 m, inside the threshold of 20. The
        // later shift of 100 m takes the body well outside it.
        var body = yard.PlayerBody(drone.Transform.Position + new Vector3(10f, -6f, 0f));
        drone.check_index(body.Object);
        yard.Step();
        var held = drone.Transform.Position;

        yard.Wait(1.5f);
        Assert.Equal(held, drone.Transform.Position);
        var toTarget = Vector3.Normalize(body.Transform.Position - held);
        Assert.True(Vector3.Dot(drone.Transform.Forward, toTarget) > 0.9999f, "it does not face its target");

        body.Transform.Position += new Vector3(0f, 0f, -100f);
        yard.Wait(0.5f);
        // At the slowest pace, 6 m/s, half a second covers 3 m, so asking for 2 m leaves some time
        // for the flyer to give up its target.
        Assert.True(drone.Transform.Position.Z > held.Z + 2f, "it did not fly on along its route");
    }

    private static AI_Contoller Flyer(OpponentYard yard, SceneObject route)
    {
        var o = yard.Engine.Create("flyer");
        return OpponentBuilder.Build(o, AssigningEnemy.wesper, route, yard.Arms);
    }
}
