/*
 * Wrecks a parked car through destoy_car and checks what appears, what is heard and when the car
 * goes out of sight. ParkedCar builds the car on a CombatStage, whose frames of 1/16 s let the
 * tests count time in whole frames. Repeated calls must count as one wreck until the car has been
 * switched off and on again.
 */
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
        // The car is turned 30 degrees so that the identity rotation expected of the wreck and the
        // medikit shows they take the car's place but not its turn.
        o.Transform.Rotation = Angles.FromEuler(0f, 30f, 0f);
        return ParkedCarBuilder.BuildOn(o, 0, CarWreckTemplate.Build(stage.Engine), MedikitTemplate.Build(stage.Engine));
    }

    [Fact]
    public void OneWreckAndOneMedikitHoweverOftenItIsHitUntilItGoesOutOfSight()
    {
        var car = ParkedCar();
        Assert.Equal(Tags.TrafficCar, car.Tag);
        // A missile's hit handler runs once per step of its flight: a hundred calls from one far shot.
        for (int i = 0; i < 100; i++) car.destoy_car();
        stage.Step();
        // This call comes one frame after the first burst, so repeats are ignored across frames
        // and not only within one.
        car.destoy_car();
        stage.Step(3);

        Assert.Equal(1, stage.Count(CarWreckTemplate.Name));
        Assert.Equal(1, stage.Count(MedikitTemplate.Name));
        Assert.Equal(1, stage.Engine.Audio.Recording!.CountStarted(SoundBank.Blast));
        foreach (var o in stage.Engine.Objects.Roots)
        {
            if (o.Name == CarWreckTemplate.Name) Assert.True(Mathx.SamePosition(Parked, o.Transform.Position) && o.Transform.Rotation == Quaternion.Identity);
            if (o.Name == MedikitTemplate.Name) Assert.True(Mathx.SamePosition(Parked + Vector3.UnitY, o.Transform.Position) && o.Transform.Rotation == Quaternion.Identity);
        }
        Assert.True(car.Object.ActiveSelf, "still there at 0.25 s");
        // Five frames have now passed since the first call, 5/16 = 0.3125 s, the first frame
        // beyond 0.3 s.
        stage.Step();
        Assert.False(car.Object.ActiveSelf, "off on the first frame past 0.3 s after the first call");
        stage.Step(8);
        Assert.True(Component.Present(car.Object), "switched off, not removed");

        // Back on (a mover brings it back): it can be wrecked again, once.
        car.Object.SetActive(true);
        car.destoy_car();
        car.destoy_car();
        stage.Step();
        Assert.Equal(2, stage.Count(CarWreckTemplate.Name));
        Assert.Equal(2, stage.Count(MedikitTemplate.Name));
    }

    [Fact]
    public void ACarWithoutASourceIsWreckedSilently()
    {
        var car = ParkedCar();
        // With the AudioSource removed the wreck must still appear and the car still go off; only
        // the blast is missing.
        stage.Engine.DestroyNow(car.GetComponent<Platform.Audio.AudioSource>()!);
        car.destoy_car();
        stage.Step(6);
        Assert.Equal(1, stage.Count(CarWreckTemplate.Name));
        Assert.Equal(0, stage.Engine.Audio.Recording!.CountStarted(SoundBank.Blast));
        Assert.False(car.Object.ActiveSelf);
    }
}
