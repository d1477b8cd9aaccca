using System.Numerics;
using Triform.Game.content.opponents;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.content.movers;

/// <summary>
/// A box round a mover's model and a kinematic body: the game moves it (its agent or its track), shots and volumes
/// see it, and as a body it never counts as a fixed obstacle that the ground's walking grid is laid round.
/// </summary>
public static class MoverBodies
{
    /// <summary>A walker's box ends this far above its feet, clear of the floor it stands on.</summary>
    public const float FootClearance = 0.15f;

    public static BoxCollider Fit(SceneObject root, bool trigger, float footClearance = FootClearance)
    {
        var (min, max) = ModelBounds.Local(root);
        min.Y = MathF.Max(min.Y, footClearance);
        var box = root.AddComponent<BoxCollider>();
        box.Center = (min + max) * 0.5f;
        box.Size = Vector3.Max(max - min, new Vector3(0.1f));
        box.IsTrigger = trigger;
        var body = root.AddComponent<Body>();
        body.UseGravity = false;
        body.IsKinematic = true;
        return box;
    }

    /// <summary>Builds inside one engine build, so the components wake only once every field is set.</summary>
    public static T Built<T>(Engine engine, Func<T> build)
    {
        engine.Lifecycle.BeginBuild();
        try
        {
            return build();
        }
        finally
        {
            engine.Lifecycle.EndBuild();
        }
    }
}
