/*
 * Moves a player body onto a spawned medikit and checks whether the kit is used up and the
 * weapon's health and bar are filled. The tag decides: an untagged body leaves the kit alone.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Platform.Core;

namespace Triform.Game.Tests.combat;

public class MedikitTests : GameTest
{
    private readonly CombatStage stage = new();

    /// <summary>
    /// In the second row the player has no weapon but still uses up the kit; its -1 is never
    /// compared, because the test returns early without a GunFire.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 100f)]
    [InlineData(true, false, true, -1f)]
    [InlineData(false, true, false, 20f)]
    public void ThePlayerWalkingInHealsToFullAndUsesItUp(bool tagged, bool withGun, bool usedUp, float healthAfter)
    {
        var kit = stage.Engine.Spawn(MedikitTemplate.Build(stage.Engine), new Vector3(0f, 0f, 5f), Quaternion.Identity);
        var player = stage.PlayerBody(new Vector3(0f, 0f, -5f), 20f, tagged, withGun);
        stage.Step(3);
        Assert.True(Component.Present(kit));

        player.Transform.Position = new Vector3(0.3f, 0f, 4.6f);
        stage.Step(2);

        Assert.Equal(!usedUp, Component.Present(kit));
        var gun = player.GetComponent<GunFire>();
        if (gun == null) return;
        Assert.Equal(healthAfter, gun.health);
        Assert.Equal(healthAfter / 100f, gun.Health_Bar!.FillAmount, 4);
    }
}
