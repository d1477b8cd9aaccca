using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Game.opponents;

/// <summary>Turns a prop by fixed angles every frame (not every second), about its own axes or the world's.</summary>
// The levels name the component in lower case.
#pragma warning disable CS8981
public class rotating : Component
#pragma warning restore CS8981
{
    public float xAngle;
    public float yAngle;
    public float zAngle;
    public bool is_self;

    protected override void OnFrame() => Transform.Rotate(new Vector3(xAngle, yAngle, zAngle), inWorld: !is_self);
}
