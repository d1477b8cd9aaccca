/*
 * Builds a walking person by giving HumanFigure a look and no rifle, then attaches an animation
 * graph that is made once and shared by every civilian.
 */
using Triform.Platform.Animation;
using Triform.Platform.Core;

namespace Triform.Game.content.models;

/// <summary>A townsperson in everyday clothes, arms swinging as they walk. Feet at the root, facing +Z; its mover moves it.</summary>
public static class CivilianModel
{
    private static AnimationGraph? graph;

    public static WalkerParts Build(Engine engine, HumanLook? look = null, string name = "Civilian") =>
        BuildOn(engine.Create(name), look);

    public static WalkerParts BuildOn(SceneObject root, HumanLook? look = null)
    {
        ModelKinds.Mark(root, ModelKinds.Walker);
        HumanFigure.Build(root, look ?? HumanLook.Teal, holdsRifle: false);
        var animator = root.AddComponent<AnimationController>();
        // The figure has to be built first, because Animate takes its rig from the finished root.
        // Looks may vary from one civilian to the next, but the joints must not, since the first
        // one's clips serve them all.
        animator.Graph = graph ??= Animate(root);
        return new WalkerParts(root, animator, 1.8f);
    }

    private static AnimationGraph Animate(SceneObject root)
    {
        var rig = HumanClips.Rig(root);
        return WalkerAnimation.Graph("civilian", HumanClips.Walk(rig, "civilian walk", 22f), HumanClips.Run(rig, "civilian run", 45f),
            HumanClips.Idle(rig, "civilian idle").Build(), HumanClips.Dead(rig, "civilian dead"));
    }
}
