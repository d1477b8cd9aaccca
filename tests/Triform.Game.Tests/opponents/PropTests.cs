using System.Numerics;
using Triform.Game.content.levels;
using Triform.Game.content.models;
using Triform.Game.content.movers;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Maths;

namespace Triform.Game.Tests.opponents;

/// <summary>Turning props: the antenna's dish by degrees a second fixed at its first frame, the fan by degrees a frame.</summary>
public class PropTests : GameTest
{
    /// <summary>At the default 80 degrees a second, the dish turns by 80 times the length of its first frame, every frame.</summary>
    [Theory]
    [InlineData(1f / 60f, 1.3333f)]
    [InlineData(1f / 30f, 2.6667f)]
    public void AnAntennasDishTurnsItsSpeedTimesItsFirstFrameEveryFrame(float frame, float degrees)
    {
        var host = new HeadlessHost(frameTime: frame);
        var antenna = PropBuilder.Build(host.Engine.Create("props"), "antenna 1", PropKind.Antenna, Vector3.Zero);
        var dish = antenna.FindChild(AntennaModel.DishName)!;
        host.Step();
        Assert.Equal(degrees, dish.Transform.EulerAngles.Y, 3);
        // Later frames of another length turn it by the same angle.
        host.FrameTime = 1f / 20f;
        host.Step();
        Assert.Equal(2f * degrees, dish.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void ADishStartedWhileTimeStandsStillTurnsOnceTimeRuns()
    {
        var host = new HeadlessHost(frameTime: 1f / 60f);
        host.Engine.Time.TimeScale = 0f;
        var antenna = PropBuilder.Build(host.Engine.Create("props"), "antenna 1", PropKind.Antenna, Vector3.Zero);
        var dish = antenna.FindChild(AntennaModel.DishName)!;
        host.Step(3);
        Assert.Equal(0f, dish.Transform.EulerAngles.Y, 3);
        host.Engine.Time.TimeScale = 1f;
        host.Step();
        Assert.Equal(1.3333f, dish.Transform.EulerAngles.Y, 3);
    }

    /// <summary>A fan on a turned foot: its blades turn about their own axis (the way the fan faces), not the world's.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void AFansBladesTurnSixDegreesAFrameAboutTheirOwnAxis(float footYaw)
    {
        var host = new HeadlessHost(frameTime: 1f / 60f);
        var fan = PropBuilder.Build(host.Engine.Create("props"), "fan 1", PropKind.Fan, Vector3.Zero);
        fan.Transform.Rotation = Angles.FromEuler(0f, footYaw, 0f);
        var blades = fan.FindChild(FanModel.BladesName)!;
        var axis = blades.Transform.Forward;
        var before = blades.Transform.Rotation;
        host.Step(5);
        Assert.Equal(30f, Mathx.AngleBetween(before, blades.Transform.Rotation), 2);
        Assert.True(Vector3.Dot(axis, blades.Transform.Forward) > 0.9999f, "the blades left their axis");
    }

    [Fact]
    public void TurningInTheWorldFrameTurnsAboutTheWorldsAxes()
    {
        var host = new HeadlessHost(frameTime: 1f / 60f);
        var o = host.Engine.Create("prop");
        o.Transform.Rotation = Angles.FromEuler(90f, 0f, 0f);
        var turn = o.AddComponent<rotating>();
        turn.yAngle = 10f;
        host.Step(3);
        var expected = Angles.FromEuler(0f, 30f, 0f) * Angles.FromEuler(90f, 0f, 0f);
        Assert.True(Mathx.AngleBetween(expected, o.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void AFlagWavesByItsClip()
    {
        var host = new HeadlessHost(frameTime: 1f / 60f);
        var flag = PropBuilder.Build(host.Engine.Create("props"), "flag 1", PropKind.Flag, Vector3.Zero);
        var cloth = flag.FindChild(FlagModel.ClothName)!;
        host.Step();
        var before = cloth.Transform.LocalRotation;
        host.Step(20);
        Assert.True(Mathx.AngleBetween(before, cloth.Transform.LocalRotation) > 2f, "the cloth hung still");
    }
}
