using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.content.models;
using Triform.Game.content.movers;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Time;

namespace Triform.Game.Tests.opponents;

/// <summary>Cars and trucks on their tracks: the way round, the pace, the wreck and the return.</summary>
public class TrafficTests : GameTest
{
    private static readonly Vector3[] Block = [new(0f, 0f, 0f), new(0f, 0f, 20f), new(20f, 0f, 20f), new(20f, 0f, 0f)];

    private readonly MoverYard yard = new();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void FromItsStartPointItDrivesToTheNextAndFromTheLastToTheFirst(int start)
    {
        var car = Car(start);
        // It starts on its point in its first frame, and drives from the physics step of the next.
        yard.Step();
        var from = Block[start];
        Assert.Equal(from, car.Transform.Position);
        Assert.Equal(start, car.count);
        yard.Step();
        int next = (start + 1) % Block.Length;
        Assert.Equal(next, car.count);
        Assert.Same(car.drons_moves_point[next], car.temp);
        yard.Step(10);
        var moved = car.Transform.Position - from;
        var way = Vector3.Normalize(Block[next] - from);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), way) > 0.999f, $"it left {from} toward {moved}, not toward point {next}");
        // It faces where it drives: a track's point faces the next one, and the car takes the facing of its point.
        Assert.True(Vector3.Dot(car.Transform.Forward, way) > 0.999f);
    }

    [Fact]
    public void ItGoesRoundItsTrackInOrderAtFourToSevenMetresASecond()
    {
        var car = Car(0);
        var order = new List<int>();
        var paces = new HashSet<int>();
        yard.Step();
        for (int frame = 0; frame < 1000; frame++)
        {
            var before = car.Transform.Position;
            int heading = car.count;
            yard.Step();
            // Each point is left as soon as it is reached.
            if (car.count != heading) order.Add(heading);
            else paces.Add((int)MathF.Round(Vector3.Distance(before, car.Transform.Position) / Clock.FixedStep));
        }
        Assert.Equal([0, 1, 2, 3, 0], order.GetRange(0, 5));
        Assert.Subset(new HashSet<int> { 4, 5, 6, 7 }, paces);
        Assert.True(paces.Count >= 3, "the pace was not drawn afresh");
    }

    [Fact]
    public void AShotWrecksItOnceAndItComesBackOnItsTrackEighteenSecondsLater()
    {
        var car = Car(0);
        yard.Wait(1f);
        float hitAt = yard.Now;
        // One shot runs the hit handler once per step of its flight: here three times, for one wreck.
        for (int i = 0; i < 3; i++) car.Object.SendMessage(ProjectileHitHandler.destoy_car);
        Assert.Equal(1, yard.Count(CarWreckTemplate.Name));
        Assert.Equal(1, yard.Count(MedikitTemplate.Name));
        Assert.Equal(1, yard.Count("Explosion"));

        yard.Wait(car_destroy.DisableDelay + 0.05f);
        Assert.False(car.Object.ActiveSelf);
        var left = car.Transform.Position;
        yard.Wait(cars_mover.DisableDelay + cars_mover.ReturnDelay - 0.5f);
        Assert.False(car.Object.ActiveSelf);
        yard.StepUntil(() => car.Object.ActiveSelf, "the car came back", 1f);
        Assert.InRange(yard.Now - hitAt, 17.95f, 18.1f);
        Assert.Equal(left, car.Transform.Position);
        yard.Wait(1f);
        Assert.True(Vector3.Distance(left, car.Transform.Position) > 3f, "the car came back but stood");

        // A new outing: it can be wrecked and come back again.
        car.Object.SendMessage(ProjectileHitHandler.destoy_car);
        yard.Wait(3.1f);
        Assert.False(car.Object.ActiveSelf);
        yard.Wait(15f);
        Assert.True(car.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ItsWheelsRollAndItsHeadlightsAreOnAtNight(bool truck, bool night)
    {
        var car = truck
            ? MoverBuilder.Truck(yard.Group, yard.Routes, "truck 1", Block, yard.Arms, night: night)
            : MoverBuilder.Car(yard.Group, yard.Routes, "car 1", Block, yard.Arms, night: night);
        yard.Wait(0.5f);
        Assert.Equal(night, car.Object.FindChild(VehicleParts.HeadlightsName)!.ActiveInScene);
        var wheel = car.Object.FindChild("WheelFL")!;
        var before = wheel.Transform.LocalRotation;
        yard.Wait(0.1f);
        Assert.True(Mathx.AngleBetween(before, wheel.Transform.LocalRotation) > 5f, "its wheels stood still");
    }

    private cars_mover Car(int start)
    {
        var car = MoverBuilder.Car(yard.Group, yard.Routes, "car 1", Block, yard.Arms);
        car.start_point = start;
        return car;
    }
}
