using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;

namespace Triform.Game.Tests.combat;

/// <summary>Put on a shot template: every copy notes what it struck (none for an arrival) into the shared list.</summary>
public sealed class ReportTap : Component
{
    public StruckList? Struck;

    protected override void OnEnabled() => GetComponent<EffectSettings>()?.Collided.Add(Note);

    private void Note(object? sender, CollisionInfo e) => Struck?.Objects.Add(e.Hit.Object);
}
