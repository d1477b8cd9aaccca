/*
 * Checks a nuclear blast from its spawn to its end: light, growing wave, breaking of props and the
 * key that sets it off. The constructor builds one blast template on the stage's engine, and the
 * tests either spawn copies through Blast or let a built nuke prop do so on a key press. Time
 * passes just when the stage is stepped, 1/16 s a frame unless a test sets the host's frame time,
 * so step counts stand for exact blast ages. What broke is read from the shatterer belonging to
 * that same engine.
 */
using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.content.models;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Shattering;
using Triform.Platform.Rendering;

namespace Triform.Game.Tests.combat;

public class NukeTests : GameTest
{
    private readonly CombatStage stage = new();
    private readonly SceneObject blastTemplate;

    public NukeTests() => blastTemplate = NukeBlastTemplate.Build(stage.Engine);

    private Nuclear_bomb Blast(Vector3 at) => stage.Engine.Spawn(blastTemplate, at, Quaternion.Identity).GetComponent<Nuclear_bomb>()!;

    private MeshShatterer Shatterer => MeshShatterer.For(stage.Engine);

    [Fact]
    public void AtTenSecondsTheLightFollowsItsCurvesAndTheWaveIsTenAcrossThenTheBlastGoesJustAfterTwenty()
    {
        // 160 frames of 1/16 s make 10 s. The curve value there is 0.25, so both light curves are
        // sampled a quarter of the way along, while the wave has grown by one metre a second.
        var bomb = Blast(Vector3.Zero);
        stage.Step(160);
        Assert.Equal(10f, bomb.CurrentDuration, 4);
        Assert.Equal(0.25f, bomb.FinalCurveVaue, 5);
        var light = bomb.BlastLight!;
        Assert.Equal(64f * bomb.LightPower_curve.Evaluate(0.25f), light.Intensity, 4);
        Assert.True(light.Intensity > 0f, "the curve still gives light at a quarter");
        // The radius curve counts downward: a curve value of 0 would give the full 2048 range and
        // 1 would give none.
        Assert.Equal(2048f * (1f - bomb.LightRadius_curve.Evaluate(0.25f)), light.Range, 2);
        var wave = bomb.ShockWaveTransform!;
        Assert.Equal(new Vector3(10f), wave.LocalScale);

        stage.Step(160);
        Assert.Equal(20f, bomb.CurrentDuration, 4);
        // The limit is strict: 320 frames land on exactly 20 s and the blast still stands, and one
        // more frame, at 20.0625 s, removes it.
        Assert.True(Component.Present(bomb.Object), "exactly 20 s is not yet past 20");
        stage.Step();
        Assert.False(Component.Present(bomb.Object));
    }

    [Fact]
    public void TheNukeKeyHeldDownSetsOffOneBlastWhereTheNukeStandsAndTheFireControlNone()
    {
        var prop = stage.Engine.Create("Nuke");
        var at = new Vector3(4f, 0f, 9f);
        var turn = Angles.FromEuler(0f, 45f, 0f);
        prop.Transform.Position = at;
        prop.Transform.Rotation = turn;
        NukePropBuilder.BuildOn(prop, blastTemplate);
        stage.Step();
        Assert.Equal("[N] NUKE", stage.Host.FindLabel(NukePropBuilder.KeySign).PlainText);

        // The ordinary fire control is tried first, while no blast exists, so a count of zero
        // proves that it does not reach the nuke.
        stage.Host.Hold(InputNames.Fire);
        stage.Step(5);
        Assert.Equal(0, stage.Count(NukeBlastTemplate.Name));
        stage.Host.Release(InputNames.Fire);

        stage.Host.Hold(InputNames.Fire1);
        stage.Step();
        Assert.Equal(1, stage.Count(NukeBlastTemplate.Name));
        var blast = stage.Only(NukeBlastTemplate.Name).Transform;
        Assert.True(Mathx.SamePosition(at, blast.Position));
        Assert.True(Quaternion.Dot(turn, blast.Rotation) > 0.9999f);
        // Thirty more frames with the key down are under two seconds, far less than the blast's
        // twenty, so a repeat would show up as a second live copy.
        stage.Step(30);
        Assert.Equal(1, stage.Count(NukeBlastTemplate.Name));

        // A new blast needs a release seen by one step and then a new press. The first blast is
        // still alive by then, which is why the count rises to 2.
        stage.Host.Release(InputNames.Fire1);
        stage.Step();
        stage.Host.Hold(InputNames.Fire1);
        stage.Step();
        Assert.Equal(2, stage.Count(NukeBlastTemplate.Name));
    }

    [Fact]
    public void TwoPropsEnteringTheWaveInOneStepBothShatterAndOthersOnTheSpotDoNot()
    {
        var bomb = Blast(Vector3.Zero);
        // After 3 s the wave reaches 1.5 m from its centre, so the crates placed 6 m out stay
        // untouched during the next two frames.
        stage.Step(48); // 3 m across
        var a = stage.Block("Crate A", new Vector3(-6f, 0.5f, 0f), new Vector3(0.6f), CollisionLayers.Breakable);
        var b = stage.Block("Crate B", new Vector3(6f, 0.5f, 0f), new Vector3(0.6f), CollisionLayers.Breakable);
        // Same size and same distance as the other two, but without the Breakable layer, so the
        // layer alone decides that it survives.
        var plain = stage.Block("Plain Crate", new Vector3(0f, 0.5f, 6f), new Vector3(0.6f));
        stage.Step(2);
        Assert.Equal(0L, Shatterer.Shatters);

        a.Transform.Position = new Vector3(-0.6f, 0.5f, 0f);
        b.Transform.Position = new Vector3(0.6f, 0.5f, 0f);
        plain.Transform.Position = new Vector3(0f, 0.5f, 0.6f);
        // With a normal frame several physics steps could run and take the crates one after the
        // other. A single step makes both enter together, which is the case under test.
        stage.Host.FrameTime = 0.02f; // one physics step
        stage.Step();

        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        Assert.True(plain.ActiveSelf);
        Assert.Equal(2L, Shatterer.Shatters);
        // More than two live pieces for two shattered crates means that at least one of them broke
        // into several.
        Assert.True(Shatterer.LiveCount > 2, $"{Shatterer.LiveCount} pieces fly");
        Assert.True(Component.Present(bomb.Object));
    }

    [Fact]
    public void ABlastBesideThePlayerBreaksThePropsAroundButNotThePlayerTheOpponentsOrTheGround()
    {
        var ground = stage.Block("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f));
        // The player, the opponent and the ground all lie within the wave's 5 m reach, as the
        // crate and the car do, so distance cannot be what spares them.
        var robot = PlayableForms.WalkableRobot(stage.Engine, RobotSkin.Ember).Object;
        robot.Tag = Tags.Player;
        robot.AddComponent(new GunFire { Enabled = false });
        robot.Transform.Position = new Vector3(2f, 0f, 0f);
        var opponent = stage.Engine.Create("Opponent");
        opponent.Layer = CollisionLayers.Opponents;
        opponent.Tag = Tags.Enemy;
        opponent.Transform.Position = new Vector3(0f, 0f, -2.5f);
        StandIns.Opponent(opponent, AssigningEnemy.rebort);
        var body = opponent.AddComponent<Platform.Physics.CapsuleCollider>();
        body.Radius = 0.5f;
        body.Height = 2f;
        var crate = stage.Block("Crate", new Vector3(-2f, 0.5f, 0f), new Vector3(0.8f), CollisionLayers.Breakable);
        var car = stage.Engine.Create("Parked Car");
        car.Transform.Position = new Vector3(0f, 0f, 3f);
        ParkedCarBuilder.BuildOn(car, 1, null, null);

        Blast(new Vector3(0f, 0f, 0f));
        stage.Step(160); // 10 m across: everything here is well inside

        Assert.False(crate.ActiveSelf);
        Assert.False(car.ActiveSelf);
        // The car counts as one shatter however many parts it is built from: crate and car make 2.
        Assert.Equal(2L, Shatterer.Shatters);
        Assert.True(robot.ActiveInScene, "the player's body stands");
        Assert.True(opponent.ActiveInScene);
        Assert.True(ground.ActiveInScene);
    }
}
