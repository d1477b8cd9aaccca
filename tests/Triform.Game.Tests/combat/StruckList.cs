using Triform.Platform.Core;

namespace Triform.Game.Tests.combat;

/// <summary>What the copies of a tapped template struck, in the order they reported.</summary>
public sealed class StruckList
{
    public readonly List<SceneObject?> Objects = new();
}
