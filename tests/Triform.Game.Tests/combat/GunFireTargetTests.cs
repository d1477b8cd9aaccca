/*
 * Places opponents at chosen distances around a weapon at the origin, steps the range and reads
 * which one the weapon picked. The weapon writes its choice into the Target of its projectile
 * template, from which later shots are spawned, so AimOf reads the template and no shot need be
 * fired. When no opponent qualifies, the target is range.Aim.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.Tests.combat;

/// <summary>Which opponent the weapon aims its next volley at, and when it tells the opponents to walk.</summary>
public class GunFireTargetTests : GameTest
{
    private readonly CombatRange range = new();

    private static SceneObject? AimOf(GunFire gun) => CombatRange.TargetOf(gun.Projectile!).Target;

    /// <summary>
    /// A chosen index of -1 stands for the default aim. An opponent at 49.9 is taken and one at 50
    /// is not; of 30, 12 and 12 the second is taken, being the first of the two nearest.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 10f }, 0)]
    [InlineData(new[] { 30f, 12f, 12f }, 1)]
    [InlineData(new[] { 49.9f }, 0)]
    [InlineData(new[] { 50f }, -1)]
    [InlineData(new[] { 60f, 55f }, -1)]
    public void TheNearestOpponentStrictlyInsideTheRangeIsAimedAtAndTheFirstOfEqualOnesWins(float[] distances, int chosen)
    {
        var gun = range.Weapon(Vector3.Zero);
        var opponents = new SceneObject[distances.Length];
        // On different sides, along the axes, so that equal distances are equal to the last bit.
        Vector3[] sides = [Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX];
        for (int i = 0; i < distances.Length; i++) opponents[i] = range.Opponent($"Opponent {i}", sides[i] * distances[i]).Object;

        range.Host.Step();

        Assert.Equal(distances.Length, gun.Enemies.Length);
        Assert.Same(chosen < 0 ? range.Aim : opponents[chosen], AimOf(gun));
    }

    /// <summary>
    /// The nearest opponent decides for the whole list: at 19.9 nobody is told to walk, at 20 both
    /// living ones are told once per frame, 10 times in ten frames.
    /// </summary>
    [Theory]
    [InlineData(19.9f, 0)]
    [InlineData(20f, 10)]
    public void FromTwentyMetresOnEveryListedOpponentIsToldToWalkEveryFrame(float nearest, int callsInTenFrames)
    {
        range.Weapon(Vector3.Zero);
        var near = range.Opponent("Near", new Vector3(0f, 0f, nearest));
        var far = range.Opponent("Far", new Vector3(0f, 0f, -45f));
        var gone = range.Opponent("Gone", new Vector3(30f, 0f, 0f));
        range.Host.Step();
        // The counters are fetched before the destruction, so the destroyed opponent's count can
        // still be read afterwards.
        var nearCalls = near.GetComponent<WalkCounter>()!;
        var farCalls = far.GetComponent<WalkCounter>()!;
        var goneCalls = gone.GetComponent<WalkCounter>()!;
        range.E.DestroyNow(gone.Object);
        // The first frame may already have told them to walk, so only the difference over the next
        // ten frames is checked.
        int nearBefore = nearCalls.Calls, farBefore = farCalls.Calls, goneBefore = goneCalls.Calls;

        range.Host.Step(10);

        Assert.Equal(callsInTenFrames, nearCalls.Calls - nearBefore);
        Assert.Equal(callsInTenFrames, farCalls.Calls - farBefore);
        Assert.Equal(goneBefore, goneCalls.Calls);
    }

    [Fact]
    public void WithNoOpponentEveryShotGoesAtTheDefaultAim()
    {
        var gun = range.Weapon(Vector3.Zero);
        gun.pos1 = range.Point(gun.Object, "Muzzle", new Vector3(0.4f, 1.2f, 0.3f), flash: false);

        range.Host.Step();
        gun.Pointer_Down();
        range.Host.StepSeconds(1f);

        Assert.Empty(gun.Enemies);
        // The single muzzle fires at 0 and 0.625 s of the held second.
        Assert.Equal(2, range.Shots.Count);
        Assert.All(range.Shots.Spawns, s => Assert.Same(range.Aim, s.Target));
    }

    [Fact]
    public void ADestroyedOpponentCountsAsFiveHundredAwayAndTheNextNearestIsAimedAt()
    {
        var gun = range.Weapon(Vector3.Zero);
        var first = range.Opponent("First", new Vector3(0f, 0f, 8f));
        var second = range.Opponent("Second", new Vector3(0f, 0f, 15f));
        range.Host.Step();
        Assert.Same(first.Object, AimOf(gun));

        // Dying, an opponent resets the aim; the weapon picks again on its next frame.
        gun.set_fire_pos();
        Assert.Same(range.Aim, AimOf(gun));
        range.E.DestroyNow(first.Object);
        range.Host.Step();

        // The destroyed opponent keeps its slot, so the distances stay in step with the list. Its
        // 500 loses to the 15 of the second and also lies outside the 50 within which opponents
        // are aimed at.
        Assert.Equal(new[] { 500f, 15f }, gun.Cal_Dis);
        Assert.Same(second.Object, AimOf(gun));
    }

    [Fact]
    public void AfterCheckEnemiTheListIsEmptyForHalfASecondThenHoldsTheOpponentsActiveThen()
    {
        var gun = range.Weapon(Vector3.Zero);
        var old = range.Opponent("Old", new Vector3(0f, 0f, 10f));
        // Past the refreshes the weapon's own start has begun.
        range.Host.StepSeconds(0.6f);
        Assert.Same(old.Object, AimOf(gun));

        gun.Check_Enemi();
        // Created after the call yet expected in the list, which shows that opponents are gathered
        // at the end of the wait and not when it begins.
        var late = range.Opponent("Late", new Vector3(0f, 0f, 6f));
        // 24 frames end just before the half second is up, and the three further ones below carry
        // it past.
        range.Host.Step(24);

        Assert.Empty(gun.Enemies);
        Assert.Empty(gun.Cal_Dis);
        Assert.Same(range.Aim, AimOf(gun));

        range.Host.Step(3);

        Assert.Equal(new[] { old.Object, late.Object }, gun.Enemies);
        Assert.Equal(2, gun.Cal_Dis.Length);
        Assert.Same(late.Object, AimOf(gun));
    }

    [Fact]
    public void AnOpponentInsideTheWeaponsVolumeSendsTheShotsToTheDefaultAimUntilItLeaves()
    {
        var gun = range.Weapon(Vector3.Zero);
        var volume = gun.Object.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 2f;
        gun.Object.AddComponent<Body>().IsKinematic = true;
        var pest = range.Opponent("Pest", new Vector3(0f, 0f, 1f));
        // At 12 this opponent is in range all along, so the default aim below is due to the one
        // inside the volume and not to a lack of targets.
        range.Opponent("Farther", new Vector3(0f, 0f, 12f));

        range.Host.Step(3);

        Assert.True(gun.is_back);
        Assert.Same(range.Aim, AimOf(gun));

        // At 30 the pest is outside the volume but still in range, so the weapon returns to the
        // nearest one, at 12.
        pest.Transform.Position = new Vector3(0f, 0f, 30f);
        range.Host.Step(3);

        Assert.False(gun.is_back);
        Assert.Equal("Farther", AimOf(gun)!.Name);
    }
}
