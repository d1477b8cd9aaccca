using Triform.Platform.Core;
using Triform.Platform.Packages.Shattering;
using Triform.Platform.Physics;

namespace Triform.Game.combat;

/// <summary>
/// The trigger of a nuclear blast: whatever enters it is shattered. It asks nothing of what enters; the layer of
/// its trigger decides what it can see at all (breakable props only).
/// </summary>
public class ShockWave : Component
{
    protected override void OnTriggerEnter(Collider other) => MeshShatterer.For(Engine).Shatter(other.Object, Transform.Position);
}
