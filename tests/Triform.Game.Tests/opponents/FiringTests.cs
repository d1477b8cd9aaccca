/*
 * Moves a target body in and out of a hovering drone's range and counts shots, flashes and shot
 * sounds against the yard's clock. The constructor leaves the drone with a target it cannot yet
 * reach, so each test opens the fight itself by moving the body to the near point.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.sounds;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Physics;

namespace Triform.Game.Tests.opponents;

/// <summary>The volleys of an engaged opponent: their rhythm, their aim, their flashes and their sound.</summary>
public class FiringTests : GameTest
{
    private static readonly Vector3 Hover = new(0f, 5f, 0f);
    private static readonly Vector3 Far = Hover + new Vector3(0f, 0f, 60f);
    /// <summary>
    /// 9 across and 12 ahead make a distance of 15, inside the range of 20, and about 37 degrees
    /// off the line to the far point, so the drone has to turn before it fires.
    /// </summary>
    private static readonly Vector3 Near = Hover + new Vector3(9f, 0f, 12f);

    private readonly OpponentYard yard = new();
    private readonly AI_Contoller drone;
    private readonly GunFire body;

    public FiringTests()
    {
        // Nothing is detected until play has started, so this flag must be set before the yard is
        // stepped.
        GameController.is_start_game = true;
        drone = yard.Opponent(AssigningEnemy.dron, Hover, Hover);
        drone.PlayerDetectionTreshold = 20f;
        body = yard.PlayerBody(Far);
        drone.check_index(body.Object);
        yard.Step(5);
    }

    [Fact]
    public void TheFirstVolleyComesOnTheFrameTheTargetEntersAndTheNextTwoSecondsLater()
    {
        Assert.Equal(0, yard.Shots);
        body.Transform.Position = Near;
        yard.Step();
        double entered = yard.Engine.Time.Now;

        // One volley is two shots, one from each muzzle, with a single sound for both.
        Assert.Equal(2, yard.Shots);
        Assert.Equal(1, yard.Heard(SoundBank.Shot));
        // Both shots go along the opponent's facing, which the volley waited for: straight at the target.
        var toTarget = Vector3.Normalize(Near - Hover);
        foreach (var shot in yard.ShotObjects())
        {
            var v = shot.GetComponent<Body>()!.Velocity;
            Assert.Equal(drone.speed, v.Length(), 3);
            // A dot product above 0.9999 allows less than one degree of error.
            Assert.True(Vector3.Dot(Vector3.Normalize(v), toTarget) > 0.9999f, $"a shot flew along {v}, not at the target");
        }
        Assert.True(drone.Pose1!.Object.Children[0].ActiveSelf, "no flash at the first muzzle");
        Assert.True(drone.Pose2!.Object.Children[0].ActiveSelf, "no flash at the second muzzle");

        yard.StepUntil(() => !drone.Pose1.Object.Children[0].ActiveSelf, "the flash to go out");
        // The flash lasts one second; the check allows one frame more, because it can only go out
        // on a frame.
        Assert.InRange(yard.Engine.Time.Now - entered, 1.0, 1.0 + yard.Host.FrameTime);
        Assert.False(drone.Pose2.Object.Children[0].ActiveSelf);

        yard.StepUntil(() => yard.Shots > 2, "the second volley");
        Assert.InRange(yard.Engine.Time.Now - entered, 2.0, 2.0 + yard.Host.FrameTime);
        Assert.Equal(4, yard.Shots);
        Assert.Equal(2, yard.Heard(SoundBank.Shot));
    }

    [Fact]
    public void LeavingAndComingBackWithinOneWaitKeepsTheRhythm()
    {
        body.Transform.Position = Near;
        yard.Step();
        yard.Wait(0.5f);
        body.Transform.Position = Far;
        yard.Step();
        Assert.False(drone.isFiring);
        yard.Wait(0.3f);
        // Back after about 0.8 seconds, before the two-second wait is over. The count is taken
        // near 5.3 seconds, short of a volley due at 6.
        body.Transform.Position = Near;

        // Volleys at 0, 2 and 4 seconds, none in between.
        yard.Wait(4.5f);
        Assert.Equal(6, yard.Shots);
    }

    [Fact]
    public void OutOfRangeLongEnoughTheSequenceEndsAndTheNextFightOpensWithAVolley()
    {
        body.Transform.Position = Near;
        yard.Step();
        body.Transform.Position = Far;
        // Longer than the two-second wait, so the sequence comes to its next turn, finds the
        // target gone and ends. That is why re-entry fires at once.
        yard.Wait(3f);
        Assert.Equal(2, yard.Shots);

        body.Transform.Position = Near;
        yard.Step();
        Assert.Equal(4, yard.Shots);
    }

    [Fact]
    public void AnOpponentHiddenMidFightFiresAgainWhenShown()
    {
        body.Transform.Position = Near;
        yard.Step();
        // The target stays in range throughout, so only hiding breaks off the sequence. The total
        // of four is the opening volley plus one on the first frame after the drone is shown.
        drone.Object.SetActive(false);
        yard.Wait(3f);
        drone.Object.SetActive(true);
        yard.Step();

        Assert.Equal(4, yard.Shots);
    }
}
