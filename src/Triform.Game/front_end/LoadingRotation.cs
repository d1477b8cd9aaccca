using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Game.front_end;

/// <summary>The loading panel's spinner: a fixed step per frame, so it turns with the frame rate.</summary>
public class LoadingRotation : Component
{
    public const float DegreesPerFrame = 5f;

    /// <summary>Turn the other way.</summary>
    public bool flag;

    protected override void OnFrame() =>
        Transform.Rotate(new Vector3(0f, 0f, flag ? -DegreesPerFrame : DegreesPerFrame));
}
