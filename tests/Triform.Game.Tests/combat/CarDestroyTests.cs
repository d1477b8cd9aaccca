using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.content.sounds;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Game.Tests.combat;

public class CarDestroyTests : GameTest
{
    private static readonly Vector3 Parked = new(5f, 0f, -2f);

    private readonly CombatStage stage = new();

    private car_destroy ParkedCar()
    {
        var o = stage.Engine.Create("Parked Car");
        o.Transform.Position = Parked;
        o.Transform.Rotation = Angles.FromEuler(0f, 30f, 0f);
        return ParkedCarBuilder.BuildOn(o, 0, CarWreckTemplate.Build(stage.Engine), MedikitTemplate.Build(stage.Engine));
    }

    [Fact]
    public void EveryCallLeavesAWreckAndAMedikitAndTheCarGoesOutOfSightAfterTheFirst()
    {
        var car = ParkedCar();
        Assert.Equal(Tags.TrafficCar, car.Tag);
        car.destoy_car();
        stage.Step();
        car.destoy_car();
        stage.Step(2);
        car.destoy_car();
        stage.Step();

        Assert.Equal(3, stage.Count(CarWreckTemplate.Name));
        Assert.Equal(3, stage.Count(MedikitTemplate.Name));
        Assert.Equal(3, stage.Engine.Audio.Recording!.CountStarted(SoundBank.Blast));
        foreach (var o in stage.Engine.Objects.Roots)
        {
            if (o.Name == CarWreckTemplate.Name) Assert.True(Mathx.SamePosition(Parked, o.Transform.Position) && o.Transform.Rotation == Quaternion.Identity);
            if (o.Name == MedikitTemplate.Name) Assert.True(Mathx.SamePosition(Parked + Vector3.UnitY, o.Transform.Position) && o.Transform.Rotation == Quaternion.Identity);
        }
        Assert.True(car.Object.ActiveSelf, "still there at 0.25 s");
        stage.Step();
        Assert.False(car.Object.ActiveSelf, "off on the first frame past 0.3 s after the first call");
        stage.Step(8);
        Assert.False(car.Object.ActiveSelf);
        Assert.True(Component.Present(car.Object), "switched off, not removed");
        Assert.Equal(3, stage.Count(MedikitTemplate.Name));
    }

    [Fact]
    public void ACarWithoutASourceIsWreckedSilently()
    {
        var car = ParkedCar();
        stage.Engine.DestroyNow(car.GetComponent<Platform.Audio.AudioSource>()!);
        car.destoy_car();
        stage.Step(6);
        Assert.Equal(1, stage.Count(CarWreckTemplate.Name));
        Assert.Equal(0, stage.Engine.Audio.Recording!.CountStarted(SoundBank.Blast));
        Assert.False(car.Object.ActiveSelf);
    }
}
