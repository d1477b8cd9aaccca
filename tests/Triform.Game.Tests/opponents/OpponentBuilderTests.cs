/*
 * Checks that OpponentBuilder hands back opponents ready to fight, first by reading their parts
 * and then by running them. An OpponentYard supplies the engine, the ground and the shot template;
 * one test reads a fresh opponent of each listed kind without stepping a frame. Another runs
 * SceneContract.Check on a yard and on a bare host. The last builds inside a template, spawns a
 * shifted copy and lets it walk and fire, with Under showing that the copy's references lead into
 * the copy.
 */
using System.Numerics;
using Triform.Game.content.opponents;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;
using Triform.Platform.UI;

namespace Triform.Game.Tests.opponents;

/// <summary>What the builder puts together for each kind, and that it still works once copied out of a level template.</summary>
public class OpponentBuilderTests : GameTest
{
    /// <summary>
    /// A flyer is expected to have a kinematic body and no NavAgent, a walker an agent and a body
    /// that physics moves.
    /// </summary>
    [Theory]
    [InlineData(AssigningEnemy.dron, true, true)]
    [InlineData(AssigningEnemy.wesper, true, true)]
    [InlineData(AssigningEnemy.mouse, false, true)]
    [InlineData(AssigningEnemy.rebort, false, true)]
    [InlineData(AssigningEnemy.monkey, false, true)]
    public void EachKindComesWithWhatItsAiUses(AssigningEnemy kind, bool flies, bool twoGuns)
    {
        var yard = new OpponentYard();
        var ai = yard.Opponent(kind, Vector3.Zero, new Vector3(0f, 0f, 5f));
        var o = ai.Object;

        Assert.Equal(Tags.Enemy, o.Tag);
        Assert.Equal(kind, ai.AssignEnemy);
        Assert.Equal(flies, ai.flying_object);
        Assert.True(ai.PlayerDetectionTreshold > ai.mini_distance);
        Assert.True(ai.speed > 0f && ai.destinationReachedTreshold > 0f);
        Assert.Same(yard.Arms.Shot, ai.Projectile);
        Assert.NotNull(ai.Pose1);
        Assert.Equal(twoGuns, ai.Pose2 != null);
        foreach (var muzzle in new[] { ai.Pose1, ai.Pose2 })
        {
            if (muzzle == null) continue;
            Assert.True(Under(muzzle.Object, o), "a muzzle is not part of the opponent");
            // The flash is looked up as the muzzle's first child, so the order of a muzzle's
            // children matters here.
            Assert.False(muzzle.Object.Children[0].ActiveSelf, "a muzzle flash shows before any shot");
        }
        Assert.Equal(!flies, o.GetComponent<NavAgent>() != null);
        // For a flyer both sides are null, so this also holds its AI to having no agent.
        Assert.Same(o.GetComponent<NavAgent>(), ai.AI);
        Assert.Equal(flies, o.GetComponent<Body>()!.IsKinematic);

        var box = o.GetComponent<BoxCollider>()!;
        Assert.True(box.Size.X > 0.5f && box.Size.Y > 0.3f && box.Size.Z > 0.5f, $"collider {box.Size} does not fit a body");
        // The underside is the centre less half the height: a box 1 high centred at 0.6 ends at
        // 0.1 and passes, centred at 0.5 it ends at 0 and fails.
        if (!flies) Assert.True(box.Center.Y - box.Size.Y * 0.5f > 0f, "a walker's collider reaches into the floor it stands on");

        Assert.Same(o.FindChild(FloatingBars.CanvasName + "/" + FloatingBars.FillName)!.GetComponent<UiImage>(), ai.EnergyBar);
        Assert.Equal(1f, ai.EnergyBar!.FillAmount);
    }

    [Fact]
    public void TheSceneMustHoldTheShotAudioSourceItsOpponentsPlayOn()
    {
        var yard = new OpponentYard();
        yard.Opponent(AssigningEnemy.rebort, Vector3.Zero, new Vector3(0f, 0f, 5f));
        Assert.Empty(SceneContract.Check(yard.Engine));

        // This host has no shot audio source, so the check has to name it. The arms are borrowed
        // from the first yard.
        var bare = new HeadlessHost();
        var routes = bare.Engine.Create("routes");
        OpponentBuilder.Build(bare.Engine.Create("robot"), AssigningEnemy.rebort,
            OpponentBuilder.Route(routes, "robot WayPoints", [Vector3.Zero], flying: false), yard.Arms);
        Assert.Contains(SceneContract.Check(bare.Engine), p => p.Contains("Shoot_Audio_Source"));
    }

    [Fact]
    public void ACopyOutOfALevelTemplateFightsWithItsOwnGunsAndWalksItsOwnRoute()
    {
        GameController.is_start_game = true;
        var yard = new OpponentYard();
        var template = yard.Engine.CreateTemplate("level");
        var routes = template.AddChild("routes");
        var route = OpponentBuilder.Route(routes, "mouse WayPoints", [new Vector3(0f, 0f, 20f)], flying: false);
        OpponentBuilder.Build(template.AddChild("mouse"), AssigningEnemy.mouse, route, yard.Arms);

        // The shift of 50 along X tells copy from template: a muzzle still tied to the template
        // would fire about 50 away and fail the 2 unit check below.
        var level = yard.Engine.Spawn(template, new Vector3(50f, 0f, 0f), Quaternion.Identity);
        var mouse = level.FindChild("mouse")!.GetComponent<AI_Contoller>()!;
        Assert.True(Under(mouse.WayPoints!, level));
        Assert.True(Under(mouse.Pose1!.Object, level));

        yard.Wait(1f);
        Assert.True(mouse.Transform.Position.Z > 1f, "the copy does not walk toward its own waypoint");
        var body = yard.PlayerBody(mouse.Transform.Position + new Vector3(0f, 0f, 15f));
        // The player's body is handed over directly, so the next frame must bring one shot from
        // each of the mouse's two muzzles.
        mouse.check_index(body.Object);
        yard.Step();

        Assert.Equal(2, yard.Shots);
        foreach (var shot in yard.ShotObjects())
        {
            Assert.True(Vector3.Distance(shot.Transform.Position, mouse.Transform.Position) < 2f, $"a shot left from {shot.Transform.Position}, far from the mouse");
        }
    }

    /// <summary>
    /// The climb starts at the parent, so an object does not count as under itself, and a root
    /// gives false.
    /// </summary>
    private static bool Under(SceneObject o, SceneObject ancestor)
    {
        for (var x = o.Parent; x != null; x = x.Parent)
        {
            if (x == ancestor) return true;
        }
        return false;
    }
}
