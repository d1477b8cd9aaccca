using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Packages.Flight;
using Triform.Platform.Packages.Motion;
using Triform.Platform.Physics;

namespace Triform.Platform.Tests.Packages.Flight;

/// <summary>A drone on the arena, fed by the test: a sphere collider, a kinematic body, a tilt pivot and four rotors.</summary>
public static class DroneRig
{
    public static FlightMovement Make(MoverArena arena, Vector3 at, float yaw = 0f)
    {
        var o = arena.Mover("drone", at, yaw);
        var ball = o.AddComponent<SphereCollider>();
        ball.Radius = 0.5f;
        ball.Center = new Vector3(0f, 0.3f, 0f);
        o.AddComponent<Body>().IsKinematic = true;
        var m = o.AddComponent<FlightMovement>();
        m.Source = ControlSource.Feed;
        m.TiltPivot = o.AddChild("Tilt");
        var rotors = new SceneObject[4];
        for (int i = 0; i < rotors.Length; i++) rotors[i] = m.TiltPivot.AddChild("Rotor" + i);
        o.AddComponent<FlightPropellers>().Rotors = rotors;
        return m;
    }
}
