using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Platform.Hosting;
using Triform.Platform.Packages.Motion;

namespace Triform.Game.Tests.cameras_controls;

/// <summary>What reaches the flight feed from a stick that reads whatever a test wants, beyond its range too.</summary>
public class StickFeedTests : GameTest
{
    [Theory]
    [InlineData(2.5f, -3f, -1f, 1f)]
    [InlineData(-7f, 1.5f, 1f, -1f)]
    [InlineData(float.NaN, 0.4f, 0.4f, 0f)]
    [InlineData(0.3f, float.PositiveInfinity, 1f, 0.3f)]
    [InlineData(0.3f, -0.6f, -0.6f, 0.3f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void TheStickReachesTheFeedClampedToOneEitherWay(float horizontal, float vertical, float forward, float rightward)
    {
        var host = new HeadlessHost();
        var o = host.Engine.Create("flyer");
        var flight = o.AddComponent<DroneMovement>();
        flight.Source = ControlSource.Feed;
        var inputs = o.AddComponent<RawStickInputs>();
        inputs.Reading = new Vector2(horizontal, vertical);
        // Left over from an earlier frame: every frame writes all four anew.
        flight.Feed.Forward = flight.Feed.Backward = flight.Feed.Leftward = flight.Feed.Rightward = 0.7f;
        host.Step();
        Assert.Equal(forward, flight.Feed.Forward);
        Assert.Equal(-forward, flight.Feed.Backward);
        Assert.Equal(rightward, flight.Feed.Rightward);
        Assert.Equal(-rightward, flight.Feed.Leftward);
        Assert.Same(flight, inputs.droneMovementScript);
    }

    /// <summary>A stick reading anything at all, as a worn or miscalibrated one might.</summary>
    private sealed class RawStickInputs : CustomInputs
    {
        public Vector2 Reading;

        protected override Vector2 StickDeflection() => Reading;
    }
}
