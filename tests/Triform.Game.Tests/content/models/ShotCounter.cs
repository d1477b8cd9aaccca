using Triform.Platform.Core;

namespace Triform.Game.Tests.content.models;

/// <summary>Stands in for the soldier's patrol: counts the shots its firing clip asks for.</summary>
public sealed class ShotCounter : Component
{
    public int Count;

    public void FireBullet() => Count++;
}
