using Triform.Platform.Core;

namespace Triform.Game.Tests.opponents;

/// <summary>Marks the yard's shots, so a test can count the ones fired.</summary>
public sealed class ShotMark : Component
{
}
