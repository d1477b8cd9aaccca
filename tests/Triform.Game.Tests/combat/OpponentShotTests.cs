/*
 * Checks the shot an opponent fires: what ends it, whom it hurts, how long it lives and that it
 * gets clear of its shooter. The constructor builds one template with 25 damage, and Fire spawns a
 * copy and sets its velocity by hand, since no opponent takes part. The tests then step the host
 * until the shot is gone and compare the player's health.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.Tests.combat;

public class OpponentShotTests : GameTest
{
    private const float Speed = 20f;

    private readonly CombatStage stage = new();
    private readonly SceneObject template;

    public OpponentShotTests() => template = OpponentShotTemplate.Build(stage.Engine, damage: 25f);

    /// <summary>A shot as an opponent fires it: spawned at the muzzle and given its speed along the facing.</summary>
    private SceneObject Fire(Vector3 from, Vector3 direction)
    {
        var shot = stage.Engine.Spawn(template, from, Quaternion.Identity);
        // Normalizing makes Speed the real speed whatever the length of the direction; a zero
        // direction would give NaN.
        shot.GetComponent<Body>()!.Velocity = Vector3.Normalize(direction) * Speed;
        return shot;
    }

    [Theory]
    [InlineData("wall", 30f)]
    [InlineData("player", 5f)]
    [InlineData("untagged body with a weapon", 30f)]
    public void AShotEndsAtWhatItHitsAndHurtsOnlyThePlayer(string target, float healthAfter)
    {
        var ahead = new Vector3(0f, 1f, 8f);
        // For the wall the player stands 20 m aside, out of the line of fire. In the other two
        // cases the same body stands in the shot's way and differs just in its tag, so the third
        // case shows that the tag, not the weapon, decides the damage.
        var player = stage.Player(target == "wall" ? new Vector3(20f, 0f, 0f) : new Vector3(0f, 0f, 8f), 30f, tagged: target == "player");
        if (target == "wall") stage.Block("Wall", ahead, new Vector3(6f, 4f, 1f));

        var shot = Fire(new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        // The limit of 1.4 s lies below the shot's lifetime of 1.5 s, so running out of time
        // cannot pass for a hit.
        int frames = stage.Host.StepUntil(() => !Component.Present(shot), 1.4f, "the shot ended at the " + target);

        Assert.Equal(healthAfter, player.health);
        // 7.5 m at 20 m/s is six frames of 1/16 s: the shot ends where it lands, well before its lifetime.
        Assert.InRange(frames, 5, 8);
    }

    [Fact]
    public void TwoShotsOnThirtyHealthLeaveFiveThenMinusTwenty()
    {
        var player = stage.Player(new Vector3(0f, 0f, 6f), 30f);
        var first = Fire(new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        stage.Host.StepUntil(() => !Component.Present(first), 1f, "the first shot hit");
        Assert.Equal(5f, player.health);
        var second = Fire(new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        stage.Host.StepUntil(() => !Component.Present(second), 1f, "the second shot hit");
        // Health is not held at zero: 30 - 25 = 5, then 5 - 25 = -20.
        Assert.Equal(-20f, player.health);
    }

    [Fact]
    public void AShotThatTouchesNothingIsGoneOneAndAHalfSecondsAfterItStarts()
    {
        var shot = Fire(new Vector3(0f, 1f, 0f), Vector3.UnitX);
        stage.Step();
        Assert.True(shot.GetComponent<Auto_Destroy>()!.IsActiveAndEnabled);
        // With the step above this makes 24 frames. The lifetime runs from the first of them, so
        // 23 x 1/16 = 1.4375 s have passed, and the 25th frame reaches 1.5 s.
        stage.Step(23);
        Assert.True(Component.Present(shot), "still flying on the last frame before 1.5 s");
        stage.Step();
        Assert.False(Component.Present(shot));
    }

    [Fact]
    public void AShotLeavesItsShootersColliderAndFliesOnToThePlayer()
    {
        var shooter = stage.Block("Opponent", new Vector3(0f, 1f, 0f), new Vector3(1.5f, 2f, 1.5f), CollisionLayers.Opponents);
        var player = stage.Player(new Vector3(0f, 0f, 10f), 30f);

        // The muzzle inside the shooter's collider, and the shot started before any step could push it out,
        // so every step it overlaps its shooter could end it.
        var shot = Fire(new Vector3(0f, 1f, 0.2f), Vector3.UnitZ);
        // A frame of 5 ms is shorter than a physics step of 0.02 s, so the shot starts while still
        // at 0.2 m, inside a collider that reaches to 0.75 m. A normal frame would carry it 1.25
        // m.
        stage.Host.FrameTime = 0.005f;
        stage.Step();
        stage.Host.FrameTime = CombatStage.Frame;
        stage.Host.StepUntil(() => !Component.Present(shot), 1.4f, "the shot reached the player");
        Assert.Equal(5f, player.health);
        Assert.True(shooter.ActiveInScene);
    }
}
