using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;

namespace Triform.Game.Tests.combat;

/// <summary>Notes its shot's spawn; the log is shared by every copy, being outside the template.</summary>
public sealed class ShotNote : Component
{
    public ShotLog? Notes;

    protected override void OnEnabled()
    {
        Notes?.Spawns.Add((Time.Now, Transform.Position, GetComponent<EffectSettings>()?.Target));
    }
}
