using System.Numerics;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Animation;
using Triform.Platform.Core;

namespace Triform.Game.Tests.opponents;

/// <summary>When an opponent takes up a fight and when it leaves it: by distance alone, once play has started.</summary>
public class EngagementTests : GameTest
{
    private static readonly Vector3 Hover = new(0f, 5f, 0f);

    private readonly OpponentYard yard = new();

    [Fact]
    public void NothingIsDetectedBeforePlayStarts()
    {
        var drone = HoveringDrone(range: 20f);
        var body = yard.PlayerBody(Hover + new Vector3(0f, 0f, 8f));
        drone.check_index(body.Object);

        yard.Wait(3f);
        Assert.False(drone.isPlayerDetect);
        Assert.Equal(0, yard.Shots);

        GameController.is_start_game = true;
        yard.Step();
        Assert.True(drone.isPlayerDetect);
        Assert.Equal(2, yard.Shots);
    }

    /// <summary>
    /// The target is put at a distance from an opponent that was or was not engaged; exactly at the range nothing
    /// changes either way.
    /// </summary>
    [Theory]
    [InlineData(20f, false, false)]
    [InlineData(20f, true, true)]
    [InlineData(19.5f, false, true)]
    [InlineData(20.5f, true, false)]
    public void TheRangeIsStrictOnBothSides(float distance, bool engagedBefore, bool engagedAfter)
    {
        GameController.is_start_game = true;
        var drone = HoveringDrone(range: 20f);
        var body = yard.PlayerBody(Hover + new Vector3(0f, 0f, engagedBefore ? 8f : 40f));
        drone.check_index(body.Object);
        yard.Step(3);
        Assert.Equal(engagedBefore, drone.isPlayerDetect);

        body.Transform.Position = Hover + new Vector3(0f, 0f, distance);
        yard.Step(3);
        Assert.Equal(distance, drone.distance);
        Assert.Equal(engagedAfter, drone.isPlayerDetect);
        Assert.Equal(engagedAfter, drone.isFiring);
    }

    [Fact]
    public void AtTheStandOffDistanceAWalkerStandsAndKeepsFiring()
    {
        GameController.is_start_game = true;
        var mouse = yard.Opponent(AssigningEnemy.mouse, Vector3.Zero, new Vector3(0f, 0f, -30f));
        mouse.PlayerDetectionTreshold = 20f;
        mouse.mini_distance = 12f;
        var body = yard.PlayerBody(new Vector3(0f, 0f, 16f));
        mouse.check_index(body.Object);
        var animator = mouse.GetComponent<AnimationController>()!;
        yard.Step(10);
        Assert.Equal("Walk", animator.CurrentStateName);

        // Held exactly at the stand-off distance. The stride under way carries it a little nearer for a frame or two;
        // from then on it stands, so the distance it measures stays exact.
        body.Transform.Position = new Vector3(0f, 0f, 12f);
        int before = yard.Shots;
        for (int frame = 0; frame < 130; frame++)
        {
            mouse.Transform.Position = Vector3.Zero;
            yard.Step();
            if (frame >= 3) Assert.Equal(12f, mouse.distance);
        }

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.True(yard.Shots > before, "it stopped firing when it stood");
    }

    [Fact]
    public void AnOpponentThatNeverGotATargetRoamsAndHoldsItsFire()
    {
        GameController.is_start_game = true;
        var mouse = yard.Opponent(AssigningEnemy.mouse, Vector3.Zero, new Vector3(20f, 0f, 0f));
        // A player body stands well within range, but nobody handed it over.
        yard.PlayerBody(new Vector3(0f, 0f, 5f));

        yard.Wait(3f);
        Assert.False(mouse.isPlayerDetect);
        Assert.Equal(0, yard.Shots);
        Assert.True(mouse.Transform.Position.X > 3f, $"it did not roam toward its waypoint: it is at {mouse.Transform.Position}");
    }

    public static TheoryData<string> NoTargets => new() { "none", "an object without the weapon", "a destroyed body" };

    [Theory]
    [MemberData(nameof(NoTargets))]
    public void HandedSomethingThatIsNoPlayerBodyItDropsItsTargetAndRoams(string given)
    {
        GameController.is_start_game = true;
        var mouse = yard.Opponent(AssigningEnemy.mouse, Vector3.Zero, new Vector3(-20f, 0f, 0f));
        var body = yard.PlayerBody(new Vector3(0f, 0f, 14f));
        mouse.check_index(body.Object);
        yard.Step(2);
        Assert.True(mouse.isFiring);

        SceneObject? handed = given switch
        {
            "none" => null,
            "an object without the weapon" => yard.Engine.Create("lamp post"),
            _ => body.Object,
        };
        if (given == "a destroyed body") yard.Engine.DestroyNow(body.Object);
        mouse.check_index(handed);
        yard.Step();

        Assert.Null(mouse.Player);
        Assert.False(mouse.isPlayerDetect);
        Assert.False(mouse.isFiring);
        // The running volley ends at its next turn; after that nothing more is fired.
        yard.Wait(2.1f);
        int shots = yard.Shots;
        yard.Wait(4f);
        Assert.Equal(shots, yard.Shots);
        Assert.True(mouse.Transform.Position.X < -3f, $"it did not go back to its route: it is at {mouse.Transform.Position}");
    }

    [Theory]
    [InlineData(PlayerCheck.Drone, true)]
    [InlineData(PlayerCheck.Car_Robot, true)]
    [InlineData(PlayerCheck.shooter, false)]
    public void CheckPlayerTakesTheFirstPlayerWeaponUnlessItOnlyTakesWhatItIsHanded(PlayerCheck check, bool targets)
    {
        var drone = HoveringDrone(range: 20f);
        drone.CheckPlayer = check;
        var body = yard.PlayerBody(new Vector3(0f, 0f, 30f));

        drone.Check_Player();
        Assert.Equal(targets ? body.Object : null, drone.Player);
    }

    /// <summary>A drone that holds still: its route is one point, where it hovers.</summary>
    private AI_Contoller HoveringDrone(float range)
    {
        var drone = yard.Opponent(AssigningEnemy.dron, Hover, Hover);
        drone.PlayerDetectionTreshold = range;
        return drone;
    }
}
