/*
 * Builds the player's weapon kit in a test range, inspects the bolt and missile templates, then
 * fires them alone and from an armed form. Tests with an armed form add their taps and targets
 * first, step the host once, and only then press a trigger and step on until the hits are in. Hits
 * come back through a StruckList fed by a tap on the template, through the report probe, or as
 * lost health on an opponent. The range and probe are fields, and xUnit constructs the class anew
 * for each case, so no shot or report carries over to the next.
 */
using System.Numerics;
using Triform.Game.Tests.combat;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;
using Xunit.Abstractions;

namespace Triform.Game.Tests.content.combat;

/// <summary>The player's bolt and missile as the scenes get them, and a form armed with them.</summary>
public class ShotTemplatesTests : GameTest
{
    private readonly CombatRange range = new();
    private readonly ReportProbe probe = new();
    private readonly ITestOutputHelper output;

    public ShotTemplatesTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachShotIsFlownByTheGameAloneAndCannotHitThePlayersLayers(bool missile)
    {
        var kit = WeaponKit.Build(range.E);
        var t = missile ? kit.Missile : kit.Bolt;

        // The search takes in inactive children, so even a switched-off EffectFlight fails the
        // test; the ProjectileCollisionBehaviour on the Flight child has to be there instead.
        Assert.Null(t.GetComponentInChildren<EffectFlight>(includeInactive: true));
        var flight = t.FindChild(ShotTemplates.Flight)!.GetComponent<ProjectileCollisionBehaviour>();
        Assert.NotNull(flight);
        var s = t.GetComponent<EffectSettings>()!;
        Assert.False(s.LayerMask.Includes(ShotLayers.PlayerBody));
        Assert.False(s.LayerMask.Includes(ShotLayers.PlayerShot));
        // Layer 0 has to stay in the mask: a mask that shut out everything would satisfy the two
        // checks above and hit nothing.
        Assert.True(s.LayerMask.Includes(0));
        Assert.Equal(ShotLayers.PlayerShot, t.Layer);
        Assert.Equal(EffectEnd.Destroy, s.AfterCollision);
        // The two shots hold their hit effect in different places: the missile in its settings'
        // CollisionEffect, the bolt in EffectOnHitObject of its flight component.
        if (missile) Assert.Same(kit.MissileBlast, s.CollisionEffect);
        else Assert.NotNull(flight!.EffectOnHitObject!.GetComponent<HitMaterial>());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void APlayersShotFliesThroughThePlayersOwnBody(bool onPlayerLayer, bool bodyStruck)
    {
        var kit = WeaponKit.Build(range.E);
        var struck = new StruckList();
        // The tap sits on the template before anything is fired, so the bolt the gun makes from it
        // reports what it struck into this list.
        kit.Bolt.AddComponent<ReportTap>().Struck = struck;
        var form = range.E.Create("Robot");
        // The capsule spans heights 0 to 2 with radius 0.4. The muzzle at z 0.6 therefore lies 0.2
        // in front of it, and a shot towards z -10 at height 1.2 enters the body at z 0.4 and
        // leaves at z -0.4.
        var capsule = form.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 2f;
        capsule.Center = new Vector3(0f, 1f, 0f);
        form.AddComponent<Body>().IsKinematic = true;
        var gun = PlayerWeapon.Arm(form, kit, [new Vector3(0f, 1.2f, 0.6f)], [], aimHeight: 1.2f);
        // This has to follow Arm, which leaves the form on a layer the shot ignores. Back on layer
        // 0, which the shot's mask includes, the same body is struck, so the two cases show that
        // the layer alone makes the difference.
        if (!onPlayerLayer) ShotLayers.SetLayer(form, 0);
        // Aimed behind the form, so the shot has to cross it.
        var behind = range.E.Create("Behind");
        behind.Transform.Position = new Vector3(0f, 1.2f, -10f);
        gun.Temp_Target = behind;
        range.Host.Step();

        gun.Pointer_Down();
        range.Host.Step();
        gun.Pointer_Up();
        range.Host.StepSeconds(1f);

        // The shot has to end exactly once in both cases; only whether it ended on the form
        // differs.
        var first = Assert.Single(struck.Objects);
        Assert.Equal(bodyStruck, first == form);
    }

    /// <summary>
    /// The last figure is the number of steps reported for the hit, each worth 2.3 damage. A bolt
    /// over 10 m takes 7 steps, so 16.1 damage leaves 83.9 health. A missile over 50 m takes 124
    /// steps, so 285.2 damage leaves -185.2: health is expected to run below zero, not to stop
    /// there.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, 7)]
    [InlineData(false, 25f, 20)]
    [InlineData(false, 50f, 41)]
    [InlineData(true, 10f, 32)]
    [InlineData(true, 25f, 67)]
    [InlineData(true, 50f, 124)]
    public void AShotsDamageGrowsWithTheDistanceItFlew(bool missile, float distance, int steps)
    {
        var kit = WeaponKit.Build(range.E);
        var opponent = range.Opponent("Opponent", new Vector3(0f, 1.2f, distance));
        var t = missile ? kit.Missile : kit.Bolt;
        // A missile goes at the default aim; this one lies straight behind the opponent.
        var aim = range.E.Create("Aim beyond");
        aim.Transform.Position = new Vector3(0f, 1.2f, distance + 10f);
        t.GetComponent<EffectSettings>()!.Target = missile ? aim : opponent.Object;
        range.Fire(t, new Vector3(0f, 1.2f, 0f), probe);

        range.Host.StepUntil(() => probe.Reports.Count > 0, 10f, "the shot lands");

        var (handlers, hit, _) = Assert.Single(probe.Reports);
        output.WriteLine($"{(missile ? "missile" : "bolt")} at {distance} m: {handlers} steps, {100f - opponent.Health:0.0} damage");
        Assert.Same(opponent.Object, hit.Object);
        // Damage is checked against the reported steps first and the steps against the row
        // afterwards, so a failure tells a changed damage rate from a changed flight.
        Assert.Equal(100f - 2.3f * handlers, opponent.Health, 3);
        Assert.Equal(steps, handlers);
    }

    [Fact]
    public void AnArmedFormFlashesAtEachMuzzleAndItsBoltsStrikeTheNearestOpponent()
    {
        var kit = WeaponKit.Build(range.E);
        var form = range.E.Create("Robot");
        var gun = PlayerWeapon.Arm(form, kit, [new Vector3(-0.4f, 1.2f, 0.5f), new Vector3(0.4f, 1.2f, 0.5f)], [], aimHeight: 1.2f);
        var opponent = range.Opponent("Opponent", new Vector3(0f, 1.2f, 25f));
        range.Host.Step();
        // The flash is taken as the first child of the muzzle, so another child placed before it
        // would break this test.
        var flash = gun.pos1!.Object.Children[0];
        Assert.False(flash.ActiveSelf);

        gun.Pointer_Down();
        // The flash has to be on as soon as the press returns, before any step; its particles need
        // the step that follows.
        Assert.True(flash.ActiveSelf);
        range.Host.Step();
        Assert.True(flash.GetComponentInChildren<ParticleEmitter>()!.Count > 0);
        // The trigger is held just long enough for a second volley. Four bolts at 19 steps of 2.3
        // take 174.8, which leaves health at -74.8; a different hold time or firing interval
        // changes that sum.
        range.Host.StepSeconds(0.7f);
        gun.Pointer_Up();
        range.Host.StepSeconds(1f);

        // Two volleys of two bolts, each from a muzzle half a metre ahead: 19 completed steps a bolt.
        Assert.Equal(100f - 4 * 19 * 2.3f, opponent.Health, 2);
        // The impact effect hangs under the opponent it struck and bears its template's name.
        Assert.Contains(opponent.Object.Children, c => c.Name == kit.Impact.Name);
    }

    [Fact]
    public void AnArmedFormsVeryFirstMissilesBothFlyToItsAimAndBurstThere()
    {
        var kit = WeaponKit.Build(range.E);
        var struck = new StruckList();
        var form = range.E.Create("Robot");
        // The form gets missile muzzles only, and the test neither sets a target nor adds an
        // opponent, so both missiles depend on the aim the gun provides itself in Temp_Target.
        var gun = PlayerWeapon.Arm(form, kit, [], [new Vector3(-0.3f, 1.8f, 0f), new Vector3(0.3f, 1.8f, 0f)], aimHeight: 1.2f);
        gun.Mesile!.AddComponent<ReportTap>().Struck = struck;
        range.Host.Step();

        gun.Mesile_Pointer_Down();
        range.Host.StepUntil(() => struck.Objects.Count == 2, 4f, "both missiles land");

        // A missile that bursts at its aim without touching an object reports null, so two nulls
        // mean that both arrived and neither struck anything on the way.
        Assert.Equal(new SceneObject?[] { null, null }, struck.Objects);
        int blasts = 0;
        foreach (var o in range.E.Objects.Roots)
        {
            // Blasts are found among the scene's roots by their template's name, and only those
            // within 1 m of the aim count, so a missile that burst elsewhere is missed here.
            if (o.Name == kit.MissileBlast.Name && Vector3.Distance(o.Transform.Position, gun.Temp_Target!.Transform.Position) < 1f) blasts++;
        }
        Assert.Equal(2, blasts);
    }
}
