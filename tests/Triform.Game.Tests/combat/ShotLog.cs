using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Game.Tests.combat;

/// <summary>The spawns of a shot template: when, where, and at what the copy was aimed.</summary>
public sealed class ShotLog
{
    public readonly List<(double Time, Vector3 At, SceneObject? Target)> Spawns = new();

    public int Count => Spawns.Count;
}
