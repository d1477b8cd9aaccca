/*
 * Drives EnemyHealth.Damage on a fully wired figure and checks the three ways it can end. An
 * ordinary figure loses health, bursts and sounds at zero or less, then is replaced by its double
 * 1.5 s later; a civilian dies from one hit of whatever size; a car is wrecked on the spot and
 * stays in the scene. Figure builds each variant on a CombatStage, where 24 frames of 1/16 s make
 * exactly 1.5 s.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.sounds;
using Triform.Platform.Animation;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;
using Triform.Platform.UI;

namespace Triform.Game.Tests.combat;

public class EnemyHealthTests : GameTest
{
    private const string Double = "Lifeless Double";
    private const string Burst = "Death Burst";

    /// <summary>
    /// The spot and turn differ from the figure's own place at the origin, so the position checks
    /// prove that the burst and the double appear at the fall point.
    /// </summary>
    private static readonly Vector3 DeathSpot = new(3f, 0f, 4f);
    private static readonly Quaternion DeathTurn = Angles.FromEuler(0f, 90f, 0f);

    private readonly CombatStage stage = new();

    /// <summary>A figure as a level wires one: slider and canvas, sound, collider, animation and body.</summary>
    private EnemyHealth Figure(bool car = false, bool civil = false, bool withTemplates = true)
    {
        var engine = stage.Engine;
        var o = engine.Create("Figure");
        var health = o.AddComponent<EnemyHealth>();
        // MaxHealth is the running value that Damage lowers, not a fixed ceiling, so the tests
        // read the remaining health from it.
        health.MaxHealth = 100;
        health.SliderN = FloatingBars.HealthSlider(o, 2.2f, 100f);
        health.EnemyCanvas = o.FindChild(FloatingBars.CanvasName);
        health.player = o.AddComponent<AudioSource>();
        health.death = SoundBank.Get(SoundBank.Blast);
        var spot = o.AddChild("Fall Point");
        spot.Transform.Position = DeathSpot;
        spot.Transform.Rotation = DeathTurn;
        health.pos = spot.Transform;
        if (withTemplates)
        {
            health.DummyPlayer = engine.CreateTemplate(Double);
            health.Effect = engine.CreateTemplate(Burst);
        }
        health.Car = car;
        health.Civil = civil;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        // The graph starts in Walk and must contain DeadState, because the civilian test expects a
        // hit to move the animation there.
        var graph = AnimationGraph.Define("figure").State("Walk", 1f, loop: true).State(EnemyHealth.DeadState, 1.2f).Build();
        o.AddComponent<AnimationController>().Use(graph);
        // Standing on ground the fixture does not have.
        o.AddComponent<Body>().UseGravity = false;
        return health;
    }

    /// <summary>
    /// Counts starts of the blast in the recording, so a sound begun twice counts twice.
    /// </summary>
    private int DeathSounds => stage.Engine.Audio.Recording!.CountStarted(SoundBank.Blast);

    /// <summary>
    /// Each row holds the hits, the health left and whether the figure dies. Four hits of 30 leave
    /// 100 - 120 = -20, so health is not clamped, while 99 leaves 1 and the figure lives.
    /// </summary>
    public static TheoryData<int[], int, bool> Hits => new()
    {
        { [30], 70, false },
        { [30, 30], 40, false },
        { [30, 30, 30], 10, false },
        { [30, 30, 30, 30], -20, true },
        { [99], 1, false },
        { [100], 0, true },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void HealthRunsDownAndAtZeroOrLessTheFigureDies(int[] hits, int left, bool dies)
    {
        var figure = Figure();
        var o = figure.Object;
        foreach (var a in hits)
        {
            figure.Damage(a);
            stage.Step();
        }

        Assert.Equal(left, figure.MaxHealth);
        // The slider stops at 0 where the health itself goes on to -20.
        Assert.Equal(Math.Max(0, left), figure.SliderN!.Value);
        // Death removes the canvas, switches off the collider and the animation and makes the body
        // kinematic at once, well before the figure itself goes.
        Assert.Equal(dies, !Component.Present(figure.EnemyCanvas));
        Assert.Equal(dies, !o.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal(dies, !o.GetComponent<AnimationController>()!.Enabled);
        Assert.Equal(dies, o.GetComponent<Body>()!.IsKinematic);
        Assert.Equal(dies ? 1 : 0, stage.Count(Burst));
        Assert.Equal(dies ? 1 : 0, DeathSounds);
        if (dies)
        {
            var burst = stage.Only(Burst).Transform;
            Assert.True(Mathx.SamePosition(DeathSpot, burst.Position));
            Assert.True(Quaternion.Dot(DeathTurn, burst.Rotation) > 0.9999f);
        }

        // One frame has already passed since the last hit, so these 24 bring it to 25, past the
        // 1.5 s at which a dead figure is removed. A living one must still be there.
        stage.Step(24);
        Assert.Equal(!dies, Component.Present(o));
        Assert.Equal(dies ? 1 : 0, stage.Count(Double));
        if (dies) Assert.True(Mathx.SamePosition(DeathSpot, stage.Only(Double).Transform.Position));
    }

    [Fact]
    public void TheDyingFigureIsRemovedOneAndAHalfSecondsAfterItsDeath()
    {
        var figure = Figure();
        figure.Damage(100);
        // 23 frames are 1.4375 s, one frame short of removal; the double may appear only when the
        // figure goes.
        stage.Step(23);
        Assert.True(Component.Present(figure.Object), "still lying there on the last frame before 1.5 s");
        Assert.Equal(0, stage.Count(Double));
        stage.Step();
        Assert.False(Component.Present(figure.Object));
        Assert.Equal(1, stage.Count(Double));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(20)]
    public void HitsWhileDyingBurstAndSoundAgainButTheFigureGoesOnceAtItsFirstDeath(int framesLater)
    {
        var figure = Figure();
        figure.Damage(100);
        stage.Step(framesLater);
        figure.Damage(10);
        stage.Step();

        Assert.Equal(2, stage.Count(Burst));
        Assert.Equal(2, DeathSounds);
        // Brings the total since the first hit to 23 frames whatever the delay: for 8 it is 8 + 1
        // + 14. The next frame must remove the figure, so the second hit does not restart the
        // wait.
        stage.Step(23 - framesLater - 1);
        Assert.True(Component.Present(figure.Object));
        stage.Step();
        Assert.False(Component.Present(figure.Object));
        // Waits beyond the 1.5 s counted from the second hit too, so a second double would have
        // shown up by now.
        stage.Step(40);
        Assert.Equal(1, stage.Count(Double));
    }

    [Fact]
    public void WithoutEffectOrDoubleTheFigureStillDiesAndGoes()
    {
        var figure = Figure(withTemplates: false);
        // The hit exceeds the full health of 100, and with both templates left null the death
        // sound must still play and the removal still happen.
        figure.Damage(150);
        stage.Step(24);
        Assert.False(Component.Present(figure.Object));
        Assert.Equal(1, DeathSounds);
    }

    /// <summary>
    /// A hit of 0 kills as surely as one of 45, since the amount plays no part for a civilian.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    public void AnyHitKillsACivilianWithoutTouchingItsHealth(int a)
    {
        var figure = Figure(civil: true);
        var animator = figure.GetComponent<AnimationController>()!;
        Assert.Equal("Walk", animator.CurrentStateName);

        figure.Damage(a);
        Assert.Equal(EnemyHealth.DeadState, animator.CurrentStateName);
        Assert.Equal(100, figure.MaxHealth);
        stage.Step(23);
        Assert.True(Component.Present(figure.Object));
        stage.Step();
        Assert.False(Component.Present(figure.Object));
        // The templates are set on this figure, so the missing double and the silence come from
        // the civilian case and not from missing parts.
        Assert.Equal(0, stage.Count(Double));
        Assert.Equal(0, DeathSounds);
    }

    [Fact]
    public void AHitWrecksACarAtOnce()
    {
        var figure = Figure(car: true);
        var hulk = figure.Object.AddChild("Hulk");
        figure.Des = hulk;

        figure.Damage(5);
        // No frame is stepped between the hit and these checks: the hulk goes off and the double
        // appears inside the Damage call.
        Assert.False(hulk.ActiveSelf);
        Assert.Equal(1, stage.Count(Double));
        Assert.True(Mathx.SamePosition(DeathSpot, stage.Only(Double).Transform.Position));
        Assert.Equal(100, figure.MaxHealth);
        // 40 frames are 2.5 s, well past the 1.5 s after which an ordinary figure would be
        // removed.
        stage.Step(40);
        Assert.True(Component.Present(figure.Object), "a wrecked car is switched off, not removed");
        Assert.Equal(0, stage.Count(Burst));
    }
}
