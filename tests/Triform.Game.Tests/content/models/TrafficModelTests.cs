using System.Numerics;
using Triform.Game.content.models;
using Triform.Platform.Rendering;

namespace Triform.Game.Tests.content.models;

/// <summary>Cars and trucks: wheels that roll as fast as the speed parameter says, a beam for the night, a car to wreck.</summary>
public class TrafficModelTests : GameTest
{
    [Theory]
    [InlineData("car", 1f)]
    [InlineData("car", 2f)]
    [InlineData("car", 0f)]
    [InlineData("truck", 1f)]
    [InlineData("truck", -1f)]
    public void TheWheelsRollAsFarAsTheGroundGoesByAtTheWheelSpeed(string model, float wheelSpeed)
    {
        var (host, root) = ModelShelf.Build(model);
        var animator = ModelShelf.Animator(root);
        float radius = model == "car" ? CarModel.WheelRadius : TruckModel.WheelRadius;
        animator.Play(VehicleAnimation.Drive, 0f);
        animator.SetFloat(VehicleAnimation.WheelSpeed, wheelSpeed);

        // A tenth of a turn at wheel speed 1, so two and minus one stay clear of half a turn.
        float seconds = 0.1f * 2f * MathF.PI * radius / VehicleAnimation.GroundSpeed;
        host.FrameTime = seconds / 6f;
        host.Step(6);

        foreach (var wheel in root.Children.Where(c => c.Name.StartsWith("Wheel", StringComparison.Ordinal)))
        {
            Assert.Equal(36f * wheelSpeed, ModelShelf.AngleAbout(wheel, Vector3.UnitX), 1);
        }
    }

    [Theory]
    [InlineData("car")]
    [InlineData("truck")]
    [InlineData("parked car")]
    public void HeadlampsGlowAndTheBeamWaitsSwitchedOffLookingAhead(string model)
    {
        var (_, root) = ModelShelf.Build(model);

        var beam = root.FindDescendant(VehicleParts.HeadlightsName)!;
        Assert.False(beam.ActiveSelf);
        var light = beam.GetComponent<Light>()!;
        Assert.Equal(LightKind.Spot, light.Kind);
        Assert.True(Vector3.Dot(beam.Transform.Forward, root.Transform.Forward) > 0.95f);
        Assert.True(root.Transform.InverseTransformPoint(beam.Transform.Position).Z > 1.5f, "the beam starts at the front");
        var lamp = root.FindDescendant("HeadlampL")!.GetComponent<MeshRenderer>()!;
        Assert.True(lamp.Material!.Emission >= 0.9f);
    }

    [Fact]
    public void AParkedCarStandsOnItsWheelsWithItsBodyAndWreckPointApart()
    {
        var host = ModelShelf.Host();
        var parked = ParkedCarModel.Build(host.Engine);
        host.Step();

        Assert.Equal(ParkedCarModel.IntactName, parked.Intact.Name);
        Assert.Same(parked.Root, parked.Intact.Parent);
        Assert.Same(parked.Root, parked.WreckPoint.Parent);
        Assert.Equal(Vector3.Zero, parked.WreckPoint.Transform.LocalPosition);
        Assert.Equal(CarModel.WheelRadius, parked.Intact.FindChild("WheelFL")!.Transform.Position.Y, 3);
        // Switching the intact body off leaves nothing of the car drawn, so the wreck can take its place.
        parked.Intact.SetActive(false);
        Assert.Null(parked.Root.GetComponentInChildren<MeshRenderer>());
    }
}
