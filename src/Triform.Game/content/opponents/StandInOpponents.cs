using System.Numerics;
using Triform.Game.content.models;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.opponents;

/// <summary>
/// Opponents of plain shapes, one colour and outline per kind (the level's stand-ins), with what the AI needs on
/// top: gun barrels with their muzzles and flashes, the bar anchor, and for walkers a walk that carries them.
/// </summary>
public static class StandInOpponents
{
    private static readonly Material Gun = new("opponent gun", new Rgba(0.12f, 0.12f, 0.14f));
    private static readonly Material Flash = new("opponent muzzle flash", new Rgba(1f, 0.8f, 0.3f)) { Emission = 1f };
    private static readonly AnimationGraph?[] Graphs = new AnimationGraph?[5];

    /// <summary>Where one kind's guns sit (mirrored left and right unless it has one), its bar and its walking pace.</summary>
    private readonly record struct Layout(Vector3 Muzzle, bool OneGun, float BarHeight, float WalkSpeed);

    public static OpponentModel Build(SceneObject root, AssigningEnemy kind)
    {
        StandIns.Opponent(root, kind);
        var l = LayoutOf(kind);
        var pose1 = Muzzle(root, OpponentModel.Pose1Name, l.OneGun ? l.Muzzle : l.Muzzle with { X = -l.Muzzle.X });
        var pose2 = l.OneGun ? null : Muzzle(root, OpponentModel.Pose2Name, l.Muzzle);
        var bar = Parts.Pivot(root, OpponentModel.BarAnchorName, new Vector3(0f, l.BarHeight, 0f));
        if (l.WalkSpeed > 0f) root.AddComponent<AnimationController>().Graph = Graphs[(int)kind] ??= Walk(kind, l.WalkSpeed);
        return new OpponentModel(root, pose1, pose2, bar);
    }

    private static Layout LayoutOf(AssigningEnemy kind) => kind switch
    {
        AssigningEnemy.dron => new(new(0.55f, -0.25f, 0.85f), false, 0.9f, 0f),
        AssigningEnemy.wesper => new(new(0f, -0.3f, 0.8f), true, 1f, 0f),
        AssigningEnemy.mouse => new(new(0.3f, 0.5f, 0.85f), false, 1.3f, 2.6f),
        AssigningEnemy.rebort => new(new(0.62f, 1.3f, 0.7f), false, 2.5f, 1.8f),
        _ => new(new(0.5f, 1.05f, 0.6f), false, 2.4f, 2.2f),
    };

    /// <summary>A barrel ending at the muzzle, which faces forward; its flash is its first child, off.</summary>
    private static SceneObject Muzzle(SceneObject root, string name, Vector3 tip)
    {
        var barrel = Parts.Add(root, name + " barrel", PrimitiveShape.Cylinder, Gun, tip - new Vector3(0f, 0f, 0.2f),
            new Vector3(0.12f, 0.4f, 0.12f));
        barrel.Transform.LocalRotation = Angles.FromEuler(90f, 0f, 0f);
        var muzzle = Parts.Pivot(root, name, tip);
        var flash = Parts.Add(muzzle, OpponentModel.FlashName, PrimitiveShape.Sphere, Flash, new Vector3(0f, 0f, 0.1f),
            new Vector3(0.3f, 0.3f, 0.45f));
        flash.Object.SetActive(false);
        return muzzle;
    }

    /// <summary>Stand and walk, moved between by the AI's two triggers; the walk carries the walker forward.</summary>
    private static AnimationGraph Walk(AssigningEnemy kind, float speed) =>
        AnimationGraph.Define("stand-in " + kind)
            .Trigger(OpponentNames.Walking).Trigger(OpponentNames.Idle)
            .State("Idle", 1.2f, loop: true)
            .State("Walk", 0.8f, loop: true, forwardSpeed: speed)
            .Default("Idle")
            .Transition("Idle", "Walk", t => t.WhenTrigger(OpponentNames.Walking))
            .Transition("Walk", "Idle", t => t.WhenTrigger(OpponentNames.Idle))
            .Build();
}
