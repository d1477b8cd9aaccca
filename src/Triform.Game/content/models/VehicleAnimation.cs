using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;

namespace Triform.Game.content.models;

/// <summary>
/// One looping state, "Drive", that rolls every wheel; "WheelSpeed" scales how fast, 1 being the speed traffic
/// drives at (0 stands the wheels still, negative rolls them back).
/// </summary>
public static class VehicleAnimation
{
    public const string Drive = "Drive";
    public const string WheelSpeed = "WheelSpeed";

    /// <summary>Metres a second at which the wheels roll without slipping at a wheel speed of 1: the middle of traffic's 4 to 7.</summary>
    public const float GroundSpeed = 5.5f;

    public static AnimationGraph Graph(string name, SceneObject root, string[] wheels, float wheelRadius)
    {
        // One turn of the clip rolls the wheels one circumference forward.
        float turn = 2f * MathF.PI * wheelRadius / GroundSpeed;
        var rig = new Rig(root).Turns(wheels);
        var roll = rig.Clip(name + " drive", turn);
        foreach (var w in wheels) roll.Spin(w, Vector3.UnitX, 1);
        return ModelGraph.Checked(AnimationGraph.Define(name)
            .Float(WheelSpeed, 1f)
            .State(Drive, roll.Build(), loop: true, speedParameter: WheelSpeed)
            .Build());
    }
}
