/*
 * Builds the walk, run, idle and death clips for a human figure from a rig bound to its named
 * joints. Call Rig on a root whose figure is already built, then pass the result to the clip
 * methods. Walk and Run share Gait and differ only in numbers, while Idle is handed back unbuilt,
 * so a caller can add tracks before calling Build.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;

namespace Triform.Game.content.models;

/// <summary>The clips every <see cref="HumanFigure"/> moves by; a figure holding a rifle keeps its arms still.</summary>
public static class HumanClips
{
    /// <summary>
    /// Lists each joint the clips below drive. Hip1 and Body also move because they are siblings
    /// under the root: shifting one does not carry the other. A clip that drives a new joint needs
    /// it listed here too.
    /// </summary>
    public static Rig Rig(SceneObject root) => new Rig(root)
        .Turns(HumanFigure.Hip1, HumanFigure.Body, HumanFigure.LegL, HumanFigure.LegR, HumanFigure.ArmL, HumanFigure.ArmR, HumanFigure.Head)
        .Moves(HumanFigure.Hip1, HumanFigure.Body);

    /// <summary>A stride a second, arms swinging against the legs.</summary>
    public static AnimationClip Walk(Rig rig, string name, float armSwing) => Gait(rig.Clip(name, 1f), 26f, armSwing, 0.03f, 0f).Build();

    /// <summary>Longer, quicker strides, the body leaning into them.</summary>
    public static AnimationClip Run(Rig rig, string name, float armSwing) => Gait(rig.Clip(name, 0.62f), 44f, armSwing, 0.06f, 12f).Build();

    /// <summary>Breathing, and a look to each side.</summary>
    public static RigClip Idle(Rig rig, string name) => rig.Clip(name, 3f)
        .MoveWave(HumanFigure.Body, new Vector3(0f, 0.008f, 0f), 2)
        .Turn(HumanFigure.Head, (0f, Vector3.Zero), (0.6f, Vector3.Zero), (1.0f, new Vector3(0f, 35f, 0f)), (1.6f, new Vector3(0f, 35f, 0f)),
            (2.1f, new Vector3(5f, -30f, 0f)), (2.6f, new Vector3(5f, -30f, 0f)), (3f, Vector3.Zero));

    /// <summary>Falls backwards and lies still, arms flung out.</summary>
    public static AnimationClip Dead(Rig rig, string name) => rig.Clip(name, 1f)
        .Turn(HumanFigure.Body, (0f, Vector3.Zero), (0.15f, new Vector3(8f, 0f, 0f)), (0.75f, new Vector3(-88f, 0f, 6f)))
        .Turn(HumanFigure.Hip1, (0f, Vector3.Zero), (0.75f, new Vector3(-86f, 0f, 0f)))
        .Move(HumanFigure.Body, (0f, Vector3.Zero), (0.75f, new Vector3(0f, -0.8f, 0f)), (0.85f, new Vector3(0f, -0.77f, 0f)), (1f, new Vector3(0f, -0.8f, 0f)))
        .Move(HumanFigure.Hip1, (0f, Vector3.Zero), (0.75f, new Vector3(0f, -0.8f, 0f)), (0.85f, new Vector3(0f, -0.77f, 0f)), (1f, new Vector3(0f, -0.8f, 0f)))
        .Turn(HumanFigure.ArmL, (0f, Vector3.Zero), (0.75f, new Vector3(-20f, 0f, -70f)))
        .Turn(HumanFigure.ArmR, (0f, Vector3.Zero), (0.75f, new Vector3(-10f, 0f, 75f)))
        .Turn(HumanFigure.LegL, (0f, Vector3.Zero), (0.75f, new Vector3(-12f, 0f, -8f)))
        .Turn(HumanFigure.Head, (0f, Vector3.Zero), (1f, new Vector3(0f, 40f, 0f)))
        .Build();

    /// <summary>
    /// Opposite signs put each arm in step with the opposite leg, and an armSwing of 0 leaves the
    /// arms still. The bob runs twice per clip, once for each footfall, and is the same on Body and
    /// Hip1 so the torso stays on the pelvis. The lean is the centre of the torso's 4 degree twist,
    /// so Run holds 12 degrees throughout.
    /// </summary>
    private static RigClip Gait(RigClip clip, float legSwing, float armSwing, float bob, float lean) => clip
        .TurnWave(HumanFigure.LegL, new Vector3(-legSwing, 0f, 0f))
        .TurnWave(HumanFigure.LegR, new Vector3(legSwing, 0f, 0f))
        .TurnWave(HumanFigure.ArmL, new Vector3(armSwing, 0f, 0f))
        .TurnWave(HumanFigure.ArmR, new Vector3(-armSwing, 0f, 0f))
        .MoveWave(HumanFigure.Body, new Vector3(0f, bob, 0f), 2, 0.25f)
        .MoveWave(HumanFigure.Hip1, new Vector3(0f, bob, 0f), 2, 0.25f)
        .TurnWave(HumanFigure.Body, new Vector3(0f, 4f, 0f), centre: new Vector3(lean, 0f, 0f));
}
