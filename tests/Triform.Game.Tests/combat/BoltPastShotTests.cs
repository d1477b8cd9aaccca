/*
 * Plays one shot on a CombatRange with three things on a single line along Z at height 1.2: the
 * bolt starts at 0, the opponent's shot hangs at 10 and the opponent stands at 20. The ReportProbe
 * collects what the bolt hits.
 */
using System.Numerics;
using Triform.Game.content.combat;
using Triform.Platform.Packages.Effects;

namespace Triform.Game.Tests.combat;

/// <summary>Shots of the two sides cross in a fight: the player's bolt flies on through an opponent's shot.</summary>
public class BoltPastShotTests : GameTest
{
    [Fact]
    public void ABoltFliesThroughAnOpponentsShotInItsWayAndStrikesTheOpponent()
    {
        var range = new CombatRange();
        var probe = new ReportProbe();
        var opponent = range.Opponent("Opponent", new Vector3(0f, 1.2f, 20f));
        var shot = range.E.Spawn(OpponentShotTemplate.Build(range.E), new Vector3(0f, 1.2f, 10f), Quaternion.Identity);
        var bolt = WeaponKit.Build(range.E).Bolt;
        // The target is set on the template before Fire spawns from it, so the spawned bolt
        // already has it.
        bolt.GetComponent<EffectSettings>()!.Target = opponent.Object;
        range.Fire(bolt, new Vector3(0f, 1.2f, 0f), probe);

        range.Host.StepUntil(() => probe.Reports.Count > 0, 1f, "the bolt lands");

        Assert.True(Platform.Core.Component.Present(shot), "the opponent's shot is still in the air");
        Assert.Same(opponent.Object, Assert.Single(probe.Reports).Hit.Object);
        Assert.True(opponent.Health < 100f);
    }
}
